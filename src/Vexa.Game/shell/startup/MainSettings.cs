using Vexa.Engine;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Shell.Startup;

/// <summary>The per-build settings of <see cref="Main"/> (identity, log switch, document addresses), read from
/// the build's data file. The version label is not among them: it is the build's own version
/// (<see cref="BuildVersion"/>).</summary>
public sealed record MainSettings
{
    /// <summary>Resource path under which the settings are served.</summary>
    public const string ResourcePath = "Settings/Main";

    internal const string EmbeddedName = "Vexa.Game.startup.Main.json";

    public bool isDebug { get; init; }
    public bool useStartPrivacy { get; init; }
    public bool isNuvoGame { get; init; }
    public string identifier { get; init; } = "";
    public string gameName { get; init; } = "";
    public int curVersion { get; init; }
    public EGameType gameType { get; init; } = EGameType.None;
    public EChannelType channelType { get; init; } = EChannelType.None;
    public string privacyStoreUrl { get; init; } = "";
    public string privacyUrl { get; init; } = "";
    public string userAgreementUrl { get; init; } = "";
    public string privacyNuvoUrl { get; init; } = "";
    public string userAgreementNuvoUrl { get; init; } = "";
    /// <summary>The start scene plays the studio's intro (<see cref="SplashVideo"/>) instead of the logo card;
    /// the HYKB channel always starts with its own intro.</summary>
    public bool startWithSplashVideo { get; init; }

    /// <summary>Parses a settings file; throws <see cref="System.Text.Json.JsonException"/> for text that is not one.</summary>
    public static MainSettings Parse(string text) => BuildSettings.Parse<MainSettings>(text);

    /// <summary>Registers the build's settings file as a resource.</summary>
    public static void Install(GameRuntime runtime) => BuildSettings.Install<MainSettings>(runtime, ResourcePath, EmbeddedName);

    /// <summary>The installed settings, or the defaults (with an error logged) when they cannot be read.</summary>
    public static MainSettings Load() => BuildSettings.Load<MainSettings>(ResourcePath);

    /// <summary>Copies the settings into the application root, as the build sets them.</summary>
    public void ApplyTo(Main main)
    {
        main.isDebug = isDebug;
        main.useStartPrivacy = useStartPrivacy;
        main.isNuvoGame = isNuvoGame;
        main.showVersion = BuildVersion.text;
        main.identifier = identifier;
        main.gameName = gameName;
        main.curVersion = curVersion;
        main.gameType = gameType;
        main.channelType = channelType;
        main.privacyStoreUrl = privacyStoreUrl;
        main.privacyUrl = privacyUrl;
        main.userAgreementUrl = userAgreementUrl;
        main.privacyNuvoUrl = privacyNuvoUrl;
        main.userAgreementNuvoUrl = userAgreementNuvoUrl;
    }
}
