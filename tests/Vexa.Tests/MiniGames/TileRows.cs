using Vexa.Engine;

namespace Vexa.Tests.MiniGames;

/// <summary>Checks on a laid-out set of tiles as the player sees them (canvas rects, y down).</summary>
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
}
