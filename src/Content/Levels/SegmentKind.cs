namespace TorvikRide.Content.Levels
{
    /// <summary>The shapes a stretch of track can take.</summary>
    public enum SegmentKind
    {
        /// <summary>Level ground.</summary>
        Flat,
        /// <summary>A smooth bump up and down again, of the given height.</summary>
        Hill,
        /// <summary>A ramp up to the given height ending in a drop back to the level before.</summary>
        Jump,
    }
}
