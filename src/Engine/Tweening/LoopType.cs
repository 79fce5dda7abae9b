namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// How a looping tween carries on: from the start again, back and forth, or onwards by one
    /// more span each loop.
    /// </summary>
    public enum LoopType { Restart, Yoyo, Incremental }
}
