using System;
using System.Globalization;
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

namespace TorvikRide.Game.Tests.Progression
{
    /// <summary>
    /// The persistent UI and the energy bars with the real main menu loaded, and empty stand-ins for
    /// "Level1" to "Level30" and any extra names: the level logic without riding.
    /// </summary>
    public sealed class MenuFixture : IDisposable
    {
        public TestHost Host { get; }
        public RecordingAnalytics Analytics { get; } = new();
        public ScriptedAds Ads { get; } = new();

        public MenuFixture(int? unlockedLevels = null, int? energyBars = null, params string[] extraScenes)
        {
            PlatformServices.Reset();
            Host = new TestHost();
            PlatformServices.Ads = Ads;
            PlatformServices.Analytics = Analytics;
            if (unlockedLevels.HasValue) KeyValueStore.SetInt(SavedKeys.UnlockedLevels, unlockedLevels.Value);
            if (energyBars.HasValue) KeyValueStore.SetInt(SavedKeys.EnergyBars, energyBars.Value);
            Host.RegisterScene(MainMenuScene.Name, MainMenuScene.Build);
            for (int n = 1; n <= LevelManager.LevelCount; n++) Host.RegisterScene("Level" + n.ToString(CultureInfo.InvariantCulture), () => { });
            foreach (var name in extraScenes) Host.RegisterScene(name, () => { });
            Host.Build(() =>
            {
                PersistentUi.Ensure();
                new GameObject("EnergyManager").AddComponent<EnergyManager>();
            });
            Host.LoadScene(LevelManager.MainMenuScene);
            // The analytics SDK answers and the energy manager reads its bars; the home intro makes the buttons pressable.
            Host.Frames(3);
            Host.Seconds(IntroSeconds);
        }

        /// <summary>Long enough for the home screen's intro to end (its buttons become pressable at 1.8 s).</summary>
        public const float IntroSeconds = 2f;

        public LevelManager Levels => LevelManager.Live ?? throw new InvalidOperationException("No level manager.");
        public LevelSelector Selector => Levels.GetComponent<LevelSelector>()!;
        public EnergyManager Energy => EnergyManager.instance ?? throw new InvalidOperationException("No energy manager.");
        public string ActiveScene => SceneManager.GetActiveScene().name;

        /// <summary>Makes the named stand-in scene the active one at once.</summary>
        public void Enter(string scene) => Host.LoadScene(scene);

        /// <summary>A finger down and up on a UI object, as a player's tap.</summary>
        public void Tap(GameObject target)
        {
            PointerInjector.PointerDown(9, target);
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
