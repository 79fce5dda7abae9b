namespace TorvikRide.Engine.Physics
{
    /// <summary>How a body moves: under forces, only where it is put, or never.</summary>
    public enum RigidbodyType2D
    {
        Dynamic,
        Kinematic,
        Static,
    }
}
