namespace Vexa.Game.Services;

/// <summary>How a key or token appears in a log line: four stars and its last four characters, so a line tells
/// which key was used without giving it away (or its length). Keys of four characters or fewer show only stars.</summary>
public static class SecretMask
{
    const int Shown = 4;
    const string Stars = "****";

    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return "";
        return secret.Length <= Shown ? Stars : Stars + secret[^Shown..];
    }
}
