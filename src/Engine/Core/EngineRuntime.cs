using System;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Net;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// One frame, in the engine's fixed order: input, fixed steps (FixedUpdate, physics, their
    /// callbacks), pointer events, Update, timed step lists, tweens, particles, skeletons, LateUpdate,
    /// end-of-frame waits, destroys, scene loads. The host calls <see cref="Frame"/> and draws after it.
    /// </summary>
    public static class EngineRuntime
    {
        static float _accumulator;

        /// <summary>Enough steps for the longest frame (1/3 s); beyond that time is dropped rather than spiral.</summary>
        public const int MaxFixedStepsPerFrame = 17;

        public static bool InFrame { get; private set; }
        public static int FixedStepsLastFrame { get; private set; }

        /// <summary>Puts every engine system back to a fresh start (a new run, or a new test).</summary>
        public static void Reset()
        {
            InFrame = false;
            _accumulator = 0f;
            FixedStepsLastFrame = 0;
            Time.Time.Reset();
            CoroutineScheduler.Reset();
            Lifecycle.Reset();
            SceneManager.Reset();
            PhysicsSystem.Reset();
            Physics3D.PointPhysics.Reset();
            UiEventSystem.Reset();
            TweenSystem.Reset();
            RenderSystem.Reset();
            QualitySettings.Reset();
            SkeletonSystem.Reset();
            AudioSystem.Reset();
            InputSystem.Reset();
            NetSystem.Reset();
            StorageSystem.Reset();
            Application.Reset();
            Layers.Reset();
            WriteFailures.Clear();
            Time.WallClock.Use(null);
        }

        /// <param name="realDelta">Seconds of real time since the last frame.</param>
        public static void Frame(float realDelta)
        {
            if (InFrame) throw new InvalidOperationException("Frame called inside a frame.");
            InFrame = true;
            try
            {
                Time.Time.BeginFrame(realDelta);
                NetSystem.Pump();
                InputSystem.Poll();
                Lifecycle.RunStarts();

                _accumulator += Time.Time.FrameDeltaTime;
                float step = Time.Time.fixedDeltaTime;
                int steps = 0;
                while (_accumulator >= step - 1e-6f && steps < MaxFixedStepsPerFrame)
                {
                    _accumulator -= step;
                    steps++;
                    Time.Time.AdvanceFixed();
                    Time.Time.InFixedStep = true;
                    try
                    {
                        Lifecycle.RunFixedUpdate();
                        PhysicsSystem.Step(step);
                        Physics3D.PointPhysics.Step(step);
                        CoroutineScheduler.ResumeFixed();
                    }
                    finally { Time.Time.InFixedStep = false; }
                    Lifecycle.RunStarts();
                }
                if (steps == MaxFixedStepsPerFrame && _accumulator > step) _accumulator = 0f;
                if (_accumulator < 0f) _accumulator = 0f;
                FixedStepsLastFrame = steps;

                UiEventSystem.Process();
                Lifecycle.RunStarts();
                Lifecycle.RunUpdate();
                CoroutineScheduler.ResumeFrame();
                TweenSystem.Update();
                RenderSystem.Update();
                SkeletonSystem.Update();
                Lifecycle.RunLateUpdate();
                AudioSystem.Update();
                SceneManager.AdvanceAsync();
                CoroutineScheduler.ResumeEndOfFrame();
                Lifecycle.ProcessDestroys();
                SceneManager.ProcessLoads();
                CoroutineScheduler.Compact();
                StorageSystem.EndOfFrame();
            }
            finally
            {
                InFrame = false;
            }
        }

        /// <summary>The application is quitting: every behaviour hears it, then the store is saved.</summary>
        public static void Shutdown()
        {
            Lifecycle.ApplicationQuit();
            StorageSystem.Quit();
        }

        public static void Pause(bool paused) => Lifecycle.ApplicationPause(paused);

        /// <summary>Runs a build step so every object made inside gets Awake only after the step has wired it.</summary>
        public static void Build(Action build)
        {
            Lifecycle.BeginBuild();
            try { build(); }
            finally { Lifecycle.EndBuild(); }
        }
    }
}
