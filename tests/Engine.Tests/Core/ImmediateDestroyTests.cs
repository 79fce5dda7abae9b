/*
 * Exercises DestroyImmediate, which must take effect inside the call, unlike Destroy, which waits
 * for the end of the frame. A rebuilding component empties and refills its own child list within
 * one Update, and the tests read Recorder.Events and live object queries to see what was called
 * and what is left. The same is checked for an object already queued by Destroy, and for a
 * collider that physics queries must stop finding at once.
 */
using System;
using System.Linq;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tests.Physics;
using Xunit;

namespace TorvikRide.Engine.Tests.Core
{
    public class ImmediateDestroyTests
    {
        /// <summary>Clears its object's children and builds new ones, all inside one Update, as a board builder does.</summary>
        sealed class Rebuilder : GameBehaviour
        {
            public bool rebuild;
            /// <summary>
            /// Counts passes of the clearing loop. With three children it goes 1, 2, 3, then
            /// childCount is 0 and the second test is skipped, leaving 3. The limit of 100 ends the
            /// loop if the list never empties.
            /// </summary>
            public int clearSteps;
            /// <summary>
            /// Empty from the start too, so it is clearSteps that shows the clearing ran.
            /// </summary>
            public string[] seenAfterClear = Array.Empty<string>();

            protected override void Update()
            {
                if (!rebuild) return;
                // Lowered first, so one request gives one rebuild.
                rebuild = false;
                // A destroy that waited for the end of the frame would never empty the list.
                while (transform.childCount > 0 && clearSteps++ < 100)
                    DestroyImmediate(transform.GetChild(0).gameObject);
                // Taken before the new children exist, so any name found here would be a leftover.
                seenAfterClear = FindObjectsOfType<Recorder>().Select(r => r.name).ToArray();
                for (int i = 0; i < 2; i++)
                {
                    var child = new GameObject("New" + i);
                    child.transform.SetParent(transform, false);
                    child.AddComponent<Recorder>();
                }
            }
        }

        [Fact]
        public void ABoardClearedAndRebuiltInOneUpdateLeavesOnlyTheNewChildren()
        {
            using var host = new TestHost();
            Rebuilder builder = null!;
            Recorder old = null!;
            host.Build(() =>
            {
                builder = new GameObject("Board").AddComponent<Rebuilder>();
                for (int i = 0; i < 3; i++)
                {
                    var child = new GameObject("Old" + i);
                    child.transform.SetParent(builder.transform, false);
                    var r = child.AddComponent<Recorder>();
                    if (i == 0) old = r;
                }
            });
            // Lets the old children wake and start, so that the events compared later come from
            // the rebuild frame alone.
            host.Frame();
            Recorder.Events.Clear();

            builder.rebuild = true;
            host.Frame();

            Assert.Equal(3, builder.clearSteps);
            Assert.Empty(builder.seenAfterClear);
            Assert.False(old.IsAlive());
            Assert.Equal(new[] { "New0", "New1" }, Enumerable.Range(0, builder.transform.childCount).Select(i => builder.transform.GetChild(i).name));
            // The old children were updated before the builder or not at all, and each said goodbye once.
            var afterBuilder = Recorder.Events.SkipWhile(e => !e.StartsWith("Old0.OnDisable")).ToList();
            // The suffix "Update" also matches FixedUpdate and LateUpdate. The list begins at the
            // first old child's OnDisable, so no old child may be updated after that point.
            Assert.DoesNotContain(afterBuilder, e => e.StartsWith("Old") && (e.EndsWith("Update") || e.EndsWith("LateUpdate")));
            for (int i = 0; i < 3; i++)
            {
                Assert.Equal(1, Recorder.Events.Count(e => e == "Old" + i + ".OnDestroy"));
                Assert.True(Recorder.Events.IndexOf("Old" + i + ".OnDisable") < Recorder.Events.IndexOf("Old" + i + ".OnDestroy"));
            }

            Recorder.Events.Clear();
            host.Frame();
            // Events was cleared after the rebuild frame, so finding Start here shows that
            // children built during an Update start in the following frame.
            Assert.Contains("New0.Start", Recorder.Events);
            Assert.DoesNotContain(Recorder.Events, e => e.StartsWith("Old"));
        }

        [Fact]
        public void AnObjectAlreadyDueAtTheFrameEndIsDestroyedOnceAndAtOnce()
        {
            using var host = new TestHost();
            Recorder r = null!;
            host.Build(() => r = new GameObject("X").AddComponent<Recorder>());
            host.Frame();
            Recorder.Events.Clear();

            EngineObject.Destroy(r.gameObject);
            EngineObject.DestroyImmediate(r.gameObject);
            Assert.False(r.gameObject.IsAlive());
            // Gives the queued Destroy time to come due; the exact list below would show a second
            // round of callbacks.
            host.Frames(2);
            Assert.Equal(new[] { "X.OnDisable", "X.OnDestroy" }, Recorder.Events);
        }

        [Fact]
        public void AnImmediatelyDestroyedColliderLeavesTheWorldBeforeItsReplacementIsBuilt()
        {
            using var host = new TestHost();
            BoxCollider2D wall = null!;
            host.Build(() => wall = PhysicsScene.Static<BoxCollider2D>("Wall", Vector2.Zero));
            host.Frame();
            Assert.Same(wall, Physics2D.OverlapPoint(Vector2.Zero));

            EngineObject.DestroyImmediate(wall.gameObject);
            Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
            // Placed on the same point as the old wall, so a collider left behind could be
            // returned in its place.
            var next = PhysicsScene.Static<BoxCollider2D>("Wall", Vector2.Zero);
            Assert.Same(next, Physics2D.OverlapPoint(Vector2.Zero));
        }
    }
}
