using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Player;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// Bikes for the two earlier riding controllers: the same frame on two sprung wheels, with no
    /// rider skeleton, bubble or ground check, since nothing in a level looks for them.
    /// </summary>
    public static class EarlierVehiclePrefab
    {
        public static readonly Prefab Bike = new("EarlierBike", () => Build(true));
        public static readonly Prefab V2 = new("EarlierVehicleV2", () => Build(false));

        static GameObject Build(bool bike)
        {
            var tune = VehicleTuning.Default;
            var root = new GameObject(bike ? "BikeController" : "VehicleControllerV2") { tag = "Player", layer = VehiclePrefab.VehicleLayer() };
            var body = root.AddComponent<Rigidbody2D>();
            body.mass = tune.BodyMass;
            body.sleepingAllowed = false;
            // The long frame these controllers were tuned on: their drive lifts the nose, and its tail keeps them on the wheels.
            var frame = root.AddComponent<BoxCollider2D>();
            frame.size = new Vector2(2f, 0.5f);
            var back = VehiclePrefab.Wheel(root, "BackTire", tune.BackAxleX, tune.BackWheelMass, tune.AxleY);
            var front = VehiclePrefab.Wheel(root, "FrontTire", tune.FrontAxleX, tune.FrontWheelMass, tune.AxleY);
            var art = VehiclePrefab.Child(root, "BikeArt", new Vector2((tune.BackAxleX + tune.FrontAxleX) * 0.5f, tune.AxleY));
            var r = art.AddComponent<SpriteRenderer>();
            // A grey frame, so an earlier bike is never mistaken for the hero's.
            r.sprite = ArtKit.BikeFrame(tune.FrontAxleX - tune.BackAxleX, Color.FromHex(0x8A8F98));
            r.sortingOrder = 3;
            VehiclePrefab.Join(root.AddComponent<WheelJoint2D>(), back.GetComponent<Rigidbody2D>()!, tune.BackAxleX, tune);
            VehiclePrefab.Join(root.AddComponent<WheelJoint2D>(), front.GetComponent<Rigidbody2D>()!, tune.FrontAxleX, tune);

            if (bike)
            {
                var c = root.AddComponent<BikeController>();
                c.carRigidbody = body;
                c.backTire = back.GetComponent<Rigidbody2D>();
                c.frontTire = front.GetComponent<Rigidbody2D>();
            }
            else
            {
                var c = root.AddComponent<VehicleControllerV2>();
                c.carRigidbody = body;
                c.backTire = back.GetComponent<Rigidbody2D>();
                c.frontTire = front.GetComponent<Rigidbody2D>();
            }
            return root;
        }
    }
}
