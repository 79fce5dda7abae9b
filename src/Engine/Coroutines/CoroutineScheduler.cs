/*
 * Runs each coroutine by calling MoveNext and recording what the yielded value waits for. Start
 * adds it to the running list and takes the first step; the Resume methods, called in different
 * phases of the frame, advance those whose wait is over. Finish marks a coroutine done and can
 * wake the ones waiting on it, but the entry stays listed until Compact, so indices hold while a
 * loop is under way. Marks hold the frame or fixed step a wait began in, so a list isn't resumed
 * twice in one pass.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Coroutines
{
    /// <summary>
    /// Runs the timed step lists. A list's first step runs inside StartCoroutine; later steps
    /// resume in the frame phase their wait belongs to. Waiting costs no allocation per frame.
    /// </summary>
    internal static class CoroutineScheduler
    {
        static readonly List<Coroutine> _running = new();
        /// <summary>
        /// Live lists per owner, which lets StopAll, StopInvokes and HasInvokes return early
        /// without a scan. Owners are compared by reference, whatever their own equality says.
        /// </summary>
        static readonly Dictionary<GameBehaviour, int> _counts = new(ReferenceEqualityComparer.Instance);
        static long _fixedSteps;
        static bool _inEndOfFrame;
        /// <summary>
        /// Finished entries still in _running; the two must change together for RunningCount to
        /// hold.
        /// </summary>
        static int _doneCount;

        public static int RunningCount => _running.Count - _doneCount;

        public static void Reset()
        {
            _running.Clear();
            _counts.Clear();
            _fixedSteps = 0;
            _inEndOfFrame = false;
            _doneCount = 0;
        }

        public static Coroutine Start(GameBehaviour owner, IEnumerator routine, Coroutine? parent = null)
        {
            var c = new Coroutine(owner, routine) { Parent = parent };
            if (owner._destroyed || !owner.gameObject.activeInHierarchy)
            {
                Log.Error("Coroutine couldn't be started because the game object '" + owner.name + "' is inactive!");
                // Set directly rather than through Finish, because this entry was never listed or
                // counted and would throw both counts off.
                c.Done = true;
                return c;
            }
            // Listed and counted before the first step, because that step may already end the list
            // or stop the owner's lists. The returned handle can therefore be done already.
            _running.Add(c);
            _counts.TryGetValue(owner, out int n);
            _counts[owner] = n + 1;
            Advance(c);
            return c;
        }

        public static void Stop(Coroutine c)
        {
            if (c.Done) return;
            // Stops only a child this list started by yielding a nested enumerator. A handle
            // started elsewhere has a different Parent and runs on.
            if (c.Child != null && c.Child.Parent == c) Stop(c.Child);
            Finish(c, notify: false);
        }

        public static void StopRoutine(GameBehaviour owner, IEnumerator routine)
        {
            for (int i = 0; i < _running.Count; i++)
            {
                var c = _running[i];
                if (!c.Done && c.Owner == owner && ReferenceEquals(c.Routine, routine)) Stop(c);
            }
        }

        public static void StopAll(GameBehaviour owner)
        {
            if (!_counts.TryGetValue(owner, out int n) || n == 0) return;
            for (int i = 0; i < _running.Count; i++)
            {
                var c = _running[i];
                // Needs no descent into children as in Stop: nested lists share the owner, so this
                // loop finds them too.
                if (!c.Done && c.Owner == owner) Finish(c, notify: false);
            }
        }

        public static void StopInvokes(GameBehaviour owner, string? name)
        {
            if (!_counts.TryGetValue(owner, out int n) || n == 0) return;
            for (int i = 0; i < _running.Count; i++)
            {
                var c = _running[i];
                // A null name matches each delayed call of the owner, a given name only the calls
                // to that method.
                if (!c.Done && c.Owner == owner && (name == null ? c.IsInvoke : c.IsInvokeOf(name))) Finish(c, notify: false);
            }
        }

        public static bool HasInvokes(GameBehaviour owner, string? name)
        {
            if (!_counts.TryGetValue(owner, out int n) || n == 0) return false;
            foreach (var c in _running)
                if (!c.Done && c.Owner == owner && (name == null ? c.IsInvoke : c.IsInvokeOf(name))) return true;
            return false;
        }

        /// <summary>Resumes lists waiting on frames, seconds and conditions (after Update).</summary>
        public static void ResumeFrame()
        {
            // The count is taken up front, so lists started during this pass are not visited;
            // Start has already given them their first step.
            int count = _running.Count;
            int frame = Time.Time.frameCount;
            for (int i = 0; i < count; i++)
            {
                var c = _running[i];
                if (c.Done || c.Running) continue;
                // A wait needs a later frame than the one it began in, so zero seconds yielded in
                // frame 10 ends in frame 11 at the earliest. Fixed-step, end-of-frame and child
                // waits come out false here, as other methods resume them.
                bool ready = c.Kind switch
                {
                    WaitKind.NextFrame => frame > c.Mark,
                    WaitKind.Seconds => frame > c.Mark && Time.Time.TimeAsDouble >= c.Until,
                    WaitKind.Realtime => frame > c.Mark && Time.Time.UnscaledTimeAsDouble >= c.Until,
                    WaitKind.Custom => frame > c.Mark && !KeepWaiting(c),
                    WaitKind.None => true,
                    _ => false,
                };
                if (ready) Advance(c);
            }
        }

        /// <summary>
        /// Resumes at once the lists waiting on this instruction, for waits that end after the
        /// frame's regular check (a tween completes when the tweens advance, after the lists).
        /// </summary>
        public static void ResumeWaitsOn(CustomYieldInstruction wait)
        {
            int count = _running.Count;
            int frame = Time.Time.frameCount;
            for (int i = 0; i < count; i++)
            {
                var c = _running[i];
                // Skips a list whose own step is running, as its iterator must not be entered
                // again. A wait that began in this frame is left to ResumeFrame.
                if (!c.Done && !c.Running && c.Kind == WaitKind.Custom && ReferenceEquals(c.Custom, wait) &&
                    frame > c.Mark && !KeepWaiting(c)) Advance(c);
            }
        }

        public static void ResumeFixed()
        {
            // Raised before the comparison: a wait begun after step 4 ends in step 5, while one
            // begun during this pass of step 5 has mark 5 and ends in step 6.
            _fixedSteps++;
            int count = _running.Count;
            for (int i = 0; i < count; i++)
            {
                var c = _running[i];
                if (!c.Done && !c.Running && c.Kind == WaitKind.FixedStep && _fixedSteps > c.Mark) Advance(c);
            }
        }

        public static void ResumeEndOfFrame()
        {
            // Tells SetWait that this pass is running. A wait yielded earlier in frame 10 gets
            // mark 10 and ends here; one yielded during the pass gets mark 11, so the loop can't
            // resume it again in the same frame.
            _inEndOfFrame = true;
            int count = _running.Count;
            int frame = Time.Time.frameCount;
            for (int i = 0; i < count; i++)
            {
                var c = _running[i];
                if (!c.Done && !c.Running && c.Kind == WaitKind.EndOfFrame && frame >= c.Mark) Advance(c);
            }
            _inEndOfFrame = false;
        }

        /// <summary>Drops finished lists from the running set (end of frame).</summary>
        public static void Compact()
        {
            if (_doneCount == 0) return;
            // Shifts the indices, so it must not run while one of the loops over _running is under
            // way.
            _running.RemoveAll(static c => c.Done);
            _doneCount = 0;
        }

        static bool KeepWaiting(Coroutine c)
        {
            try { return c.Custom!.keepWaiting; }
            catch (Exception ex)
            {
                Log.Exception(ex, "A wait of " + c.Owner.GetType().Name + " failed");
                // A condition that throws counts as over, so the list goes on instead of logging
                // the same error each frame.
                return false;
            }
        }

        static void Advance(Coroutine c)
        {
            // Goes round again only when SetWait found nothing to wait for, such as a handle that
            // was already done.
            while (!c.Done)
            {
                bool more;
                c.Running = true;
                try { more = c.Routine.MoveNext(); }
                catch (Exception ex)
                {
                    c.Running = false;
                    Log.Exception(ex, "A timed step list of " + c.Owner.GetType().Name + " failed");
                    // A failed list still wakes those waiting on it, so they don't hang.
                    Finish(c, notify: true);
                    return;
                }
                c.Running = false;
                if (c.Done) return; // stopped from inside its own step
                if (!more) { Finish(c, notify: true); return; }
                if (SetWait(c, c.Routine.Current)) return;
                // The wait is already over (a finished list): carry on at once.
            }
        }

        /// <summary>Records what the list waits for; false when there is nothing to wait for.</summary>
        static bool SetWait(Coroutine c, object? value)
        {
            c.Custom = null;
            c.Child = null;
            switch (value)
            {
                case null:
                    c.Kind = WaitKind.NextFrame; c.Mark = Time.Time.frameCount; return true;
                case WaitForSeconds w:
                    c.Kind = WaitKind.Seconds; c.Mark = Time.Time.frameCount; c.Until = Time.Time.TimeAsDouble + w.seconds; return true;
                case WaitForSecondsRealtime r:
                    c.Kind = WaitKind.Realtime; c.Mark = Time.Time.frameCount; c.Until = Time.Time.UnscaledTimeAsDouble + r.seconds; return true;
                case WaitForFixedUpdate:
                    c.Kind = WaitKind.FixedStep; c.Mark = _fixedSteps; return true;
                case WaitForEndOfFrame:
                    c.Kind = WaitKind.EndOfFrame; c.Mark = Time.Time.frameCount + (_inEndOfFrame ? 1 : 0); return true;
                case Coroutine handle:
                    if (handle.Done) return false;
                    c.Kind = WaitKind.Child; c.Child = handle; return true;
                case CustomYieldInstruction custom:
                    c.Kind = WaitKind.Custom; c.Custom = custom; c.Mark = Time.Time.frameCount; return true;
                case IEnumerator nested:
                    // The child takes its first step inside this call. As c.Child was cleared
                    // above, a child that ends right there doesn't resume the parent from Finish;
                    // returning false lets Advance carry on instead.
                    var child = Start(c.Owner, nested, c);
                    if (child.Done) return false;
                    c.Kind = WaitKind.Child; c.Child = child; return true;
                default:
                    // A value of an unrecognised type, such as a number, waits one frame just like
                    // null.
                    c.Kind = WaitKind.NextFrame; c.Mark = Time.Time.frameCount; return true;
            }
        }

        /// <summary>
        /// With notify false, as when a list is stopped, the lists waiting on it are not resumed.
        /// </summary>
        static void Finish(Coroutine c, bool notify)
        {
            // A second call must change nothing, or the counts would be adjusted twice for one
            // list.
            if (c.Done) return;
            c.Done = true;
            _doneCount++;
            if (_counts.TryGetValue(c.Owner, out int n))
            {
                // The entry goes with the owner's last list, so the dictionary doesn't keep the
                // owner alive.
                if (n <= 1) _counts.Remove(c.Owner);
                else _counts[c.Owner] = n - 1;
            }
            if (!notify) return;
            // Lists waiting on this one carry on at once, in the same frame.
            for (int i = 0; i < _running.Count; i++)
            {
                var w = _running[i];
                // Advancing a waiter may finish it too and wake its own waiters, so a chain of
                // nested lists unwinds within this call.
                if (!w.Done && !w.Running && w.Kind == WaitKind.Child && w.Child == c) Advance(w);
            }
        }
    }
}
