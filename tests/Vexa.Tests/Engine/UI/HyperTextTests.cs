using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

/// <summary>
/// Links inside a laid-out text, headless: the fixed measurer makes Latin letters 22 wide, spaces 12 and lines 50
/// tall at size 40, so the glyph positions below are worked out by hand, not read back from the code.
/// </summary>
public class HyperTextTests
{
    /// <summary>Links every listed word at its first occurrence and records the clicks.</summary>
    sealed class WordLinks : HyperText
    {
        public readonly List<string> words = new();
        public readonly List<string> clicked = new();
        public static readonly Color LinkColor = new(0, 0, 1);

        public void Link(params string[] linked)
        {
            words.AddRange(linked);
            RebuildLinks();
        }

        protected override void AddLinks()
        {
            foreach (var w in words)
            {
                var at = text.IndexOf(w, StringComparison.Ordinal);
                if (at >= 0) AddLink(at, w.Length, LinkColor, clicked.Add);
            }
        }
    }

    const float X = 100, Y = 100;

    static WordLinks Text(UiTestScene s, string text, float width, params string[] links)
    {
        var label = s.Box("Text", null, X, Y, width, 200).AddComponent<WordLinks>();
        label.text = text;
        label.fontSize = 40;
        label.alignment = TextAnchor.UpperLeft;
        label.color = Color.black;
        label.Link(links);
        s.host.RunFrames(1);
        return label;
    }

    // "Read " is 100 wide, "Terms" 110, " or " 68, "Rules" 110; the line's glyphs stand from y 0 to 50.
    [Theory]
    [InlineData(155, 25, "Terms")]
    [InlineData(102, 2, "Terms")]
    [InlineData(208, 48, "Terms")]
    [InlineData(333, 25, "Rules")]
    [InlineData(244, 25, null)] // " or " between them
    [InlineData(50, 25, null)]  // plain text before
    [InlineData(155, 75, null)] // under the glyphs, still inside the text's rect
    public void A_click_on_a_links_glyphs_runs_it_and_a_click_beside_them_nothing(float x, float y, string? expected)
    {
        using var s = new UiTestScene();
        var label = Text(s, "Read Terms or Rules now", 1000, "Terms", "Rules");
        s.host.Tap(X + x, Y + y);
        Assert.Equal(expected == null ? [] : new[] { expected }, label.clicked);
    }

    [Fact]
    public void A_link_across_a_line_break_is_clickable_on_both_lines_and_a_single_keyboard_stop()
    {
        using var s = new UiTestScene();
        // "Read the User" (266) fills the 300 wide line; "Agreement" (198) starts the next one.
        var label = Text(s, "Read the User Agreement now", 300, "User Agreement");
        s.host.Tap(X + 222, Y + 25);
        s.host.Tap(X + 99, Y + 75);
        s.host.Tap(X + 230, Y + 75); // " now", after the link on the second line
        Assert.Equal(new[] { "User Agreement", "User Agreement" }, label.clicked);

        var stops = new List<Button>();
        s.ui.CollectFocusable(stops);
        var stop = Assert.Single(stops);
        s.host.PressKey(KeyCode.Tab);
        s.host.PressKey(KeyCode.Return);
        Assert.Same(stop, s.ui.focusedButton);
        Assert.Equal(3, label.clicked.Count);
    }

    [Fact]
    public void Links_are_drawn_in_their_colour_and_the_rest_in_the_texts()
    {
        using var s = new UiTestScene();
        Text(s, "Read Terms or Rules now", 1000, "Terms", "Rules", "Missing");
        var r = new RecordingRenderer();
        s.ui.Render(r);
        var pieces = r.calls.Where(c => c.kind == "text").ToArray();
        Assert.Equal(new[]
        {
            ("Read ", false, 0f), ("Terms", true, 100f), (" or ", false, 210f), ("Rules", true, 278f), (" now", false, 388f),
        }, pieces.Select(c => (c.text ?? "", c.color == WordLinks.LinkColor, c.localTopLeft.X - pieces[0].localTopLeft.X)).ToArray());
    }

    [Fact]
    public void The_links_follow_a_new_text_and_a_removal_takes_them_all()
    {
        using var s = new UiTestScene();
        var label = Text(s, "Read Terms or Rules now", 1000, "Terms", "Rules");
        label.text = "Rules first";
        s.host.RunFrames(1);
        Assert.Equal(1, label.linkCount);
        s.host.Tap(X + 55, Y + 25);
        s.host.Tap(X + 155, Y + 25); // where "Terms" was
        Assert.Equal(new[] { "Rules" }, label.clicked);

        label.RemoveLinks();
        s.host.Tap(X + 55, Y + 25);
        Assert.Equal(0, label.linkCount);
        Assert.Single(label.clicked);
    }
}
