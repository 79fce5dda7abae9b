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
        /// <summary>An answer, a connection dropped in the middle of the reply, or no answer until the server stops.</summary>
        public enum Kind { Answer, HangUp, Slow }

        public readonly record struct Reply(Kind kind, int status, string body)
        {
            public static Reply Json(string body) => new(Kind.Answer, 200, body);
            public static Reply Time(string dateTime) => Json("{\"year\":2025,\"dateTime\":\"" + dateTime + "\",\"timeZone\":\"Asia/Kolkata\"}");
            public static Reply Status(int status) => new(Kind.Answer, status, "the service broke");
            public static Reply HangUp => new(Kind.HangUp, 0, "");
            public static Reply Slow => new(Kind.Slow, 0, "");
        }

        readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource _stop = new();
        readonly ConcurrentQueue<Reply> _script = new();
        int _requests;

        /// <summary>The path and query of every request, in arrival order.</summary>
        public readonly ConcurrentQueue<string> Targets = new();

        public int Port { get; }
        public string Host => "http://127.0.0.1:" + Port;
        public int Requests => Volatile.Read(ref _requests);

        public TimeServer(params Reply[] replies)
        {
            foreach (var r in replies) _script.Enqueue(r);
            _listener.Start();
            Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
            _ = Task.Run(AcceptLoop);
        }

        public void Then(params Reply[] replies)
        {
            foreach (var r in replies) _script.Enqueue(r);
        }

        async Task AcceptLoop()
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
                catch (Exception) { return; }
                _ = Task.Run(() => Serve(client));
            }
        }

        async Task Serve(TcpClient client)
        {
            using (client)
            {
                try
                {
                    var stream = client.GetStream();
                    string target = await ReadTarget(stream);
                    Targets.Enqueue(target);
                    if (!_script.TryDequeue(out var reply)) reply = Reply.Status(503);
                    Interlocked.Increment(ref _requests);
                    switch (reply.kind)
                    {
                        case Kind.Answer: await Answer(stream, reply.status, reply.body); break;
                        case Kind.Slow: await Task.Delay(Timeout.Infinite, _stop.Token); break;
                        case Kind.HangUp: await HangUpMidReply(stream); break;
                    }
                }
                catch (Exception) { }
            }
        }

        static async Task<string> ReadTarget(NetworkStream stream)
        {
            var request = new StringBuilder();
            var buffer = new byte[1024];
            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) break;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            string[] first = request.ToString().Split("\r\n")[0].Split(' ');
            return first.Length > 1 ? first[1] : "";
        }

        static async Task Answer(NetworkStream stream, int status, string body)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            string head = "HTTP/1.1 " + status + (status == 200 ? " OK" : " Error") + "\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: "
                + bytes.Length + "\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(bytes);
            await stream.FlushAsync();
        }

        // Dropped once the reply has begun: the client cannot quietly try again, the game sees the failure.
        static async Task HangUpMidReply(NetworkStream stream)
        {
            string head = "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 400\r\n\r\n{\"dateTime\":\"2025-";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.FlushAsync();
        }

        public void Dispose()
        {
            _stop.Cancel();
            _listener.Stop();
        }
    }
}
