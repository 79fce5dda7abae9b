using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Platform.Analytics;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// Push messages on the desktop: a JSON file dropped into the "push" folder of the data
    /// folder arrives as a message, e.g.
    /// {"from":"news","notification":{"title":"Hi","body":"Ride!"},"data":{"action":"open_game"}}.
    /// Read files are deleted. Only plain files that have stopped changing are read, a few a frame;
    /// anything else (a pipe, a link out of the folder, a huge or broken file) is moved aside once
    /// with one warning. <see cref="Inject"/> delivers one directly.
    /// </summary>
    public sealed class DesktopPushMessaging : IPushMessaging
    {
        public const string FolderName = "push";
        /// <summary>Real seconds between looks into the folder.</summary>
        public const float PollSeconds = 1f;

        Action<object, string>? _tokenReceived;
        Action<object, PushMessage>? _messageReceived;
        bool _polling;
        float _nextPoll;

        public static string FolderPath => Path.Combine(Application.persistentDataPath, FolderName);

        public event Action<object, string>? TokenReceived
        {
            add
            {
                bool first = _tokenReceived == null;
                _tokenReceived += value;
                if (first) PlatformDispatcher.Post(() => _tokenReceived?.Invoke(this, "desktop-registration-token"));
            }
            remove => _tokenReceived -= value;
        }

        public event Action<object, PushMessage>? MessageReceived
        {
            add
            {
                _messageReceived += value;
                if (_polling) return;
                _polling = true;
                PlatformDispatcher.AddPoll(Poll);
            }
            remove => _messageReceived -= value;
        }

        public void Inject(PushMessage message) => PlatformDispatcher.Post(() => _messageReceived?.Invoke(this, message));

        public void SubscribeAsync(string topic, Action<TaskOutcome> onDone) =>
            PlatformDispatcher.Post(() => onDone(TaskOutcome.RanToCompletion));

        /// <summary>A push message is a few hundred bytes; a larger file is not one.</summary>
        public const int MaxFileBytes = 64 * 1024;
        /// <summary>Files handled in one frame: a backlog of thousands is spread over frames.</summary>
        public const int FilesPerFrame = 16;
        public const string AsideSuffix = ".bad";
        /// <summary>How soon a new or changed file is looked at again, to see whether it has settled.</summary>
        public const float SettleSeconds = 0.25f;

        readonly Queue<string> _backlog = new();
        // What each file looked like at the last look: a file is read only once it stopped changing.
        readonly Dictionary<string, (long length, DateTime written)> _lastLook = new(StringComparer.Ordinal);
        // Files that could be neither read nor moved aside (nor deleted): left alone for the rest of the run.
        readonly HashSet<string> _leftAlone = new(StringComparer.Ordinal);
        readonly HashSet<string> _listed = new(StringComparer.Ordinal);

        void Poll()
        {
            if (_backlog.Count == 0) Look();
            for (int i = 0; i < FilesPerFrame && _backlog.Count > 0; i++) Handle(_backlog.Dequeue());
        }

        void Look()
        {
            float now = Engine.Time.Time.unscaledTime;
            if (now < _nextPoll) return;
            _nextPoll = now + PollSeconds;
            string folder = FolderPath;
            if (!Directory.Exists(folder)) return;
            string[] files;
            try { files = Directory.GetFiles(folder, "*.json"); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return; }
            Array.Sort(files, StringComparer.Ordinal);
            _listed.Clear();
            bool settling = false;
            foreach (var file in files)
            {
                if (_leftAlone.Contains(file)) continue;
                _listed.Add(file);
                (long, DateTime) look;
                try
                {
                    var info = new FileInfo(file); // the entry itself: a link is not followed here
                    look = (info.Length, info.LastWriteTimeUtc);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { continue; }
                // Still being written when it changed since the last look: read it once it has settled.
                if (_lastLook.TryGetValue(file, out var before) && before == look) _backlog.Enqueue(file);
                else
                {
                    _lastLook[file] = look;
                    settling = true;
                }
            }
            if (settling) _nextPoll = now + SettleSeconds;
            // Forget files that went away, so the table does not grow over a long run.
            if (_lastLook.Count > _listed.Count)
            {
                var gone = new List<string>();
                foreach (var key in _lastLook.Keys) if (!_listed.Contains(key)) gone.Add(key);
                foreach (var key in gone) _lastLook.Remove(key);
            }
        }

        void Handle(string file)
        {
            _lastLook.Remove(file);
            PushMessage? message = null;
            string? problem = Read(file, out string json);
            if (problem == null)
            {
                try { message = Parse(json); }
                catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or ArgumentException)
                {
                    problem = ex.Message;
                }
            }
            if (problem != null)
            {
                SetAside(file, problem);
                return;
            }
            try { File.Delete(file); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Delivered once: a file that cannot be deleted is not read again.
                _leftAlone.Add(file);
                Log.Warning("Desktop push: cannot delete " + Path.GetFileName(file) + " (" + ex.Message + "); it is not read again this run");
            }
            _messageReceived?.Invoke(this, message!);
        }

        /// <summary>The file's text, or why it cannot be a push message (a pipe, a device, a link out of the folder, too large).</summary>
        string? Read(string file, out string json)
        {
            json = "";
            string source = file;
            if (RegularFile.KindOf(file) == RegularFile.Kind.Link)
            {
                string? target;
                try { target = File.ResolveLinkTarget(file, returnFinalTarget: true)?.FullName; }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return "a broken link: " + ex.Message; }
                string folder = Path.GetFullPath(FolderPath) + Path.DirectorySeparatorChar;
                if (target == null || !Path.GetFullPath(target).StartsWith(folder, StringComparison.Ordinal)) return "a link out of the push folder";
                source = target;
            }
            if (!RegularFile.TryRead(source, MaxFileBytes, out var bytes, out string problem)) return problem;
            try { json = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
            catch (DecoderFallbackException) { return "not UTF-8 text"; }
            return null;
        }

        /// <summary>Moves a file that is no push message out of the way, once; if even that fails, leaves it alone.</summary>
        void SetAside(string file, string problem)
        {
            string name = Path.GetFileName(file);
            try
            {
                File.Move(file, file + AsideSuffix, overwrite: true);
                Log.Warning("Desktop push: cannot read " + name + " (" + problem + "); moved it aside as " + name + AsideSuffix);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _leftAlone.Add(file);
                Log.Warning("Desktop push: cannot read " + name + " (" + problem + ") nor move it aside (" + ex.Message + "); it is left alone this run");
            }
        }

        public static PushMessage Parse(string json)
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            string from = root.TryGetProperty("from", out var f) ? f.GetString() ?? string.Empty : string.Empty;
            PushNotificationPart? notification = null;
            if (root.TryGetProperty("notification", out var n) && n.ValueKind == JsonValueKind.Object)
                notification = new PushNotificationPart(
                    n.TryGetProperty("title", out var t) ? t.GetString() ?? string.Empty : string.Empty,
                    n.TryGetProperty("body", out var b) ? b.GetString() ?? string.Empty : string.Empty);
            var data = new Dictionary<string, string>();
            if (root.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.Object)
                foreach (var entry in d.EnumerateObject()) data[entry.Name] = entry.Value.ToString();
            return new PushMessage(from, notification, data);
        }
    }
}
