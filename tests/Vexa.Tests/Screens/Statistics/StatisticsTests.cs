/*
 * Checks the statistics screen against score records made through the level manager or written
 * straight to the stored preferences. A test records scores, calls Show, and reads the high score,
 * the selected entry and the seven bars back through Bars. The screen reads the records when it
 * opens or when an entry is selected, so scores have to be recorded before that. Two tests open a
 * second game on the first one's data folder to see what survives a restart, and delete the folder
 * themselves.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Screens;

namespace Vexa.Tests.Screens.Statistics;

public class StatisticsTests
{
    /// <summary>
    /// Each mini-game has a row named after its type, with one clickable entry per mode inside it.
    /// </summary>
    static string Entry(LevelType lt, GameMode gm) => $"{ScreensGame.Stats}/Card/List/Content/{lt}/{gm}";

    /// <summary>
    /// Reads every slot, used or not; an unused one gives two empty texts and a fill of 0.
    /// </summary>
    static (string score, string date, float fill)[] Bars(StatisticsUI ui) =>
        ui.scoreItems.Select(s => (s.scoreText!.text, s.dateText!.text, s.barImage!.fillAmount)).ToArray();

    // Every score recorded here shares this year, so the dates leave it out and the year caption shows it once.
    // Histories are recorded on the pinned day, so the bars' dates hold across midnight.
    static string Today => $"{PinnedTime.Default.Month}/{PinnedTime.Default.Day}";
    static string ThisYear => PinnedTime.Default.Year.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Scores are recorded in the order given, so the last one is the newest.
    /// </summary>
    static void Record(ScreensGame game, LevelType lt, GameMode gm, params int[] scores)
    {
        game.core.runtime.MakeCurrent();
        foreach (var s in scores) game.lm.UpdateLevelScoreData(lt, gm, s);
    }

    [Fact]
    public void ANeverPlayedMiniGameShowsZeroAndANoGamesLineInPlaceOfTheBars()
    {
        using var game = new ScreensGame();
        game.core.runtime.MakeCurrent();
        game.stats.Show();
        game.host.RunFrames(2);

        Assert.True(game.host.IsActive(ScreensGame.Stats));
        Assert.Equal("Statistics", game.host.TextOf(ScreensGame.Stats + "/Card/Title"));
        Assert.Equal("HightScore:0", game.stats.hightScoreText!.text);
        Assert.Equal(7, game.stats.scoreItems.Count);
        // Unused slots stay in the scene and are blanked, so their number is 7 with or without a
        // history.
        Assert.All(Bars(game.stats), b => Assert.Equal(("", "", 0f), b));
        Assert.Equal("No games played yet in this mode.", game.host.TextOf(ScreensGame.Stats + "/Card/Chart/NoGames"));
        Assert.False(game.host.IsActive(ScreensGame.Stats + "/Card/Chart/Bars"));
        // The first entry is selected and the state of the screen below is left alone.
        Assert.Equal((GameMode.Easy, LevelType.LevelBiggerNumber), game.stats.Selected);
        Assert.Equal(42, game.stats.Items.Count);
        Assert.Equal(GameState.MainUI, game.core.ctrl.gameState);
    }

    /// <summary>
    /// Each row holds the scores played, the texts expected and the fills, which are score / high
    /// score: with a high score of 8, a 4 fills 0.5. A high score of 0 has nothing to divide by and
    /// gives empty bars.
    /// </summary>
    public static TheoryData<int[], string[], float[]> Histories => new()
    {
        { new[] { 10, 20, 15 }, new[] { "10", "20", "15" }, new[] { 0.5f, 1f, 0.75f } },
        { new[] { 0, 0 }, new[] { "0", "0" }, new[] { 0f, 0f } },
        // Eight runs drop the oldest; the newest (4) is last.
        { new[] { 1, 2, 3, 4, 5, 6, 8, 4 }, new[] { "2", "3", "4", "5", "6", "8", "4" }, new[] { 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 1f, 0.5f } },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void BarsShowTheHistoryOldestFirstAsSharesOfTheHighScore(int[] scores, string[] texts, float[] fills)
    {
        using var time = PinnedTime.AtDefault();
        using var game = new ScreensGame();
        Record(game, LevelType.LevelBiggerNumber2, GameMode.Normal, scores);
        game.stats.Show(LevelType.LevelBiggerNumber2, GameMode.Normal);

        Assert.Equal((GameMode.Normal, LevelType.LevelBiggerNumber2), game.stats.Selected);
        Assert.Equal($"HightScore:{scores.Max()}", game.stats.hightScoreText!.text);
        Assert.True(game.host.IsActive(ScreensGame.Stats + "/Card/Chart/Bars"));
        Assert.Equal("", game.stats.emptyText!.text);
        Assert.Equal(ThisYear, game.stats.yearText!.text);
        var bars = Bars(game.stats);
        // Goes through all seven slots, so those past the end of a short history are checked to be
        // blank.
        for (int i = 0; i < 7; i++)
        {
            if (i < texts.Length) Assert.Equal((texts[i], Today, fills[i]), bars[i]);
            else Assert.Equal(("", "", 0f), bars[i]);
        }
    }

    [Fact]
    public void AHistoryLongerThanTheSlotsShowsTheOldestThatFit()
    {
        using var time = PinnedTime.AtDefault();
        using var game = new ScreensGame();
        game.stats.Show();
        var slots = game.stats.scoreItems;
        // The bars are cut from the screen's own list, so the next Show has three slots for five
        // scores.
        slots.RemoveRange(3, slots.Count - 3); // a scene with three slots
        Record(game, LevelType.LevelBiggerNumber, GameMode.Easy, 4, 8, 2, 6, 5);

        game.stats.Show();

        // The scores 6 and 5 have no slot, and the shares are still taken from the high score of
        // the whole history, 8.
        Assert.Equal(new[] { ("4", Today, 0.5f), ("8", Today, 1f), ("2", Today, 0.25f) }, Bars(game.stats));
    }

    [Fact]
    public void EntriesSwitchByClickAndEveryOpeningRereadsTheRecords()
    {
        using var time = PinnedTime.AtDefault();
        using var game = new ScreensGame();
        Record(game, LevelType.LevelBiggerNumber, GameMode.Normal, 12);
        game.stats.Show();
        game.host.RunFrames(2);
        // Show without arguments selects the Easy entry, and the 12 recorded for Normal must not
        // appear there.
        Assert.Equal("HightScore:0", game.stats.hightScoreText!.text);

        game.host.Click(Entry(LevelType.LevelBiggerNumber, GameMode.Normal));
        Assert.Equal((GameMode.Normal, LevelType.LevelBiggerNumber), game.stats.Selected);
        Assert.Equal("HightScore:12", game.stats.hightScoreText.text);
        // One highlight image serves all entries: it moves under the selected one, as its first
        // child so that it is drawn behind the text.
        Assert.Same(game.host.Find(Entry(LevelType.LevelBiggerNumber, GameMode.Normal))!.transform, game.stats.selectImage!.parent);
        Assert.Equal(0, game.stats.selectImage.GetSiblingIndex());
        Assert.Equal(new[] { "Audio_btn" }, game.played);

        game.host.Click(ScreensGame.Stats + "/Card/BackBtn");
        Assert.False(game.stats.IsShow());
        Record(game, LevelType.LevelBiggerNumber, GameMode.Easy, 9);
        game.stats.Show();
        // Reopening goes back to the first entry and does not remember the Normal one clicked
        // before.
        Assert.Equal((GameMode.Easy, LevelType.LevelBiggerNumber), game.stats.Selected);
        Assert.Equal("HightScore:9", game.stats.hightScoreText.text);
        Assert.Equal(("9", Today, 1f), Bars(game.stats)[0]);
    }

    [Fact]
    public void RecordsReadBackAfterARestart()
    {
        var dir = TempFolder.NewPath("core");
        try
        {
            // The first game is disposed before the second opens the same folder, so the records
            // can come only from what was stored.
            using (var first = new ScreensGame(dir)) Record(first, LevelType.LevelBiggerNumber, GameMode.Easy, 10, 20, 15);
            using var second = new ScreensGame(dir);
            second.core.runtime.MakeCurrent();
            second.stats.Show();
            Assert.Equal("HightScore:20", second.stats.hightScoreText!.text);
            // The fourth slot is included to show that the restart added no extra entry.
            Assert.Equal(new[] { 0.5f, 1f, 0.75f, 0f }, Bars(second.stats).Take(4).Select(b => b.fill));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Fact]
    public void ScoresFromDifferentYearsKeepTheYearInEveryDate()
    {
        var dir = TempFolder.NewPath("core");
        try
        {
            using (var first = new ScreensGame(dir))
            {
                first.core.runtime.MakeCurrent();
                // An entry is stored as score, year, month and day, and the number that starts its
                // key is its position, with 0 the oldest.
                PlayerPrefs.SetString("0type0mode0", "10,2025,12,30");
                PlayerPrefs.SetString("1type0mode0", "12,2026,1,2");
                PlayerPrefs.SetInt("hstype0mode0", 12);
                first.host.RunFrames(1);
            }
            using var second = new ScreensGame(dir);
            second.core.runtime.MakeCurrent();
            second.stats.Show();
            Assert.Equal(new[] { "2025\n12/30", "2026\n1/2", "" }, Bars(second.stats).Take(3).Select(b => b.date));
            // The caption holds one year for all bars, so with two different years it stays empty
            // and each date carries its own.
            Assert.Equal("", second.stats.yearText!.text);
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Fact]
    public void EveryRowIsNamedAfterItsMiniGame()
    {
        using var game = new ScreensGame();
        game.core.runtime.MakeCurrent();
        game.stats.Show();
        var row = $"{ScreensGame.Stats}/Card/List/Content/";
        Assert.Equal("Biggest Number", game.host.TextOf(row + "LevelBiggerNumber/Name"));
        // Goes through the enum itself, so a mini-game type added without a name fails here.
        Assert.All(Enum.GetValues<LevelType>(), lt => Assert.False(string.IsNullOrEmpty(game.host.TextOf(row + lt + "/Name")), $"{lt} has no name"));
        Assert.Equal("Biggest Number · Easy", game.stats.selectedNameText!.text);
        Assert.Equal("Normal", game.host.TextOf(Entry(LevelType.LevelSum, GameMode.Normal) + "/Text"));
    }
}
