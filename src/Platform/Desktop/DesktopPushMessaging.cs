using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using TorvikRide.Engine.Core;
using TorvikRide.Platform.Analytics;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// Push messages on the desktop: a JSON file dropped into the "push" folder of the data
    /// folder arrives as a message, e.g.
    /// {"from":"news","notification":{"title":"Hi","body":"Ride!"},"data":{"action":"open_game"}}.
    /// Read files are deleted. <see cref="Inject"/> delivers one directly.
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

        void Poll()
        {
            float now = Engine.Time.Time.unscaledTime;
            if (now < _nextPoll) return;
            _nextPoll = now + PollSeconds;
            string folder = FolderPath;
            if (!Directory.Exists(folder)) return;
            string[] files;
            try { files = Directory.GetFiles(folder, "*.json"); }
            catch (IOException) { return; }
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                PushMessage? message = null;
                try
                {
                    message = Parse(File.ReadAllText(file));
                    File.Delete(file);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
                {
                    Log.Warning("Desktop push: cannot read " + Path.GetFileName(file) + ": " + ex.Message);
                    try { File.Move(file, file + ".bad", true); } catch (IOException) { }
                }
                if (message != null) _messageReceived?.Invoke(this, message);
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
