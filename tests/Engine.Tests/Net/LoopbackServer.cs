/*
 * Gives web request tests canned HTTP answers over a plain TCP socket, including failures that a
 * normal server would not produce on demand. The constructor starts listening and runs AcceptLoop
 * in the background; each client then gets its own Serve task, which reads the path with ReadPath
 * and replies through Answer. All of them share the _stop token, which Dispose cancels to end the
 * accept loop and release waiting /slow requests before it stops the listener.
 */
using System;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace TorvikRide.Engine.Tests.Net
{
    /// <summary>
    /// A tiny HTTP server on 127.0.0.1 with a free port. Routes: /ok (200 text), /broken (500 with
    /// a body), /hangup (closes without answering), /slow (answers only when the server stops),
    /// /badcharset (200 with a character set nobody knows).
    /// </summary>
    internal sealed class LoopbackServer : IDisposable
    {
        public const string OkText = "hello rider";
        public const string BrokenText = "the server broke";

        /// <summary>
        /// Port 0 lets the system pick a free port, so servers in different tests do not collide.
        /// </summary>
        readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource _stop = new();

        public int Port { get; }

        public LoopbackServer()
        {
            _listener.Start();
            // The chosen port is known only once the listener has started, so this has to follow
            // Start().
            Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
            _ = Task.Run(AcceptLoop);
        }

        public string Url(string path) => "http://127.0.0.1:" + Port + path;

        async Task AcceptLoop()
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                // Cancelling _stop or stopping the listener makes the accept throw, and that is
                // how the loop normally ends.
                try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
                catch (Exception) { return; }
                // Not awaited, so a client held by /slow does not keep later ones from being
                // accepted.
                _ = Task.Run(() => Serve(client));
            }
        }

        async Task Serve(TcpClient client)
        {
            // Leaving this block closes the connection whatever the route did; for /hangup that is
            // the whole answer.
            using (client)
            {
                try
                {
                    var stream = client.GetStream();
                    string path = await ReadPath(stream);
                    switch (path)
                    {
                        case "/ok": await Answer(stream, "200 OK", "text/plain; charset=utf-8", OkText); break;
                        case "/broken": await Answer(stream, "500 Internal Server Error", "text/plain; charset=utf-8", BrokenText); break;
                        case "/badcharset": await Answer(stream, "200 OK", "text/plain; charset=no-such-charset", OkText); break;
                        // Ends only by cancellation, which throws into the catch below, so the
                        // client is closed without a reply.
                        case "/slow": await Task.Delay(Timeout.Infinite, _stop.Token); break;
                        case "/hangup": break;
                        default: await Answer(stream, "404 Not Found", "text/plain", "no such page"); break;
                    }
                }
                catch (Exception) { }
            }
        }

        static async Task<string> ReadPath(NetworkStream stream)
        {
            var request = new StringBuilder();
            var buffer = new byte[1024];
            // TCP may deliver the header in pieces, so reading goes on until the blank line that
            // ends it, or until the client closes.
            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) break;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            string[] first = request.ToString().Split("\r\n")[0].Split(' ');
            // "GET /ok HTTP/1.1" splits into three parts and yields "/ok". An empty request yields
            // "", which Serve answers with 404.
            return first.Length > 1 ? first[1] : "";
        }

        static async Task Answer(NetworkStream stream, string status, string contentType, string body)
        {
            // Content-Length must count encoded bytes, not characters, so the body is encoded
            // before the header is built.
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            string head = "HTTP/1.1 " + status + "\r\nContent-Type: " + contentType + "\r\nContent-Length: " + bytes.Length
                + "\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(bytes);
            await stream.FlushAsync();
        }

        public void Dispose()
        {
            _stop.Cancel();
            _listener.Stop();
        }
    }
}
