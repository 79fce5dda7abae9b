using System.Numerics;
namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// A vehicle's masses, wheel placing and springs, and the controller's speed, push and tilt
    /// torque: together they decide how it rides.
    /// </summary>
    public sealed record VehicleTuning
    {
        /// <summary>Big wheels roll over the track's kinks without catching.</summary>
        public const float WheelRadius = 0.45f;
        /// <summary>Grippy tyres (and ground), so a push on the frame turns into rolling rather than sliding.</summary>
        public const float TyreFriction = 0.9f;

        /// <summary>1 kg, the engine's default: the start boost's 11 N then takes the bike to 15 m/s in under 4 s.</summary>
        public float BodyMass { get; init; } = 1f;
        /// <summary>A heavy back wheel carries the weight, so the tilt's 4.5 N·m can lift the front.</summary>
        public float BackWheelMass { get; init; } = 1f;
        /// <summary>A light front wheel: the lift only has to raise this and the frame's small share.</summary>
        public float FrontWheelMass { get; init; } = 0.15f;
        /// <summary>The back axle sits just behind the centre of mass (frame centre + 0.1 forward): the
        /// tilt lifts the front in half a second, and the levelling torque still holds it from going over.</summary>
        public float BackAxleX { get; init; } = 0.05f;
        /// <summary>A long fork: the front wheel far ahead keeps a hard push from tipping the bike backwards.</summary>
        public float FrontAxleX { get; init; } = 1.2f;
        /// <summary>The axles hang this far below the frame's centre, clearing the hills' crests.</summary>
        public float AxleY { get; init; } = -0.6f;
        /// <summary>Where the frame's weight (its centre of mass before the controller moves it) sits along the bike.</summary>
        public float FrameOffsetX { get; init; }
        /// <summary>6 Hz springs soak up a landing of a few metres without the frame touching down.</summary>
        public float SuspensionFrequency { get; init; } = 6f;
        /// <summary>0.7 of critical damping: one soft rebound, no bouncing.</summary>
        public float SuspensionDamping { get; init; } = 0.7f;

        /// <summary>A small skid behind the back tyre, from the back axle: a bike that lands steeply nose-up with
        /// nobody steering (stunned) rocks back onto its wheels, while a rider holding the nose up still goes over.</summary>
        public Vector2 Tail { get; init; } = new(-0.45f, -0.05f);
        /// <summary>The skid's radius; 0 leaves it off.</summary>
        public float TailRadius { get; init; } = 0.06f;

        /// <summary>The controller's top speed on the flat, m/s.</summary>
        public float MaxSpeed { get; init; } = 15f;
        /// <summary>The controller's push while forward is held.</summary>
        public float Acceleration { get; init; } = 100f;
        /// <summary>The controller's tilt torque: how quickly the nose lifts or drops.</summary>
        public float WheelieTorque { get; init; } = 150f;

        public static readonly VehicleTuning Default = new();
    }
}
