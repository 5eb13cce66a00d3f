using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Services.History;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens.Progress;

/// <summary>
/// A line chart of one value per day, drawn with the game's own images and labels: axes, the value axis' top and
/// bottom figures, the first and last dates, dashed-free guide lines with their labels, and the line through the
/// days with a dot on each. Every plot replaces the previous one's pieces.
/// </summary>
public sealed class LineChart : Component
{
    /// <summary>The area inside the axes, in the chart's own space (its rect, less the margins).</summary>
    public RectTransform? plotArea;
    public Color lineColor = Theme.Secondary;
    /// <summary>Colours of the guide lines, one per guide in order.</summary>
    public Color[] guideColors = [Theme.StarOn];
    public const float LineWidth = 6, DotSize = 16;

    RectTransform? layer;

    /// <summary>The dots of the last plot, oldest first (for tests and hit areas).</summary>
    public readonly List<RectTransform> dots = new();

    /// <summary>
    /// Plots <paramref name="points"/> on the days <paramref name="from"/>..<paramref name="to"/>, with horizontal
    /// guide lines at <paramref name="guides"/> labelled by <paramref name="guideLabels"/>.
    /// </summary>
    public void Plot(IReadOnlyList<DayBest> points, DateOnly from, DateOnly to, int[] guides, string[] guideLabels)
    {
        if (plotArea == null) return;
        Clear();
        layer = UiKit.Stretch(plotArea, "Plot");
        var size = plotArea.rect.size;
        var top = 1;
        foreach (var p in points) top = Math.Max(top, p.score);
        foreach (var g in guides) top = Math.Max(top, g);
        top = NiceTop(top);
        var span = Math.Max(1, to.DayNumber - from.DayNumber);

        Vector2 At(DateOnly day, int value) => new(
            (day.DayNumber - from.DayNumber) / (float)span * size.X - size.X / 2,
            value / (float)top * size.Y - size.Y / 2);

        AxisLabel("Top", top.ToString(CultureInfo.InvariantCulture), new Vector2(-size.X / 2 - 14, size.Y / 2), TextAnchor.MiddleRight);
        AxisLabel("Zero", "0", new Vector2(-size.X / 2 - 14, -size.Y / 2), TextAnchor.MiddleRight);
        AxisLabel("From", DayText(from), new Vector2(-size.X / 2 + 60, -size.Y / 2 - 40), TextAnchor.MiddleCenter);
        AxisLabel("To", DayText(to), new Vector2(size.X / 2 - 60, -size.Y / 2 - 40), TextAnchor.MiddleCenter);
        for (int i = 0; i < guides.Length; i++)
        {
            var y = guides[i] / (float)top * size.Y - size.Y / 2;
            var color = guideColors[Math.Min(i, guideColors.Length - 1)];
            Segment("Guide" + i, new Vector2(-size.X / 2, y), new Vector2(size.X / 2, y), 3, color.WithAlpha(0.7f));
            var label = UiKit.Label(layer, "GuideLabel" + i, guideLabels[i], 24, color, new Vector2(90, 30), new Vector2(size.X / 2 - 55, y + 18), TextAnchor.MiddleRight);
            label.wrap = false;
        }
        for (int i = 1; i < points.Count; i++)
            Segment("Line" + i, At(points[i - 1].day, points[i - 1].score), At(points[i].day, points[i].score), LineWidth, lineColor);
        for (int i = 0; i < points.Count; i++)
        {
            var dot = UiKit.Image(layer, "Dot" + i, ArtPaths.Circle, lineColor, new Vector2(DotSize, DotSize), At(points[i].day, points[i].score));
            dots.Add(dot.rectTransform);
        }
    }

    /// <summary>Removes the plotted pieces (a hidden chart keeps none).</summary>
    public void Clear()
    {
        if (layer != null) Destroy(layer.gameObject);
        layer = null;
        dots.Clear();
    }

    /// <summary>The smallest of 5, 10, 15, 20, 25, 30, 40, 50, 60, 80, 100, … at or above <paramref name="value"/>.</summary>
    public static int NiceTop(int value)
    {
        int[] steps = [5, 10, 15, 20, 25, 30, 40, 50, 60, 80, 100];
        var scale = 1;
        while (true)
        {
            foreach (var s in steps)
                if (s * scale >= value) return s * scale;
            scale *= 10;
        }
    }

    static string DayText(DateOnly day) => day.Month.ToString(CultureInfo.InvariantCulture) + "/" + day.Day.ToString(CultureInfo.InvariantCulture);

    void AxisLabel(string name, string text, Vector2 at, TextAnchor align)
    {
        var label = UiKit.Label(layer!, name, text, 26, Theme.InkSoft, new Vector2(120, 34), at + (align == TextAnchor.MiddleRight ? new Vector2(-60, 0) : default), align);
        label.wrap = false;
    }

    /// <summary>A straight piece from <paramref name="a"/> to <paramref name="b"/>: a thin image turned to join them.</summary>
    void Segment(string name, Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        var rt = UiKit.Image(layer!, name, null, color, new Vector2(d.Length() + width * 0.5f, width), (a + b) / 2).rectTransform;
        rt.localRotation = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
    }
}
