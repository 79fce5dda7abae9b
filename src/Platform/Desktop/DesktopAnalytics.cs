using System;
using System.Buffers;
using System.IO;
using System.Text.Json;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Platform.Analytics;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// The analytics SDK on the desktop: the dependency check answers a moment later (available
    /// unless the settings say otherwise), and from then on every event is appended as one JSON
    /// line to analytics.jsonl in the data folder.
    /// </summary>
    public sealed class DesktopAnalytics : IAnalyticsSdk
    {
        public const string FileName = "analytics.jsonl";

        static readonly byte[] EndOfLine = { (byte)'\n' };

        bool _ready;
        // Events come while the bike rides (every ladoo is one): each line is built in the same
        // buffer, and the file's path is joined again only when the data folder changes.
        readonly ArrayBufferWriter<byte> _line = new(256);
        Utf8JsonWriter? _json;
        string? _folder;
        AppendFile? _file;

        public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

        public void CheckAndFixDependencies(Action<DependencyStatus> onMainThread) =>
            PlatformDispatcher.Post(() =>
            {
                var status = ServiceSettings.Current.AnalyticsDependencyStatus;
                _ready = status == DependencyStatus.Available;
                onMainThread(status);
            }, 0.1f);

        public void LogEvent(string name) => Append(name, null, null);

        public void LogEvent(string name, string parameterName, string parameterValue) => Append(name, parameterName, parameterValue);

        void Append(string name, string? parameterName, string? parameterValue)
        {
            if (!_ready) return;
            _line.ResetWrittenCount();
            var json = _json ??= new Utf8JsonWriter(_line);
            json.Reset(_line);
            json.WriteStartObject();
            json.WriteNumber("frame", Engine.Time.Time.frameCount);
            json.WriteNumber("time", Math.Round(Engine.Time.Time.unscaledTime, 3));
            json.WriteString("event", name);
            if (parameterName != null)
            {
                json.WriteStartObject("params");
                json.WriteString(parameterName, parameterValue);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.Flush();
            _line.Write(EndOfLine);
            var folder = Application.persistentDataPath;
            if (_file == null || !string.Equals(folder, _folder, StringComparison.Ordinal))
            {
                _folder = folder;
                string path = Path.Combine(folder, FileName);
                if (_file == null) _file = new AppendFile(path, "analytics (" + FileName + ")");
                else _file.MoveTo(path);
            }
            // Whole lines, one write each batch: a second writer or a full disk never leaves half a line.
            _file.Append(_line.WrittenSpan);
        }
    }
}
