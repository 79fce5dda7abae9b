/*
 * Turns the process arguments into one options object, or into a single error message and null.
 * Parse walks the list from left to right, and options that take a value pull it through a local
 * function that also moves the loop index on. Numbers go through TryInt and the KIND:HOW pair
 * through TryAdFault, both of which report failure by returning false and leave the wording to
 * Parse. The first mistake ends parsing, so a returned object has passed every check here. Checks
 * that need more than one option, or the list of scenes, are left to the caller.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using TorvikRide.Platform.Desktop;

namespace TorvikRide.Desktop
{
    /// <summary>The game's command line. Unknown or malformed arguments are refused with a clear message.</summary>
    public sealed class CommandLine
    {
        public string? DataDir { get; private set; }
        public string? Scene { get; private set; }
        public bool Headless { get; private set; }
        /// <summary>
        /// Null means no limit: the run goes on until something asks it to quit. When set it is at
        /// least 1, because Parse refuses anything lower.
        /// </summary>
        public int? Frames { get; private set; }
        /// <summary>
        /// A value here makes the window draw through the off-screen picture, so Main refuses it
        /// together with Headless.
        /// </summary>
        public string? ScreenshotPath { get; private set; }
        public int? Seed { get; private set; }
        public bool Autopilot { get; private set; }
        public string? TimeHost { get; private set; }
        public bool LocalTime { get; private set; }
        public bool AdsFail { get; private set; }
        /// <summary>
        /// Meaningful only while FailingAdMode is not None. Without --ad-fail it just holds the
        /// enum's zero value.
        /// </summary>
        public AdKind FailingAdKind { get; private set; }
        public AdFailure FailingAdMode { get; private set; } = AdFailure.None;
        public bool AnalyticsUnavailable { get; private set; }
        /// <summary>Null when the option was not given.</summary>
        public bool? NotificationsGranted { get; private set; }
        public bool GamesSignInFails { get; private set; }
        public bool GamesReportsFail { get; private set; }
        /// <summary>
        /// Null leaves the window to use SpriteTextures.DefaultIdleFrames.
        /// </summary>
        public int? TextureIdleFrames { get; private set; }
        public bool Help { get; private set; }
        public bool Gyro { get; private set; }
        /// <summary>Every window frame advances the game by the same step, whatever the wall clock did.</summary>
        public bool FixedTime { get; private set; }

        /// <summary>
        /// A verbatim string, so its line breaks and indentation are printed exactly as typed.
        /// Nothing ties it to the switch in Parse: a new option has to be added in both places. The
        /// scene names it refers to are printed after it by Main.
        /// </summary>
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
  --fixed-time        every frame of the window advances the game 1/60 s, however long it
                      took, so two runs of the same frames draw the same picture (for checks)
  --screenshot PATH   save a PNG of the last frame (needs the window)
  --seed N            seed the shared random generator
  --autopilot         let the test autopilot ride (for checks and benchmarks)
  --time-host URL     the time service the energy bars refill against
                      (default https://timeapi.io; e.g. http://127.0.0.1:8080)
  --local-time        take the device's clock instead of asking the time service
  --ads-fail          every advert fails to load (to try the failure paths by hand)
  --ad-fail KIND:HOW  one kind of advert fails: KIND is banner, interstitial, rewarded,
                      rewarded-interstitial or native-overlay; HOW is load (every load
                      fails), open (every advert fails to open), load-once or open-once
                      (only the first time, then it works); banners and native adverts
                      only fail to load
  --analytics-unavailable
                      the analytics service's dependency check answers unavailable
  --notifications granted|refused
                      whether the notification permission is granted (default refused)
  --games-signin-fail every games-services sign-in fails
  --games-report-fail every achievement and score report fails
  --gyro              pretend the machine has a gyroscope: the mouse's distance left or
                      right of the window's middle is the turn about the phone's long
                      axis (the title bikes slide), Q and E turn it about the screen's axis
  --texture-idle N    let a picture's texture go after N frames undrawn (default 1800; for checks)
  --help              print this text

At exit one line starting with 'summary ' gives the run's facts as JSON.";

        /// <summary>Parses the arguments; on a mistake returns null and sets <paramref name="error"/>.</summary>
        public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
        {
            var c = new CommandLine();
            error = null;
            // Value() advances this same i, so an option's value is skipped here and not read as
            // an argument of its own.
            for (int i = 0; i < args.Count; i++)
            {
                string a = args[i];
                string? Value()
                {
                    // A following argument that starts with two dashes counts as the next option,
                    // not as a value: "--frames --headless" gives null and is refused. A single
                    // dash passes, which lets "--seed -5" through. On null the index stays put.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                    return args[++i];
                }
                switch (a)
                {
                    // Matching is exact and case-sensitive. Parsing goes on after --help, so a
                    // mistake later in the line still wins over the help text.
                    case "--help": case "-h": c.Help = true; break;
                    case "--headless": c.Headless = true; break;
                    case "--autopilot": c.Autopilot = true; break;
                    case "--local-time": c.LocalTime = true; break;
                    case "--gyro": c.Gyro = true; break;
                    case "--fixed-time": c.FixedTime = true; break;
                    case "--time-host":
                        c.TimeHost = Value();
                        // TryCreate returns false for a null value. The scheme test is needed as
                        // well, because "localhost:8080" parses as an absolute address whose
                        // scheme is "localhost".
                        if (!Uri.TryCreate(c.TimeHost, UriKind.Absolute, out var host) || (host.Scheme != Uri.UriSchemeHttp && host.Scheme != Uri.UriSchemeHttps))
                        {
                            error = "--time-host needs an http or https address, for example http://127.0.0.1:8080.";
                            return null;
                        }
                        break;
                    case "--ads-fail": c.AdsFail = true; break;
                    case "--ad-fail":
                        // A missing value arrives as null, which TryAdFault refuses, so it shares
                        // the message for a malformed pair. If the option is repeated, the last
                        // pair replaces both fields.
                        if (!TryAdFault(Value(), out var kind, out var how))
                        {
                            error = "--ad-fail needs KIND:HOW, for example rewarded:open (see --help).";
                            return null;
                        }
                        c.FailingAdKind = kind;
                        c.FailingAdMode = how;
                        break;
                    case "--analytics-unavailable": c.AnalyticsUnavailable = true; break;
                    case "--notifications":
                        string? answer = Value();
                        // Null differs from both words, so a missing value is refused here too.
                        if (answer != "granted" && answer != "refused") { error = "--notifications needs granted or refused."; return null; }
                        c.NotificationsGranted = answer == "granted";
                        break;
                    case "--games-signin-fail": c.GamesSignInFails = true; break;
                    case "--games-report-fail": c.GamesReportsFail = true; break;
                    case "--data-dir":
                        c.DataDir = Value();
                        // Value() lets an empty or blank argument through, as it does not start
                        // with two dashes; this test catches it along with null.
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
                        // "0" and "-3" parse as numbers and are stopped by the range test; a
                        // missing value or "ten" already fails in TryInt.
                        if (!TryInt(Value(), out int frames) || frames < 1) { error = "--frames needs a whole number of at least 1."; return null; }
                        c.Frames = frames;
                        break;
                    case "--texture-idle":
                        if (!TryInt(Value(), out int idle) || idle < 1) { error = "--texture-idle needs a whole number of at least 1."; return null; }
                        c.TextureIdleFrames = idle;
                        break;
                    case "--seed":
                        // Has no range test: zero and negative seeds are accepted.
                        if (!TryInt(Value(), out int seed)) { error = "--seed needs a whole number."; return null; }
                        c.Seed = seed;
                        break;
                    default:
                        // Stray values land here as well: in "--headless 5" the 5 is reported as
                        // unknown, since --headless takes no value.
                        error = "Unknown argument: " + a;
                        return null;
                }
            }
            return c;
        }

        /// <summary>
        /// Splits KIND:HOW and maps each half to its enum. The out values mean something only when
        /// this returns true; after a failure one of them may already be set.
        /// </summary>
        static bool TryAdFault(string? text, out AdKind kind, out AdFailure how)
        {
            kind = AdKind.Banner;
            how = AdFailure.None;
            // The first colon splits the text, so "rewarded:open:x" leaves "open:x" as the second
            // half and is refused below. Null text gives -1, the same as a text with no colon.
            int colon = text?.IndexOf(':') ?? -1;
            if (text == null || colon < 0) return false;
            string k = text.Substring(0, colon), h = text.Substring(colon + 1);
            switch (k)
            {
                case "banner": kind = AdKind.Banner; break;
                case "interstitial": kind = AdKind.Interstitial; break;
                case "rewarded": kind = AdKind.Rewarded; break;
                case "rewarded-interstitial": kind = AdKind.RewardedInterstitial; break;
                case "native-overlay": kind = AdKind.NativeOverlay; break;
                default: return false;
            }
            switch (h)
            {
                case "load": how = AdFailure.Load; break;
                case "load-once": how = AdFailure.LoadOnce; break;
                case "open": how = AdFailure.Open; break;
                case "open-once": how = AdFailure.OpenOnce; break;
                default: return false;
            }
            // A banner or a native advert is never opened full screen, so it can only fail to load.
            bool opens = kind is not (AdKind.Banner or AdKind.NativeOverlay);
            // The "or" belongs to the pattern, so this reads as opens || (how is Load or
            // LoadOnce). "rewarded:open" passes through opens, "banner:load-once" through the
            // pattern, and "banner:open" fails both.
            return opens || how is AdFailure.Load or AdFailure.LoadOnce;
        }

        /// <summary>
        /// Accepts a leading sign and surrounding spaces, but no decimal point or thousands
        /// separator, whatever the machine's culture. Null and numbers outside the int range, such
        /// as 3000000000, return false and do not throw.
        /// </summary>
        static bool TryInt(string? s, out int value) =>
            int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
