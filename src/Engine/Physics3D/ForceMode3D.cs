namespace TorvikRide.Engine.Physics3D
{
    /// <summary>How a force changes a point body's velocity.</summary>
    public enum ForceMode3D
    {
        /// <summary>Newtons for one step: mass counts, the step's length counts.</summary>
        Force,
        /// <summary>An impulse in newton-seconds: mass counts.</summary>
        Impulse,
        /// <summary>An acceleration for one step: mass does not count.</summary>
        Acceleration,
        /// <summary>A change of velocity at once: mass does not count.</summary>
        VelocityChange,
    }
}
