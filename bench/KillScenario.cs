using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;

namespace TorvikRide.Bench
{
    /// <summary>
    /// Kills the headless game with SIGKILL mid-ride, many times, and checks that the coins it had
    /// reported at least 100 ms before the kill are on the disk, and that the save is never torn.
    /// The child is this program riding Level1 as the game does (saves and analytics off the main
    /// thread) and printing the stored coin total whenever it changes.
    /// </summary>
    internal static class KillScenario
    {
        const string ChildArgument = "kill-child";
        static readonly TimeSpan Bound = TimeSpan.FromMilliseconds(100);

        public static bool IsChild(string[] args) => args.Length == 2 && args[0] == ChildArgument;

        /// <summary>The child: rides until killed.</summary>
        public static int Child(string dataDir)
        {
            var host = new TestHost(logToConsole: false, dataDir: dataDir);
            KeyValueStore.Open(dataDir, writeInBackground: true);
            AppendFile.WriteInBackground = true;
            GameContent.Autopilot = true;
            GameContent.Install();
            host.LoadScene("Level1");
            int last = int.MinValue;
            var output = Console.Out;
            while (true)
            {
                host.Frame();
                int coins = KeyValueStore.GetInt(SavedKeys.PlayerCoins, SavedKeys.PlayerCoinsDefault);
                if (coins != last)
                {
                    last = coins;
                    output.WriteLine("coins " + coins);
                    output.Flush();
                }
                var game = GameManager.Live;
                if (game != null && (game.isLevelComplete || game.isGameOver))
                {
                    host.Frames(30);
                    host.LoadScene("Level1");
                }
                // Real time, so a kill falls at a moment of a real ride rather than after it raced to the end.
                Thread.Sleep(1);
            }
        }

        public static void Run(int kills)
        {
            string self = Environment.ProcessPath!;
            string dll = typeof(KillScenario).Assembly.Location;
            string dir = Path.Combine(Path.GetTempPath(), "torvik-kill-" + Guid.NewGuid().ToString("N"));
            var random = new Random(16);
            int survived = 0, withCoins = 0, lost = 0, torn = 0;
            var wall = Stopwatch.StartNew();
            for (int k = 0; k < kills; k++)
            {
                var reported = new List<(long at, int coins)>();
                var clock = Stopwatch.StartNew();
                var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(dll);
                psi.ArgumentList.Add(ChildArgument);
                psi.ArgumentList.Add(dir);
                using var child = Process.Start(psi)!;
                child.OutputDataReceived += (_, e) =>
                {
                    if (e.Data == null || !e.Data.StartsWith("coins ", StringComparison.Ordinal)) return;
                    lock (reported) reported.Add((clock.ElapsedTicks, int.Parse(e.Data[6..], Measure.Inv)));
                };
                child.BeginOutputReadLine();
                child.BeginErrorReadLine();
                // Wait for the ride to be under way, then kill it at a random moment.
                while (clock.Elapsed < TimeSpan.FromSeconds(20)) { lock (reported) if (reported.Count > 0) break; Thread.Sleep(10); }
                Thread.Sleep(random.Next(200, 2500));
                long killedAt = clock.ElapsedTicks;
                child.Kill(); // SIGKILL: no handler, no quit save
                child.WaitForExit();

                int mustHave = int.MinValue, mayHave = int.MinValue;
                lock (reported)
                    foreach (var (at, coins) in reported)
                    {
                        if (at <= killedAt - Bound.TotalSeconds * Stopwatch.Frequency) mustHave = coins;
                        mayHave = coins;
                    }
                using (var reader = new TestHost(logToConsole: false, dataDir: dir))
                {
                    int onDisk = KeyValueStore.GetInt(SavedKeys.PlayerCoins, SavedKeys.PlayerCoinsDefault);
                    if (Log.ErrorCount > 0) torn++;
                    else if (onDisk < mustHave || onDisk > Math.Max(mayHave, SavedKeys.PlayerCoinsDefault)) lost++;
                    else survived++;
                    if (mustHave > SavedKeys.PlayerCoinsDefault) withCoins++;
                    if (onDisk < mustHave) Console.WriteLine("  kill " + (k + 1) + ": " + onDisk + " coins on the disk, " + mustHave + " reported 100 ms before");
                }
            }
            try { Directory.Delete(dir, true); } catch (IOException) { }
            Console.WriteLine("scenario: kill -9 the headless game mid-ride " + kills + " times (Level1, one data folder, coins carried over)");
            Console.WriteLine("  kills survived: " + survived + " of " + kills + " (" + withCoins + " with new coins to keep); coins lost: " + lost
                + "; torn saves: " + torn + "; wall " + wall.Elapsed.TotalSeconds.ToString("F1", Measure.Inv) + " s");
        }
    }
}
