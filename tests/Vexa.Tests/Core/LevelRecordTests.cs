/*
 * Tests the level manager's records of stars, unlocked levels, recent scores and high scores, in
 * memory and in PlayerPrefs. Each test starts a CoreGame, updates or loads records, then reads
 * them back through the manager or the raw keys: sl{id}_{mode} for stars,
 * {slot}type{type}mode{mode} for history and hstype{type}mode{mode} for high scores. Tests that
 * write keys directly first make their game current, by MakeCurrent or by reading game.lm. Restart
 * tests open several games on one data folder.
 */
using Vexa.Game.Core;

namespace Vexa.Tests.Core;

public class LevelRecordTests
{
    [Fact]
    public void FreshInstallOpensOnlyEasyLevelOne()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        Assert.True(lm.IsLevelOpen(1, GameMode.Easy));
        Assert.False(lm.IsLevelOpen(2, GameMode.Easy));
        Assert.False(lm.IsLevelOpen(1, GameMode.Normal));
        Assert.False(lm.IsLevelOpen(1, GameMode.Hard));
        Assert.False(lm.IsLevelOpen(0, GameMode.Easy));
        // An open Easy level not yet passed reads -1, because 0 is a real result there: a pass
        // without stars.
        Assert.Equal(-1, lm.GetLevelStar(1, GameMode.Easy));
        Assert.Equal(0, lm.GetLevelStar(1, GameMode.Hard));
        Assert.Equal(0, lm.GetTotalStar());
        Assert.Equal(GameMode.Easy, lm.curGameMode);
        Assert.Equal((0, 0), (lm.maxOpenEasyLevel, lm.maxOpenNormalLevel));
    }

    [Fact]
    public void StarsOnlyRiseAndOpenTheNextLevel()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        lm.UpdateLevelData(GameMode.Easy, 3, 1);
        Assert.Equal(1, game.StoredInt("sl3_0"));
        Assert.True(lm.IsLevelOpen(4, GameMode.Easy));
        Assert.Equal(3, lm.maxOpenEasyLevel);

        // A result of -1 must neither lower a stored star nor, for level 6 below, create a key.
        lm.UpdateLevelData(GameMode.Easy, 3, -1);
        Assert.Equal(1, game.StoredInt("sl3_0"));
        lm.UpdateLevelData(GameMode.Easy, 3, 3);
        Assert.Equal(3, game.StoredInt("sl3_0"));
        // The better result replaces the old one, so the total is 3, not 1 + 3.
        Assert.Equal(3, lm.GetTotalStar());

        lm.UpdateLevelData(GameMode.Easy, 6, -1);
        // int.MinValue is StoredInt's default, so getting it back shows that the key was not
        // written. The Hard result below is not stored either.
        Assert.Equal(int.MinValue, game.StoredInt("sl6_0"));
        lm.UpdateLevelData(GameMode.Hard, 3, 3);
        Assert.Equal(int.MinValue, game.StoredInt("sl3_2"));
    }

    [Fact]
    public void ASkipPassesWithoutStars()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        // Zero stars still counts as a pass, unlike -1, so level 6 opens and the highest passed
        // level becomes 5.
        lm.UpdateLevelData(GameMode.Easy, 5, 0);
        Assert.Equal(0, game.StoredInt("sl5_0"));
        Assert.True(lm.IsLevelOpen(6, GameMode.Easy));
        Assert.Equal(0, lm.GetTotalStar());
        Assert.Equal(5, lm.maxOpenEasyLevel);
    }

    [Fact]
    public void PassingEasyTwentyOneOpensNormal()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        // Passing Easy 21 both switches the current mode and opens Normal 1, but no further Normal
        // level.
        lm.UpdateLevelData(GameMode.Easy, 21, 2);
        Assert.Equal(GameMode.Normal, lm.curGameMode);
        Assert.True(lm.IsLevelOpen(1, GameMode.Normal));
        Assert.False(lm.IsLevelOpen(2, GameMode.Normal));
        lm.UpdateLevelData(GameMode.Normal, 1, 3);
        Assert.Equal(3, game.StoredInt("sl1_1"));
        Assert.Equal(1, lm.maxOpenNormalLevel);
        Assert.Equal(5, lm.GetTotalStar());
    }

    [Fact]
    public void StarsAndUnlocksSurviveARestart()
    {
        // A CoreGame given a folder does not delete it on Dispose, so the games can share it and
        // the finally block must remove it.
        var dir = TempFolder.NewPath("core");
        try
        {
            using (var first = new CoreGame(dir))
            {
                first.lm.UpdateLevelData(GameMode.Easy, 1, 3);
                first.lm.UpdateLevelData(GameMode.Easy, 2, 0);
                first.host.RunFrames(1);
            }
            using (var second = new CoreGame(dir))
            {
                var lm = second.lm;
                Assert.Equal(3, lm.GetLevelStar(1, GameMode.Easy));
                Assert.Equal(0, lm.GetLevelStar(2, GameMode.Easy));
                Assert.True(lm.IsLevelOpen(3, GameMode.Easy));
                Assert.False(lm.IsLevelOpen(4, GameMode.Easy));
                Assert.Equal(2, lm.maxOpenEasyLevel);
                Assert.Equal(GameMode.Easy, lm.curGameMode);
                lm.UpdateLevelData(GameMode.Normal, 4, 1);
                second.host.RunFrames(1);
            }
            using var third = new CoreGame(dir);
            Assert.Equal(GameMode.Normal, third.lm.curGameMode);
            Assert.Equal(4, third.lm.maxOpenNormalLevel);
        }
        finally { TempFolder.Delete(dir); }
    }

    [Fact]
    public void TheEighthRunDropsTheOldestAndHistoryAndHighScoreSurviveARestart()
    {
        var dir = TempFolder.NewPath("core");
        try
        {
            using var time = PinnedTime.AtDefault();
            using (var first = new CoreGame(dir))
            {
                // Scores 10 to 80 and then a 0 make nine runs for seven slots: 10 and 20 drop out,
                // slot 0 holds 30 as the oldest and slot 6 the final 0. The zero is kept as a run
                // but leaves the high score at 80.
                for (int run = 1; run <= 8; run++) first.lm.UpdateLevelScoreData(LevelType.LevelSunShine, GameMode.Normal, run * 10);
                first.lm.UpdateLevelScoreData(LevelType.LevelSunShine, GameMode.Normal, 0);
                Assert.Equal(time.History(30), first.StoredString("0type13mode1"));
                Assert.Equal(time.History(0), first.StoredString("6type13mode1"));
                Assert.Equal("", first.StoredString("7type13mode1"));
                Assert.Equal(80, first.StoredInt("hstype13mode1"));
                first.host.RunFrames(1);
            }
            using var second = new CoreGame(dir);
            var lm = second.lm;
            var history = lm.GetLevelScore(LevelType.LevelSunShine, GameMode.Normal);
            Assert.NotNull(history);
            Assert.Equal(new[] { 30, 40, 50, 60, 70, 80, 0 }, history.levelScoreDataSocre.Select(s => s.score));
            Assert.All(history.levelScoreDataSocre, s => Assert.Equal((time.now.Year, time.now.Month, time.now.Day), (s.year, s.month, s.day)));
            Assert.Equal(80, lm.GetHightScore(LevelType.LevelSunShine, GameMode.Normal));
            Assert.Equal(0, lm.GetHightScore(LevelType.LevelSunShine, GameMode.Easy));
            // Easy without runs gives an empty history, while Hard gives null, so callers must
            // handle both.
            Assert.Empty(lm.GetLevelScore(LevelType.LevelSunShine, GameMode.Easy)!.levelScoreDataSocre);
            Assert.Null(lm.GetLevelScore(LevelType.LevelSunShine, GameMode.Hard));
        }
        finally { TempFolder.Delete(dir); }
    }

    [Fact]
    public void BadStoredHistorySlotsAreSkippedAndTheRestCloseUp()
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        // Entries read score, year, month, day. Slots 1 to 3 are empty, one field short and not
        // numeric, so only slots 0 and 4 survive, in that order.
        Vexa.Engine.PlayerPrefs.SetString("0type4mode0", "5,2024,1,2");
        Vexa.Engine.PlayerPrefs.SetString("1type4mode0", "");
        Vexa.Engine.PlayerPrefs.SetString("2type4mode0", "7,2024,1");
        Vexa.Engine.PlayerPrefs.SetString("3type4mode0", "x,2024,1,3");
        Vexa.Engine.PlayerPrefs.SetString("4type4mode0", "9,2024,1,4");
        var loaded = game.lm.InitLevelScoreDataItem(LevelType.LevelFindRepeat, GameMode.Easy);
        Assert.Equal(new[] { (5, 2), (9, 4) }, loaded.levelScoreDataSocre.Select(s => (s.score, s.day)));
    }

    // stored star values ("id,mode,value" each), then the mode to open with and the highest passed id per mode
    [Theory]
    [InlineData("", GameMode.Easy, 0, 0)]
    [InlineData("3,0,1;5,0,2", GameMode.Easy, 5, 0)]
    [InlineData("20,0,3;21,0,0", GameMode.Normal, 21, 0)]
    [InlineData("20,0,3;21,0,-1", GameMode.Easy, 20, 0)]
    [InlineData("2,1,1", GameMode.Normal, 0, 2)]
    [InlineData("21,0,1;1,1,3;4,1,0", GameMode.Normal, 21, 4)]
    public void LoadingStoredStarsPicksTheModeAndTheHighestPassedLevels(string stored, GameMode mode, int maxEasy, int maxNormal)
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        foreach (var entry in stored.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Each entry is id, mode, value: 21,0,-1 becomes sl21_0 = -1, which is no pass, so the
            // highest Easy level stays at 20.
            var v = entry.Split(',').Select(int.Parse).ToArray();
            Vexa.Engine.PlayerPrefs.SetInt($"sl{v[0]}_{v[1]}", v[2]);
        }
        var lm = game.lm;
        // The game loaded its records at start, before these keys were written, so they must be
        // loaded again.
        lm.InitLevelData();
        Assert.Equal((mode, maxEasy, maxNormal), (lm.curGameMode, lm.maxOpenEasyLevel, lm.maxOpenNormalLevel));
        // Opening in Normal mode is not enough to open Normal 1: the row 2,1,1 starts in Normal
        // but keeps level 1 shut, since Easy 21 is not passed.
        Assert.Equal(mode == GameMode.Normal && maxEasy == 21, lm.IsLevelOpen(1, GameMode.Normal));
    }

    [Theory]
    [InlineData(40, 50, 99)]
    [InlineData(50, 50, 99)]
    [InlineData(51, 51, 51)]
    public void OnlyAHigherScoreRewritesTheHighScore(int score, int inMemory, int stored)
    {
        using var game = new CoreGame();
        var lm = game.lm;
        lm.UpdateLevelScoreData(LevelType.LevelToilet, GameMode.Easy, 50);
        // Changed behind the manager's back, so a rewrite of the key shows.
        Vexa.Engine.PlayerPrefs.SetInt("hstype15mode0", 99);
        // The stored 99 survives only if the key is not written. Scores 40 and 50 leave it alone,
        // since a tie is no improvement, while 51 replaces both values.
        lm.UpdateLevelScoreData(LevelType.LevelToilet, GameMode.Easy, score);
        Assert.Equal(inMemory, lm.GetHightScore(LevelType.LevelToilet, GameMode.Easy));
        Assert.Equal(stored, game.StoredInt("hstype15mode0"));
    }

    [Fact]
    public void SlotsLeftOverFromUnreadableEntriesAreClearedSoNothingComesBackTwice()
    {
        using var game = new CoreGame();
        game.runtime.MakeCurrent();
        for (int slot = 0; slot < 4; slot++) Vexa.Engine.PlayerPrefs.SetString($"{slot}type7mode1", "broken");
        for (int slot = 4; slot < 7; slot++) Vexa.Engine.PlayerPrefs.SetString($"{slot}type7mode1", $"{slot},2024,5,{slot}");
        var lm = game.lm;
        lm.InitLevelScoreData();
        // Loading closes slots 4 to 6 up into a list of three, and adding 9 stores 4, 5, 6, 9 in
        // slots 0 to 3. The old slots 4 to 6 must then go, or the reload would give 4, 5, 6, 9, 4,
        // 5, 6.
        lm.UpdateLevelScoreData(LevelType.LevelMaxDice, GameMode.Normal, 9);
        Assert.Equal("", game.StoredString("4type7mode1"));
        // HasKey tells a removed key from one holding an empty string, which the check above
        // cannot.
        Assert.False(Vexa.Engine.PlayerPrefs.HasKey("6type7mode1"));

        lm.InitLevelScoreData();
        var reloaded = lm.GetLevelScore(LevelType.LevelMaxDice, GameMode.Normal)!.levelScoreDataSocre;
        Assert.Equal(new[] { 4, 5, 6, 9 }, reloaded.Select(s => s.score));
    }
}
