using System;
using System.IO;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Net;
using TorvikRide.Engine.Storage;

namespace TorvikRide.Engine.Testing
{
    /// <summary>
    /// Runs the engine headless under a fixed frame time, for tests and benchmarks: build or load
    /// a scene, step frames, script input, read the log tail, in a temporary data folder.
    /// One host at a time per process (the engine is static); tests run one after another.
    /// </summary>
    public sealed class TestHost : IDisposable
    {
        readonly bool _ownsDataDir;

        public float FrameTime { get; set; } = 1f / 60f;
        public string DataDir { get; }

        public TestHost(int seed = 12345, string? dataDir = null, bool logToConsole = false)
        {
            EngineRuntime.Reset();
            Log.ToConsole = logToConsole;
            Log.ClearTail();
            GameRandom.Seed(seed);
            if (dataDir == null)
            {
                DataDir = Path.Combine(Path.GetTempPath(), "torvik-test-" + Guid.NewGuid().ToString("N"));
                _ownsDataDir = true;
            }
            else DataDir = dataDir;
            Directory.CreateDirectory(DataDir);
            Application.persistentDataPath = DataDir;
            Application.platform = RuntimePlatform.Headless;
            KeyValueStore.Open(DataDir);
            // Headless frames are the host's only clock: real-time waits follow them unless a test sets its own.
            Time.WallClock.Use(static () => Time.Time.UnscaledTimeAsDouble);
        }

        /// <summary>Builds objects outside any scene file: they get Awake when the build returns.</summary>
        public void Build(Action build) => EngineRuntime.Build(build);

        public void RegisterScene(string name, Action build) => SceneManager.Register(name, build);

        /// <summary>Loads a scene at once (between frames).</summary>
        public void LoadScene(string name) => SceneManager.LoadScene(name);

        public void Frame() => EngineRuntime.Frame(FrameTime);

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++) EngineRuntime.Frame(FrameTime);
        }

        /// <summary>Runs whole frames until at least this much real time has passed.</summary>
        public void Seconds(float seconds)
        {
            int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-4);
            Frames(frames);
        }

        /// <summary>Steps until the condition holds; false if it did not within the limit.</summary>
        public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (condition()) return true;
                EngineRuntime.Frame(FrameTime);
            }
            return condition();
        }

        public bool LogContains(string text) => Log.Contains(text);

        /// <summary>
        /// Blocks until every web request in flight has its answer; the next frame delivers them.
        /// False if some were still running after <paramref name="max"/>.
        /// </summary>
        public bool WaitForWeb(TimeSpan max) => NetSystem.WaitForInFlight(max);

        public void Dispose()
        {
            EngineRuntime.Reset();
            if (_ownsDataDir)
            {
                try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
    }
}
