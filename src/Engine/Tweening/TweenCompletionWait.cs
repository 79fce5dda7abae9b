using TorvikRide.Engine.Coroutines;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>Holds a timed step list until its tween has completed or been killed.</summary>
    internal sealed class TweenCompletionWait : CustomYieldInstruction
    {
        readonly Tween _tween;

        public TweenCompletionWait(Tween tween) { _tween = tween; }

        public override bool keepWaiting => !_tween._complete && !_tween._killed;
    }
}
