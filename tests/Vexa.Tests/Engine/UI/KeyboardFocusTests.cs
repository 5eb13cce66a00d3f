/*
 * Checks keyboard navigation between buttons: the order focus takes, what pressing a key on the
 * focused button does, and when focus is hidden or lost. Each test builds a Board, sends keys
 * through its host and reads the focused button, the visible flag or the recorded clicks. Focus
 * and its visibility are separate states, since the mouse can hide the ring without forgetting the
 * button. Changes to the scene need a frame to run before the focus reflects them.
 */
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

public class KeyboardFocusTests
{
    /// <summary>
    /// Buttons in a scrambled build order: two rows (the second a little off the first's line) and a third row
    /// behind an overlay card, plus an inactive and a non-interactable button, which focus skips.
    /// </summary>
    sealed class Board : IDisposable
    {
        public readonly UiTestScene s = new();
        public readonly Dictionary<string, Button> buttons = new();
        public readonly List<string> clicks = new();

        /// <summary>
        /// The build order differs from the reading order, so a walk in creation order would fail
        /// the tests. With the overlay on, its raycast target spans y 1000 to 1920 and blocks
        /// Covered, which lies at 1200 to 1350.
        /// </summary>
        public Board(bool overlay)
        {
            Add("B", 400, 100);
            Add("C", 700, 110);
            Add("A", 100, 90);
            Add("E", 400, 400);
            Add("D", 100, 400);
            Add("Hidden", 700, 400).gameObject.SetActive(false);
            Add("Off", 700, 420).interactable = false;
            Add("Covered", 100, 1200);
            if (overlay) s.ImageBox("Overlay", null, 0, 1000, 1080, 920).raycastTarget = true;
            s.host.RunFrames(1);
        }

        Button Add(string name, float x, float y)
        {
            var b = s.ButtonBox(name, null, x, y, 200, 150, () => clicks.Add(name));
            buttons[name] = b;
            return b;
        }

        public string? Focused => s.ui.focusedButton?.name;
        public void Dispose() => s.Dispose();
    }

    /// <summary>
    /// A, B and C count as one row although their tops are at 90, 100 and 110. The sixth Tab wraps
    /// from E to A. Right and Down both step forward, Left and Up both step back, so Down from E
    /// reaches A.
    /// </summary>
    [Fact]
    public void TabAndTheArrowsWalkTheReachableButtonsInReadingOrderAndWrap()
    {
        using var b = new Board(overlay: true);
        var order = new List<string?>();
        for (int i = 0; i < 6; i++)
        {
            b.s.host.PressKey(KeyCode.Tab);
            order.Add(b.Focused);
        }
        Assert.Equal(["A", "B", "C", "D", "E", "A"], order);
        Assert.True(b.s.ui.focusVisible);

        b.s.host.PressKey(KeyCode.Tab, KeyCode.LeftShift);
        Assert.Equal("E", b.Focused);
        b.s.host.PressKey(KeyCode.UpArrow);
        Assert.Equal("D", b.Focused);
        b.s.host.PressKey(KeyCode.RightArrow);
        b.s.host.PressKey(KeyCode.DownArrow);
        Assert.Equal("A", b.Focused);
        b.s.host.PressKey(KeyCode.LeftArrow);
        Assert.Equal("E", b.Focused);
    }

    [Fact]
    public void WithoutTheOverlayTheButtonBelowJoinsTheOrder()
    {
        using var b = new Board(overlay: false);
        for (int i = 0; i < 6; i++) b.s.host.PressKey(KeyCode.Tab);
        Assert.Equal("Covered", b.Focused);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.KeypadEnter)]
    [InlineData(KeyCode.Space)]
    public void EnterAndSpacePressTheFocusedButtonThroughTheClickPath(KeyCode key)
    {
        using var b = new Board(overlay: true);
        var events = b.buttons["B"].gameObject.AddComponent<EventRecorder>();
        b.s.host.PressKey(key); // no ring yet: nothing to press
        b.s.host.PressKey(KeyCode.Tab);
        b.s.host.PressKey(KeyCode.Tab);
        // The key goes down on the input directly and stays down until ReleaseKey, so the held
        // state can be checked after the click has already fired.
        b.s.runtime.input.PressKey(key);
        b.s.host.RunFrames(1);
        Assert.Equal(["B"], b.clicks);
        Assert.Equal(["down", "up", "click"], events.events);
        Assert.True(b.buttons["B"].isPressed); // drawn pressed while the key is held
        b.s.runtime.input.ReleaseKey(key);
        // The pressed look may outlast the release, so several frames run before it is checked.
        b.s.host.RunFrames(8);
        Assert.False(b.buttons["B"].isPressed);
    }

    [Fact]
    public void TheMouseHidesTheRingAndTheNextKeyShowsItWhereItWas()
    {
        using var b = new Board(overlay: true);
        b.s.host.PressKey(KeyCode.Tab);
        b.s.host.PressKey(KeyCode.Tab);
        // The point lies on no button; the movement alone hides the ring.
        b.s.runtime.input.MovePointer(b.s.World(900, 900));
        b.s.host.RunFrames(1);
        Assert.False(b.s.ui.focusVisible);
        b.s.host.PressKey(KeyCode.Return);
        Assert.Empty(b.clicks);
        // This Tab reveals the ring at B instead of moving on to C.
        b.s.host.PressKey(KeyCode.Tab);
        Assert.Equal("B", b.Focused);
        Assert.True(b.s.ui.focusVisible);
    }

    [Fact]
    public void AFocusedButtonThatGoesAwayOrIsCoveredLosesTheFocus()
    {
        using var b = new Board(overlay: true);
        b.s.host.PressKey(KeyCode.Tab);
        // Deactivating the focused button clears the focus at the next frame, without passing it
        // to a neighbour. The following Tab finds B, now the first reachable button.
        b.buttons["A"].gameObject.SetActive(false);
        b.s.host.RunFrames(1);
        Assert.Null(b.s.ui.focusedButton);
        b.s.host.PressKey(KeyCode.Tab);
        Assert.Equal("B", b.Focused);
        // The dialog spans the whole 1080 by 1920 canvas, so it covers B and leaves nothing
        // focused.
        b.s.ImageBox("Dialog", null, 0, 0, 1080, 1920).raycastTarget = true;
        b.s.host.RunFrames(1);
        Assert.Null(b.s.ui.focusedButton);
        Assert.False(b.s.ui.focusVisible);
    }

    [Fact]
    public void NavigationOffLeavesTheKeysToTheGame()
    {
        using var b = new Board(overlay: true);
        b.s.ui.keyboardNavigation = false;
        b.s.host.PressKey(KeyCode.Tab);
        Assert.Null(b.s.ui.focusedButton);
    }
}
