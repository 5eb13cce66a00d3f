using Vexa.Engine;

namespace Vexa.Game.MiniGames.MoveArrow;

/// <summary>
/// Keeps the board (the arrow field above the direction pad) centred in the play area, shrunk as a whole when
/// the area is too small for it. Scaling the board rather than resizing the field keeps the field's size, and so
/// the scroll distance, the same on every screen.
/// </summary>
public sealed class MoveArrowLayout : Component
{
    public RectTransform? board;
    /// <summary>Space kept free around the board.</summary>
    public float margin = 36;

    Vector2 laidOutArea;

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate()
    {
        if (transform.rect.size != laidOutArea) Arrange();
    }

    /// <summary>Fits the board to the current area.</summary>
    public void Arrange()
    {
        laidOutArea = transform.rect.size;
        if (board == null) return;
        var room = laidOutArea - new Vector2(2 * margin, 2 * margin);
        var size = board.sizeDelta;
        var scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        if (scale <= 0) scale = 1f; // no area measured yet; the next frame lays out again
        board.anchorMin = board.anchorMax = board.pivot = new Vector2(0.5f, 0.5f);
        board.anchoredPosition = Vector2.Zero;
        board.localScale = new Vector3(scale, scale, 1);
    }
}
