namespace TorvikRide.Content.Levels
{
    /// <summary>The first ride through Kelmora: gentle hills, one jump, a flag before each new thing.</summary>
    public static class Level1
    {
        public static readonly LevelLayout Layout = new(
            "Level1",
            new[]
            {
                TrackSegment.Flat(40f),
                TrackSegment.Hill(26f, 2f),
                TrackSegment.Flat(25f),
                TrackSegment.Hill(32f, 3f),
                TrackSegment.Flat(30f),
                TrackSegment.Jump(12f, 1.6f),
                TrackSegment.Flat(45f),
                TrackSegment.Hill(22f, 1.5f),
                TrackSegment.Hill(22f, 1.5f),
                TrackSegment.Flat(30f),
                TrackSegment.Hill(40f, 4f),
                TrackSegment.Flat(40f),
            },
            checkpoints: new[] { 30f, 120f, 210f, 300f });
    }
}
