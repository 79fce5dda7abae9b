/*
 * Checks that a log file on a full disk neither stops the game nor floods standard error. A
 * component faults in a coroutine frame after frame, so errors keep going to a log opened on
 * /dev/full, while Console.Error is swapped for a string buffer that the test reads afterwards.
 * Both are process-wide, so the finally block puts the console back and closes the log even when
 * an assertion throws.
 */
using System;
using System.Collections;
using System.IO;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Core
{
    public class FullDiskTests
    {
        public sealed class Thrower : GameBehaviour
        {
            public int Frames;
            protected override void Update()
            {
                Frames++;
                // The throw sits behind a yield, so it is raised when the coroutine is resumed,
                // not inside Update.
                StartCoroutine(Fail());
            }
            static IEnumerator Fail()
            {
                yield return null;
                throw new InvalidOperationException("a fault in a step list");
            }
        }

        [Fact]
        public void AFullDiskUnderTheLogIsCountedOnceAndTheGamePlaysOn()
        {
            // /dev/full answers every write with "No space left on device".
            if (!File.Exists("/dev/full")) return;
            using var host = new TestHost();
            var console = new StringWriter();
            var oldError = Console.Error;
            Console.SetError(console);
            try
            {
                Log.OpenFile("/dev/full");
                Thrower t = null!;
                host.Build(() => t = new GameObject("t").AddComponent<Thrower>());
                // Every frame logs an error with its stack trace through the step lists' handler.
                host.Frames(120);
                Log.Info("still here");
                Log.CloseFile();

                Assert.Equal(120, t.Frames);
                Assert.True(Log.Contains("still here"));
                Assert.True(WriteFailures.CountOf("the log file") >= 100);
                string said = console.ToString();
                int first = said.IndexOf("Cannot write the log file", StringComparison.Ordinal);
                Assert.True(first >= 0, said);
                // The search restarts one character past the first hit, so -1 means the message
                // was printed a single time.
                Assert.Equal(-1, said.IndexOf("Cannot write the log file", first + 1, StringComparison.Ordinal));
            }
            finally
            {
                Console.SetError(oldError);
                Log.CloseFile();
            }
        }
    }
}
