using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Player;
using Xunit;
using State = TorvikRide.Game.Enemy.EnemyAI.EnemyMovementState;

namespace TorvikRide.Game.Tests.Enemies
{
    public class RiderTimelineTests
    {
        static (RiderRig rig, EnemyAI rider, float chaseAt) Chasing()
        {
            var rig = new RiderRig();
            var (rider, chaseAt) = rig.ChasingRider();
            return (rig, rider, chaseAt);
        }

        [Fact]
        public void RiderWaitsChasesAttacksStunsTheBikeAndBothRecoverOnTheClock()
        {
            var (rig, rider, chaseAt) = Chasing();
            using var _ = rig;
            Assert.Equal(State.Driving, rider.enemyState);
            Assert.Equal(7f, rider.detectionRange);
            Assert.Equal(rider.pointB!.position, rider.targetPosition);
            float fuel = TorvikRide.Game.Player.FuelController.instance!._currentFuelAmount;

            rig.Seconds(8f);

            // The attack needs two seconds of riding close; the swing lands a second later and stuns for two.
            float attack = rig.TimeOf("Enemy Attacks!");
            float landed = rig.TimeOf("Smash completed!");
            float over = rig.TimeOf("Stun player over");
            float again = rig.TimeOf("Stun cooldown over");
            const float frame = 1f / 60f + 1e-3f;
            Assert.InRange(attack - chaseAt, 2f, 2.6f);
            Assert.Equal(attack, rig.TimeOf("Stun player"));
            Assert.InRange(landed - attack, 1f - frame, 1f + frame);
            Assert.InRange(over - landed, 2f - frame, 2f + frame);
            Assert.InRange(again - over, 2f - frame, 2f + frame);
            // Five litres go at once with each stun, before the wheel drain of a resting bike could matter
            // (a second stun may fall on the window's last frame: the next swing comes six seconds after the first).
            int stuns = Log.Count("Stun player");
            Assert.InRange(stuns, 1, 2);
            Assert.InRange(fuel - TorvikRide.Game.Player.FuelController.instance!._currentFuelAmount, 5f * stuns, 5f * stuns + 0.5f);
            Assert.Equal(1, rig.Device.Vibrations);
            Assert.Equal(MovementState.Driving, rig.Vehicle.playerState);
        }

        [Fact]
        public void TheBikeIsStunnedFromTheSwingToTheEndOfTheStunOnly()
        {
            var (rig, _, _) = Chasing();
            using var __ = rig;
            var states = new System.Collections.Generic.List<(float, MovementState)>();
            for (int i = 0; i < 6 * 60; i++)
            {
                rig.Level.Host.Frame();
                states.Add((Engine.Time.Time.time, rig.Vehicle.playerState));
            }
            float landed = rig.TimeOf("Smash completed!"), over = rig.TimeOf("Stun player over");
            Assert.False(float.IsNaN(landed));
            foreach (var (t, s) in states)
                Assert.Equal(t >= landed && t < over ? MovementState.Stunned : MovementState.Driving, s);
        }

        [Fact]
        public void RiderNeverChasesABikeThatNeverCameWithinItsRange()
        {
            using var rig = new RiderRig();
            var rider = rig.Rider(rig.Vehicle.transform.position.X + 5.5f);
            rig.Seconds(3f);
            Assert.Equal(State.Idle, rider.enemyState);
            Assert.False(rider.hasPlayerBeenDetected);
        }
    }
}
