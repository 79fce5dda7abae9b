/*
 * Holds posted answers until they are due and runs them from Update, followed by the polls.
 * PlatformDispatcher creates the pump and feeds it through Enqueue and AddPoll. Each callback has
 * its own try block, so one that throws is logged and the others still run.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Platform
{
    /// <summary>The persistent object that delivers the queued SDK answers once a frame.</summary>
    internal sealed class DispatchPump : GameBehaviour
    {
        struct Entry
        {
            public Action Answer;
            public int PostedFrame;
            public double Due;
        }

        readonly List<Entry> _queue = new();
        readonly List<Action> _due = new();
        readonly List<Action> _polls = new();

        public int Count => _queue.Count;

        public void Enqueue(Action answer, float delaySeconds)
        {
            _queue.Add(new Entry
            {
                Answer = answer,
                PostedFrame = Engine.Time.Time.frameCount,
                Due = Engine.Time.Time.UnscaledTimeAsDouble + MathF.Max(0f, delaySeconds),
            });
        }

        public void AddPoll(Action poll) => _polls.Add(poll);

        protected override void Update()
        {
            int frame = Engine.Time.Time.frameCount;
            double now = Engine.Time.Time.UnscaledTimeAsDouble;
            for (int i = 0; i < _queue.Count; i++)
            {
                var e = _queue[i];
                // An answer posted in frame 10 with no delay is skipped while the frame is still
                // 10 and runs in 11; the small tolerance absorbs rounding in the due time.
                if (e.PostedFrame >= frame || e.Due > now + 1e-5f) continue;
                _due.Add(e.Answer);
                // Stepping back keeps the entry that slides into this slot from being skipped, and
                // answers keep their posting order.
                _queue.RemoveAt(i--);
            }
            // Answers posted while these run wait for the next frame.
            for (int i = 0; i < _due.Count; i++)
            {
                try { _due[i](); }
                catch (Exception ex) { Log.Exception(ex, "Platform answer"); }
            }
            _due.Clear();
            for (int i = 0; i < _polls.Count; i++)
            {
                try { _polls[i](); }
                catch (Exception ex) { Log.Exception(ex, "Platform poll"); }
            }
        }
    }
}
