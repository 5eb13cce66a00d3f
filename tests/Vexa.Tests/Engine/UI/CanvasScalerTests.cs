/*
 * Checks how a canvas is scaled to the window and how canvas and world coordinates map onto each
 * other. Each test builds a UiTestScene with a window size and, where it matters, a reference size
 * and match value, runs a frame so the canvas is fitted, then compares sizes and converted points.
 * Canvas Y grows downwards from the top left, world Y upwards from the bottom left.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// A match of 0 uses the width ratio and 1 the height ratio. Values between blend them as
    /// powers, not as an average: for 0.5 the ratios 1.185 and 0.375 give the square root of their
    /// product, 0.6667, not 0.78.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920, 0, 0.5f)]
    [InlineData(1080, 1920, 1080, 1920, 0, 1f)]
    [InlineData(1080, 1920, 1080, 1920, 1, 1f)]
    [InlineData(1280, 720, 1080, 1920, 0, 1280f / 1080f)]
    [InlineData(1280, 720, 1080, 1920, 1, 0.375f)]
    [InlineData(1280, 720, 1080, 1920, 0.5f, 0.6666667f)]
    [InlineData(2400, 1080, 1920, 1080, 0, 1.25f)]
    [InlineData(2400, 1080, 1920, 1080, 1, 1f)]
    [InlineData(1080, 2400, 1080, 1920, 1, 1.25f)]
    public void Canvas_covers_the_screen_at_the_scale_of_width_or_height(int sw, int sh, float rw, float rh, float match, float scale)
    {
        using var s = new UiTestScene(sw, sh, rw, rh, match);
        s.host.RunFrames(1);
        var c = s.canvas.GetComponent<Canvas>()!;
        Assert.Equal(scale, c.scaleFactor, 4);
        var size = s.canvas.transform.rect.size;
        Assert.Equal(sw / scale, size.X, 2);
        Assert.Equal(sh / scale, size.Y, 2);
        var world = s.canvas.transform.worldRect;
        Assert.Equal(0, world.x, 2);
        Assert.Equal(0, world.y, 2);
        Assert.Equal(sw, world.width, 2);
        Assert.Equal(sh, world.height, 2);
        // The canvas's top-left corner is the window's top-left corner.
        Assert.Equal(new Vector2(0, sh), s.World(0, 0));
        // The canvas's bottom right corner is at world Y 0 because the two Y axes run in opposite
        // directions.
        AssertNear(new Vector2(sw, 0), s.World(size.X, size.Y));
    }

    [Theory]
    [InlineData(541, 967, 0f)]
    [InlineData(1001, 333, 0.3f)]
    [InlineData(777, 1234, 1f)]
    public void Canvas_and_world_coordinates_convert_both_ways_at_odd_sizes(int sw, int sh, float match)
    {
        using var s = new UiTestScene(sw, sh, match: match);
        var box = s.Box("box", null, 100, 200, 300, 50);
        var inner = s.Box("inner", box, 10, 5, 20, 20);
        s.host.RunFrames(1);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(123.5f, 456.25f), new Vector2(1080, 1920) })
            AssertNear(p, s.ui.WorldToCanvas(s.ui.CanvasToWorld(p)));
        AssertNear(new RectF(100, 200, 300, 50), s.ui.CanvasRectOf(box.transform));
        // The inner box is placed relative to its parent, so its canvas position is (100 + 10, 200
        // + 5).
        AssertNear(new RectF(110, 205, 20, 20), s.ui.CanvasRectOf(inner.transform));
        AssertNear(box.transform.worldRect.center, s.World(250, 225));
        Assert.Equal(s.ui.CanvasRectOf(box.transform), s.host.CanvasRectOf("Canvas/box"));
    }

    [Fact]
    public void A_new_window_size_refits_the_canvas_next_frame()
    {
        using var s = new UiTestScene(540, 960);
        s.runtime.device.screenWidth = 1080;
        s.runtime.device.screenHeight = 1920;
        // The new size takes effect when the frame runs. At scale 1 the canvas is 1920 high, so
        // canvas Y 960 is world Y 1920 - 960 = 960.
        s.host.RunFrames(1);
        Assert.Equal(1f, s.canvas.GetComponent<Canvas>()!.scaleFactor, 5);
        Assert.Equal(new Vector2(540, 960), s.World(540, 960));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    static void AssertNear(RectF expected, RectF actual)
    {
        AssertNear(expected.min, actual.min);
        AssertNear(expected.size, actual.size);
    }
}
