/*
 * Builds the small rider skeleton that the animation tests share, and a probe that records when a
 * wait is over. Make puts Rider's data on a new object in the given host, and WaitProbe is added
 * beside it to run a step list against the host's clock.
 */
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;

namespace TorvikRide.Engine.Tests.Animation
{
    /// <summary>A rider skeleton: a hip with an arm, and a few animations of known length.</summary>
    static class SkeletonFixture
    {
        /// <summary>
        /// The lengths here are written into the expected times of the tests, so changing one
        /// breaks them.
        /// </summary>
        public static SkeletonData Rider()
        {
            var data = new SkeletonData("rider");
            data.AddBone("hip", 0f, 1f);
            data.AddBone("hand", 1f, 0f, parent: "hip", rotation: 0f);
            data.AddAnimation("jump", 1.2f);
            data.AddAnimation("land", 0.5f);
            data.AddAnimation("run", 0.5f, loop: true);
            data.AddAnimation("idle", 1f, loop: true);
            // Key values are added to the setup pose: the hip rises from y 1 to 2 while turning
            // from 0 to 90°.
            data.AddAnimation("wave", 1f)
                .AddBoneKey("hip", 0f, Vector2.Zero, 0f)
                .AddBoneKey("hip", 1f, new Vector2(0f, 1f), 90f);
            return data;
        }

        public static SkeletonAnimation Make(TestHost host, string name = "rider")
        {
            SkeletonAnimation sa = null!;
            host.Build(() =>
            {
                sa = new GameObject(name).AddComponent<SkeletonAnimation>();
                sa.skeletonData = Rider();
            });
            return sa;
        }
    }

    /// <summary>Runs a timed step list and notes when it got past its wait.</summary>
    sealed class WaitProbe : GameBehaviour
    {
        /// <summary>
        /// Null until the wait is over, so a test can step the host until it has a value.
        /// </summary>
        public float? finishedAt;
        public List<string> log = new();

        public void Run(IEnumerator routine) => StartCoroutine(Wrap(routine));

        IEnumerator Wrap(IEnumerator routine)
        {
            // Yielding the inner list holds this one until the inner list has finished, so the
            // time is noted only then.
            yield return routine;
            finishedAt = Time.Time.time;
        }
    }
}
