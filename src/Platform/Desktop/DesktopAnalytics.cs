using System;
using System.IO;
using System.Text;
using System.Text.Json;
using TorvikRide.Engine.Core;
using TorvikRide.Platform.Analytics;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// The analytics SDK on the desktop: the dependency check answers available a moment
    /// later, and from then on every event is appended as one JSON line to analytics.jsonl in
    /// the data folder.
    /// </summary>
    public sealed class DesktopAnalytics : IAnalyticsSdk
    {
        public const string FileName = "analytics.jsonl";

        bool _ready;

        public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

        public void CheckAndFixDependencies(Action<DependencyStatus> onMainThread) =>
            PlatformDispatcher.Post(() =>
            {
                _ready = true;
                onMainThread(DependencyStatus.Available);
            }, 0.1f);

        public void LogEvent(string name) => Append(name, null, null);

        public void LogEvent(string name, string parameterName, string parameterValue) => Append(name, parameterName, parameterValue);

        void Append(string name, string? parameterName, string? parameterValue)
        {
            if (!_ready) return;
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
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
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                File.AppendAllText(FilePath, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Desktop analytics: cannot write " + FileName + ": " + ex.Message);
            }
        }
    }
}
