/*
 * Plays the game from its first scene through level one into level two, then starts it again on
 * the same data folder to see that the unlock was stored. Start builds each session: it resets the
 * services, installs fakes and content, loads the first scene and waits for the menu. The first
 * session is ridden by the autopilot, the second only reads the level buttons. The finally block
 * restores the static settings and removes the folder.
 */
using System;
using System.IO;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Progression
{
    public class WholeRoadTests
    {
        static string ActiveScene => SceneManager.GetActiveScene().name;

        /// <summary>
        /// The release comes a frame after the press and must carry the same pointer id to count as
        /// one tap.
        /// </summary>
        static void Tap(TestHost host, GameObject target)
        {
            PointerInjector.PointerDown(9, target);
            host.Frame();
            PointerInjector.PointerUp(9);
            host.Frame();
        }

        /// <summary>The game from its first scene, with scripted adverts and the device clock for the server's.</summary>
        static TestHost Start(string dataDir, RecordingAnalytics analytics)
        {
            PlatformServices.Reset();
            // Both sessions get the same folder, which is how the second one finds the progress of
            // the first.
            var host = new TestHost(dataDir: dataDir);
            PlatformServices.Ads = new ScriptedAds();
            PlatformServices.Analytics = analytics;
            GameContent.Install();
            host.LoadScene(GameContent.FirstScene);
            Assert.True(host.RunUntil(() => ActiveScene == "MainMenu", 600));
            // The home intro makes the buttons pressable.
            host.Seconds(2f);
            return host;
        }

        [Fact]
        public void StartMenuLevelOneFinishNextLevelTwoAndTheUnlockOutlivesARestart()
        {
            // A new GUID gives each run an empty folder, so level two is sure to start locked.
            var dataDir = Path.Combine(Path.GetTempPath(), "torvik-road-" + Guid.NewGuid().ToString("N"));
            bool localTime = ServiceSettings.Current.UseLocalTime;
            // Set before Start, because the energy and time managers come up while it runs.
            ServiceSettings.Current.UseLocalTime = true;
            GameContent.Autopilot = true;
            try
            {
                var analytics = new RecordingAnalytics();
                using (var host = Start(dataDir, analytics))
                {
                    var levels = LevelManager.Live!;
                    Assert.True(levels.levelsScripts[0].isLevelUnlocked);
                    Assert.False(levels.levelsScripts[1].isLevelUnlocked);
                    // Taken as the baseline, so the checks below hold for any starting number of
                    // bars.
                    int bars = EnergyManager.instance!.energyBars;

                    // A player who never finished a level goes from the play button straight into the first one.
                    float pressedAt = EngineTime.time;
                    Tap(host, GameObject.Find("PlayButton")!);
                    Assert.True(levels.Loader!.gameObject.activeSelf);
                    Assert.True(host.RunUntil(() => ActiveScene == "Level1", 600));
                    Assert.True(EngineTime.time - pressedAt >= 2.5f - 1e-3f);
                    Assert.Equal(bars - 1, EnergyManager.instance!.energyBars);

                    // The autopilot rides to the finish; the "Win" interstitial plays and its close finishes the level.
                    Assert.True(host.RunUntil(() => GameManager.Live?.isLevelComplete == true, 60 * 240), "the level was not finished");
                    Assert.True(levels.levelCompleteManager!.gameObject.activeSelf);
                    Assert.Equal(1, analytics.Count("level_completed_kelmora_1"));
                    Assert.Equal(2, KeyValueStore.GetInt(SavedKeys.UnlockedLevels, 1));
                    // Gives the panel time to finish its pop-in before Next is tapped.
                    host.Seconds(3f);

                    var next = levels.levelCompleteManager.levelCompleteBG!.transform.Find("Next")!.gameObject;
                    Tap(host, next);
                    Assert.True(host.RunUntil(() => ActiveScene == "Level2", 600));
                    host.Frames(5);
                    Assert.NotNull(GameManager.Live);
                    Assert.False(levels.Loader.gameObject.activeSelf);
                    // Still one below the baseline: opening level one cost a bar, going on with
                    // Next did not.
                    Assert.Equal(bars - 1, EnergyManager.instance!.energyBars);
                    Assert.Equal(1, analytics.Count("level_started_kelmora_2"));
                    EngineRuntime.Shutdown();
                }

                // The second session stays in the menu and needs no rider.
                GameContent.Autopilot = false;
                using (var host = Start(dataDir, new RecordingAnalytics()))
                {
                    var buttons = LevelManager.Live!.levelsScripts;
                    Assert.True(buttons[0].isLevelUnlocked);
                    Assert.True(buttons[1].isLevelUnlocked);
                    // Level two was entered but not finished, so level three must still be locked.
                    Assert.False(buttons[2].isLevelUnlocked);
                }
            }
            finally
            {
                GameContent.Autopilot = false;
                ServiceSettings.Current.UseLocalTime = localTime;
                PlatformServices.Reset();
                // Runs last, after both hosts are disposed; an IOException, such as for a missing
                // folder or a file in use, does not fail the test.
                try { Directory.Delete(dataDir, true); } catch (IOException) { }
            }
        }
    }
}
