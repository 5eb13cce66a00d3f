namespace Vexa.Engine.UI;

public partial class Text
{
    /// <summary>
    /// The boxes the glyphs of a character range take up as laid out now, one per line the range touches, in local
    /// space: from the line's bottom edge up to the line height of the range's font size, and from the first glyph's
    /// pen position to the last one's advance. Characters of markup tags take no room; a range of nothing but tags
    /// or spaces lost at a line break adds no box.
    /// </summary>
    public void RangeRects(int start, int length, List<RectF> into)
    {
        into.Clear();
        var rect = rectTransform.rect;
        var l = Layout(rect.width);
        var measurer = Measurer;
        int end = start + length;
        float top = TopOfText(rect, l);
        foreach (var line in l.lines)
        {
            float left = LineLeft(rect, line), bottom = top - line.height;
            float xMin = float.PositiveInfinity, xMax = float.NegativeInfinity, yMax = bottom;
            for (int r = line.firstRun; r < line.firstRun + line.runCount; r++)
            {
                var run = l.runs[r];
                int from = Math.Max(start, run.start), to = Math.Min(end, run.start + run.length);
                if (from >= to) continue;
                var span = l.spans[run.span];
                float x0 = left + run.x + measurer.MeasureWidth(text.AsSpan(run.start, from - run.start), span.size);
                float x1 = x0 + measurer.MeasureWidth(text.AsSpan(from, to - from), span.size);
                xMin = MathF.Min(xMin, x0);
                xMax = MathF.Max(xMax, x1);
                yMax = MathF.Max(yMax, bottom + span.lineHeight);
            }
            if (xMax > xMin) into.Add(RectF.FromMinMax(new Vector2(xMin, bottom), new Vector2(xMax, yMax)));
            top -= line.height * lineSpacing;
        }
    }
}
