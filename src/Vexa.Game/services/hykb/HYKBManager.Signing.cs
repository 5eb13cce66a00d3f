using System.Globalization;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services;

public sealed partial class HYKBManager
{
    /// <summary>
    /// The request time the HYKB services check: whole seconds since 1970-01-01 00:00 UTC (rounded, halves to
    /// even) as decimal text, the same on every device whatever its time zone.
    /// </summary>
    public static string GetTimeSpan() =>
        ((long)Math.Round(ServiceSigning.UnixSecondsNow(), MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Lowercase hexadecimal MD5 of the UTF-8 bytes of <paramref name="input"/>.</summary>
    public static string MD5Str(string input) => ServiceSigning.Md5Hex(input);

    /// <summary>The title's game id at HYKB from the build's settings; empty for a title without one.</summary>
    public static string GetHYKBGameId(EGameType type) => Lookup(SDKManagerV2.Instance.SdkData?.hykbGameIds, type);

    /// <summary>The title's HYKB secure key from the build's settings; empty for a title without one.</summary>
    public static string GetHYKBGameSecure(EGameType type) => Lookup(SDKManagerV2.Instance.SdkData?.hykbGameSecures, type);

    static string Lookup(Dictionary<EGameType, string>? table, EGameType type) =>
        table != null && table.TryGetValue(type, out var value) ? value : "";
}
