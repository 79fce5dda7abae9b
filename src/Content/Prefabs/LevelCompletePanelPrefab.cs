using System;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The level-complete panel: time, score and coins of the run, the coin count with its pile of
    /// flying coins, home, retry, next level and the double-coins offer.
    /// </summary>
    public static class LevelCompletePanelPrefab
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);

        /// <summary>The pile's coins are drawn this big and shown at the coin count's scale of 0.045.</summary>
        const float CoinImageSize = 1400f;
        const float IconImageSize = 900f;
        const float IconScale = 0.08f;
        const int PileCoins = 10;

        public static LevelCompleteManager Build(Transform parent, out CoinReward coinReward)
        {
            var panel = ProgressArt.Shade(parent, "LevelCompletePanel");
            var manager = panel.AddComponent<LevelCompleteManager>();
            var bg = ProgressArt.TitledPanel(panel.transform, "LevelCompleteBG", "Level Complete!", Vector2.Zero, new Vector2(1300f, 900f), Art.Palette.UI.ButtonGreen);
            manager.levelCompletePanel = panel;
            manager.levelCompleteBG = bg;

            var ink = Art.Palette.UI.Text;
            UiKit.Label(bg.transform, "TimeLabel", "Time", 48, ink, Centre, new Vector2(-300f, 190f), new Vector2(300f, 76f), TextAnchor.MiddleRight);
            manager.timeTakenToCompleteText = UiKit.Label(bg.transform, "TimeTaken", "00:00", 56, ink, Centre, new Vector2(-10f, 190f), new Vector2(260f, 76f), TextAnchor.MiddleLeft);
            UiKit.Label(bg.transform, "ScoreLabel", "Score", 48, ink, Centre, new Vector2(-300f, 90f), new Vector2(300f, 76f), TextAnchor.MiddleRight);
            manager.scoreText = UiKit.Label(bg.transform, "Score", "0", 56, ink, Centre, new Vector2(-10f, 90f), new Vector2(260f, 76f), TextAnchor.MiddleLeft);
            UiKit.Label(bg.transform, "CoinsLabel", "Coins", 48, ink, Centre, new Vector2(-300f, -10f), new Vector2(300f, 76f), TextAnchor.MiddleRight);
            manager.coinsText = UiKit.Label(bg.transform, "Coins", "0", 56, ink, Centre, new Vector2(-10f, -10f), new Vector2(260f, 76f), TextAnchor.MiddleLeft);

            // The coin count: the icon first, then the counter, as the count expects.
            var counterPos = new Vector2(400f, 110f);
            var counterBox = GameObject.CreateUi("CoinCounter", bg.transform);
            UiKit.Place(counterBox, Centre, counterPos, new Vector2(300f, 110f));
            var icon = ProgressArt.Picture(counterBox.transform, "CoinIcon", ArtKit.Coin(IconImageSize / 200f), Centre, new Vector2(-90f, 0f),
                new Vector2(IconImageSize, IconImageSize));
            icon.transform.localScale = new Vector3(IconScale, IconScale, 1f);
            var counter = UiKit.Label(counterBox.transform, "Counter", "0", 64, ink, Centre, new Vector2(50f, 0f), new Vector2(200f, 90f), TextAnchor.MiddleLeft);
            counter.fontStyle = FontStyle.Bold;

            var reward = bg.AddComponent<CoinReward>();
            var pile = GameObject.CreateUi("PileOfCoins", bg.transform);
            UiKit.Place(pile, Centre, Vector2.Zero, new Vector2(1300f, 900f));
            for (int i = 0; i < PileCoins; i++)
            {
                float angle = i * (MathF.PI * 2f / PileCoins);
                var coin = ProgressArt.Picture(pile.transform, "Coin" + i, ArtKit.Coin(CoinImageSize / 200f), Centre,
                    new Vector2(-120f + MathF.Cos(angle) * 110f, -40f + MathF.Sin(angle) * 70f), new Vector2(CoinImageSize, CoinImageSize));
                coin.transform.localScale = Vector3.Zero;
                coin.transform.localEulerAngles = new Vector3(0f, 0f, (i * 37) % 90 - 45);
            }
            reward.pileOfCoins = pile;
            reward.counter = counter;
            reward.target = ProgressArt.Point(bg.transform, "CoinTarget", counterPos + new Vector2(-90f, 0f));

            var home = UiKit.Button(bg.transform, "Home", new Vector2(0.5f, 0f), new Vector2(-420f, 130f), new Vector2(300f, 140f), Art.Palette.UI.ButtonBlue, "Home");
            home.onClick.AddSceneListener(manager.Home);
            var retry = UiKit.Button(bg.transform, "Retry", new Vector2(0.5f, 0f), new Vector2(-100f, 130f), new Vector2(300f, 140f), Art.Palette.UI.ButtonYellow, "Retry");
            retry.onClick.AddSceneListener(manager.Restart);
            var next = UiKit.Button(bg.transform, "Next", new Vector2(0.5f, 0f), new Vector2(320f, 130f), new Vector2(460f, 140f), Art.Palette.UI.ButtonGreen, "Next");
            next.onClick.AddSceneListener(manager.NextLevel);
            manager.doubleRewardbutton = UiKit.Button(bg.transform, "DoubleCoins", Centre, new Vector2(400f, -30f), new Vector2(340f, 120f),
                Art.Palette.UI.ButtonYellow, "2x Coins");

            panel.SetActive(false);
            coinReward = reward;
            return manager;
        }
    }
}
