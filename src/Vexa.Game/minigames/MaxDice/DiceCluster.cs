namespace Vexa.Game.MiniGames.MaxDice;

/// <summary>
/// Where the dice of a group sit, in units of one die pitch from the group's centre (y up): one in the middle, two
/// side by side, three as a triangle (two over one), four as a square. A group reads as one compact block and its
/// dice are counted at a glance.
/// </summary>
public static class DiceCluster
{
    /// <summary>Most dice a cluster places.</summary>
    public const int MaxDice = 4;

    static readonly Vector2[][] offsets =
    [
        [new(0, 0)],
        [new(-0.5f, 0), new(0.5f, 0)],
        [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0, -0.5f)],
        [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)],
    ];

    /// <summary>The place of die <paramref name="index"/> of a group of <paramref name="count"/> (1..4) dice.</summary>
    public static Vector2 Offset(int index, int count) => offsets[count - 1][index];
}
