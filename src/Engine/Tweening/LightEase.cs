namespace TorvikRide.Engine.Tweening
{
    /// <summary>The curves of the lighter tween library.</summary>
    public enum LightEase
    {
        Linear,
        /// <summary>Shoots to the target value, swings back and settles on the start value.</summary>
        PunchScale,
        OutBack,
        InBack,
        OutCubic,
        InOutSine,
    }
}
