namespace Vexa.Engine.Net;

/// <summary>Which addresses the game's web requests may reach.</summary>
public static class WebAddress
{
    /// <summary>
    /// True for an absolute https address, and for plain http to this machine (a loopback address or
    /// "localhost"), which only local test servers use; everything else would send the game's forms in the clear.
    /// </summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }
}
