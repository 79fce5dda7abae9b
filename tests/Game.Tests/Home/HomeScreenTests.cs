/*
 * Plays the main menu and the level HUD through injected taps, mouse moves and key presses, then
 * checks the objects on screen, the engine clock, the sound channels and the stored settings. Each
 * test builds its own fixture and disposes it: HomeFixture for the menu, LevelFixture or
 * RunFixture for a ride, a bare TestHost for a single animated widget. Values that a previous run
 * would have left are stored after the fixture is constructed and before Open loads the menu.
 * Tests of what outlasts a run build fixtures one after another over the same data folder.
 */
using System;
using System.IO;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MainMenu;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Tests.Support;
using Xunit;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Home
{
    public class HomeScreenTests
    {
        [Fact]
        public void TheIntroFadesInDrivesTheBikesInShakesAndThenLetsTheButtonsBePressed()
        {
            // The scene is loaded directly because Open would run on past the intro being measured
            // here.
            using var home = new HomeFixture();
            home.Host.LoadScene(MainMenuScene.Name);
            var intro = EngineObject.FindObjectOfType<HomeAnimation>()!;
            var camera = Camera.main!.transform;
            // Engine time does not have to be zero at this point, so the marks below count from
            // the load.
            float start = EngineTime.time;
            float At() => EngineTime.time - start;
            // Steps whole frames up to the mark. The 0.1 ms of slack keeps float rounding in the
            // summed frame times from costing one frame too many.
            void RunTo(float seconds) { while (At() < seconds - 1e-4f) home.Host.Frame(); }

            home.Host.Frame();
            Assert.Equal(0f, intro.bg!.color.a, 2);
            Assert.Equal(0f, intro.name!.transform.localScale.X, 3);
            Assert.False(intro.canvasGroup!.interactable);

            // 0.95 s is 0.63 of the 1.5 s fade, so a linear fade would miss the lower bound of
            // 0.75. The camera must not have begun to shake yet.
            RunTo(0.95f);
            Assert.Equal(Vector3.Zero, camera.localPosition);
            // The fade eases out: past four fifths of the way at 0.95 s of 1.5 s.
            Assert.InRange(intro.bg.color.a, 0.75f, 0.92f);
            RunTo(1.55f);
            // The bikes have come to rest in their places, and the camera shakes.
            Assert.Equal(0f, intro.playerBike!.localPosition.X, 2);
            Assert.Equal(0f, intro.enemyBike!.localPosition.X, 2);
            Assert.NotEqual(Vector3.Zero, camera.localPosition);
            Assert.False(intro.Gyrocam!.activeSelf);
            // The two marks, 1.78 s and 1.83 s, pin the moment the buttons come alive to a window
            // of 0.05 s.
            RunTo(1.78f);
            Assert.False(intro.canvasGroup.interactable);
            RunTo(1.83f);
            Assert.True(intro.canvasGroup.interactable);
            Assert.Equal(1f, intro.canvasGroup.alpha, 3);
            // The buttons already work while the tilt is still off; it is switched on only after
            // the shake, by the 2.05 s mark.
            Assert.False(intro.player!.enabled);
            RunTo(2.05f);
            // The shake is over: the camera rig and the tilt take over, the leaves fall.
            Assert.True(intro.Gyrocam.activeSelf);
            Assert.True(intro.player.enabled);
            Assert.True(intro.enemy!.enabled);
            Assert.True(intro.leaves!.isPlaying);
            Assert.Equal(HomeAnimation.GyroCamSize, Camera.main!.orthographicSize, 3);
        }

        /// <summary>
        /// With three bars the tap spends one and loads Level1, leaving 3 - 1 = 2. With none the
        /// menu stays and the count remains 0. The game_start event is counted once either way, so
        /// it records the tap and not a successful load.
        /// </summary>
        [Theory]
        [InlineData(3, true)]
        [InlineData(0, false)]
        public void ANewPlayersPlayButtonGoesStraightIntoTheFirstLevelWhenABarIsLeft(int bars, bool loads)
        {
            // A single unlocked level is what makes the player new; with the fixture's default of
            // three, the same button opens the theme panel instead.
            using var home = new HomeFixture(unlockedLevels: 1);
            KeyValueStore.SetInt(SavedKeys.EnergyBars, bars);
            home.Open();
            home.Tap("PlayButton");
            home.Host.Seconds(4f);
            Assert.Equal(loads ? "Level1" : MainMenuScene.Name, home.ActiveScene);
            Assert.Equal(loads ? bars - 1 : 0, EnergyManager.instance!.energyBars);
            Assert.Equal(1, home.Analytics.Count("game_start"));
        }

        /// <summary>
        /// Follows one path through the panels: home, themes with the gift over them, levels, and
        /// back home. The order matters, since each tap needs the panel opened by the one before.
        /// </summary>
        [Fact]
        public void AReturningPlayerChoosesAThemeWithTheWaitingGiftPoppedOverItAndTheLevelsBlurTheHome()
        {
            using var home = new HomeFixture();
            home.Open();
            var menu = home.Menu;
            // The gift panel is hidden by its scale, so the X scale tells whether it is shown: 0
            // when closed, 0.83 once it has popped in.
            Assert.Equal(0f, menu.dailyRewardPanel!.transform.localScale.X);
            home.Tap("PlayButton");
            home.Host.Seconds(1f);
            Assert.True(menu.environmentsPanel!.activeSelf);
            Assert.False(menu.homePanel!.activeSelf);
            Assert.Equal(0.83f, menu.dailyRewardPanel.transform.localScale.X, 3);
            home.Tap("CloseButton");
            home.Host.Seconds(1f);
            Assert.Equal(0f, menu.dailyRewardPanel.transform.localScale.X, 3);

            home.Tap("KelmoraButton");
            home.Host.Seconds(1f);
            Assert.True(home.Levels().forestLevelPanel!.activeSelf);
            Assert.Equal(MainMenuOptionsSelect.LevelsBlur, menu.homeBlurMaterial!.material.GetFloat(MainMenuOptionsSelect.BlurIntensity));
            // The level panel is put away directly, without a button of its own. After the back
            // button the home must be sharp again, with its blur at 0.
            home.Levels().forestLevelPanel!.SetActive(false);
            home.Tap("EnvironmentsBackButton");
            Assert.True(menu.homePanel.activeSelf);
            Assert.False(menu.environmentsPanel.activeSelf);
            Assert.Equal(0f, menu.homeBlurMaterial.material.GetFloat(MainMenuOptionsSelect.BlurIntensity));
        }

        [Fact]
        public void PauseStopsTimeAndEverySoundChannelAndGoingOnStartsThemAgainWhereTheyWere()
        {
            using var level = new LevelFixture();
            var audio = AudioManager.Instance;
            var channels = new[] { audio.musicSource!, audio.sfxSource!, audio.characterSource!, audio.minigameSource!,
                audio.abilitySource!, audio.enemySource!, audio.torvikSource! };
            // All seven channels loop the music clip, so a silent channel means it was paused and
            // not that its sound ran out.
            var clip = audio.musicSource!.clip!;
            foreach (var channel in channels)
            {
                channel.clip = clip;
                channel.loop = true;
                channel.Play();
            }
            // Moves the playback positions well off zero. A channel that restarted on resume would
            // stand near 0.2 s at the last check, below the half second or so it had reached
            // before the pause.
            level.Host.Seconds(0.5f);
            Assert.True(level.Host.LogContains("Pause Button Found"));

            level.Tap(GameObject.FindGameObjectWithTag(PauseMenu.PauseButtonTag)!.GetComponent<Button>()!);
            Assert.Equal(0f, EngineTime.timeScale);
            Assert.True(GameObject.Find("PauseMenuPanel") != null);
            Assert.All(channels, c => Assert.False(c.isPlaying));
            var heard = Array.ConvertAll(channels, c => c.time);
            float riding = EngineTime.time;
            // The host keeps running frames while the time scale is 0, so engine time and the
            // channel positions are compared exactly, with no tolerance.
            level.Host.Seconds(1f);
            Assert.Equal(riding, EngineTime.time);
            Assert.Equal(heard, Array.ConvertAll(channels, c => c.time));

            level.Tap(GameObject.Find("ResumeButton")!.GetComponent<Button>()!);
            Assert.Equal(1f, EngineTime.timeScale);
            Assert.Null(GameObject.Find("PauseMenuPanel"));
            Assert.All(channels, c => Assert.True(c.isPlaying));
            level.Host.Seconds(0.2f);
            Assert.True(EngineTime.time > riding);
            for (int i = 0; i < channels.Length; i++) Assert.True(channels[i].time > heard[i]);
        }

        [Fact]
        public void AgainFromThePausePanelRidesTheSameLevelAfreshAtFullSpeedWithoutABar()
        {
            using var run = new TorvikRide.Game.Tests.Progression.RunFixture(energyBars: 4);
            run.Host.Seconds(0.2f);
            // Kept so that the test can tell a real reload, which destroys this manager, from a
            // level merely reset in place.
            var first = run.Game;
            run.Tap(GameObject.FindGameObjectWithTag(PauseMenu.PauseButtonTag)!.GetComponent<Button>()!);
            Assert.Equal(0f, EngineTime.timeScale);
            run.Tap(GameObject.Find("RetryButton")!.GetComponent<Button>()!);
            Assert.Equal(1f, EngineTime.timeScale);
            Assert.Equal(1, run.Analytics.Count("level_retry"));
            // The scene name alone would not do, as the same level is active before the retry too;
            // the hidden loader shows that the reload has finished.
            Assert.True(run.Host.RunUntil(() => run.Levels.Loader!.gameObject.activeSelf == false && run.ActiveScene == "Level3", 600));
            Assert.False(first.IsAlive());
            // A retry is free: all 4 bars are left, whereas starting from the menu's play button
            // costs one.
            Assert.Equal(4, run.Energy.energyBars);
            run.Host.Seconds(0.5f);
            // The reloaded level's own pause button works again.
            run.Tap(GameObject.FindGameObjectWithTag(PauseMenu.PauseButtonTag)!.GetComponent<Button>()!);
            Assert.Equal(0f, EngineTime.timeScale);
        }

        [Fact]
        public void TheBackKeyAsksFirstAndQuitsOnTheSecondPressButNoGoesBackToTheGame()
        {
            using var home = new HomeFixture();
            home.Open();
            int quits = 0;
            // Counts the quit requests in place of the real handler, so the test run itself goes
            // on.
            Application.QuitHandler = () => quits++;
            var exit = EngineObject.FindObjectOfType<ExitDailog>()!;

            Back(home.Host);
            Assert.True(exit.exitDialog!.activeSelf);
            Assert.Equal(0f, EngineTime.timeScale);
            Assert.True(home.Host.LogContains("Back button is pressed"));
            home.Tap("NoButton");
            Assert.False(exit.exitDialog.activeSelf);
            Assert.Equal(1f, EngineTime.timeScale);
            Assert.Equal(0, quits);

            // Answering No must also forget the earlier press. This press asks again with the
            // count still at 0, and only the next one quits.
            Back(home.Host);
            Assert.True(exit.exitDialog.activeSelf);
            Assert.Equal(0, quits);
            Back(home.Host);
            Assert.Equal(1, quits);
            Assert.True(home.Host.LogContains("Application Closed"));
        }

        /// <summary>
        /// The counterpart of the test above: there No sets the time scale back to 1, here it has
        /// to stay 0 because the game was paused before the question came up.
        /// </summary>
        [Fact]
        public void NoOnTheExitQuestionLeavesAPausedGamePaused()
        {
            using var level = new LevelFixture();
            level.Host.Seconds(0.5f);
            level.Tap(GameObject.FindGameObjectWithTag(PauseMenu.PauseButtonTag)!.GetComponent<Button>()!);
            Back(level.Host);
            level.Tap(GameObject.Find("NoButton")!.GetComponent<Button>()!);
            Assert.Equal(0f, EngineTime.timeScale);
            Assert.True(GameObject.Find("PauseMenuPanel") != null);
            float riding = EngineTime.time;
            level.Host.Seconds(0.5f);
            Assert.Equal(riding, EngineTime.time);
        }

        /// <summary>
        /// Holds the key for one frame and releases it for another. Without the released frame, two
        /// calls in a row would look like one long press.
        /// </summary>
        static void Back(TestHost host)
        {
            InputDevice.SetKey(Input.BackKey, true);
            host.Frame();
            InputDevice.SetKey(Input.BackKey, false);
            host.Frame();
        }

        /// <summary>The stored choice (as a previous run left it), the engine's quality level it gives and the toggle shown.</summary>
        [Theory]
        [InlineData(null, 2, "MediumGraphics")]
        [InlineData(0, 0, "LowGraphics")]
        [InlineData(2, 5, "HighGraphics")]
        // A value the game never writes leaves the quality as the engine started it and no choice shown.
        [InlineData(7, QualitySettings.StartLevel, null)]
        public void TheGraphicsChoiceIsAppliedWhenTheMenuOpens(int? stored, int quality, string? shown)
        {
            using var home = new HomeFixture();
            // For null the key is left unwritten, as on a first run.
            if (stored.HasValue) KeyValueStore.SetInt(GraphicsSettingsManager.GraphicsLevelKey, stored.Value);
            home.Open();
            Assert.Equal(quality, QualitySettings.GetQualityLevel());
            // The settings panel is closed at this point, so the search has to include inactive
            // objects.
            var graphics = EngineObject.FindObjectOfType<GraphicsSettingsManager>(includeInactive: true)!;
            Assert.Equal(shown == "LowGraphics", graphics.lowGraphicsToggle!.isOn);
            Assert.Equal(shown == "MediumGraphics", graphics.mediumGraphicsToggle!.isOn);
            Assert.Equal(shown == "HighGraphics", graphics.highGraphicsToggle!.isOn);
            // Opening the menu with nothing stored leaves 1, the medium choice, in the store. The
            // stored 0, 1 and 2 stand for engine levels 0, 2 and 5, and the unknown 7 is left as
            // it was.
            Assert.Equal(stored ?? 1, KeyValueStore.GetInt(GraphicsSettingsManager.GraphicsLevelKey));
        }

        [Fact]
        public void AGraphicsChoiceMadeWithTheMouseIsSavedAtOnceAndKeptForTheNextRun()
        {
            // The random name keeps test runs apart, while both fixtures below share the folder.
            var dataDir = Path.Combine(Path.GetTempPath(), "torvik-graphics-" + Guid.NewGuid().ToString("N"));
            using (var home = new HomeFixture(dataDir: dataDir))
            {
                home.Open();
                home.Tap("SettingsButton");
                home.Tap("LowGraphics");
                Assert.Equal(0, QualitySettings.GetQualityLevel());
                Assert.True(home.Host.LogContains("Graphics set to Low"));
                // On disk at once: the store read back from its file has it.
                KeyValueStore.Close();
                KeyValueStore.Open(dataDir);
                Assert.Equal(0, KeyValueStore.GetInt(GraphicsSettingsManager.GraphicsLevelKey));
            }
            using (var home = new HomeFixture(dataDir: dataDir))
            {
                // A new fixture starts at the engine's own level, so the 0 seen after Open comes
                // from the stored choice and is not left over from the first run.
                Assert.Equal(QualitySettings.StartLevel, QualitySettings.GetQualityLevel());
                home.Open();
                Assert.Equal(0, QualitySettings.GetQualityLevel());
                Assert.True(EngineObject.FindObjectOfType<GraphicsSettingsManager>(includeInactive: true)!.lowGraphicsToggle!.isOn);
            }
        }

        /// <summary>
        /// Three runs over one folder: the first mutes the music in the settings, the second mutes
        /// the sound on the level's HUD, and the third must find both muted.
        /// </summary>
        [Fact]
        public void MuteChosenInTheSettingsAndOnTheLevelHudIsKeptForTheNextRun()
        {
            var dataDir = Path.Combine(Path.GetTempPath(), "torvik-mute-" + Guid.NewGuid().ToString("N"));
            using (var home = new HomeFixture(dataDir: dataDir))
            {
                home.Open();
                home.Tap("SettingsButton");
                var audio = AudioManager.Instance;
                // The settings' indicators show the stored settings, with no level HUD anywhere.
                Assert.True(audio.musicOnInSettings!.activeSelf);
                home.Tap("MusicToggle");
                Assert.True(audio.musicSource!.mute);
                Assert.False(audio.musicOnInSettings.activeSelf);
                Assert.True(audio.musicOffInSettings!.activeSelf);
            }
            using (var home = new HomeFixture(dataDir: dataDir, rideLevelOne: true))
            {
                home.Host.LoadScene("Level1");
                home.Host.Seconds(1f);
                // Nothing has been tapped in this run yet, so the mute and its HUD indicator come
                // from the store.
                Assert.True(AudioManager.Instance.musicSource!.mute);
                Assert.True(GameManagerUi().musicOff!.activeSelf);
                home.Tap("SoundButton");
                Assert.True(AudioManager.Instance.sfxSource!.mute);
            }
            using (var home = new HomeFixture(dataDir: dataDir))
            {
                home.Open();
                var audio = AudioManager.Instance;
                Assert.True(audio.musicSource!.mute);
                Assert.True(audio.sfxSource!.mute);
                home.Tap("SettingsButton");
                Assert.True(audio.musicOffInSettings!.activeSelf);
                Assert.True(audio.soundOffInSettings!.activeSelf);
            }
        }

        /// <summary>
        /// Goes through the live GameManager, so call it only once a level has loaded.
        /// </summary>
        static UIManager GameManagerUi() => TorvikRide.Game.Managers.GameManager.Live!.uiManager!;

        [Fact]
        public void AMenuButtonGrowsUnderThePointerSqueezesOnAClickAndRestsWhileItCannotBePressed()
        {
            using var host = new TestHost();
            Button button = null!;
            host.Build(() =>
            {
                var canvas = UiKit.Canvas("Canvas");
                // Centred on the 1920 x 1080 screen, the button spans 860 to 1060 across and 440
                // to 640 up. The pointer at (960, 540) is therefore on it, and at (100, 100) well
                // off it.
                button = UiKit.Button(canvas.transform, "Settings", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
                button.gameObject.AddComponent<UIButtonAnimator>();
            });
            var t = button.transform;
            host.Frame();
            InputDevice.SetMousePosition(new Vector2(960f, 540f));
            host.Seconds(0.3f);
            Assert.Equal(1.1f, t.localScale.X, 3);
            InputDevice.SetMousePosition(new Vector2(100f, 100f));
            host.Seconds(0.3f);
            Assert.Equal(1f, t.localScale.X, 3);

            InputDevice.SetMousePosition(new Vector2(960f, 540f));
            host.Seconds(0.3f);
            InputDevice.SetMouseButton(0, true);
            host.Frame();
            InputDevice.SetMouseButton(0, false);
            float smallest = float.MaxValue;
            // The squeeze falls and recovers between two checks, so every frame is sampled to
            // catch its lowest point.
            for (int i = 0; i < 20; i++)
            {
                host.Frame();
                smallest = MathF.Min(smallest, t.localScale.X);
            }
            // Down to nine tenths of its own size and back to it within a fifth of a second.
            Assert.InRange(smallest, 0.89f, 0.92f);
            // The pointer is still over the button, yet the click leaves it at its own size and
            // not at the hover scale of 1.1.
            Assert.Equal(1f, t.localScale.X, 3);

            // Not pressable: it keeps the scale it had whatever the pointer does.
            t.localScale = new Vector3(1.05f, 1.05f, 1f);
            // 1.05 differs from the resting 1, the hover 1.1 and the squeezed 0.9, so a reaction
            // to leaving, entering or clicking would show.
            button.interactable = false;
            host.Frame();
            InputDevice.SetMousePosition(new Vector2(100f, 100f));
            host.Seconds(0.3f);
            InputDevice.SetMousePosition(new Vector2(960f, 540f));
            host.Seconds(0.3f);
            InputDevice.SetMouseButton(0, true);
            host.Frame();
            InputDevice.SetMouseButton(0, false);
            host.Seconds(0.3f);
            Assert.Equal(1.05f, t.localScale.X, 3);
        }

        [Fact]
        public void AnAdvertButtonPulsesForAsLongAsItIsThere()
        {
            using var host = new TestHost();
            GameObject go = null!;
            host.Build(() =>
            {
                go = new GameObject("Watch");
                go.AddComponent<AdButtonAnimator>();
            });
            host.Frame();
            // The frame above already used one frame's time, so this ends at 0.5 s in all. The
            // pulse takes 1 s: 1.2 at 0.5 s, back to 1 at 1 s, and 1.2 again at 3.5 s, which shows
            // that it repeats.
            host.Seconds(0.5f - host.FrameTime);
            Assert.Equal(1.2f, go.transform.localScale.X, 2);
            host.Seconds(0.5f);
            Assert.Equal(1f, go.transform.localScale.X, 2);
            host.Seconds(2.5f);
            Assert.Equal(1.2f, go.transform.localScale.X, 2);
        }
    }
}
