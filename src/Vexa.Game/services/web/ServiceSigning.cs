using System.Security.Cryptography;
using System.Text;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services;

/// <summary>Request times and digests for the signed requests of the outside services.</summary>
public static class ServiceSigning
{
    /// <summary>
    /// Seconds since 1970-01-01 00:00 UTC by the game's clock, with the fraction. Taken from UTC, so it is the
    /// same instant on every device whatever its time zone.
    /// </summary>
    public static double UnixSecondsNow() => (Util.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Lowercase hexadecimal SHA-1 of the UTF-8 bytes of <paramref name="input"/> (40 characters).</summary>
    public static string Sha1Hex(string input) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>Lowercase hexadecimal MD5 of the UTF-8 bytes of <paramref name="input"/> (32 characters).</summary>
    public static string Md5Hex(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
