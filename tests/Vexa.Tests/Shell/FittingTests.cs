/*
 * Covers the three components that adapt the game to the screen: the camera's size and edges, the
 * canvas scaler's match value, and the background image's size. Most tests build a `ShellHost`
 * with a given screen size, add the component to a fresh object and run a frame so that it does
 * its startup work. The expected numbers follow from the screen's aspect ratio, so the rows are
 * chosen around the points where a rule changes.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Fitting;

namespace Vexa.Tests.Shell;

public class FittingTests
{
    /// <summary>
    /// The fields are assigned before the first frame, because the size is worked out during that
    /// frame. The caller owns the returned host and must dispose it.
    /// </summary>
    static (ShellHost host, GameCamera fit, Camera cam) StartCamera(int w, int h, GameOrientation orientation)
    {
        var t = new ShellHost(width: w, height: h);
        var go = new GameObject("Main Camera");
        go.transform.localPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        var fit = go.AddComponent<GameCamera>();
        fit.curCamera = cam;
        fit.gameOrientation = orientation;
        t.Frames(1);
        return (t, fit, cam);
    }

    /// <summary>
    /// Ratios are long side over short side, and outside the range 1.334 to 1.77 the size stays at
    /// its end value. Landscape falls from 9 to 5 as the screen gets longer; portrait rises from 5
    /// to 9, so 1280x800 and 800x1280 add up to 14.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, GameOrientation.Landscape, 5f)]
    [InlineData(1920, 1080, GameOrientation.Landscape, 5f)]     // 1.778 is past rateMax 1.77
    [InlineData(1024, 768, GameOrientation.Landscape, 9f)]      // 1.3333, just below rateMin
    [InlineData(1280, 800, GameOrientation.Landscape, 6.5596f)] // 9 - (1.6 - 1.334) / 0.436 * 4
    [InlineData(1080, 2400, GameOrientation.Portrait, 9f)]
    [InlineData(768, 1024, GameOrientation.Portrait, 5f)]
    [InlineData(800, 1280, GameOrientation.Portrait, 7.4404f)]  // 5 + (1.6 - 1.334) / 0.436 * 4
    public void CameraSizeFollowsTheAspectRatio(int w, int h, GameOrientation orientation, float size)
    {
        var (t, fit, cam) = StartCamera(w, h, orientation);
        using (t)
        {
            Assert.Equal(size, fit.CameraSize, 3);
            Assert.Equal(size, cam.orthographicSize, 3);
            // The ratio is logged at error level in invariant format, so the expected text has a
            // decimal point on any machine.
            Assert.True(t.log.lines.Exists(l => l.level == LogLevel.Error && l.text == fit.rate.ToString(System.Globalization.CultureInfo.InvariantCulture) + "  rate"));
        }
    }

    [Theory]
    [InlineData(GameOrientation.Landscape)]
    [InlineData(GameOrientation.Portrait)]
    public void CameraSizeHasNoJumpAtEitherEnd(GameOrientation orientation)
    {
        using var t = new ShellHost();
        var fit = new GameObject("cam").AddComponent<GameCamera>();
        fit.gameOrientation = orientation;
        // With a short side of 10000 pixels, a ratio step of 0.0001 is exactly one pixel: 1.3339
        // becomes 13339 by 10000. `SetCameraSize` is called directly, so no frame is needed
        // between two readings.
        float SizeAt(float rate)
        {
            t.runtime.device.screenWidth = orientation == GameOrientation.Landscape ? (int)MathF.Round(rate * 10000) : 10000;
            t.runtime.device.screenHeight = orientation == GameOrientation.Landscape ? 10000 : (int)MathF.Round(rate * 10000);
            fit.SetCameraSize();
            return fit.CameraSize;
        }
        // One step inside the range moves the size by only about 0.0009 (0.0001 / 0.436 * 4),
        // which vanishes at one decimal, while a real jump between the clamped and the sloped part
        // would show.
        foreach (var end in new[] { fit.rateMin, fit.rateMax })
            Assert.Equal(SizeAt(end - 0.0001f), SizeAt(end + 0.0001f), 1);
    }

    [Fact]
    public void EdgesAreTheScreenMiddlesTenUnitsInFrontOfTheCamera()
    {
        var (t, fit, cam) = StartCamera(1920, 1080, GameOrientation.Landscape);
        using (t)
        {
            // Half the view's height is the camera size, 5; times the ratio 1.7778 that gives a
            // half width of about 8.889.
            var halfWidth = 5f * 1920f / 1080f;
            Assert.Equal(new Vector3(-halfWidth, 0, 0), fit.leftCenterPos);
            Assert.Equal(new Vector3(halfWidth, 0, 0), fit.rightCenterPos);
            Assert.Equal(new Vector3(0, 5, 0), fit.topCenterPos);
            Assert.Equal(new Vector3(0, -5, 0), fit.bottomCenterPos);

            // No frame runs after the move, so the edges must be computed from the camera's
            // present position when read: top 1 + 5 = 6, bottom 1 - 5 = -4.
            cam.transform.localPosition = new Vector3(2, 1, -10);
            Assert.Equal(2 - halfWidth, fit.BorderLeftX(), 4);
            Assert.Equal(2 - halfWidth, fit.leftCenterPos.X, 4);
            Assert.Equal(2 + halfWidth, fit.BorderRightX(), 4);
            Assert.Equal(6f, fit.BorderTopY(), 4);
            Assert.Equal(-4f, fit.BorderBottomY(), 4);
            // A point straight ahead of the camera lands in the middle of the 1920x1080 screen,
            // and its depth is the distance 0 - (-10) = 10.
            Assert.Equal(new Vector3(960, 540, 10), cam.WorldToScreenPoint(new Vector3(2, 1, 0)));
        }
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1920, 1080, 0f)]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1000, 1000, 0.5f)] // square: left as it was
    public void CanvasMatchKeepsTheShortSideOnLongScreens(int w, int h, float match)
    {
        using var t = new ShellHost(width: w, height: h);
        var go = new GameObject("UIRootCanvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        // This starting value is neither 0 nor 1, so the square row can tell "left alone" from
        // "set".
        scaler.matchWidthOrHeight = 0.5f;
        var fit = go.AddComponent<UICanvasScaler>();
        t.Frames(2);
        Assert.Equal(match, scaler.matchWidthOrHeight);
        Assert.Equal(go.transform.rect.width, fit.CanvasWidth());
        Assert.Equal(go.transform.rect.height, fit.CanvasHeight());
    }

    /// <summary>
    /// Gives an all-zero image with four bytes per pixel; only its width and height matter to the
    /// fitter.
    /// </summary>
    static Sprite Blank(int w, int h) => new("bg", w, h, () => new byte[w * h * 4]);

    /// <summary>
    /// The canvas ratio is 1.778. An image of ratio 2 takes the height 1080 and becomes 1080 * 2 =
    /// 2160 wide; a square one takes the width 1920 and is 1920 high, so it overflows downwards
    /// from its top anchor.
    /// </summary>
    [Theory]
    [InlineData(2048, 1024, 0.5f, 0.5f, 2160f, 1080f)] // wider than the canvas: full height
    [InlineData(1024, 1024, 0.5f, 1f, 1920f, 1920f)]   // narrower: full width from the top
    public void BackgroundCoversALandscapeCanvas(int iw, int ih, float ax, float ay, float w, float h)
    {
        using var t = new ShellHost(width: 1920, height: 1080);
        var canvas = new GameObject("UIRootCanvas");
        canvas.AddComponent<Canvas>();
        var bg = new GameObject("bg", canvas);
        bg.transform.anchoredPosition = new Vector2(30, 40);
        bg.AddComponent<Image>().sprite = Blank(iw, ih);
        bg.AddComponent<BackgroundFitter>();
        t.Frames(1);

        var rt = bg.transform;
        Assert.Equal(new Vector2(ax, ay), rt.anchorMin);
        Assert.Equal(new Vector2(ax, ay), rt.anchorMax);
        Assert.Equal(new Vector2(ax, ay), rt.pivot);
        Assert.Equal(new Vector2(w, h), rt.size);
    }

    [Fact]
    public void BackgroundFitsPortraitByWidthAndPrefersTheUiManagersCanvas()
    {
        using var t = new ShellHost(width: 1080, height: 1920);
        // This object has the name the other background test relies on, but is only 10 units wide.
        // Choosing it over the manager's rectangle would give a far smaller image.
        var decoy = new GameObject("UIRootCanvas");
        decoy.transform.sizeDelta = new Vector2(10, 10);
        var manager = new GameObject("UIManager").AddComponent<FakeUiManager>();
        manager.root = new GameObject("managed").transform;
        manager.root.sizeDelta = new Vector2(1080, 1920);
        var bg = new GameObject("bg");
        bg.AddComponent<Image>().sprite = Blank(2048, 1024);
        var fitter = bg.AddComponent<BackgroundFitter>();
        t.Frames(1);
        Assert.Same(manager.root, fitter.m_uiCanvasRect);
        // The width sets the scale in portrait even when the image does not fill the height: 1080
        // * 1024 / 2048 = 540 on a canvas 1920 high. The second sprite gives 1080 * 2048 / 512 =
        // 4320.
        Assert.Equal(new Vector2(1080, 540), bg.transform.size);

        fitter.SetImageSize(Blank(512, 2048)); // a new sprite is shown and fitted
        Assert.Equal(512, fitter.m_image!.sprite!.width);
        Assert.Equal(new Vector2(1080, 4320), bg.transform.size);
    }

    /// <summary>
    /// Supplies the canvas through `IUIRootRect`, so the fitter is tested without the real UI
    /// manager.
    /// </summary>
    sealed class FakeUiManager : Component, IUIRootRect
    {
        public RectTransform? root;
        public RectTransform? GetRectTransform() => root;
    }

    [Fact]
    public void BackgroundWithoutAnyCanvasIsLeftUntouched()
    {
        using var t = new ShellHost(width: 1920, height: 1080);
        var bg = new GameObject("bg");
        bg.AddComponent<Image>().sprite = Blank(2048, 1024);
        // An unusual size that no fitting rule would produce, so an unwanted resize is noticed.
        bg.transform.sizeDelta = new Vector2(7, 9);
        var fitter = bg.AddComponent<BackgroundFitter>();
        t.Frames(1);
        Assert.Null(fitter.m_uiCanvasRect);
        Assert.Equal(new Vector2(7, 9), bg.transform.sizeDelta);
    }
}
