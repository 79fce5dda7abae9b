using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// What outlives a level scene: the advert, analytics, achievement and audio services, and the
    /// level manager's UI (the continue offer and the two result panels). Built once, on first need.
    /// </summary>
    public static class PersistentUi
    {
        public static void Ensure()
        {
            // The game's own start builds the services in its first scene; a level opened directly builds them here.
            if (!AdManager.Instance.IsAlive()) ServicesPrefab.Build();
            else if (!AudioManager.Instance.IsAlive()) ServicesPrefab.BuildAudio();
            if (!LevelManager.Instance.IsAlive()) BuildLevelManager();
        }

        static void BuildLevelManager()
        {
            var root = UiKit.Canvas("LevelCanvas", 50).gameObject;
            var levels = root.AddComponent<LevelManager>();
            var t = root.transform;
            var centre = new Vector2(0.5f, 0.5f);
            var buttonSize = new Vector2(240f, 150f);

            // The continue offer.
            var offer = Shade("Adpanel", t);
            var offerBg = UiKit.Panel(offer.transform, "AdPanelBg", "Keep riding?", centre, Vector2.Zero, new Vector2(900f, 560f), Palette.UI.Header);
            UiKit.Label(offerBg.transform, "Offer", "Watch a short video and ride on from the last flag!", 40, Palette.UI.Text,
                centre, new Vector2(0f, 20f), new Vector2(800f, 140f));
            var watch = UiKit.Button(offerBg.transform, "AdWatchButton", new Vector2(0.5f, 0f), new Vector2(150f, 120f), buttonSize,
                Palette.UI.ButtonGreen, label: "Ride", keyLabel: "Enter", icon: ArtKit.Arrow(0f));
            var close = UiKit.Button(offerBg.transform, "AdCloseButton", new Vector2(0.5f, 0f), new Vector2(-150f, 120f), buttonSize,
                Palette.UI.ButtonRed, label: "No", keyLabel: "Esc");
            offer.SetActive(false);
            levels.Adpanel = offer;
            levels.AdPanelBg = offerBg;
            levels.AdWatchButton = watch;
            levels.AdCloseButton = close;

            // The failed-level panel.
            var over = Shade("GameOverPanel", t);
            var overBg = UiKit.Panel(over.transform, "GameOverBG", "Oh no!", centre, Vector2.Zero, new Vector2(900f, 640f), Palette.UI.ButtonRed);
            var overTime = UiKit.Label(overBg.transform, "TimeTaken", "00:00", 56, Palette.UI.Text, centre, new Vector2(0f, 60f), new Vector2(700f, 80f));
            var overCoins = UiKit.Label(overBg.transform, "Coins", "0", 56, Palette.CoinRim, centre, new Vector2(0f, -30f), new Vector2(700f, 80f));
            var overManager = over.AddComponent<GameOverManager>();
            overManager.gameOverPanel = over;
            overManager.gameOverBG = overBg;
            overManager.timeTakenText = overTime;
            overManager.coinsText = overCoins;
            var retry = UiKit.Button(overBg.transform, "RetryButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), buttonSize,
                Palette.UI.ButtonGreen, label: "Again", keyLabel: "Enter");
            retry.onClick.AddSceneListener(overManager.Restart);
            over.SetActive(false);
            levels.gameOverManager = overManager;

            // The level-complete panel.
            var done = Shade("LevelCompletePanel", t);
            var doneBg = UiKit.Panel(done.transform, "LevelCompleteBG", "Well done!", centre, Vector2.Zero, new Vector2(900f, 700f), Palette.UI.ButtonGreen);
            var doneTime = UiKit.Label(doneBg.transform, "TimeTaken", "00:00", 56, Palette.UI.Text, centre, new Vector2(0f, 110f), new Vector2(700f, 80f));
            var doneScore = UiKit.Label(doneBg.transform, "Score", "0", 56, Palette.UI.Text, centre, new Vector2(0f, 30f), new Vector2(700f, 80f));
            var doneCoins = UiKit.Label(doneBg.transform, "Coins", "0", 56, Palette.CoinRim, centre, new Vector2(0f, -50f), new Vector2(700f, 80f));
            var doneManager = done.AddComponent<LevelCompleteManager>();
            doneManager.levelCompletePanel = done;
            doneManager.levelCompleteBG = doneBg;
            doneManager.timeTakenToCompleteText = doneTime;
            doneManager.scoreText = doneScore;
            doneManager.coinsText = doneCoins;
            var counter = done.AddComponent<CoinReward>();
            counter.counter = doneCoins;
            var again = UiKit.Button(doneBg.transform, "RetryButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), buttonSize,
                Palette.UI.ButtonGreen, label: "Again", keyLabel: "Enter");
            again.onClick.AddSceneListener(doneManager.Restart);
            done.SetActive(false);
            levels.levelCompleteManager = doneManager;
            levels.coinReward = counter;
        }

        /// <summary>A dimmed full-screen layer that also keeps presses off the ride beneath.</summary>
        static GameObject Shade(string name, Transform parent)
        {
            var go = GameObject.CreateUi(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            go.AddComponent<Image>().color = Palette.UI.Shadow.WithAlpha(0.55f);
            return go;
        }
    }
}
