using System.Collections.Generic;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The garage's vehicles, in the garage's order: the first is every new player's, the fourth is
    /// the reward vehicle that is given, never bought. Each rides a little differently.
    /// </summary>
    public static class VehicleCatalogue
    {
        public sealed record Entry(string Name, string Title, int Price, VehicleLook Look, VehicleTuning Tuning, string Feel)
        {
            public Prefab Template { get; } = VehiclePrefab.Named(Name, Tuning, Look);
        }

        public static readonly IReadOnlyList<Entry> All = new[]
        {
            new Entry("bike", "Bike", 0, VehicleLook.Bike, VehicleTuning.Default, "Steady all round"),
            // Light and quick to tilt, but slower on the flat.
            new Entry("scooter", "Scooter", 300, VehicleLook.Scooter,
                VehicleTuning.Default with { BodyMass = 0.8f, MaxSpeed = 13f, Acceleration = 90f, WheelieTorque = 175f }, "Light and nimble"),
            // Heavy and strong: it pushes hard and sits firmly, but lifts its nose slowly.
            new Entry("quad", "Quad", 700, VehicleLook.Quad,
                VehicleTuning.Default with { BodyMass = 1.4f, BackWheelMass = 1.2f, MaxSpeed = 16f, Acceleration = 135f, WheelieTorque = 140f }, "Heavy and strong"),
            // The prize: the fastest of them.
            new Entry("racer", "Star Racer", 1500, VehicleLook.StarRacer,
                VehicleTuning.Default with { BodyMass = 1.1f, MaxSpeed = 19f, Acceleration = 125f, WheelieTorque = 160f }, "The fastest of all"),
        };

        public static Entry First => All[0];

        public static List<Prefab> Templates()
        {
            var list = new List<Prefab>(All.Count);
            foreach (var entry in All) list.Add(entry.Template);
            return list;
        }
    }
}
