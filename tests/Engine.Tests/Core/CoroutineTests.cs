/*
 * Checks the step lists, delayed calls and asynchronous scene loading that game behaviours rely
 * on. Make gives a test a Runner in a fresh TestHost; the test starts lists on it and steps
 * frames, and the lists leave their mark in Runner.Steps or in a local counter. A list runs up to
 * its first yield inside StartCoroutine, so counts come out one higher than the frames stepped
 * afterwards. Waits are measured in frames of 1/60 s.
 */
using System.Collections;
using System.Collections.Generic;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Core
{
    public class CoroutineTests
    {
        /// <summary>
        /// Ring is a real method of the component, so that Invoke can be given it either by name or
        /// as a delegate.
        /// </summary>
        public sealed class Runner : GameBehaviour
        {
            public readonly List<string> Steps = new();
            public int Rings;
            public void Ring() => Rings++;
        }

        static Runner Make(TestHost host)
        {
            Runner r = null!;
            host.Build(() => r = new GameObject("Runner").AddComponent<Runner>());
            // Steps one frame before handing the runner over, so tests do not begin at frame zero
            // and have to measure from the state they are given.
            host.Frame();
            return r;
        }

        [Fact]
        public void FirstStepRunsInsideStartCoroutine()
        {
            using var host = new TestHost();
            var r = Make(host);
            IEnumerator List()
            {
                r.Steps.Add("first");
                yield return null;
                r.Steps.Add("second");
            }
            var handle = r.StartCoroutine(List());
            Assert.Equal(new[] { "first" }, r.Steps);
            // The handle still runs while the list is parked at its yield, and stops running in
            // the frame that carries the list past its last step.
            Assert.True(handle.isRunning);
            host.Frame();
            Assert.Equal(new[] { "first", "second" }, r.Steps);
            Assert.False(handle.isRunning);
        }

        /// <summary>
        /// Expected frames for a wait of one second: half speed doubles 60 to 120, while the
        /// realtime wait takes 60 whatever the scale. -1 marks the case that must not finish, since
        /// scaled time stands still at 0.
        /// </summary>
        [Theory]
        [InlineData(1f, false, 60)]
        [InlineData(0.5f, false, 120)]
        [InlineData(0f, false, -1)]
        [InlineData(0f, true, 60)]
        [InlineData(0.5f, true, 60)]
        public void OneSecondWaitsFollowTheirClock(float timeScale, bool realtime, int expectedFrames)
        {
            using var host = new TestHost();
            var r = Make(host);
            Time.Time.timeScale = timeScale;
            bool done = false;
            IEnumerator List()
            {
                if (realtime) yield return new WaitForSecondsRealtime(1f);
                else yield return new WaitForSeconds(1f);
                done = true;
            }
            r.StartCoroutine(List());
            int frames = 0;
            // The cap ends the loop for the time scale of 0, and lies well above the longest real
            // wait of 120 frames.
            while (!done && frames < 400) { host.Frame(); frames++; }
            // One extra frame is allowed, because summed frame times may fall just short of a full
            // second.
            if (expectedFrames < 0) Assert.False(done);
            else Assert.InRange(frames, expectedFrames, expectedFrames + 1);
        }

        [Fact]
        public void HidingTheObjectStopsItsListsForGood()
        {
            using var host = new TestHost();
            var r = Make(host);
            int ticks = 0;
            IEnumerator Forever()
            {
                while (true) { ticks++; yield return null; }
            }
            r.StartCoroutine(Forever());
            host.Frames(3);
            // One tick inside StartCoroutine and one for each of the three frames.
            Assert.Equal(4, ticks);
            r.gameObject.SetActive(false);
            host.Frames(3);
            // Showing the object again does not revive the list: the count stays at 4 through
            // three more frames.
            r.gameObject.SetActive(true);
            host.Frames(3);
            Assert.Equal(4, ticks);
        }

        [Fact]
        public void DisablingTheComponentDoesNotStopItsLists()
        {
            using var host = new TestHost();
            var r = Make(host);
            int ticks = 0;
            IEnumerator Forever()
            {
                while (true) { ticks++; yield return null; }
            }
            r.StartCoroutine(Forever());
            // Unlike hiding the object, disabling only the component leaves the list running, so
            // the three frames still bring the count to 4.
            r.enabled = false;
            host.Frames(3);
            Assert.Equal(4, ticks);
        }

        [Fact]
        public void NestedListsRunInOrderAndStopByHandle()
        {
            using var host = new TestHost();
            var r = Make(host);
            IEnumerator Inner()
            {
                r.Steps.Add("inner start");
                yield return new WaitForSeconds(0.1f);
                r.Steps.Add("inner end");
            }
            IEnumerator Outer()
            {
                r.Steps.Add("outer start");
                // Waits on a bare list here and on a started handle below. Either way the outer
                // list goes on only when the inner one is done.
                yield return Inner();
                r.Steps.Add("outer after inner");
                yield return r.StartCoroutine(Inner());
                r.Steps.Add("outer end");
            }
            r.StartCoroutine(Outer());
            // The inner list's first step also runs within the StartCoroutine call, before any
            // frame.
            Assert.Equal(new[] { "outer start", "inner start" }, r.Steps);
            // Enough for the two inner waits of 0.1 s, which run one after the other.
            host.Seconds(0.5f);
            Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer after inner", "inner start", "inner end", "outer end" }, r.Steps);

            r.Steps.Clear();
            var h = r.StartCoroutine(Outer());
            // Stopped while the outer list waits inside the inner one. The inner list goes with
            // it, so "inner end" never appears.
            r.StopCoroutine(h);
            host.Seconds(0.5f);
            Assert.Equal(new[] { "outer start", "inner start" }, r.Steps);
        }

        [Fact]
        public void EndOfFrameAndFixedUpdateWaitsResumeInTheirPhases()
        {
            using var host = new TestHost();
            var r = Make(host);
            IEnumerator AtEnd()
            {
                yield return new WaitForEndOfFrame();
                r.Steps.Add("end of frame " + Time.Time.frameCount);
            }
            IEnumerator AfterStep()
            {
                yield return new WaitForFixedUpdate();
                r.Steps.Add("fixed " + Time.Time.inFixedTimeStep);
            }
            // Taken before the lists start. They begin between frames, so the end of frame they
            // meet is that of the next frame, number + 1.
            int frame = Time.Time.frameCount;
            r.StartCoroutine(AtEnd());
            r.StartCoroutine(AfterStep());
            host.Frames(3);
            Assert.Contains("end of frame " + (frame + 1), r.Steps);
            // The flag is read as the list resumes, which shows that it runs inside the fixed step
            // and not in the ordinary update.
            Assert.Contains("fixed True", r.Steps);
        }

        [Fact]
        public void WaitUntilChecksOncePerFrame()
        {
            using var host = new TestHost();
            var r = Make(host);
            bool flag = false, done = false;
            IEnumerator List()
            {
                yield return new WaitUntil(() => flag);
                done = true;
            }
            r.StartCoroutine(List());
            host.Frames(5);
            Assert.False(done);
            // Set between frames, so the very next frame has to notice it.
            flag = true;
            host.Frame();
            Assert.True(done);
        }

        [Fact]
        public void InvokeRunsOnceAfterItsDelayAndCanBeCancelled()
        {
            using var host = new TestHost();
            var r = Make(host);
            int calls = 0;
            void Ring() => calls++;
            r.Invoke(Ring, 0.5f);
            Assert.True(r.IsInvoking());
            // Falls short of the 0.5 s delay; the next 0.1 s passes it. The further second shows
            // that the call does not repeat.
            host.Seconds(0.45f);
            Assert.Equal(0, calls);
            host.Seconds(0.1f);
            Assert.Equal(1, calls);
            host.Seconds(1f);
            Assert.Equal(1, calls);

            r.Invoke(Ring, 0.5f);
            // Without an argument this cancels the pending call given as a delegate.
            r.CancelInvoke();
            host.Seconds(1f);
            Assert.Equal(1, calls);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void InvokeIsFoundAndCancelledByItsMethodsName(bool givenByName)
        {
            using var host = new TestHost();
            var r = Make(host);
            // Both ways of asking must end up under the same name, so that a call given as a
            // delegate can also be found and cancelled by name.
            void Start()
            {
                if (givenByName) r.Invoke(nameof(Runner.Ring), 0.5f);
                else r.Invoke(r.Ring, 0.5f);
            }
            Start();
            Assert.True(r.IsInvoking(nameof(Runner.Ring)));
            Assert.False(r.IsInvoking("Other"));
            // Cancelling a name that is not pending does nothing, so Ring still comes after 0.5 s.
            r.CancelInvoke("Other");
            host.Seconds(0.6f);
            Assert.Equal(1, r.Rings);

            Start();
            r.CancelInvoke(nameof(Runner.Ring));
            host.Seconds(1f);
            // Still 1 from the first round: the second call was cancelled before its delay ran
            // out.
            Assert.Equal(1, r.Rings);
            Assert.False(r.IsInvoking());
        }

        [Fact]
        public void AFailingStepIsLoggedAndEndsOnlyItsOwnList()
        {
            using var host = new TestHost();
            var r = Make(host);
            int other = 0;
            IEnumerator Bad()
            {
                // Yields first so that the exception comes during a frame, when the engine is
                // stepping lists, and not inside StartCoroutine.
                yield return null;
                throw new System.InvalidOperationException("boom");
            }
            IEnumerator Good()
            {
                while (true) { other++; yield return null; }
            }
            r.StartCoroutine(Bad());
            r.StartCoroutine(Good());
            host.Frames(3);
            Assert.Equal(1, Log.ErrorCount);
            // One tick at the start and three from the frames: the other list misses none,
            // although the failing one was started before it.
            Assert.Equal(4, other);
        }

        [Fact]
        public void AsyncLoadClimbsToNinetyPercentAndHoldsUntilActivationIsAllowed()
        {
            using var host = new TestHost();
            host.RegisterScene("Menu", () => new GameObject("MenuThing"));
            host.RegisterScene("Level1", () => new GameObject("LevelThing"));
            // Gives the game an active scene to stay in while Level1 loads.
            host.LoadScene("Menu");
            var op = SceneManager.LoadSceneAsync("Level1")!;
            // Switched off before the first frame, so the load cannot activate the scene by
            // itself.
            op.allowSceneActivation = false;
            float last = 0f;
            for (int i = 0; i < 20; i++)
            {
                host.Frame();
                // Progress may stand still but must not fall from one frame to the next.
                Assert.True(op.progress >= last);
                last = op.progress;
            }
            // After 20 frames the load holds at 0.9, is not done, and Menu is still the active
            // scene.
            Assert.Equal(0.9f, op.progress, 3);
            Assert.False(op.isDone);
            Assert.Equal("Menu", SceneManager.GetActiveScene().name);
            // A single frame is then enough to finish: progress jumps from 0.9 to 1 and Level1
            // becomes active.
            op.allowSceneActivation = true;
            host.Frame();
            Assert.True(op.isDone);
            Assert.Equal(1f, op.progress);
            Assert.Equal("Level1", SceneManager.GetActiveScene().name);
        }
    }
}
