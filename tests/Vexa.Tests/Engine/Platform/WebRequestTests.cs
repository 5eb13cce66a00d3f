/*
 * Sends requests to a small local server and checks the result, status code, text and error they
 * end with. The constructor starts the server loop on a background task, which picks its answer by
 * path and method. Run starts a coroutine that waits for the request, then steps the runtime's
 * frames on the test thread until the coroutine resumes. A POST body travels back to the test
 * through lastPost, which the server fills before it answers.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vexa.Engine;
using Vexa.Engine.Net;
using WebRequest = Vexa.Engine.Net.WebRequest;

namespace Vexa.Tests.Engine.Platform;

/// <summary>Requests against a real HTTP server on 127.0.0.1, completed by the real frame loop.</summary>
public sealed class WebRequestTests : IDisposable
{
    readonly HttpListener server = new();
    readonly string baseUrl;
    readonly GameRuntime runtime = new(seed: 1);
    (string? contentType, string body) lastPost;

    public WebRequestTests()
    {
        baseUrl = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(baseUrl);
        server.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>
    /// Closing the listener makes the pending GetContextAsync throw, which Serve takes as its
    /// signal to return.
    /// </summary>
    public void Dispose()
    {
        server.Close();
        runtime.Dispose();
    }

    /// <summary>
    /// Port 0 lets the system choose an unused port. The probe is stopped before returning, so the
    /// port can be bound by the server or, with nobody listening, used to provoke a refused
    /// connection.
    /// </summary>
    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        // Requests are handled one after another. Paths are matched before the method, so a POST
        // to /fail gets the 500 answer and leaves lastPost alone.
        while (server.IsListening)
        {
            HttpListenerContext context;
            try { context = await server.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var request = context.Request;
            string answer;
            var path = request.Url!.AbsolutePath;
            // Two seconds is far beyond the 0.2 s limit that the time-out test sets.
            if (path == "/slow") await Task.Delay(2000);
            if (path == "/redirect")
            {
                context.Response.StatusCode = 302;
                context.Response.RedirectLocation = baseUrl + "elsewhere";
                answer = "";
            }
            else if (path == "/huge") answer = new string('x', WebRequest.maxAnswerBytes + 1);
            else if (path == "/fail")
            {
                context.Response.StatusCode = 500;
                answer = "{\"error\":\"bad\",\"message\":\"兑换码无效\"}";
            }
            else if (request.HttpMethod == "POST")
            {
                using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
                lastPost = (request.ContentType, await reader.ReadToEndAsync());
                answer = "posted";
            }
            else answer = "hello " + request.Url.Query;
            var bytes = Encoding.UTF8.GetBytes(answer);
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    sealed class Waiter : Component
    {
        public WebRequest? request;
        public bool resumed;
        public bool doneWhenResumed;

        public IEnumerator Wait()
        {
            yield return request!.SendWebRequest();
            resumed = true;
            // Taken at the moment of resuming, so it shows whether the coroutine was woken only
            // after the request had finished.
            doneWhenResumed = request.isDone;
        }
    }

    /// <summary>Sends the request from a routine and steps frames until the routine has resumed.</summary>
    WebRequest Run(WebRequest request)
    {
        // The coroutine needs a component to run on, and the request must be set before Wait
        // starts because its first step sends it.
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        waiter.request = request;
        waiter.StartCoroutine(waiter.Wait());
        // A request that never completes fails the test after 20 seconds instead of hanging the
        // run.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!waiter.resumed && DateTime.UtcNow < deadline)
        {
            // Coroutines advance only when a frame is stepped, so the loop drives them by hand,
            // and the short sleep leaves time for the transfer.
            runtime.Step(1 / 60f);
            Thread.Sleep(1);
        }
        Assert.True(waiter.resumed, "the routine never resumed");
        Assert.True(waiter.doneWhenResumed);
        return request;
    }

    [Fact]
    public void FormPostSendsUrlEncodedFieldsInOrder()
    {
        var form = new WebForm();
        form.AddField("client_id", "abc");
        // Each special character has its own encoded form: the space becomes +, & becomes %26, =
        // becomes %3D, a real + becomes %2B and 中 becomes its three UTF-8 bytes %E4%B8%AD.
        form.AddField("gift_code", "A B&C=D+中");
        form.AddField("timestamp", 1714521600);
        using var request = Run(WebRequest.Post(baseUrl + "submit", form));

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Null(request.error);
        Assert.Equal(200, request.responseCode);
        Assert.Equal("posted", request.text);
        Assert.StartsWith("application/x-www-form-urlencoded", lastPost.contentType);
        Assert.Equal("client_id=abc&gift_code=A+B%26C%3DD%2B%E4%B8%AD&timestamp=1714521600", lastPost.body);
    }

    [Fact]
    public void GetGivesTheAnswerText()
    {
        using var request = Run(WebRequest.Get(baseUrl + "version?v=3"));
        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal("hello ?v=3", request.text);
    }

    [Fact]
    public void ErrorStatusIsProtocolErrorWithItsBody()
    {
        using var request = Run(WebRequest.Post(baseUrl + "fail", new WebForm()));
        Assert.Equal(WebRequestResult.ProtocolError, request.result);
        Assert.Equal(500, request.responseCode);
        Assert.NotNull(request.error);
        // The server's explanation stays readable: callers show its message.
        Assert.Equal("兑换码无效", JsonRecord.FromJson<ErrorAnswer>(request.text)!.message);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not http")]
    public void NoAnswerIsConnectionError(string what)
    {
        // The first address is well formed but has no listener; the second is not HTTP at all.
        // Both must end the same way, with code 0 and empty text.
        var url = what == "refused" ? $"http://127.0.0.1:{FreePort()}/x" : "file:///etc/hostname";
        using var request = Run(WebRequest.Get(url));
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal(0, request.responseCode);
        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Equal("", request.text);
    }

    [Fact]
    public void ARequestPastItsTimeOutIsAConnectionError()
    {
        var slow = WebRequest.Get(baseUrl + "slow");
        slow.timeout = TimeSpan.FromSeconds(0.2);
        using var request = Run(slow);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("Request timeout after 0.2 s", request.error);
        Assert.Equal(0, request.responseCode);
    }

    [Fact]
    public void AnAnswerLongerThanTheCapIsNoAnswer()
    {
        // The answer is one byte over maxAnswerBytes. Though the server sends a normal status, the
        // request reports code 0 and no text, so callers can't mistake a cut answer for a whole
        // one.
        using var request = Run(WebRequest.Get(baseUrl + "huge"));
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal(0, request.responseCode);
        Assert.Equal("", request.text);
    }

    [Fact]
    public void RedirectsAreNotFollowed()
    {
        using var request = Run(WebRequest.Get(baseUrl + "redirect"));
        // Following the redirect would have reached /elsewhere, which answers 200, so seeing 302
        // proves that the request stopped at the first answer.
        Assert.Equal(302, request.responseCode);
        Assert.Equal(WebRequestResult.Success, request.result);
    }

    [Theory]
    [InlineData("https://gift.example/api", true)]
    [InlineData("http://127.0.0.1:8080/api", true)]
    [InlineData("http://localhost/api", true)]
    [InlineData("http://[::1]:9000/", true)]
    [InlineData("http://gift.example/api", false)]
    [InlineData("http://10.0.0.1/api", false)]
    [InlineData("ftp://gift.example/", false)]
    [InlineData("file:///etc/hostname", false)]
    [InlineData("/api/v1.0/cdk", false)]
    [InlineData("", false)]
    public void OnlyHttpsOrPlainHttpToThisMachineIsReached(string url, bool allowed)
    {
        Assert.Equal(allowed, WebAddress.IsAllowed(url));
        // Allowed addresses are checked by rule only, because sending to them would reach out to
        // hosts the test doesn't control.
        if (allowed) return;
        // Refused before any connection is tried.
        using var request = Run(WebRequest.Get(url));
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.StartsWith("Refused address", request.error);
    }

    [Fact]
    public void OutcomeIsUnsetUntilTheTransferEnds()
    {
        using var request = WebRequest.Get(baseUrl);
        Assert.False(request.isDone);
        Assert.Equal(WebRequestResult.InProgress, request.result);
        // No frame is stepped here. The second send throws because a request can be sent only
        // once.
        var op = request.SendWebRequest();
        Assert.Same(request, op.webRequest);
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
    }

    /// <summary>
    /// The field names match the keys of the JSON that the server sends for /fail, which is how the
    /// parser fills them.
    /// </summary>
    public sealed class ErrorAnswer
    {
        public string error = "";
        public string message = "";
    }
}
