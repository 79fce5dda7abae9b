/*
 * Checks the two simpler pursuers, which drive a small car at the bike: how often one of them
 * stuns, how it yields to other holds, how it turns ghost near others, and how both behave without
 * a player. Pursuer<T> builds the car inside the host's Build call and hands the component its
 * body and wheels. Tests with a bike use RiderRig for its log times, while the one without a
 * player uses a bare TestHost.
 */
using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Player;
using Xunit;
using C = TorvikRide.Engine.Physics.RigidbodyConstraints2D;

namespace TorvikRide.Game.Tests.Enemies
{
    public class PursuerTests
    {
        /// <summary>A small car on two wheels, tagged "Enemy", with the pursuer of the given kind on its frame.</summary>
        static T Pursuer<T>(TestHost host, float x, bool enemyChild = false) where T : GameBehaviour, new()
        {
            T pursuer = null!;
            host.Build(() =>
            {
                // The pattern binds the layer number and tests it in one go: a negative number,
                // for a layer that is not defined, falls back to layer 0.
                var root = new GameObject("Pursuer") { tag = "Enemy", layer = Layers.NameToLayer(LevelLayers.Enemies) is var l and >= 0 ? l : 0 };
                root.transform.position = new Vector3(x, 0.8f, 0f);
                var body = root.AddComponent<Rigidbody2D>();
                root.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 0.4f);
                // Each wheel is its own body under the root. With the root at 0.8 m, the wheel
                // centre at -0.4 m and a radius of 0.35 m, its lowest point starts 0.05 m above
                // height zero.
                Rigidbody2D Wheel(float dx)
                {
                    var w = new GameObject("Wheel");
                    w.transform.SetParent(root.transform, false);
                    w.transform.localPosition = new Vector3(dx, -0.4f, 0f);
                    var rb = w.AddComponent<Rigidbody2D>();
                    w.AddComponent<CircleCollider2D>().radius = 0.35f;
                    return rb;
                }
                var back = Wheel(-0.5f);
                var front = Wheel(0.5f);
                // Gives the car a second collider tagged "Enemy" of its own, which a careless
                // search for nearby enemies would count as a neighbour. It becomes child 2, after
                // the two wheels.
                if (enemyChild)
                {
                    var hat = new GameObject("Hat") { tag = "Enemy" };
                    hat.transform.SetParent(root.transform, false);
                    hat.AddComponent<CircleCollider2D>().isTrigger = true;
                }
                pursuer = root.AddComponent<T>();
                // The two pursuer types are matched separately to fill their fields of the same
                // names. Another type would pass through with those fields unset, so a new pursuer
                // needs a case here.
                switch (pursuer)
                {
                    case TestEnemyController t:
                        (t.carRigidbody, t.backTire, t.frontTire) = (body, back, front);
                        break;
                    case EnemyController e:
                        (e.carRigidbody, e.backTire, e.frontTire) = (body, back, front);
                        break;
                }
            });
            return pursuer;
        }

        [Fact]
        public void TheTestPursuerStunsTheBikeForTwoSecondsAtMostOnceInSix()
        {
            using var rig = new RiderRig();
            Pursuer<TestEnemyController>(rig.Level.Host, rig.Vehicle.transform.position.X - 3f);

            var stunned = new System.Collections.Generic.List<float>();
            // Ten seconds holds two full stuns but not a third: if the first comes at t, the
            // second comes at t + 6 and a third could not come before t + 12.
            for (int i = 0; i < 10 * 60; i++)
            {
                rig.Level.Host.Frame();
                if (rig.Vehicle.playerState == MovementState.Stunned) stunned.Add(Engine.Time.Time.time);
            }

            float first = rig.TimeOf("Stun player");
            // Searching from a little after the first match skips that line itself, since TimeOf
            // also accepts a line written exactly at its start time.
            float second = rig.TimeOf("Stun player", first + 0.1f);
            Assert.InRange(second - first, 6f - 0.02f, 6f + 0.05f);
            Assert.Equal(2, rig.Count("Stun player over"));
            // Two stuns of two seconds each, a frame either way.
            Assert.InRange(stunned.Count, 2 * 120 - 2, 2 * 120 + 2);
        }

        [Fact]
        public void TheTestPursuersStunEndsWithoutReleasingABikeFrozenForAnAdvert()
        {
            using var rig = new RiderRig();
            Pursuer<TestEnemyController>(rig.Level.Host, rig.Vehicle.transform.position.X - 3f);
            Assert.True(rig.Until("Stun player"));
            var offer = new object();
            // The advert's hold comes on top of the running stun, so the stun's end must release
            // its own hold and leave this one.
            rig.Vehicle.TakeHold(offer, MovementState.Ad, C.FreezeAll, C.FreezeAll);

            Assert.True(rig.Until("Stun player over"));
            rig.Level.Host.Frame();

            Assert.Equal(MovementState.Ad, rig.Vehicle.playerState);
            rig.Vehicle.ReleaseHold(offer);
            Assert.Equal(MovementState.Driving, rig.Vehicle.playerState);
        }

        [Fact]
        public void APursuerIsNotCrowdedByItsOwnPartsButTwoCloseTogetherBothTurnGhost()
        {
            using var rig = new RiderRig();
            float far = rig.Vehicle.transform.position.X + 40f;
            // This car stands 20 m from the nearest other, so anything that turned it ghost could
            // only be its own hat or wheels. The other two stand 3 m apart.
            var alone = Pursuer<TestEnemyController>(rig.Level.Host, far, enemyChild: true);
            var a = Pursuer<TestEnemyController>(rig.Level.Host, far + 20f);
            var b = Pursuer<TestEnemyController>(rig.Level.Host, far + 23f);
            rig.Seconds(0.2f);

            Assert.Equal(LevelLayers.Enemies, Layers.LayerToName(alone.gameObject.layer));
            // Child 2 is the hat; it must keep the enemy layer along with the frame.
            Assert.Equal(LevelLayers.Enemies, Layers.LayerToName(alone.transform.GetChild(2).gameObject.layer));
            Assert.Equal(LevelLayers.EnemyGhost, Layers.LayerToName(a.gameObject.layer));
            Assert.Equal(LevelLayers.EnemyGhost, Layers.LayerToName(b.gameObject.layer));
            // Child 0 is the back wheel, which carries no "Enemy" tag: the ghost layer has to
            // reach the whole car, or its wheels would still collide.
            Assert.Equal(LevelLayers.EnemyGhost, Layers.LayerToName(b.transform.GetChild(0).gameObject.layer));
        }

        [Fact]
        public void PursuersInASceneWithoutAPlayerDoNothing()
        {
            using var host = new TestHost();
            // Taken before the pursuers are built, so errors logged earlier do not count against
            // them.
            int errors = Log.ErrorCount;
            var test = Pursuer<TestEnemyController>(host, 0f);
            var simple = Pursuer<EnemyController>(host, 10f);
            host.Seconds(1f);

            Assert.Equal(errors, Log.ErrorCount);
            Assert.Null(test.player);
            Assert.Null(simple.playerTransform);
            // With no torque applied, wheels resting on nothing but physics stay still to three
            // decimals.
            Assert.Equal(0f, simple.backTire!.angularVelocity, 3);
        }

        /// <summary>
        /// The middle case puts the pursuer exactly on the limit, which counts as out of range.
        /// </summary>
        [Theory]
        // distance from the bike, whether the simple pursuer turns its wheels
        [InlineData(6f, true)]
        [InlineData(10f, false)]
        [InlineData(14f, false)]
        public void TheSimplePursuerDrivesOnlyWhileThePlayerIsWithinTenMetres(float distance, bool drives)
        {
            using var rig = new RiderRig();
            var pursuer = Pursuer<EnemyController>(rig.Level.Host, rig.Vehicle.transform.position.X + distance);
            rig.Seconds(0.5f);
            // Ahead of the bike, it turns its wheels backwards, toward the player.
            Assert.Equal(drives, pursuer.backTire!.angularVelocity > 1f);
        }
    }
}
