/*
 * Tests how FigurePoser picks a pose from an animation name and fills a FigurePose with drawable
 * parts. Classify maps the name to a FigureAction, and Pose writes the parts for a style, an
 * action or name, and a time into a pose object the caller owns. The tests then measure the parts
 * themselves (disc heights, limb ends, sprite counts) instead of comparing pictures. One pose
 * object can be filled again and again, and that refilling is also checked for memory use.
 */
using System;
using TorvikRide.Content.Art;
using Xunit;

namespace TorvikRide.Desktop.Tests.Content
{
    public class FigurePoserTests
    {
        /// <summary>
        /// Names holding several words show which one wins: "Sad2 Idle" is Sad, not Idle, and
        /// "jump_from_bike" is Jump although it contains bike. A null name gives Idle and must not
        /// throw.
        /// </summary>
        [Theory]
        [InlineData("idle", FigureAction.Idle)]
        [InlineData("empty", FigureAction.Idle)]
        [InlineData(null, FigureAction.Idle)]
        [InlineData("Bike_riding", FigureAction.Ride)]
        [InlineData("bike", FigureAction.Away)]
        [InlineData("run", FigureAction.Run)]
        [InlineData("stun_animation", FigureAction.Stun)]
        [InlineData("jump_from_bike", FigureAction.Jump)]
        [InlineData("jump_on_bike2", FigureAction.Jump)]
        [InlineData("win", FigureAction.Win)]
        [InlineData("sad", FigureAction.Sad)]
        [InlineData("kick", FigureAction.Kick)]
        [InlineData("punch", FigureAction.Punch)]
        [InlineData("shake_tree", FigureAction.Punch)]
        [InlineData("Joy2", FigureAction.Win)]
        [InlineData("Happy ANimation", FigureAction.Win)]
        [InlineData("Sad2 Idle", FigureAction.Sad)]
        [InlineData("Pelmo Sad Idle", FigureAction.Sad)]
        [InlineData("Idle WIth Basket", FigureAction.Idle)]
        [InlineData("pelmo_walk", FigureAction.Run)]
        [InlineData("jump_to_spot", FigureAction.Jump)]
        public void AnimationNamesChooseTheirPose(string? name, FigureAction action) =>
            Assert.Equal(action, FigurePoser.Classify(name));

        /// <summary>The head is the biggest disc; the hands are the other discs.</summary>
        static (FigurePart head, float handTop) HeadAndHands(FigurePose pose)
        {
            // The default part has radius 0, so the first disc with a real size replaces it; on
            // equal radii the earlier one stays.
            FigurePart head = default;
            foreach (var p in pose.Parts)
                if (p.Kind == FigurePartKind.Disc && p.Radius > head.Radius) head = p;
            float top = float.MinValue;
            foreach (var p in pose.Parts)
                if (p.Kind == FigurePartKind.Disc && p.Radius < head.Radius) top = MathF.Max(top, p.A.Y);
            return (head, top);
        }

        [Fact]
        public void TheRiderlessBikeDrawsNoRider()
        {
            var pose = new FigurePose();
            FigurePoser.Pose(FigureStyle.Hero, "Bike_riding", 0.5f, pose);
            Assert.True(pose.Count > 0);
            // The pose still holds the rider from the call before, so a count of 0 also shows that
            // Pose clears old parts.
            FigurePoser.Pose(FigureStyle.Hero, "bike", 0.5f, pose);
            Assert.Equal(0, pose.Count);
        }

        [Fact]
        public void WinningRaisesTheHandsAboveTheHeadAndStunAddsStars()
        {
            var idle = new FigurePose();
            var win = new FigurePose();
            var stun = new FigurePose();
            FigurePoser.Pose(FigureStyle.HeroStanding, "idle", 0.25f, idle);
            FigurePoser.Pose(FigureStyle.HeroStanding, "win", 0.25f, win);
            FigurePoser.Pose(FigureStyle.HeroStanding, "stun_animation", 0.25f, stun);
            var (idleHead, idleHands) = HeadAndHands(idle);
            var (winHead, winHands) = HeadAndHands(win);
            Assert.True(idleHands < idleHead.A.Y, "idle hands should hang below the head");
            // The bar is half a head radius above the head's centre: with a centre at 1.0 and a
            // radius of 0.2 the higher hand must pass 1.1.
            Assert.True(winHands > winHead.A.Y + winHead.Radius * 0.5f, "winning hands should be up by the top of the head");
            int stars = 0;
            foreach (var p in stun.Parts) if (p.Kind == FigurePartKind.Sprite) stars++;
            Assert.Equal(3, stars);
        }

        [Fact]
        public void RunningSwingsTheLimbsOverTheCycle()
        {
            var a = new FigurePose();
            var b = new FigurePose();
            FigurePoser.Pose(FigureStyle.HeroStanding, "run", 0.25f, a);
            FigurePoser.Pose(FigureStyle.HeroStanding, "run", 0.75f, b);
            // Equal counts come first because the loop below pairs parts by index.
            Assert.Equal(a.Count, b.Count);
            float moved = 0f;
            for (int i = 0; i < a.Count; i++) moved = MathF.Max(moved, (a.Parts[i].B - b.Parts[i].B).Length());
            Assert.True(moved > 0.2f, "the limbs barely moved: " + moved);
        }

        [Fact]
        public void PosingEveryFrameAllocatesNothing()
        {
            var pose = new FigurePose();
            // A first call outside the measured stretch lets one-time work happen before the byte
            // count is taken.
            FigurePoser.Pose(FigureStyle.Hero, FigureAction.Stun, 0f, pose);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++)
                FigurePoser.Pose(FigureStyle.Hero, (FigureAction)(i % 9), i / 200f, pose);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
