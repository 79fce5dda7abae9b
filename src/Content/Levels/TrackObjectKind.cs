namespace TorvikRide.Content.Levels
{
    /// <summary>The things a layout places along its track.</summary>
    public enum TrackObjectKind
    {
        /// <summary>A small ladoo, worth 1.</summary>
        Coin,
        /// <summary>A big ladoo, worth its value.</summary>
        BigCoin,
        /// <summary>A big ladoo hidden behind a prop; taking it completes an achievement.</summary>
        HiddenCoin,
        FuelCan,
        /// <summary>One letter of the level's word, in the text.</summary>
        Letter,
        /// <summary>A crate that shatters when the vehicle touches it.</summary>
        BreakableProp,
        /// <summary>A stretch of the given length in which the view takes a tint.</summary>
        PostProcessingZone,
        /// <summary>A magnet that pulls the level's ladoos in once, when the bike touches it.</summary>
        MagnetPickup,
        /// <summary>A pickup that lets the vehicle float for a while.</summary>
        AntiGravity,
        /// <summary>A zone that slows the game down until the vehicle reaches its stop point, the value further on.</summary>
        SlowdownZone,
        /// <summary>An enemy rider waiting beside the track; its run ends the value further on; the text names its look.</summary>
        EnemyRider,
        /// <summary>A bat that pops onto the bike and smashes the first rider it touches.</summary>
        BatPickup,
        /// <summary>A badge that fires the bike's cannon at the nearest rider.</summary>
        CannonPickup,
        /// <summary>A badge that launches a homing rocket at the nearest rider within reach.</summary>
        RocketPickup,
        /// <summary>A launcher on its stand that throws a ball at the rider the value further on, as the bike comes by.</summary>
        Launcher,
    }
}
