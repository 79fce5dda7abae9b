using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Core
{
    /// <summary>
    /// The Update pass calls only the behaviours that are live, in the order they woke; what one of
    /// them switches on or off during the pass counts for the rest of that same pass.
    /// </summary>
    public class UpdatePassTests
    {
        public sealed class Actor : GameBehaviour
        {
            public static readonly List<string> Calls = new();
            public Action? OnUpdate;

            protected override void Update()
            {
                Calls.Add(name);
                var act = OnUpdate;
                OnUpdate = null;
                act?.Invoke();
            }
        }

        [Theory]
        // c switches on a later one that ran before: it is called in this same pass.
        [InlineData("e", "+e", "a b c d e", "a b c d e")]
        // c switches on an earlier one: its turn has gone, it is called from the next frame on, in its place.
        [InlineData("a", "+a", "b c d e", "a b c d e")]
        [InlineData("b", "+b", "a c d e", "a b c d e")]
        // c switches off a later one before its turn.
        [InlineData("", "-d", "a b c e", "a b c e")]
        // c switches off earlier ones, or itself: the rest of the pass still runs every one after it.
        [InlineData("", "-a", "a b c d e", "b c d e")]
        [InlineData("", "-a -b", "a b c d e", "c d e")]
        [InlineData("", "-c", "a b c d e", "a b d e")]
        // off and on again before its turn, or on and off: as if nothing happened, or switched off.
        [InlineData("", "-d +d", "a b c d e", "a b c d e")]
        [InlineData("e", "+e -e", "a b c d", "a b c d")]
        [InlineData("", "-a -b +a", "a b c d e", "a c d e")]
        public void WhatABehaviourSwitchesDuringThePassCountsForTheRestOfIt(string offBefore, string cDoes, string thisFrame, string nextFrame)
        {
            using var host = new TestHost();
            var actors = new Dictionary<string, Actor>();
            host.Build(() =>
            {
                foreach (var n in new[] { "a", "b", "c", "d", "e" }) actors[n] = new GameObject(n).AddComponent<Actor>();
            });
            host.Frame();
            foreach (var n in offBefore.Split(' ', StringSplitOptions.RemoveEmptyEntries)) actors[n].enabled = false;
            host.Frame();

            actors["c"].OnUpdate = () =>
            {
                foreach (var step in cDoes.Split(' ')) actors[step.Substring(1)].enabled = step[0] == '+';
            };
            Actor.Calls.Clear();
            host.Frame();
            Assert.Equal(thisFrame, string.Join(" ", Actor.Calls));

            Actor.Calls.Clear();
            host.Frame();
            Assert.Equal(nextFrame, string.Join(" ", Actor.Calls));
        }

        [Fact]
        public void AnObjectHiddenAndShownAgainKeepsItsPlaceInTheOrder()
        {
            using var host = new TestHost();
            var objects = new List<GameObject>();
            host.Build(() =>
            {
                foreach (var n in new[] { "a", "b", "c" })
                {
                    var go = new GameObject(n);
                    go.AddComponent<Actor>();
                    objects.Add(go);
                }
            });
            host.Frame();
            objects[0].SetActive(false);
            objects[1].SetActive(false);
            host.Frame();
            objects[1].SetActive(true);
            objects[0].SetActive(true);

            Actor.Calls.Clear();
            host.Frame();
            Assert.Equal("a b c", string.Join(" ", Actor.Calls));
        }
    }
}
