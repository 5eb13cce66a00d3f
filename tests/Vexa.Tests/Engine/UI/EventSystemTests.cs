/*
 * Checks which object receives pointer events and how buttons show their state. Each test builds a
 * UiTestScene from boxes given as x, y, width and height, feeds moves, presses and releases to the
 * runtime's input, and runs frames so that the event system handles them. Results are read from
 * HitTest, click callbacks, image tints or the event lists of EventRecorder components. Input
 * takes effect only when a frame runs, so the number of frames between two input calls is part of
 * what a test checks.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

/// <summary>Pointer routing through the real input path: the host feeds the pointer, the frame loop routes it.</summary>
public class EventSystemTests
{
    /// <summary>
    /// Ways to take the top button out of the hit test, one at a time; None is the control case in
    /// which it does get the click.
    /// </summary>
    public enum Obstruction { None, Inactive, GraphicDisabled, NotRaycastTarget, GroupDoesNotBlock, OutsideMask }

    [Theory]
    [InlineData(Obstruction.None, "top")]
    [InlineData(Obstruction.Inactive, "bottom")]
    [InlineData(Obstruction.GraphicDisabled, "bottom")]
    [InlineData(Obstruction.NotRaycastTarget, "bottom")]
    [InlineData(Obstruction.GroupDoesNotBlock, "bottom")]
    [InlineData(Obstruction.OutsideMask, "bottom")]
    public void The_topmost_hit_graphic_gets_the_click(Obstruction obstruction, string expected)
    {
        using var s = new UiTestScene();
        var clicked = new List<string>();
        s.ButtonBox("bottom", null, 100, 100, 400, 400, () => clicked.Add("bottom"));
        // The top button sits under a mask that covers only the left half of the click area.
        var mask = s.Box("mask", null, 0, 0, obstruction == Obstruction.OutsideMask ? 250 : 1080, 1920);
        // Spans 200 to 400 on both axes, inside the bottom button's 100 to 500, so the point (300,
        // 300) lies on both. A mask 250 wide ends left of that point and one 1080 wide includes
        // it.
        var top = s.ButtonBox("top", mask, 200, 200, 200, 200, () => clicked.Add("top"));
        mask.AddComponent<RectMask2D>();
        switch (obstruction)
        {
            case Obstruction.Inactive: top.gameObject.SetActive(false); break;
            case Obstruction.GraphicDisabled: top.GetComponent<Image>()!.enabled = false; break;
            case Obstruction.NotRaycastTarget: top.GetComponent<Image>()!.raycastTarget = false; break;
            case Obstruction.GroupDoesNotBlock: mask.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
        }
        s.host.RunFrames(1);
        var point = s.World(300, 300);
        Assert.Equal(expected, s.ui.HitTest(point)?.name);
        // Repeats the check with a real click, so that the answer of HitTest and the routing of
        // events cannot drift apart unnoticed.
        s.host.ClickWorld(point);
        Assert.Equal(new[] { expected }, clicked);
    }

    [Fact]
    public void Later_siblings_and_higher_sorting_canvases_are_on_top()
    {
        using var s = new UiTestScene();
        s.ButtonBox("first", null, 0, 0, 500, 500);
        s.ButtonBox("second", null, 0, 0, 500, 500);
        s.host.RunFrames(1);
        Assert.Equal("second", s.ui.HitTest(s.World(100, 100))?.name);

        var overlay = s.NewCanvas("Overlay", sortingOrder: 5);
        // Created last but sorted lowest, so creation order alone would give the wrong winner.
        var under = s.NewCanvas("Under", sortingOrder: -1);
        s.ButtonBox("overlayButton", overlay, 0, 0, 200, 200);
        s.ButtonBox("underButton", under, 0, 0, 1000, 1000);
        s.host.RunFrames(1);
        // All four buttons cover (100, 100). At (300, 300) the overlay's 200 wide button is out of
        // reach, and at (700, 700) only the 1000 wide one is left.
        Assert.Equal("overlayButton", s.ui.HitTest(s.World(100, 100))?.name);
        Assert.Equal("second", s.ui.HitTest(s.World(300, 300))?.name);
        Assert.Equal("underButton", s.ui.HitTest(s.World(700, 700))?.name);
    }

    [Fact]
    public void Hit_test_names_the_handling_ancestor_of_a_plain_graphic()
    {
        using var s = new UiTestScene();
        var button = s.ButtonBox("button", null, 0, 0, 500, 500);
        s.ImageBox("icon", button.gameObject, 10, 10, 100, 100);
        s.ImageBox("blocker", null, 600, 0, 100, 100);
        s.host.RunFrames(1);
        // The icon handles no clicks itself, so the hit is reported as the button above it in the
        // hierarchy. The blocker has no such ancestor and is reported under its own name, and an
        // empty spot gives null.
        Assert.Equal("button", s.ui.HitTest(s.World(50, 50))?.name);
        Assert.Equal("blocker", s.ui.HitTest(s.World(650, 50))?.name);
        Assert.Null(s.ui.HitTest(s.World(900, 900)));
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_object()
    {
        using var s = new UiTestScene();
        int a = 0, b = 0;
        s.ButtonBox("a", null, 0, 0, 300, 300, () => a++);
        s.ButtonBox("b", null, 500, 0, 300, 300, () => b++);
        var input = s.runtime.input;
        // Press and Release each run a frame of their own, so the event system sees the two as
        // separate steps.
        void Press(Vector2 at) { input.MovePointer(at); input.PressPointer(); s.host.RunFrames(1); }
        void Release(Vector2 at) { input.MovePointer(at); input.ReleasePointer(); s.host.RunFrames(1); }

        // The first release lands on empty space and the second on b, which spans 500 to 800.
        // Neither button may count a click, not even the one under the release.
        Press(s.World(100, 100)); Release(s.World(1000, 1000));
        Press(s.World(100, 100)); Release(s.World(600, 100));
        Assert.Equal((0, 0), (a, b));

        // Leaving the button while holding does not cancel the press: the pointer spends two
        // frames outside, comes back and still clicks.
        Press(s.World(100, 100)); input.MovePointer(s.World(1000, 1000)); s.host.RunFrames(2); Release(s.World(150, 150));
        Assert.Equal((1, 0), (a, b));

        s.host.Click("Canvas/b");
        Assert.Equal((1, 1), (a, b));
    }

    /// <summary>
    /// Three ways to stop a button from clicking: on the button itself, through a CanvasGroup on
    /// its parent, or by switching the component off.
    /// </summary>
    public enum Disabling { NotInteractable, GroupNotInteractable, ComponentDisabled }

    [Theory]
    [InlineData(Disabling.NotInteractable)]
    [InlineData(Disabling.GroupNotInteractable)]
    [InlineData(Disabling.ComponentDisabled)]
    public void A_disabled_button_does_not_click_and_shows_it(Disabling how)
    {
        using var s = new UiTestScene();
        int clicks = 0;
        var panel = s.Box("panel", null, 0, 0, 1080, 1920);
        var button = s.ButtonBox("b", panel, 0, 0, 300, 300, () => clicks++);
        switch (how)
        {
            case Disabling.NotInteractable: button.interactable = false; break;
            case Disabling.GroupNotInteractable: panel.AddComponent<CanvasGroup>().interactable = false; break;
            case Disabling.ComponentDisabled: button.enabled = false; break;
        }
        s.host.Click("Canvas/panel/b");
        Assert.Equal(0, clicks);
        var tint = button.GetComponent<Image>()!.tint;
        // Only the two non-interactable cases show disabledColor. With the component switched off
        // the image is left with a plain white tint.
        Assert.Equal(how == Disabling.ComponentDisabled ? Color.white : button.colors.disabledColor, tint);
    }

    [Fact]
    public void Tints_follow_hover_and_press_without_touching_the_colour()
    {
        using var s = new UiTestScene();
        var button = s.ButtonBox("b", null, 0, 0, 300, 300);
        var image = button.GetComponent<Image>()!;
        image.color = Color.yellow;
        var input = s.runtime.input;
        input.MovePointer(s.World(100, 100));
        s.host.RunFrames(1);
        Assert.Equal(button.colors.highlightedColor, image.tint);
        input.PressPointer();
        s.host.RunFrames(1);
        Assert.Equal(button.colors.pressedColor, image.tint);
        Assert.True(button.isPressed);
        // Release and departure fall in the same frame, so the tint goes from pressed to normal
        // with no highlighted frame checked between.
        input.ReleasePointer();
        input.MovePointer(s.World(900, 900));
        s.host.RunFrames(1);
        Assert.Equal(button.colors.normalColor, image.tint);
        // The state colours go to tint alone, so the colour set on the image outlasts every state
        // change.
        Assert.Equal(Color.yellow, image.color);
    }

    [Fact]
    public void After_a_click_the_hover_tint_waits_until_the_pointer_moves()
    {
        // A click that re-deals the button's content (an answer tile's next question) under a still pointer must
        // not leave the new content looking pointed at.
        using var s = new UiTestScene();
        var image = s.ButtonBox("b", null, 0, 0, 300, 300).GetComponent<Image>()!;
        var button = image.GetComponent<Button>()!;
        var input = s.runtime.input;
        input.MovePointer(s.World(100, 100));
        s.host.RunFrames(1);
        input.PressPointer();
        s.host.RunFrames(1);
        input.ReleasePointer();
        // The pointer still rests on the button during these three frames, yet the tint has to be
        // normal, not highlighted.
        s.host.RunFrames(3);
        Assert.Equal(button.colors.normalColor, image.tint);

        // A move of 10 units that stays inside the button is enough to bring the hover tint back.
        input.MovePointer(s.World(110, 100));
        s.host.RunFrames(1);
        Assert.Equal(button.colors.highlightedColor, image.tint);
        // Pressing again without moving shows the press at once.
        input.PressPointer();
        s.host.RunFrames(1);
        Assert.Equal(button.colors.pressedColor, image.tint);
        input.ReleasePointer();
        s.host.RunFrames(1);
        Assert.Equal(button.colors.normalColor, image.tint);
    }

    [Fact]
    public void A_button_that_appears_under_a_still_pointer_shows_no_hover_until_the_pointer_moves()
    {
        // A level's tiles are dealt where the pointer rested after the click that started the level.
        using var s = new UiTestScene();
        var image = s.ButtonBox("b", null, 0, 0, 300, 300).GetComponent<Image>()!;
        var button = image.GetComponent<Button>()!;
        button.gameObject.SetActive(false);
        var input = s.runtime.input;
        input.MovePointer(s.World(100, 100));
        // Lets the move be handled while the button is still inactive, so that its later
        // appearance is the only change under the pointer.
        s.host.RunFrames(2);

        button.gameObject.SetActive(true);
        s.host.RunFrames(3);
        Assert.Equal(button.colors.normalColor, image.tint);

        // Moves only 4 units and stays on the button, so the highlight comes from the movement and
        // not from entering its area.
        input.MovePointer(s.World(104, 100));
        s.host.RunFrames(1);
        Assert.Equal(button.colors.highlightedColor, image.tint);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_object_and_its_ancestors()
    {
        using var s = new UiTestScene();
        var outer = s.ImageBox("outer", null, 0, 0, 500, 500).gameObject;
        var inner = s.ImageBox("inner", outer, 0, 0, 100, 100).gameObject;
        var outerLog = outer.AddComponent<EventRecorder>().events;
        var innerLog = inner.AddComponent<EventRecorder>().events;
        var input = s.runtime.input;
        // The three points lie on inner and outer, then on outer alone, then on neither. Outer
        // contains inner, so moving from inner to outer ends only inner's hover, and outer must
        // not log a second enter.
        input.MovePointer(s.World(50, 50)); s.host.RunFrames(1);
        input.MovePointer(s.World(300, 300)); s.host.RunFrames(1);
        input.MovePointer(s.World(900, 900)); s.host.RunFrames(1);
        Assert.Equal(new[] { "enter", "exit" }, innerLog);
        Assert.Equal(new[] { "enter", "exit" }, outerLog);
    }

    [Fact]
    public void A_destroyed_object_receives_nothing_more()
    {
        using var s = new UiTestScene();
        var target = s.ImageBox("target", null, 0, 0, 300, 300).gameObject;
        // The test keeps the list itself, so it can still be read once the object and its recorder
        // are destroyed.
        var log = target.AddComponent<EventRecorder>().events;
        var input = s.runtime.input;
        input.MovePointer(s.World(100, 100));
        input.PressPointer();
        s.host.RunFrames(1);
        // The object is destroyed while both hovered and pressed. The release and the move away
        // that follow would otherwise add "up" and "exit" to the log.
        GameObject.Destroy(target);
        s.host.RunFrames(1);
        input.ReleasePointer();
        input.MovePointer(s.World(900, 900));
        s.host.RunFrames(2);
        Assert.Equal(new[] { "enter", "down" }, log);
    }

    [Fact]
    public void Pointer_up_goes_to_the_pressed_object_even_when_released_elsewhere()
    {
        using var s = new UiTestScene();
        var a = s.ImageBox("a", null, 0, 0, 300, 300).gameObject.AddComponent<EventRecorder>().events;
        var b = s.ImageBox("b", null, 500, 0, 300, 300).gameObject.AddComponent<EventRecorder>().events;
        var input = s.runtime.input;
        input.MovePointer(s.World(100, 100)); input.PressPointer(); s.host.RunFrames(1);
        // The move and the release share one frame, and a must log its exit before its up. The
        // object under the release gets only the enter, because the press did not begin on it.
        input.MovePointer(s.World(600, 100)); input.ReleasePointer(); s.host.RunFrames(1);
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, a);
        Assert.Equal(new[] { "enter" }, b);
    }
}
