using System;
using System.Collections;
using System.Globalization;
using System.Text.Json;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Net;
using Time = TorvikRide.Engine.Time.Time;
using TorvikRide.Platform;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// Fetches the server clock once per run and keeps it, as Kolkata wall time without a zone (see
    /// <see cref="KolkataClock"/>). The value does not advance during the run; whoever needs a later
    /// moment adds the device time elapsed since reading it.
    /// </summary>
    public class TimeManager : GameBehaviour
    {
        public const string RequestPath = "/api/time/current/zone?timeZone=Asia%2FKolkata";
        public const float FirstRetrySeconds = 1f;
        public const float LongestRetrySeconds = 60f;
        /// <summary>A time fits in a hundred bytes; a reply beyond this is not a time.</summary>
        public const int MaxReplyBytes = 8 * 1024;
        /// <summary>How much of a reply goes into the log.</summary>
        public const int LoggedReplyChars = 200;

        public DateTime serverTime;
        public bool isTimeFetched;
        public bool useLocalTime = ServiceSettings.Current.UseLocalTime;
        public static TimeManager? instance;

        /// <summary>The time service's scheme and host; the path and query are always the same.</summary>
        public string host = ServiceSettings.Current.TimeServiceHost;
        public float requestTimeoutSeconds = ServiceSettings.Current.TimeRequestTimeoutSeconds;
        /// <summary>The device's own clock with its zone, read only by the local-time option.</summary>
        public Func<DateTimeOffset> deviceClock = static () => DateTimeOffset.Now;

        /// <summary>Requests sent so far this run.</summary>
        public int requestsSent { get; private set; }
        /// <summary>The wait before the next attempt after a failure.</summary>
        public float retryDelaySeconds { get; private set; } = FirstRetrySeconds;

        public string requestUrl => host.TrimEnd('/') + RequestPath;

        protected override void Awake()
        {
            if (!Singletons.ClaimPersistent(this, instance)) return;
            instance = this;
            RunSummary.Add("serverTimeFetched", () => instance.IsAlive() && instance!.isTimeFetched);
        }

        protected override void Start()
        {
            if (!ReferenceEquals(instance, this)) return;
            if (useLocalTime)
            {
                // The device's zone is not the server's: its clock is read as the server would answer.
                serverTime = KolkataClock.FromMoment(deviceClock());
                fetchedAtRealtime = Time.UnscaledTimeAsDouble;
                isTimeFetched = true;
                return;
            }
            StartCoroutine(FetchServerTime());
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public DateTime GetTime() => serverTime;

        /// <summary>The host's unscaled clock when the server time arrived; it never runs backwards.</summary>
        public double fetchedAtRealtime;

        /// <summary>
        /// The server's time now: the fetched time plus what has passed on the host's own clock since
        /// it arrived, so it moves forward through the run however the device's clock is set.
        /// </summary>
        public DateTime ServerNow()
        {
            double seconds = Math.Max(0d, Time.UnscaledTimeAsDouble - fetchedAtRealtime);
            return serverTime.AddSeconds(seconds);
        }

        IEnumerator FetchServerTime()
        {
            while (true)
            {
                var request = WebRequest.Get(requestUrl, requestTimeoutSeconds, MaxReplyBytes);
                requestsSent++;
                yield return request.SendWebRequest();
                bool fetched;
                if (request.result == WebResult.Success)
                {
                    string text = request.text ?? string.Empty;
                    Log.Info("Raw JSON Response: " + Brief(text));
                    fetched = TryReadTime(text);
                }
                else
                {
                    Log.Error("Error fetching server time: " + request.error);
                    fetched = false;
                }
                request.Dispose();
                if (fetched) yield break;

                // A public service hears from every player: wait longer after each failure, up to a minute,
                // on the machine's clock (headless frames run far faster than real time).
                float wait = retryDelaySeconds;
                retryDelaySeconds = MathF.Min(retryDelaySeconds * 2f, LongestRetrySeconds);
                yield return new WaitForWallClock(wait);
            }
        }

        /// <summary>A reply's text as the log shows it: its start only, with its length when cut.</summary>
        static string Brief(string? text)
        {
            if (text == null || text.Length <= LoggedReplyChars) return text ?? "";
            return text.Substring(0, LoggedReplyChars) + "... (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)";
        }

        bool TryReadTime(string text)
        {
            try
            {
                var reply = JsonSerializer.Deserialize(text, ServerTimeJsonContext.Default.ServerTimeResponse);
                string? dateTime = reply?.dateTime;
                Log.Info("Parsed datetime: " + Brief(dateTime));
                if (dateTime == null) throw new FormatException("The reply has no dateTime.");
                var parsed = KolkataClock.Read(DateTime.Parse(dateTime, CultureInfo.InvariantCulture, DateTimeStyles.None));
                // A date far off would fill every bar and then lock the refill out for years.
                if (!KolkataClock.IsTrusted(parsed))
                {
                    Log.Error("Server time refused, it lies outside 2020-2100: " + Brief(dateTime));
                    return false;
                }
                serverTime = parsed;
                fetchedAtRealtime = Time.UnscaledTimeAsDouble;
                isTimeFetched = true;
                return true;
            }
            catch (Exception ex) when (ex is JsonException or FormatException or NotSupportedException or ArgumentException)
            {
                Log.Error("Error parsing datetime: " + Brief(ex.Message));
                return false;
            }
        }
    }
}
