using System;
using TorvikRide.Content.Art;
using Xunit;

namespace TorvikRide.Desktop.Tests.Content
{
    public class FigurePoserTests
    {
        [Theory]
        [InlineData("idle", FigureAction.Idle)]
        [InlineData("empty", FigureAction.Idle)]
        [InlineData(null, FigureAction.Idle)]
        [InlineData("Bike_riding", FigureAction.Ride)]
        [InlineData("bike", FigureAction.Ride)]
        [InlineData("run", FigureAction.Run)]
        [InlineData("stun_animation", FigureAction.Stun)]
        [InlineData("jump_from_bike", FigureAction.Jump)]
        [InlineData("jump_on_bike2", FigureAction.Jump)]
        [InlineData("win", FigureAction.Win)]
        [InlineData("sad", FigureAction.Sad)]
        [InlineData("kick", FigureAction.Kick)]
        [InlineData("punch", FigureAction.Punch)]
        public void AnimationNamesChooseTheirPose(string? name, FigureAction action) =>
            Assert.Equal(action, FigurePoser.Classify(name));

        static float Highest(FigurePose pose, bool hands)
        {
            float top = float.MinValue;
            foreach (var p in pose.Parts)
                if (!hands || p.Kind == FigurePartKind.Disc) top = MathF.Max(top, MathF.Max(p.A.Y, p.B.Y));
            return top;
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
            Assert.True(Highest(win, true) > Highest(idle, true) + 0.3f);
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
            Assert.Equal(a.Count, b.Count);
            float moved = 0f;
            for (int i = 0; i < a.Count; i++) moved = MathF.Max(moved, (a.Parts[i].B - b.Parts[i].B).Length());
            Assert.True(moved > 0.2f, "the limbs barely moved: " + moved);
        }

        [Fact]
        public void PosingEveryFrameAllocatesNothing()
        {
            var pose = new FigurePose();
            FigurePoser.Pose(FigureStyle.Hero, FigureAction.Stun, 0f, pose);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++)
                FigurePoser.Pose(FigureStyle.Hero, (FigureAction)(i % 9), i / 200f, pose);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
