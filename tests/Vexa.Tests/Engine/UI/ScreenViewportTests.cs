using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

/// <summary>The game's screen inside a window of any shape: where it lies, how the pointer reaches it, what fills the rest.</summary>
public class ScreenViewportTests
{
    /// <summary>Portrait from 3:4 to 9:21, as the game's build asks.</summary>
    static readonly ScreenShape portrait = new(4f / 3f, 21f / 9f);

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // 9:16 fills the window
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(600, 800, 0, 0, 600, 800)]       // exactly 3:4
    [InlineData(900, 2100, 0, 0, 900, 2100)]     // exactly 9:21
    [InlineData(1280, 720, 370, 0, 540, 720)]    // landscape: a 3:4 column in the middle
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(700, 700, 87, 0, 525, 700)]      // square: an odd margin leaves the extra pixel on the right
    [InlineData(400, 1200, 0, 133, 400, 933)]    // taller than 9:21: a band across the middle
    [InlineData(1281, 719, 371, 0, 539, 719)]
    public void TheViewportIsTheLargestAllowedShapeCentredInTheWindow(int ww, int wh, int x, int y, int w, int h) =>
        Assert.Equal(new ScreenViewport(x, y, w, h), ScreenViewport.Fit(ww, wh, portrait));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(400, 1200)]
    public void AnyShapeAlwaysFillsTheWindow(int ww, int wh) =>
        Assert.Equal(new ScreenViewport(0, 0, ww, wh), ScreenViewport.Fit(ww, wh, ScreenShape.Any));

    [Fact]
    public void TheHostGivesTheGameTheViewportAsItsScreenAndFollowsResizes()
    {
        using var scene = new UiTestScene(1280, 720, shape: portrait);
        Assert.Equal((540, 720), (Screen.width, Screen.height));
        scene.host.SetWindowSize(700, 700);
        scene.host.RunFrames(1);
        Assert.Equal((525, 700), (Screen.width, Screen.height));
        Assert.Equal(new Vector2(525, 700) / scene.canvas.GetComponent<Canvas>()!.scaleFactor, scene.canvas.transform.rect.size);
    }

    /// <summary>Window points at odd sizes, with where they land in canvas units (1080-wide reference, width matched); null for the margins.</summary>
    public static TheoryData<int, int, float, float, float?, float?> WindowPoints => new()
    {
        { 1281, 719, 371, 0, 0, 0 },              // the viewport's top-left pixel
        { 1281, 719, 371 + 269.5f, 359.5f, 540, 720.3f }, // its middle
        { 1281, 719, 370, 300, null, null },      // one pixel left of it
        { 1281, 719, 910, 300, null, null },      // just right of it
        { 401, 1203, 200, 133, 538.65f, 0 },      // the first row of a band (936 rows from 133)
        { 401, 1203, 200, 132, null, null },      // the margin above the band
        { 401, 1203, 200, 1069, null, null },     // the margin below
    };

    [Theory]
    [MemberData(nameof(WindowPoints))]
    public void ClicksInTheWindowReachTheViewportAndTheMarginsHitNothing(int ww, int wh, float wx, float wy, float? cx, float? cy)
    {
        using var scene = new UiTestScene(ww, wh, shape: portrait);
        // A button under the whole canvas and beyond it, so a click that lands anywhere would hit it.
        var clicks = 0;
        scene.ButtonBox("Everywhere", null, -2000, -2000, 6000, 6000, () => clicks++);
        scene.host.RunFrames(1);
        scene.host.ClickWindow(new Vector2(wx, wy));
        if (cx == null)
        {
            Assert.Equal(0, clicks);
            return;
        }
        Assert.Equal(1, clicks);
        var canvasPoint = scene.ui.WorldToCanvas(scene.host.runtime.input.pointerPosition);
        Assert.Equal(cx.Value, canvasPoint.X, 0.6f);
        Assert.Equal(cy!.Value, canvasPoint.Y, 0.6f);
    }

    [Fact]
    public void TheBackdropFillsTheWindowAndTintsOnlyTheMargins()
    {
        using var scene = new UiTestScene(1280, 720, shape: portrait);
        var bg = scene.ImageBox("Background", null, 0, 0, 100, 100);
        var backdrop = bg.gameObject.AddComponent<WindowBackdrop>();
        backdrop.marginTint = new Color(0, 0, 0, 0.5f);
        scene.host.RunFrames(1);
        var renderer = new RecordingRenderer();
        var window = scene.host.viewport.WindowInWorld(1280, 720);
        Assert.Equal(new RectF(-370, 0, 1280, 720), window);

        scene.ui.RenderBackdrop(renderer, window);

        var sprites = renderer.calls.Where(c => c.kind == "sprite").Select(c => c.worldRect).ToList();
        AssertRect(window, sprites[0]);
        AssertRect(new RectF(-370, 0, 370, 720), sprites[1]); // left margin
        AssertRect(new RectF(540, 0, 370, 720), sprites[2]);  // right margin
        Assert.Equal(3, sprites.Count);
    }

    /// <summary>A dialog's shade, as its canvas groups fade it (0.5 and 0.8, under a group that ignores the 0.1 above it).</summary>
    [Theory]
    [InlineData(1280, 720)] // bands beside the screen
    [InlineData(400, 1200)] // bands above and below
    public void AShownShadeDimsTheWholeWindowOverTheBackdropAsFadedAsOnTheScreen(int width, int height)
    {
        using var scene = new UiTestScene(width, height, shape: portrait);
        scene.ImageBox("Background", null, 0, 0, 100, 100).gameObject.AddComponent<WindowBackdrop>();
        var outer = scene.Box("Outer", null, 0, 0, 100, 100);
        outer.AddComponent<CanvasGroup>().alpha = 0.1f;
        var dialog = scene.Box("Dialog", outer, 0, 0, 100, 100);
        var group = dialog.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        group.ignoreParentGroups = true;
        var shade = scene.ImageBox("Shade", dialog, 0, 0, 100, 100);
        shade.color = new Color(0, 0, 0.2f, 0.6f);
        shade.gameObject.AddComponent<CanvasGroup>().alpha = 0.8f;
        shade.gameObject.AddComponent<WindowShade>();
        scene.host.RunFrames(1);
        var window = scene.host.viewport.WindowInWorld(width, height);

        var renderer = new RecordingRenderer();
        scene.ui.RenderBackdrop(renderer, window);
        var last = renderer.calls[^1];
        AssertRect(window, last.worldRect);
        Assert.Equal(0.6f * 0.5f * 0.8f, last.color.a, 0.001f);
        Assert.Equal(shade.color.WithAlpha(0), last.color.WithAlpha(0));

        // Hidden, or faded out with its dialog, it leaves the window as the backdrop paints it.
        var undimmed = new RecordingRenderer();
        shade.gameObject.SetActive(false);
        scene.ui.RenderBackdrop(undimmed, window);
        shade.gameObject.SetActive(true);
        group.alpha = 0;
        scene.ui.RenderBackdrop(undimmed, window);
        Assert.Equal(2 * (renderer.calls.Count - 1), undimmed.calls.Count);
        Assert.DoesNotContain(undimmed.calls, c => c.color == last.color);
    }

    [Fact]
    public void AWindowOfTheGamesShapeGetsNoBackdrop()
    {
        using var scene = new UiTestScene(540, 960, shape: portrait);
        scene.ImageBox("Background", null, 0, 0, 100, 100).gameObject.AddComponent<WindowBackdrop>().marginTint = Color.black;
        scene.host.RunFrames(1);
        var renderer = new RecordingRenderer();
        scene.ui.RenderBackdrop(renderer, scene.host.viewport.WindowInWorld(540, 960));
        Assert.Empty(renderer.calls);
    }

    static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.x, actual.x, 0.01f);
        Assert.Equal(expected.y, actual.y, 0.01f);
        Assert.Equal(expected.width, actual.width, 0.01f);
        Assert.Equal(expected.height, actual.height, 0.01f);
    }
}
