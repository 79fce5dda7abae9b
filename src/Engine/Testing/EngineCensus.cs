using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Engine.Testing
{
    /// <summary>
    /// What the engine holds right now, for long runs that check nothing piles up, and a hash of
    /// every rigid body's pose, for runs that must come out the same twice.
    /// </summary>
    public static class EngineCensus
    {
        public static int Objects
        {
            get
            {
                Lifecycle.SweepDestroyed();
                return Lifecycle.Objects.Count;
            }
        }
        public static int Tweens => TweenSystem.All.Count + LightTween.Count;
        public static int StepLists => CoroutineScheduler.RunningCount;

        /// <summary>FNV-1a over every live body's object name, position and rotation bits, in the engine's object order.</summary>
        public static ulong BodyHash()
        {
            ulong h = 14695981039346656037UL;
            void Mix(uint v)
            {
                for (int i = 0; i < 4; i++)
                {
                    h ^= (byte)(v >> (8 * i));
                    h *= 1099511628211UL;
                }
            }
            var objects = Lifecycle.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var go = objects[i];
                if (!go.IsAlive()) continue;
                var body = go.GetComponent<Rigidbody2D>();
                if (body == null) continue;
                foreach (char c in go.name) Mix(c);
                var p = body.position;
                Mix(BitConverter.SingleToUInt32Bits(p.X));
                Mix(BitConverter.SingleToUInt32Bits(p.Y));
                Mix(BitConverter.SingleToUInt32Bits(body.rotation));
            }
            return h;
        }
    }
}
