/*
 * Checks that a hit shakes the camera as an offset added to its follow position, so the follow
 * goes on underneath and nothing is left over when the shake ends. The bike rides throughout,
 * because a camera put back to where the shake began would look right with a bike at rest.
 */
using System;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Player.Camera;
using Xunit;

namespace TorvikRide.Game.Tests.Enemies
{
    public class HitShakeTests
    {
        [Fact]
        public void TheHitShakeRidesOnTheFollowCameraAndLeavesItWithTheBikeWhenItEnds()
        {
            using var rig = new RiderRig();
            var rig2 = CameraFollowV2.Instance!;
            rig.Vehicle.Move();
            rig.Seconds(2f);
            // The distance by which the camera trails after two seconds of riding, used as the
            // measure during and after the shake.
            float lagBefore = rig.Vehicle.transform.position.X - rig2.transform.position.X;

            CombatFx.Shake();
            float widest = 0f;
            for (int i = 0; i < 30; i++)
            {
                rig.Level.Host.Frame();
                widest = MathF.Max(widest, rig2.ShakeOffset.Length());
                // Under the shake, the camera keeps following.
                float followed = rig2.transform.position.X - rig2.ShakeOffset.X;
                Assert.InRange(rig.Vehicle.transform.position.X - followed, lagBefore - 1f, lagBefore + 1f);
            }
            rig.Level.Host.Frames(2);

            Assert.True(widest > 5f, "the shake reached " + widest);
            Assert.Equal(0f, rig2.ShakeOffset.Length());
            // Where the follow had it, not back where the shake began, though the bike rode on some metres.
            Assert.InRange(rig.Vehicle.transform.position.X - rig2.transform.position.X, lagBefore - 1f, lagBefore + 1f);
        }
    }
}
