/*
 * Names the curves that Easing.Evaluate switches on; Linear comes first, so a default-initialised
 * value is Linear, and a value without a case there runs linear too.
 */
namespace TorvikRide.Engine.Tweening
{
    /// <summary>The curves a tween's progress can follow.</summary>
    public enum Ease
    {
        Linear,
        InSine, OutSine, InOutSine,
        InQuad, OutQuad, InOutQuad,
        InCubic, OutCubic, InOutCubic,
        InQuart, OutQuart, InOutQuart,
        InQuint, OutQuint, InOutQuint,
        InExpo, OutExpo, InOutExpo,
        InCirc, OutCirc, InOutCirc,
        InBack, OutBack, InOutBack,
        InElastic, OutElastic, InOutElastic,
        InBounce, OutBounce, InOutBounce,
        Flash,
    }
}
