/*
 * Builds a small garage screen in code for tests of VehicleChanger and SaveManager, without
 * loading the menu scene. The constructor starts the host, runs the caller's preparation, creates
 * and wires the objects in one Build call and then runs a frame. Tests work through the public
 * fields, and disposing the rig disposes the host.
 */
using System;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Vehicles;

namespace TorvikRide.Game.Tests.Vehicles
{
    /// <summary>A garage of four vehicles (bike, scooter, quad, racer at 0, 300, 700, 1500) over the menu's profile, with its offer panel.</summary>
    sealed class GarageRig : IDisposable
    {
        /// <summary>
        /// Names and Prices share their index with the garage's vehicles and parts: index 1 is the
        /// scooter at 300. A new vehicle needs an entry in both.
        /// </summary>
        public static readonly string[] Names = { "bike", "scooter", "quad", "racer" };
        public static readonly int[] Prices = { 0, 300, 700, 1500 };

        public readonly TestHost Host;
        public VehicleChanger Garage = null!;
        public SaveManager Save = null!;
        public Button Select = null!, Buy = null!, Locked = null!, Next = null!, Previous = null!;
        public Text Price = null!;
        public GameObject Offer = null!;

        public GarageRig(Action? before = null)
        {
            Host = new TestHost();
            // Runs with the host up but before SaveManager and the garage exist, so saved values
            // written here are in place when they start.
            before?.Invoke();
            Host.Build(() =>
            {
                var t = UiKit.Canvas().transform;
                Save = new GameObject("SaveManager").AddComponent<SaveManager>();
                Offer = GameObject.CreateUi("Offer", t);
                Save.watchAdPanel = Offer;
                var root = GameObject.CreateUi("Garage", t);
                Garage = root.AddComponent<VehicleChanger>();
                Garage.saveManager = Save;
                // Both arrays must exist at full length before the loop below fills them.
                Garage.vehicles = new GameObject?[Names.Length];
                Garage.vehicleParts = new VehicleData?[Names.Length];
                Garage.vehiclePrices = Prices;
                for (int i = 0; i < Names.Length; i++)
                {
                    var display = GameObject.CreateUi(Names[i], root.transform);
                    Garage.vehicles[i] = display;
                    Garage.vehicleParts[i] = display.AddComponent<VehicleData>();
                    Garage.vehicleParts[i]!.vehicleName = Names[i];
                }
                Select = Button(root, "Select");
                Buy = Button(root, "Buy");
                Locked = Button(root, "Locked");
                Next = Button(root, ">");
                Previous = Button(root, "<");
                Garage.selectButton = Select.gameObject;
                Garage.buyButton = Buy.gameObject;
                Garage.lockedButton = Locked.gameObject;
                Garage.nextButton = Next.gameObject;
                Garage.previousButton = Previous.gameObject;
                Garage.priceText = UiKit.Label(root.transform, "Price", "", 40, Color.black, Vector2.Zero, Vector2.Zero, new Vector2(100f, 50f));
                Price = Garage.priceText;
            });
            Host.Frame();
            // Hidden after the first frame, so a test that later finds the panel active knows that
            // something opened it.
            Offer.SetActive(false);
        }

        /// <summary>
        /// The object's name is the label plus "Button": "Select" gives "SelectButton", and the
        /// next button is "&gt;Button".
        /// </summary>
        static Button Button(GameObject parent, string label) =>
            UiKit.Button(parent.transform, label + "Button", Vector2.Zero, Vector2.Zero, new Vector2(100f, 50f), label: label);

        /// <summary>
        /// Passing true includes inactive children, so the label can be read while the button is
        /// hidden.
        /// </summary>
        public string SelectLabel => Select.GetComponentInChildren<Text>(true)!.text;

        public void Dispose() => Host.Dispose();
    }
}
