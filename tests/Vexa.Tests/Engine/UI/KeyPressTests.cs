/*
 * Feeds key presses and releases straight into the input state, then steps the host frame by frame
 * and checks what the UI did with them. Each test builds a Row, whose three buttons log their
 * names in clicks and whose focused property shows where the keyboard focus stands. Presses made
 * between frames wait in the input state until a frame takes them, so the order of PressKey,
 * ReleaseKey and Frame is what is being tested.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.UI;

/// <summary>Every key press reaches the game, however quickly it was released and however many came between two frames.</summary>
public class KeyPressTests
{
    /// <summary>Three buttons in a row; the focus walks them with the arrows.</summary>
    sealed class Row : IDisposable
    {
        public readonly UiTestScene s = new();
        public readonly List<string> clicks = new();

        public Row()
        {
            foreach (var (name, x) in new[] { ("A", 100f), ("B", 400f), ("C", 700f) })
                s.ButtonBox(name, null, x, 100, 200, 150, () => clicks.Add(name));
            s.host.RunFrames(1);
        }

        public InputState input => s.runtime.input;
        public string? focused => s.ui.focusedButton?.name;
        public void Frame() => s.host.RunFrames(1);
        public void Dispose() => s.Dispose();
    }

    [Fact]
    public void AKeyPressedAndReleasedBetweenTwoFramesIsPressedInTheNextFrame()
    {
        using var row = new Row();
        row.input.PressKey(KeyCode.DownArrow);
        row.input.ReleaseKey(KeyCode.DownArrow);
        // The press is still reported after the release, while GetKey already follows the key's
        // real state. The frame below uses the press up, so GetKeyDown is false afterwards.
        Assert.True(row.input.GetKeyDown(KeyCode.DownArrow));
        Assert.False(row.input.GetKey(KeyCode.DownArrow));
        row.Frame();
        Assert.Equal("A", row.focused);
        Assert.False(row.input.GetKeyDown(KeyCode.DownArrow));
    }

    [Theory]
    [InlineData(2, new[] { "A", "B", "B" })]       // the first press shows the ring, the second moves it, one a frame
    [InlineData(3, new[] { "A", "B", "C", "C" })]
    public void PressesOfOneKeyBetweenTwoFramesAreCarriedIntoTheFramesAfter(int presses, string[] focusAfterEachFrame)
    {
        using var row = new Row();
        // No frame runs inside this loop, so the presses pile up. With two, the frames give A,
        // then B, then B again: the extra last frame shows that no press is left over.
        for (int i = 0; i < presses; i++) { row.input.PressKey(KeyCode.RightArrow); row.input.ReleaseKey(KeyCode.RightArrow); }
        var seen = new List<string?>();
        foreach (var _ in focusAfterEachFrame) { row.Frame(); seen.Add(row.focused); }
        Assert.Equal(focusAfterEachFrame, seen);
    }

    [Fact]
    public void TwoQuickEntersPressTheFocusedButtonTwice()
    {
        using var row = new Row();
        row.s.host.PressKey(KeyCode.Tab);
        // Both Enters go in before the next frame, with A already focused by the Tab.
        row.input.PressKey(KeyCode.Return);
        row.input.ReleaseKey(KeyCode.Return);
        row.input.PressKey(KeyCode.Return);
        row.input.ReleaseKey(KeyCode.Return);
        // Three frames for two presses leave one spare, in which a repeated press would add a
        // third click.
        row.s.host.RunFrames(3);
        Assert.Equal(["A", "A"], row.clicks);
    }

    [Fact]
    public void DifferentKeysInOneFrameAllCountInThatFrame()
    {
        using var row = new Row();
        // Shift is never released, so it is held in both frames. A Tab carried into the second
        // would move the focus back from C to B.
        row.input.PressKey(KeyCode.LeftShift);
        row.input.PressKey(KeyCode.Tab);
        row.input.ReleaseKey(KeyCode.Tab);
        Assert.True(row.input.shiftHeld);
        row.Frame();
        Assert.Equal("C", row.focused); // Shift+Tab from nowhere: the last button
        row.Frame();
        Assert.Equal("C", row.focused); // nothing carried
    }
}
