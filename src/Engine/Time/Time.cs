namespace TorvikRide.Engine.Time
{
    /// <summary>
    /// The game clock. Only the host advances it: the desktop with the wall clock, the test
    /// host with a fixed frame time. Inside a fixed step, <see cref="deltaTime"/> and
    /// <see cref="time"/> read the fixed step's values, as game code expects.
    /// The clocks are summed in double: a float sum stops growing at 2^19 s (six days at 60 fps),
    /// so the game is handed floats read from doubles.
    /// </summary>
    public static class Time
    {
        public const float MaximumDeltaTime = 1f / 3f;
        public const float FixedStep = 0.02f;

        static float _timeScale = 1f;

        public static float time => (float)TimeAsDouble;
        public static float deltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;
        public static float unscaledDeltaTime { get; private set; }
        public static float unscaledTime => (float)UnscaledTimeAsDouble;
        public static float fixedDeltaTime { get; set; } = FixedStep;
        public static float fixedTime => (float)FixedTimeAsDouble;
        public static float realtimeSinceStartup => unscaledTime;
        public static float timeSinceLevelLoad => (float)(FrameTime - LevelLoadTime);
        public static int frameCount { get; private set; }
        public static float timeScale
        {
            get => _timeScale;
            set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
        }
        public static bool inFixedTimeStep => InFixedStep;

        /// <summary>Scaled game time, fixed-step time inside a fixed step: what the engine's own waits compare against.</summary>
        public static double TimeAsDouble => InFixedStep ? FixedTimeAsDouble : FrameTime;
        public static double UnscaledTimeAsDouble { get; private set; }
        public static double FixedTimeAsDouble { get; private set; }

        internal static double FrameTime;
        internal static float FrameDeltaTime;
        internal static double LevelLoadTime;
        internal static bool InFixedStep;

        internal static void Reset()
        {
            _timeScale = 1f;
            unscaledDeltaTime = 0f;
            UnscaledTimeAsDouble = 0d;
            fixedDeltaTime = FixedStep;
            FixedTimeAsDouble = 0d;
            frameCount = 0;
            FrameTime = 0d;
            FrameDeltaTime = 0f;
            LevelLoadTime = 0d;
            InFixedStep = false;
        }

        internal static void BeginFrame(float realDelta)
        {
            if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
            frameCount++;
            unscaledDeltaTime = realDelta;
            UnscaledTimeAsDouble += realDelta;
            float capped = realDelta > MaximumDeltaTime ? MaximumDeltaTime : realDelta;
            FrameDeltaTime = capped * _timeScale;
            FrameTime += FrameDeltaTime;
        }

        internal static void AdvanceFixed() => FixedTimeAsDouble += fixedDeltaTime;
    }
}
