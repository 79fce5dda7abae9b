using System;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// One animation playing (or queued) on a track. Complete fires each time a loop comes
    /// round, or once when a non-looping animation reaches its end; End fires when the entry
    /// stops being played: replaced, cleared, or past <see cref="TrackEnd"/>. A non-looping
    /// entry that nothing replaces holds its last pose and does not end.
    /// </summary>
    public sealed class TrackEntry
    {
        public AnimationData Animation { get; }
        public int TrackIndex { get; }
        public bool Loop { get; set; }
        public float TimeScale { get; set; } = 1f;
        /// <summary>Seconds (in this entry's time) before it starts moving; for a queued entry, counted on the previous entry's track time.</summary>
        public float Delay { get; set; }
        /// <summary>Seconds this entry has played, in its own scaled time.</summary>
        public float TrackTime { get; set; }
        /// <summary>The track time at which the entry is cleared from its track.</summary>
        public float TrackEnd { get; set; } = float.MaxValue;
        public float AnimationStart { get; set; }
        public float AnimationEnd { get; set; }
        public float MixDuration { get; set; }
        /// <summary>The entry queued to follow this one.</summary>
        public TrackEntry? Next { get; internal set; }

        public event Action<TrackEntry>? Start;
        public event Action<TrackEntry>? Complete;
        public event Action<TrackEntry>? End;

        internal int CompleteCount;
        internal bool Ended;
        /// <summary>Dropped from a queue before it ever played.</summary>
        internal bool Disposed;
        internal bool CompleteFired;

        internal TrackEntry(int trackIndex, AnimationData animation, bool loop)
        {
            TrackIndex = trackIndex;
            Animation = animation;
            Loop = loop;
            AnimationEnd = animation.Duration;
        }

        /// <summary>True once the track time has reached the animation's length (and stays true for a loop).</summary>
        public bool IsComplete => TrackTime >= AnimationEnd - AnimationStart;

        /// <summary>The time within the animation being shown: wrapped for a loop, held at the end otherwise.</summary>
        public float AnimationTime
        {
            get
            {
                float d = AnimationEnd - AnimationStart;
                if (Loop) return d > 0f ? AnimationStart + TrackTime % d : AnimationStart;
                return MathF.Min(AnimationStart + TrackTime, AnimationEnd);
            }
        }

        /// <summary>How far through the animation the pose is, from 0 to 1.</summary>
        public float NormalizedTime
        {
            get
            {
                float d = AnimationEnd - AnimationStart;
                return d > 0f ? (AnimationTime - AnimationStart) / d : 1f;
            }
        }

        internal void RaiseStart() => Start?.Invoke(this);
        internal void RaiseComplete() => Complete?.Invoke(this);
        internal void RaiseEnd() => End?.Invoke(this);

        public override string ToString() => Animation.Name;
    }
}
