using System.Numerics;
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
            if (!AdManager.Instance.IsAlive())
            {
                var ads = new GameObject("AdManager");
                var interstitial = ads.AddComponent<InterstitialAdController>();
                var rewarded = ads.AddComponent<RewardedAdController>();
                var banner = ads.AddComponent<BannerViewController>();
                var manager = ads.AddComponent<AdManager>();
                manager.interstitialAdController = interstitial;
                manager.rewardedAdController = rewarded;
                manager.bannerViewController = banner;
            }
            // These two make themselves when first asked for.
            _ = FirebaseInitializer.Instance;
            _ = AnalyticsManager.Instance;
            if (!AchievementManager.Instance.IsAlive()) new GameObject("AchievementManager").AddComponent<AchievementManager>();
            if (!AudioManager.Instance.IsAlive()) new GameObject("AudioManager").AddComponent<AudioManager>();
            if (!LevelManager.Instance.IsAlive()) BuildLevelManager();
        }

        static void BuildLevelManager()
        {
            var root = Ui.Canvas("LevelCanvas", 50);
            var levels = root.AddComponent<LevelManager>();
            var t = root.transform;

            // The continue offer.
            var offer = Ui.FullScreen("Adpanel", t, Palette.Outline.WithAlpha(0.55f));
            var offerBg = Ui.Panel("AdPanelBg", offer.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 560f), Palette.PanelCream, Palette.Outline);
            Ui.Panel("Header", offerBg.transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 110f), Palette.PanelHeader, Palette.Outline);
            Ui.Label("Title", offerBg.transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 110f), "Keep riding?", 72, Palette.White, TextAnchor.MiddleCenter);
            Ui.Label("Offer", offerBg.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(800f, 120f), "Watch a short video to go on from the last flag.", 40, Palette.Outline, TextAnchor.MiddleCenter);
            var watch = Ui.Button("AdWatchButton", offerBg.transform, new Vector2(0.5f, 0f), new Vector2(130f, 130f), 170f, Palette.ButtonGreen, "▶");
            var close = Ui.Button("AdCloseButton", offerBg.transform, new Vector2(0.5f, 0f), new Vector2(-130f, 130f), 170f, Palette.ButtonRed, "✕");
            offer.SetActive(false);
            levels.Adpanel = offer;
            levels.AdPanelBg = offerBg;
            levels.AdWatchButton = watch;
            levels.AdCloseButton = close;

            // The failed-level panel.
            var over = Ui.FullScreen("GameOverPanel", t, Palette.Outline.WithAlpha(0.55f));
            var overBg = Ui.Panel("GameOverBG", over.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 640f), Palette.PanelCream, Palette.Outline);
            Ui.Panel("Header", overBg.transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 110f), Palette.ButtonRed, Palette.Outline);
            Ui.Label("Title", overBg.transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 110f), "Oh no!", 72, Palette.White, TextAnchor.MiddleCenter);
            var overTime = Ui.Label("TimeTaken", overBg.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(700f, 80f), "00:00", 56, Palette.Outline, TextAnchor.MiddleCenter);
            var overCoins = Ui.Label("Coins", overBg.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(700f, 80f), "0", 56, Palette.CoinRim, TextAnchor.MiddleCenter);
            var overManager = over.AddComponent<GameOverManager>();
            overManager.gameOverPanel = over;
            overManager.gameOverBG = overBg;
            overManager.timeTakenText = overTime;
            overManager.coinsText = overCoins;
            var retry = Ui.Button("RetryButton", overBg.transform, new Vector2(0.5f, 0f), new Vector2(0f, 130f), 170f, Palette.ButtonGreen, "↻");
            retry.onClick.AddSceneListener(overManager.Restart);
            over.SetActive(false);
            levels.gameOverManager = overManager;

            // The level-complete panel.
            var done = Ui.FullScreen("LevelCompletePanel", t, Palette.Outline.WithAlpha(0.55f));
            var doneBg = Ui.Panel("LevelCompleteBG", done.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 700f), Palette.PanelCream, Palette.Outline);
            Ui.Panel("Header", doneBg.transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 110f), Palette.ButtonGreen, Palette.Outline);
            Ui.Label("Title", doneBg.transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 110f), "Well done!", 72, Palette.White, TextAnchor.MiddleCenter);
            var doneTime = Ui.Label("TimeTaken", doneBg.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(700f, 80f), "00:00", 56, Palette.Outline, TextAnchor.MiddleCenter);
            var doneScore = Ui.Label("Score", doneBg.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(700f, 80f), "0", 56, Palette.Outline, TextAnchor.MiddleCenter);
            var doneCoins = Ui.Label("Coins", doneBg.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(700f, 80f), "0", 56, Palette.CoinRim, TextAnchor.MiddleCenter);
            var doneManager = done.AddComponent<LevelCompleteManager>();
            doneManager.levelCompletePanel = done;
            doneManager.levelCompleteBG = doneBg;
            doneManager.timeTakenToCompleteText = doneTime;
            doneManager.scoreText = doneScore;
            doneManager.coinsText = doneCoins;
            var counter = done.AddComponent<CoinReward>();
            counter.counter = doneCoins;
            var again = Ui.Button("RetryButton", doneBg.transform, new Vector2(0.5f, 0f), new Vector2(0f, 130f), 170f, Palette.ButtonGreen, "↻");
            again.onClick.AddSceneListener(doneManager.Restart);
            done.SetActive(false);
            levels.levelCompleteManager = doneManager;
            levels.coinReward = counter;
        }
    }
}
