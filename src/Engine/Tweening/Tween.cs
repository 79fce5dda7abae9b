using System;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// A running tween or sequence. Its state is a point on its own timeline (delay, then the
    /// loops), so a sequence can place it anywhere and move it back and forth. A tween on its
    /// own is advanced once a frame and killed when it completes. Settings are the fluent
    /// extensions of <see cref="TweenSettings"/>; set them before the tween is added to a sequence.
    /// </summary>
    public abstract class Tween
    {
        /// <summary>Frame times summed in floats fall a hair short of round durations; this much counts as arrived.</summary>
        internal const float Epsilon = 1e-5f;

        enum Phase : byte { Before, Running, After }

        internal Ease _ease = Ease.OutQuad;
        internal float _overshoot = Easing.DefaultOvershoot;
        internal float _delay;
        internal float _duration;
        internal int _loops = 1;
        internal LoopType _loopType;
        internal bool _relative;
        internal bool _realTime;
        internal object? _target;
        internal object? _id;
        internal Action? _onStart, _onUpdate, _onComplete, _onKill;
        internal Sequence? _parent;

        internal bool _killed;
        internal bool _paused;
        /// <summary>Its clock runs on, but it writes nothing until shown again (see <c>SetShown</c>).</summary>
        internal bool _hidden;
        internal bool _started;
        internal bool _complete;
        internal float _elapsed;
        int _loopOffset;
        Phase _phase;
        TweenCompletionWait? _wait;

        private protected Tween(float duration)
        {
            _duration = duration > 0f ? duration : 0f;
        }

        public object? Target => _target;
        public object? Id => _id;

        /// <summary>False once killed (a finished tween is killed at once).</summary>
        public bool IsActive() => !_killed;
        public bool IsPlaying() => !_killed && !_paused && !_complete;
        public bool IsComplete() => _complete;

        /// <summary>The length of one loop, or of all loops (infinite when it loops for ever); without the delay.</summary>
        public float Duration(bool includeLoops = true)
        {
            if (!includeLoops) return _duration;
            return _loops < 0 ? float.PositiveInfinity : _duration * _loops;
        }

        /// <summary>Time played since the delay ended, over all loops or within the current one.</summary>
        public float Elapsed(bool includeLoops = true)
        {
            float played = MathF.Max(0f, _elapsed - _delay);
            if (includeLoops) return played + _loopOffset * _duration;
            if (_duration <= 0f) return 0f;
            if (_complete) return _duration;
            return played - MathF.Floor(played / _duration) * _duration;
        }

        /// <summary>
        /// Stops the tween for good; with <paramref name="complete"/> it first jumps to its end
        /// value and fires OnComplete. A tween inside a sequence lives and dies with the sequence.
        /// </summary>
        public void Kill(bool complete = false)
        {
            if (_killed || _parent != null) return;
            if (complete) GotoEnd();
            KillInternal(true);
        }

        /// <summary>Jumps to the end value, fires OnComplete and kills the tween.</summary>
        public void Complete()
        {
            if (_killed || _parent != null) return;
            GotoEnd();
        }

        /// <summary>A wait for a timed step list that holds until the tween completes or is killed.</summary>
        public CustomYieldInstruction WaitForCompletion() => _wait ??= new TweenCompletionWait(this);

        // ---- the timeline ----

        int EffectiveLoops => _loops >= 0 ? _loops : (_parent != null ? 1 : -1);

        /// <summary>The span this tween takes in a sequence: delay plus its loops (an endless one counts once).</summary>
        internal float TimelineLength => _delay + _duration * (_loops < 0 ? 1 : _loops);

        /// <summary>Reads the values the tween starts from; called once, when its delay is over.</summary>
        internal virtual void ReadStart() { }

        /// <summary>Shows the tween at a time within a loop (loopTime in [0, duration]).</summary>
        internal abstract void Render(int loop, float loopTime);

        internal virtual void OnKilled() { }

        /// <summary>A frame's worth of time for a tween on its own.</summary>
        internal void Advance(float dt)
        {
            if (dt <= 0f || _killed) return;
            float t = _elapsed + dt;
            if (_loops < 0 && _duration > 0f)
            {
                // Keep an endless tween's clock small so floats stay precise; whole back-and-forth
                // pairs are dropped so a yoyo keeps its direction.
                float span = 2f * _duration;
                float played = t - _delay;
                if (played > span * 2f)
                {
                    int pairs = (int)(played / span) - 1;
                    t -= pairs * span;
                    _loopOffset += 2 * pairs;
                }
            }
            Goto(t);
        }

        /// <summary>Moves to a time on the tween's own timeline; negative or inside the delay means not yet started.</summary>
        internal void Goto(float t)
        {
            if (_killed) return;
            _elapsed = t;
            if (t < _delay)
            {
                if (_started && _phase != Phase.Before)
                {
                    _phase = Phase.Before;
                    _complete = false;
                    Render(_loopOffset, 0f);
                }
                return;
            }
            if (!_started && !Begin()) return;

            float played = t - _delay;
            int loops = EffectiveLoops;
            if (loops >= 0 && played >= _duration * loops - Epsilon)
            {
                Finish(Math.Max(loops - 1, 0));
                return;
            }
            _phase = Phase.Running;
            _complete = false;
            if (_hidden) return;
            int loop = _duration > 0f ? (int)(played / _duration) : 0;
            float loopTime = MathF.Min(played - loop * _duration, _duration);
            Render(loop + _loopOffset, loopTime);
            Fire(_onUpdate);
        }

        internal void GotoEnd()
        {
            if (_killed) return;
            if (!_started && !Begin()) return;
            int loops = _loops < 0 ? 1 : _loops;
            _elapsed = _delay + _duration * loops;
            Finish(Math.Max(loops - 1, 0) + _loopOffset);
        }

        bool Begin()
        {
            _started = true;
            ReadStart();
            Fire(_onStart);
            return !_killed;
        }

        void Finish(int lastLoop)
        {
            if (_phase == Phase.After) return;
            _phase = Phase.After;
            Render(lastLoop, _duration);
            Fire(_onUpdate);
            if (_killed) return;
            if (!_complete)
            {
                _complete = true;
                if (_wait != null) TweenSystem.ReleaseWait(_wait);
                Fire(_onComplete);
            }
            if (_parent == null) KillInternal(true);
        }

        internal void KillInternal(bool fireOnKill)
        {
            if (_killed) return;
            _killed = true;
            TweenSystem.NoteGone();
            if (_wait != null && !_complete) TweenSystem.ReleaseWait(_wait);
            OnKilled();
            if (fireOnKill) Fire(_onKill);
        }

        internal static void Fire(Action? callback)
        {
            if (callback == null) return;
            try { callback(); }
            catch (Exception ex) { Log.Exception(ex, "A tween callback failed"); }
        }
    }
}
