/*
 * Rides a complete bike on purpose-built tracks and checks how it handles: acceleration, lifting
 * the front, landing a jump and tipping over backwards. The tests hold inputs through Move and
 * RotateForward, step frames, and read speed, angle, wheel height and health. Most bounds are
 * ranges or thresholds, so masses, springs and friction can be tuned within them. Durations are
 * counted at 60 frames to the second.
 */
using System;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    /// <summary>The bike's chosen masses, springs and friction, ridden headless.</summary>
    public class RidingFeelTests
    {
        /// <summary>
        /// Six seconds at the upper speed bound of 16.5 is 99 m, so 300 m leaves plenty of track
        /// for the run.
        /// </summary>
        static readonly LevelLayout LongFlat = new("Level5", new[] { TrackSegment.Flat(300f) }, new float[0]);

        [Fact]
        public void HoldingForwardOnTheFlatReachesFifteenWithinThreeToFiveSeconds()
        {
            using var level = new LevelFixture(LongFlat);
            var vehicle = level.Vehicle;
            vehicle.Move();

            // NaN means the speed has not been reached yet, so only the first frame at 14.5 or
            // more is kept; frame 240 gives 4 s. If it stays NaN, the range check below fails.
            float reached = float.NaN;
            for (int frame = 1; frame <= 6 * 60; frame++)
            {
                level.Host.Frame();
                if (float.IsNaN(reached) && vehicle.carRigidbody!.velocity.X >= 14.5f) reached = frame / 60f;
            }

            Assert.InRange(reached, 3f, 5f);
            Assert.InRange(vehicle.carRigidbody!.velocity.X, 14f, 16.5f);
            // The wheels ride on the ground, never in it.
            float ground = 0f;
            // Wheel centre minus radius is the wheel's lowest point, which may sink 3 cm or hover
            // 5 cm.
            Assert.InRange(vehicle.backTire!.position.Y - VehiclePrefab.WheelRadius, ground - 0.03f, ground + 0.05f);
            Assert.InRange(vehicle.frontTire!.position.Y - VehiclePrefab.WheelRadius, ground - 0.03f, ground + 0.05f);
        }

        [Fact]
        public void ATiltPressLiftsTheFrontWithinHalfASecond()
        {
            using var level = new LevelFixture(LongFlat);
            var vehicle = level.Vehicle;
            vehicle.RotateForward();
            level.Host.Seconds(0.5f);

            // SignedAngle gives degrees that are positive when the front is up, so leaning back
            // and nosing down can be told apart.
            float angle = VehicleController.SignedAngle(vehicle.transform.rotationZ);
            Assert.True(angle > 10f, "the front lifted only " + angle + " degrees");
            Assert.True(vehicle.frontTire!.position.Y > vehicle.backTire!.position.Y + 0.1f);
        }

        [Fact]
        public void TheBikeLandsAJumpUprightWhenTheRiderDoesNothing()
        {
            var jump = new LevelLayout("Level6",
                new[] { TrackSegment.Flat(60f), TrackSegment.Jump(12f, 1.6f), TrackSegment.Flat(80f) }, new float[0]);
            using var level = new LevelFixture(jump);
            var vehicle = level.Vehicle;
            vehicle.Move();
            bool airborne = false;
            float highest = 0f;
            level.Host.RunUntil(() => vehicle.transform.position.X > 69f, 20 * 60);
            // With forward released near the end of the ramp, the next four seconds run without
            // input, and the landing depends on the bike alone.
            vehicle.MoveRelease();
            for (int frame = 0; frame < 4 * 60; frame++)
            {
                level.Host.Frame();
                if (!vehicle.isGrounded) airborne = true;
                // Measured under the back wheel, so the peak must beat the 1.6 given to the jump
                // by real flight, not just by riding over the ramp.
                highest = MathF.Max(highest, vehicle.backTire!.position.Y - VehiclePrefab.WheelRadius);
            }

            Assert.True(airborne);
            Assert.True(highest > 1.6f, "the bike flew " + highest + " m high");
            Assert.True(vehicle.transform.position.X > 85f, "landed at " + vehicle.transform.position.X);
            Assert.InRange(VehicleController.SignedAngle(vehicle.transform.rotationZ), -30f, 30f);
            Assert.True(vehicle.isGrounded);
            Assert.Equal(100f, level.Game.playerHealth);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void HoldingTheNoseUpTooLongGoesOverOntoTheHead(bool offTheJump)
        {
            var track = offTheJump
                ? new LevelLayout("Level6", new[] { TrackSegment.Flat(60f), TrackSegment.Jump(12f, 1.6f), TrackSegment.Flat(80f) }, new float[0])
                : LongFlat;
            using var level = new LevelFixture(track);
            var vehicle = level.Vehicle;
            if (offTheJump)
            {
                vehicle.Move();
                level.Host.RunUntil(() => vehicle.transform.position.X > 69f, 20 * 60);
                vehicle.MoveRelease();
            }
            // The tilt is pressed once and never released, so it stays held for the whole loop
            // below.
            vehicle.RotateForward();
            float steepest = 0f;
            // Stops when health runs out or after 300 frames; a timeout leaves health above zero
            // and fails the first check.
            for (int frame = 0; frame < 5 * 60 && level.Game.playerHealth > 0f; frame++)
            {
                level.Host.Frame();
                steepest = MathF.Max(steepest, VehicleController.SignedAngle(vehicle.transform.rotationZ));
            }

            Assert.True(level.Game.playerHealth <= 0f, "the rider stayed on his wheels, leaning back at most " + steepest + " degrees");
            // Past 100 degrees the bike has gone beyond vertical, so a loss of health near upright
            // does not pass as going over.
            Assert.True(steepest > 100f, "the head touched down at only " + steepest + " degrees");
        }
    }
}
