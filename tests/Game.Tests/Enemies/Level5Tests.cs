/*
 * Rides Level5 from start to finish on autopilot and judges the run by which riders fell and in
 * what order, where the bike ended up, and which lines were logged. The condition given to
 * RunUntil doubles as the observer, gathering defeats as they happen. Platform services, the
 * autopilot flag and the log event are static, so they are set before the scene loads and put back
 * in the finally block.
 */
using System.Collections.Generic;
using TorvikRide.Content;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Enemies
{
    public class Level5Tests
    {
        [Fact]
        public void AutopilotRidesLevel5ToTheEndBeatingEachRiderWithTheWeaponsLaidBeforeIt()
        {
            PlatformServices.Reset();
            var defeats = new List<string>();
            var lines = new List<string>();
            // The frame number goes in front of the text, so the assertions below match with
            // Contains or EndsWith rather than equality.
            void Note(LogLine l) => lines.Add(l.Frame + " " + l.Text);
            Log.LineLogged += Note;
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Autopilot = true;
                GameContent.Install();
                host.LoadScene("Level5");
                Assert.Equal(5, EngineObject.FindObjectsOfType<EnemyAI>().Length);

                bool done = host.RunUntil(() =>
                {
                    // Collected during the ride because a defeated rider is destroyed a few
                    // seconds later and could not be found afterwards. The Contains check keeps
                    // one that stays dead over many frames from being listed twice.
                    foreach (var rider in EngineObject.FindObjectsOfType<EnemyAI>())
                        if (!rider.enemyAlive && !defeats.Contains(rider.name)) defeats.Add(rider.name);
                    // A game over ends the wait too, so a lost ride stops at the isLevelComplete
                    // assertion instead of using up all 7200 frames.
                    return GameManager.Live is { } g && (g.isLevelComplete || g.isGameOver);
                }, 120 * 60);

                var game = GameManager.Live!;
                Assert.True(done, "the ride did not end within 120 s");
                Assert.True(game.isLevelComplete);
                Assert.True(game.player!.transform.position.X >= Level5.Layout.Finish - 3f);
                // The bat's scout, the cannons' rider, the rockets' rider and the launcher's, in that order;
                // the chaser at the start rides off to the end of its run.
                Assert.Equal(new[] { "EnemyRider 98", "EnemyRider 172", "EnemyRider 231", "EnemyRider 288" }, defeats);
                Assert.Contains(lines, l => l.Contains("Reached Destination: (120.00"));
                Assert.Contains(lines, l => l.EndsWith("Bat Smash activated!"));
                Assert.Contains(lines, l => l.EndsWith("Cannonball fired!"));
                Assert.Contains(lines, l => l.EndsWith("Logged event: powerup_collected_rocket"));
            }
            finally
            {
                Log.LineLogged -= Note;
                GameContent.Autopilot = false;
                PlatformServices.Reset();
            }
        }
    }
}
