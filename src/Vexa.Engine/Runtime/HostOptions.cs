namespace Vexa.Engine;

/// <summary>How a host sets up its runtime; the desktop fills it from the command line.</summary>
public sealed record HostOptions
{
    /// <summary>Folder for settings and logs; null means the per-user data folder.</summary>
    public string? dataDir { get; init; }
    /// <summary>The folder standing in for shared external storage; null means the per-user default.</summary>
    public string? externalStorageDir { get; init; }
    /// <summary>A language name that overrides the device language (e.g. "English", "ChineseSimplified").</summary>
    public string? language { get; init; }
    /// <summary>A distribution channel name that overrides the build's channel.</summary>
    public string? channel { get; init; }
    /// <summary>The window's size in pixels; the game's screen is the viewport of it that suits the game.</summary>
    public int width { get; init; } = 540;
    public int height { get; init; } = 960;
    /// <summary>Seed of the random numbers; null in play.</summary>
    public int? seed { get; init; }
    /// <summary>Write log lines to standard error as well.</summary>
    public bool logToStderr { get; init; }
    /// <summary>Frames a second for the whole run, over the game's own target (0: no cap); null lets the game choose.</summary>
    public int? frameRate { get; init; }
    /// <summary>Lets the game's developer keys act (off for players).</summary>
    public bool debugKeys { get; init; }
}

/// <summary>What a game gives a host: its resources and scenes, and the scene to start with.</summary>
public interface IGameContent
{
    string startScene { get; }
    /// <summary>The screen shapes the game's layout works on; any shape unless the game says otherwise.</summary>
    ScreenShape screenShape => ScreenShape.Any;
    /// <summary>Scene path of the object that is active once the game shows its first real screen (past any title
    /// card); null when the game has no such screen. The desktop's default screenshot waits for it.</summary>
    string? homeScreenPath => null;
    void Install(GameRuntime runtime, HostOptions options);
}
