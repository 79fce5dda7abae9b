/*
 * Drives the tap quick-time manager through whole sequences on a headless host and checks its end
 * event, log text, lives, hit count, timing and sound. Most outcomes are scripted: Play reads one
 * letter for each element that comes up and either taps it or waits it out, until the sequence
 * stops. Outcomes counts the two end events, so a late or repeated one shows as a wrong result.
 * Start has to be called before Play, which otherwise finds nothing active and returns 0.
 */
using System.Linq;
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.QTE;
using Xunit;

namespace TorvikRide.Game.Tests.QTE
{
    public class TapSequenceTests
    {
        const string Clean = "QTE Sequence completed successfully without any mistakes.";
        const string FirstMistake = "QTE Sequence failed on first mistake.";
        const string AllLivesUsed = "QTE Sequence failed. All lives used.";
        static string Lives(int n) => "QTE Sequence completed successfully with " + n + " lives remaining!";

        /// <summary>
        /// Summing the log counts over these texts shows that a run logged one ending and no other
        /// beside it; the sum needs a log holding only this run's entries.
        /// </summary>
        static readonly string[] EndTexts =
            { Clean, FirstMistake, AllLivesUsed, Lives(0), Lives(1), Lives(2), Lives(3) };

        /// <summary>
        /// Plays the script over the elements as they come up: 'H' presses the element where it
        /// is drawn, 'M' lets its timer run out. Returns how many elements were shown.
        /// </summary>
        static int Play(TestHost host, QuickTimeEventManager manager, string script)
        {
            // Doubles as the index of the next script letter, so a script needs at least as many
            // letters as elements shown; letters left after an early end are never read.
            int shown = 0;
            while (true)
            {
                QTEElement? current = null;
                // Between two elements none is active while the sequence still runs, so the wait
                // ends only on a live element or on the end of the sequence. A null current
                // afterwards therefore means the sequence is over.
                Assert.True(host.RunUntil(() =>
                {
                    current = manager.events.Select(e => e.element).FirstOrDefault(e => e.isActive);
                    return current != null || !manager.isSequenceActive;
                }, 600));
                if (current == null) return shown;
                char step = script[shown++];
                // Either branch has to leave the element inactive, or the next pass would find it
                // again and spend another letter on it.
                if (step == 'H') QteScene.Tap(host, current.gameObject);
                else Assert.True(host.RunUntil(() => !current.isActive, 600));
            }
        }

        /// <summary>
        /// The last number is how many elements come up before the end. In HMHMH with two lives the
        /// second M spends the last life, so the fifth element is never shown and the count is 4.
        /// HHHHH with zero lives shows all five and still expects failure, even without a miss.
        /// With failOnFirstMistake set, the first M ends the run whatever lives remain, as in
        /// HMHHH, which stops at 2.
        /// </summary>
        [Theory]
        [InlineData("HMHMH", 2, false, "onFailure", AllLivesUsed, 4)]
        [InlineData("MMHHH", 2, false, "onFailure", AllLivesUsed, 2)]
        [InlineData("HHHHM", 2, false, "onSuccess", "QTE Sequence completed successfully with 1 lives remaining!", 5)]
        [InlineData("HHHHH", 2, false, "onSuccess", "QTE Sequence completed successfully with 2 lives remaining!", 5)]
        [InlineData("MHMHH", 3, false, "onSuccess", "QTE Sequence completed successfully with 1 lives remaining!", 5)]
        [InlineData("HHMHH", 1, false, "onFailure", AllLivesUsed, 3)]
        [InlineData("HHHHH", 0, false, "onFailure", AllLivesUsed, 5)]
        [InlineData("HMHHH", 2, true, "onFailure", FirstMistake, 2)]
        [InlineData("HHHHM", 2, true, "onFailure", FirstMistake, 5)]
        [InlineData("HHHHH", 2, true, "onSuccess", Clean, 5)]
        public void ScriptEndsInOneEventWithItsLogText(string script, int lives, bool failOnFirstMistake,
            string raised, string logText, int shown)
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            var manager = QteScene.TapSequence<QuickTimeEventManager>(host, 5, lives, failOnFirstMistake, outcomes);

            manager.StartQTESequence();
            int seen = Play(host, manager, script);
            // Gives the last element time to hide, and a stray second event time to arrive, before
            // the checks.
            host.Seconds(1f);

            Assert.Equal(raised, outcomes.Raised);
            Assert.Equal(shown, seen);
            Assert.Equal(1, Log.Count(logText));
            Assert.Equal(1, EndTexts.Sum(Log.Count));
            // Only the letters actually played count: HMHMH stopped after 4 gives HMHM, so 2 hits.
            Assert.Equal(script.Take(shown).Count(c => c == 'H'), manager.totalSuccess);
            Assert.False(manager.isSequenceActive);
            Assert.All(manager.events, e => Assert.False(e.element.gameObject.activeSelf));
        }

        [Fact]
        public void EmptyListWarnsAndRaisesNothing()
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            var manager = QteScene.TapSequence<QuickTimeEventManager>(host, 0, 2, false, outcomes);

            manager.StartQTESequence();
            host.Seconds(3f);

            Assert.Equal("none", outcomes.Raised);
            Assert.False(manager.isSequenceActive);
            Assert.Contains(Log.Tail, l => l.Level == LogLevel.Warning && l.Text == "No events set up in the Quick Time Event Manager.");
        }

        /// <summary>
        /// A hit brings up the next element 0.3 s after the press, while a miss does so 2.5 s after
        /// the start, which includes the whole time the first element waited.
        /// </summary>
        [Theory]
        [InlineData(true, 0.3f)]
        [InlineData(false, 2.5f)]
        public void NextElementComesUpWhenTheLastHasShrunk(bool hit, float secondsToNext)
        {
            using var host = new TestHost();
            var manager = QteScene.TapSequence<QuickTimeEventManager>(host, 2, 2, false, new Outcomes());
            var first = manager.events[0].element;
            var second = manager.events[1].element;

            manager.StartQTESequence();
            Assert.True(first.isActive);
            float start = Engine.Time.Time.time;
            if (hit)
            {
                QteScene.Tap(host, first.gameObject);
                // Tap runs one more frame after the one that takes in the press, so the press time
                // is one frame back.
                start = Engine.Time.Time.time - host.FrameTime;
            }
            host.RunUntil(() => second.isActive, 600);

            Assert.Equal(secondsToNext, Engine.Time.Time.time - start, 0.04f);
        }

        /// <summary>
        /// With a single life, a second press wrongly taken as a miss would end the sequence, and
        /// one taken as a hit would raise totalSuccess to 2. The wait of 0.5 s outlasts the 0.3 s
        /// shrink but is too short for the second element to time out.
        /// </summary>
        [Fact]
        public void ElementCountsOnlyOneResultAndIgnoresPressesOutOfPlay()
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            var manager = QteScene.TapSequence<QuickTimeEventManager>(host, 2, 1, false, outcomes);
            var first = manager.events[0].element;

            manager.StartQTESequence();
            QteScene.Tap(host, first.gameObject);
            // Pressed again while it shrinks: already answered.
            QteScene.Tap(host, first.gameObject, finger: 1);
            host.Seconds(0.5f);

            Assert.Equal(1, manager.totalSuccess);
            Assert.Equal(1, manager.currentEventIndex);
            Assert.True(manager.events[1].element.isActive);
            Assert.Equal(1, manager.GetRemainingLives());
        }

        /// <summary>
        /// Lives and index are reset by a new start, but totalSuccess runs on: HM gives 1 hit and
        /// ends with one life, then HH adds 2 for a total of 3 and ends with both lives.
        /// </summary>
        [Fact]
        public void StartingAgainRestartsWithFullLivesAndKeepsCountingHits()
        {
            using var host = new TestHost();
            var outcomes = new Outcomes();
            var manager = QteScene.TapSequence<QuickTimeEventManager>(host, 2, 2, false, outcomes);

            manager.StartQTESequence();
            // Play returns only once the sequence is inactive, which the next start needs in order
            // to be accepted.
            Play(host, manager, "HM");
            manager.StartQTESequence();
            // A second start while it runs is ignored.
            manager.StartQTESequence();
            Assert.Equal(0, manager.currentEventIndex);
            Assert.Equal(2, manager.GetRemainingLives());
            Play(host, manager, "HH");
            host.Seconds(1f);

            Assert.Equal(2, outcomes.Successes);
            Assert.Equal(3, manager.totalSuccess);
            Assert.Equal(1, Log.Count(Lives(1)));
            Assert.Equal(1, Log.Count(Lives(2)));
        }

        /// <summary>
        /// The sound belongs to the moment the result is counted, about 0.3 s after the press, not
        /// to the press itself. The test therefore looks on both sides of it, at roughly 0.2 s and
        /// 0.35 s.
        /// </summary>
        [Fact]
        public void AResultPlaysSelectOnThePowerUpChannelWhenItIsCounted()
        {
            using var host = new TestHost();
            AudioSource ability = null!;
            // One second of mono sound, long enough to be still playing at the last check.
            var select = AudioClip.Create("select", 44100, 1, 44100);
            host.Build(() =>
            {
                var audio = new GameObject("AudioManager").AddComponent<AudioManager>();
                ability = audio.gameObject.AddComponent<AudioSource>();
                // Keeps the source silent until the manager plays it, so the isPlaying checks
                // before the result mean something.
                ability.playOnAwake = false;
                audio.abilitySource = ability;
                audio.abilitySounds = new[] { new Sound("select", select) };
            });
            var manager = QteScene.TapSequence<QuickTimeEventManager>(host, 2, 2, false, new Outcomes());

            manager.StartQTESequence();
            host.Seconds(0.1f);
            Assert.False(ability.isPlaying);
            QteScene.Tap(host, manager.events[0].element.gameObject);
            host.Seconds(0.2f);
            Assert.False(ability.isPlaying);
            host.Seconds(0.15f);

            Assert.Same(select, ability.clip);
            Assert.True(ability.isPlaying);
            Assert.False(ability.loop);
            Assert.Equal(1f, ability.volume);
        }
    }
}
