using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The persistent energy manager with what it shows itself: the no-energy pop-up and the
    /// watch-an-advert offer. Both travel with the manager from scene to scene; the bars belong to
    /// each scene's display (<see cref="EnergyDisplayPrefab"/>).
    /// </summary>
    public static class EnergyManagerPrefab
    {
        /// <summary>Over every menu, under the simulated adverts.</summary>
        public const int SortingOrder = 20000;

        public static readonly Prefab Prefab = new("EnergyManager", Build);

        static readonly Vector2 Centre = new(0.5f, 0.5f);

        static GameObject Build()
        {
            var canvas = UiKit.Canvas("EnergyManager", SortingOrder);
            var root = canvas.transform;
            var manager = canvas.gameObject.AddComponent<EnergyManager>();
            manager.energyBarsUI = new GameObject?[EnergyManager.DefaultMaxEnergyBars];

            // The offer: a dimmed screen that takes every press, and the panel on it.
            var offer = GameObject.CreateUi("WatchAdPanel", root);
            var offerRect = (RectTransform)offer.transform;
            offerRect.anchorMin = Vector2.Zero;
            offerRect.anchorMax = Vector2.One;
            offerRect.sizeDelta = Vector2.Zero;
            offer.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.55f);

            var panel = UiKit.Panel(offer.transform, "AdPanelBg", "More energy", Centre, new Vector2(0f, -40f), new Vector2(1150f, 640f),
                Palette.UI.ButtonBlue);
            var bolt = GameObject.CreateUi("Bolt", panel.transform);
            UiKit.Place(bolt, Centre, new Vector2(-420f, 40f), new Vector2(150f, 150f));
            var boltImage = bolt.AddComponent<Image>();
            boltImage.sprite = ArtKit.Bolt(1.5f);
            boltImage.preserveAspect = true;
            boltImage.raycastTarget = false;
            UiKit.Label(panel.transform, "Message", "Watch an advert\nto get 2 energy bars?", 52, Palette.UI.Text, Centre,
                new Vector2(90f, 40f), new Vector2(800f, 220f));
            var yes = UiKit.Button(panel.transform, "YesButton", new Vector2(0.5f, 0f), new Vector2(-250f, 120f), new Vector2(420f, ProgressArt.OfferButtonHeight),
                Palette.UI.ButtonGreen, "Watch");
            var no = UiKit.Button(panel.transform, "NoButton", new Vector2(0.5f, 0f), new Vector2(250f, 120f), new Vector2(420f, ProgressArt.OfferButtonHeight),
                Palette.UI.ButtonGrey, "No thanks");

            // The pop-up sits over the offer's top edge, so both read at once.
            var popup = GameObject.CreateUi("NoEnergy", root);
            UiKit.Place(popup, Centre, new Vector2(0f, 340f), new Vector2(860f, 170f));
            var popupImage = popup.AddComponent<Image>();
            popupImage.sprite = ArtKit.Button(Palette.UI.ButtonRed, 8.6f, 1.7f);
            popupImage.raycastTarget = false;
            var popupText = UiKit.Label(popup.transform, "Text", "Out of energy!", 72, Palette.UI.TextLight, Centre, Vector2.Zero,
                new Vector2(820f, 150f), TextAnchor.MiddleCenter, shadow: true);
            popupText.fontStyle = FontStyle.Bold;
            // Hidden until the manager's first frame gives it scale 0 and shows it.
            popup.SetActive(false);

            manager.noEnergy = popup;
            manager.watchAdPanel = offer;
            manager.AdPanelBg = panel;
            manager.yesButton = yes;
            manager.noButton = no;
            return canvas.gameObject;
        }
    }
}
