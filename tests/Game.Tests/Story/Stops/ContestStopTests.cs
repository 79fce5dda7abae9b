using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.MiniGames.TapToEat;
using TorvikRide.Game.MiniGames.Wrestling;
using TorvikRide.Game.Player;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    /// <summary>The two contests against the bully, on the clock from the trigger to the ride on.</summary>
    public class ContestStopTests
    {
        [Theory]
        [InlineData("eat", true)]
        [InlineData("eat", false)]
        [InlineData("kusti", true)]
        [InlineData("kusti", false)]
        public void TheContestRunsOnTheClockFromTheTriggerToTheRideOn(string game, bool won)
        {
            using var f = new StoryFixture(game == "eat" ? EatStopTests.EatRun : KustiStopTests.KustiRun);
            ContestManager stop = game == "eat" ? EngineObject.FindObjectOfType<CookieClicker>()! : EngineObject.FindObjectOfType<KustiManager>()!;
            // The bully eats never, or every 0.4 s against a hero who does not eat at all.
            if (stop is CookieClicker eater) eater.enemyAI!.minClickInterval = eater.enemyAI.maxClickInterval = won ? 60f : 0.4f;
            var line = new StopTimeline(f, stop);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return stop.isGameActive; }, 60 * 30), line.ToString());
            float t0 = line.At("state MiniGame");
            // Off the bike after 0.1 s and his jump (0.8 s); the camera glides 2 s while he walks 1.5 s.
            Assert.InRange(line.At("hud hidden") - t0, 0f, 0.02f);
            Assert.InRange(line.At("hero walk") - t0, 0.88f, 0.95f);
            Assert.InRange(line.At("camera at TargetViewCam") - line.At("hero walk"), 1.98f, 2.05f);
            Assert.InRange(line.At("hero idle") - line.At("hero walk"), 1.48f, 1.55f);
            // The curtain falls; a second on the scene switches, and half a second later the contest starts.
            Assert.InRange(line.At("view shown") - line.At("hero idle"), 0.98f, 1.05f);
            Assert.Equal(line.At("view shown"), line.At("vehicle hidden"), 3);
            Assert.InRange(EngineTime.time - line.At("view shown"), 0.48f, 0.55f);
            Assert.True(stop.gameCanvas!.activeSelf);

            if (stop is CookieClicker)
            {
                Assert.True(f.Host.RunUntil(() => { line.Sample(); return stop.IsDecided; }, 60 * 11));
            }
            else
            {
                var bout = (KustiManager)stop;
                if (won) ContestTaps.TapWhile(f.Host, stop.cookieButton!, 0.12f, () => { line.Sample(); return !stop.IsDecided; });
                else Assert.True(f.Host.RunUntil(() => { line.Sample(); return stop.IsDecided; }, 60 * 40));
                Assert.Equal(won, bout.kustiParent!.localPosition.X >= KustiManager.WinMark);
            }
            Assert.Equal(won, stop.isPuzzleComplete);
            float result = EngineTime.time;
            line = new StopTimeline(f, stop);
            Assert.True(f.Host.RunUntil(() => { line.Sample(); return f.Vehicle.playerState == MovementState.Driving; }, 60 * 15), line.ToString());

            // A second of cheering or sulking, a second of curtain, then the road again.
            Assert.InRange(line.At("view hidden") - result, 1.98f, 2.05f);
            Assert.Equal(line.At("view hidden"), line.At("vehicle shown"), 3);
            Assert.Equal(line.At("view hidden"), line.At("hero idle"), 3);
            Assert.False(stop.gameCanvas.activeSelf);
            // A second on he walks home in 1.5 s, as the camera goes back; no cheer out here.
            float back = line.At(won ? "hero walk back" : "hero " + HeroSkeleton.SadWalk + " back");
            Assert.InRange(back - line.At("view hidden"), 0.98f, 1.05f);
            Assert.InRange(line.At("camera moving") - back, -0.01f, 0.02f);
            Assert.False(line.Saw("hero win back"));
            Assert.InRange(line.At("rider jump_on_bike2") - back, 1.48f, 1.55f);
            Assert.InRange(line.At("state Driving") - line.At("rider jump_on_bike2"), 0.98f, 1.05f);
            Assert.Equal(line.At("state Driving"), line.At("hud shown"), 3);
            Assert.Equal(won, line.Saw("coin out"));
            // The result's text is written as the view closes.
            Assert.True(f.Host.LogContains(won ? "Puzzle Success" : "Puzzle Failed"));
        }
    }
}
