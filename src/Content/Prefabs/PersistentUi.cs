using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The level manager and the UI it keeps across scenes: both theme level panels with their
    /// thirty buttons, the continue offer, the result panels with the coin count, the loading
    /// screen and the frame-rate text, on one canvas above every scene's own.
    /// </summary>
    public static class PersistentUi
    {
        public const string RootName = "LevelManager";
        /// <summary>Over every scene's own canvas and the energy bars, under the energy pop-ups and the adverts.</summary>
        public const int SortingOrder = 1000;

        /// <summary>
        /// The services that outlive a scene (adverts, analytics, achievements, audio) and the live
        /// level manager, each built first if no scene has brought it yet.
        /// </summary>
        public static LevelManager Ensure()
        {
            // The game's own start builds the services in its first scene; a scene opened directly builds them here.
            if (!AdManager.Instance.IsAlive()) ServicesPrefab.Build();
            else if (!AudioManager.Instance.IsAlive()) ServicesPrefab.BuildAudio();
            VehicleSpawnerPrefab.Ensure();
            return LevelManager.Live ?? Build();
        }

        public static LevelManager Build()
        {
            var root = GameObject.CreateUi(RootName);
            root.AddComponent<Canvas>().sortingOrder = SortingOrder;
            var manager = root.AddComponent<LevelManager>();
            var selector = root.AddComponent<LevelSelector>();
            manager.levelCanvas = root;

            var levels = new List<Level>(LevelManager.LevelCount);
            manager.forestLevelPanel = LevelPanelPrefab.Build(root.transform, "ForestLevelPanel", "Kelmora", Art.Palette.Kelmora.Grass,
                Art.Palette.UI.ButtonYellow, 1, (int)LevelSelector.Themes.Forest, manager, selector, levels, out var forestScroll);
            manager.cityLevelPanel = LevelPanelPrefab.Build(root.transform, "CityLevelPanel", "Brenvale", Art.Palette.UI.ButtonBlue,
                Art.Palette.UI.ButtonBlue, LevelManager.LevelsPerTheme + 1, (int)LevelSelector.Themes.City, manager, selector, levels, out var cityScroll);
            manager.levelsScripts = levels.ToArray();
            selector.ForestScroll = forestScroll;
            selector.CityScroll = cityScroll;

            ContinueOfferPrefab.Build(root.transform, manager);
            manager.gameOverManager = GameOverPanelPrefab.Build(root.transform);
            manager.levelCompleteManager = LevelCompletePanelPrefab.Build(root.transform, out var coinReward);
            manager.coinReward = coinReward;
            manager.Loader = LoadingScreenPrefab.Build(root.transform);

            var fps = UiKit.Label(root.transform, "FpsText", "", 36, Art.Palette.UI.TextLight, new Vector2(0f, 0f), new Vector2(130f, 34f),
                new Vector2(240f, 56f), TextAnchor.MiddleLeft, shadow: true);
            fps.color = fps.color.WithAlpha(0.7f);
            manager.fpsText = fps;

            // Last, so they lie over everything else the level manager keeps.
            PauseAndExitPanels.BuildPause(root.transform);
            PauseAndExitPanels.BuildExit(root.transform);
            return manager;
        }
    }
}
