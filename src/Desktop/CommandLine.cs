using System;
using System.Collections.Generic;
using System.Globalization;

namespace TorvikRide.Desktop
{
    /// <summary>The game's command line. Unknown or malformed arguments are refused with a clear message.</summary>
    public sealed class CommandLine
    {
        public string? DataDir { get; private set; }
        public string? Scene { get; private set; }
        public bool Headless { get; private set; }
        public int? Frames { get; private set; }
        public string? ScreenshotPath { get; private set; }
        public int? Seed { get; private set; }
        public bool Autopilot { get; private set; }
        public string? TimeHost { get; private set; }
        public bool LocalTime { get; private set; }
        public bool AdsFail { get; private set; }
        public int? TextureIdleFrames { get; private set; }
        public bool Help { get; private set; }

        public const string Usage =
@"Torvik Ride - a side-scrolling riding game.

Usage: TorvikRide [options]

  --data-dir DIR      where saves and the log go (default $XDG_DATA_HOME/torvik-ride
                      or ~/.local/share/torvik-ride)
  --scene NAME        open the named scene instead of the main menu (the start-up
                      scene still brings up the services first; the scenes are
                      listed below)
  --headless          no window and no audio device; frames run as fast as the CPU goes
  --frames N          stop after N frames
  --screenshot PATH   save a PNG of the last frame (needs the window)
  --seed N            seed the shared random generator
  --autopilot         let the test autopilot ride (for checks and benchmarks)
  --time-host URL     the time service the energy bars refill against
                      (default https://timeapi.io; e.g. http://127.0.0.1:8080)
  --local-time        take the device's clock instead of asking the time service
  --ads-fail          every advert fails to load (to try the failure paths by hand)
  --texture-idle N    let a picture's texture go after N frames undrawn (default 1800; for checks)
  --help              print this text

At exit one line starting with 'summary ' gives the run's facts as JSON.";

        /// <summary>Parses the arguments; on a mistake returns null and sets <paramref name="error"/>.</summary>
        public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
        {
            var c = new CommandLine();
            error = null;
            for (int i = 0; i < args.Count; i++)
            {
                string a = args[i];
                string? Value()
                {
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                    return args[++i];
                }
                switch (a)
                {
                    case "--help": case "-h": c.Help = true; break;
                    case "--headless": c.Headless = true; break;
                    case "--autopilot": c.Autopilot = true; break;
                    case "--local-time": c.LocalTime = true; break;
                    case "--time-host":
                        c.TimeHost = Value();
                        if (!Uri.TryCreate(c.TimeHost, UriKind.Absolute, out var host) || (host.Scheme != Uri.UriSchemeHttp && host.Scheme != Uri.UriSchemeHttps))
                        {
                            error = "--time-host needs an http or https address, for example http://127.0.0.1:8080.";
                            return null;
                        }
                        break;
                    case "--ads-fail": c.AdsFail = true; break;
                    case "--data-dir":
                        c.DataDir = Value();
                        if (string.IsNullOrWhiteSpace(c.DataDir)) { error = "--data-dir needs a folder."; return null; }
                        break;
                    case "--scene":
                        c.Scene = Value();
                        if (string.IsNullOrWhiteSpace(c.Scene)) { error = "--scene needs a scene name."; return null; }
                        break;
                    case "--screenshot":
                        c.ScreenshotPath = Value();
                        if (string.IsNullOrWhiteSpace(c.ScreenshotPath)) { error = "--screenshot needs a file path."; return null; }
                        break;
                    case "--frames":
                        if (!TryInt(Value(), out int frames) || frames < 1) { error = "--frames needs a whole number of at least 1."; return null; }
                        c.Frames = frames;
                        break;
                    case "--texture-idle":
                        if (!TryInt(Value(), out int idle) || idle < 1) { error = "--texture-idle needs a whole number of at least 1."; return null; }
                        c.TextureIdleFrames = idle;
                        break;
                    case "--seed":
                        if (!TryInt(Value(), out int seed)) { error = "--seed needs a whole number."; return null; }
                        c.Seed = seed;
                        break;
                    default:
                        error = "Unknown argument: " + a;
                        return null;
                }
            }
            return c;
        }

        static bool TryInt(string? s, out int value) =>
            int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
