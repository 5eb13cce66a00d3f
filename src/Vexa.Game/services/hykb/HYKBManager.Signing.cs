using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Util;

namespace Vexa.Game.Services.Hykb;

// What the requests to the HYKB services are signed and stamped with.
public sealed partial class HYKBManager
{
    /// <summary>A title's HYKB game id (numeric text), or the empty text for a title HYKB does not list.</summary>
    public static string GetHYKBGameId(EGameType type) =>
        HYKBManagerSettings.Load().hykbGameIds.GetValueOrDefault(type, "");

    /// <summary>
    /// The request time as decimal text: whole seconds of Unix time, taken from UTC so that it is right in every
    /// time zone (rounded to the nearest second, halves to even).
    /// </summary>
    public static string GetTimeSpan()
    {
        var seconds = (Util.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;
        return Math.Round(seconds, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>Lowercase hexadecimal MD5 of the UTF-8 bytes of <paramref name="input"/>.</summary>
    public static string MD5Str(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
