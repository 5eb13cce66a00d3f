namespace Vexa.Engine;

/// <summary>
/// One request to open an address in the system browser (<see cref="Application.OpenURL"/>). The opener's answer
/// appears only when the main loop looks at it, so game code never sees it change halfway through a frame; a
/// routine can yield the request to wait for it. A failure is logged once, when it is first seen.
/// </summary>
public sealed class UrlOpening : CustomYieldInstruction
{
    readonly Task<BrowserAnswer>? answer;
    bool seen;

    internal UrlOpening(string url, Task<BrowserAnswer> answer)
    {
        this.url = url;
        this.answer = answer;
    }

    UrlOpening(string url, string reason)
    {
        this.url = url;
        failure = reason;
        seen = true;
    }

    /// <summary>A request refused before any opener ran.</summary>
    internal static UrlOpening Refused(string url, string reason) => new(url, reason);

    /// <summary>The address as asked for.</summary>
    public string url { get; }

    /// <summary>True once the opener answered (at once for a refused address).</summary>
    public bool isDone { get { Poll(); return seen; } }

    /// <summary>True when the browser took the address; false while waiting and after a failure.</summary>
    public bool opened { get { Poll(); return seen && failure == null; } }

    /// <summary>Why the address was not opened, or null.</summary>
    public string? failure { get; private set; }

    public override bool keepWaiting => !isDone;

    void Poll()
    {
        if (seen || answer is not { IsCompleted: true }) return;
        seen = true;
        // The opener's task turns every failure into an answer; a fault here is an opener replaced by a test or host.
        var result = answer.IsCompletedSuccessfully ? answer.Result : BrowserAnswer.Failed(answer.Exception?.GetBaseException().Message ?? "the opener failed");
        if (result.opened) return;
        failure = result.reason ?? "the opener failed";
        Log.Warning($"The browser could not be opened for {url}: {failure}");
    }
}
