/*
 * Sends WebRequest calls to a LoopbackServer, or to a malformed address, and checks that the
 * outcome reaches game code only through a frame. The tests share one order: send, wait with
 * host.WaitForWeb until the answer is in, check that nothing shows yet, then run a frame and read
 * the result. That holds for code that polls isDone and for a coroutine that yields the request.
 */
using System;
using System.Collections;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Net;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Net
{
    public class WebRequestTests
    {
        /// <summary>
        /// Twice the longest timeout in the rows below, so a request can run into its own timeout
        /// before the wait gives up.
        /// </summary>
        static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(20);

        /// <summary>
        /// A ProtocolError keeps both the status code and the body, a ConnectionError has code 0
        /// and no text, and a DataProcessingError keeps code 200 but has no text. /missing has no
        /// route and lands in the server's default 404. /slow gets 0.2 s so that the timeout comes
        /// quickly.
        /// </summary>
        [Theory]
        [InlineData("/ok", 10f, WebResult.Success, 200L, LoopbackServer.OkText, null)]
        [InlineData("/broken", 10f, WebResult.ProtocolError, 500L, LoopbackServer.BrokenText, "HTTP 500")]
        [InlineData("/missing", 10f, WebResult.ProtocolError, 404L, "no such page", "HTTP 404")]
        [InlineData("/hangup", 10f, WebResult.ConnectionError, 0L, null, "Connection failed")]
        [InlineData("/slow", 0.2f, WebResult.ConnectionError, 0L, null, "timeout")]
        [InlineData("/badcharset", 10f, WebResult.DataProcessingError, 200L, null, "Cannot read the reply")]
        public void AnswerArrivesOnTheFrameAfterItCameIn(string path, float timeout, WebResult expected, long code, string? text, string? error)
        {
            using var server = new LoopbackServer();
            using var host = new TestHost();
            host.Frame();

            using var request = WebRequest.Get(server.Url(path), timeout);
            // SendWebRequest returns the request itself, which lets the other tests chain it or
            // yield it.
            Assert.Same(request, request.SendWebRequest());
            Assert.False(request.isDone);

            Assert.True(host.WaitForWeb(MaxWait));
            // The answer is in, but only a frame hands it to the game.
            Assert.False(request.isDone);
            Assert.Equal(WebResult.InProgress, request.result);

            host.Frame();
            Assert.True(request.isDone);
            Assert.Equal(expected, request.result);
            Assert.Equal(code, request.responseCode);
            Assert.Equal(text, request.text);
            if (error == null) Assert.Null(request.error);
            else Assert.Contains(error, request.error!, StringComparison.OrdinalIgnoreCase);
        }

        [Fact]
        public void ABadAddressFailsOnALaterFrameNotInsideTheCall()
        {
            using var host = new TestHost();
            // No server is needed here: the call must return normally, and the failure takes the
            // same path through the wait and a frame as a network error does.
            using var request = WebRequest.Get("not a url").SendWebRequest();
            Assert.False(request.isDone);
            Assert.True(host.WaitForWeb(MaxWait));
            host.Frame();
            Assert.Equal(WebResult.ConnectionError, request.result);
            Assert.Contains("Malformed URL", request.error!);
        }

        sealed class Fetcher : GameBehaviour
        {
            public string Url = "";
            /// <summary>
            /// -1 marks a point the coroutine has not reached yet.
            /// </summary>
            public int SentFrame = -1, ResumedFrame = -1;
            public string? Text;

            protected override void Start() => StartCoroutine(Fetch());

            IEnumerator Fetch()
            {
                SentFrame = Time.Time.frameCount;
                // The using spans the yield, so the request stays alive until its text has been
                // copied and is disposed when the coroutine ends.
                using var request = WebRequest.Get(Url);
                yield return request.SendWebRequest();
                ResumedFrame = Time.Time.frameCount;
                Text = request.text;
            }
        }

        [Fact]
        public void ATimedStepListWaitsForTheAnswer()
        {
            using var server = new LoopbackServer();
            using var host = new TestHost();
            Fetcher? fetcher = null;
            host.Build(() =>
            {
                fetcher = new GameObject("Fetcher").AddComponent<Fetcher>();
                // Set after AddComponent, so the test relies on Start running later, in the first
                // frame.
                fetcher.Url = server.Url("/ok");
            });

            host.Frame();
            Assert.True(fetcher!.SentFrame >= 0);
            Assert.True(host.WaitForWeb(MaxWait));
            // The answer is in, but the coroutine resumes only when a frame runs.
            Assert.Null(fetcher.Text);

            host.Frame();
            Assert.Equal(LoopbackServer.OkText, fetcher.Text);
            Assert.True(fetcher.ResumedFrame > fetcher.SentFrame);
        }

        [Fact]
        public void ADisposedRequestIsNeverDelivered()
        {
            using var server = new LoopbackServer();
            using var host = new TestHost();
            var request = WebRequest.Get(server.Url("/ok")).SendWebRequest();
            request.Dispose();

            // The wait must still succeed, so a disposed request may not count as pending for
            // good.
            Assert.True(host.WaitForWeb(MaxWait));
            host.Frames(3);
            Assert.False(request.isDone);
            // Its state stays frozen at InProgress, so code that polls isDone on a disposed
            // request would wait forever.
            Assert.Equal(WebResult.InProgress, request.result);
        }
    }
}
