using System;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;
using TorvikRide.Engine.Coroutines;

namespace TorvikRide.Engine.Net
{
    /// <summary>
    /// A web GET with a text reply. It runs off the main thread; its answer is handed over at the
    /// start of a later frame, so <see cref="isDone"/> never flips inside the call that sent it.
    /// A timed step list waits for it with <c>yield return request.SendWebRequest();</c>.
    /// </summary>
    public sealed class WebRequest : CustomYieldInstruction, IDisposable
    {
        // One client for the whole run: a client per request would exhaust sockets.
        static readonly HttpClient _client = new(new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            ConnectTimeout = Timeout.InfiniteTimeSpan,
        })
        {
            // Each request keeps its own time limit.
            Timeout = Timeout.InfiniteTimeSpan,
        };

        readonly CancellationTokenSource _abort = new();
        bool _sent;
        bool _disposed;

        // Written by the request's task, read on the main thread after the hand-over.
        WebResult _pendingResult;
        long _pendingCode;
        string? _pendingText;
        string? _pendingError;

        public string url { get; }
        public float timeoutSeconds { get; }
        /// <summary>The longest reply body taken; a longer one fails the request without being kept.</summary>
        public int maxReplyBytes { get; }
        public bool isDone { get; private set; }
        public WebResult result { get; private set; } = WebResult.InProgress;
        /// <summary>The reply body on success; also the body of a protocol error.</summary>
        public string? text { get; private set; }
        public string? error { get; private set; }
        public long responseCode { get; private set; }

        public override bool keepWaiting => !isDone;

        internal int Generation { get; private set; }
        internal Task? Task { get; private set; }

        /// <summary>Enough for any answer the game asks for; an endless reply stops here.</summary>
        public const int DefaultMaxReplyBytes = 1024 * 1024;

        WebRequest(string url, float timeoutSeconds, int maxReplyBytes)
        {
            this.url = url;
            this.timeoutSeconds = timeoutSeconds;
            this.maxReplyBytes = maxReplyBytes;
        }

        public static WebRequest Get(string url, float timeoutSeconds = 10f, int maxReplyBytes = DefaultMaxReplyBytes)
        {
            if (url == null) throw new ArgumentNullException(nameof(url));
            if (!(timeoutSeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(timeoutSeconds), "The time limit must be positive.");
            if (maxReplyBytes < 1) throw new ArgumentOutOfRangeException(nameof(maxReplyBytes), "The reply limit must be positive.");
            return new WebRequest(url, timeoutSeconds, maxReplyBytes);
        }

        /// <summary>Starts the request and returns it, to be waited on.</summary>
        public WebRequest SendWebRequest()
        {
            if (_disposed) throw new ObjectDisposedException(nameof(WebRequest));
            if (_sent) throw new InvalidOperationException("This request was already sent.");
            _sent = true;
            Generation = NetSystem.Generation;
            var token = _abort.Token;
            Task = System.Threading.Tasks.Task.Run(() => RunAsync(token));
            NetSystem.Track(this);
            return this;
        }

        async Task RunAsync(CancellationToken abort)
        {
            try
            {
                await FetchAsync(abort).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (abort.IsCancellationRequested)
            {
                return; // disposed or the engine was reset: nobody is waiting any more
            }
            catch (Exception ex)
            {
                Fail(WebResult.ConnectionError, 0, ex.Message);
            }
            if (!abort.IsCancellationRequested) NetSystem.Finished(this);
        }

        async Task FetchAsync(CancellationToken abort)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                Fail(WebResult.ConnectionError, 0, "Malformed URL: " + url);
                return;
            }

            using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort);
            limit.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            var token = limit.Token;
            HttpResponseMessage response;
            try
            {
                response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!abort.IsCancellationRequested)
            {
                TimedOut();
                return;
            }
            catch (HttpRequestException ex)
            {
                Fail(WebResult.ConnectionError, 0, "Connection failed: " + Innermost(ex));
                return;
            }

            using (response)
            {
                long code = (long)response.StatusCode;
                string? body;
                try
                {
                    body = await ReadCappedAsync(response.Content, token).ConfigureAwait(false);
                    if (body == null)
                    {
                        Fail(WebResult.DataProcessingError, code, "The reply is longer than "
                            + maxReplyBytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes");
                        return;
                    }
                }
                catch (OperationCanceledException) when (!abort.IsCancellationRequested)
                {
                    TimedOut();
                    return;
                }
                catch (InvalidOperationException ex)
                {
                    // The body arrived but its declared character set is not one we can read.
                    Fail(WebResult.DataProcessingError, code, "Cannot read the reply: " + ex.Message);
                    return;
                }
                catch (Exception ex) when (ex is HttpRequestException or System.IO.IOException)
                {
                    Fail(WebResult.ConnectionError, code, "The connection dropped during the reply: " + Innermost(ex));
                    return;
                }

                if (response.IsSuccessStatusCode)
                {
                    _pendingResult = WebResult.Success;
                    _pendingCode = code;
                    _pendingText = body;
                    _pendingError = null;
                }
                else
                {
                    _pendingResult = WebResult.ProtocolError;
                    _pendingCode = code;
                    _pendingText = body;
                    _pendingError = "HTTP " + code.ToString(System.Globalization.CultureInfo.InvariantCulture)
                        + (string.IsNullOrEmpty(response.ReasonPhrase) ? "" : " " + response.ReasonPhrase);
                }
            }
        }

        /// <summary>The body as text, or null when it runs past the limit (read no further than that).</summary>
        async Task<string?> ReadCappedAsync(HttpContent content, CancellationToken token)
        {
            if (content.Headers.ContentLength is long declared && declared > maxReplyBytes) return null;
            // The declared character set, checked before a byte is read (an unknown one is refused as before).
            var encoding = System.Text.Encoding.UTF8;
            string? charset = content.Headers.ContentType?.CharSet?.Trim('"');
            if (!string.IsNullOrEmpty(charset))
            {
                try { encoding = System.Text.Encoding.GetEncoding(charset); }
                catch (ArgumentException ex) { throw new InvalidOperationException("The character set '" + charset + "' is not supported.", ex); }
            }
            using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
            var buffer = new byte[Math.Min(maxReplyBytes + 1, 16 * 1024)];
            using var body = new System.IO.MemoryStream();
            while (true)
            {
                int n = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
                if (n == 0) break;
                if (body.Length + n > maxReplyBytes) return null;
                body.Write(buffer, 0, n);
            }
            string text = encoding.GetString(body.GetBuffer(), 0, (int)body.Length);
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }

        void TimedOut() =>
            Fail(WebResult.ConnectionError, 0, "Request timeout: no answer within "
                + timeoutSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s");

        void Fail(WebResult kind, long code, string message)
        {
            _pendingResult = kind;
            _pendingCode = code;
            _pendingText = null;
            _pendingError = message;
        }

        static string Innermost(Exception ex)
        {
            while (ex.InnerException != null) ex = ex.InnerException;
            return ex.Message;
        }

        /// <summary>Main thread, start of a frame: the answer becomes visible.</summary>
        internal void Deliver()
        {
            if (_disposed) return;
            responseCode = _pendingCode;
            text = _pendingText;
            error = _pendingError;
            result = _pendingResult;
            isDone = true;
        }

        internal void Abort()
        {
            try { _abort.Cancel(); } catch (ObjectDisposedException) { }
        }

        /// <summary>Stops a request still in flight; its answer is never delivered.</summary>
        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            if (!isDone && _sent)
            {
                NetSystem.Forget(this);
                Abort();
            }
        }
    }
}
