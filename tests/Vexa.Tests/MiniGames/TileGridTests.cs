/*
 * Starts a level in a headless core game, reads back the canvas rectangles of the answer tiles on
 * show, and checks how they are arranged. ActiveTiles collects the rectangles, Rows turns them
 * into a count per row, and AssertInsideWithoutOverlap compares them with the level area and with
 * each other. A frame has to run after a start or a resize before the rectangles are read, because
 * the tests look at the layout that frame leaves behind.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Tests.Core;

namespace Vexa.Tests.MiniGames;

/// <summary>The answer tiles follow the mode's button count: balanced centred rows that fit the level area.</summary>
public class TileGridTests
{
    const string Levels = "Canvas/Levels";

    /// <summary>
    /// Walks Item0, Item1 and so on until a name is missing, so a gap in the numbering would end
    /// the list early. Hidden tiles are skipped without ending the walk.
    /// </summary>
    static List<RectF> ActiveTiles(CoreGame game, LevelType lt)
    {
        var tiles = new List<RectF>();
        for (int i = 0; ; i++)
        {
            var path = $"{Levels}/{lt}/Item{i}";
            if (game.host.Find(path) == null) return tiles;
            if (game.host.IsActive(path)) tiles.Add(game.host.CanvasRectOf(path)!.Value);
        }
    }

    /// <summary>Tiles per row, top to bottom, asserting that each row is centred on the area.</summary>
    static int[] Rows(List<RectF> tiles, RectF area)
    {
        // Rounding the centre keeps tiles whose heights differ by a float error in one row.
        var rows = tiles.GroupBy(t => MathF.Round(t.center.Y)).OrderBy(g => g.Key).ToList();
        foreach (var row in rows)
        {
            var centre = (row.Min(t => t.x) + row.Max(t => t.xMax)) / 2;
            Assert.Equal(area.center.X, centre, 1);
        }
        return rows.Select(r => r.Count()).ToArray();
    }

    /// <summary>
    /// Tiles may share an edge: two of them overlap when their intersection has both a positive
    /// width and a positive height.
    /// </summary>
    static void AssertInsideWithoutOverlap(List<RectF> tiles, RectF area)
    {
        for (int i = 0; i < tiles.Count; i++)
        {
            var t = tiles[i];
            Assert.True(t.x >= area.x && t.xMax <= area.xMax && t.y >= area.y && t.yMax <= area.yMax, $"tile {i} leaves the area");
            for (int j = i + 1; j < tiles.Count; j++)
                Assert.True(t.Intersect(tiles[j]).width <= 0 || t.Intersect(tiles[j]).height <= 0, $"tiles {i} and {j} overlap");
        }
    }

    [Theory]
    [InlineData(LevelType.LevelBiggerNumber, GameMode.Normal, new[] { 2, 2, 2, 1 })]
    [InlineData(LevelType.LevelBiggerNumber, GameMode.Easy, new[] { 2, 2, 1 })]
    [InlineData(LevelType.LevelBiggerNumber2, GameMode.Easy, new[] { 2, 2, 2 })]
    public void The_active_tiles_form_balanced_centred_rows(LevelType lt, GameMode gm, int[] rows)
    {
        using var game = new CoreGame();
        game.Start(1, gm, lt);
        game.host.RunFrames(1);
        var area = game.host.CanvasRectOf(Levels)!.Value;
        var tiles = ActiveTiles(game, lt);
        Assert.Equal(rows, Rows(tiles, area));
        AssertInsideWithoutOverlap(tiles, area);
    }

    [Fact]
    public void A_later_run_with_fewer_buttons_lays_the_rest_out_again()
    {
        using var game = new CoreGame();
        game.Start(1, GameMode.Normal, LevelType.LevelBiggerNumber);
        game.host.RunFrames(1);
        // The second start reuses the same game, so two of the seven tiles shown before must
        // disappear: 2+2+2+1 becomes 2+2+1.
        game.Start(1, GameMode.Easy, LevelType.LevelBiggerNumber);
        game.host.RunFrames(1);
        var area = game.host.CanvasRectOf(Levels)!.Value;
        Assert.Equal(new[] { 2, 2, 1 }, Rows(ActiveTiles(game, LevelType.LevelBiggerNumber), area));
    }

    [Fact]
    public void In_a_small_area_the_tiles_shrink_to_fit()
    {
        using var game = new CoreGame();
        game.Start(1, GameMode.Normal, LevelType.LevelBiggerNumber);
        game.host.RunFrames(1);
        var full = ActiveTiles(game, LevelType.LevelBiggerNumber)[0];

        game.runtime.MakeCurrent();
        game.host.Find(Levels)!.transform.sizeDelta = new Vector2(-500, -1300);
        // No new start here: a frame alone must refit the tiles to the resized area.
        game.host.RunFrames(1);
        var area = game.host.CanvasRectOf(Levels)!.Value;
        var tiles = ActiveTiles(game, LevelType.LevelBiggerNumber);
        Assert.True(tiles[0].width < full.width, "the tiles kept their size");
        Assert.Equal(new[] { 2, 2, 2, 1 }, Rows(tiles, area));
        AssertInsideWithoutOverlap(tiles, area);
    }
}
