/*
 * Starts the built game for the window tests and hands back its exit code and all it printed. Run
 * finds the game through GameDll and starts it with dotnet, or through xvfb-run when a window is
 * wanted and DISPLAY is not set. Tests that need a window should look at NoWindowReason or
 * CanOpenWindow first, since Run doesn't check that either way is open.
 */
using System;
using System.Diagnostics;
using System.IO;

namespace TorvikRide.Desktop.Tests.Window
{
    /// <summary>Runs the built game as its own process, under a virtual X server when there is no display.</summary>
    public static class GameProcess
    {
        public static string? XvfbRun => FindOnPath("xvfb-run");
        public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        public static bool CanOpenWindow => HasDisplay || XvfbRun != null;
        /// <summary>Why a window test is skipped here; null where a window can be opened.</summary>
        public static string? NoWindowReason => CanOpenWindow ? null
            : "No DISPLAY and no xvfb-run on this machine: the window cannot be opened (.ci/run installs xvfb).";

        /// <summary>The game's own build output beside this test build (same configuration).</summary>
        public static string GameDll
        {
            get
            {
                var here = AppContext.BaseDirectory;
                // The build output folder's parent names the configuration: tests in
                // bin/Release/net10.0 look for the Release game.
                var config = new DirectoryInfo(here).Parent?.Name ?? "Debug";
                var dir = new DirectoryInfo(here);
                while (dir != null && !File.Exists(Path.Combine(dir.FullName, "TorvikRide.sln"))) dir = dir.Parent;
                if (dir == null) throw new FileNotFoundException("The repository root (TorvikRide.sln) was not found above " + here);
                var dll = Path.Combine(dir.FullName, "src", "Desktop", "bin", config, "net10.0", "TorvikRide.dll");
                if (!File.Exists(dll)) throw new FileNotFoundException("The game is not built: " + dll);
                return dll;
            }
        }

        public sealed record Result(int ExitCode, string Output, string Errors);

        public static Result Run(string arguments, TimeSpan timeout, bool window, bool withoutDisplay = false)
        {
            var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // This changes the child's environment only; HasDisplay below still reads that of the
            // test process.
            if (withoutDisplay)
            {
                psi.Environment.Remove("DISPLAY");
                psi.Environment.Remove("WAYLAND_DISPLAY");
            }
            if (window && !HasDisplay)
            {
                // With -a xvfb-run looks for a free display number itself, so runs side by side
                // don't collide.
                psi.FileName = XvfbRun!;
                psi.Arguments = "-a -s \"-screen 0 1280x720x24\" dotnet \"" + GameDll + "\" " + arguments;
            }
            else
            {
                psi.FileName = "dotnet";
                psi.Arguments = "\"" + GameDll + "\" " + arguments;
            }
            using var p = Process.Start(psi) ?? throw new InvalidOperationException("Could not start the game.");
            // Both streams are read while the game runs. Otherwise a full pipe would block the
            // game, and the wait below would end in a timeout.
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit((int)timeout.TotalMilliseconds))
            {
                // The whole tree must go, because the game may be a child of xvfb-run and would
                // hold the pipes open, so that reading output.Result would wait on it. The
                // exception caught here means the process ended just before the kill.
                try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                throw new TimeoutException("The game did not finish within " + timeout + ". Output so far: " + output.Result);
            }
            p.WaitForExit();
            return new Result(p.ExitCode, output.Result, errors.Result);
        }

        static string? FindOnPath(string name)
        {
            foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
            {
                // An empty entry would combine to the bare name and be looked up in the current
                // folder.
                if (dir.Length == 0) continue;
                var full = Path.Combine(dir, name);
                if (File.Exists(full)) return full;
            }
            return null;
        }
    }
}
