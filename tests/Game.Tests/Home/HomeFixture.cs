using System;
using System.Globalization;
using TorvikRide.Content.Prefabs;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MainMenu;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using TorvikRide.Game.Tests.Progression;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;

namespace TorvikRide.Game.Tests.Home
{
    /// <summary>
    /// The real main menu with the persistent managers, its time taken from a scripted device
    /// clock (read as Kolkata wall time), stand-ins for the level scenes, and what a previous run
    /// left in the store. The menu is loaded by <see cref="Open"/>.
    /// </summary>
    public sealed class HomeFixture : IDisposable
    {
        /// <summary>The moment the device clock starts at (+05:30, so its wall time is the server's).</summary>
        public static readonly DateTimeOffset Start = new(2025, 3, 14, 9, 0, 0, TimeSpan.FromHours(5.5));
        public static DateTime StartWall => Start.DateTime;

        public TestHost Host { get; }
        public RecordingAnalytics Analytics { get; } = new();
        public ScriptedAds Ads { get; } = new();
        public DateTimeOffset DeviceNow { get; set; } = Start;

        /// <param name="dataDir">The data folder, for a restart over the same saves.</param>
        /// <param name="rideLevelOne">"Level1" is a real short flat level with its HUD, not an empty stand-in.</param>
        public HomeFixture(int unlockedLevels = 3, string? dataDir = null, bool withTime = true, bool rideLevelOne = false)
        {
            PlatformServices.Reset();
            Host = new TestHost(dataDir: dataDir);
            PlatformServices.Ads = Ads;
            PlatformServices.Analytics = Analytics;
            KeyValueStore.SetInt(SavedKeys.UnlockedLevels, unlockedLevels);
            Host.RegisterScene(MainMenuScene.Name, MainMenuScene.Build);
            for (int n = 1; n <= LevelManager.LevelCount; n++)
            {
                string name = "Level" + n.ToString(CultureInfo.InvariantCulture);
                if (n == 1 && rideLevelOne)
                {
                    var flat = LevelFixture.Flat;
                    var layout = new TorvikRide.Content.Levels.LevelLayout(name, flat.Segments, flat.Checkpoints, flat.Start);
                    Host.RegisterScene(name, () => LevelScene.Build(layout));
                }
                else Host.RegisterScene(name, () => { });
            }
            Host.Build(() =>
            {
                PersistentUi.Ensure();
                EngineObject.Instantiate(EnergyManagerPrefab.Prefab);
                if (!withTime) return;
                var time = EngineObject.Instantiate(TimeManagerPrefab.Prefab).GetComponent<TimeManager>()!;
                time.useLocalTime = true;
                time.deviceClock = () => DeviceNow;
            });
        }

        /// <summary>Loads the menu and lets its intro end, so its buttons can be pressed.</summary>
        public void Open()
        {
            Host.LoadScene(MainMenuScene.Name);
            Host.Frames(3);
            Host.Seconds(MenuFixture.IntroSeconds);
        }

        public static void StoreLastClaim(DateTime wall) =>
            KeyValueStore.SetString(DailyRewards.LastRewardTimeKey, wall.ToBinary().ToString(CultureInfo.InvariantCulture));

        public static void StoreClaimed(int tiles)
        {
            for (int i = 0; i < tiles; i++) KeyValueStore.SetInt(DailyRewards.RewardsCollectedKey + i.ToString(CultureInfo.InvariantCulture), 1);
        }

        public MainMenuOptionsSelect Menu => EngineObject.FindObjectOfType<MainMenuOptionsSelect>()!;
        public DailyRewards Rewards => EngineObject.FindObjectOfType<DailyRewards>()!;
        public SaveManager Profile => EngineObject.FindObjectOfType<SaveManager>()!;
        public string ActiveScene => SceneManager.GetActiveScene().name;
        public TorvikRide.Game.Managers.LevelS.LevelManager Levels() => TorvikRide.Game.Managers.LevelS.LevelManager.Live!;

        public GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException("No object " + name);

        /// <summary>A finger down and up on a UI object, as a player's tap.</summary>
        public void Tap(GameObject target)
        {
            PointerInjector.PointerDown(9, target);
            Host.Frame();
            PointerInjector.PointerUp(9);
            Host.Frame();
        }

        public void Tap(string name) => Tap(Find(name));

        /// <summary>The tiles' states as a row of letters: o off, A collectable, v claimed.</summary>
        public string Tiles()
        {
            var chars = new char[Rewards.rewards.Length];
            for (int i = 0; i < chars.Length; i++)
            {
                var tile = Rewards.rewards[i];
                chars[i] = tile.IsClaimed ? 'v' : tile.IsCollectable ? 'A' : 'o';
            }
            return new string(chars);
        }

        public void Dispose()
        {
            Host.Dispose();
            PlatformServices.Reset();
        }
    }
}
