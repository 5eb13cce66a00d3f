namespace Vexa.Game.MiniGames.MoveArrow;

/// <summary>Where the arrows point and where the field scrolls, by the numbers the game draws (1 to 4).</summary>
public static class MoveArrowTables
{
    /// <summary>The arrows' angle (degrees, counter-clockwise, 0 for the picture's own upward arrow) for a
    /// pointing direction: 1 up, 2 down, 3 left, 4 right.</summary>
    public static float Angle(int direction) => direction switch
    {
        1 => 0f,
        2 => 180f,
        3 => 90f,
        4 => -90f,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "pointing directions are 1 to 4"),
    };

    /// <summary>Start and end of a scroll (local positions) for a draw of 1 upward, 2 downward, 3 to the right,
    /// 4 to the left, over a field of <paramref name="width"/> by <paramref name="height"/>: each starts one field
    /// length off one side and ends one off the other, so the copy crosses the whole window.</summary>
    public static (Vector3 start, Vector3 end) Scroll(int draw, float width, float height) => draw switch
    {
        1 => (new Vector3(0, -height, 0), new Vector3(0, height, 0)),
        2 => (new Vector3(0, height, 0), new Vector3(0, -height, 0)),
        3 => (new Vector3(-width, 0, 0), new Vector3(width, 0, 0)),
        4 => (new Vector3(width, 0, 0), new Vector3(-width, 0, 0)),
        _ => throw new ArgumentOutOfRangeException(nameof(draw), draw, "scroll draws are 1 to 4"),
    };
}
