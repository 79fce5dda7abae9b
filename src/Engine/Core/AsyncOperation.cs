using System;
using TorvikRide.Engine.Coroutines;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// An asynchronous scene load: <see cref="progress"/> climbs to 0.9 while loading, stops
    /// there while activation is held, and is 1 once the scene is active.
    /// </summary>
    public sealed class AsyncOperation : CustomYieldInstruction
    {
        internal readonly string SceneName;
        internal int FramesLoaded;
        internal readonly int FramesNeeded;

        public float progress { get; internal set; }
        public bool isDone { get; internal set; }
        public bool allowSceneActivation { get; set; } = true;
        public event Action<AsyncOperation>? completed;

        internal AsyncOperation(string sceneName, int framesNeeded)
        {
            SceneName = sceneName;
            FramesNeeded = Math.Max(1, framesNeeded);
        }

        public override bool keepWaiting => !isDone;

        internal void Complete()
        {
            progress = 1f;
            isDone = true;
            completed?.Invoke(this);
        }
    }
}
