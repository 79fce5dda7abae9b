/*
 * Checks the life of particles by running host time and counting the ones alive: a burst emitted
 * by hand, a one-shot emitter that runs out, and the cap on their number.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Rendering
{
    public class ParticleSystemTests
    {
        [Fact]
        public void BurstDiesAfterItsLifetime()
        {
            using var host = new TestHost();
            ParticleSystem ps = null!;
            host.Build(() =>
            {
                ps = new GameObject("burst").AddComponent<ParticleSystem>();
                ps.playOnAwake = false;
                ps.startLifetime = 0.5f;
                ps.gravityModifier = 1f;
            });
            // Emitting by hand does not start the system, so isPlaying stays false, yet the
            // particles must still age and fall.
            ps.Emit(30);
            Assert.Equal(30, ps.particleCount);
            Assert.False(ps.isPlaying);

            host.Seconds(0.4f);
            Assert.Equal(30, ps.particleCount);
            Assert.True(ps.particles[0].velocity.Y < 5f, "gravity pulls");

            // Brings the total to 0.55 s, just past the lifetime of 0.5 s; the check at 0.4 s fell
            // before it.
            host.Seconds(0.15f);
            Assert.Equal(0, ps.particleCount);
        }

        [Fact]
        public void OneShotEmitterStopsEmittingAtItsDurationAndPlaysUntilItsLastParticleDies()
        {
            using var host = new TestHost();
            ParticleSystem ps = null!;
            host.Build(() =>
            {
                ps = new GameObject("puff").AddComponent<ParticleSystem>();
                ps.loop = false;
                ps.duration = 1f;
                ps.emissionRate = 30f;
                ps.startLifetime = 0.5f;
                ps.maxParticles = 100;
            });
            Assert.True(ps.isPlaying);

            host.Seconds(1.02f);
            Assert.False(ps.isEmitting);
            Assert.True(ps.isPlaying);
            // The living particles were born between about 0.52 s and 1 s: 0.48 × 30 is about 14,
            // and the range leaves room for rounding to whole frames. The cap of 100 plays no
            // part.
            Assert.InRange(ps.particleCount, 13, 16);

            // At 1.52 s even a particle born at the last moment, 1 s, has passed its 0.5 s.
            host.Seconds(0.5f);
            Assert.Equal(0, ps.particleCount);
            Assert.False(ps.isPlaying);
            Assert.True(ps.isStopped);
        }

        [Fact]
        public void EmissionNeverExceedsMaxParticles()
        {
            using var host = new TestHost();
            var ps = new GameObject("p").AddComponent<ParticleSystem>();
            ps.maxParticles = 8;
            ps.Emit(50);
            Assert.Equal(8, ps.particleCount);
            // The cap must hold for the system's own running as well as for the direct call above.
            host.Seconds(1f);
            Assert.Equal(8, ps.particleCount);
        }
    }
}
