/*
 * Checks how the vehicle's playerState decides the constraints on its body and tyres, and whether
 * held input survives. Each test builds its own level, writes playerState directly, steps frames
 * and then reads the bodies back. The vehicle applies a state while frames run, so constraints are
 * read only after at least one frame has been stepped.
 */
using System.Numerics;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    public class FrozenStateTests
    {
        [Theory]
        // state, constraints the vehicle leaves on its body after a caller's freeze, whether forward stays held
        [InlineData(MovementState.MiniGame, RigidbodyConstraints2D.FreezePositionX, false)]
        [InlineData(MovementState.Ad, RigidbodyConstraints2D.FreezeAll, false)]
        [InlineData(MovementState.Driving, RigidbodyConstraints2D.None, true)]
        public void FrozenStatesHoldAndDrivingReleases(MovementState state, RigidbodyConstraints2D expected, bool forwardKept)
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var body = vehicle.carRigidbody!;
            float x = body.position.X;

            // A story stop's freeze, then the state under test, with forward held.
            body.velocity = Vector2.Zero;
            // The body starts out frozen along X, so the Driving row passes only if the vehicle
            // clears that freeze, while the MiniGame row expects the same value to be there
            // afterwards.
            body.constraints = RigidbodyConstraints2D.FreezePositionX;
            vehicle.backTire!.constraints = RigidbodyConstraints2D.FreezeRotation;
            vehicle.frontTire!.constraints = RigidbodyConstraints2D.FreezeRotation;
            vehicle.playerState = state;
            // Forward is pressed before any frame runs, so fbuttonPressed after three frames tells
            // whether the state dropped the press or kept it.
            vehicle.Move();
            level.Host.Frames(3);

            Assert.Equal(expected, body.constraints);
            Assert.Equal(forwardKept, vehicle.fbuttonPressed);
            // A caller's release does not hold while frozen: the next frame freezes again.
            body.constraints = RigidbodyConstraints2D.None;
            level.Host.Frames(60);
            if (state == MovementState.Ad) Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.constraints);
            if (state != MovementState.Driving)
            {
                // Both positions are rounded to one decimal before they are compared, so tiny
                // solver movement does not matter.
                Assert.Equal(x, body.position.X, 1);
                Assert.Equal("idle", vehicle.spineController!.currentState);
            }
            else Assert.True(body.position.X > x + 0.5f, "driving again moves the bike");
        }

        [Fact]
        public void BackToDrivingReleasesEveryBody()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            vehicle.playerState = MovementState.Ad;
            level.Host.Frames(2);
            // Proves that Ad really froze the tyre; without this the None checks below could pass
            // with nothing released.
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, vehicle.frontTire!.constraints);

            vehicle.playerState = MovementState.Driving;
            level.Host.Frame();

            Assert.Equal(RigidbodyConstraints2D.None, vehicle.carRigidbody!.constraints);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.frontTire.constraints);
            Assert.Equal(RigidbodyConstraints2D.None, vehicle.backTire!.constraints);
        }
    }
}
