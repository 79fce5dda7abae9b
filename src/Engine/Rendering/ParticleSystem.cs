using System;
using System.Numerics;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// A simple emitter: particles leave a circle of <see cref="shapeRadius"/> around the object,
    /// outwards at <see cref="startSpeed"/>, and live in world space, so a moving emitter leaves
    /// a trail. They sit in a fixed array sized by <see cref="maxParticles"/>; the frame's
    /// simulation allocates nothing. Its own random stream keeps the game's shared one untouched.
    /// </summary>
    public sealed class ParticleSystem : Renderer
    {
        const float Gravity = 9.81f;

        Particle[] _particles = Array.Empty<Particle>();
        int _count;
        float _time;
        float _emitCarry;
        uint _random;
        int _maxParticles = 1000;

        public float duration { get; set; } = 5f;
        public bool loop { get; set; } = true;
        public float startLifetime { get; set; } = 5f;
        public float startSpeed { get; set; } = 5f;
        public float startSize { get; set; } = 1f;
        public Color startColor { get; set; } = Color.white;
        /// <summary>Particles per second while emitting.</summary>
        public float emissionRate { get; set; } = 10f;
        /// <summary>The share of world gravity (9.81 m/s² down) that pulls the particles.</summary>
        public float gravityModifier { get; set; }
        public bool playOnAwake { get; set; } = true;
        public float shapeRadius { get; set; } = 1f;
        /// <summary>What each particle looks like; null draws a plain disc of the particle's colour.</summary>
        public Sprite? sprite { get; set; }

        public int maxParticles
        {
            get => _maxParticles;
            set
            {
                _maxParticles = Math.Max(0, value);
                if (_count > _maxParticles) _count = _maxParticles;
            }
        }

        public bool isPlaying { get; private set; }
        public bool isEmitting { get; private set; }
        public bool isStopped => !isPlaying && _count == 0;
        public int particleCount => _count;
        /// <summary>Seconds into the current cycle of <see cref="duration"/>.</summary>
        public float time => _time;

        public ParticleSystem()
        {
            _random = (uint)(_sequence * 2654435761L) | 1u;
        }

        /// <summary>True while it emits or has particles left.</summary>
        public bool IsAlive() => isEmitting || _count > 0;

        public void Play()
        {
            if (isPlaying) return;
            isPlaying = true;
            isEmitting = true;
            _time = 0f;
            _emitCarry = 0f;
        }

        /// <summary>Ends emission; the particles already out live out their lifetimes.</summary>
        public void Stop()
        {
            isPlaying = false;
            isEmitting = false;
        }

        public void Clear() => _count = 0;

        /// <summary>Sends out this many particles at once, playing or not.</summary>
        public void Emit(int count)
        {
            if (count <= 0) return;
            EnsureCapacity();
            var origin = _destroyed ? Vector3.Zero : transform.position;
            for (int k = 0; k < count && _count < _particles.Length; k++)
            {
                float angle = NextFloat() * MathF.Tau;
                float radius = shapeRadius * MathF.Sqrt(NextFloat());
                var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                _particles[_count++] = new Particle
                {
                    position = origin + dir * radius,
                    velocity = dir * startSpeed,
                    startLifetime = startLifetime,
                    remainingLifetime = startLifetime,
                    startSize = startSize,
                    startColor = startColor,
                };
            }
        }

        /// <summary>Copies the live particles into the array; returns how many were copied.</summary>
        public int GetParticles(Particle[] into)
        {
            int n = Math.Min(into.Length, _count);
            Array.Copy(_particles, into, n);
            return n;
        }

        /// <summary>The live particles, for the backend to draw without copying.</summary>
        public ReadOnlySpan<Particle> particles => new(_particles, 0, _count);

        internal override bool HasContent => _count > 0;

        public override Bounds bounds
        {
            get
            {
                if (_count == 0) return new Bounds(transform.position, Vector3.Zero);
                var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
                for (int i = 0; i < _count; i++)
                {
                    ref readonly var p = ref _particles[i];
                    var half = new Vector3(p.startSize * 0.5f, p.startSize * 0.5f, 0f);
                    lo = Vector3.Min(lo, p.position - half);
                    hi = Vector3.Max(hi, p.position + half);
                }
                return Bounds.FromMinMax(lo, hi);
            }
        }

        internal void Simulate(float dt)
        {
            if (dt <= 0f) return;
            float fall = gravityModifier * Gravity * dt;
            for (int i = 0; i < _count;)
            {
                ref var p = ref _particles[i];
                p.remainingLifetime -= dt;
                if (p.remainingLifetime <= 0f)
                {
                    _particles[i] = _particles[--_count];
                    continue;
                }
                p.velocity.Y -= fall;
                p.position += p.velocity * dt;
                i++;
            }

            if (isEmitting)
            {
                float span = dt;
                if (!loop && _time + span > duration) span = MathF.Max(0f, duration - _time);
                _emitCarry += emissionRate * span;
                int n = (int)_emitCarry;
                _emitCarry -= n;
                Emit(n);
                _time += dt;
                if (_time >= duration)
                {
                    if (loop) _time = duration > 0f ? _time % duration : 0f;
                    else { _time = duration; isEmitting = false; }
                }
            }
            // A finished, non-looping system plays until its last particle is gone.
            if (isPlaying && !isEmitting && _count == 0) isPlaying = false;
        }

        void EnsureCapacity()
        {
            if (_particles.Length != _maxParticles) Array.Resize(ref _particles, _maxParticles);
        }

        float NextFloat()
        {
            // xorshift32: cheap, deterministic, per system.
            uint x = _random;
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            _random = x;
            return (x >> 8) * (1f / 16777216f);
        }

        internal override void EngineEnable()
        {
            base.EngineEnable();
            if (playOnAwake) Play();
        }

        internal override void EngineDisable()
        {
            Stop();
            Clear();
            base.EngineDisable();
        }
    }
}
