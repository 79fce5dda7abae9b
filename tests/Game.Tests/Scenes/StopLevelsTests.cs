using System;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.BananaCatching;
using TorvikRide.Game.MiniGames.FruitPicking;
using TorvikRide.Game.MiniGames.HutBuilding;
using TorvikRide.Game.Tests.Story.Stops;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Scenes
{
    /// <summary>The levels with the hut, banana and fruit stops, ridden by the autopilot with a player winning each stop.</summary>
    public class StopLevelsTests
    {
        static void Ride(string level, Action<TestHost> playStops)
        {
            PlatformServices.Reset();
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Autopilot = true;
                GameContent.Install();
                host.LoadScene(level);
                playStops(host);
                Assert.True(host.RunUntil(() => GameManager.Live is { } g && (g.isLevelComplete || g.isGameOver), 90 * 60), "the ride did not end");
                var game = GameManager.Live!;
                Assert.True(game.isLevelComplete);
                Assert.False(game.isGameOver);
            }
            finally
            {
                GameContent.Autopilot = false;
                PlatformServices.Reset();
            }
        }

        [Fact]
        public void Level4IsRiddenThroughTheHutAndTheBananaTreeBothWon()
        {
            Ride("Level4", host =>
            {
                MimsaHutManager hut = null!;
                Assert.True(host.RunUntil(() => (hut = EngineObject.FindObjectOfType<MimsaHutManager>()!) != null && hut.quickTimeEventManager!.isSequenceActive, 60 * 60));
                Bubbles.Play(host, hut.quickTimeEventManager!, "HHHHHH");
                Assert.True(host.RunUntil(() => hut.isPuzzleComplete, 60 * 5));

                var bananas = EngineObject.FindObjectOfType<CatchBananaManager>()!;
                Assert.True(host.RunUntil(() => bananas.isActive, 60 * 60));
                Assert.True(BananaPlayer.Play(host, bananas));
                Assert.True(bananas.isPuzzleComplete);
            });
        }

        [Fact]
        public void Level6IsRiddenThroughTheFruitTreeWithEveryFruitPicked()
        {
            Ride("Level6", host =>
            {
                PickFruitsManager fruit = null!;
                Assert.True(host.RunUntil(() => (fruit = EngineObject.FindObjectOfType<PickFruitsManager>()!) != null && fruit.quickTimeEventManager.IsAlive() && fruit.quickTimeEventManager!.isSequenceActive, 60 * 60));
                Bubbles.Play(host, fruit.quickTimeEventManager!, "HHHHHHHH");
                Assert.True(host.RunUntil(() => fruit.isPuzzleComplete, 60 * 5));
                Assert.Equal(8, fruit.Hits);
            });
        }
    }
}
