/*
 * Plays a two-element fruit sequence as a hit followed by a timeout, with a recorder standing in
 * for the fruit game. The recorder notes when it is asked to kick and to drop a fruit, so the test
 * can check both the delays and that only the hit triggers them.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.QTE;
using Xunit;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.QTE
{
    public class FruitSequenceTests
    {
        [Fact]
        public void HitKicksTheTreeThenShakesItAndDropsAFruitWhileAMissDoesNothing()
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            var manager = QteScene.TapSequence<FruitsQuickTimeEventManager>(host, 2, 2, false, outcomes);
            // The recorder reads totalSuccess at the moment of the kick, so it needs the manager
            // before the sequence starts.
            var picker = new FruitPickerRecorder { Sequence = manager };
            var treeAt = new Vector3(5f, 2f, 0f);
            host.Build(() =>
            {
                manager.tree = new GameObject("Tree");
                manager.tree.transform.position = treeAt;
                manager.pickFruitsManager = picker;
            });
            var first = manager.events[0].element;
            var second = manager.events[1].element;

            manager.StartQTESequence();
            QteScene.Tap(host, first.gameObject);
            float pressedAt = Time.time - host.FrameTime;
            // The kick is due 0.3 s after the press and the drop 0.8 s later, at 1.1 s, so a look
            // at about 0.85 s catches the tree mid-shake.
            host.Seconds(0.3f + 0.35f + 0.2f);
            Assert.NotEqual(treeAt, manager.tree.transform.position);
            Assert.True(host.RunUntil(() => !second.isActive && !second.gameObject.activeSelf, 600));
            host.Seconds(0.5f);

            // The hook hears of the hit before it is counted.
            Assert.Equal(new[] { 0 }, picker.HitsCountedAtKick);
            Assert.Single(picker.Kicks);
            Assert.Equal(0.3f, picker.Kicks[0] - pressedAt, 0.04f);
            Assert.Single(picker.Spawns);
            Assert.Equal(0.8f, picker.Spawns[0] - picker.Kicks[0], 0.04f);
            Assert.Equal(treeAt, manager.tree.transform.position);
            // Of two lives the miss costs one, so one hit and one miss still end in success.
            Assert.Equal(1, manager.totalSuccess);
            Assert.Equal("onSuccess", outcomes.Raised);
        }
    }
}
