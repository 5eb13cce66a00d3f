namespace Vexa.Game.Core;

/// <summary>
/// The two level tables. A level's id is its row; the mini-game is the same in both modes, the thresholds are
/// per mode and deliberately uneven (some Normal rows ask less than Easy).
/// </summary>
internal static class LevelTables
{
    /// <summary>Id of the last row of a table.</summary>
    public const int LastLevelId = 21;

    // id, type, Easy one/two/three, Normal one/two/three
    static readonly (LevelType type, int e1, int e2, int e3, int n1, int n2, int n3)[] rows =
    {
        (LevelType.LevelBiggerNumber, 15, 20, 25, 20, 25, 30),
        (LevelType.LevelBiggerNumber2, 20, 25, 30, 17, 22, 27),
        (LevelType.LevelSunShine, 20, 25, 30, 22, 27, 32),
        (LevelType.LevenHanoi, 25, 30, 35, 22, 27, 32),
        (LevelType.LevelSmallToLarge, 45, 50, 55, 35, 40, 45),
        (LevelType.LevelOddColor, 45, 50, 55, 30, 35, 40),
        (LevelType.LevelBiggerSquare, 30, 35, 40, 30, 35, 40),
        (LevelType.LevelColock, 15, 20, 25, 17, 22, 27),
        (LevelType.LevelMissColor, 25, 30, 35, 17, 22, 27),
        (LevelType.LevelTextColor, 20, 25, 30, 17, 22, 27),
        (LevelType.LevelHand, 20, 25, 30, 22, 27, 32),
        (LevelType.LevelSum, 15, 20, 25, 22, 27, 32),
        (LevelType.LevelMaxDice, 15, 20, 25, 17, 22, 27),
        (LevelType.LevelMoveArrow, 35, 40, 45, 35, 40, 45),
        (LevelType.LevelFindRepeat, 12, 17, 22, 12, 17, 22),
        (LevelType.LevelToilet, 50, 60, 70, 55, 65, 70),
        (LevelType.LevelShapeCount, 10, 15, 20, 10, 15, 20),
        (LevelType.LevelOddCode, 8, 10, 13, 10, 13, 15),
        (LevelType.LevelSum2, 15, 20, 25, 20, 25, 30),
        (LevelType.LevelOddEmoji, 10, 12, 15, 20, 25, 30),
        (LevelType.LevelHandCount, 15, 20, 25, 20, 25, 30),
    };

    /// <summary>Appends the rows of one mode's table in id order.</summary>
    public static void Fill(List<LevelData> into, GameMode gm)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            into.Add(gm == GameMode.Easy
                ? new LevelData(i + 1, r.type, gm, r.e1, r.e2, r.e3)
                : new LevelData(i + 1, r.type, gm, r.n1, r.n2, r.n3));
        }
    }
}
