namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// One thing along the track: where (distance along the track, and height over the track),
    /// and what. Value is a coin's worth or a zone's length; Text a letter; Health a rider's own
    /// starting health (0: the rider's usual).
    /// </summary>
    public readonly record struct TrackObject(TrackObjectKind Kind, float X, float Height = 1.2f, float Value = 0f, string Text = "", int Health = 0)
    {
        public static TrackObject Coin(float x, float height = 1.2f) => new(TrackObjectKind.Coin, x, height, 1f);
        public static TrackObject BigCoin(float x, int value, float height = 1.6f) => new(TrackObjectKind.BigCoin, x, height, value);
        public static TrackObject HiddenCoin(float x, int value, float height = 0.8f) => new(TrackObjectKind.HiddenCoin, x, height, value);
        public static TrackObject FuelCan(float x, float height = 0.9f) => new(TrackObjectKind.FuelCan, x, height);
        public static TrackObject Letter(float x, string letter, float height = 1.5f) => new(TrackObjectKind.Letter, x, height, 0f, letter);
        public static TrackObject BreakableProp(float x) => new(TrackObjectKind.BreakableProp, x, 0f);
        public static TrackObject MagnetPickup(float x, float height = 1.4f) => new(TrackObjectKind.MagnetPickup, x, height);
        public static TrackObject PostProcessingZone(float x, float length) => new(TrackObjectKind.PostProcessingZone, x, 0f, length);
        public static TrackObject AntiGravity(float x, float height = 1.4f) => new(TrackObjectKind.AntiGravity, x, height);
        /// <summary>A slowdown zone whose stop point stands <paramref name="stopAfter"/> further on: put both on a flat or falling stretch.</summary>
        public static TrackObject SlowdownZone(float x, float stopAfter) => new(TrackObjectKind.SlowdownZone, x, 0f, stopAfter);
        public static TrackObject EnemyRider(float x, float run, string look = "purple", int health = 0) => new(TrackObjectKind.EnemyRider, x, 0f, run, look, health);
        public static TrackObject BatPickup(float x, float height = 0.6f) => new(TrackObjectKind.BatPickup, x, height);
        public static TrackObject CannonPickup(float x, float height = 1.2f) => new(TrackObjectKind.CannonPickup, x, height);
        public static TrackObject RocketPickup(float x, float height = 1.2f) => new(TrackObjectKind.RocketPickup, x, height);
        public static TrackObject Launcher(float x, float targetAhead) => new(TrackObjectKind.Launcher, x, 0f, targetAhead);
    }
}
