/*
 * Checks the weapons from pickup to use: which way the bat swings, which cannon fires, what a
 * rocket locks on to, and how pickups are logged and counted. The tests lay a prefab on the
 * resting bike, so touching it needs no riding, and place riders at chosen distances to steer the
 * choice of target. The results are read from rider health, log lines and the counters in
 * KeyValueStore, which the tests expect to start at zero.
 */
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Storage;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.PowerUps;
using Xunit;

namespace TorvikRide.Game.Tests.Enemies
{
    public class WeaponPickupTests
    {
        [Theory]
        // where the touched rider is from the vehicle (along its heading, above it), the swing
        [InlineData(1f, 0f, -90f)]
        [InlineData(0.5f, 1.5f, -90f)]
        [InlineData(-1f, 0f, 90f)]
        [InlineData(-0.5f, -0.2f, 90f)]
        public void ABatSwingsDownAtWhatIsAheadAndBackOverItsShoulderAtWhatIsBehind(float ahead, float up, float swing)
        {
            // The sign along the heading decides, not the height: (0.5, 1.5) points mostly upward
            // but still has a positive part ahead, so it gives -90.
            Assert.Equal(swing, CombatFx.SwingAngle(Vector3.UnitX, Vector3.Normalize(new Vector3(ahead, up, 0f))));
            // A vehicle turned round sees the same things the other way.
            Assert.Equal(-swing, CombatFx.SwingAngle(-Vector3.UnitX, Vector3.Normalize(new Vector3(ahead, up, 0f))));
        }

        [Fact]
        public void ACollectedBatSmashesOneRiderOnceAndThenGoes()
        {
            using var rig = new RiderRig();
            var bike = rig.Vehicle.transform.position;
            var bat = EngineObject.Instantiate(WeaponPrefabs.Bat, bike);
            rig.Seconds(1f);
            var first = rig.Rider(bike.X + 1f);
            // Both riders are within the bat's reach, so a bat that struck everything near it
            // would take health from both.
            var second = rig.Rider(bike.X + 1.2f);

            rig.Seconds(3f);

            // Two riders start with six health between them; five means that a single point was
            // lost, whichever rider took it.
            Assert.Equal(5, first.enemyHealth + second.enemyHealth);
            Assert.Equal(1, rig.Count("Smash completed!"));
            Assert.Equal(1, rig.Count("Bat disappeared with style!"));
            // Passing true includes inactive objects, so a bat that had merely been hidden would
            // still be found and fail the check.
            Assert.False(bat.GetComponentInChildren<BatSmash>(true).IsAlive());
        }

        [Theory]
        // the nearest rider from the vehicle: ahead, exactly level, behind; which cannon comes out
        [InlineData(6f, "CannonFront")]
        [InlineData(0f, "CannonBack")]
        [InlineData(-6f, "CannonBack")]
        public void TheCannonFacingTheNearestRiderFiresOnlyAnAheadTestStrictlyAboveZeroPicksTheFront(float at, string cannon)
        {
            using var rig = new RiderRig();
            var bike = rig.Vehicle.transform.position;
            // Placed before the pickup, because the cannon chooses its side when it is taken.
            rig.Rider(bike.X + at);
            rig.Level.Host.Frames(2);
            EngineObject.Instantiate(WeaponPrefabs.Cannon, bike);
            rig.Level.Host.Frames(3);

            Assert.True(rig.Vehicle.transform.Find(cannon)!.gameObject.activeSelf);
            Assert.False(rig.Vehicle.transform.Find(cannon == "CannonFront" ? "CannonBack" : "CannonFront")!.gameObject.activeSelf);
            // The cannon shows first and fires later, so the visibility checks above come before
            // this wait and the shot after it.
            rig.Seconds(1.6f);
            Assert.Equal(1, rig.Count("Cannonball fired!"));
            Assert.False(rig.Vehicle.transform.Find(cannon)!.gameObject.activeSelf);
        }

        [Fact]
        public void ACannonTakenWithNoRiderAboutStaysAndCountsEachTouch()
        {
            using var rig = new RiderRig();
            var bike = rig.Vehicle.transform.position;
            var pickup = EngineObject.Instantiate(WeaponPrefabs.Cannon, bike);
            rig.Seconds(1f);
            // With no target the pickup is not used up, and its collider stays on so that it can
            // be touched again.
            Assert.True(pickup.IsAlive());
            Assert.True(pickup.GetComponent<CircleCollider2D>()!.enabled);
            // A whole second of lying against the bike counts once: the start of a touch is
            // counted, not its duration.
            Assert.Equal(1, KeyValueStore.GetInt("CollectedCannons", 0));

            // Touched again: counted again.
            pickup.transform.position += new Vector3(20f, 0f, 0f);
            // Two frames at a distance end the first contact; without them, putting the pickup
            // back would not begin a new touch.
            rig.Level.Host.Frames(2);
            pickup.transform.position = bike;
            rig.Seconds(0.5f);
            Assert.Equal(2, KeyValueStore.GetInt("CollectedCannons", 0));
            Assert.Equal(0, rig.Count("Cannonball fired!"));
        }

        [Theory]
        // pickup, its analytics event, its counter
        [InlineData("bat", "powerup_collected_bat", "CollectedBats")]
        [InlineData("cannon", "powerup_collected_cannonfire", "CollectedCannons")]
        [InlineData("rocket", "powerup_collected_rocket", "CollectedRockets")]
        public void EveryWeaponPickupIsLoggedAndCountedTowardItsOwnAndTheSpecialAttackTotal(string weapon, string analytics, string key)
        {
            using var rig = new RiderRig();
            var prefab = weapon == "bat" ? WeaponPrefabs.Bat : weapon == "cannon" ? WeaponPrefabs.Cannon : WeaponPrefabs.RocketPickup;
            // No rider is present, so the log line and counters depend on the pickup alone and not
            // on a hit.
            EngineObject.Instantiate(prefab, rig.Vehicle.transform.position);
            rig.Seconds(0.5f);

            Assert.Equal(1, rig.Count("Logged event: " + analytics));
            Assert.Equal(1, KeyValueStore.GetInt(key, 0));
            Assert.Equal(1, KeyValueStore.GetInt("TotalSpecialAttacks", 0));
        }

        [Fact]
        public void ARocketWithNobodyWithinTenMetresNeverTurnsAndBurstsByItselfAfterFiveSeconds()
        {
            using var rig = new RiderRig();
            // Half a metre beyond the ten-metre limit, so there is a rider in the level but none
            // that the rocket may choose.
            rig.Rider(rig.Vehicle.transform.position.X + 10.5f);
            rig.Level.Host.Frames(2);
            var pickupAt = rig.Vehicle.transform.position;
            EngineObject.Instantiate(WeaponPrefabs.RocketPickup, pickupAt);
            // The pickup releases the actual rocket as a separate object, which is found by its
            // clone name a few frames later.
            rig.Level.Host.Frames(3);
            var rocket = GameObject.Find("HomingRocket(Clone)")!;

            // With the three frames before it this comes to 4.85 s, and the 0.3 s further down
            // makes 5.15 s, so the burst is pinned between the two.
            rig.Seconds(4.8f);
            Assert.True(rocket.IsAlive());
            Assert.Equal(0f, rocket.transform.rotationZ, 3);
            // An unguided rocket climbs straight up, so its position along the track must not
            // change.
            Assert.InRange(rocket.transform.position.X - pickupAt.X, -0.01f, 0.01f);
            rig.Seconds(0.3f);
            Assert.False(rocket.IsAlive());
        }

        [Fact]
        public void ARocketHitsTheRiderWhoseHitBoxItTouchesEvenIfItLockedAnother()
        {
            using var rig = new RiderRig();
            var bike = rig.Vehicle.transform.position;
            var locked = rig.Rider(bike.X + 9f);
            var inTheWay = rig.Rider(bike.X + 0.5f);
            // The one in the way is set down after the rocket has chosen.
            inTheWay.transform.position += new Vector3(0f, 30f, 0f);
            // Without simulation it does not fall, and 30 m up it is outside the rocket's search
            // range, which leaves the rider at 9 m as the choice.
            inTheWay.GetComponent<Rigidbody2D>()!.simulated = false;
            rig.Level.Host.Frames(2);
            EngineObject.Instantiate(WeaponPrefabs.RocketPickup, bike);
            rig.Level.Host.Frames(3);
            Assert.Same(locked, GameObject.Find("HomingRocket(Clone)")!.GetComponent<HomingMissile>()!.targetEnemy);
            inTheWay.GetComponent<Rigidbody2D>()!.simulated = true;
            // Up 30 m and then down 28 m leaves it 2 m above where it was placed, and 1.5 m ahead
            // of the bike, in the path of a rocket turning toward the far rider.
            inTheWay.transform.position = new Vector3(bike.X + 1.5f, inTheWay.transform.position.Y - 28f, 0f);

            rig.Seconds(4f);

            // The damage goes to the rider that was touched, while the one that was locked keeps
            // its full three health.
            Assert.Equal(2, inTheWay.enemyHealth);
            Assert.Equal(3, locked.enemyHealth);
        }
    }
}
