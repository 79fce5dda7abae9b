namespace TorvikRide.Content.Levels
{
    /// <summary>One stretch of track: its shape, its length along the track and its height, in metres.</summary>
    public readonly record struct TrackSegment(SegmentKind Kind, float Length, float Height = 0f)
    {
        public static TrackSegment Flat(float length) => new(SegmentKind.Flat, length);
        public static TrackSegment Hill(float length, float height) => new(SegmentKind.Hill, length, height);
        public static TrackSegment Jump(float length, float height) => new(SegmentKind.Jump, length, height);
    }
}
