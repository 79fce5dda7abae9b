/*
 * Builds the daily gifts pop-up and ties it to a DailyRewards component placed on the panel
 * itself. Build makes a tile for each entry of Coins through Tile, which calls Look three times to
 * stack an off, an active and a claimed face on one button. One zero-based index links the coins,
 * the slot in the rewards array and the number sent on a tap, so the three must stay in step.
 * Build then adds the countdown, the close button and the advert offer nested in the panel.
 */
using System.Globalization;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MainMenu;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The daily reward pop-up: seven gift tiles (the last a big one), the countdown to the next
    /// gift, a close button, and the offer to double a gift for an advert.
    /// </summary>
    public static class DailyRewardPanel
    {
        /// <summary>Coins of each day's tile; the seventh is the big one.</summary>
        public static readonly int[] Coins = { 50, 75, 100, 150, 200, 300, 500 };
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        /// <summary>
        /// In canvas units. Build steps its columns by 330, so a tile wider than that would overlap
        /// its neighbour.
        /// </summary>
        static readonly Vector2 TileSize = new(300f, 330f);

        /// <param name="parent">The overlay canvas it pops up on.</param>
        public static DailyRewards Build(Transform parent, SaveManager save, out GameObject panel, out Button closeButton)
        {
            panel = ProgressArt.TitledPanel(parent, "DailyRewardPanel", "Daily Gifts", Vector2.Zero, new Vector2(1700f, 980f), Palette.UI.ButtonRed);
            var p = panel.transform;
            var rewards = panel.AddComponent<DailyRewards>();
            rewards.saveManager = save;
            UiKit.Label(p, "Hint", "Come back every day for a bigger gift!", 46, Palette.UI.Text, Centre, new Vector2(0f, 325f), new Vector2(1400f, 70f));

            // Sized from Coins, but the positions below are laid out for seven tiles: another
            // entry would lengthen the bottom row and needs the layout reworked.
            rewards.rewards = new DailyReward[Coins.Length];
            for (int i = 0; i < Coins.Length; i++)
            {
                // Four tiles on the top row, three below, the last one twice as wide.
                bool top = i < 4;
                // Columns are 330 apart, leaving 30 between tiles 300 wide. The top row's centres
                // fall at -495, -165, 165 and 495, the bottom row's at -330, 0 and 330 before the
                // last tile is moved.
                float x = top ? -495f + i * 330f : -330f + (i - 4) * 330f;
                var size = TileSize;
                // The last tile is 300 * 1.6 = 480 wide. Left at 330 its left edge would be at 90,
                // over the sixth tile, which ends at 150; moved to 425 it starts at 185 and clears
                // it by 35.
                if (i == Coins.Length - 1) { size = new Vector2(TileSize.X * 1.6f, TileSize.Y); x += 95f; }
                rewards.rewards[i] = Tile(p, i, new Vector2(x, top ? 125f : -230f), size, save, rewards);
            }

            // The countdown line under the tiles: its title ends where the time begins, both clear of the bottom row.
            rewards.countdownText = UiKit.Label(p, "CountdownText", DailyRewards.ZeroCountdown, 52, Palette.UI.Text, new Vector2(0.5f, 0f),
                new Vector2(230f, 48f), new Vector2(420f, 64f), TextAnchor.MiddleLeft);
            rewards.countdownText.fontStyle = FontStyle.Bold;
            UiKit.Label(p, "CountdownTitle", "Next gift in:", 52, Palette.UI.Text, new Vector2(0.5f, 0f), new Vector2(-180f, 48f), new Vector2(360f, 64f), TextAnchor.MiddleRight);
            // Handed out without a click listener; in this class only the gift tiles get one.
            closeButton = UiKit.Button(p, "CloseButton", new Vector2(1f, 1f), new Vector2(-70f, -60f), new Vector2(110f, 110f), Palette.UI.ButtonRed, "X");

            var offer = ProgressArt.Shade(p, "DoubleGiftPanel");
            UiKit.Place(offer, Centre, Vector2.Zero, Canvas.referenceResolution);
            // The gifts panel is drawn smaller than the screen; the offer inside it is drawn as large as the menu's other
            // offers, its shade over the whole screen.
            float unshrink = 1f / MainMenuOptionsSelect.DailyRewardScale;
            // Scales multiply from parent to child, so the inverse cancels the panel's own: a
            // panel at 0.8 would need 1.25 here. This holds only while the panel is really drawn
            // at DailyRewardScale.
            offer.transform.localScale = new Vector3(unshrink, unshrink, 1f);
            var bg = ProgressArt.TitledPanel(offer.transform, "AdPanelBg", "Double it?", Vector2.Zero, new Vector2(1100f, 720f), Palette.UI.ButtonYellow);
            UiKit.Label(bg.transform, "Offer", "Watch an advert\nto get this gift again!", 56, Palette.UI.Text, Centre, new Vector2(60f, 40f), new Vector2(800f, 220f));
            ProgressArt.Picture(bg.transform, "OfferGift", HomeArt.Gift(), Centre, new Vector2(-400f, 40f), new Vector2(160f, 160f));
            rewards.noButton = UiKit.Button(bg.transform, "NoThanks", new Vector2(0.5f, 0f), new Vector2(-230f, 130f), new Vector2(400f, ProgressArt.OfferButtonHeight),
                Palette.UI.ButtonRed, "No thanks");
            rewards.yesButton = UiKit.Button(bg.transform, "Watch", new Vector2(0.5f, 0f), new Vector2(230f, 130f), new Vector2(400f, ProgressArt.OfferButtonHeight),
                Palette.UI.ButtonGreen, "Watch");
            rewards.yesButton.gameObject.AddComponent<AdButtonAnimator>();
            // The component keeps both the shade, which carries the whole offer, and the inner
            // panel, which is a child of it.
            rewards.watchAdPanel = offer;
            rewards.AdPanelBg = bg;
            return rewards;
        }

        static DailyReward Tile(Transform parent, int index, Vector2 at, Vector2 size, SaveManager save, DailyRewards rewards)
        {
            string day = "Day " + (index + 1).ToString(CultureInfo.InvariantCulture);
            // Sprite sizes are the canvas sizes divided by 100, so a 300 by 330 tile gets a face
            // of 3 by 3.3.
            var button = UiKit.Button(parent, "Reward" + (index + 1).ToString(CultureInfo.InvariantCulture), Centre, at, size, Palette.UI.Panel,
                face: ArtKit.Button(ArtKit.Darken(Palette.UI.Panel, 0.06f), size.X / 100f, size.Y / 100f));
            int i = index;
            // Each call of Tile has its own i, so each listener keeps its own tile's number: the
            // button named Reward7 sends 6.
            button.onClick.AddSceneListener(() => rewards.OnRewardButtonClicked(i));
            var tile = button.gameObject.AddComponent<DailyReward>();
            tile.saveManager = save;
            tile.rewardCoins = Coins[index];
            // Counted from zero, unlike the heading and the object's name: the tile that reads
            // "Day 1" holds 0.
            tile.rewardDayNumber = index;
            var t = button.transform;

            tile.offObject = Look(t, "Off", size, ArtKit.Darken(Palette.UI.Panel, 0.1f), day, Palette.UI.Text, 0.55f, Coins[index]);
            tile.activeObject = Look(t, "Active", size, Palette.UI.ButtonYellow, "Take!", UiKit.TextOn(Palette.UI.ButtonYellow), 1f, Coins[index]);
            tile.checkMarkObject = Look(t, "Claimed", size, ArtKit.Lighten(Palette.UI.ButtonGreen, 0.35f), day, Palette.UI.Text, 0.4f, Coins[index]);
            // The tick has the gift's position and size, and the gift in this look is faded to 0.4
            // so that the tick stands out.
            ProgressArt.Picture(tile.checkMarkObject.transform, "Tick", HomeArt.Tick(), Centre, new Vector2(0f, 10f), new Vector2(150f, 150f));
            // The three looks share one centre and size, so just one may be active at a time or
            // they would be drawn over each other. A new tile starts as off.
            tile.offObject.SetActive(true);
            tile.activeObject.SetActive(false);
            tile.checkMarkObject.SetActive(false);
            return tile;
        }

        /// <summary>One look of a tile: its face, the gift, the day (or "Take!") and the coins it gives.</summary>
        static GameObject Look(Transform tile, string name, Vector2 size, Engine.Rendering.Color face, string heading, Engine.Rendering.Color headingColor, float giftAlpha, int coinCount)
        {
            var look = GameObject.CreateUi(name, tile);
            UiKit.Place(look, Centre, Vector2.Zero, size);
            var image = look.AddComponent<Image>();
            image.sprite = ArtKit.Button(face, size.X / 100f, size.Y / 100f);
            // The looks cover the whole button, so their images must not catch taps meant for the
            // button beneath.
            image.raycastTarget = false;
            var gift = ProgressArt.Picture(look.transform, "Gift", HomeArt.Gift(), Centre, new Vector2(0f, 10f), new Vector2(150f, 150f));
            gift.color = Engine.Rendering.Color.white.WithAlpha(giftAlpha);
            // The shadow is for light headings, judged by the red channel alone, so a strongly red
            // colour would get one too.
            var title = UiKit.Label(look.transform, "Day", heading, 48, headingColor, new Vector2(0.5f, 1f), new Vector2(0f, -45f),
                new Vector2(size.X, 70f), shadow: headingColor.r > 0.9f);
            title.fontStyle = FontStyle.Bold;
            var coins = GameObject.CreateUi("Coins", look.transform);
            UiKit.Place(coins, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(size.X, 70f));
            ProgressArt.Picture(coins.transform, "Coin", ArtKit.Coin(0.35f), new Vector2(0.5f, 0.5f), new Vector2(-62f, 0f), new Vector2(56f, 56f));
            var amount = UiKit.Label(coins.transform, "Amount", coinCount.ToString(CultureInfo.InvariantCulture), 44, Palette.UI.Text, new Vector2(0.5f, 0.5f), new Vector2(42f, 0f), new Vector2(140f, 60f),
                TextAnchor.MiddleLeft);
            amount.fontStyle = FontStyle.Bold;
            return look;
        }
    }
}
