using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MainMenu;
using TorvikRide.Game.Managers.LevelS;
using ArtKit = TorvikRide.Content.Art.ArtKit;
using HomeArt = TorvikRide.Content.Art.HomeArt;
using Palette = TorvikRide.Content.Art.Palette;
using UiKit = TorvikRide.Content.Art.UiKit;

namespace TorvikRide.Content.Scenes
{
    /// <summary>
    /// The main menu: the home screen's title scene with the play button and a row of round
    /// buttons (power-ups, garage, daily gifts, settings), the theme choice behind play (Kelmora,
    /// Brenvale, the winter theme still to come), the daily gifts and the settings pop-ups, the
    /// achievements and leaderboard buttons and the energy bars.
    /// </summary>
    public static class MainMenuScene
    {
        public const string Name = LevelManager.MainMenuScene;
        /// <summary>The row of round buttons under the play button; a new menu button joins it (<see cref="AddHomeButton"/>).</summary>
        public const string HomeButtonRowName = "HomeButtons";
        /// <summary>Over the profile bar, so a pop-up shows above the coin box.</summary>
        public const int OverlayOrder = 40;
        public const float HomeButtonSize = 170f;

        static readonly Vector2 Centre = new(0.5f, 0.5f);
        /// <summary>The theme choice's heading and its buttons, from the screen's middle: below the logo and the title.</summary>
        const float HeadingY = 10f, ThemesY = -210f;

        public static void Build()
        {
            var levels = PersistentUi.Ensure();
            if (!StopGyro.Instance.IsAlive()) new GameObject("StopGyro").AddComponent<StopGyro>();

            var intro = HomeScreen.Build();
            var canvas = UiKit.Canvas("MainMenuCanvas");
            var t = canvas.transform;
            var options = canvas.gameObject.AddComponent<MainMenuOptionsSelect>();
            options.homeBlurMaterial = intro.bg;

            // The button layer starts clear and not pressable; the intro fades it in.
            var layer = GameObject.CreateUi("MenuButtons", t);
            UiKit.Place(layer, Centre, Vector2.Zero, Canvas.referenceResolution);
            var group = layer.AddComponent<CanvasGroup>();
            group.alpha = 0f;
            group.interactable = false;
            intro.canvasGroup = group;

            var home = GameObject.CreateUi(GoBackHandler.HomePanelName, layer.transform);
            UiKit.Place(home, Centre, Vector2.Zero, Canvas.referenceResolution);
            options.homePanel = home;
            var play = UiKit.Button(home.transform, "PlayButton", Centre, new Vector2(0f, -70f), new Vector2(440f, 190f),
                Palette.UI.ButtonGreen, "Play", icon: HomeArt.Play(0.9f));
            play.onClick.AddSceneListener(options.EnvironmentsPanel);
            intro.playbtn = play.gameObject;
            var achievements = UiKit.Button(home.transform, "AchievementsButton", new Vector2(1f, 1f), new Vector2(-250f, -90f), new Vector2(130f, 130f),
                Palette.UI.ButtonYellow, icon: ArtKit.Star(Palette.UI.Icon));
            achievements.gameObject.tag = "AchievementsButton";
            var leaderboards = UiKit.Button(home.transform, "LeaderboardsButton", new Vector2(1f, 1f), new Vector2(-95f, -90f), new Vector2(130f, 130f),
                Palette.UI.ButtonBlue, "#1");
            leaderboards.gameObject.tag = "LeaderboardsButton";

            var row = GameObject.CreateUi(HomeButtonRowName, home.transform);
            // Above the banner advert along the bottom.
            UiKit.Place(row, new Vector2(0.5f, 0f), new Vector2(0f, 262f), new Vector2(1600f, HomeButtonSize + 20f));
            var line = row.AddComponent<HorizontalLayoutGroup>();
            // Wide enough apart that the captions under the round buttons keep clear of each other.
            line.spacing = 50f;
            line.childAlignment = TextAnchor.MiddleCenter;

            var environments = EnvironmentsPanel(layer.transform, options, intro.bg, levels);
            options.environmentsPanel = environments;

            var save = ProfileBar.Build();
            var shop = UpgradePanel.Build(save, row.transform);
            var shopRoot = shop.transform.Find("UpgradePanel")?.gameObject;
            options.upgradePanel = shopRoot;
            var shopButton = row.transform.Find("UpgradesButton")?.GetComponent<Button>();
            shopButton?.onClick.AddSceneListener(options.UpgradePanel);
            var shopClose = shopRoot?.transform.Find("UpgradePanelBg")?.Find("CloseButton")?.GetComponent<Button>();
            if (shopClose != null) shopClose.onClick.AddSceneListener(Forward(shopClose.gameObject, intro.bg, home).GoForward);

            var garageButton = AddHomeButton(row.transform, "GarageButton", Palette.UI.ButtonGreen, ArtKit.Wheel(0.45f), "Garage");
            GaragePanel.Build(save, garageButton);

            var overlay = UiKit.Canvas("MenuOverlay", OverlayOrder).transform;
            var rewards = DailyRewardPanel.Build(overlay, save, out var rewardPanel, out var rewardClose);
            options.dailyRewardPanel = rewardPanel;
            options.dailyRewards = rewards;
            rewardClose.onClick.AddSceneListener(options.CloseDailyReward);
            var gifts = AddHomeButton(row.transform, "DailyRewardButton", Palette.UI.ButtonRed, HomeArt.Gift(0.9f), "Gifts");
            gifts.onClick.AddSceneListener(options.OpenDailyReward);

            var settings = SettingsPanel.Build(overlay, out var settingsClose);
            var settingsButton = AddHomeButton(row.transform, "SettingsButton", Palette.UI.ButtonBlue, HomeArt.Gear(0.9f), "Settings");
            var opener = settingsButton.gameObject.AddComponent<GoBackHandler>();
            opener.goForwardPanel = new[] { settings };
            settingsButton.onClick.AddSceneListener(opener.GoForward);
            var closer = settingsClose.gameObject.AddComponent<GoBackHandler>();
            closer.goBackPanel = new[] { settings };
            settingsClose.onClick.AddSceneListener(closer.GoBack);

            // The environment pop-up tag the selector closes when the menu opens.
            var environmentPopup = GameObject.CreateUi("EnvironmentPopup", t);
            environmentPopup.tag = "EP";

            EngineObject.Instantiate(EnergyDisplayPrefab.Prefab);
            AnimateButtons(canvas.transform);
            AnimateButtons(overlay);
            AnimateButtons(shop.transform);
            var moreCoins = save.watchAdButton;
            if (moreCoins != null) moreCoins.gameObject.AddComponent<AdButtonAnimator>();
        }

        /// <summary>
        /// A round button at the end of the home screen's row, with its picture and a word under it.
        /// The row lays its buttons out side by side, so a new one needs no position.
        /// </summary>
        public static Button AddHomeButton(Transform row, string name, Color color, Sprite icon, string caption)
        {
            var size = new Vector2(HomeButtonSize, HomeButtonSize);
            var button = UiKit.Button(row, name, Centre, Vector2.Zero, size, color, icon: icon, face: ArtKit.RoundButton(color, HomeButtonSize / 100f));
            var label = UiKit.Label(button.transform, "Caption", caption, 50, Palette.UI.TextLight, new Vector2(0.5f, 0f), new Vector2(0f, -10f),
                new Vector2(HomeButtonSize + 80f, 64f), TextAnchor.MiddleCenter, shadow: true);
            label.fontStyle = FontStyle.Bold;
            if (button.gameObject.GetComponent<UIButtonAnimator>() == null) button.gameObject.AddComponent<UIButtonAnimator>();
            return button;
        }

        /// <summary>The home screen's button row in the loaded menu, for buttons added by other parts of the menu.</summary>
        public static Transform? HomeButtonRow() => GameObject.Find(HomeButtonRowName)?.transform;

        /// <summary>The theme choice behind the play button, with a back button to the home screen.</summary>
        static GameObject EnvironmentsPanel(Transform parent, MainMenuOptionsSelect options, SpriteRenderer? blurred, LevelManager levels)
        {
            var panel = GameObject.CreateUi("EnvironmentsPanel", parent);
            UiKit.Place(panel, Centre, Vector2.Zero, Canvas.referenceResolution);
            var shade = panel.AddComponent<Image>();
            shade.color = new Color(0.08f, 0.1f, 0.2f, 0.25f);
            var t = panel.transform;

            // Under the home screen's logo and title, which stay in view: dark words on a cream plate read over the valley.
            var plate = GameObject.CreateUi("TitlePlate", t);
            UiKit.Place(plate, Centre, new Vector2(0f, HeadingY), new Vector2(1240f, 120f));
            var plateImage = plate.AddComponent<Image>();
            plateImage.sprite = ArtKit.Bar(Palette.UI.Panel, 12.4f, 1.2f, outlined: true);
            plateImage.raycastTarget = false;
            var title = UiKit.Label(t, "Title", "Where shall we ride?", 96, Palette.UI.Text, Centre, new Vector2(0f, HeadingY),
                new Vector2(1400f, 120f), TextAnchor.MiddleCenter);
            title.fontStyle = FontStyle.Bold;

            var size = new Vector2(460f, 270f);
            var forest = ThemeButton(t, "KelmoraButton", "Kelmora", "Levels 1-15", new Vector2(-510f, ThemesY), size, Palette.UI.ButtonGreen);
            forest.gameObject.tag = "Forest";
            var city = ThemeButton(t, "BrenvaleButton", "Brenvale", "Levels 16-30", new Vector2(0f, ThemesY), size, Palette.UI.ButtonBlue);
            city.gameObject.tag = "City";
            var unlocker = city.gameObject.AddComponent<EnvironmentUnlocker>();
            unlocker.lockImage = ThemeLock(city.transform, size).gameObject;
            unlocker.levelbtn = city;
            var winter = ThemeButton(t, "WinterButton", "Winter", "Coming soon", new Vector2(510f, ThemesY), size, Palette.UI.ButtonGrey);
            // The panel is hidden when the menu's loaded notification looks for tagged buttons, so the theme buttons are wired here.
            var selector = levels.GetComponent<LevelSelector>();
            if (selector != null)
            {
                selector.forestLevelButton = forest;
                selector.cityLevelButton = city;
                selector.forestlevelPanel = levels.forestLevelPanel;
                selector.citylevelPanel = levels.cityLevelPanel;
                forest.onClick.AddSceneListener(() => selector.SelectTheme((int)LevelSelector.Themes.Forest));
                city.onClick.AddSceneListener(() => selector.SelectTheme((int)LevelSelector.Themes.City));
                winter.onClick.AddSceneListener(() => selector.SelectTheme((int)LevelSelector.Themes.Winter));
            }
            // Choosing a theme opens its level panel over the home screen, which blurs behind it.
            forest.onClick.AddSceneListener(options.LevelsPanel);
            city.onClick.AddSceneListener(options.LevelsPanel);

            var back = UiKit.Button(t, "EnvironmentsBackButton", new Vector2(0f, 0f), new Vector2(130f, 130f), new Vector2(170f, 170f),
                Palette.UI.ButtonYellow, icon: ArtKit.Arrow(180f), face: ArtKit.RoundButton(Palette.UI.ButtonYellow, 1.7f));
            var handler = back.gameObject.AddComponent<GoBackHandler>();
            handler.goBackPanel = new[] { panel };
            handler.goForwardPanel = new[] { options.homePanel! };
            handler.homeBlurMaterial = blurred;
            handler.showBannerAd = true;
            back.onClick.AddSceneListener(handler.GoBack);
            back.onClick.AddSceneListener(handler.GoForward);
            panel.SetActive(false);
            return panel;
        }

        /// <summary>A handler that brings the home screen back (sharp) when its button is pressed.</summary>
        static GoBackHandler Forward(GameObject button, SpriteRenderer? blurred, GameObject home)
        {
            var handler = button.AddComponent<GoBackHandler>();
            handler.goForwardPanel = new[] { home };
            handler.homeBlurMaterial = blurred;
            return handler;
        }

        /// <summary>Every button of the menu grows under the pointer and squeezes on a click; the advert buttons pulse instead.</summary>
        static void AnimateButtons(Transform root)
        {
            foreach (var button in root.GetComponentsInChildren<Button>(true))
            {
                var go = button.gameObject;
                if (go.GetComponent<UIButtonAnimator>() == null && go.GetComponent<AdButtonAnimator>() == null) go.AddComponent<UIButtonAnimator>();
            }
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

        /// <summary>
        /// A locked theme's look over its button: the face turns grey under its words, and a padlock
        /// sits inside the face beside the levels it holds.
        /// </summary>
        static RectTransform ThemeLock(Transform button, Vector2 size)
        {
            var veil = GameObject.CreateUi("Lock", button);
            var rt = UiKit.Place(veil, Centre, Vector2.Zero, size);
            // Under the words, over the coloured face.
            veil.transform.SetSiblingIndex(0);
            var grey = veil.AddComponent<Image>();
            grey.sprite = ArtKit.Button(Palette.UI.ButtonGrey, size.X / 100f, size.Y / 100f);
            grey.raycastTarget = false;
            ProgressArt.Picture(veil.transform, "Padlock", ProgressArt.Padlock(), Centre, new Vector2(-165f, -64f), new Vector2(80f, 80f));
            return rt;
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
