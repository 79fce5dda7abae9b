/*
 * Starts the built game as a separate process and judges it by its exit code, its output and the
 * files in its data folder. The two tests that send SIGTERM collect both output streams into one
 * StringBuilder from background threads, so reads made while the process runs take the same lock.
 * WaitFor polls that text until the game has started; only then is a second game run or the signal
 * sent. Both use a fresh folder and kill a leftover process in a finally block. Outside Linux the
 * tests return at once.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Threading;
using TorvikRide.Desktop.Tests.Window;
using Xunit;

namespace TorvikRide.Desktop.Tests.Program
{
    /// <summary>The game as a process: one per data folder, an unwritable folder refused, SIGTERM as the close button.</summary>
    public class DataFolderProcessTests
    {
        static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

        /// <summary>
        /// Starts the game without a window and returns at once; the caller must end and dispose
        /// the process. Both streams are read as they come, since a full pipe that nobody reads
        /// would block the game.
        /// </summary>
        static Process StartHeadless(string dataDir, StringBuilder output)
        {
            var psi = new ProcessStartInfo("dotnet", "\"" + GameProcess.GameDll + "\" --headless --local-time --scene Level1 --autopilot --data-dir \"" + dataDir + "\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            var p = Process.Start(psi)!;
            // These handlers run on background threads, and a StringBuilder is not thread-safe,
            // hence the lock. Null data marks the end of the stream.
            p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
            p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            return p;
        }

        /// <summary>
        /// Searches the whole text every 20 ms and gives false after Limit, 60 seconds. It does not
        /// watch the process, so a game that dies early is noticed only when the time is up.
        /// </summary>
        static bool WaitFor(StringBuilder output, string text)
        {
            var until = DateTime.UtcNow + Limit;
            while (DateTime.UtcNow < until)
            {
                lock (output) if (output.ToString().Contains(text, StringComparison.Ordinal)) return true;
                Thread.Sleep(20);
            }
            return false;
        }

        /// <summary>
        /// Sends SIGTERM through the kill command, because Process.Kill uses SIGKILL on Linux,
        /// which gives the game no chance to save.
        /// </summary>
        static void Terminate(Process p)
        {
            using var kill = Process.Start(new ProcessStartInfo("kill", "-TERM " + p.Id) { UseShellExecute = false })!;
            kill.WaitForExit();
        }

        [Fact]
        public void ASecondGameOnTheFolderIsRefusedAndSigtermEndsTheFirstLikeTheCloseButton()
        {
            if (!OperatingSystem.IsLinux()) return;
            string dir = Path.Combine(Path.GetTempPath(), "torvik-twice-" + Guid.NewGuid().ToString("N"));
            var output = new StringBuilder();
            using var first = StartHeadless(dir, output);
            try
            {
                // Waiting for the first game's start message keeps the second from reaching the
                // folder before it.
                Assert.True(WaitFor(output, "Torvik Ride starting"), output.ToString());

                var second = GameProcess.Run("--headless --local-time --frames 5 --data-dir \"" + dir + "\"", Limit, window: false);
                Assert.Equal(3, second.ExitCode);
                Assert.Contains("already running with the data folder", second.Errors);
                Assert.DoesNotContain("summary ", second.Output);

                // Let the ride collect coins: the first ones reach the disk as they come.
                var until = DateTime.UtcNow + Limit;
                while (!File.Exists(Path.Combine(dir, "prefs.json")) && DateTime.UtcNow < until) Thread.Sleep(20);
                Thread.Sleep(300);
                Terminate(first);
                Assert.True(first.WaitForExit((int)Limit.TotalMilliseconds), "SIGTERM did not end the game");
                // The wait with a time limit can return before the last output has been handled;
                // the one without also waits for the redirected streams to end, so the summary
                // line is in the text.
                first.WaitForExit();
                Assert.Equal(0, first.ExitCode);
                string said = output.ToString();
                int at = said.IndexOf("summary {", StringComparison.Ordinal);
                Assert.True(at >= 0, said);
                // The JSON starts after "summary " and ends at the line break, so the slice keeps
                // the opening brace and drops any later output.
                using var summary = JsonDocument.Parse(said[(at + "summary ".Length)..].Split('\n')[0]);
                int rideCoins = summary.RootElement.GetProperty("coins").GetInt32();
                Assert.True(rideCoins > 0, said);
                // The quit save ran: the save file is whole and holds every coin of the ride.
                using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, "prefs.json")));
                // The saved total is 500 plus the coins of this ride: 12 coins in the summary mean
                // 512 in the file.
                Assert.Equal(500 + rideCoins, save.RootElement.GetProperty("ints").GetProperty("PlayerCoins").GetInt32());

                // The folder is free again once the first game has gone.
                var third = GameProcess.Run("--headless --local-time --frames 5 --data-dir \"" + dir + "\"", Limit, window: false);
                Assert.Equal(0, third.ExitCode);
            }
            finally
            {
                if (!first.HasExited) first.Kill();
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }

        [WindowFact]
        public void SigtermClosesTheWindowWithTheQuitSaveAndTheSummary()
        {
            if (!OperatingSystem.IsLinux()) return;
            string dir = Path.Combine(Path.GetTempPath(), "torvik-term-" + Guid.NewGuid().ToString("N"));
            var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            string game = "\"" + GameProcess.GameDll + "\" --local-time --data-dir \"" + dir + "\"";
            // Without a display the game runs inside xvfb-run, where -a picks a free server
            // number. The process started here is then the wrapper, not the game.
            if (GameProcess.HasDisplay) { psi.FileName = "dotnet"; psi.Arguments = game; }
            else { psi.FileName = GameProcess.XvfbRun!; psi.Arguments = "-a -s \"-screen 0 1280x720x24\" dotnet " + game; }
            var output = new StringBuilder();
            using var run = Process.Start(psi)!;
            run.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
            run.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
            run.BeginOutputReadLine();
            run.BeginErrorReadLine();
            try
            {
                Assert.True(WaitFor(output, "Torvik Ride starting"), output.ToString());
                Thread.Sleep(1500); // a few frames of the window
                // The game itself, not the virtual X server's wrapper.
                var pgrep = new ProcessStartInfo("pgrep") { RedirectStandardOutput = true, UseShellExecute = false };
                pgrep.ArgumentList.Add("-f");
                // The pattern is anchored at the start so that it matches the game's own dotnet
                // command line and not the wrapper's, which holds the same text further on; the
                // unique folder keeps other games out.
                pgrep.ArgumentList.Add("^dotnet .*TorvikRide.dll --local-time --data-dir " + dir);
                using (var find = Process.Start(pgrep)!)
                {
                    // The output is read to its end before waiting, so pgrep cannot block on a
                    // full pipe.
                    string pids = find.StandardOutput.ReadToEnd();
                    find.WaitForExit();
                    foreach (var pid in pids.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                        using (var kill = Process.Start(new ProcessStartInfo("kill", "-TERM " + pid.Trim()) { UseShellExecute = false })!) kill.WaitForExit();
                }
                Assert.True(run.WaitForExit((int)Limit.TotalMilliseconds), "SIGTERM did not close the window");
                run.WaitForExit();
                string said = output.ToString();
                Assert.Equal(0, run.ExitCode);
                Assert.Contains("Application quit requested", said);
                Assert.Contains("summary {", said);
            }
            finally
            {
                // The whole tree is killed, since ending the wrapper alone could leave the X
                // server and the game running.
                if (!run.HasExited) run.Kill(entireProcessTree: true);
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }

        [Fact]
        public void AnUnwritableDataFolderIsRefusedAtStart()
        {
            if (!OperatingSystem.IsLinux()) return;
            // Even root cannot make files in /sys; anyone else is stopped by the folder's mode.
            string dir;
            string? made = null;
            if (Environment.UserName == "root") dir = "/sys";
            else
            {
                made = dir = Path.Combine(Path.GetTempPath(), "torvik-readonly-" + Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(dir);
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }
            try
            {
                var run = GameProcess.Run("--headless --local-time --frames 5 --data-dir \"" + dir + "\"", Limit, window: false);
                Assert.Equal(2, run.ExitCode);
                Assert.Contains("cannot be written", run.Errors);
            }
            finally
            {
                // Only a folder made here is cleaned up; for /sys the variable stays null and
                // nothing is touched.
                if (made != null)
                {
                    File.SetUnixFileMode(made, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                    Directory.Delete(made, true);
                }
            }
        }
    }
}
