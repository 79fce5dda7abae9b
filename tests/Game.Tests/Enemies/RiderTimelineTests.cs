/*
 * Follows one rider's attack on the bike along the game clock, from the start of the chase to the
 * end of the cooldown, and checks what may block it. Chasing sets up a rider that has just begun
 * its pursuit, and the tests then run frames and compare the times at which log lines were
 * written. Those times come from the same clock as the samples taken in the tests, so the two can
 * be compared directly.
 */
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
        /// <summary>
        /// The rig passes to the caller, which must dispose it; that is why each test puts it in a
        /// using variable straight away.
        /// </summary>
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

            // Long enough for one full cycle: an attack at up to 2.6 s, the swing a second later,
            // two seconds of stun and two of cooldown end at about 7.6 s at the latest.
            rig.Seconds(8f);

            // The attack needs two seconds of riding close; the swing lands a second later and stuns for two.
            float attack = rig.TimeOf("Enemy Attacks!");
            float landed = rig.TimeOf("Smash completed!");
            float over = rig.TimeOf("Stun player over");
            float again = rig.TimeOf("Stun cooldown over");
            // One frame at 60 per second plus a millisecond for rounding, since timers can end
            // only on a frame.
            const float frame = 1f / 60f + 1e-3f;
            Assert.InRange(attack - chaseAt, 2f, 2.6f);
            // Both lines must carry the same time: the stun attempt belongs to the frame of the
            // decision, while the bike itself is held only when the swing lands.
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
            // Checked first because comparisons with NaN are false: without a landed swing the
            // loop would expect Driving throughout and could pass without any stun.
            Assert.False(float.IsNaN(landed));
            // The interval is half open: the frame on which the swing lands already counts as
            // stunned, and the frame on which the stun ends already counts as driving.
            foreach (var (t, s) in states)
                Assert.Equal(t >= landed && t < over ? MovementState.Stunned : MovementState.Driving, s);
        }

        [Theory]
        // what keeps the bike from being stunned when the rider decides to attack
        [InlineData("story stop")]
        [InlineData("stunned already")]
        [InlineData("empty-tank offer")]
        public void AnAttackWhileTheBikeCannotBeStunnedCostsNoFuelStunsNothingButUsesUpTheCooldown(string reason)
        {
            var (rig, rider, _) = Chasing();
            using var _ = rig;
            // No case releases its hold or clears the flag, so the bike stays blocked for the
            // whole five seconds.
            var holder = new object();
            switch (reason)
            {
                case "story stop": rig.Vehicle.TakeHold(holder, MovementState.MiniGame, TorvikRide.Engine.Physics.RigidbodyConstraints2D.FreezePositionX, TorvikRide.Engine.Physics.RigidbodyConstraints2D.FreezeRotation); break;
                case "stunned already": rig.Vehicle.StunPlayer(holder); break;
                default: rig.Level.Game.isFuelAdPanelActive = true; break;
            }
            // Read after the switch, so anything the setup itself costs is left out of the
            // comparison.
            float fuel = TorvikRide.Game.Player.FuelController.instance!._currentFuelAmount;

            rig.Seconds(5f);

            float first = rig.TimeOf("Enemy Attacks!");
            Assert.False(float.IsNaN(first));
            // Blocked attacks repeat after two seconds, against six between stuns that succeed,
            // because no swing and no stun come in between.
            Assert.InRange(rig.TimeOf("Enemy Attacks!", first + 0.01f) - first, 2f - 0.02f, 2f + 0.02f);
            Assert.Equal(0, rig.Count("Stun player"));
            Assert.True(rider.canStun);
            Assert.InRange(fuel - TorvikRide.Game.Player.FuelController.instance!._currentFuelAmount, 0f, 0.5f);
        }

        [Fact]
        public void RiderNeverChasesABikeThatNeverCameWithinItsRange()
        {
            using var rig = new RiderRig();
            // ChasingRider shows that an idle rider notices the bike at 4 m. At 5.5 m it does not,
            // although this is inside the 7 m that a chasing rider uses.
            var rider = rig.Rider(rig.Vehicle.transform.position.X + 5.5f);
            rig.Seconds(3f);
            Assert.Equal(State.Idle, rider.enemyState);
            Assert.False(rider.hasPlayerBeenDetected);
        }
    }
}
