/*
 * Checks that bone poses come from the setup offsets, the animation keys and the parent bone, and
 * that a BoneFollower places its object on a bone. The fixture's wave animation drives the hip,
 * the hand hangs from the hip, and the follower copies the hand into the scene.
 */
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Animation
{
    public class BoneTests
    {
        [Fact]
        public void BonesFollowTheirKeysAndParentsAndTheFollowerFollowsTheBone()
        {
            using var host = new TestHost();
            var sa = SkeletonFixture.Make(host);
            sa.transform.position = new Vector3(10f, 0f, 0f);
            BoneFollower follower = null!;
            host.Build(() =>
            {
                // Starts at z -1 so the later check can tell that following changes x, y and
                // rotation but leaves the depth alone.
                var go = new GameObject("hat");
                go.transform.position = new Vector3(0f, 0f, -1f);
                follower = go.AddComponent<BoneFollower>();
                follower.skeletonAnimation = sa;
                follower.boneName = "hand";
            });

            var hand = sa.Skeleton.FindBone("hand")!;
            // Setup pose: hip (0, 1) plus the hand's offset (1, 0) gives (1, 1). Bone world values
            // are relative to the skeleton, so the object's x of 10 is not in them.
            Assert.Equal(1f, hand.WorldX, 4);
            Assert.Equal(1f, hand.WorldY, 4);
            Assert.Null(sa.Skeleton.FindBone("tail"));

            sa.AnimationState.SetAnimation(0, "wave", false);
            host.Seconds(0.5f);
            // Half way: the hip is raised by 0.5 and turned 45°, carrying the hand round with it.
            float t = sa.AnimationState.GetCurrent(0)!.AnimationTime;
            // The angle is worked out from the entry's real time, so a frame of drift does not
            // matter. At t = 0.5 the hip is at y 1.5, turned 45°, and the hand is at about (0.707,
            // 2.207).
            float angle = 90f * t * Mathf.Deg2Rad;
            Assert.Equal(1f + t, sa.Skeleton.FindBone("hip")!.WorldY, 4);
            Assert.Equal(System.MathF.Cos(angle), hand.WorldX, 4);
            Assert.Equal(1f + t + System.MathF.Sin(angle), hand.WorldY, 4);
            Assert.Equal(90f * t, hand.WorldRotationX, 3);
            Assert.Equal(t, sa.NormalizedTime, 4);

            var p = follower.transform.position;
            // Only the follower adds the position of the skeleton's object, here 10 in x.
            Assert.Equal(10f + hand.WorldX, p.X, 4);
            Assert.Equal(hand.WorldY, p.Y, 4);
            Assert.Equal(-1f, p.Z, 4);
            Assert.Equal(90f * t, follower.transform.rotationZ, 3);

            // 1.5 s in total is past the 1 s wave, so the last key's pose is held: hip y 1 + 1 =
            // 2.
            host.Seconds(1f);
            Assert.Equal(1f, sa.NormalizedTime, 4);
            Assert.Equal(2f, sa.Skeleton.FindBone("hip")!.WorldY, 4);
        }
    }
}
