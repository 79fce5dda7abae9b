namespace TorvikRide.Engine.Time
{
    /// <summary>
    /// The game clock. Only the host advances it: the desktop with the wall clock, the test
    /// host with a fixed frame time. Inside a fixed step, <see cref="deltaTime"/> and
    /// <see cref="time"/> read the fixed step's values, as game code expects.
    /// </summary>
    public static class Time
    {
        public const float MaximumDeltaTime = 1f / 3f;
        public const float FixedStep = 0.02f;

        static float _timeScale = 1f;

        public static float time => InFixedStep ? fixedTime : FrameTime;
        public static float deltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;
        public static float unscaledDeltaTime { get; private set; }
        public static float unscaledTime { get; private set; }
        public static float fixedDeltaTime { get; set; } = FixedStep;
        public static float fixedTime { get; private set; }
        public static float realtimeSinceStartup => unscaledTime;
        public static float timeSinceLevelLoad => FrameTime - LevelLoadTime;
        public static int frameCount { get; private set; }
        public static float timeScale
        {
            get => _timeScale;
            set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
        }
        public static bool inFixedTimeStep => InFixedStep;

        internal static float FrameTime;
        internal static float FrameDeltaTime;
        internal static float LevelLoadTime;
        internal static bool InFixedStep;

        internal static void Reset()
        {
            _timeScale = 1f;
            unscaledDeltaTime = 0f;
            unscaledTime = 0f;
            fixedDeltaTime = FixedStep;
            fixedTime = 0f;
            frameCount = 0;
            FrameTime = 0f;
            FrameDeltaTime = 0f;
            LevelLoadTime = 0f;
            InFixedStep = false;
        }

        internal static void BeginFrame(float realDelta)
        {
            if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
            frameCount++;
            unscaledDeltaTime = realDelta;
            unscaledTime += realDelta;
            float capped = realDelta > MaximumDeltaTime ? MaximumDeltaTime : realDelta;
            FrameDeltaTime = capped * _timeScale;
            FrameTime += FrameDeltaTime;
        }

        internal static void AdvanceFixed() => fixedTime += fixedDeltaTime;
    }
}
