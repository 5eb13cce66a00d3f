/*
 * Plays wheel, drag, tap and keyboard input through the headless host and checks how scroll views
 * and input fields respond. LevelList builds a masked, scrollable grid of buttons, and Field
 * builds a text field with a placeholder and listeners that log its events. Both run one frame
 * before returning, so the tests start from a finished layout. Positions are in canvas units, with
 * y growing downwards from the top; World converts them where the host or the hit test wants world
 * points.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

public class ScrollAndInputTests
{
    /// <summary>A masked 1000-unit viewport over a two-column grid of 21 buttons (11 rows of 250 units).</summary>
    static (UiTestScene s, ScrollRect scroll, RectTransform content, List<int> clicks) LevelList()
    {
        var s = new UiTestScene(540, 960); // canvas scale 0.5: one canvas unit is half a pixel
        // The viewport covers canvas y 200 to 1200. The tests measure the content's top and bottom
        // against these two edges.
        var view = s.ImageBox("view", null, 40, 200, 1000, 1000).gameObject;
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        // The height of 100 is only a start: the fitter below replaces it with the grid's 11 * 200
        // + 10 * 50 = 2700.
        var content = s.Box("content", view, 0, 0, 1000, 100);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(400, 200);
        grid.spacing = new Vector2(100, 50);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content.transform;
        var clicks = new List<int>();
        // The copy in id matters: the lambdas would otherwise share i and all report 22 once the
        // loop is over. The 10 x 10 size gives way to the grid's cell size.
        for (int i = 0; i < 21; i++) { var id = i + 1; s.ButtonBox("item" + id, content, 0, 0, 10, 10, () => clicks.Add(id)); }
        s.host.RunFrames(1);
        return (s, scroll, content.transform, clicks);
    }

    [Fact]
    public void Wheel_scrolls_the_content_and_stops_at_the_ends()
    {
        var (s, scroll, content, _) = LevelList();
        // A variable from a deconstructed tuple cannot be declared with using, so this second name
        // disposes the scene when the test ends.
        using var _s = s;
        Assert.Equal(200, s.ui.CanvasRectOf(content).y, 2);
        var over = s.World(500, 500);
        s.host.ScrollWorld(over, -2); // towards the user: later rows come up
        Assert.Equal(200 - 2 * scroll.scrollSensitivity, s.ui.CanvasRectOf(content).y, 2);
        // The content can travel 2700 - 1000 = 1700 units. Repeating the wheel step is meant to
        // push well past that, so the result shows the stop and not the distance.
        for (int i = 0; i < 40; i++) s.host.ScrollWorld(over, -3);
        var contentHeight = 11 * 200 + 10 * 50;
        // The viewport's bottom is at 1200, so the content's top ends at 1200 - 2700 = -1500.
        Assert.Equal(1200 - contentHeight, s.ui.CanvasRectOf(content).y, 2); // bottom edges meet
        // The normalized position is 0 at the bottom and 1 at the top.
        Assert.Equal(0, scroll.verticalNormalizedPosition, 3);
        for (int i = 0; i < 40; i++) s.host.ScrollWorld(over, 3);
        Assert.Equal(200, s.ui.CanvasRectOf(content).y, 2);
        Assert.Equal(1, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_from_a_button_scrolls_without_clicking_and_the_mask_hides_rows_outside()
    {
        var (s, _, content, clicks) = LevelList();
        using var _s = s;
        // The drag starts on a button and moves up 400 units, taking the content's top from 200 to
        // -200.
        s.host.DragWorld(s.World(200, 1100), s.World(200, 700));
        Assert.Empty(clicks);
        // Rows are 250 apart, so the third begins at -200 + 500 = 300, and x 200 lies in the first
        // column, which runs from 40 to 440.
        Assert.Equal(200 - 400, s.ui.CanvasRectOf(content).y, 1);
        // Content top is now 200 units above the canvas; the third row (items 5, 6) sits under canvas y 300.
        Assert.Equal("item5", s.ui.HitTest(s.World(200, 300))?.name);
        s.host.Tap(200, 300);
        Assert.Equal(new[] { 5 }, clicks);
        // Item 3 is on screen at canvas y 150 but outside the viewport's mask.
        Assert.Null(s.ui.HitTest(s.World(200, 150)));
    }

    [Fact]
    public void Setting_the_position_beyond_the_end_is_clamped_by_the_layout_pass()
    {
        var (s, _, content, _) = LevelList();
        using var _s = s;
        // 10000 units up is far beyond the 1700 available. The assignment itself is not checked;
        // the clamped value is expected after the next frame.
        content.anchoredPosition = new Vector2(0, 10 * 250 * 4);
        s.host.RunFrames(1);
        Assert.Equal(1200 - (11 * 200 + 10 * 50), s.ui.CanvasRectOf(content).y, 2);
    }

    static (UiTestScene s, InputField field, Text label, List<string> changes, List<string> ends) Field()
    {
        var s = new UiTestScene();
        var go = s.ImageBox("field", null, 0, 0, 600, 100).gameObject;
        var label = s.Box("text", go, 0, 0, 600, 100).AddComponent<Text>();
        var hint = s.Box("hint", go, 0, 0, 600, 100).AddComponent<Text>();
        hint.text = "Enter code";
        var field = go.AddComponent<InputField>();
        field.textComponent = label;
        field.placeholder = hint;
        field.characterLimit = 6;
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        // Gives a test something to press outside the field.
        s.ImageBox("elsewhere", null, 0, 500, 100, 100);
        s.host.RunFrames(1);
        return (s, field, label, changes, ends);
    }

    [Fact]
    public void A_focused_field_takes_typed_characters_backspace_and_return()
    {
        var (s, field, label, changes, ends) = Field();
        using var _s = s;
        // Text typed without focus is dropped and raises no change: the list checked at the end
        // begins with "a<b>".
        s.host.TypeText("ab");
        Assert.Equal("", field.text); // not focused yet
        s.host.Click("Canvas/field");
        Assert.True(field.isFocused);
        s.host.TypeText("a<b>\u0001");
        Assert.Equal("a<b>", label.text);
        Assert.False(label.supportRichText);
        Assert.False(field.placeholder!.enabled);
        s.host.PressKey(KeyCode.Backspace);
        // "a<b" already takes three of the six characters allowed, so "xyz" fits and "123" is cut
        // off.
        s.host.TypeText("xyz123");
        Assert.Equal("a<bxyz", field.text);
        s.host.PressKey(KeyCode.Return);
        Assert.False(field.isFocused);
        // Each TypeText call or key raises one change with the resulting text, not one for each
        // character.
        Assert.Equal(new[] { "a<b>", "a<b", "a<bxyz" }, changes);
        Assert.Equal(new[] { "a<bxyz" }, ends);
    }

    [Theory]
    [InlineData("ab\u202Ec", "abc")] // right-to-left override
    [InlineData("\u202Aa\u202Bb\u202C", "ab")] // embeddings and their end
    [InlineData("a\u202Db", "ab")] // left-to-right override
    [InlineData("\u2066a\u2067b\u2068c\u2069", "abc")] // isolates
    [InlineData("a\u0007\u007F\u0085b", "ab")] // control characters
    [InlineData("a\u200Db", "a\u200Db")] // a joiner inside an emoji stays
    public void Typed_direction_overrides_and_control_characters_are_dropped(string typed, string kept)
    {
        var (s, field, label, _, _) = Field();
        using var _s = s;
        s.host.Click("Canvas/field");
        s.host.TypeText(typed);
        Assert.Equal(kept, field.text);
        Assert.Equal(kept, label.text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_the_caret_blinks_while_focused()
    {
        var (s, field, _, _, ends) = Field();
        using var _s = s;
        s.host.Click("Canvas/field");
        var caretFrames = 0;
        for (int i = 0; i < 60; i++)
        {
            // A fresh renderer for each frame keeps the caret of an earlier frame from being
            // counted again.
            var r = new RecordingRenderer();
            s.ui.Render(r);
            // The caret is recognised only by its colour, so nothing else drawn in the scene may
            // use caretColor.
            if (r.calls.Any(c => c.kind == "sprite" && c.color == field.caretColor)) caretFrames++;
            s.host.RunFrames(1);
        }
        // Visible in 20 to 40 of 60 frames rules out a caret that is always or never there,
        // without fixing the exact phase of the blink.
        Assert.InRange(caretFrames, 20, 40);
        s.host.Click("Canvas/elsewhere");
        Assert.False(field.isFocused);
        // Leaving the field reports the end of the edit even though nothing was typed.
        Assert.Equal(new[] { "" }, ends);
    }
}
