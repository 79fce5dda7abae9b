/*
 * Stands in for the games services with a DesktopGamesState kept in memory and saved as JSON. The
 * State property loads it on first use, and the sign-in and report methods change it and call
 * Save. Those methods work inside actions posted to PlatformDispatcher and give their result
 * through onDone, so a caller must not expect a result when the call returns. Reports count only
 * while _authenticated is set, which takes a successful sign-in during this run. The two screens
 * read the same state and need no sign-in.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.Json;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Platform.GamesServices;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// The games services on the desktop: the sign-in, achievement progress and best scores are
    /// kept in games-services.json in the data folder; the two screens are in-game panels. A
    /// silent sign-in succeeds once the player has signed in by hand on this machine. The settings
    /// can make every sign-in or every report fail.
    /// </summary>
    public sealed class DesktopGamesServices : IGamesServices
    {
        public const string FileName = "games-services.json";

        /// <summary>
        /// Null until State is first read, then kept for the run. The file is not read again, so
        /// edits made to it after that are not noticed.
        /// </summary>
        DesktopGamesState? _state;
        /// <summary>
        /// Belongs to this run and is not saved; State.signedIn is the part that lasts between
        /// runs.
        /// </summary>
        bool _authenticated;

        public bool DebugLogEnabled { get; set; }
        public bool IsAuthenticated => _authenticated;
        public string UserName => _authenticated ? State.userName : string.Empty;
        public string UserId => _authenticated ? State.userId : "0";

        public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

        DesktopGamesState State => _state ??= Load();

        public void Activate() { }

        public void Authenticate(Action<SignInStatus> onDone) =>
            PlatformDispatcher.Post(() =>
            {
                // SignInFails has already called onDone when it returns true, so returning here
                // keeps it to one answer for each request.
                if (SignInFails(onDone)) return;
                // With a new state signedIn is false and the answer is Canceled. After one
                // ManuallyAuthenticate it is true, and later silent sign-ins give Success.
                _authenticated = State.signedIn;
                onDone(_authenticated ? SignInStatus.Success : SignInStatus.Canceled);
            }, 0.2f);

        public void ManuallyAuthenticate(Action<SignInStatus> onDone) =>
            PlatformDispatcher.Post(() =>
            {
                if (SignInFails(onDone)) return;
                State.signedIn = true;
                _authenticated = true;
                Save();
                onDone(SignInStatus.Success);
            }, 0.2f);

        public void ReportProgress(string achievementId, double progress, Action<bool> onDone) =>
            PlatformDispatcher.Post(() =>
            {
                // Read when the posted action runs, so a sign-in that finishes between the call
                // and this point still counts.
                bool ok = ReportGoesThrough;
                if (ok)
                {
                    // Progress never goes down: with 40 stored, a report of 25 leaves 40 and a
                    // report of 60 stores 60. The first report for an id is stored as given.
                    State.achievements[achievementId] = State.achievements.TryGetValue(achievementId, out var old) ? Math.Max(old, progress) : progress;
                    Save();
                }
                onDone(ok);
            });

        public void ReportScore(long score, string leaderboardId, Action<bool> onDone) =>
            PlatformDispatcher.Post(() =>
            {
                bool ok = ReportGoesThrough;
                if (ok)
                {
                    // Keeps the highest score for each leaderboard: after 900, a report of 700
                    // changes nothing but is still answered with true.
                    State.scores[leaderboardId] = State.scores.TryGetValue(leaderboardId, out var old) ? Math.Max(old, score) : score;
                    Save();
                }
                onDone(ok);
            });

        /// <summary>
        /// Returns true when the settings make sign-ins fail, after answering the caller itself. It
        /// ends the current sign-in but leaves State.signedIn alone, so a silent sign-in can
        /// succeed again once the setting is off.
        /// </summary>
        bool SignInFails(Action<SignInStatus> onDone)
        {
            if (!ServiceSettings.Current.GamesSignInFails) return false;
            _authenticated = false;
            onDone(SignInStatus.InternalError);
            return true;
        }

        bool ReportGoesThrough => _authenticated && !ServiceSettings.Current.GamesReportsFail;

        public void ShowAchievementsUI()
        {
            var lines = new StringBuilder();
            // The cap applies to the text only: a stored 120 shows as 100%, while 37.6 is rounded
            // to 38%.
            foreach (var entry in State.achievements)
                lines.Append(entry.Key).Append(": ").Append(Math.Min(100.0, entry.Value).ToString("F0", System.Globalization.CultureInfo.InvariantCulture)).Append("%\n");
            ShowPanel("Achievements", lines.Length == 0 ? "No achievements yet." : lines.ToString());
        }

        public void ShowLeaderboardUI()
        {
            var lines = new StringBuilder();
            // Takes the name from State rather than UserName, which is empty while nobody is
            // signed in.
            foreach (var entry in State.scores)
                lines.Append(entry.Key).Append(": ").Append(entry.Value).Append("  (").Append(State.userName).Append(")\n");
            ShowPanel("Leaderboard", lines.Length == 0 ? "No scores yet." : lines.ToString());
        }

        static void ShowPanel(string title, string body)
        {
            Log.Info("Desktop games services: " + title + " screen opened.");
            var canvas = DesktopUi.Canvas("Games services: " + title, DesktopUi.PanelOrder);
            var t = canvas.transform;
            DesktopUi.FullScreen(t, "Backdrop", new Color(0.1f, 0.2f, 0.15f, 0.95f));
            DesktopUi.Label(t, "Title", title, 160f, 880f, 1400f, 140f, 80, TextAnchor.MiddleLeft);
            DesktopUi.Label(t, "Body", body, 160f, 80f, 1600f, 780f, 36, TextAnchor.UpperLeft);
            // The button's action holds this object directly, so each panel closes itself and no
            // field has to track the open one.
            var go = canvas.gameObject;
            DesktopUi.Button(t, "CloseButton", "Close", 1560f, 900f, 280f, 120f, new Color(0.8f, 0.25f, 0.25f, 1f),
                () => EngineObject.Destroy(go));
        }

        const int MaxFileBytes = 1024 * 1024;

        /// <summary>
        /// Gives a usable state in every handled case: a missing file yields the defaults silently,
        /// while an unreadable or malformed one yields them with a warning.
        /// </summary>
        DesktopGamesState Load()
        {
            try
            {
                // A plain file of bounded size only: a pipe in its place would stop the start.
                if (RegularFile.KindOf(FilePath) != RegularFile.Kind.Missing)
                {
                    // A file holding just the JSON word null deserializes to null, hence the
                    // fallback to a new state.
                    if (RegularFile.TryRead(FilePath, MaxFileBytes, out var bytes, out string problem))
                        return JsonSerializer.Deserialize(bytes, DesktopJsonContext.Default.DesktopGamesState) ?? new DesktopGamesState();
                    Log.Warning("Desktop games services: cannot read " + FileName + ": " + problem);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Warning("Desktop games services: cannot read " + FileName + ": " + ex.Message);
            }
            return new DesktopGamesState();
        }

        /// <summary>
        /// Writes the whole state on each change. A failed write is reported but not thrown, so the
        /// change stays in memory and the caller's onDone still runs.
        /// </summary>
        void Save()
        {
            try
            {
                string path = FilePath;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Written beside the real file and then moved over it, so a write that stops
                // halfway leaves the previous save in place.
                File.WriteAllText(path + ".tmp", JsonSerializer.Serialize(State, DesktopJsonContext.Default.DesktopGamesState));
                File.Move(path + ".tmp", path, true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                WriteFailures.Report("the desktop games services' " + FileName, ex);
            }
        }
    }
}
