namespace TorvikRide.Engine.Physics
{
    /// <summary>A force acts over the next step (N, N·m); an impulse changes the velocity at once (N·s).</summary>
    public enum ForceMode2D
    {
        Force,
        Impulse,
    }
}
