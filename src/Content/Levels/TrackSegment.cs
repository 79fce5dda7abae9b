namespace TorvikRide.Content.Levels
{
    /// <summary>One stretch of track: its shape, its length along the track and its height, in metres.</summary>
    public readonly record struct TrackSegment(SegmentKind Kind, float Length, float Height = 0f)
    {
        public static TrackSegment Flat(float length) => new(SegmentKind.Flat, length);
        public static TrackSegment Hill(float length, float height) => new(SegmentKind.Hill, length, height);
        public static TrackSegment Jump(float length, float height) => new(SegmentKind.Jump, length, height);
        public static TrackSegment KillPit(float length, float depth) => new(SegmentKind.KillPit, length, depth);
        public static TrackSegment StopBridge(float length, float depth) => new(SegmentKind.StopBridge, length, depth);
        public static TrackSegment CollapsingBridge(float length, float depth) => new(SegmentKind.CollapsingBridge, length, depth);
        public static TrackSegment Loop(float length, float depth) => new(SegmentKind.Loop, length, depth);

        /// <summary>Whether the ground of this stretch lies below the track, spanned by a bridge or jumped.</summary>
        public bool IsPit => Kind is SegmentKind.KillPit or SegmentKind.StopBridge or SegmentKind.CollapsingBridge;
    }
}
