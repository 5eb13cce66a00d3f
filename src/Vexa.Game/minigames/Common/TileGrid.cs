using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.Common;

/// <summary>
/// Lays a mini-game's active answer tiles out in centred rows of balanced length (7 tiles as 2-3-2, 5 as 3-2),
/// shrunk as a whole when the area is too small. The modes switch tiles on and off, so the layout follows the
/// active count rather than being fixed when the scene is built.
/// </summary>
public sealed class TileGrid : Component, ILayoutArranger
{
    /// <summary>Size of one tile at full scale.</summary>
    public Vector2 tileSize = new(290, 290);
    /// <summary>Gaps between tiles and between rows.</summary>
    public Vector2 spacing = new(40, 40);
    public int maxColumns = 3;
    /// <summary>Space kept free around the tiles.</summary>
    public float margin = 50;
    /// <summary>Shift of the tiles' centre from the area's centre (canvas units, y up).</summary>
    public Vector2 offset;

    /// <summary>A mini-game's level object named <paramref name="name"/>, stretched over <paramref name="parent"/>
    /// (the play area), laying its tiles of <paramref name="tile"/> out with <paramref name="gap"/> between them.</summary>
    public static TileGrid NewLevelRoot(GameObject parent, string name, Vector2 tile, Vector2 gap)
    {
        var root = new GameObject(name, parent);
        root.transform.Stretch();
        var grid = root.AddComponent<TileGrid>();
        grid.tileSize = tile;
        grid.spacing = gap;
        return grid;
    }

    /// <summary>
    /// Puts the first <paramref name="count"/> of <paramref name="tiles"/> in play and hides the rest, listing
    /// those in play in <paramref name="inPlay"/>; the modes of a tile game differ in how many tiles they show and,
    /// with a <paramref name="grid"/>, in how many <paramref name="columns"/> it lays them out.
    /// </summary>
    public static void ShowFirst<T>(T[] tiles, int count, List<T> inPlay, TileGrid? grid = null, int columns = 0) where T : Component
    {
        inPlay.Clear();
        if (grid != null && columns > 0) grid.maxColumns = columns;
        for (int i = 0; i < tiles.Length; i++)
        {
            var shown = i < count;
            tiles[i].gameObject.SetActive(shown);
            if (shown) inPlay.Add(tiles[i]);
        }
    }

    int laidOutCount = -1;
    Vector2 laidOutArea;

    protected override void OnEnable() => Arrange();

    // In the layout pass, after the play screen has placed the area for this frame's window: a resize never shows
    // tiles fitted to the area's size of a moment before.
    public void ArrangeInLayout()
    {
        if (ActiveCount() != laidOutCount || transform.rect.size != laidOutArea || Wide != laidOutWide) Arrange();
    }

    /// <summary>Columns a wide window's area (<see cref="AreaShapedBoard.wide"/>) may take where fewer rows draw
    /// the tiles larger; none by default.</summary>
    public int wideColumns;
    AreaShapedBoard? shape;
    bool laidOutWide;

    bool Wide => wideColumns > 0 && (shape ??= gameObject.GetComponent<AreaShapedBoard>()) is { wide: true };

    /// <summary>The scale the active tiles are drawn at in an area of <paramref name="area"/>, with the wide
    /// window's columns where they draw them larger.</summary>
    public float FitIn(Vector2 area)
    {
        var n = ActiveCount();
        var fit = Scale(area, Block(n, maxColumns));
        return wideColumns > 0 ? MathF.Max(fit, Scale(area, Block(n, wideColumns))) : fit;
    }

    (int rows, Vector2 size) Block(int n, int maxColumns)
    {
        int columns = Math.Max(1, maxColumns);
        int rows = (n + columns - 1) / columns;
        int widest = (n + rows - 1) / rows;
        return (rows, new Vector2(widest * tileSize.X + (widest - 1) * spacing.X, rows * tileSize.Y + (rows - 1) * spacing.Y));
    }

    float Scale(Vector2 area, (int rows, Vector2 size) block)
    {
        var room = area - new Vector2(2 * margin, 2 * margin);
        return MathF.Min(1f, MathF.Min(room.X / block.size.X, room.Y / block.size.Y));
    }

    int ActiveCount()
    {
        int n = 0;
        var rt = transform;
        for (int i = 0; i < rt.childCount; i++) if (rt.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }

    /// <summary>Places the active tiles now.</summary>
    public void Arrange()
    {
        var n = ActiveCount();
        laidOutCount = n;
        laidOutArea = transform.rect.size;
        if (n == 0) return;

        laidOutWide = Wide;
        var block = Block(n, maxColumns);
        var scale = Scale(laidOutArea, block);
        if (laidOutWide)
        {
            var wide = Block(n, wideColumns);
            var wideScale = Scale(laidOutArea, wide);
            if (wideScale > scale) (block, scale) = (wide, wideScale);
        }
        var rows = block.rows;
        if (scale <= 0) scale = 1f; // no area measured yet; the next frame lays out again

        int index = 0;
        for (int row = 0; row < rows; row++)
        {
            var inRow = RowLength(row, rows, n);
            var y = ((rows - 1) * 0.5f - row) * (tileSize.Y + spacing.Y);
            for (int col = 0; col < inRow; col++)
            {
                var tile = NextActive(ref index);
                var x = (col - (inRow - 1) * 0.5f) * (tileSize.X + spacing.X);
                tile.anchorMin = tile.anchorMax = new Vector2(0.5f, 0.5f);
                tile.sizeDelta = tileSize;
                tile.anchoredPosition = new Vector2(x, y) * scale + offset;
                tile.localScale = new Vector3(scale, scale, 1);
            }
        }
    }

    /// <summary>Tiles in <paramref name="row"/>: an even share, the remainder going to the middle rows first so the
    /// block stays symmetric.</summary>
    static int RowLength(int row, int rows, int n)
    {
        int share = n / rows, extra = n % rows;
        // Rank of this row by distance from the middle (upper row first on a tie).
        var distance = MathF.Abs(row - (rows - 1) * 0.5f);
        int rank = 0;
        for (int r = 0; r < rows; r++)
        {
            var d = MathF.Abs(r - (rows - 1) * 0.5f);
            if (d < distance || (d == distance && r < row)) rank++;
        }
        return share + (rank < extra ? 1 : 0);
    }

    RectTransform NextActive(ref int index)
    {
        var rt = transform;
        while (!rt.GetChild(index).gameObject.activeSelf) index++;
        return rt.GetChild(index++);
    }
}
