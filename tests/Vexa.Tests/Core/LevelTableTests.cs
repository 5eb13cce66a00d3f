/*
 * Pins the level tables, the rule that turns a score into stars, and the keys of the score
 * records. The rows above the first theory are a second copy of the table values, so a change of
 * threshold in the game has to be made here too. Lookups go through a started CoreGame, because
 * the tables are loaded at start-up, while StarsFor is static and needs no game.
 */
using Vexa.Game.Core;

namespace Vexa.Tests.Core;

public class LevelTableTests
{
    // id, type, Easy thresholds, Normal thresholds
    public static readonly TheoryData<int, LevelType, int, int, int, int, int, int> Rows = new()
    {
        { 1, LevelType.LevelBiggerNumber, 15, 20, 25, 20, 25, 30 },
        { 2, LevelType.LevelBiggerNumber2, 20, 25, 30, 17, 22, 27 },
        { 3, LevelType.LevelSunShine, 20, 25, 30, 22, 27, 32 },
        { 4, LevelType.LevenHanoi, 25, 30, 35, 22, 27, 32 },
        { 5, LevelType.LevelSmallToLarge, 45, 50, 55, 35, 40, 45 },
        { 6, LevelType.LevelOddColor, 45, 50, 55, 30, 35, 40 },
        { 7, LevelType.LevelBiggerSquare, 30, 35, 40, 30, 35, 40 },
        { 8, LevelType.LevelColock, 15, 20, 25, 17, 22, 27 },
        { 9, LevelType.LevelMissColor, 25, 30, 35, 17, 22, 27 },
        { 10, LevelType.LevelTextColor, 20, 25, 30, 17, 22, 27 },
        { 11, LevelType.LevelHand, 20, 25, 30, 22, 27, 32 },
        { 12, LevelType.LevelSum, 15, 20, 25, 22, 27, 32 },
        { 13, LevelType.LevelMaxDice, 15, 20, 25, 17, 22, 27 },
        { 14, LevelType.LevelMoveArrow, 35, 40, 45, 35, 40, 45 },
        { 15, LevelType.LevelFindRepeat, 12, 17, 22, 12, 17, 22 },
        { 16, LevelType.LevelToilet, 50, 60, 70, 55, 65, 70 },
        { 17, LevelType.LevelShapeCount, 10, 15, 20, 10, 15, 20 },
        { 18, LevelType.LevelOddCode, 8, 10, 13, 10, 13, 15 },
        { 19, LevelType.LevelSum2, 15, 20, 25, 20, 25, 30 },
        { 20, LevelType.LevelOddEmoji, 10, 12, 15, 20, 25, 30 },
        { 21, LevelType.LevelHandCount, 15, 20, 25, 20, 25, 30 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryRowHasItsTypeAndThresholdsInBothModes(int id, LevelType type, int e1, int e2, int e3, int n1, int n2, int n3)
    {
        using var game = new CoreGame();
        var lm = game.lm;
        foreach (var (gm, one, two, three) in new[] { (GameMode.Easy, e1, e2, e3), (GameMode.Normal, n1, n2, n3) })
        {
            var row = lm.GetLevelData(id, gm);
            Assert.NotNull(row);
            Assert.Equal((id, type, gm, one, two, three), (row.id, row.levelType, row.gameMode, row.oneStar, row.twoStar, row.threeStar));
            // Lookup by id and by type must give the very same object, which also means that a
            // type may not appear in two rows of one mode.
            Assert.Same(row, lm.GetLevelData(type, gm));
        }
    }

    [Fact]
    public void TablesHoldTwentyOneRowsInIdOrderAndHardHasNone()
    {
        using var game = new CoreGame();
        var lm = game.lm;
        // Comparing with the range 1 to 21 checks the order as well as the count: a gap, a
        // duplicate or a swapped pair would fail.
        Assert.Equal(Enumerable.Range(1, 21), lm.easyLevelDataList.Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, 21), lm.normalLevelDataList.Select(r => r.id));
        Assert.Equal(21, lm.chapterLastLevelId);
        // A mode without a table and an id past the end both give null instead of throwing, so
        // callers have to check for it.
        Assert.Null(lm.GetLevelData(1, GameMode.Hard));
        Assert.Null(lm.GetLevelData(LevelType.LevelSum, GameMode.Hard));
        Assert.Null(lm.GetLevelData(22, GameMode.Easy));
    }

    /// <summary>
    /// Thresholds are inclusive and the highest one reached wins: 19 is still one star, 20 is two.
    /// Below the first threshold the result is -1, not 0, and scores far above the last stay at
    /// three.
    /// </summary>
    [Theory]
    [InlineData(14, -1)]
    [InlineData(15, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(24, 2)]
    [InlineData(25, 3)]
    [InlineData(60, 3)]
    [InlineData(0, -1)]
    public void StarsReachAThresholdWhenTheScoreEqualsIt(int score, int stars) =>
        Assert.Equal(stars, LevelBase.StarsFor(score, 15, 20, 25));

    [Fact]
    public void RecordKeysOfTypeAndModeDoNotCollide()
    {
        using var game = new CoreGame();
        // The key follows the type and the mode, not the level id: LevelSunShine is level 3, yet
        // its Normal key is 131. In these samples the last digit is the mode, 0 for Easy and 1 for
        // Normal.
        Assert.Equal("10", game.lm.GetLevelKey(LevelType.LevelBiggerNumber2, GameMode.Easy));
        Assert.Equal("100", game.lm.GetLevelKey(LevelType.LevelOddColor, GameMode.Easy));
        Assert.Equal("131", game.lm.GetLevelKey(LevelType.LevelSunShine, GameMode.Normal));
    }
}
