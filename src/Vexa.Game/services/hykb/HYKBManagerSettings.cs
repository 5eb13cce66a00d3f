using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services.Hykb;

/// <summary>
/// The build's settings of <see cref="HYKBManager"/>: the HYKB version service's address, key and token template,
/// and the studio's titles' HYKB game ids. The key is a secret of the build: it is sent only inside the token
/// and never written to the log.
/// </summary>
public sealed record HYKBManagerSettings
{
    public const string ResourcePath = "Settings/HYKBManager";
    internal const string EmbeddedName = "Vexa.Game.services.HYKBManager.json";

    /// <summary>The version service; empty runs no version check.</summary>
    public string checkUpdateUrl { get; init; } = "";
    /// <summary>The version service's 16-character key.</summary>
    public string updateServiceKey { get; init; } = "";
    /// <summary>What the version request's token is the MD5 of: "{0}" the game id, "{1}" the key, "{2}" the request time.</summary>
    public string updateTokenFormat { get; init; } = "{0}{1}{2}";
    /// <summary>The titles HYKB lists, with their HYKB game ids.</summary>
    public Dictionary<EGameType, string> hykbGameIds { get; init; } = new();

    public static void Install(GameRuntime runtime) => BuildSettings.Install<HYKBManagerSettings>(runtime, ResourcePath, EmbeddedName);

    /// <summary>The installed settings, or the defaults (with an error logged) when they cannot be read.</summary>
    public static HYKBManagerSettings Load() => BuildSettings.Load<HYKBManagerSettings>(ResourcePath);
}
