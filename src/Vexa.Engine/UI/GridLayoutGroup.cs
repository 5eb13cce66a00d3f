namespace Vexa.Engine.UI;

/// <summary>Places the active children in a grid of equal cells, sized to the cell, row by row in sibling order.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    /// <summary>The cell's size; its width is ignored with <see cref="fillWidth"/>.</summary>
    public Vector2 cellSize = new(100, 100);
    /// <summary>With a fixed column count: the cells are as wide as the columns can be, so the grid fills its
    /// rect's width (less padding and spacing) whatever that width is.</summary>
    public bool fillWidth;
    public Vector2 spacing;
    public Corner startCorner = Corner.UpperLeft;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    public override float preferredWidth
    {
        get { var (cols, _) = CellCounts(LaidOutChildCount()); return padding.horizontal + Span(cols, CellWidth(), spacing.X); }
    }

    public override float preferredHeight
    {
        get { var (_, rows) = CellCounts(LaidOutChildCount()); return padding.vertical + Span(rows, cellSize.Y, spacing.Y); }
    }

    /// <summary>The width of every cell: <see cref="cellSize"/>'s, or with <see cref="fillWidth"/> the share of one of
    /// the columns (all of them, even when fewer children fill a row).</summary>
    float CellWidth()
    {
        if (!fillWidth || constraint != Constraint.FixedColumnCount) return cellSize.X;
        int count = Math.Max(1, constraintCount);
        return Math.Max(0f, (rectTransform.rect.width - padding.horizontal - (count - 1) * spacing.X) / count);
    }

    /// <summary>
    /// Gaps lie only between cells: 3 cells of 100 with gap 10 span 320.
    /// </summary>
    static float Span(int cells, float cell, float gap) => cells <= 0 ? 0 : cells * cell + (cells - 1) * gap;

    /// <summary>Columns and rows actually used by <paramref name="n"/> children.</summary>
    (int cols, int rows) CellCounts(int n)
    {
        if (n == 0) return (0, 0);
        int count = Math.Max(1, constraintCount);
        int cols = constraint switch
        {
            Constraint.FixedColumnCount => count,
            Constraint.FixedRowCount => (n + count - 1) / count,
            _ => FlexibleColumns(),
        };
        // Needs n of at least 1, hence the early return. Capping at n drops empty columns and
        // keeps the int.MaxValue from FlexibleColumns from overflowing the rounding up below,
        // where 5 children in 3 columns give 2 rows.
        cols = Math.Clamp(cols, 1, n);
        return (cols, (n + cols - 1) / cols);
    }

    int FlexibleColumns()
    {
        var width = rectTransform.rect.width - padding.horizontal;
        var pitch = cellSize.X + spacing.X;
        // The last cell has no gap after it, so one is added to the width: (320 + 10) / 110 fits 3
        // columns. The 0.001 absorbs float rounding.
        return pitch <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / pitch));
    }

    internal override void Arrange()
    {
        int n = LaidOutChildCount();
        if (n == 0) return;
        var (cols, rows) = CellCounts(n);
        var size = rectTransform.rect.size;
        var cellWidth = CellWidth();
        float startX = padding.left + (size.X - padding.horizontal - Span(cols, cellWidth, spacing.X)) * AlignmentX;
        float startY = padding.top + (size.Y - padding.vertical - Span(rows, cellSize.Y, spacing.Y)) * AlignmentY;
        bool fromRight = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = startCorner is Corner.LowerLeft or Corner.LowerRight;
        var kids = rectTransform.childList;
        int index = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (!TakesPart(child)) continue;
            int col = index % cols, row = index / cols;
            if (fromRight) col = cols - 1 - col;
            if (fromBottom) row = rows - 1 - row;
            Place(child, startX + col * (cellWidth + spacing.X), startY + row * (cellSize.Y + spacing.Y), cellWidth, cellSize.Y);
            index++;
        }
    }
}
