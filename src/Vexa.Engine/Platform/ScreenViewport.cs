namespace Vexa.Engine;

/// <summary>
/// Where the game's screen lies in the window, in whole window pixels from the window's top-left corner. The game
/// sees <see cref="width"/> x <see cref="height"/> as its screen; world space is the viewport's pixels with y up.
/// </summary>
public readonly record struct ScreenViewport(int x, int y, int width, int height)
{
    /// <summary>
    /// The largest viewport of an allowed shape that fits the window, centred: the whole window when its shape is
    /// allowed, else full height (too wide a window) or full width (too tall a window).
    /// </summary>
    public static ScreenViewport Fit(int windowWidth, int windowHeight, ScreenShape shape)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new ScreenViewport(0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        float aspect = (float)windowHeight / windowWidth, allowed = shape.Clamp(aspect);
        int w = windowWidth, h = windowHeight;
        if (allowed > aspect) w = Math.Clamp((int)MathF.Round(windowHeight / allowed), 1, windowWidth);
        else if (allowed < aspect) h = Math.Clamp((int)MathF.Round(windowWidth * allowed), 1, windowHeight);
        return new ScreenViewport((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>The world point (viewport pixels, y up) of a window point (pixels from the top-left corner, y down).</summary>
    public Vector2 WindowToWorld(Vector2 window) => new(window.X - x, y + height - window.Y);

    /// <summary>The whole window's rect in world space (it reaches past the screen on the sides with margins).</summary>
    public RectF WindowInWorld(int windowWidth, int windowHeight) => new(-x, y + height - windowHeight, windowWidth, windowHeight);

    /// <summary>True when the window point lies on the viewport.</summary>
    public bool Contains(Vector2 window) => window.X >= x && window.X < x + width && window.Y >= y && window.Y < y + height;
}
