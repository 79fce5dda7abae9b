/*
 * Tests what the gyroscope moves in the menu: the camera's roll, the sideways slide of the bikes,
 * and the switch that stops them. Each test sets a made-up turn rate on InputDevice, builds its
 * components under a TestHost, runs frames and reads the transforms or the running tweens. The
 * last test uses the whole home screen, to check that the bikes' tweens do not keep the no-energy
 * pop-up from starting its own.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.MainMenu;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Home
{
    public class GyroTests
    {
        /// <summary>A turn of one radian a second for one second rolls the camera the same way at any frame rate.</summary>
        [Theory]
        [InlineData(60)]
        [InlineData(25)]
        public void TheCameraRollsByTheTurnRateWhateverTheFrameRate(int fps)
        {
            using var host = new TestHost { FrameTime = 1f / fps };
            InputDevice.SetGyroSupported(true);
            InputDevice.SetGyroRotationRate(new Vector3(0f, 0f, 1f));
            GyroCameraController rig = null!;
            host.Build(() => rig = new GameObject("Gyrocam").AddComponent<GyroCameraController>());
            // Lets the rig start up before the first angle is read, so only the frames that follow
            // are measured.
            host.Frame();
            Assert.True(rig.gyroEnabled);
            float before = Roll(rig);
            // As many frames as there are in a second, so both rates cover the same simulated
            // second.
            host.Frames(fps);
            // One radian is about 57.3 degrees, and a positive rate turns the camera the negative
            // way. With precision 0 both sides are rounded to whole degrees.
            Assert.Equal(-57.3f, Roll(rig) - before, 0);
        }

        /// <summary>
        /// Maps angles above 180 to negative ones, so a small turn below zero does not look like a
        /// jump: 302.7 becomes -57.3.
        /// </summary>
        static float Roll(GyroCameraController rig)
        {
            float z = rig.transform.eulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }

        [Fact]
        public void WithoutAGyroscopeTheCameraStaysStill()
        {
            using var host = new TestHost();
            // A rate is set but support is not switched on, so a rig that used the rate without
            // checking support would turn.
            InputDevice.SetGyroRotationRate(new Vector3(0f, 0f, 1f));
            GyroCameraController rig = null!;
            host.Build(() => rig = new GameObject("Gyrocam").AddComponent<GyroCameraController>());
            host.Frames(30);
            Assert.False(rig.gyroEnabled);
            Assert.Equal(0f, rig.transform.eulerAngles.Z);
        }

        [Theory]
        // A fast tilt stops at the limit; a rate that rounds to nothing leaves the bike where it is.
        [InlineData(4f, 0.5f)]
        [InlineData(-4f, -0.5f)]
        [InlineData(0.04f, 0f)]
        public void ABikeSlidesWithTheTiltButNeverPastItsLimits(float rate, float endsAt)
        {
            using var host = new TestHost();
            InputDevice.SetGyroSupported(true);
            // The rate about the Y axis is what moves the bike along X.
            InputDevice.SetGyroRotationRate(new Vector3(0f, rate, 0f));
            GyroCam bike = null!;
            // The tag is set in the initializer, so the object already has it when GyroCam is
            // added.
            host.Build(() => bike = new GameObject("Bike") { tag = StopGyro.GyroObjectTag }.AddComponent<GyroCam>());
            host.Seconds(2f);
            Assert.Equal(endsAt, bike.transform.position.X, 3);
        }

        [Fact]
        public void StoppingTheTiltCutsTheRunningMovesAndPassesOverBikesThatAreGone()
        {
            using var host = new TestHost();
            InputDevice.SetGyroSupported(true);
            InputDevice.SetGyroRotationRate(new Vector3(0f, 3f, 0f));
            StopGyro holder = null!;
            GyroCam first = null!, second = null!;
            host.Build(() =>
            {
                holder = new GameObject("StopGyro").AddComponent<StopGyro>();
                first = new GameObject("Bike") { tag = StopGyro.GyroObjectTag }.AddComponent<GyroCam>();
                second = new GameObject("Bike") { tag = StopGyro.GyroObjectTag }.AddComponent<GyroCam>();
            });
            // StopGyro collects the bikes only after GatherDelay; the extra 0.1 s makes sure that
            // has happened.
            host.Seconds(StopGyro.GatherDelay + 0.1f);
            Assert.Equal(2, holder.gyroObjects.Length);
            // Destroyed after the gathering, so StopGyrp has to deal with a bike that no longer
            // exists.
            EngineObject.Destroy(second.gameObject);
            host.Frame();
            // Back in the middle the bike has room to slide, so the next frame starts a move.
            // Without a running tween the check after StopGyrp would prove nothing.
            first.transform.position = Vector3.Zero;
            host.Frame();
            Assert.True(LightTween.IsTweening(first.gameObject));
            holder.StopGyrp();
            Assert.False(holder.canGyro);
            Assert.False(LightTween.IsTweening(first.gameObject));
        }

        [Fact]
        public void TheNoEnergyPopUpStillShowsWhileTheTitleBikesTilt()
        {
            using var home = new HomeFixture();
            InputDevice.SetGyroSupported(true);
            InputDevice.SetGyroRotationRate(new Vector3(0f, 0.3f, 0f));
            home.Open();
            home.Host.Seconds(0.5f);
            var bike = GameObject.Find("PlayerBike")!;
            // The precondition of the test: a bike's tween has to be running when the pop-up is
            // asked for.
            Assert.True(LightTween.IsTweening(bike));

            var energy = EnergyManager.instance!;
            // With no bars left, asking for two must be refused, and the refusal is what starts
            // the pop-up's tween.
            energy.energyBars = 0;
            Assert.False(energy.ConsumeEnergy(2));
            Assert.True(LightTween.IsTweening(energy.noEnergy!));
        }
    }
}
