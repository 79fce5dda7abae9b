/*
 * Speaks just enough HTTP over a raw TCP socket to send replies that an ordinary web server would
 * not. The constructor queues the script, opens the port and starts AcceptLoop, which gives each
 * connection its own Serve task. Serve reads one request, takes the next reply from the script,
 * writes it as its kind demands and closes the connection. These tasks run beside the test's
 * thread, so the script and the targets are concurrent queues and the request count is changed
 * atomically. Dispose cancels the token that the loop and the long-running replies wait on.
 */
using System;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace TorvikRide.Game.Tests.Energy
{
    /// <summary>
    /// A stand-in time service on 127.0.0.1 with a free port. Each request takes the next scripted
    /// reply; once the script is used up it answers 503, so an unplanned request shows as a failure.
    /// </summary>
    public sealed class TimeServer : IDisposable
    {
        /// <summary>
        /// An answer, a connection dropped in the middle of the reply, no answer until the server stops,
        /// a 64 MB body, a body without end, or one that comes a byte at a time for ever.
        /// </summary>
        public enum Kind { Answer, HangUp, Slow, Huge, Endless, Drip }

        /// <summary>
        /// Only an Answer uses status and body. The other kinds write their own fixed bytes, or
        /// none, whatever these fields hold.
        /// </summary>
        public readonly record struct Reply(Kind kind, int status, string body)
        {
            public static Reply Json(string body) => new(Kind.Answer, 200, body);
            /// <summary>
            /// The text goes in unescaped, so a quote or backslash in it would break the JSON. The
            /// year field stays 2025 whatever date is given.
            /// </summary>
            public static Reply Time(string dateTime) => Json("{\"year\":2025,\"dateTime\":\"" + dateTime + "\",\"timeZone\":\"Asia/Kolkata\"}");
            public static Reply Status(int status) => new(Kind.Answer, status, "the service broke");
            public static Reply HangUp => new(Kind.HangUp, 0, "");
            public static Reply Slow => new(Kind.Slow, 0, "");
            public static Reply Huge => new(Kind.Huge, 200, "");
            public static Reply Endless => new(Kind.Endless, 200, "");
            public static Reply Drip => new(Kind.Drip, 200, "");
        }

        /// <summary>
        /// Port 0 lets the system choose a free port, so servers in tests that run side by side do
        /// not collide.
        /// </summary>
        readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource _stop = new();
        readonly ConcurrentQueue<Reply> _script = new();
        /// <summary>
        /// Raised by the Serve tasks and read by the test's thread, hence Interlocked there and
        /// Volatile in Requests.
        /// </summary>
        int _requests;

        /// <summary>The path and query of every request, in arrival order.</summary>
        public readonly ConcurrentQueue<string> Targets = new();

        public int Port { get; }
        public string Host => "http://127.0.0.1:" + Port;
        public int Requests => Volatile.Read(ref _requests);

        /// <summary>
        /// The order matters: the script is filled before a connection can arrive, and the real
        /// port is known only after Start.
        /// </summary>
        public TimeServer(params Reply[] replies)
        {
            foreach (var r in replies) _script.Enqueue(r);
            _listener.Start();
            Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
            _ = Task.Run(AcceptLoop);
        }

        /// <summary>
        /// Adds to the end of the script, also while the server runs. A reply must be queued before
        /// its request is read, or that request gets the 503.
        /// </summary>
        public void Then(params Reply[] replies)
        {
            foreach (var r in replies) _script.Enqueue(r);
        }

        async Task AcceptLoop()
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                // Cancelling the token or stopping the listener makes the pending accept throw,
                // and that is how the loop ends.
                try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
                catch (Exception) { return; }
                // Not awaited, so a reply that hangs or never ends does not keep the next
                // connection waiting.
                _ = Task.Run(() => Serve(client));
            }
        }

        async Task Serve(TcpClient client)
        {
            using (client)
            {
                // A client that gives up makes the next read or write throw, and so does Dispose
                // through the token. Either way only this connection ends, and using closes it.
                try
                {
                    var stream = client.GetStream();
                    string target = await ReadTarget(stream);
                    Targets.Enqueue(target);
                    if (!_script.TryDequeue(out var reply)) reply = Reply.Status(503);
                    // Counted before the first byte of the answer goes out, so a client that has
                    // its reply finds it already included in Requests.
                    Interlocked.Increment(ref _requests);
                    switch (reply.kind)
                    {
                        case Kind.Answer: await Answer(stream, reply.status, reply.body); break;
                        case Kind.Slow: await Task.Delay(Timeout.Infinite, _stop.Token); break;
                        case Kind.HangUp: await HangUpMidReply(stream); break;
                        // 64L << 20 is 67,108,864 bytes, and the header announces that size. The
                        // endless and dripping bodies send no length, so for the client they last
                        // until the connection closes.
                        case Kind.Huge: await Flood(stream, "Content-Length: " + (64L << 20) + "\r\n", 64L << 20, 0); break;
                        case Kind.Endless: await Flood(stream, "", long.MaxValue, 0); break;
                        case Kind.Drip: await Flood(stream, "", long.MaxValue, 50); break;
                    }
                }
                catch (Exception) { }
            }
        }

        static async Task<string> ReadTarget(NetworkStream stream)
        {
            var request = new StringBuilder();
            var buffer = new byte[1024];
            // A request may arrive in several pieces, so the text is gathered until the blank line
            // that ends the headers. A client that closes early gives zero bytes and ends the
            // loop.
            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) break;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            // From "GET /a?b=1 HTTP/1.1" this takes "/a?b=1"; an empty request gives an empty
            // string.
            string[] first = request.ToString().Split("\r\n")[0].Split(' ');
            return first.Length > 1 ? first[1] : "";
        }

        static async Task Answer(NetworkStream stream, int status, string body)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            // The length is that of the encoded bytes, not of the characters, which differ once
            // the body leaves ASCII.
            string head = "HTTP/1.1 " + status + (status == 200 ? " OK" : " Error") + "\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: "
                + bytes.Length + "\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(bytes);
            await stream.FlushAsync();
        }

        // Dropped once the reply has begun: the client cannot quietly try again, the game sees the failure.
        static async Task HangUpMidReply(NetworkStream stream)
        {
            // Promises 400 bytes and sends 18. Serve then closes the connection, which the client
            // sees as a drop in mid-reply.
            string head = "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 400\r\n\r\n{\"dateTime\":\"2025-";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.FlushAsync();
        }

        // One buffer of a JSON string's inside, sent again and again, so the server itself holds no more.
        static readonly byte[] Filler = Encoding.ASCII.GetBytes(new string('9', 16 * 1024));

        /// <summary>
        /// Starts a JSON string and never closes it. The lengthHeader is either empty or a whole
        /// header line with its line end. A delay above zero sends single bytes with a pause after
        /// each; zero sends full buffers as fast as the client takes them.
        /// </summary>
        async Task Flood(NetworkStream stream, string lengthHeader, long total, int delayMs)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n" + lengthHeader
                + "Connection: close\r\n\r\n{\"dateTime\":\"2025-"), _stop.Token);
            for (long sent = 0; sent < total && !_stop.IsCancellationRequested; )
            {
                // The minimum cuts the last piece to what is left. 64 MB goes out as 4096 full
                // buffers of 16 KB.
                int n = delayMs > 0 ? 1 : (int)Math.Min(Filler.Length, total - sent);
                // When the client stops reading, this write can wait indefinitely; the token lets
                // Dispose break it off.
                await stream.WriteAsync(Filler.AsMemory(0, n), _stop.Token);
                sent += n;
                if (delayMs > 0) await Task.Delay(delayMs, _stop.Token);
            }
        }

        public void Dispose()
        {
            // Frees the replies that are waiting or flooding; stopping the listener then closes
            // the port. Neither call waits for the tasks to finish.
            _stop.Cancel();
            _listener.Stop();
        }
    }
}
