using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text.Json;

namespace TorvikRide.Bench
{
    /// <summary>
    /// The real window under a virtual display (xvfb-run), as a player runs it: the Release build of the
    /// game started as its own process, a few times to the main menu (process start to the menu's first drawn
    /// frame; the first start with an empty data folder, the later ones with what the first kept there) and once riding Level1 by the autopilot with four rasteriser threads (frames per second and
    /// the 95th percentile of the frame time while riding, textures rasterised while riding, peak memory).
    /// The figures come from the summary line the game prints at exit.
    /// </summary>
    internal static class WindowScenario
    {
        public static void Run(int starts, int rideFrames)
        {
            Console.WriteLine("scenario: the window under xvfb-run (software OpenGL, LP_NUM_THREADS=4)");
            string? root = RepositoryRoot();
            if (root == null) { Console.WriteLine("  skipped: the repository (TorvikRide.sln) was not found above " + AppContext.BaseDirectory); return; }
            if (!OnPath("xvfb-run")) { Console.WriteLine("  skipped: xvfb-run is not installed"); return; }
            if (Exec("dotnet", new[] { "build", "-c", "Release", Path.Combine(root, "src", "Desktop") }, root, out _) != 0)
            { Console.WriteLine("  skipped: the Release build of the game failed"); return; }
            // The program `dotnet run -c Release --project src/Desktop` starts: the Release build's own launcher,
            // whose assemblies the build precompiled (ReadyToRun).
            string game = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "TorvikRide.exe" : "TorvikRide");

            // A player's first start has an empty data folder; every later one finds the start's pictures and font
            // atlases kept there by the first. So the first start gets a fresh folder and the others share it.
            string kept = NewDataFolder();
            var toMenu = new List<double>();
            try
            {
                for (int i = 0; i < starts; i++)
                {
                    var s = RunGame(game, root, kept, "--frames", "240");
                    if (s == null) return;
                    toMenu.Add(s.Value.GetProperty("firstMenuFrameMs").GetDouble());
                }
            }
            finally { DeleteFolder(kept); }
            var later = toMenu.GetRange(1, toMenu.Count - 1);
            Console.WriteLine("  process start to the first main-menu frame drawn (the Release build's launcher, as dotnet run -c Release starts it):");
            Console.WriteLine("    first start, empty data folder: " + Measure.Ms(toMenu[0]) +
                "; later starts (the start's pictures and fonts kept in the data folder), median of " + later.Count + ": " +
                (later.Count > 0 ? Measure.Ms(Measure.Median(later)) : "none"));

            var ride = RunFresh(game, root, "--autopilot", "--scene", "Level1", "--frames", rideFrames.ToString(Measure.Inv));
            if (ride == null) return;
            var r = ride.Value;
            Console.WriteLine("  Level1 ridden by the autopilot over " + r.GetProperty("rideFrames").GetInt32() + " riding frames: " +
                r.GetProperty("rideFps").GetDouble().ToString("F1", Measure.Inv) + " fps mean, frame time p95 " +
                Measure.Ms(r.GetProperty("rideFrameMsP95").GetDouble()) + ", longest " + Measure.Ms(r.GetProperty("rideFrameMsMax").GetDouble()));
            Console.WriteLine("  textures rasterised while riding: " + r.GetProperty("rasterizedWhileRiding").GetInt32() +
                " (of " + r.GetProperty("rasterized").GetInt32() + " in the run)" +
                (r.TryGetProperty("rasterizedInLevel", out var inLevel) ? "; on the window's thread in the level after its load: " + inLevel.GetInt32() : ""));
            if (r.TryGetProperty("rideBytesPerFrame", out var bytes))
                Console.WriteLine("  bytes allocated per riding frame on the main thread: " + bytes.GetDouble().ToString("F1", Measure.Inv));
            Console.WriteLine("  peak memory with the window: " + r.GetProperty("peakMemoryMiB").GetDouble().ToString("F1", Measure.Inv) + " MiB");
        }

        /// <summary>Runs the game in a fresh data folder and returns its summary line, or null (said why).</summary>
        static JsonElement? RunFresh(string game, string root, params string[] options)
        {
            string data = NewDataFolder();
            try { return RunGame(game, root, data, options); }
            finally { DeleteFolder(data); }
        }

        static JsonElement? RunGame(string game, string root, string data, params string[] options)
        {
            var args = new List<string> { "-a", "-s", "-screen 0 1280x720x24", game, "--data-dir", data, "--local-time" };
            args.AddRange(options);
            int code = Exec("xvfb-run", args.ToArray(), root, out string output, ("LP_NUM_THREADS", "4"));
            foreach (var line in output.Split('\n'))
                if (line.StartsWith("summary ", StringComparison.Ordinal))
                    return JsonDocument.Parse(line.Substring(8)).RootElement.Clone();
            Console.WriteLine("  the game printed no summary (exit code " + code + ")");
            return null;
        }

        static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "torvik-bench-" + Guid.NewGuid().ToString("N"));

        static void DeleteFolder(string dir)
        {
            try { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }

        static int Exec(string file, string[] args, string dir, out string output, params (string key, string value)[] env)
        {
            var start = new ProcessStartInfo(file) { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) start.ArgumentList.Add(a);
            foreach (var (k, v) in env) start.Environment[k] = v;
            using var p = Process.Start(start)!;
            var err = p.StandardError.ReadToEndAsync();
            output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            output += err.Result;
            return p.ExitCode;
        }

        static string? RepositoryRoot()
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "TorvikRide.sln"))) return dir.FullName;
            return null;
        }

        static bool OnPath(string tool)
        {
            foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
                if (dir.Length > 0 && File.Exists(Path.Combine(dir, tool))) return true;
            return false;
        }
    }
}
