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

            // Labels end and numbers begin with a clear gap between them; both stay large once the panel is scaled to 0.8.
            var ink = Art.Palette.UI.Text;
            manager.timeTakenToCompleteText = Row(bg.transform, "TimeLabel", "Time", "TimeTaken", "00:00", 190f);
            manager.scoreText = Row(bg.transform, "ScoreLabel", "Score", "Score", "0", 90f);
            // The run's own coins, told apart from the total the counter on the right counts up to.
            manager.coinsText = Row(bg.transform, "CoinsLabel", "Ride coins", "Coins", "0", -10f);

            // The coin count: the icon first, then the counter, as the count expects. The icon's pulse
            // grows it by a fifth, so it keeps that much room from the counter's first digit.
            var counterPos = new Vector2(400f, 110f);
            UiKit.Label(bg.transform, "CounterCaption", "Total", 48, ink, Centre, counterPos + new Vector2(0f, 85f), new Vector2(300f, 60f), TextAnchor.MiddleCenter);
            var counterBox = GameObject.CreateUi("CoinCounter", bg.transform);
            UiKit.Place(counterBox, Centre, counterPos, new Vector2(300f, 110f));
            var icon = ProgressArt.Picture(counterBox.transform, "CoinIcon", ArtKit.Coin(IconImageSize / 200f), Centre, new Vector2(-100f, 0f),
                new Vector2(IconImageSize, IconImageSize));
            icon.transform.localScale = new Vector3(IconScale, IconScale, 1f);
            var counter = UiKit.Label(counterBox.transform, "Counter", "0", 72, ink, Centre, new Vector2(60f, 0f), new Vector2(200f, 90f), TextAnchor.MiddleLeft);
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
            manager.doubleRewardbutton = UiKit.Button(bg.transform, "DoubleCoins", Centre, new Vector2(400f, -40f), new Vector2(340f, 120f),
                Art.Palette.UI.ButtonYellow, DoubleCoinsLook.Offer);
            var look = manager.doubleRewardbutton.gameObject.AddComponent<DoubleCoinsLook>();
            look.manager = manager;
            look.label = manager.doubleRewardbutton.transform.Find("Label")!.GetComponent<Text>();
            look.face = manager.doubleRewardbutton.GetComponent<Image>();
            look.offerFace = look.face!.sprite;
            look.spentFace = ArtKit.Button(Art.Palette.UI.ButtonGrey, 3.4f, 1.2f);

            panel.SetActive(false);
            coinReward = reward;
            return manager;
        }

        /// <summary>A label and its number on one row, with a gap between them; returns the number.</summary>
        static Text Row(Transform bg, string labelName, string label, string valueName, string value, float y)
        {
            var ink = Art.Palette.UI.Text;
            UiKit.Label(bg, labelName, label, 56, ink, Centre, new Vector2(-330f, y), new Vector2(340f, 80f), TextAnchor.MiddleRight);
            return UiKit.Label(bg, valueName, value, 64, ink, Centre, new Vector2(10f, y), new Vector2(260f, 80f), TextAnchor.MiddleLeft);
        }
    }
}
