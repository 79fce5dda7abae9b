/*
 * Checks how the loading screen takes the player from one scene to the next. The timing test
 * drives a load frame by frame, records when the new scene appears and holds that moment between a
 * lower and an upper limit. The others send names that no scene is registered under, and take away
 * one end marker of the bike's path. Each builds its own MenuFixture, which supplies the loader
 * and the simulated clock.
 */
using TorvikRide.Engine.Core;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Progression
{
    public class LoadingScreenTests
    {
        [Theory]
        // frames the engine takes to load the scene (at 60 frames a second)
        [InlineData(1)]
        [InlineData(6)]
        [InlineData(240)]
        public void ASceneShowsNoSoonerThanTwoAndAHalfSecondsAndTheBarNeverRunsAhead(int loadFrames)
        {
            using var menu = new MenuFixture();
            // Set before LoadLevel, because it decides how long the simulated load lasts.
            SceneManager.AsyncLoadFrames = loadFrames;
            var loader = menu.Levels.Loader!;
            float? shownAt = null;
            // The ??= keeps the time of the first Level2 load, even if the event came again.
            SceneManager.sceneLoaded += (s, _) => { if (s.name == "Level2") shownAt ??= EngineTime.time; };
            float calledAt = EngineTime.time;

            loader.LoadLevel("Level2");
            Assert.True(loader.gameObject.activeSelf);
            var load = loader.async!;
            for (int frame = 0; frame < 600 && shownAt == null; frame++)
            {
                menu.Host.Frame();
                if (shownAt != null) break;
                // A progress of 0.9 counts as a full bar, so at 0.45 the bar may fill at most
                // half.
                Assert.True(loader.loadingBar!.fillAmount <= load.progress / 0.9f + 1e-4f,
                    "bar " + loader.loadingBar.fillAmount + " ahead of the load " + load.progress);
            }

            Assert.NotNull(shownAt);
            float took = shownAt!.Value - calledAt;
            float loaded = loadFrames / 60f;
            Assert.True(took >= 2.5f - 1e-3f, "shown after " + took + " s");
            Assert.True(took >= loaded + 0.5f - 1e-3f, "shown after " + took + " s");
            // With 240 frames the load takes 4 s, so the scene must show between 4.5 and 4.55 s;
            // with 6 frames the 2.5 s minimum decides.
            Assert.True(took <= System.MathF.Max(2.5f, loaded + 0.5f) + 3f / 60f, "shown after " + took + " s");
            Assert.True(loader.gameObject.activeSelf);
            menu.Host.Frame();
            Assert.False(loader.gameObject.activeSelf);
            Assert.Equal("Level2", menu.ActiveScene);
        }

        [Theory]
        [InlineData("Level31")]
        [InlineData("Nowhere")]
        [InlineData("")]
        public void ASceneNameOutsideTheBuildChangesNothing(string name)
        {
            using var menu = new MenuFixture();
            var loader = menu.Levels.Loader!;
            int errors = Log.ErrorCount;

            loader.LoadLevel(name);
            menu.Host.Seconds(4f);

            Assert.True(Log.ErrorCount > errors);
            Assert.False(loader.gameObject.activeSelf);
            Assert.Equal("MainMenu", menu.ActiveScene);
        }

        [Fact]
        public void WithoutTheMarkersEndsOnlyTheBarMoves()
        {
            using var menu = new MenuFixture();
            var loader = menu.Levels.Loader!;
            loader.startPosition = null;
            var bike = loader.BikeImage!;

            loader.LoadLevel("Level2");
            // Read after LoadLevel, so only movement during the load would count.
            var before = bike.anchoredPosition;
            menu.Host.Seconds(1f);

            Assert.True(loader.loadingBar!.fillAmount > 0.3f);
            Assert.Equal(before, bike.anchoredPosition);
        }
    }
}
