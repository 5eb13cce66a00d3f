/*
 * Runs PlatformSetup.Apply with a temporary home folder and checks that the data folder, settings,
 * log file and language all end up connected to the runtime. Env supplies the faked system, and
 * the tests then read the files back from disk.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

/// <summary>The whole platform wiring on a fake home folder.</summary>
public sealed class PlatformSetupTests : IDisposable
{
    readonly TempFolder home = new();
    readonly GameRuntime runtime = new(seed: 1);
    string DataDir => Path.Combine(home.path, ".local", "share", "vexa-brain");

    public void Dispose()
    {
        // The runtime goes first because its log file lies inside the home folder, and Windows
        // will not delete a file that is still open.
        runtime.Dispose();
        home.Dispose();
    }

    /// <summary>
    /// Answers for LANG alone, so XDG_DATA_HOME is unset and the default folder below home applies.
    /// </summary>
    DataFolderEnvironment Env(string? lang) => new(DesktopSystem.Linux, n => n == "LANG" ? lang : null, home.path);

    [Fact]
    public void SettingsAndLogLiveInTheUserDataFolder()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), "not json");
        PlatformSetup.Apply(runtime, new HostOptions(), Env("zh_TW.UTF-8"));

        Assert.Equal(DataDir, runtime.dataDir);
        Assert.Equal(SystemLanguage.ChineseTraditional, runtime.device.language);
        PlayerPrefs.SetInt("EnterGameNumber_u", 3);
        // Runs a frame between setting the value and reading the file back through a separate
        // store.
        runtime.Step(1 / 60f);
        Assert.Equal(3, SettingsStore.Open(Path.Combine(DataDir, "settings.json")).GetInt("EnterGameNumber_u"));

        // Ends logging before the file is read. Dispose runs again in the test's cleanup, so it
        // must tolerate a second call.
        runtime.Dispose();
        var log = File.ReadAllText(Path.Combine(DataDir, "logs", "game.log"));
        Assert.Contains("Data folder: " + DataDir, log);
        Assert.Contains("damaged", log); // the damaged settings file is reported in the log file too
    }

    [Theory]
    [InlineData("japanese", SystemLanguage.Japanese, false)]
    [InlineData("ChineseSimplified", SystemLanguage.ChineseSimplified, false)]
    [InlineData("Elvish", SystemLanguage.French, true)]
    [InlineData("10", SystemLanguage.French, true)]
    public void LanguageOptionOverridesTheDevice(string option, SystemLanguage expected, bool warned)
    {
        // An unknown name or a number is ignored with a warning, and the locale decides: fr_FR
        // gives French.
        PlatformSetup.Apply(runtime, new HostOptions { dataDir = home.path, language = option }, Env("fr_FR.UTF-8"));
        Assert.Equal(expected, runtime.device.language);
        Assert.Equal(warned, runtime.log.Contains($"Unknown language '{option}' ignored"));
    }
}
