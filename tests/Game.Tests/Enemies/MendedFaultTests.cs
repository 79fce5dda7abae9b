/*
 * Checks edge cases in how riders, stuns, weapons and log lines behave when two things overlap or
 * a participant disappears. Most tests build a RiderRig, use its log lines to reach an exact
 * moment in the rider's attack, interfere at that moment, and then read the state of the bike or
 * rider. The bike's state comes from holds that are taken and released by an owner object, so
 * several tests check whose hold remains.
 */
using System.Globalization;
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Player;
using TorvikRide.Game.PowerUps;
using Xunit;
using C = TorvikRide.Engine.Physics.RigidbodyConstraints2D;
using State = TorvikRide.Game.Enemy.EnemyAI.EnemyMovementState;

namespace TorvikRide.Game.Tests.Enemies
{
    /// <summary>The riders' and weapons' behaviours that were mended from how they were first written.</summary>
    public class MendedFaultTests
    {
        [Fact]
        public void TheEndOfAStunLeavesAStoryStopThatTookTheBikeMeanwhileHoldingIt()
        {
            using var rig = new RiderRig();
            rig.ChasingRider();
            Assert.True(rig.Until("Smash completed!"));
            Assert.Equal(MovementState.Stunned, rig.Vehicle.playerState);
            var stop = new object();
            // Taken in the middle of the stun, so two owners hold the bike at once and the newer
            // state must outlast the older one.
            rig.Vehicle.TakeHold(stop, MovementState.MiniGame, C.FreezePositionX, C.FreezeRotation);

            Assert.True(rig.Until("Stun player over"));
            // One more frame lets whatever the stun's end does to the bike take effect before its
            // state is read.
            rig.Level.Host.Frame();

            Assert.Equal(MovementState.MiniGame, rig.Vehicle.playerState);
            rig.Vehicle.ReleaseHold(stop);
            Assert.Equal(MovementState.Driving, rig.Vehicle.playerState);
        }

        [Fact]
        public void ASwingThatLandsWhileAStoryStopHoldsTheBikeStunsNothing()
        {
            using var rig = new RiderRig();
            rig.ChasingRider();
            // This line is written when the attack starts, a second before the swing lands, which
            // leaves room to take the story stop in between.
            Assert.True(rig.Until("Stun player"));
            var stop = new object();
            rig.Vehicle.TakeHold(stop, MovementState.MiniGame, C.FreezePositionX, C.FreezeRotation);
            Assert.True(rig.Until("Smash completed!"));

            // The story stop ends before the stun would have: the bike rides on at once.
            rig.Vehicle.ReleaseHold(stop);
            rig.Level.Host.Frame();
            // A stun taken by the landed swing would still have almost two seconds to run here, so
            // Driving after one frame proves that none was taken.
            Assert.Equal(MovementState.Driving, rig.Vehicle.playerState);
            Assert.False(rig.Vehicle.IsHeld);
        }

        [Fact]
        public void ARiderThatVanishesMidStunReleasesTheBike()
        {
            using var rig = new RiderRig();
            var (rider, _) = rig.ChasingRider();
            Assert.True(rig.Until("Smash completed!"));
            Assert.Equal(MovementState.Stunned, rig.Vehicle.playerState);

            // The stun has just begun, so its own two-second clock cannot be what frees the bike
            // one frame later; the rider's destruction has to do it.
            EngineObject.Destroy(rider.gameObject);
            rig.Level.Host.Frame();

            Assert.Equal(MovementState.Driving, rig.Vehicle.playerState);
            Assert.False(rig.Vehicle.IsHeld);
        }

        [Fact]
        public void AHitOnAnIdleRiderSendsItAfterItsOwnEndPointNotTheWorldsOrigin()
        {
            using var rig = new RiderRig();
            var rider = rig.Rider(40f, endX: 90f);
            // Two frames let the rider set itself up before it is hit. At 40 m it is far outside
            // its detection range of the bike, which rests at 5 m, so it is still idle.
            rig.Level.Host.Frames(2);

            rider.DamageEnemy(1);
            // The hit stuns for two seconds, which leaves about one second of riding, enough to
            // pass the 41 m mark checked below.
            rig.Seconds(3f);

            Assert.Equal(State.Driving, rider.enemyState);
            Assert.Equal(rider.pointB!.position, rider.targetPosition);
            Assert.True(rider.transform.position.X > 41f, "the rider rode " + (rider.transform.position.X - 40f) + " m");
        }

        [Fact]
        public void HitsOnADefeatedRiderCountForNothing()
        {
            using var rig = new RiderRig();
            var rider = rig.Rider(40f);
            rig.Level.Host.Frames(2);
            // A rider starts with three health, so these three hits defeat it within one frame.
            for (int i = 0; i < 3; i++) rider.DamageEnemy(1);
            rig.Seconds(1f);

            rider.DamageEnemy(1);
            rig.Seconds(1f);

            // The fourth hit must neither take health below zero nor add a line: one defeat and
            // three stuns are all that the first three hits account for.
            Assert.Equal(0, rider.enemyHealth);
            Assert.Equal(1, rig.Count("Logged event: enemy_defeated"));
            Assert.Equal(3, rig.Count("Enemy Stunned!"));
            // Six seconds have now passed since the defeat, beyond the five and a half after which
            // a dead rider is removed, so the late hit did not extend its life.
            rig.Seconds(4f);
            Assert.False(rider.IsAlive());
        }

        [Fact]
        public void ARiderThatReachedItsEndStaysThereWhenHit()
        {
            using var rig = new RiderRig();
            // Its end point lies where it waits: its own trigger meets it on the first step.
            var rider = rig.Rider(40f, endX: 40f);
            // The rider has not begun to ride, so its target is still the zero vector, and that is
            // what the line prints.
            Assert.True(rig.Until("Reached Destination: (0.00, 0.00, 0.00)"));
            float x = rider.transform.position.X;

            rider.DamageEnemy(1);
            rig.Seconds(3f);

            // Three seconds is longer than a stun lasts, yet the state stays Stunned: a rider that
            // has arrived does not go back to driving.
            Assert.Equal(State.Stunned, rider.enemyState);
            Assert.InRange(rider.transform.position.X, x - 0.01f, x + 0.01f);
        }

        [Fact]
        public void LogLinesWriteTheirNumbersTheSameInEveryCulture()
        {
            var culture = CultureInfo.CurrentCulture;
            // A culture that writes decimal commas, as a German phone's would.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // The invariant culture is read-only, so the separator is changed on a clone. Under
            // this culture 1.5 would print as 1,50 if the log used the current culture.
            comma.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = comma;
            try
            {
                using var rig = new RiderRig();
                var rider = rig.Rider(40f, endX: 40f);
                // Fractions and a negative sign make the separator visible; whole numbers with no
                // decimals would hide the difference.
                rider.targetPosition = new Vector3(1.5f, -2.25f, 0f);
                rider.ReachedDestination();
                Assert.Contains("Reached Destination: (1.50, -2.25, 0.00)", rig.Lines.ConvertAll(l => l.Text));
            }
            finally { CultureInfo.CurrentCulture = culture; }
        }

        [Fact]
        public void TheFirstBatPickedUpSettlesAtItsRestingSizeInsteadOfShrinkingToNothing()
        {
            using var rig = new RiderRig();
            // Laid on the bike itself, so it is picked up without any riding.
            var bike = rig.Vehicle.transform.position;
            var bat = EngineObject.Instantiate(WeaponPrefabs.Bat, bike);

            rig.Seconds(1.5f);

            var smash = bat.GetComponentInChildren<BatSmash>()!;
            Assert.True(smash.isPickedUp);
            Assert.Same(rig.Vehicle.BatSpawnPoint, bat.transform.parent);
            Assert.Equal(smash.originalScale, bat.transform.localScale);
            Assert.True(bat.transform.localScale.X > 0.5f);
            // The outline is the pickup's highlight while it lies on the ground, and must have
            // faded out once the bat is carried.
            Assert.Equal(0f, bat.GetComponent<Engine.Rendering.SpriteRenderer>()!.material.GetFloat(BatSmash.OutlineAlpha));
        }

        [Fact]
        public void ARocketWhoseTargetVanishedFliesStraightAndBurstsByItselfFiveSecondsLater()
        {
            using var rig = new RiderRig();
            // Nine metres is inside the ten within which a rocket looks for a target.
            var rider = rig.Rider(rig.Vehicle.transform.position.X + 9f);
            rig.Level.Host.Frames(2);
            var rocket = EngineObject.Instantiate(WeaponPrefabs.Rocket, new Vector3(rig.Vehicle.transform.position.X, 1f, 0f));
            rig.Level.Host.Frames(3);
            var missile = rocket.GetComponent<HomingMissile>()!;
            Assert.True(missile.targetFound);

            EngineObject.Destroy(rider.gameObject);
            // Half a second passes before the angle is read, so any turn still under way when the
            // target vanished has settled.
            rig.Seconds(0.5f);
            var heading = rocket.transform.up;
            float turned = rocket.transform.rotationZ;
            rig.Seconds(1f);

            Assert.False(missile.targetFound);
            Assert.Equal(turned, rocket.transform.rotationZ, 2);
            Assert.Equal(missile.speed, rocket.GetComponent<Rigidbody2D>()!.velocity.Length(), 2);
            _ = heading;
            // Three frames, 0.5 s, 1 s and 3.6 s add up to about 5.15 s since launch, just past
            // the five-second life.
            rig.Seconds(3.6f);
            Assert.False(rocket.IsAlive());
        }
    }
}
