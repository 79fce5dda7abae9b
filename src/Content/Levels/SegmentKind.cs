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
        /// <summary>A steep-walled pit of the given depth with a kill zone at its bottom, to be jumped.</summary>
        KillPit,
        /// <summary>A shallow gully of the given depth under a bridge that stops the vehicle dead.</summary>
        StopBridge,
        /// <summary>A deep pit with a kill zone, under a bridge whose planks drop behind the vehicle.</summary>
        CollapsingBridge,
        /// <summary>A round dip of the given depth on the loop layer.</summary>
        Loop,
    }
}
