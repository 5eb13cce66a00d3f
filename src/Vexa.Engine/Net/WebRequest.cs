using System.Text;

namespace Vexa.Engine.Net;

/// <summary>
/// One HTTP request: a GET or a URL-encoded form post. The transfer runs in the background; its outcome
/// (<see cref="isDone"/>, <see cref="responseCode"/>, <see cref="text"/>, <see cref="error"/>, <see cref="result"/>)
/// appears only when the main loop looks at it, so game code never sees it change halfway through a frame.
/// Only addresses <see cref="WebAddress.IsAllowed"/> accepts are reached, redirects are not followed, and an
/// answer that is late or longer than <see cref="maxAnswerBytes"/> counts as no answer.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>How long a request may take, unless its <see cref="timeout"/> says otherwise.</summary>
    public static readonly TimeSpan defaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The longest answer body read; the services' answers are a few hundred bytes.</summary>
    public const int maxAnswerBytes = 1 << 20;

    // One client for the whole process: it pools connections and never runs out of sockets. Each request keeps its
    // own time-out. A redirect could lead a loopback request off this machine in the clear, so none is followed.
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancel = new();
    readonly WebForm? form;
    Task<Outcome>? transfer;

    WebRequest(string url, string method, WebForm? form)
    {
        this.url = url;
        this.method = method;
        this.form = form;
    }

    /// <summary>A GET of <paramref name="url"/>.</summary>
    public static WebRequest Get(string url) => new(url, "GET", null);

    /// <summary>A POST of <paramref name="form"/>'s fields as application/x-www-form-urlencoded.</summary>
    public static WebRequest Post(string url, WebForm form) => new(url, "POST", form);

    public string url { get; }
    public string method { get; }

    /// <summary>How long the request may take before it counts as a connection error; set it before sending.</summary>
    public TimeSpan timeout { get; set; } = defaultTimeout;

    /// <summary>True once the main loop has seen the request finish.</summary>
    public bool isDone { get { Poll(); return result != WebRequestResult.InProgress; } }

    /// <summary>The HTTP status of the answer; 0 without an answer.</summary>
    public long responseCode { get; private set; }

    /// <summary>The answer's body (also for error statuses); empty without an answer.</summary>
    public string text { get; private set; } = "";

    /// <summary>What went wrong, or null on success.</summary>
    public string? error { get; private set; }

    public WebRequestResult result { get; private set; }

    /// <summary>Starts the transfer; a routine can yield the returned operation to wait for it.</summary>
    public WebRequestOperation SendWebRequest()
    {
        if (transfer != null) throw new InvalidOperationException("A web request can be sent only once");
        transfer = Transfer(cancel.Token);
        return new WebRequestOperation(this);
    }

    /// <summary>Moves a finished transfer's outcome into the request; called on the main loop.</summary>
    internal void Poll()
    {
        if (result != WebRequestResult.InProgress || transfer is not { IsCompleted: true }) return;
        var o = transfer.Result; // Transfer never faults: it turns every failure into an outcome.
        responseCode = o.code;
        text = o.text;
        error = o.error;
        result = o.result;
    }

    async Task<Outcome> Transfer(CancellationToken abort)
    {
        if (!WebAddress.IsAllowed(url))
            return new Outcome(0, "", $"Refused address '{url}': only https is used (plain http only to this machine)", WebRequestResult.ConnectionError);
        using var late = CancellationTokenSource.CreateLinkedTokenSource(abort);
        late.CancelAfter(timeout);
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(method), url);
            if (form != null) message.Content = new FormUrlEncodedContent(form.fields);
            using var answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, late.Token).ConfigureAwait(false);
            var body = await ReadCapped(answer.Content, late.Token).ConfigureAwait(false);
            if (body == null)
                return new Outcome(0, "", $"Answer longer than {maxAnswerBytes / 1024} KB ignored", WebRequestResult.ConnectionError);
            var code = (int)answer.StatusCode;
            return code >= 400
                ? new Outcome(code, body, $"HTTP/{answer.Version} {code} {answer.ReasonPhrase}", WebRequestResult.ProtocolError)
                : new Outcome(code, body, null, WebRequestResult.Success);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            return new Outcome(0, "", "Request aborted", WebRequestResult.ConnectionError);
        }
        catch (OperationCanceledException)
        {
            return new Outcome(0, "", $"Request timeout after {timeout.TotalSeconds:0.###} s", WebRequestResult.ConnectionError);
        }
        catch (Exception e)
        {
            // Bad addresses, refused connections, broken answers: to the game all of them mean "no answer".
            return new Outcome(0, "", e.Message, WebRequestResult.ConnectionError);
        }
    }

    /// <summary>The body as text in its declared character set (UTF-8 by default), or null when it is too long.</summary>
    static async Task<string?> ReadCapped(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > maxAnswerBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxAnswerBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return EncodingOf(content).GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    static Encoding EncodingOf(HttpContent content)
    {
        var charset = content.Headers.ContentType?.CharSet?.Trim('"');
        if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
        try { return Encoding.GetEncoding(charset); }
        catch (ArgumentException) { return Encoding.UTF8; }
    }

    /// <summary>Stops a transfer that is still running; its outcome becomes a connection error.</summary>
    public void Abort() => cancel.Cancel();

    /// <summary>Aborts a running transfer (for requests whose owner goes away before the answer).</summary>
    public void Dispose() => Abort();

    readonly record struct Outcome(int code, string text, string? error, WebRequestResult result);
}

/// <summary>A sent web request; yield it from a routine to resume once the request is done.</summary>
public sealed class WebRequestOperation : CustomYieldInstruction
{
    internal WebRequestOperation(WebRequest request) { webRequest = request; }

    /// <summary>The request this operation waits for.</summary>
    public WebRequest webRequest { get; }

    public bool isDone => webRequest.isDone;

    public override bool keepWaiting => !webRequest.isDone;
}
