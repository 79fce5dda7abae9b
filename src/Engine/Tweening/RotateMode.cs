namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// How a rotation tween reads its target angle: the shortest way round, the literal angle
    /// (so 720 spins twice), or an amount added to the current angle.
    /// </summary>
    public enum RotateMode { Fast, FastBeyond360, LocalAxisAdd }
}
