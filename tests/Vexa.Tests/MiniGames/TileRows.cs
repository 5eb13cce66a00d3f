using Vexa.Engine;

namespace Vexa.Tests.MiniGames;

/// <summary>Checks on a laid-out set of tiles as the player sees them (canvas rects, y down), and the play-area
/// sizing the layout tests share.</summary>
internal static class TileRows
{
    /// <summary>The canvas rects of <paramref name="count"/> tiles named "{parent}/Item{i}".</summary>
    public static List<RectF> Of(HeadlessHost host, string parent, int count) =>
        Enumerable.Range(0, count).Select(i => host.CanvasRectOf($"{parent}/Item{i}")!.Value).ToList();

    /// <summary>The tiles sit in rows of <paramref name="rows"/> tiles, in reading order (left to right within a
    /// row, rows top to bottom), and, with an <paramref name="area"/>, inside it.</summary>
    public static void AssertReadingRows(IReadOnlyList<RectF> tiles, int[] rows, RectF? area = null)
    {
        var byRow = tiles.GroupBy(r => MathF.Round(r.y)).OrderBy(g => g.Key).ToList();
        Assert.Equal(rows, byRow.Select(g => g.Count()));
        Assert.Equal(byRow.SelectMany(g => g.OrderBy(r => r.x)), tiles);
        if (area is RectF a)
            Assert.All(tiles, r => Assert.True(r.x >= a.x && r.xMax <= a.xMax && r.y >= a.y && r.yMax <= a.yMax, $"{r} leaves {a}"));
    }

    /// <summary>The first <paramref name="count"/> of a level's tiles are the ones in play, in grid order, and
    /// exactly those are shown.</summary>
    public static void AssertFirstInPlay<T>(IReadOnlyList<T> all, IReadOnlyList<T> inPlay, int count) where T : Component
    {
        Assert.Equal(all.Take(count), inPlay);
        Assert.All(all, (tile, i) => Assert.Equal(i < count, tile.gameObject.activeSelf));
    }

    /// <summary>Gives a level's play area a fixed size, centred where it stands, as a window of that shape would.</summary>
    public static RectTransform SizeArea(RectTransform area, float width, float height)
    {
        area.anchorMin = area.anchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        area.sizeDelta = new System.Numerics.Vector2(width, height);
        return area;
    }
}
