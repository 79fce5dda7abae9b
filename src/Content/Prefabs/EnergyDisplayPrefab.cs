/*
 * Lays out the energy display from the bar constants. The tray's width follows from the number,
 * width and gap of the bars plus the padding, and the button and bolt are placed from half that
 * width, so they move outwards when bars are added. The order in which Build creates things
 * matters: the tray has to become child 0 and the button child 1.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// A scene's energy display at the top of the screen: child 0 holds the ten bar images in
    /// order over a dark tray, child 1 is the watch-an-advert button (bound in the main menu).
    /// Instantiate it in any scene that shows the bars; it hands them to the energy manager itself.
    /// </summary>
    public static class EnergyDisplayPrefab
    {
        public const int SortingOrder = 100;
        public const int Bars = EnergyManager.DefaultMaxEnergyBars;

        public static readonly Prefab Prefab = new("EnergyDisplay", Build);

        const float BarWidth = 50f, BarHeight = 70f, BarGap = 12f, TrayPadding = 18f;
        static readonly Vector2 TopCentre = new(0.5f, 1f);

        static GameObject Build()
        {
            var canvas = UiKit.Canvas("EnergyDisplay", SortingOrder);
            var root = canvas.transform;
            canvas.gameObject.AddComponent<AssignEnergybars>();

            // Ten bars give 10 × 50 + 9 × 12 + 2 × 18 = 644 wide, and the height is 70 + 36 = 106.
            float trayWidth = Bars * BarWidth + (Bars - 1) * BarGap + 2f * TrayPadding;
            float trayHeight = BarHeight + 2f * TrayPadding;
            var tray = GameObject.CreateUi("EnergyBars", root);
            // The centre hangs half the tray's height plus 20 below the screen's top edge, which
            // leaves a margin of 20 above it.
            UiKit.Place(tray, TopCentre, new Vector2(0f, -20f - trayHeight * 0.5f), new Vector2(trayWidth, trayHeight));
            var trayImage = tray.AddComponent<Image>();
            // Sprite sizes count 100 pixels to the unit, so 644 by 106 becomes 6.44 by 1.06.
            trayImage.sprite = Sprite.RoundedRect("EnergyTray", trayWidth / 100f, trayHeight / 100f, 0.24f, Palette.UI.BarBack,
                Palette.UI.ButtonOutline, 0.06f);
            trayImage.raycastTarget = false;

            // Made once and shared by all the bars.
            var barSprite = Sprite.RoundedRect("EnergyBar", BarWidth / 100f, BarHeight / 100f, 0.12f, Palette.UI.BarFill,
                Palette.UI.ButtonOutline, 0.05f, ArtKit.Lighten(Palette.UI.BarFill, 0.3f), GradientDirection.Vertical);
            for (int i = 0; i < Bars; i++)
            {
                var bar = GameObject.CreateUi("Bar" + (i + 1), tray.transform);
                // With ten bars the first centre is at -322 + 18 + 25 = -279 and each next one 62
                // further right, so the last lands at 279 and the row is centred.
                float x = -trayWidth * 0.5f + TrayPadding + BarWidth * 0.5f + i * (BarWidth + BarGap);
                UiKit.Place(bar, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(BarWidth, BarHeight));
                var image = bar.AddComponent<Image>();
                image.sprite = barSprite;
                image.raycastTarget = false;
            }

            // The 180 wide button starts at 322 + 110 - 90 = 342, which is 20 clear of the tray.
            UiKit.Button(root, "WatchAdButton", TopCentre, new Vector2(trayWidth * 0.5f + 110f, -20f - trayHeight * 0.5f),
                new Vector2(180f, trayHeight), Palette.UI.ButtonGreen, "+2", icon: ArtKit.Bolt());

            // Created last so that it takes neither of the two child places that are spoken for.
            var bolt = GameObject.CreateUi("Bolt", root);
            UiKit.Place(bolt, TopCentre, new Vector2(-trayWidth * 0.5f - 60f, -20f - trayHeight * 0.5f), new Vector2(90f, 90f));
            var boltImage = bolt.AddComponent<Image>();
            boltImage.sprite = ArtKit.Bolt();
            boltImage.preserveAspect = true;
            boltImage.raycastTarget = false;
            return canvas.gameObject;
        }
    }
}
