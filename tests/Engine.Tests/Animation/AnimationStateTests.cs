/*
 * Checks how animation entries are played, queued, completed and ended on track 0 of a skeleton. A
 * test opens a TestHost, gets the rider from SkeletonFixture, sets or queues entries, and then
 * steps the host's clock by hand before it looks at the current entry, the events or the waits.
 * Numbers in the assertions come from the lengths the fixture gives its animations: jump 1.2 s,
 * land 0.5 s, run 0.5 s, idle 1 s. The host has to exist before the skeleton is made, and it is
 * disposed at the end of the test.
 */
using System.Collections;
using System.Collections.Generic;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Animation
{
    public class AnimationStateTests
    {
        const float Frame = 1f / 60f;

        /// <summary>
        /// The three scales multiply: with entry 2 and skeleton 0.25 the jump runs at half speed
        /// and takes 1.2 / 0.5 = 2.4 s, while a state scale of 3 cuts it to 0.4 s.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f, 1f)]
        [InlineData(2f, 1f, 1f)]
        [InlineData(1f, 0.5f, 1f)]
        [InlineData(2f, 0.25f, 1f)]
        [InlineData(1f, 1f, 3f)]
        public void EndWaitEndsAfterTheDurationScaledByEveryTimeScale(float entryScale, float skeletonScale, float stateScale)
        {
            using var host = new TestHost();
            var sa = SkeletonFixture.Make(host);
            sa.timeScale = skeletonScale;
            sa.AnimationState.TimeScale = stateScale;
            var probe = sa.gameObject.AddComponent<WaitProbe>();
            var complete = sa.gameObject.AddComponent<WaitProbe>();

            var jump = sa.AnimationState.SetAnimation(0, "jump", false)!;
            jump.TimeScale = entryScale;
            // The queued idle is what ends the jump. A finished entry with nothing behind it stays
            // current and raises no End, as the non-looping row of CompleteFiresOncePerLoop shows,
            // so without this line the end wait would go on.
            sa.AnimationState.AddAnimation(0, "idle", true, 0f);
            probe.Run(Wait(new WaitForTrackEnd(jump)));
            complete.Run(Wait(new WaitForTrackComplete(jump)));

            // Compared directly with the clock reading in finishedAt, so the jump has to be set
            // before any frame is stepped.
            float expected = 1.2f / (entryScale * skeletonScale * stateScale);
            host.RunUntil(() => probe.finishedAt.HasValue, 1000);

            // The skeleton moves after the step lists, so the wait sees the end one frame later.
            Assert.InRange(probe.finishedAt!.Value, expected, expected + 2.5f * Frame);
            // With a follower queued at delay 0, completion and end fall in the same frame, so
            // both waits let go at the same time.
            Assert.Equal(probe.finishedAt, complete.finishedAt);
            Assert.Equal("idle", sa.AnimationName);
        }

        static IEnumerator Wait(object wait)
        {
            yield return wait;
        }

        [Fact]
        public void AddAnimationQueuesAfterTheCurrentEntryAndCarriesTheTimeOver()
        {
            using var host = new TestHost();
            var sa = SkeletonFixture.Make(host);
            var state = sa.AnimationState;
            var events = new List<string>();
            // Subscribed before the first SetAnimation, because the start of the jump is raised
            // during that call and has to be in the list.
            state.Start += e => events.Add("start " + e);
            state.Complete += e => events.Add("complete " + e);
            state.End += e => events.Add("end " + e);

            state.SetAnimation(0, "jump", false);
            state.AddAnimation(0, "land", false, 0f);
            state.AddAnimation(0, "idle", true, 0f);

            // The jump ends at 1.2 s, so 1.1 s is still inside it. At 1.25 s land should be 0.05 s
            // in, which shows that the time past the end is carried over and not dropped. Land
            // ends at 1.7 s, so idle is playing at 1.75 s.
            host.Seconds(1.1f);
            Assert.Equal("jump", sa.AnimationName);
            host.Seconds(0.15f);
            Assert.Equal("land", sa.AnimationName);
            Assert.InRange(state.GetCurrent(0)!.TrackTime, 0.05f - 1.5f * Frame, 0.05f + 1.5f * Frame);
            host.Seconds(0.5f);
            Assert.Equal("idle", sa.AnimationName);

            // The order within a handover is fixed: complete and end of the old entry come before
            // start of the next. Idle has played only about 0.05 s of its 1 s lap, so it has no
            // complete event yet.
            Assert.Equal(new[]
            {
                "start jump", "complete jump", "end jump", "start land", "complete land", "end land", "start idle",
            }, events);
        }

        [Fact]
        public void AddingAfterALoopStartsAtTheEndOfTheLapUnderWay()
        {
            using var host = new TestHost();
            var sa = SkeletonFixture.Make(host);
            sa.AnimationState.SetAnimation(0, "run", true);
            host.Seconds(0.6f);
            var jump = sa.AnimationState.AddAnimation(0, "jump", false, 0f)!;
            // Delay counts from the start of the running entry, not from this call. At 0.6 s the
            // second 0.5 s lap is under way and ends at 1.0 s, so the delay is 1 and not the
            // remaining 0.4.
            Assert.Equal(1f, jump.Delay, 4);

            // 0.95 s is just before the lap ends and 1.05 s just after it.
            host.Seconds(0.35f);
            Assert.Equal("run", sa.AnimationName);
            host.Seconds(0.1f);
            Assert.Same(jump, sa.AnimationState.GetCurrent(0));
        }

        /// <summary>
        /// Run lasts 0.5 s, so 2.1 s holds four full laps and 0.45 s none. Without looping it
        /// completes once and then holds.
        /// </summary>
        [Theory]
        [InlineData(true, 2.1f, 4)]
        [InlineData(true, 0.45f, 0)]
        [InlineData(false, 2.1f, 1)]
        public void CompleteFiresOncePerLoop(bool loop, float seconds, int expected)
        {
            using var host = new TestHost();
            var sa = SkeletonFixture.Make(host);
            int onEntry = 0, onState = 0, ends = 0;
            sa.AnimationState.Complete += _ => onState++;
            var run = sa.AnimationState.SetAnimation(0, "run", loop)!;
            run.Complete += _ => onEntry++;
            run.End += _ => ends++;

            host.Seconds(seconds);

            Assert.Equal(expected, onEntry);
            Assert.Equal(expected, onState);
            // Completing is not ending: End stays silent while the entry is still current, whether
            // it loops or has finished.
            Assert.Equal(0, ends);
            Assert.Equal(expected > 0, run.IsComplete);
        }

        [Fact]
        public void UnknownAnimationLogsAndReturnsNull()
        {
            using var host = new TestHost();
            var sa = SkeletonFixture.Make(host);
            var run = sa.AnimationState.SetAnimation(0, "run", true);

            Assert.Null(sa.AnimationState.SetAnimation(0, "wheelie", true));
            Assert.True(host.LogContains("Animation not found: wheelie"));
            Assert.Null(sa.AnimationState.AddAnimation(0, "flip", false, 0f));
            Assert.True(host.LogContains("Animation not found: flip"));
            sa.AnimationName = "spin";
            Assert.True(host.LogContains("Animation not found: spin"));

            // None of the three failed requests, the name setter included, disturbs the entry that
            // was playing.
            Assert.Same(run, sa.AnimationState.GetCurrent(0));
            // A null entry counts as already over, so a step list can wait on the result of a
            // failed SetAnimation without hanging.
            Assert.False(new WaitForTrackEnd(null).keepWaiting);
            Assert.False(new WaitForTrackComplete(null).keepWaiting);
        }

        [Fact]
        public void ReplacingOrClearingEndsTheEntryAndDropsItsQueue()
        {
            using var host = new TestHost();
            var sa = SkeletonFixture.Make(host);
            var state = sa.AnimationState;
            var jump = state.SetAnimation(0, "jump", false)!;
            var queued = state.AddAnimation(0, "land", false, 0f)!;
            int queuedStarts = 0;
            queued.Start += _ => queuedStarts++;

            var run = state.SetAnimation(0, "run", true)!;
            Assert.False(new WaitForTrackEnd(jump).keepWaiting);
            // The queued entry never started, yet its wait is over too. Otherwise a step list
            // waiting on a dropped entry would never go on.
            Assert.False(new WaitForTrackEnd(queued).keepWaiting);
            Assert.True(new WaitForTrackEnd(run).keepWaiting);

            state.ClearTrack(0);
            Assert.False(new WaitForTrackEnd(run).keepWaiting);
            Assert.Null(state.GetCurrent(0));
            // Longer than the dropped jump would have lasted, so a surviving queue would have
            // shown itself by now.
            host.Seconds(2f);
            Assert.Equal(0, queuedStarts);

            var idle = state.SetAnimation(0, "idle", true)!;
            // The empty entry replaces idle at once but holds the track for its 0.2 s. After 0.25
            // s it has ended as well and the track has no current entry.
            var empty = state.SetEmptyAnimation(0, 0.2f);
            Assert.False(new WaitForTrackEnd(idle).keepWaiting);
            host.Seconds(0.25f);
            Assert.False(new WaitForTrackEnd(empty).keepWaiting);
            Assert.Null(state.GetCurrent(0));
        }

        [Fact]
        public void StartingAnimationPlaysWhenTheSkeletonIsSetUpAndReferencesNameAnimations()
        {
            using var host = new TestHost();
            SkeletonAnimation sa = null!;
            host.Build(() =>
            {
                sa = new GameObject("rider").AddComponent<SkeletonAnimation>();
                // Data, name and loop flag are set inside the Build callback, so they are in place
                // when the skeleton is set up and idle starts without a call to SetAnimation.
                sa.skeletonData = SkeletonFixture.Rider();
                sa.startingAnimation = "idle";
                sa.loop = true;
            });
            Assert.Equal("idle", sa.AnimationName);
            Assert.True(sa.AnimationState.GetCurrent(0)!.Loop);

            var land = new AnimationReference("land");
            var entry = sa.AnimationState.SetAnimation(0, land, false)!;
            Assert.Equal("land", entry.Animation.Name);
            Assert.Equal(0.5f, entry.AnimationEnd, 4);
            host.Seconds(1f);
            // Land is 0.5 s long and does not loop, so after 1 s the normalized time stays at 1
            // and does not run on to 2.
            Assert.Equal(1f, sa.NormalizedTime, 4);
        }
    }
}
