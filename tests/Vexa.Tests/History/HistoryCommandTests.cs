/*
 * Runs the desktop program's entry point in-process with command-line arguments and checks its
 * exit code, its messages and the files it leaves. Run captures both output streams, and each test
 * that needs files works in its own temporary folder. The results are then read back
 * independently, through HistoryDatabase, the settings JSON or the CSV lines. Success gives exit
 * code 0, an unreadable history 1, and a refused argument or unwritable target 2.
 */
using Vexa.Game.Shell.Utilities;
using System.Text.Json;
using Vexa.Desktop;
using Vexa.Game.Services.History;

namespace Vexa.Tests.History;

/// <summary>The desktop's --fill-history and --export-csv, run as the command line runs them.</summary>
public sealed class HistoryCommandTests
{
    static (int code, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The content is handed over as a factory, so it is up to the program whether and when to
        // create it. The writers take the place of the console.
        var code = Program.Run(args, () => new Vexa.Game.GameContent(), output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void AFilledDataFolderHasMonthsOfRunsWorkoutsAndTheRecordsTheyEarnedAndExportsThemAll()
    {
        using var folder = new TempFolder();
        var csv = folder.File("out.csv");
        // One command does both jobs: the filling has to come before the export for the CSV to
        // hold the new runs.
        var (code, output, errors) = Run("--data-dir", folder.path, "--fill-history", "2", "--seed", "5", "--export-csv", csv);
        Assert.True(code == 0, errors);
        Assert.Contains("Exported", output);

        using var db = HistoryDatabase.OpenForReading(folder.File(HistoryFile.FileName));
        var runs = db.AllRuns();
        var days = runs.Select(r => r.localDate).Distinct().ToList();
        Assert.True(days.Count > 30, $"only {days.Count} days played in two months");
        Assert.True(days.Max() < DateOnly.FromDateTime(Util.Now), "a made-up run is dated today or later");
        Assert.NotEmpty(db.WorkoutDays());
        // Each workout day must own exactly three runs, linked through workoutDay.
        Assert.All(db.WorkoutDays(), d => Assert.Equal(3, runs.Count(r => r.workoutDay == d)));
        // One line for each run, plus the header.
        Assert.Equal(runs.Count + 1, File.ReadAllLines(csv).Length);

        using var settings = JsonDocument.Parse(File.ReadAllBytes(folder.File("settings.json")));
        var ints = settings.RootElement.GetProperty("ints");
        Assert.True(ints.GetProperty("sl1_0").GetInt32() >= 1);
        // The record in the settings has to agree with the database: it equals the best score
        // among the runs with miniGame 0 and mode 0.
        Assert.Equal(runs.Where(r => r.miniGame == 0 && r.mode == 0).Max(r => r.score), ints.GetProperty("hstype0mode0").GetInt32());
        Assert.True(settings.RootElement.GetProperty("strings").TryGetProperty("0type0mode0", out _));
    }

    [Fact]
    public void TheExportReadsBesideARunningGameAndTakesEveryRunItHasRecorded()
    {
        using var folder = new TempFolder();
        // Stays open during the export, so the command has to read the history while the game is
        // still using it.
        using var game = new HistoryGame(folder.path);
        for (int score = 1; score <= 3; score++)
            game.history.RunFinished(1, Vexa.Game.Core.GameMode.Easy, Vexa.Game.Core.LevelType.LevelBiggerNumber, score, 0, score, 0);
        var csv = folder.File("live.csv");
        var (code, _, errors) = Run("--data-dir", folder.path, "--export-csv", csv);
        Assert.True(code == 0, errors);
        // Three runs and the header. None of the three may be missing, although the game has not
        // been closed.
        Assert.Equal(4, File.ReadAllLines(csv).Length);
        game.history.RunFinished(1, Vexa.Game.Core.GameMode.Easy, Vexa.Game.Core.LevelType.LevelBiggerNumber, 4, 0, 4, 0);
        Assert.Equal(4, game.history.AllRuns().Count); // the game records on
    }

    [Fact]
    public void AFolderWithoutAHistoryExportsTheHeaderAlone()
    {
        using var folder = new TempFolder();
        var csv = folder.File("out.csv");
        var (code, _, errors) = Run("--data-dir", folder.path, "--export-csv", csv);
        Assert.True(code == 0, errors);
        // A missing history is not an error: the exit code is 0 and the file has a single line.
        Assert.Equal(new[] { string.Join(",", HistoryCsv.Header) }, File.ReadAllLines(csv));
    }

    /// <summary>
    /// A path whose parent folder does not exist, a path that is itself a folder, and an empty
    /// path.
    /// </summary>
    public static TheoryData<string> Unwritable => new() { "missing-folder/out.csv", "a-folder", "" };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void AFileThatCannotBeWrittenExitsWith2AndSaysWhy(string target)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("a-folder"));
        // The empty case is passed on untouched, because joining it to the folder would no longer
        // test an empty argument.
        var path = target.Length == 0 ? "" : folder.File(target);
        var (code, _, errors) = Run("--data-dir", folder.path, "--export-csv", path);
        Assert.Equal(2, code);
        Assert.StartsWith("error: --export-csv", errors);
        // A failed export must not leave a temporary file behind anywhere in the folder.
        Assert.Empty(Directory.GetFiles(folder.path, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void AnUnreadableHistoryIsReportedAndLeftAlone()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(HistoryFile.FileName), "not a database");
        var (code, _, errors) = Run("--data-dir", folder.path, "--export-csv", folder.File("out.csv"));
        // Here the data is at fault and not the command line, hence 1 where a bad target gives 2.
        Assert.Equal(1, code);
        Assert.Contains("cannot be read", errors);
        // The file keeps its exact content, so the failed read neither repairs nor replaces it,
        // and no CSV is started.
        Assert.Equal("not a database", File.ReadAllText(folder.File(HistoryFile.FileName)));
        Assert.False(File.Exists(folder.File("out.csv")));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("37")]
    [InlineData("two")]
    public void AMonthCountOutOfRangeIsRefused(string months)
    {
        // The cases lie just below the range, just above it and outside numbers altogether. No
        // data folder is named, so the refusal has to come before anything is filled.
        var (code, _, errors) = Run("--fill-history", months);
        Assert.Equal(2, code);
        Assert.Contains("--fill-history needs a whole number from 1 to 36", errors);
    }
}
