using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Vehicles;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The menu's garage: its button on the home screen's row opens a panel that shows one vehicle at a
    /// time, drawn on its wheels with its name and how it rides, with previous / next arrows, the
    /// price, and buy, select or the padlock. The reward vehicle carries its gift to open.
    /// </summary>
    public static class GaragePanel
    {
        public const int SortingOrder = 20;
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Vector2 PanelSize = new(1500f, 980f);
        /// <summary>Canvas pixels per world unit for the vehicles drawn in the garage.</summary>
        const float Scale = 300f;
        static readonly Vector2 ActionPlace = new(260f, -330f), ActionSize = new(420f, 150f);

        /// <param name="open">The button that opens the garage (on the home screen's row).</param>
        public static VehicleChanger Build(SaveManager save, Button open)
        {
            var canvas = UiKit.Canvas("GarageCanvas", SortingOrder);
            var t = canvas.transform;

            var root = ProgressArt.Shade(t, "GaragePanel");
            var panel = ProgressArt.TitledPanel(root.transform, "GaragePanelBg", "Garage", Vector2.Zero, PanelSize, Palette.UI.ButtonGreen);
            var p = panel.transform;
            var garage = panel.AddComponent<VehicleChanger>();
            garage.saveManager = save;
            // Every vehicle is for sale; only the reward vehicle waits for its gift.
            garage.lockOtherVehicles = false;

            int n = VehicleCatalogue.All.Count;
            garage.vehicles = new GameObject?[n];
            garage.vehicleParts = new VehicleData?[n];
            garage.vehiclePrices = new int[n];
            for (int i = 0; i < n; i++)
            {
                var entry = VehicleCatalogue.All[i];
                var display = Display(p, entry);
                garage.vehicles[i] = display;
                var data = display.AddComponent<VehicleData>();
                data.vehicleName = entry.Name;
                data.vehiclePrefab = entry.Template;
                garage.vehicleParts[i] = data;
                garage.vehiclePrices[i] = entry.Price;
                if (i == SaveManager.RewardVehicleIndex) Gift(display.transform, save, garage);
            }

            garage.previousButton = UiKit.Button(p, "PreviousButton", Centre, new Vector2(-620f, 60f), new Vector2(150f, 150f),
                Palette.UI.ButtonBlue, icon: ArtKit.Arrow(180f)).gameObject;
            garage.nextButton = UiKit.Button(p, "NextButton", Centre, new Vector2(620f, 60f), new Vector2(150f, 150f),
                Palette.UI.ButtonBlue, icon: ArtKit.Arrow(0f)).gameObject;
            garage.previousButton.GetComponent<Button>()!.onClick.AddSceneListener(garage.PreviousVehicle);
            garage.nextButton.GetComponent<Button>()!.onClick.AddSceneListener(garage.NextVehicle);

            ProgressArt.Picture(p, "PriceCoin", ArtKit.Coin(0.35f), Centre, new Vector2(-330f, -330f), new Vector2(90f, 90f));
            garage.priceText = UiKit.Label(p, "PriceText", "", 72, Palette.UI.Text, Centre, new Vector2(-140f, -330f), new Vector2(300f, 100f), TextAnchor.MiddleLeft);
            garage.priceText.fontStyle = FontStyle.Bold;

            var buy = UiKit.Button(p, "BuyButton", Centre, ActionPlace, ActionSize, Palette.UI.ButtonYellow, "Buy");
            buy.onClick.AddSceneListener(garage.BuyVehicle);
            garage.buyButton = buy.gameObject;
            InteractableLook.Add(buy);
            var select = UiKit.Button(p, "SelectButton", Centre, ActionPlace, ActionSize, Palette.UI.ButtonGreen, VehicleChanger.SelectLabel);
            select.onClick.AddSceneListener(garage.SaveSelectedVehicle);
            garage.selectButton = select.gameObject;
            InteractableLook.Add(select);
            var locked = UiKit.Button(p, "LockedButton", Centre, ActionPlace, ActionSize, Palette.UI.ButtonGrey, "Locked", icon: ProgressArt.Padlock());
            locked.interactable = false;
            garage.lockedButton = locked.gameObject;

            var close = UiKit.Button(p, "CloseButton", new Vector2(1f, 1f), new Vector2(-70f, -60f), new Vector2(110f, 110f), Palette.UI.ButtonRed, "X");
            open.onClick.AddSceneListener(() => ProgressArt.PopOpen(root, panel.transform));
            close.onClick.AddSceneListener(() => ProgressArt.PopClose(root, panel.transform));
            root.SetActive(false);
            return garage;
        }

        /// <summary>One vehicle on its wheels, with its name and its feel; hidden until the garage shows it.</summary>
        static GameObject Display(Transform panel, VehicleCatalogue.Entry entry)
        {
            var root = GameObject.CreateUi(entry.Title.Replace(" ", "") + "Display", panel);
            UiKit.Place(root, Centre, new Vector2(0f, 20f), new Vector2(1000f, 560f));
            var title = UiKit.Label(root.transform, "Name", entry.Title, 80, Palette.UI.Text, Centre, new Vector2(0f, 230f), new Vector2(900f, 100f));
            title.fontStyle = FontStyle.Bold;
            UiKit.Label(root.transform, "Feel", entry.Feel, 48, Palette.UI.Text, Centre, new Vector2(0f, 150f), new Vector2(900f, 70f));

            var tune = entry.Tuning;
            float wheelBase = tune.FrontAxleX - tune.BackAxleX;
            var axles = new Vector2(0f, -140f);
            float wheel = VehicleTuning.WheelRadius * 2f * Scale;
            var body = Sprite(root.transform, "Body", VehicleArt.Frame(entry.Look, wheelBase), axles);
            Picture(root.transform, "BackWheel", ArtKit.Wheel(VehicleTuning.WheelRadius), axles + new Vector2(-wheelBase * 0.5f * Scale, 0f), new Vector2(wheel, wheel));
            Picture(root.transform, "FrontWheel", ArtKit.Wheel(VehicleTuning.WheelRadius), axles + new Vector2(wheelBase * 0.5f * Scale, 0f), new Vector2(wheel, wheel));
            // The body over its wheels, as on the track.
            body.transform.SetAsLastSibling();
            root.AddComponent<VehicleParts>().vehicleBodyImage = body;
            root.SetActive(false);
            return root;
        }

        /// <summary>A sprite drawn at its own size, with its pivot at <paramref name="pivotAt"/>.</summary>
        static Image Sprite(Transform parent, string name, Sprite sprite, Vector2 pivotAt)
        {
            var b = sprite.bounds;
            return Picture(parent, name, sprite, pivotAt + new Vector2(b.center.X, b.center.Y) * Scale, new Vector2(b.size.X, b.size.Y) * Scale);
        }

        static Image Picture(Transform parent, string name, Sprite sprite, Vector2 at, Vector2 size)
        {
            var image = ProgressArt.Picture(parent, name, sprite, Centre, at, size);
            image.raycastTarget = false;
            return image;
        }

        /// <summary>The reward vehicle's gift: opening it gives the vehicle, and it is gone once given.</summary>
        static void Gift(Transform display, SaveManager save, VehicleChanger garage)
        {
            var gift = UiKit.Button(display, "GiftButton", Centre, new Vector2(-420f, 10f), new Vector2(240f, 110f),
                Palette.UI.ButtonRed, "Gift!", icon: ArtKit.Star(Palette.UI.ButtonYellow, 0.6f));
            var keeper = gift.gameObject.AddComponent<RewardGift>();
            keeper.saveManager = save;
            gift.onClick.AddSceneListener(() =>
            {
                save.UnlockRewardVehicle();
                garage.CheckButtons();
                gift.gameObject.SetActive(false);
            });
        }
    }
}
