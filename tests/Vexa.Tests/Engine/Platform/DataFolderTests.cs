/*
 * Checks which folder DataFolders chooses for the game's data and for shared storage on Linux,
 * Windows and macOS. Fake builds an environment from a system, a home path and a few variables, so
 * every system's rules can be tested on any machine. An explicit folder wins over the environment;
 * otherwise the system's own variable is used if it is valid, and a default below the home folder
 * if not.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

public class DataFolderTests
{
    static DataFolderEnvironment Fake(DesktopSystem system, string home, params (string name, string value)[] vars)
    {
        // A variable that is not listed reads as null, just like an unset one. Listing a name
        // twice throws.
        var map = vars.ToDictionary(v => v.name, v => v.value);
        return new DataFolderEnvironment(system, n => map.GetValueOrDefault(n), home);
    }

    /// <summary>
    /// Expected paths use Path.Combine because the separator comes from the machine running the
    /// test, not from the faked system. The last row shows that macOS ignores XDG_DATA_HOME.
    /// </summary>
    public static TheoryData<DataFolderEnvironment, string> Cases => new()
    {
        { Fake(DesktopSystem.Linux, "/home/ann"), Path.Combine("/home/ann", ".local", "share", "vexa-brain") },
        { Fake(DesktopSystem.Linux, "/home/ann", ("XDG_DATA_HOME", "/data/ann")), Path.Combine("/data/ann", "vexa-brain") },
        // A relative XDG_DATA_HOME is not allowed and falls back to the default.
        { Fake(DesktopSystem.Linux, "/home/ann", ("XDG_DATA_HOME", "rel/data")), Path.Combine("/home/ann", ".local", "share", "vexa-brain") },
        { Fake(DesktopSystem.Linux, "/home/ann", ("XDG_DATA_HOME", "")), Path.Combine("/home/ann", ".local", "share", "vexa-brain") },
        { Fake(DesktopSystem.Windows, @"C:\Users\ann", ("APPDATA", @"D:\Roaming")), Path.Combine(@"D:\Roaming", "VexaBrain") },
        { Fake(DesktopSystem.Windows, @"C:\Users\ann"), Path.Combine(@"C:\Users\ann", "AppData", "Roaming", "VexaBrain") },
        { Fake(DesktopSystem.MacOS, "/Users/ann", ("XDG_DATA_HOME", "/x")), Path.Combine("/Users/ann", "Library", "Application Support", "VexaBrain") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PerUserFolderFollowsTheSystem(DataFolderEnvironment env, string expected) =>
        Assert.Equal(expected, DataFolders.Resolve(null, env));

    [Fact]
    public void CommandLineFolderWins()
    {
        using var folder = new TempFolder();
        var env = Fake(DesktopSystem.Linux, "/home/ann", ("XDG_DATA_HOME", "/data/ann"));
        Assert.Equal(folder.path, DataFolders.Resolve(folder.path, env));
        // A relative folder is made absolute against the current directory, while the absolute one
        // above comes back unchanged.
        Assert.Equal(Path.GetFullPath("rel"), DataFolders.Resolve("rel", env));
    }

    public static TheoryData<DataFolderEnvironment, string> StorageCases => new()
    {
        { Fake(DesktopSystem.Linux, "/home/ann"), Path.Combine("/home/ann", ".local", "share") },
        { Fake(DesktopSystem.Linux, "/home/ann", ("XDG_DATA_HOME", "/data/ann")), "/data/ann" },
        { Fake(DesktopSystem.Linux, "/home/ann", ("XDG_DATA_HOME", "rel/data")), Path.Combine("/home/ann", ".local", "share") },
        { Fake(DesktopSystem.Windows, @"C:\Users\ann", ("APPDATA", @"D:\Roaming")), @"D:\Roaming" },
        { Fake(DesktopSystem.MacOS, "/Users/ann"), Path.Combine("/Users/ann", "Library", "Application Support") },
    };

    /// <summary>The shared storage is the per-user data root itself, never the game's own (resettable) data folder.</summary>
    [Theory]
    [MemberData(nameof(StorageCases))]
    public void SharedStorageIsThePerUserRootOutsideTheGamesFolder(DataFolderEnvironment env, string expected)
    {
        Assert.Equal(expected, DataFolders.ExternalStorage(null, env));
        // Ties both results together: the game's folder must sit directly inside the shared root,
        // as /data/ann/vexa-brain does in /data/ann.
        Assert.Equal(expected, Path.GetDirectoryName(DataFolders.Resolve(null, env)));
        Assert.Equal(Path.GetFullPath("rel"), DataFolders.ExternalStorage("rel", env));
    }
}
