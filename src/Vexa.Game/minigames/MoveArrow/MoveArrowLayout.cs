using Vexa.Engine;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.MoveArrow;

/// <summary>
/// Keeps the board (the arrow field above the direction pad) centred in the play area, shrunk as a whole when
/// the area is too small for it. Scaling the board rather than resizing the field keeps the field's size, and so
/// the scroll distance, the same on every screen. The pad is the keyboard's two rows of arrow keys; a wide
/// window's area (<see cref="AreaShapedBoard.wide"/>) may take the keys in one row, left to right as their
/// arrows turn, where that draws the board larger.
/// </summary>
public sealed class MoveArrowLayout : Component
{
    public RectTransform? board, field, pad;
    /// <summary>The pad's keys, and where each stands in the two-row pad and in the one-row pad.</summary>
    public RectTransform[] keys = [];
    public Vector2[] twoRows = [], oneRow = [];
    public Vector2 twoRowPad, oneRowPad;
    /// <summary>Space between the field and the pad.</summary>
    public float padGap;
    /// <summary>Space kept free around the board.</summary>
    public float margin = 36;

    Vector2 laidOutArea;
    bool laidOutWide;
    AreaShapedBoard? shape;

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate()
    {
        if (transform.rect.size != laidOutArea || Wide != laidOutWide) Arrange();
    }

    bool Wide => (shape ??= gameObject.GetComponent<AreaShapedBoard>()) is { wide: true };

    /// <summary>Fits the board to the current area.</summary>
    public void Arrange()
    {
        laidOutArea = transform.rect.size;
        laidOutWide = Wide;
        if (board == null) return;
        var oneRowDrawn = laidOutWide && Scale(laidOutArea, oneRowPad) > Scale(laidOutArea, twoRowPad);
        PlacePad(oneRowDrawn ? oneRowPad : twoRowPad, oneRowDrawn ? oneRow : twoRows);
        var scale = Scale(laidOutArea, pad?.sizeDelta ?? twoRowPad);
        if (scale <= 0) scale = 1f; // no area measured yet; the next frame lays out again
        board.anchorMin = board.anchorMax = board.pivot = new Vector2(0.5f, 0.5f);
        board.anchoredPosition = Vector2.Zero;
        board.localScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The scale the board is drawn at in an area of <paramref name="area"/>, with whichever pad draws it larger.</summary>
    public float FitIn(Vector2 area) => MathF.Max(Scale(area, twoRowPad), Scale(area, oneRowPad));

    Vector2 BoardSize(Vector2 padSize)
    {
        var fieldSize = field?.sizeDelta ?? Vector2.Zero;
        return new Vector2(MathF.Max(fieldSize.X, padSize.X), fieldSize.Y + padGap + padSize.Y);
    }

    float Scale(Vector2 area, Vector2 padSize)
    {
        var room = area - new Vector2(2 * margin, 2 * margin);
        var size = BoardSize(padSize);
        return MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
    }

    /// <summary>Sizes the board for the pad, the field at its top and the pad at its foot.</summary>
    void PlacePad(Vector2 padSize, Vector2[] at)
    {
        if (board == null || field == null || pad == null) return;
        var size = BoardSize(padSize);
        board.sizeDelta = size;
        field.anchoredPosition = new Vector2(0, (size.Y - field.sizeDelta.Y) / 2);
        pad.sizeDelta = padSize;
        pad.anchoredPosition = new Vector2(0, (padSize.Y - size.Y) / 2);
        for (int i = 0; i < keys.Length && i < at.Length; i++) keys[i].anchoredPosition = at[i];
    }
}
