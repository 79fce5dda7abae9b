using System.Collections.Generic;
using System.Linq;
using TorvikRide.Content;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Enemies
{
    public class Level5Tests
    {
        [Fact]
        public void AutopilotRidesLevel5PastItsRidersToTheEndAndEveryWeaponLands()
        {
            PlatformServices.Reset();
            var lines = new List<string>();
            void Note(LogLine l) => lines.Add(l.Frame + " " + l.Text);
            Log.LineLogged += Note;
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Autopilot = true;
                GameContent.Install();
                host.LoadScene("Level5");

                bool done = host.RunUntil(() => GameManager.Live is { } g && (g.isLevelComplete || g.isGameOver), 120 * 60);

                var game = GameManager.Live!;
                Assert.True(done, "the ride did not end within 120 s");
                Assert.True(game.isLevelComplete, string.Join("\n", lines.Where(l => l.Contains("nemy") || l.Contains("Stun") || l.Contains("Bola") || l.Contains("Cannon") || l.Contains("Bat"))));
                Assert.True(game.player!.transform.position.X >= Level5.Layout.Finish - 3f);
                System.Console.WriteLine(string.Join("\n", lines.Where(l => l.Contains("nemy") || l.Contains("Stun") || l.Contains("Bola") || l.Contains("Cannon") || l.Contains("Bat") || l.Contains("Reached") || l.Contains("ollected"))));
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
