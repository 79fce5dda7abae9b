using System;

namespace TorvikRide.Platform
{
    /// <summary>
    /// Hands an SDK's answers back on a later frame, as a real SDK would: never inside the call
    /// that asked. Answers wait on the real clock, so a paused game still hears its adverts end.
    /// </summary>
    public static class PlatformDispatcher
    {
        static DispatchPump? _pump;

        /// <summary>Delivers <paramref name="answer"/> on a later frame, at least <paramref name="delaySeconds"/> of real time from now.</summary>
        public static void Post(Action answer, float delaySeconds = 0f)
        {
            if (answer == null) throw new ArgumentNullException(nameof(answer));
            Pump().Enqueue(answer, delaySeconds);
        }

        /// <summary>Runs <paramref name="poll"/> once every frame from the next one on, until the engine is reset.</summary>
        public static void AddPoll(Action poll) => Pump().AddPoll(poll);

        /// <summary>Answers still waiting for their frame.</summary>
        public static int Pending => _pump != null && !_pump.IsDestroyed ? _pump.Count : 0;

        static DispatchPump Pump()
        {
            if (_pump == null || _pump.IsDestroyed)
            {
                var go = new Engine.Core.GameObject("PlatformServices");
                Engine.Core.EngineObject.DontDestroyOnLoad(go);
                _pump = go.AddComponent<DispatchPump>();
            }
            return _pump;
        }
    }
}
