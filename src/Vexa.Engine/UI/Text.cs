namespace Vexa.Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label: size, colour, alignment, wrapping and rich-text size and colour tags.</summary>
public partial class Text : Graphic, ILayoutElement
{
    public string text = "";
    public int fontSize = 40;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool supportRichText = true;
    /// <summary>Wrap lines at the rect's width (otherwise only explicit line breaks).</summary>
    public bool wrap = true;
    public float lineSpacing = 1f;

    TextLayout layout = new();
    static readonly FixedTextMeasurer fallbackMeasurer = new();

    public Text() { raycastTarget = false; }

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public float preferredWidth => Layout(rectTransform.rect.width).unwrappedWidth;

    /// <summary>Height of all lines at the rect's current width.</summary>
    public float preferredHeight => Layout(rectTransform.rect.width).totalHeight;

    /// <summary>Number of lines at the rect's current width.</summary>
    public int lineCount => Layout(rectTransform.rect.width).lines.Count;

    internal static ITextMeasurer Measurer => GameRuntime.TryCurrent?.textMeasurer ?? fallbackMeasurer;

    internal TextLayout Layout(float width)
    {
        layout.Update(text ?? "", supportRichText, fontSize, wrap ? width : float.PositiveInfinity, lineSpacing, Measurer);
        return layout;
    }

    internal protected override void Draw(IRenderer renderer, in Matrix3x2 toWorld)
    {
        var rect = rectTransform.rect;
        var l = Layout(rect.width);
        if (l.lines.Count == 0) return;
        var baseColor = grey ? Greyed(drawColor) : drawColor;
        float top = TopOfText(rect, l);
        foreach (var line in l.lines)
        {
            float left = LineLeft(rect, line);
            for (int r = line.firstRun; r < line.firstRun + line.runCount; r++)
            {
                var run = l.runs[r];
                var span = l.spans[run.span];
                var c = span.hasColor ? span.color.WithAlpha(span.color.a * baseColor.a) : baseColor;
                if (span.hasColor && grey) c = Greyed(c);
                if (c.a <= 0f) continue;
                // Runs of one line share a bottom edge, so a larger size rises above the smaller text.
                var pos = new Vector2(left + run.x, top - (line.height - span.lineHeight));
                DrawRun(renderer, toWorld, run.start, run.length, span.size, pos, c);
            }
            top -= line.height * lineSpacing;
        }
    }

    /// <summary>Draws one run of the text: the characters from <paramref name="start"/>, in one size and colour.</summary>
    internal virtual void DrawRun(IRenderer renderer, in Matrix3x2 toWorld, int start, int length, float size, Vector2 topLeft, Color color) =>
        renderer.DrawText(text.AsSpan(start, length), size, toWorld, topLeft, color);

    /// <summary>Where a caret after the last character goes: its bottom-left in local space and its height.</summary>
    internal void CaretAtEnd(out Vector2 bottomLeft, out float height)
    {
        var rect = rectTransform.rect;
        var l = Layout(rect.width);
        if (l.lines.Count == 0)
        {
            height = Measurer.LineHeight(fontSize);
            var emptyTop = rect.yMax - (rect.height - height) * VerticalFactor();
            bottomLeft = new Vector2(rect.x + rect.width * HorizontalFactor(), emptyTop - height);
            return;
        }
        float top = TopOfText(rect, l);
        for (int i = 0; i < l.lines.Count - 1; i++) top -= l.lines[i].height * lineSpacing;
        var last = l.lines[^1];
        height = last.height;
        bottomLeft = new Vector2(LineLeft(rect, last) + last.advance, top - height);
    }

    float LineLeft(RectF rect, in TextLine line) => rect.x + (rect.width - line.width) * HorizontalFactor();
    float TopOfText(RectF rect, TextLayout l) => rect.yMax - (rect.height - l.totalHeight) * VerticalFactor();
    float HorizontalFactor() => (int)alignment % 3 * 0.5f;
    float VerticalFactor() => (int)alignment / 3 * 0.5f;

    internal static Color Greyed(Color c)
    {
        var y = c.r * 0.299f + c.g * 0.587f + c.b * 0.114f;
        return new Color(y, y, y, c.a);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        layout = new TextLayout();
    }
}
