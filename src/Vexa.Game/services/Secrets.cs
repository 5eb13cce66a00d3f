namespace Vexa.Game.Services;

/// <summary>How keys and tokens of the build appear in logs: never whole.</summary>
public static class Secrets
{
    const int Shown = 4;

    /// <summary>The secret with all but its last four characters starred ("****a1b2"); short secrets are all stars.</summary>
    public static string Masked(string secret) =>
        secret.Length == 0 ? "" : secret.Length <= Shown ? "****" : "****" + secret[^Shown..];
}
