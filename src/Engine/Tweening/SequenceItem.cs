using System;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>A tween or a callback placed at a time in a sequence.</summary>
    internal sealed class SequenceItem
    {
        public float At;
        public readonly Tween? Tween;
        public readonly Action? Callback;
        public bool Fired;

        public SequenceItem(float at, Tween tween) { At = at; Tween = tween; }
        public SequenceItem(float at, Action callback) { At = at; Callback = callback; }
    }
}
