/*
 * Drops files into the desktop push folder and checks which become messages, which are moved
 * aside, and how the work is spread over frames. Each test makes a Rig, which owns the host and
 * the push service and records the messages received, in total and per frame. The tests write
 * files, advance time through Rig.Seconds and then look at the records, the folder and the log.
 * Waiting is counted in frames of the host, not in real time.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Platform.Analytics;
using TorvikRide.Platform.Desktop;
using Xunit;

using Kind = TorvikRide.Engine.Storage.RegularFile.Kind;

namespace TorvikRide.Game.Tests.Services
{
    /// <summary>The desktop's push folder under whatever lands in it.</summary>
    public class PushFolderTests
    {
        /// <summary>
        /// A message that must come through. Its first 20 characters, ending in "noti, serve
        /// elsewhere as a half-written file that does not parse.
        /// </summary>
        const string Good = "{\"from\":\"news\",\"notification\":{\"title\":\"Hi\",\"body\":\"Ride!\"}}";

        sealed class Rig : IDisposable
        {
            public readonly TestHost Host = new();
            public readonly DesktopPushMessaging Push = new();
            public readonly List<PushMessage> Got = new();
            public readonly List<int> PerFrame = new();
            public string Folder => DesktopPushMessaging.FolderPath;

            public Rig()
            {
                // Listening starts before any frame runs, so no message can arrive unrecorded.
                Push.MessageReceived += (_, m) => Got.Add(m);
                Directory.CreateDirectory(Folder);
            }

            public string File(string name) => Path.Combine(Folder, name);

            public void Seconds(float s)
            {
                // Rounds up so that at least the asked time passes: at 0.02 s a frame, 0.05 s is
                // 2.5 frames and becomes 3.
                int frames = (int)MathF.Ceiling(s / Host.FrameTime);
                for (int i = 0; i < frames; i++)
                {
                    // The difference in the count across one frame is what that frame delivered;
                    // the backlog test takes its maximum.
                    int before = Got.Count;
                    Host.Frame();
                    PerFrame.Add(Got.Count - before);
                }
            }

            public void Dispose() => Host.Dispose();
        }

        static void MakeFifo(string path)
        {
            using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
            p.WaitForExit();
            // Without this check a failed mkfifo would leave nothing at the path, and the test
            // would blame the push folder for it.
            Assert.Equal(0, p.ExitCode);
        }

        public enum Bad { NamedPipe, LinkToEndlessDevice, LinkOutOfTheFolder, TooLarge, NotJson, NotAnObject }

        static void Put(Rig rig, Bad what, string path)
        {
            switch (what)
            {
                case Bad.NamedPipe: MakeFifo(path); break;
                // Reading this device never reaches an end, so a reader that followed the link and
                // read to the end would not return.
                case Bad.LinkToEndlessDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
                case Bad.LinkOutOfTheFolder:
                    string outside = Path.Combine(rig.Host.DataDir, "secret.json");
                    // The target holds a good message, so its content gives no reason to turn it
                    // down; only the link leading out of the folder does.
                    File.WriteAllText(outside, Good);
                    File.CreateSymbolicLink(path, outside);
                    break;
                // Valid JSON, so size alone decides. The text around the x's adds 11 bytes, which
                // puts the file 11 bytes over the limit.
                case Bad.TooLarge: File.WriteAllText(path, "{\"from\":\"" + new string('x', DesktopPushMessaging.MaxFileBytes) + "\"}"); break;
                case Bad.NotJson: File.WriteAllText(path, "<html>"); break;
                case Bad.NotAnObject: File.WriteAllText(path, "[1, 2, 3]"); break;
            }
        }

        [Theory]
        [InlineData(Bad.NamedPipe)]
        [InlineData(Bad.LinkToEndlessDevice)]
        [InlineData(Bad.LinkOutOfTheFolder)]
        [InlineData(Bad.TooLarge)]
        [InlineData(Bad.NotJson)]
        [InlineData(Bad.NotAnObject)]
        public void WhatIsNoPushMessageIsMovedAsideOnceWithOneWarningAndTheGoodOneStillArrives(Bad what)
        {
            if (!OperatingSystem.IsLinux()) return;
            using var rig = new Rig();
            string bad = rig.File("a-bad.json");
            Put(rig, what, bad);
            File.WriteAllText(rig.File("b-good.json"), Good);

            // Longer than the good file needs to arrive, so a repeated warning about the bad one
            // would have time to show up in the count below.
            rig.Seconds(4f);

            Assert.Single(rig.Got);
            Assert.Equal("Hi", rig.Got[0].Notification!.Title);
            Assert.False(File.Exists(rig.File("b-good.json")));
            Assert.Equal(Kind.Missing, RegularFile.KindOf(bad));
            // The bad entry is renamed and not deleted, and this holds for the pipe and the links
            // as much as for plain files.
            Assert.NotEqual(Kind.Missing, RegularFile.KindOf(bad + DesktopPushMessaging.AsideSuffix));
            Assert.Equal(1, Log.WarningCount);
            Assert.Contains("moved it aside as a-bad.json.bad", Log.Tail.Single(l => l.Level == LogLevel.Warning).Text);
            Assert.Equal(0, Log.ErrorCount);
        }

        [Fact]
        public void AFileStillBeingWrittenIsReadOnlyOnceItHasSettled()
        {
            using var rig = new Rig();
            string file = rig.File("slow.json");
            File.WriteAllText(file, Good[..20]);
            // Thirty steps of 0.1 s make about 3 s, longer than the 2 s that are enough below once
            // the file is left alone. Only the steady growth keeps it from being read.
            for (int i = 0; i < 30; i++)
            {
                rig.Seconds(0.1f);
                // The writer is still at it: the file grows between looks.
                File.AppendAllText(file, " ");
            }
            Assert.Empty(rig.Got);
            // A warning here would mean the half-written text was read and judged; the log tail is
            // joined into the failure message to show which.
            Assert.True(Log.WarningCount == 0, string.Join(" | ", Log.Tail));
            File.WriteAllText(file, Good);
            rig.Seconds(2f);
            Assert.Single(rig.Got);
            Assert.Equal(0, Log.WarningCount);
        }

        [Fact]
        public void ABacklogIsSpreadOverFrames()
        {
            using var rig = new Rig();
            const int backlog = 500;
            // Padding to four digits gives m0000.json to m0499.json, one distinct file for each
            // message.
            for (int i = 0; i < backlog; i++) File.WriteAllText(rig.File("m" + i.ToString("D4") + ".json"), Good);

            rig.Seconds(5f);

            Assert.Equal(backlog, rig.Got.Count);
            // Taken with the full count above, this shows that the limit delays messages to later
            // frames and drops none.
            Assert.True(rig.PerFrame.Max() <= DesktopPushMessaging.FilesPerFrame, "one frame handled " + rig.PerFrame.Max());
            Assert.Empty(Directory.GetFiles(rig.Folder));
        }
    }
}
