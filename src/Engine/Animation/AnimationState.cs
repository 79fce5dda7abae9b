/*
 * Plays animations on numbered tracks, where each track holds its current entry and a chain of
 * queued ones linked through Next. Setting, adding, clearing and updating change the tracks first
 * and append to one shared event list, which Drain then delivers, so handlers see the tracks
 * already changed. Update moves the time on and switches to queued entries; SkeletonAnimation
 * calls it with the frame's time and then poses the bones from the current entries.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// The tracks of a skeleton: what plays on each, what is queued after it, and the events
    /// as entries start, complete and end. Events raised while handlers run are delivered after
    /// them, in order, so a handler may set or clear animations freely.
    /// </summary>
    public sealed class AnimationState
    {
        enum EventKind { Start, Complete, End }

        readonly List<TrackEntry?> _tracks = new();
        readonly List<(TrackEntry entry, EventKind kind)> _events = new();
        bool _draining;

        public SkeletonData? Data { get; private set; }
        public float TimeScale { get; set; } = 1f;

        public event Action<TrackEntry>? Start;
        public event Action<TrackEntry>? Complete;
        public event Action<TrackEntry>? End;

        public AnimationState(SkeletonData? data) { Data = data; }

        internal int TrackCount => _tracks.Count;

        internal void SetData(SkeletonData? data)
        {
            ClearTracks();
            Data = data;
        }

        public TrackEntry? GetCurrent(int trackIndex) =>
            trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

        /// <summary>Plays the animation now on the track, ending what played there and dropping what was queued.</summary>
        public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
        {
            var animation = Find(animationName);
            return animation == null ? null : SetAnimation(trackIndex, animation, loop);
        }

        public TrackEntry SetAnimation(int trackIndex, AnimationData animation, bool loop)
        {
            if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex));
            var entry = new TrackEntry(trackIndex, animation, loop);
            var current = Expand(trackIndex);
            if (current != null)
            {
                DisposeNext(current);
                QueueEnd(current);
            }
            // Stored before Drain runs, so an End handler finds the new entry as current; a
            // handler may also replace it, and the entry returned here has then ended already.
            _tracks[trackIndex] = entry;
            Queue(entry, EventKind.Start);
            Drain();
            return entry;
        }

        /// <summary>
        /// Queues the animation after the last entry of the track. A delay above 0 counts from
        /// that entry's start; 0 or less counts from its end (for a loop, the end of the loop
        /// under way), so a negative delay starts it that much early.
        /// </summary>
        public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
        {
            var animation = Find(animationName);
            return animation == null ? null : AddAnimation(trackIndex, animation, loop, delay);
        }

        public TrackEntry AddAnimation(int trackIndex, AnimationData animation, bool loop, float delay)
        {
            if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex));
            var entry = new TrackEntry(trackIndex, animation, loop);
            var last = Expand(trackIndex);
            if (last == null)
            {
                _tracks[trackIndex] = entry;
                entry.Delay = delay;
                Queue(entry, EventKind.Start);
                Drain();
                return entry;
            }
            while (last.Next != null) last = last.Next;
            if (delay <= 0f)
            {
                float d = last.AnimationEnd - last.AnimationStart;
                // For a loop of length 2 at track time 5, a delay of -0.5 gives 2 * 3 - 0.5 = 5.5,
                // half a second before the third lap ends. Without a loop the length counts, or
                // the track time if that is already past it, so the switch then comes at the next
                // update.
                if (d > 0f)
                    delay += last.Loop ? d * (1 + (int)(last.TrackTime / d)) : MathF.Max(d, last.TrackTime);
                else delay += last.TrackTime;
            }
            // For a queued entry Delay is a moment on the previous entry's track time, not a
            // countdown.
            entry.Delay = MathF.Max(0f, delay);
            last.Next = entry;
            return entry;
        }

        /// <summary>Lets the track return to the setup pose over the mix time, then clears it.</summary>
        public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
        {
            var entry = SetAnimation(trackIndex, AnimationData.Empty, false);
            entry.MixDuration = mixDuration;
            // Empty has no length, so TrackEnd is what lets Update clear the track: with a mix of
            // 0.2 once the track time reaches 0.2, with 0 or less at the next update.
            entry.TrackEnd = MathF.Max(0f, mixDuration);
            return entry;
        }

        public void ClearTrack(int trackIndex)
        {
            var current = GetCurrent(trackIndex);
            if (current == null) return;
            DisposeNext(current);
            _tracks[trackIndex] = null;
            QueueEnd(current);
            Drain();
        }

        public void ClearTracks()
        {
            // The slots are emptied first and the End events go out after the loop, so an
            // animation that an End handler sets isn't cleared again here.
            for (int i = 0; i < _tracks.Count; i++)
            {
                var current = _tracks[i];
                if (current == null) continue;
                DisposeNext(current);
                _tracks[i] = null;
                QueueEnd(current);
            }
            Drain();
        }

        /// <summary>Moves every track on by delta seconds (already scaled by the skeleton's time scale).</summary>
        internal void Update(float delta)
        {
            delta *= TimeScale;
            for (int i = 0; i < _tracks.Count; i++)
            {
                var e = _tracks[i];
                if (e == null) continue;
                float dt = delta * e.TimeScale;
                if (e.Delay > 0f)
                {
                    e.Delay -= dt;
                    if (e.Delay > 0f) continue;
                    // The part of the step beyond the delay is still played: 0.1 left and a step
                    // of 0.25 leave 0.15 to advance.
                    dt = -e.Delay;
                    e.Delay = 0f;
                }
                Advance(e, dt);
                // A long frame may pass through several short entries, one per turn. No handler
                // runs before the Drain at the end, so the chain can't change under the loop.
                while (true)
                {
                    var next = e.Next;
                    if (next != null && e.TrackTime >= next.Delay)
                    {
                        // The time played past the switch carries into the next entry.
                        float over = e.TrackTime - next.Delay;
                        // The entries' time scales may differ, so the rest is unscaled first: 0.4
                        // over at scale 2 is 0.2, which a next entry at scale 0.5 plays as 0.1.
                        float real = e.TimeScale != 0f ? over / e.TimeScale : 0f;
                        e.Next = null;
                        // On a current entry a Delay above 0 would be counted down again and keep
                        // it out of the pose.
                        next.Delay = 0f;
                        _tracks[i] = next;
                        QueueEnd(e);
                        Queue(next, EventKind.Start);
                        Advance(next, real * next.TimeScale);
                        e = next;
                        continue;
                    }
                    // Tested after the queue, so a switch that is due wins over TrackEnd; entries
                    // still waiting are dropped with the track.
                    if (e.TrackTime >= e.TrackEnd)
                    {
                        _tracks[i] = null;
                        DisposeNext(e);
                        QueueEnd(e);
                    }
                    break;
                }
            }
            Drain();
        }

        void Advance(TrackEntry e, float dt)
        {
            if (dt <= 0f) return;
            float old = e.TrackTime;
            e.TrackTime = old + dt;
            float d = e.AnimationEnd - e.AnimationStart;
            if (e.Loop)
            {
                if (d <= 0f) { QueueComplete(e); return; }
                // Counts the lap ends crossed in this step: with length 2, going from 1.5 to 4.5
                // gives 2 - 0 = 2 events.
                int laps = (int)(MathF.Floor(e.TrackTime / d) - MathF.Floor(old / d));
                for (int k = 0; k < laps; k++) QueueComplete(e);
            }
            else if (!e.CompleteFired && e.TrackTime >= d)
            {
                e.CompleteFired = true;
                QueueComplete(e);
            }
        }

        AnimationData? Find(string? name)
        {
            var a = name == null ? null : Data?.FindAnimation(name);
            if (a == null) Log.Error("Animation not found: " + name);
            return a;
        }

        TrackEntry? Expand(int trackIndex)
        {
            while (_tracks.Count <= trackIndex) _tracks.Add(null);
            return _tracks[trackIndex];
        }

        /// <summary>
        /// Marks the queued entries as Disposed and unlinks them, but leaves the given entry in
        /// place. No End is queued for them, since they never became current.
        /// </summary>
        static void DisposeNext(TrackEntry entry)
        {
            var n = entry.Next;
            entry.Next = null;
            while (n != null)
            {
                n.Disposed = true;
                var after = n.Next;
                n.Next = null;
                n = after;
            }
        }

        void QueueComplete(TrackEntry e)
        {
            // Counted when queued, so with two laps in one step the first Complete handler already
            // sees both.
            e.CompleteCount++;
            Queue(e, EventKind.Complete);
        }

        void QueueEnd(TrackEntry e)
        {
            if (e.Ended) return;
            e.Ended = true;
            Queue(e, EventKind.End);
        }

        void Queue(TrackEntry e, EventKind kind) => _events.Add((e, kind));

        void Drain()
        {
            if (_draining) return;
            _draining = true;
            try
            {
                // Count is read anew on each turn, so events that handlers add are delivered in
                // this same loop, after those already waiting.
                for (int i = 0; i < _events.Count; i++)
                {
                    var (entry, kind) = _events[i];
                    // A throwing handler costs the rest of this one event; the events after it are
                    // still delivered.
                    try
                    {
                        switch (kind)
                        {
                            case EventKind.Start: entry.RaiseStart(); Start?.Invoke(entry); break;
                            case EventKind.Complete: entry.RaiseComplete(); Complete?.Invoke(entry); break;
                            default: entry.RaiseEnd(); End?.Invoke(entry); break;
                        }
                    }
                    catch (Exception ex) { Log.Exception(ex, "Animation event " + kind + " of " + entry.Animation.Name); }
                }
            }
            finally
            {
                _events.Clear();
                _draining = false;
            }
        }
    }
}
