/*
 * Takes the version from Directory.Build.props as the reference and compares it with the build's
 * constant, the command line's output and the main menu's footer. The command line tests call
 * Program.Run in-process with string writers, which also serves to check the icon export and its
 * failure.
 */
using System.Text.RegularExpressions;
using Vexa.Desktop;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.EndToEnd;

namespace Vexa.Tests.Release;

/// <summary>One version number, the build's, shows everywhere a player or a package reads one.</summary>
public sealed class VersionTests
{
    /// <summary>
    /// Reads the text of the file rather than asking the build, so the expected value does not come
    /// from the code under test.
    /// </summary>
    static string PropsVersion()
    {
        var props = File.ReadAllText(Path.Combine(ToolRun.RepoRoot(), "Directory.Build.props"));
        var match = Regex.Match(props, "<Version>([^<]+)</Version>");
        Assert.True(match.Success, "Directory.Build.props sets no <Version>");
        return match.Groups[1].Value;
    }

    static (int code, string stdout, string stderr) Run(params string[] args)
    {
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        // The second argument would start the game; throwing from it fails a test whose option
        // falls through to a normal start.
        var code = Program.Run(args, () => throw new InvalidOperationException("no game should start"), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void TheGameCarriesTheVersionOfTheBuildProperties() => Assert.Equal(PropsVersion(), BuildVersion.text);

    [Fact]
    public void VersionOptionPrintsTheNameAndVersionAndStartsNoGame()
    {
        var (code, stdout, stderr) = Run("--version");
        Assert.Equal(0, code);
        Assert.Equal($"Brain Sprint {PropsVersion()}{Environment.NewLine}", stdout);
        Assert.Equal("", stderr);
    }

    [Fact]
    public void TheMainMenuFooterShowsTheBuildVersionWithTheChannelSuffix()
    {
        using var s = new GameSession().ToMainMenu();
        // The footer adds _G to the number, so the plain version alone would not match.
        Assert.Equal(PropsVersion() + "_G", s.TextOf(GameSession.MainMenu + "/Footer/VersionText"));
    }

    [Fact]
    public void ExportIconWritesIntoANewFolderAndListsTheFiles()
    {
        using var temp = new TempFolder();
        // Neither a nor b exists yet, so the export has to create both levels.
        var folder = Path.Combine(temp.path, "a", "b");
        var (code, stdout, _) = Run("--export-icon", folder);
        Assert.Equal(0, code);
        var listed = stdout.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Compares full paths after sorting, so a file written but not listed fails, as does one
        // listed but not written.
        Assert.Equal(Directory.GetFiles(folder).Order(), listed.Order());
        Assert.Contains(Path.Combine(folder, "brain-sprint.ico"), listed);
    }

    [Fact]
    public void ExportIconIntoAPlaceThatIsAFileFailsWithTheReason()
    {
        using var temp = new TempFolder();
        var file = temp.File("taken");
        File.WriteAllText(file, "");
        // The parent of the target is a file, so the folder cannot be created, whatever the user's
        // permissions.
        var (code, _, stderr) = Run("--export-icon", Path.Combine(file, "icons"));
        Assert.Equal(1, code);
        Assert.StartsWith("error: --export-icon: cannot write into", stderr);
    }
}
