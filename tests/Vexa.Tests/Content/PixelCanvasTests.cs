/*
 * Draws on small in-memory canvases and judges the result by reading back single pixels, summed
 * alpha or exported bytes. Each test makes its own canvas, so nothing carries over between them.
 * Coordinates start at the top left with y growing downward. A shape's edges may fall between
 * pixels, and the expected values lean on that partial coverage.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Tests.Content;

public class PixelCanvasTests
{
    static readonly Color White = Color.white;

    // Each case draws one shape on a 64 × 64 canvas and names a pixel inside, one outside, and one cut by the edge.
    public static TheoryData<string, Action<PixelCanvas>, (int x, int y), (int x, int y), (int x, int y)> Shapes => new()
    {
        { "rounded rect", c => c.FillRoundedRect(8, 8, 48.5f, 48.5f, 12, White), (32, 32), (9, 9), (32, 56) },
        { "circle", c => c.FillCircle(new(32, 32), 20.5f, White), (32, 32), (50, 50), (52, 32) },
        { "ring", c => c.Ring(new(32, 32), 20.25f, 6, White), (32, 12), (32, 32), (32, 8) },
        { "ellipse", c => c.FillEllipse(new(32, 32), 28, 12.5f, White), (32, 32), (32, 10), (32, 44) },
        { "polygon", c => c.FillPolygon([new(4, 60), new(32, 4), new(60, 60)], White), (32, 40), (6, 10), (32, 4) },
        { "star", c => c.FillStar(new(32, 32), 28, 12, 5, White), (32, 32), (4, 4), (32, 4) },
        { "line", c => c.Line(new(8, 32), new(56, 32), 9, White), (32, 32), (32, 20), (32, 36) },
        { "arc", c => c.Arc(new(32, 32), 20.25f, 6, 0, MathF.PI, White), (52, 32), (12, 32), (55, 32) },
        { "outline", c => c.StrokeRoundedRect(8, 8, 48, 48, 12, 6.5f, White), (32, 10), (32, 32), (32, 14) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesAreSolidInsideClearOutsideAndSmoothAtTheEdge(string name, Action<PixelCanvas> draw, (int x, int y) inside, (int x, int y) outside, (int x, int y) edge)
    {
        var c = new PixelCanvas(64, 64);
        draw(c);
        Assert.True(c.GetPixel(inside.x, inside.y).a > 0.99f, $"{name}: inside not opaque");
        Assert.True(c.GetPixel(outside.x, outside.y).a < 0.01f, $"{name}: outside not clear");
        // The edge pixel is one the outline cuts through. The circle, for example, ends at x = 32
        // + 20.5 = 52.5, so pixel 52 is about half covered and its alpha must be neither 0 nor 1.
        float a = c.GetPixel(edge.x, edge.y).a;
        Assert.True(a > 0.05f && a < 0.95f, $"{name}: edge pixel alpha {a} is not anti-aliased");
    }

    [Fact]
    public void FillRulesDifferOnASelfCrossingStar()
    {
        // A pentagram drawn point to point: its centre is covered twice.
        var pts = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Each step turns two fifths of a circle (144°), so every second tip is joined and the
            // outline crosses itself. Point 0 lies at (32, 4), the top tip.
            float a = i * 2 * MathF.Tau / 5;
            pts[i] = new Vector2(32 + MathF.Sin(a) * 28, 32 - MathF.Cos(a) * 28);
        }
        var evenOdd = new PixelCanvas(64, 64);
        evenOdd.FillPolygon(pts, White, FillRule.EvenOdd);
        var nonZero = new PixelCanvas(64, 64);
        nonZero.FillPolygon(pts, White, FillRule.NonZero);
        // The outline winds twice round the centre. Two is even, so EvenOdd leaves a hole, while
        // NonZero fills it.
        Assert.Equal(0, evenOdd.GetPixel(32, 32).a, 2);
        Assert.Equal(1, nonZero.GetPixel(32, 32).a, 2);
        Assert.Equal(1, evenOdd.GetPixel(32, 8).a, 1); // a point is covered once under both rules
    }

    [Fact]
    public void EraseCutsAHoleAndOverBlendsTranslucentColours()
    {
        var c = new PixelCanvas(32, 32);
        c.FillRect(0, 0, 32, 32, Color.red);
        // Half-transparent blue over opaque red keeps half of the red, 0.5, and adds 0.5 blue;
        // alpha becomes 0.5 + 1 × 0.5 = 1.
        c.FillRect(0, 0, 16, 32, Color.blue.WithAlpha(0.5f));
        // The blend mode applies to later draws, so it is switched only after both fills. The
        // circle spans x 18 to 30 and leaves the mixed left half alone.
        c.blend = CanvasBlend.Erase;
        c.FillCircle(new(24, 16), 6, White);

        Assert.Equal(0, c.GetPixel(24, 16).a, 3);
        var mixed = c.GetPixel(4, 4);
        Assert.Equal(0.5f, mixed.r, 2);
        Assert.Equal(0.5f, mixed.b, 2);
        Assert.Equal(1, mixed.a, 3);
    }

    [Fact]
    public void GradientRunsFromTopColourToBottomColour()
    {
        var c = new PixelCanvas(4, 100);
        c.FillRect(0, 0, 4, 100, Paint.Vertical(Color.black, White, 0, 100));
        Assert.True(c.GetPixel(1, 0).r < 0.02f);
        // One decimal of tolerance leaves room for sampling at the pixel's middle rather than its
        // top edge.
        Assert.Equal(0.5f, c.GetPixel(1, 50).r, 1);
        Assert.True(c.GetPixel(1, 99).r > 0.98f);
    }

    [Fact]
    public void DropShadowLiesBeneathAndAroundTheShapeOnly()
    {
        var c = new PixelCanvas(64, 64);
        c.FillRect(16, 16, 24, 24, White);
        c.DropShadow(3, new(6, 6), Color.black);

        Assert.Equal(White, c.GetPixel(20, 20)); // the shape itself is untouched
        // The square covers 16 to 40 and its shadow, moved by 6, covers 22 to 46 before softening.
        // Pixel 42 is therefore outside the square but under the shadow.
        var below = c.GetPixel(42, 42);
        Assert.True(below.a > 0.3f && below.r < 0.01f, "shadow missing at the offset corner");
        Assert.True(c.GetPixel(2, 2).a < 0.01f, "shadow spread to the far corner");
        // Both pixels lie right of the square; x = 45 is closer to the shadow's edge at 46, so it
        // must be fainter than x = 41.
        Assert.True(c.GetPixel(45, 30).a < c.GetPixel(41, 30).a, "shadow does not soften outward");
    }

    [Fact]
    public void BlurKeepsTheTotalCoverageAwayFromTheBorders()
    {
        var c = new PixelCanvas(64, 64);
        c.FillRect(24, 24, 16, 16, White);
        float before = TotalAlpha(c);
        c.Blur(4);
        // Compared as whole numbers: the 16 × 16 square sums to about 256. It sits 24 pixels from
        // each border, which leaves the blur room to spread without losing coverage.
        Assert.Equal(before, TotalAlpha(c), 0);
        Assert.True(c.GetPixel(20, 32).a > 0.05f);
    }

    static float TotalAlpha(PixelCanvas c)
    {
        float sum = 0;
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++) sum += c.GetPixel(x, y).a;
        return sum;
    }

    [Fact]
    public void ToRgbaGivesStraightAlphaRowsTopFirst()
    {
        var c = new PixelCanvas(2, 2);
        c.FillRect(0, 0, 2, 1, Color.red.WithAlpha(0.5f));
        var px = c.ToRgba();
        // Straight alpha keeps red at 255 although the pixel is half transparent; 0.5 × 255 =
        // 127.5 is rounded up to 128.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, px[..4]);
        // Byte 8 starts the second row, as a row is 2 pixels × 4 bytes.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, px[8..12]);
    }

    [Fact]
    public void ShapesPartlyOffTheCanvasAreClipped()
    {
        var c = new PixelCanvas(16, 16);
        // The circle reaches only x = 6, so pixel (0, 8) tests the circle and pixel (8, 8) tests
        // the diagonal line.
        c.FillCircle(new(-4, 8), 10, White);
        c.Line(new(-20, -20), new(40, 40), 4, White);
        Assert.Equal(1, c.GetPixel(0, 8).a, 2);
        Assert.Equal(1, c.GetPixel(8, 8).a, 2);
    }
}
