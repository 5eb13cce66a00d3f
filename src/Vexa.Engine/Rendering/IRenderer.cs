namespace Vexa.Engine;

/// <summary>How an image fills its rect.</summary>
public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Per-draw options of a sprite quad.</summary>
public readonly record struct SpriteDrawOptions(
    ImageType type = ImageType.Simple,
    FillMethod fillMethod = FillMethod.Horizontal,
    float fillAmount = 1f,
    int fillOrigin = 0,
    bool fillClockwise = true,
    bool grey = false);

/// <summary>
/// What the UI needs from a drawing backend. All coordinates are world space (the game's screen in pixels, y up); the
/// transform maps the element's local space to world space. The headless host draws nothing.
/// </summary>
public interface IRenderer
{
    /// <summary>Draws a sprite stretched (or nine-sliced, or filled) over <paramref name="localRect"/>; a null sprite draws a plain quad.</summary>
    void DrawSprite(Sprite? sprite, in Matrix3x2 toWorld, RectF localRect, Color color, in SpriteDrawOptions options);

    /// <summary>Draws one line of text whose top-left corner is at <paramref name="localTopLeft"/> (local space, y up).</summary>
    void DrawText(ReadOnlySpan<char> text, float fontSize, in Matrix3x2 toWorld, Vector2 localTopLeft, Color color);

    /// <summary>Restricts drawing to a world rectangle (intersected with the current one) until <see cref="PopClip"/>.</summary>
    void PushClip(RectF worldRect);
    void PopClip();
}

/// <summary>Text metrics, from the real fonts in the window and from a fixed model headless.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
    float LineHeight(float fontSize);
}

/// <summary>Draws nothing; measures the render pass's own cost without a window.</summary>
public sealed class NullRenderer : IRenderer
{
    public void DrawSprite(Sprite? sprite, in Matrix3x2 toWorld, RectF localRect, Color color, in SpriteDrawOptions options) { }
    public void DrawText(ReadOnlySpan<char> text, float fontSize, in Matrix3x2 toWorld, Vector2 localTopLeft, Color color) { }
    public void PushClip(RectF worldRect) { }
    public void PopClip() { }
}

/// <summary>
/// Headless text metrics: Latin characters are 0.55 em wide, CJK and other wide characters 1 em, lines 1.25 em.
/// Close enough to the real fonts that layouts wrap the same way in tests.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (var ch in text) w += (ch >= 0x2E80 ? 1f : ch == ' ' ? 0.3f : 0.55f) * fontSize;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
