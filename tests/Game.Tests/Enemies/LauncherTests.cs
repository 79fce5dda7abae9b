/*
 * Checks the Bola launcher, first its aiming sums alone and then whole shots flown in a test host.
 * From a start and a target it works out an angle, then a launch velocity, and an angle of NaN
 * means that no arc reaches the target. The launcher fires by itself once its object is active, so
 * the tests set up its target first and activate it afterwards.
 */
using System;
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics3D;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.PowerUps;
using Xunit;

namespace TorvikRide.Game.Tests.Enemies
{
    public class LauncherTests
    {
        /// <summary>
        /// Leaves the launcher inactive at the origin, so that the caller can change the target or
        /// add a collider before it wakes.
        /// </summary>
        static Bola Launcher(TestHost host, Vector3 target, out GameObject targetObject)
        {
            Bola bola = null!;
            GameObject t = null!;
            host.Build(() =>
            {
                t = new GameObject("Target");
                t.transform.position = target;
                var go = new GameObject("Bola");
                // Switched off before the component is added, so the launcher does not start
                // before its prefab and target are set.
                go.SetActive(false);
                bola = go.AddComponent<Bola>();
                bola.cannonballPrefab = WeaponPrefabs.Ball;
                bola.nearestEnemy = t.transform;
            });
            targetObject = t;
            return bola;
        }

        [Theory]
        // horizontal distance to a target on level ground (negative: behind, to the left)
        [InlineData(3f)]
        [InlineData(6f)]
        [InlineData(9.5f)]
        [InlineData(-6f)]
        public void TheLaunchVelocityStaysInThePlayPlaneAndItsArcComesDownOnATargetOnLevelGround(float distance)
        {
            var bola = new GameObject("Bola").AddComponent<Bola>();
            var start = new Vector3(2f, 1f, 0f);
            var target = new Vector3(2f + distance, 1f, 0f);

            float angle = bola.CalculateBallisticAngle(start, target);
            var v = bola.CalculateLaunchVelocity(start, target, angle);

            // With no sideways speed and a launch at the full fixed speed, only the angle decides
            // where the ball lands. For the target at -6 the X part has to be negative while the
            // angle stays above 45.
            Assert.Equal(0f, v.Z);
            Assert.Equal(bola.cannonballSpeed, v.Length(), 3);
            Assert.True(angle > 45f, "the steeper arc");
            // Up and back down to the launch height: it has gone vx × 2 vy / g.
            float flight = 2f * v.Y / bola.gravity;
            Assert.Equal(distance, v.X * flight, 2);
        }

        [Fact]
        public void TheBallFlownByThePointWorldLandsOnTheTarget()
        {
            using var host = new TestHost();
            var bola = Launcher(host, new Vector3(7f, 0f, 0f), out var target);
            host.Build(() => target.AddComponent<SphereCollider3D>().radius = 0.3f);
            bola.gameObject.SetActive(true);
            host.Frame();
            var ball = GameObject.Find("LauncherBall(Clone)")!;
            // Kept from before the flight, since the ball can no longer be found by name once it
            // has burst and its last position is needed below.
            var body = ball.GetComponent<Rigidbody3D>()!;

            Assert.True(host.RunUntil(() => !ball.IsAlive(), 200), "the ball never met the target");
            // It burst on the target, nearly two seconds up and down, well before its five-second life ran out.
            Assert.InRange(Vector3.Distance(body.position, target.transform.position), 0f, 0.6f);
            Assert.InRange(Engine.Time.Time.time, 1.5f, 3f);
        }

        [Theory]
        // a target the launcher cannot reach at its speed, and one straight above its muzzle
        [InlineData(15f, 0f)]
        [InlineData(0f, 3f)]
        [InlineData(0f, -3f)]
        public void ATargetNoArcReachesIsNotFiredAtAndSaysSo(float x, float y)
        {
            using var host = new TestHost();
            var bola = Launcher(host, new Vector3(x, y, 0f), out _);
            // Zero is where the launcher stands, so this is the same sum that its own shot depends
            // on.
            Assert.True(float.IsNaN(bola.CalculateBallisticAngle(Vector3.Zero, new Vector3(x, y, 0f))));

            bola.gameObject.SetActive(true);
            host.Frames(2);

            Assert.Null(GameObject.Find("LauncherBall(Clone)"));
            Assert.True(host.LogContains("not firing"));
        }

        [Fact]
        public void ALauncherWithoutATargetDoesNothing()
        {
            using var host = new TestHost();
            var bola = Launcher(host, Vector3.Zero, out _);
            // The target object still exists, but the launcher no longer refers to it. Having no
            // target is an ordinary state and stays silent, whereas one out of reach is logged.
            bola.nearestEnemy = null;
            bola.gameObject.SetActive(true);
            host.Frames(2);
            Assert.Null(GameObject.Find("LauncherBall(Clone)"));
            Assert.False(host.LogContains("not firing"));
        }
    }
}
