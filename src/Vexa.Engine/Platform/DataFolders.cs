namespace Vexa.Engine;

/// <summary>The desktop systems whose per-user data folder conventions the game follows.</summary>
public enum DesktopSystem { Linux, Windows, MacOS }

/// <summary>What the data folder depends on: the system, its environment variables and the user's home folder.</summary>
public sealed record DataFolderEnvironment(DesktopSystem system, Func<string, string?> variable, string home)
{
    /// <summary>The machine the game runs on.</summary>
    public static DataFolderEnvironment Current => new(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}

/// <summary>Where settings and logs live.</summary>
public static class DataFolders
{
    /// <summary>
    /// The folder given on the command line, else the per-user data folder: $XDG_DATA_HOME/vexa-brain or
    /// ~/.local/share/vexa-brain on Linux, %APPDATA%\VexaBrain on Windows, ~/Library/Application Support/VexaBrain on macOS.
    /// </summary>
    public static string Resolve(string? dataDir, DataFolderEnvironment env)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return Path.GetFullPath(dataDir);
        return env.system switch
        {
            DesktopSystem.Windows => Path.Combine(Absolute(env.variable("APPDATA")) ?? Path.Combine(Home(env), "AppData", "Roaming"), "VexaBrain"),
            DesktopSystem.MacOS => Path.Combine(Home(env), "Library", "Application Support", "VexaBrain"),
            // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            _ => Path.Combine(Absolute(env.variable("XDG_DATA_HOME")) ?? Path.Combine(Home(env), ".local", "share"), "vexa-brain"),
        };
    }

    /// <summary>
    /// The stand-in for a phone's shared external storage: a per-user folder outside the game's own data folder,
    /// shared by the studio's titles and kept when the game's data is reset. The folder given, else
    /// $XDG_DATA_HOME or ~/.local/share on Linux, %APPDATA% on Windows, ~/Library/Application Support on macOS.
    /// </summary>
    public static string ExternalStorage(string? storageDir, DataFolderEnvironment env)
    {
        if (!string.IsNullOrWhiteSpace(storageDir)) return Path.GetFullPath(storageDir);
        return env.system switch
        {
            DesktopSystem.Windows => Absolute(env.variable("APPDATA")) ?? Path.Combine(Home(env), "AppData", "Roaming"),
            DesktopSystem.MacOS => Path.Combine(Home(env), "Library", "Application Support"),
            _ => Absolute(env.variable("XDG_DATA_HOME")) ?? Path.Combine(Home(env), ".local", "share"),
        };
    }

    static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && IsRooted(path) ? path : null;

    // Rooted for the system in question, so a Windows path tested elsewhere still counts as absolute.
    static bool IsRooted(string path) =>
        Path.IsPathRooted(path) || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && (path[2] == '\\' || path[2] == '/'));

    /// <summary>Without a home folder (a service account) the data goes to the temp folder rather than the working folder.</summary>
    static string Home(DataFolderEnvironment env) => string.IsNullOrEmpty(env.home) ? Path.GetTempPath() : env.home;
}
