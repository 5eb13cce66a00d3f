/*
 * Checks how a label breaks its text into lines and where it draws them, with fixed character
 * widths so that the expected numbers can be worked out by hand. Label builds a text element in
 * the test's own runtime, and LinesOf turns its layout back into strings. The drawing tests render
 * into a RecordingRenderer and compare the recorded positions, sizes and colours. The caching test
 * counts calls to the measurer to tell a kept layout from a rebuilt one.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

/// <summary>Line breaking and placement of labels. Headless metrics at size 20: Latin 11, space 6, CJK 20, line 25.</summary>
public class TextLayoutTests : IDisposable
{
    readonly GameRuntime runtime = new(1);

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The runtime is made current first because the GameObject constructor is not told which
    /// runtime it belongs to.
    /// </summary>
    Text Label(string text, float width, float height = 400, int fontSize = 20, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        runtime.MakeCurrent();
        var t = new GameObject("label").AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.rectTransform.sizeDelta = new Vector2(width, height);
        return t;
    }

    /// <summary>
    /// Runs index into the raw text, tags included, so joining their substrings gives the visible
    /// characters alone. A blank line has no runs and comes out as an empty string, and spaces at a
    /// line's end are trimmed before comparing.
    /// </summary>
    static List<string> LinesOf(Text t)
    {
        var layout = t.Layout(t.rectTransform.rect.width);
        var lines = new List<string>();
        foreach (var line in layout.lines)
        {
            var s = "";
            for (int r = line.firstRun; r < line.firstRun + line.runCount; r++)
                s += t.text.Substring(layout.runs[r].start, layout.runs[r].length);
            lines.Add(s.TrimEnd());
        }
        return lines;
    }

    /// <summary>
    /// At width 80, "aaa bbb" takes 33 + 6 + 33 = 72 and a third word would need 111, so it wraps.
    /// A word wider than the line is cut: four letters take 44 of 50, a fifth would need 55. The
    /// comma and the closing bracket may not begin a line and the opening bracket may not end one,
    /// so a neighbour moves down with them even where it would have fitted. Width 0 turns wrapping
    /// off.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 80, "aaa bbb|ccc")]
    [InlineData("aaa  bbb", 40, "aaa|bbb")]
    [InlineData("aaaaaaaaaa", 50, "aaaa|aaaa|aa")]
    [InlineData("x aaaaaaaaaa", 50, "x|aaaa|aaaa|aa")]
    [InlineData("一二三四五六七", 70, "一二三|四五六|七")]
    [InlineData("一二三，四", 60, "一二|三，四")]
    [InlineData("好（一）", 60, "好|（一）")]
    [InlineData("本次AD广告", 40, "本次|AD|广告")]
    [InlineData("a\n\nb", 500, "a||b")]
    [InlineData("a\n", 500, "a|")]
    [InlineData("ab<color=red>cd</color> ef", 50, "abcd|ef")]
    [InlineData("aaa bbb ccc", 0, "aaa bbb ccc")]
    public void Breaks_lines(string text, float width, string expected) =>
        Assert.Equal(expected, string.Join("|", LinesOf(Label(text, width))));

    [Fact]
    public void Without_wrap_only_line_breaks_count()
    {
        var t = Label("aaa bbb ccc\nd", 30);
        t.wrap = false;
        Assert.Equal(new[] { "aaa bbb ccc", "d" }, LinesOf(t));
    }

    [Fact]
    public void Preferred_size_is_the_unwrapped_width_and_the_wrapped_height()
    {
        // The width ignores wrapping: 33 + 6 + 33 = 72 for the first line, which is wider than the
        // second. The height does follow the width of 50, where "aaa bbb" splits in two.
        var t = Label("aaa bbb\nc  ", 50);
        Assert.Equal(72, t.preferredWidth, 3);
        Assert.Equal(3 * 25, t.preferredHeight, 3); // "aaa" | "bbb" | "c"
        t.lineSpacing = 2;
        Assert.Equal(3 * 50, t.preferredHeight, 3);
    }

    /// <summary>
    /// The rect is 200 x 100 around its centre with y up, so it spans -100 to 100 and -50 to 50.
    /// "ab" is 22 wide and 25 tall: right-aligned it starts at 100 - 22 = 78, and at the bottom its
    /// top edge is -50 + 25 = -25.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100, 50)]
    [InlineData(TextAnchor.MiddleCenter, -11, 12.5f)]
    [InlineData(TextAnchor.LowerRight, 78, -25)]
    [InlineData(TextAnchor.MiddleRight, 78, 12.5f)]
    public void Aligns_lines_in_the_rect(TextAnchor alignment, float x, float top)
    {
        var t = Label("ab", 200, 100, alignment: alignment);
        var r = new RecordingRenderer();
        t.Render(r, Matrix3x2.Identity, 1f);
        var call = Assert.Single(r.calls);
        Assert.Equal(new Vector2(x, top), call.localTopLeft);
    }

    [Fact]
    public void Mixed_sizes_share_the_line_bottom_and_line_spacing_spreads_lines()
    {
        var t = Label("<size=40>A</size>b\nc", 400);
        t.lineSpacing = 2;
        var r = new RecordingRenderer();
        t.Render(r, Matrix3x2.Identity, 1f);
        Assert.Equal(new[] { "A", "b", "c" }, r.calls.Select(c => c.text).ToArray());
        Assert.Equal(new Vector2(-200, 200), r.calls[0].localTopLeft);      // line 1 is 50 tall (size 40)
        // The first line's bottom is 200 - 50 = 150, and "b" is 25 tall, so its top is 175.
        Assert.Equal(new Vector2(-200 + 22, 175), r.calls[1].localTopLeft); // bottom-aligned with "A"
        Assert.Equal(40f, r.calls[0].fontSize);
        Assert.Equal(200 - 50 * 2, r.calls[2].localTopLeft.Y);
    }

    [Fact]
    public void Colour_tags_keep_the_fade_of_the_label()
    {
        // The tag replaces the hue but not the alpha: 0.5 from the label times 0.5 passed to
        // Render gives 0.25 for both runs.
        var t = Label("<color=red>r</color>w", 400);
        t.color = new Color(0, 0, 1, 0.5f);
        var r = new RecordingRenderer();
        t.Render(r, Matrix3x2.Identity, 0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.25f), r.calls[0].color);
        Assert.Equal(new Color(0, 0, 1, 0.25f), r.calls[1].color);
    }

    [Theory]
    [InlineData(RichTextTests.EnglishLetter, 900)]
    [InlineData(RichTextTests.ChineseLetter, 900)]
    [InlineData(RichTextTests.ChineseLetter, 333)]
    public void Thank_you_letter_keeps_every_character_within_the_width(string letter, float width)
    {
        var t = Label(letter, width, fontSize: 30);
        var lines = LinesOf(t);
        var layout = t.Layout(width);
        int body = 0;
        while (layout.lines[body].runCount > 0 && layout.runs[layout.lines[body].firstRun].span == 0) body++;
        // The loop above counted the leading lines that start in span 0, the size 38 title, and
        // stopped at the first line without runs. Testing runCount first keeps it from looking up
        // a run that an empty line does not have.
        Assert.True(body >= 1, "the title comes first");
        Assert.Equal(0, layout.lines[body].runCount); // the blank line under the title
        Assert.Equal(38f, layout.spans[0].size);
        Assert.All(layout.lines, l => Assert.True(l.width <= width + 0.01f, $"line of width {l.width}"));
        var visible = letter.Replace("<size=38>", "").Replace("</size>", "").Replace("<color=red>", "").Replace("</color>", "");
        // Spaces are removed on both sides because LinesOf trims line ends, and line breaks
        // because they belong to no run.
        Assert.Equal(visible.Replace("\n", "").Replace(" ", ""), string.Concat(lines).Replace(" ", ""));

        var r = new RecordingRenderer();
        t.Render(r, Matrix3x2.Identity, 1f);
        var red = string.Concat(r.calls.Where(c => c.color == Color.red).Select(c => c.text));
        Assert.Equal(letter == RichTextTests.ChineseLetter ? "广告无需观看直接获得" : "", red);
    }

    /// <summary>
    /// Passes calls on to the fixed metrics and counts them, so an unchanged count shows that
    /// nothing was measured again.
    /// </summary>
    sealed class CountingMeasurer : ITextMeasurer
    {
        readonly FixedTextMeasurer inner = new();
        public int calls;
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) { calls++; return inner.MeasureWidth(text, fontSize); }
        public float LineHeight(float fontSize) { calls++; return inner.LineHeight(fontSize); }
    }

    [Fact]
    public void Layout_is_rebuilt_only_when_text_size_or_width_change()
    {
        var measurer = new CountingMeasurer();
        runtime.textMeasurer = measurer;
        var t = Label("aaa bbb ccc", 80);
        var r = new RecordingRenderer();
        t.Render(r, Matrix3x2.Identity, 1);
        var afterFirst = measurer.calls;
        for (int i = 0; i < 5; i++) t.Render(r, Matrix3x2.Identity, 1);
        t.text = string.Concat("aaa bbb ", "ccc"); // equal text in a new string
        t.Render(r, Matrix3x2.Identity, 1);
        Assert.Equal(afterFirst, measurer.calls);

        // All three words need 111 units, so at width 500 the two lines become one. Reading
        // lineCount is what asks for the new layout.
        t.rectTransform.sizeDelta = new Vector2(500, 400);
        Assert.Equal(1, t.lineCount);
        t.fontSize = 10;
        Assert.Equal(1, t.lineCount);
        Assert.True(measurer.calls > afterFirst);
    }
}
