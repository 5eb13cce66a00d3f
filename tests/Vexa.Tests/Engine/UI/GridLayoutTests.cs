/*
 * Checks the positions and sizes that the layout groups give their children. Grid builds a
 * two-column grid with known measures, a test changes one setting, and a single frame applies the
 * layout before the rectangles are read in canvas coordinates. Because all measures are fixed,
 * each expected number can be worked out from padding, cell size and spacing. The last test does
 * the same for a vertical group.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Column origins are 10 and 10 + 400 + 20 = 430; row origins are 30 and 30 + 200 + 50 = 280.
    /// The grid is only 100 tall, less than one cell, so rows run past its bottom edge. The caller
    /// has to dispose the returned scene.
    /// </summary>
    static (UiTestScene scene, GridLayoutGroup grid, GameObject[] items) Grid(int count)
    {
        var s = new UiTestScene();
        var gridObject = s.Box("grid", null, 0, 0, 1000, 100);
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(400, 200);
        grid.spacing = new Vector2(20, 50);
        grid.padding = new RectOffset(10, 0, 30, 0);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        var items = new GameObject[count];
        for (int i = 0; i < count; i++) items[i] = s.Box("item" + i, gridObject, 0, 0, 10, 10);
        return (s, grid, items);
    }

    static RectF Rect(UiTestScene s, GameObject go) => s.ui.CanvasRectOf(go.transform);

    [Fact]
    public void Places_active_children_in_sibling_order_and_sizes_them_to_the_cell()
    {
        var (s, _, items) = Grid(5);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the scene.
        using var _s = s;
        items[1].SetActive(false);
        items[4].transform.SetAsFirstSibling();
        s.host.RunFrames(1);
        // Order among the active ones: item4, item0, item2, item3.
        Assert.Equal(new RectF(10, 30, 400, 200), Rect(s, items[4]));
        Assert.Equal(new RectF(430, 30, 400, 200), Rect(s, items[0]));
        Assert.Equal(new RectF(10, 280, 400, 200), Rect(s, items[2]));
        Assert.Equal(new RectF(430, 280, 400, 200), Rect(s, items[3]));
        Assert.Equal(new Vector2(10, 10), items[1].transform.sizeDelta); // skipped, untouched
    }

    [Fact]
    public void Child_alignment_centres_the_used_cells_and_a_fitter_takes_the_grid_height()
    {
        var (s, grid, items) = Grid(5);
        using var _s = s;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        s.host.RunFrames(1);
        // Five items in two columns need three rows: 30 of padding, 600 of cells and 100 of
        // spacing make 730.
        Assert.Equal(30 + 3 * 200 + 2 * 50, grid.rectTransform.rect.height, 3);
        // Two cells and their gap take 820 of the 990 left by the padding; half of the remaining
        // 170 moves the first column to 95. The short last row keeps its place, at y 530.
        Assert.Equal(10 + (1000 - 10 - 820) / 2f, Rect(s, items[0]).x, 3);
        Assert.Equal(30 + 2 * 250, Rect(s, items[4]).y, 3);
    }

    /// <summary>A grid 1000 wide, then resized to 600: the two columns share what padding and spacing leave, a
    /// short last row included; the cell height stays.</summary>
    [Fact]
    public void Fill_width_makes_the_columns_share_the_grids_width_as_it_changes()
    {
        var (s, grid, items) = Grid(3);
        using var _s = s;
        grid.fillWidth = true;
        s.host.RunFrames(1);
        // Padding and spacing leave 1000 - 10 - 20 = 970, so each column gets 485 and the second
        // starts at 10 + 485 + 20 = 515.
        Assert.Equal(new RectF(10, 30, 485, 200), Rect(s, items[0]));
        Assert.Equal(new RectF(515, 30, 485, 200), Rect(s, items[1]));
        Assert.Equal(new RectF(10, 280, 485, 200), Rect(s, items[2]));
        Assert.Equal(1000, grid.preferredWidth, 3);

        grid.rectTransform.sizeDelta = new Vector2(600, 100);
        s.host.RunFrames(1);
        // The same sum at the new width is (600 - 10 - 20) / 2 = 285, which shows that the widths
        // are worked out again after a resize.
        Assert.Equal(new RectF(10, 30, 285, 200), Rect(s, items[0]));
        Assert.Equal(new RectF(315, 30, 285, 200), Rect(s, items[1]));
    }

    [Fact]
    public void Start_corner_lower_right_fills_from_the_bottom_right()
    {
        var (s, grid, items) = Grid(3);
        using var _s = s;
        grid.startCorner = GridLayoutGroup.Corner.LowerRight;
        s.host.RunFrames(1);
        // The first item takes the right cell of the lower row, the second goes to its left and
        // the third starts the row above. The block of cells keeps its origin at (10, 30); only
        // the filling order is reversed.
        Assert.Equal(new Vector2(430, 280), Rect(s, items[0]).min);
        Assert.Equal(new Vector2(10, 280), Rect(s, items[1]).min);
        Assert.Equal(new Vector2(430, 30), Rect(s, items[2]).min);
    }

    [Fact]
    public void Vertical_group_stacks_children_with_spacing()
    {
        using var s = new UiTestScene();
        var column = s.Box("column", null, 0, 0, 500, 1000);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.childControlCrossSize = true;
        var a = s.Box("a", column, 0, 0, 100, 50);
        var b = s.Box("b", column, 0, 0, 100, 70);
        s.host.RunFrames(1);
        // Controlling the cross size stretches both children from 100 to the column's 500, while
        // their heights stay their own. The second starts at 50 + 10 = 60, and the preferred
        // height is 50 + 10 + 70 = 130.
        Assert.Equal(new RectF(0, 0, 500, 50), Rect(s, a));
        Assert.Equal(new RectF(0, 60, 500, 70), Rect(s, b));
        Assert.Equal(130, group.preferredHeight, 3);
    }
}
