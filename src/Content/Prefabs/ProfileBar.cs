/*
 * Builds the menu's coin display and its advert offer in code, on one canvas with its own sorting
 * order. The SaveManager is added to the canvas object first, and the controls are handed to its
 * fields as they are made. It therefore lives and dies with that canvas, and a caller reaches the
 * widgets through the returned manager.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The menu's coin total in the top-left corner with its "+100" button, and the offer of 100
    /// ladoos for an advert, on a canvas above the menu's panels so the total shows while shopping.
    /// The <see cref="SaveManager"/> on it holds the player's profile for the whole menu.
    /// </summary>
    public static class ProfileBar
    {
        public const int SortingOrder = 30;
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Vector2 TopLeft = new(0f, 1f);

        public static SaveManager Build()
        {
            var canvas = UiKit.Canvas("ProfileCanvas", SortingOrder);
            var t = canvas.transform;
            var save = canvas.gameObject.AddComponent<SaveManager>();

            var box = GameObject.CreateUi("CoinBox", t);
            // Offsets run from the top-left corner, so a negative y goes down: the box sits 200
            // right and 75 down.
            UiKit.Place(box, TopLeft, new Vector2(200f, -75f), new Vector2(320f, 110f));
            var back = box.AddComponent<Image>();
            // Sprite sizes are canvas pixels / 100, so 3.2 by 1.1 matches the 320 by 110 box;
            // change both together.
            back.sprite = ArtKit.Bar(Palette.UI.Panel, 3.2f, 1.1f, outlined: true);
            back.raycastTarget = false;
            var icon = ProgressArt.Picture(box.transform, "CoinIcon", ArtKit.Coin(0.35f), new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 80f));
            save.coinUIImage = icon.gameObject;
            save.playerCoinsText = UiKit.Label(box.transform, "CoinText", "0", 60, Palette.UI.Text, new Vector2(0f, 0.5f), new Vector2(205f, 0f),
                new Vector2(200f, 100f), TextAnchor.MiddleLeft, shadow: true);

            save.watchAdButton = UiKit.Button(t, "MoreCoinsButton", TopLeft, new Vector2(445f, -75f), new Vector2(150f, 110f),
                Palette.UI.ButtonGreen, "+100");

            // The shade is the parent of the panel, so hiding watchAdPanel hides the whole offer,
            // while AdPanelBg can be scaled without the shade.
            var panel = ProgressArt.Shade(t, "WatchAdPanel");
            var bg = ProgressArt.TitledPanel(panel.transform, "AdPanelBg", "More Ladoos?", Vector2.Zero, new Vector2(1100f, 720f), Palette.UI.ButtonYellow);
            UiKit.Label(bg.transform, "Offer", "Watch an advert\nfor 100 ladoos!", 56, Palette.UI.Text, Centre, new Vector2(60f, 40f), new Vector2(800f, 220f));
            ProgressArt.Picture(bg.transform, "OfferCoin", ArtKit.Coin(0.45f), Centre, new Vector2(-400f, 40f), new Vector2(140f, 140f));
            // The two buttons stand 230 either side of the panel's middle; at 400 wide that leaves
            // a gap of 60 between them.
            save.noButton = UiKit.Button(bg.transform, "NoThanks", new Vector2(0.5f, 0f), new Vector2(-230f, 130f), new Vector2(400f, ProgressArt.OfferButtonHeight),
                Palette.UI.ButtonRed, "No thanks");
            save.yesButton = UiKit.Button(bg.transform, "Watch", new Vector2(0.5f, 0f), new Vector2(230f, 130f), new Vector2(400f, ProgressArt.OfferButtonHeight),
                Palette.UI.ButtonGreen, "Watch");
            save.watchAdPanel = panel;
            save.AdPanelBg = bg;
            return save;
        }
    }
}
