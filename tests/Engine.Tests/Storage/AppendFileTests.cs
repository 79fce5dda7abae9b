/*
 * Checks that AppendFile gets its lines to disk complete and in order, and that a failing disk
 * neither stops the game loop nor floods the log. EventEveryFrame appends one numbered JSON line
 * per frame, so the numbers read back show any loss or change of order.
 */
using System;
using System.IO;
using System.Text;
using System.Text.Json;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Storage
{
    public class AppendFileTests
    {
        public sealed class EventEveryFrame : GameBehaviour
        {
            public AppendFile? File;
            int _n;
            /// <summary>
            /// The counter rises after each use, so the first line carries 0 and each number equals
            /// its line's index in the file.
            /// </summary>
            protected override void Update() => File!.Append(Encoding.UTF8.GetBytes("{\"event\":" + _n++ + "}\n"));
        }

        [Fact]
        public void LinesOfEveryFrameReachTheDiskWholeAndInOrderByTheQuit()
        {
            using var host = new TestHost();
            AppendFile.WriteInBackground = true;
            var file = new AppendFile(Path.Combine(host.DataDir, "events.jsonl"), "events");
            EventEveryFrame e = null!;
            // File is assigned inside the build step, before the frames run, because Update uses
            // it without a null check.
            host.Build(() => { e = new GameObject("e").AddComponent<EventEveryFrame>(); e.File = file; });
            host.Frames(300);
            // The shutdown must come before the read: lines may still be waiting for the
            // background writer until then.
            EngineRuntime.Shutdown();

            var lines = File.ReadAllLines(file.Path);
            Assert.Equal(300, lines.Length);
            for (int i = 0; i < lines.Length; i++)
                Assert.Equal(i, JsonDocument.Parse(lines[i]).RootElement.GetProperty("event").GetInt32());
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void AFullDiskDropsTheLinesCountsTheFailureAndSaysSoOnce(bool background)
        {
            // /dev/full answers every write with "No space left on device".
            if (!File.Exists("/dev/full")) return;
            using var host = new TestHost();
            AppendFile.WriteInBackground = background;
            var file = new AppendFile("/dev/full", "events");
            EventEveryFrame e = null!;
            host.Build(() => { e = new GameObject("e").AddComponent<EventEveryFrame>(); e.File = file; });
            for (int i = 0; i < 50; i++)
            {
                host.Frame();
                // Flushing after every frame forces repeated write attempts, so the single warning
                // expected below is tested against many failures and not one large batch.
                AppendFile.FlushAll();
            }
            // All 50 frames must have run, which shows that the failed writes did not break the
            // loop.
            Assert.Equal(50, Time.Time.frameCount);
            Assert.True(WriteFailures.CountOf("events") >= 1);
            Assert.Equal(1, Log.WarningCount);
            Assert.Contains("Cannot write events: No space left on device", Log.Tail[^1].Text);
        }
    }
}
