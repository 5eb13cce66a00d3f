using Vexa.Engine;

namespace Vexa.Game.MiniGames.Common;

/// <summary>
/// Marks a board whose layout follows its area's shape (its blocks side by side on a wide area, a play area that
/// stretches). In a wide window the play screen gives such a board the room beside its panel as its area, rather
/// than the phone's level area scaled down whole, so the board comes out larger.
/// </summary>
public sealed class AreaShapedBoard : Component
{
    /// <summary>The scale the board's layout draws its fixed blocks at in an area of the given size (at most 1);
    /// none for a play area that stretches over whatever area it gets, which is given as much room as on the phone.</summary>
    public Func<Vector2, float>? fit;

    /// <summary>Set while the board has a wide window's area: its layout may then use an arrangement it keeps for
    /// wide windows, which the phone's screen never shows.</summary>
    public bool wide;
}
