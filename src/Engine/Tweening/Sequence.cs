using System;
using System.Collections.Generic;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// Tweens and callbacks on one timeline. The sequence plays as one tween (delay, loops, ease
    /// of its timeline; linear by default); each tween in it reads its start values when the
    /// timeline reaches it, so tweens appended one after another on the same value chain up.
    /// </summary>
    public sealed class Sequence : Tween
    {
        readonly List<SequenceItem> _items = new();
        float _lastAt;
        int _renderedLoop = -1;

        internal Sequence() : base(0f)
        {
            _ease = Ease.Linear;
        }

        /// <summary>Adds the tween at the end of the timeline.</summary>
        public Sequence Append(Tween tween) => Place(_duration, tween);

        /// <summary>Adds the tween at the same place as the tween added last.</summary>
        public Sequence Join(Tween tween) => Place(_lastAt, tween);

        public Sequence Insert(float atPosition, Tween tween) => Place(MathF.Max(0f, atPosition), tween);

        public Sequence AppendInterval(float interval)
        {
            EnsureOpen();
            _duration += MathF.Max(0f, interval);
            return this;
        }

        /// <summary>Shifts everything already placed later by the interval.</summary>
        public Sequence PrependInterval(float interval)
        {
            EnsureOpen();
            interval = MathF.Max(0f, interval);
            foreach (var item in _items) item.At += interval;
            _duration += interval;
            _lastAt += interval;
            return this;
        }

        public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

        public Sequence InsertCallback(float atPosition, Action callback)
        {
            EnsureOpen();
            if (callback == null) throw new ArgumentNullException(nameof(callback));
            atPosition = MathF.Max(0f, atPosition);
            _items.Add(new SequenceItem(atPosition, callback));
            _duration = MathF.Max(_duration, atPosition);
            return this;
        }

        Sequence Place(float at, Tween tween)
        {
            EnsureOpen();
            if (tween == null) throw new ArgumentNullException(nameof(tween));
            if (tween == this) throw new InvalidOperationException("A sequence cannot hold itself.");
            if (tween._killed) throw new InvalidOperationException("A killed tween cannot join a sequence.");
            if (tween._parent != null) throw new InvalidOperationException("The tween is already in a sequence.");
            if (tween._started) throw new InvalidOperationException("A tween that has started cannot join a sequence.");
            tween._parent = this;
            TweenSystem.NoteGone();
            _items.Add(new SequenceItem(at, tween));
            _lastAt = at;
            _duration = MathF.Max(_duration, at + tween.TimelineLength);
            return this;
        }

        void EnsureOpen()
        {
            if (_started) throw new InvalidOperationException("A sequence cannot change once it has started.");
        }

        internal override void Render(int loop, float loopTime)
        {
            float progress = _duration > 0f ? loopTime / _duration : 1f;
            if (_loopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
            float position = Easing.Evaluate(_ease, progress, _overshoot) * _duration;
            if (loop != _renderedLoop)
            {
                if (_renderedLoop >= 0)
                {
                    if (_loopType == LoopType.Yoyo)
                    {
                        RenderItems((_renderedLoop & 1) == 0 ? _duration : 0f);
                    }
                    else
                    {
                        // A restarting loop first plays out the old one, so its end callbacks and values happen.
                        RenderItems(_duration);
                        foreach (var item in _items) item.Fired = false;
                    }
                }
                _renderedLoop = loop;
            }
            RenderItems(position);
        }

        void RenderItems(float position)
        {
            // Tweens going back before their start are wound back last to first, so where several
            // drive one value the earliest one's start is what remains; then the rest play in order.
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                float t = position - item.At;
                if (item.Tween == null)
                {
                    if (t < 0f) item.Fired = false;
                }
                else if (t < item.Tween._delay)
                {
                    RenderTween(item.Tween, t);
                }
            }
            for (int i = 0; i < _items.Count; i++)
            {
                if (_killed) return;
                var item = _items[i];
                float t = position - item.At;
                if (item.Tween == null)
                {
                    if (t >= -Epsilon && !item.Fired)
                    {
                        item.Fired = true;
                        Fire(item.Callback);
                    }
                }
                else if (t >= item.Tween._delay)
                {
                    RenderTween(item.Tween, t);
                }
            }
        }

        static void RenderTween(Tween tween, float t)
        {
            if (tween._killed) return;
            if (TweenSystem.TargetGone(tween)) { tween.KillInternal(false); return; }
            tween.Goto(t);
        }

        internal override void OnKilled()
        {
            foreach (var item in _items) item.Tween?.KillInternal(false);
        }
    }
}
