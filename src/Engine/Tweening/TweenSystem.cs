using System;
using System.Collections.Generic;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>Advances both tween libraries once a frame.</summary>
    internal static class TweenSystem
    {
        static readonly List<Tween> _tweens = new();
        static readonly List<CustomYieldInstruction> _released = new();
        static readonly Predicate<Tween> IsGone = static t => t._killed || t._parent != null;
        static bool _dirty;

        /// <summary>Tweens on their own (not inside a sequence), in creation order; may hold killed ones until the next update.</summary>
        internal static List<Tween> All => _tweens;

        internal static void Reset()
        {
            _tweens.Clear();
            _released.Clear();
            _dirty = false;
            LightTween.Reset();
        }

        internal static void Add(Tween tween) => _tweens.Add(tween);

        /// <summary>A tween was killed or moved into a sequence: drop it from the list at the next update.</summary>
        internal static void NoteGone() => _dirty = true;

        internal static void ReleaseWait(CustomYieldInstruction wait) => _released.Add(wait);

        internal static bool TargetGone(Tween tween) => tween._target is EngineObject obj && !obj.IsAlive();

        internal static void Update()
        {
            float scaled = Time.Time.deltaTime;
            float real = Time.Time.unscaledDeltaTime;

            // Tweens made during this pass start with the next frame.
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween._killed || tween._parent != null) continue;
                if (TargetGone(tween)) { tween.KillInternal(false); continue; }
                if (tween._paused) continue;
                try { tween.Advance(tween._realTime ? real : scaled); }
                catch (Exception ex)
                {
                    Log.Exception(ex, "A tween failed");
                    tween.KillInternal(false);
                }
            }
            if (_dirty)
            {
                _tweens.RemoveAll(IsGone);
                _dirty = false;
            }

            LightTween.Update(scaled, real);

            // Tweens advance after the timed step lists, so a list waiting for one that has just
            // finished carries on now rather than a frame late.
            for (int i = 0; i < _released.Count; i++) CoroutineScheduler.ResumeWaitsOn(_released[i]);
            _released.Clear();
        }
    }
}
