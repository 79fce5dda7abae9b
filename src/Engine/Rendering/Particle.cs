using System.Numerics;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>One live particle, in world space.</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float startLifetime;
        public float remainingLifetime;
        public float startSize;
        public Color startColor;

        /// <summary>0 when born, 1 when it dies: the backend may fade by it.</summary>
        public readonly float normalizedAge => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
    }
}
