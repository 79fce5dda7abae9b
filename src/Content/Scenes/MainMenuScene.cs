using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers.LevelS;
using ArtKit = TorvikRide.Content.Art.ArtKit;
using Palette = TorvikRide.Content.Art.Palette;
using UiKit = TorvikRide.Content.Art.UiKit;

namespace TorvikRide.Content.Scenes
{
    /// <summary>
    /// The main menu's level selection: the Kelmora and Brenvale theme buttons (Brenvale locked
    /// until level 16 is), the winter theme that is still to come, the achievements and
    /// leaderboard buttons, and the energy bars.
    /// </summary>
    public static class MainMenuScene
    {
        public const string Name = LevelManager.MainMenuScene;

        static readonly Vector2 Centre = new(0.5f, 0.5f);

        public static void Build()
        {
            var levels = PersistentUi.Ensure();

            var canvas = SkyScreen("MainMenuCanvas");
            var t = canvas.transform;

            var title = UiKit.Label(t, "Title", "Torvik Ride", 120, Palette.UI.TextLight, new Vector2(0.5f, 1f), new Vector2(0f, -270f),
                new Vector2(1400f, 170f), TextAnchor.MiddleCenter, shadow: true);
            title.fontStyle = FontStyle.Bold;
            UiKit.Label(t, "Subtitle", "Where shall we ride?", 56, Palette.UI.TextLight, new Vector2(0.5f, 1f), new Vector2(0f, -380f),
                new Vector2(1200f, 80f), TextAnchor.MiddleCenter, shadow: true);

            var size = new Vector2(460f, 300f);
            var forest = ThemeButton(t, "KelmoraButton", "Kelmora", "Levels 1-15", new Vector2(-520f, -130f), size, Palette.UI.ButtonGreen);
            forest.gameObject.tag = "Forest";
            var city = ThemeButton(t, "BrenvaleButton", "Brenvale", "Levels 16-30", new Vector2(0f, -130f), size, Palette.UI.ButtonBlue);
            city.gameObject.tag = "City";
            var cityLock = ProgressArt.Picture(city.transform, "Lock", ProgressArt.Padlock(), new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(120f, 120f));
            var unlocker = city.gameObject.AddComponent<EnvironmentUnlocker>();
            unlocker.lockImage = cityLock.gameObject;
            unlocker.levelbtn = city;
            var winter = ThemeButton(t, "WinterButton", "Winter", "Coming soon", new Vector2(520f, -130f), size, Palette.UI.ButtonGrey);
            var selector = levels.GetComponent<LevelSelector>();
            winter.onClick.AddSceneListener(() => selector?.SelectTheme((int)LevelSelector.Themes.Winter));

            var achievements = UiKit.Button(t, "AchievementsButton", new Vector2(1f, 1f), new Vector2(-250f, -90f), new Vector2(130f, 130f),
                Palette.UI.ButtonYellow, icon: ArtKit.Star(Palette.UI.Icon));
            achievements.gameObject.tag = "AchievementsButton";
            var leaderboards = UiKit.Button(t, "LeaderboardsButton", new Vector2(1f, 1f), new Vector2(-95f, -90f), new Vector2(130f, 130f),
                Palette.UI.ButtonBlue, "#1");
            leaderboards.gameObject.tag = "LeaderboardsButton";

            // The environment pop-up tag the selector closes when the menu opens.
            var environmentPopup = GameObject.CreateUi("EnvironmentPopup", t);
            environmentPopup.tag = "EP";

            EngineObject.Instantiate(EnergyDisplayPrefab.Prefab);
            var profile = ProfileBar.Build();
            UpgradePanel.Build(profile);
            GaragePanel.Build(profile);
        }

        /// <summary>A menu screen's camera and its canvas over the Kelmora sky.</summary>
        internal static Canvas SkyScreen(string canvasName)
        {
            var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
            cameraObject.AddComponent<Camera>().backgroundColor = Palette.Kelmora.SkyTop;
            var canvas = UiKit.Canvas(canvasName);
            canvas.gameObject.AddComponent<Image>().sprite = ArtKit.Sky(Palette.Kelmora, 19.2f, 10.8f);
            return canvas;
        }

        static Button ThemeButton(Transform parent, string name, string title, string subtitle, Vector2 position, Vector2 size, Color color)
        {
            var button = UiKit.Button(parent, name, Centre, position, size, color, title);
            var label = button.transform.Find("Label");
            if (label is RectTransform rt) rt.anchoredPosition = new Vector2(0f, 40f);
            var text = label?.GetComponent<Text>();
            if (text != null) text.fontSize = 84;
            UiKit.Label(button.transform, "Levels", subtitle, 40, Palette.UI.TextLight, Centre, new Vector2(0f, -70f),
                new Vector2(size.X, 60f), TextAnchor.MiddleCenter, shadow: true);
            return button;
        }
    }
}
