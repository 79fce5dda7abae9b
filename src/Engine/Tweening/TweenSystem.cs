namespace TorvikRide.Engine.Tweening
{
    /// <summary>Advances both tween libraries once a frame.</summary>
    internal static class TweenSystem
    {
        internal static void Reset() { }
        internal static void Update() { }
    }
}
