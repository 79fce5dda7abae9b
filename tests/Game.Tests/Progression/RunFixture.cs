using System;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using TorvikRide.Platform.Ads;

namespace TorvikRide.Game.Tests.Progression
{
    /// <summary>
    /// Real level scenes on a short flat track under the given names, with the persistent UI, the
    /// energy bars, scripted adverts with a watched banner and recorded analytics; the first
    /// name is loaded and ridden for a second.
    /// </summary>
    public sealed class RunFixture : IDisposable
    {
        public TestHost Host { get; }
        public BannerWatchingAds Ads { get; } = new();
        public RecordingAnalytics Analytics { get; } = new();

        public RunFixture(int energyBars = 10, params string[] levels) : this(null, energyBars, levels) { }

        /// <summary>The same run with another advert SDK in place of the watched banner's.</summary>
        public RunFixture(IMobileAds? ads, int energyBars = 10, params string[] levels)
        {
            if (levels.Length == 0) levels = new[] { "Level3", "Level4" };
            PlatformServices.Reset();
            Host = new TestHost();
            PlatformServices.Ads = ads ?? Ads;
            PlatformServices.Analytics = Analytics;
            KeyValueStore.SetInt(SavedKeys.EnergyBars, energyBars);
            Host.RegisterScene(LevelManager.MainMenuScene, () => { });
            foreach (var name in levels)
            {
                var layout = new LevelLayout(name, LevelFixture.Flat.Segments, LevelFixture.Flat.Checkpoints, LevelFixture.Flat.Start);
                Host.RegisterScene(name, () => LevelScene.Build(layout));
            }
            Host.Build(() =>
            {
                PersistentUi.Ensure();
                new GameObject("EnergyManager").AddComponent<EnergyManager>();
            });
            Host.LoadScene(levels[0]);
            // The vehicle settles, the advert SDK starts and loads, analytics is ready.
            Host.Seconds(1f);
        }

        public GameManager Game => GameManager.Live ?? throw new InvalidOperationException("No level is loaded.");
        public LevelManager Levels => LevelManager.Live ?? throw new InvalidOperationException("No level manager.");
        public LevelCompleteManager Complete => Levels.levelCompleteManager!;
        public GameOverManager GameOver => Levels.gameOverManager!;
        public EnergyManager Energy => EnergyManager.instance ?? throw new InvalidOperationException("No energy manager.");
        public string ActiveScene => SceneManager.GetActiveScene().name;

        /// <summary>A button of a result panel, by its name under the panel's background.</summary>
        public Button PanelButton(GameObject background, string name) =>
            background.transform.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("No button " + name);

        /// <summary>A finger down and up on a UI object, as a player's tap.</summary>
        public void Tap(Button button)
        {
            PointerInjector.PointerDown(9, button.gameObject);
            Host.Frame();
            PointerInjector.PointerUp(9);
            Host.Frame();
        }

        public void Dispose()
        {
            Host.Dispose();
            PlatformServices.Reset();
        }
    }
}
