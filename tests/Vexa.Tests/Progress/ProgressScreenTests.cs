/*
 * Fills a history with runs through Played, opens the progress screen as a player would, and
 * checks the chart, the trend, the skill figures, the navigation and the CSV export. Most checks
 * read texts by their path under the card; the chart's dots and the skill bars are read from the
 * screen object. Runs are recorded before the screen is opened, and their days count back from the
 * history clock's today.
 */
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Services.History;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.Workout;

namespace Vexa.Tests.Progress;

public sealed class ProgressScreenTests
{
    const string Card = HistoryGame.Progress + "/Card";

    static DateOnly Today => HistoryClock.Today;

    /// <summary>Records one run per (days ago, score) of a mini-game in a mode into the real history file.</summary>
    static void Played(HistoryGame g, LevelType type, GameMode mode, params (int ago, int score)[] runs)
    {
        // The level id is looked up from the type and mode, so the pair must exist in the level
        // table.
        var id = g.s.lm.GetLevelData(type, mode)!.id;
        foreach (var (ago, score) in runs)
        {
            // The time is fixed at noon, so runs recorded for one day share the same moment as
            // well as the same day.
            var day = Today.AddDays(-ago);
            g.history.Record(new RunRecord(day.ToDateTime(new TimeOnly(12, 0), DateTimeKind.Utc), day, id, mode, type, score, 1, score, 0, null, false));
        }
    }

    [Fact]
    public void TheChartShowsTheBestOfEachDayWithStarGuidesAndTheTrendInWords()
    {
        using var g = new HistoryGame();
        // Two weeks before: 20 a day; the last two weeks: 25 (the day's best of two runs); one run long ago.
        Played(g, LevelType.LevelBiggerNumber, GameMode.Easy, (40, 5), (20, 20), (15, 20), (3, 25), (3, 11), (0, 25));
        g.s.Click(HistoryGame.ProgressBtn);

        Assert.True(g.s.IsActive(HistoryGame.Progress));
        Assert.Equal("Progress", g.s.TextOf(Card + "/Title"));
        Assert.Equal("Biggest Number", g.s.TextOf(Card + "/Picker/Name"));
        Assert.Equal("Easy", g.s.TextOf(Card + "/Options/ModeBtn/Text"));
        Assert.Equal("30 days", g.s.TextOf(Card + "/Options/RangeBtn/Text"));
        // The best of each day gives 25 and 25 against 20 and 20, a rise of 5 / 20 = 25%. The run
        // of 11 would pull the recent figure down if it counted, and the run 40 days ago lies
        // outside both fortnights.
        Assert.Equal("Up 25% on the two weeks before", g.s.TextOf(Card + "/Trend"));
        Assert.Equal(4, g.progress.chart!.dots.Count); // four days within 30; the 40-day-old run is out of range
        // Later days stand further right, higher scores higher up.
        var dots = g.progress.chart.dots.Select(d => d.anchoredPosition).ToList();
        Assert.True(dots.Zip(dots.Skip(1)).All(p => p.First.X < p.Second.X));
        Assert.True(dots[2].Y > dots[0].Y);
        Assert.Equal(dots[2].Y, dots[3].Y); // the day's best (25), not its other run (11)
        var guides = Enumerable.Range(0, 3).Select(i => g.host.Find(Card + "/Chart/Plot/Plot/Guide" + i)!.transform.anchoredPosition.Y).ToList();
        Assert.True(guides[0] < guides[1] && guides[1] < guides[2]);
        Assert.Equal(dots[2].Y, guides[2], 0.01f); // 25 is the three-star score of Easy level 1

        g.s.Click(Card + "/Options/RangeBtn");
        g.host.RunFrames(1);
        Assert.Equal("All days", g.s.TextOf(Card + "/Options/RangeBtn/Text"));
        // The fifth dot is the run from 40 days ago, which the 30-day range left out.
        Assert.Equal(5, g.progress.chart.dots.Count);
    }

    [Fact]
    public void AMiniGameNeverPlayedSaysSoAndTheArrowsWalkTheTableBothWays()
    {
        using var g = new HistoryGame();
        g.s.Click(HistoryGame.ProgressBtn);
        Assert.Equal("No runs in this period yet.", g.s.TextOf(Card + "/Chart/Empty"));
        Assert.Equal("Play on more days to see a trend", g.s.TextOf(Card + "/Trend"));
        Assert.Empty(g.progress.chart!.dots);

        // One step back from the first entry wraps to the last. Of the two steps forward, the
        // first wraps to the start again and the second reaches the second entry.
        g.s.Click(Card + "/Picker/PrevBtn");
        Assert.Equal(LevelType.LevelHandCount, g.progress.Shown.type); // the last of the table
        g.s.Click(Card + "/Picker/NextBtn");
        g.s.Click(Card + "/Picker/NextBtn");
        Assert.Equal(LevelType.LevelBiggerNumber2, g.progress.Shown.type);
        g.s.Click(Card + "/Options/ModeBtn");
        // Changing the mode keeps the chosen mini-game.
        Assert.Equal((LevelType.LevelBiggerNumber2, GameMode.Normal, false), g.progress.Shown);
        Assert.Equal("Normal", g.s.TextOf(Card + "/Options/ModeBtn/Text"));
    }

    [Fact]
    public void TheSkillProfileShowsRecentRunsAgainstTheirThreeStarScores()
    {
        using var g = new HistoryGame();
        Played(g, LevelType.LevelSum, GameMode.Easy, (1, 25));           // three stars: 25 of 25
        Played(g, LevelType.LevelSum2, GameMode.Normal, (1, 15));        // 15 of 30
        Played(g, LevelType.LevelOddCode, GameMode.Easy, (2, 26), (1, 0)); // 100% and 0%
        g.s.Click(HistoryGame.ProgressBtn);

        Assert.Equal("Arithmetic", g.s.TextOf(Card + "/Skills/Arithmetic/Name"));
        // The two arithmetic games average to (100 + 50) / 2 = 75, though their modes differ.
        // Attention averages two runs of one game, (100 + 0) / 2 = 50, and a skill without runs
        // shows a dash instead of 0.
        Assert.Equal("75", g.s.TextOf(Card + "/Skills/Arithmetic/Figure"));
        Assert.Equal("50", g.s.TextOf(Card + "/Skills/Attention/Figure"));
        Assert.Equal("–", g.s.TextOf(Card + "/Skills/Speed/Figure"));
        // The bar holds the same figure as a fraction: 75 becomes 0.75.
        Assert.Equal(0.75f, g.progress.skillBars[3].fill!.fillAmount, 0.001f);
    }

    [Fact]
    public void TheStatisticsScreenOpensProgressOnItsSelectedMiniGameAndEscapeGoesBack()
    {
        using var g = new HistoryGame();
        g.s.Click(GameSession.MainMenu + "/IconRow/StatisticsBtn");
        Assert.True(g.s.IsActive("Canvas/StatisticsUI/Root"));
        // The next line reaches the screen through a static instance instead of the session's
        // helpers, so this game's runtime is made current first.
        g.s.runtime.MakeCurrent();
        Vexa.Game.Core.UICtrl.Instance.statisticsUI!.Show(LevelType.LevelSum, GameMode.Normal); // scrolls its list to that entry
        g.host.RunFrames(1);
        g.s.Click("Canvas/StatisticsUI/Root/Card/Chart/ProgressBtn");
        Assert.True(g.s.IsActive(HistoryGame.Progress));
        // The selection must carry over: opened from the main menu, the screen starts on another
        // mini-game and on Easy.
        Assert.Equal((LevelType.LevelSum, GameMode.Normal, false), g.progress.Shown);

        g.host.PressKey(KeyCode.Escape);
        g.host.RunFrames(2);
        // One press of Escape closes just the upper screen, leaving the statistics open
        // underneath.
        Assert.False(g.s.IsActive(HistoryGame.Progress));
        Assert.True(g.s.IsActive("Canvas/StatisticsUI/Root"));
    }

    [Fact]
    public void ExportCsvWritesEveryRunIntoTheDataFolderAndATipNamesTheFile()
    {
        using var g = new HistoryGame();
        Played(g, LevelType.LevelToilet, GameMode.Easy, (2, 61), (1, 64));
        g.s.Click(HistoryGame.ProgressBtn);
        g.s.Click(Card + "/Buttons/ExportBtn");
        g.host.RunFrames(2);

        // Fails on no file as well as on two, so one export must write exactly one.
        var file = Assert.Single(Directory.GetFiles(g.s.dataDir, "*.csv"));
        var lines = File.ReadAllLines(file);
        Assert.Equal(3, lines.Length); // the header and two runs
        // The tip gives the file name without its folder.
        Assert.True(g.FlyTipShows("Saved " + Path.GetFileName(file)));
    }
}
