/*
 * Checks what a hit does to a rider: health lost, the stun, the bar on the canvas and, after the
 * third hit, defeat and removal. Arm sets up a weapon and a rider so that the hit comes about by
 * itself in running frames, while the defeat test calls DamageEnemy directly to control the
 * timing. Both read the outcome from the rider, its bar and the rig's log.
 */
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Enemy;
using Xunit;
using State = TorvikRide.Game.Enemy.EnemyAI.EnemyMovementState;

namespace TorvikRide.Game.Tests.Enemies
{
    public class WeaponHitTests
    {
        /// <summary>Lays the weapon where the resting bike takes it (or, for the launcher, where it wakes) and a rider within its reach.</summary>
        static EnemyAI Arm(RiderRig rig, string weapon)
        {
            var bike = rig.Vehicle.transform.position;
            var at = new Vector3(bike.X, bike.Y, 0f);
            switch (weapon)
            {
                case "bat":
                    EngineObject.Instantiate(WeaponPrefabs.Bat, at);
                    // The bat needs this second to be picked up and settle on the bike; a rider
                    // already alongside could be met before it was ready.
                    rig.Seconds(1f);
                    // The rider rolls up alongside once the bat sits on the bike.
                    return rig.Rider(bike.X + 1f);
                case "cannon":
                    {
                        var rider = rig.Rider(bike.X + 6f);
                        // For this weapon and the two below the order is reversed: the rider is
                        // placed first and given two frames to set itself up, so it is there when
                        // the weapon looks for a target.
                        rig.Level.Host.Frames(2);
                        EngineObject.Instantiate(WeaponPrefabs.Cannon, at);
                        return rider;
                    }
                case "rocket":
                    {
                        var rider = rig.Rider(bike.X + 6f);
                        rig.Level.Host.Frames(2);
                        EngineObject.Instantiate(WeaponPrefabs.RocketPickup, at);
                        return rider;
                    }
                default:
                    {
                        var rider = rig.Rider(bike.X + 8f);
                        rig.Level.Host.Frames(2);
                        WeaponPrefabs.Launcher(new Vector3(bike.X, 0f, 0f), rider.transform, 3f);
                        return rider;
                    }
            }
        }

        [Theory]
        // weapon, the health it takes (the launcher's blast reaches both of the rider's spheres)
        [InlineData("bat", 1)]
        [InlineData("cannon", 1)]
        [InlineData("rocket", 1)]
        [InlineData("launcher", 2)]
        public void EachWeaponHitsARiderStunsItAndShowsItsBar(string weapon, int damage)
        {
            using var rig = new RiderRig();
            var rider = Arm(rig, weapon);

            // Covers the weapon's travel, the hit and the two-second stun after it, so that the
            // driving line is written before the checks.
            rig.Seconds(4.5f);

            Assert.Equal(3 - damage, rider.enemyHealth);
            // One line is written per hit taken, so the launcher's blast writes two for its two
            // points of damage.
            Assert.Equal(damage, rig.Count("Enemy Stunned!"));
            var bar = rider.healthBar!;
            Assert.True(bar.HealthBG!.activeSelf);
            Assert.Equal((3 - damage) / 3f, bar.HealthBar!.fillAmount, 3);
            // Stunned for two seconds from the hit, then riding on.
            float hit = rig.TimeOf("Enemy Stunned!");
            Assert.InRange(rig.TimeOf("Enemy Driving State!", hit) - hit, 2f - 0.02f, 2f + 0.02f);
            Assert.Equal(State.Driving, rider.enemyState);
        }

        [Fact]
        public void ThreeHitsDefeatARiderWhoseBarEmptiesAndWhoVanishesAfterFiveAndAHalfSeconds()
        {
            using var rig = new RiderRig();
            var rider = rig.Rider(40f);
            // The bar is read after the rider has set itself up; it stays hidden until the first
            // hit.
            rig.Level.Host.Frames(2);
            var bar = rider.healthBar!;
            Assert.False(bar.HealthBG!.activeSelf);

            float[] fills = new float[3];
            for (int i = 0; i < 3; i++)
            {
                rider.DamageEnemy(1);
                // Half a second gives the bar time to slide to its new length before it is read.
                rig.Seconds(0.5f);
                fills[i] = bar.HealthBar!.fillAmount;
            }
            Assert.Equal(new[] { 2f / 3f, 1f / 3f, 0f }, fills);
            Assert.Equal(State.Dead, rider.enemyState);
            Assert.False(rider.enemyAlive);
            Assert.Equal(1, rig.Count("Logged event: enemy_defeated"));

            // The last hit was already half a second ago, so this reaches 5.4 s after the defeat,
            // and the next step 5.7 s: removal must fall between the two.
            rig.Seconds(4.9f);
            Assert.True(rider.IsAlive());
            rig.Seconds(0.3f);
            Assert.False(rider.IsAlive());
            // Its bar on the screen's canvas goes with it.
            rig.Level.Host.Frame();
            Assert.False(bar.HealthBG.IsAlive());
        }
    }
}
