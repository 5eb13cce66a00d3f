using System.Globalization;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services.Hykb;

// What the requests to the HYKB services are signed and stamped with.
public sealed partial class HYKBManager
{
    /// <summary>A title's HYKB game id (numeric text), or the empty text for a title HYKB does not list.</summary>
    public static string GetHYKBGameId(EGameType type) =>
        HYKBManagerSettings.Load().hykbGameIds.GetValueOrDefault(type, "");

    /// <summary>The title's HYKB secure key from the build's settings; empty for a title without one.</summary>
    public static string GetHYKBGameSecure(EGameType type) =>
        SDKManagerV2.Instance.SdkData?.hykbGameSecures is { } table && table.TryGetValue(type, out var value) ? value : "";

    /// <summary>
    /// The request time as decimal text: whole seconds of Unix time, taken from UTC so that it is right in every
    /// time zone (rounded to the nearest second, halves to even).
    /// </summary>
    public static string GetTimeSpan() =>
        ((long)Math.Round(ServiceSigning.UnixSecondsNow(), MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Lowercase hexadecimal MD5 of the UTF-8 bytes of <paramref name="input"/>.</summary>
    public static string MD5Str(string input) => ServiceSigning.Md5Hex(input);
}
