using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.Player.Camera;
using TorvikRide.Platform.Testing;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story
{
    /// <summary>
    /// What a player would see of a story stop, sampled after every frame: each change of the
    /// HUD, the vehicle, the camera, the two skeletons, the coin and the analytics events, with
    /// the game time it first showed.
    /// </summary>
    public sealed class StopTimeline
    {
        readonly List<(string name, Func<string> read)> _probes = new();
        readonly Dictionary<string, string> _last = new();
        readonly ScriptedAnalytics _analytics;
        readonly TorvikRide.Game.Tests.Track.SoundRecorder? _sounds;
        int _eventsSeen, _soundsHeard;

        public List<(float time, string what)> Entries { get; } = new();

        /// <param name="sounds">When given, every sound started shows as "sound" and its name.</param>
        public StopTimeline(StoryFixture fixture, MiniGameManager stop, TorvikRide.Game.Tests.Track.SoundRecorder? sounds = null)
        {
            _analytics = fixture.Analytics;
            _sounds = sounds;
            _soundsHeard = sounds?.Played.Count ?? 0;
            var game = fixture.Game;
            var vehicle = fixture.Vehicle;
            var hero = stop.torvik!;
            var rider = stop.torvikbike ?? vehicle.GetComponentInChildren<SkeletonAnimation>(true)!;
            Probe("hud", () => game.canvas != null && game.canvas.activeSelf ? "shown" : "hidden");
            Probe("state", () => vehicle.playerState.ToString());
            Probe("vehicle", () => vehicle.gameObject.activeSelf ? "shown" : "hidden");
            Probe("camera", () =>
            {
                var rig = CameraFollowV2.Instance!;
                return rig.isFollowing ? "at " + rig.target?.name : "moving";
            });
            // Wide while the rig zooms out for a glide; near once it has settled on a standing vehicle.
            Probe("zoom", () =>
            {
                var cam = CameraFollowV2.Instance!.mainCamera;
                return cam != null && cam.orthographicSize > 6f ? "wide" : "near";
            });
            Probe("rider", () => rider.AnimationName ?? "-");
            Probe("hero", () => hero.gameObject.activeSelf ? hero.AnimationName + (hero.transform.localScale.X < 0f ? " back" : "") : "hidden");
            Probe("coin", () => EngineObject.FindObjectOfType<PrizeCoin>() != null ? "out" : "none");
            if (stop.puzzleContainer != null) Probe("view", () => stop.puzzleContainer.activeSelf ? "shown" : "hidden");
            Sample();
        }

        public void Probe(string name, Func<string> read)
        {
            _probes.Add((name, read));
            _last[name] = read();
        }

        public void Sample()
        {
            float now = EngineTime.time;
            foreach (var (name, read) in _probes)
            {
                string value;
                // The stop's object may be gone at the end; what it held is gone with it.
                try { value = read(); } catch (NullReferenceException) { value = "gone"; }
                if (_last[name] == value) continue;
                _last[name] = value;
                Entries.Add((now, name + " " + value));
            }
            while (_eventsSeen < _analytics.Events.Count) Entries.Add((now, "event " + _analytics.Events[_eventsSeen++]));
            if (_sounds != null)
                while (_soundsHeard < _sounds.Played.Count) Entries.Add((now, "sound " + _sounds.Played[_soundsHeard++]));
        }

        /// <summary>When something first showed; fails with the whole timeline when it never did.</summary>
        public float At(string what)
        {
            foreach (var e in Entries) if (e.what == what) return e.time;
            Assert.Fail("Never saw \"" + what + "\" in:\n" + this);
            return 0f;
        }

        public int Count(string what) => Entries.Count(e => e.what == what);

        public bool Saw(string what) => Entries.Any(e => e.what == what);

        public override string ToString() =>
            string.Join("\n", Entries.Select(e => e.time.ToString("0.000", CultureInfo.InvariantCulture) + " " + e.what));
    }
}
