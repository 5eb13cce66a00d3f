using Raylib_cs;
using Vexa.Engine;
using Vexa.Raylib;
using Vexa.Tests.Engine.UI;

namespace Vexa.Tests.Desktop;

/// <summary>The window's key presses as the game sees them: from raylib's queue of presses, so taps between two frames count.</summary>
public class KeyFeedTests
{
    sealed class Window : IDisposable
    {
        public readonly UiTestScene s = new();
        public readonly List<string> clicks = new();
        public readonly HashSet<KeyboardKey> down = new();
        public readonly HashSet<KeyboardKey> repeating = new();

        public Window()
        {
            s.ButtonBox("A", null, 100, 100, 200, 150, () => clicks.Add("A"));
            s.ButtonBox("B", null, 400, 100, 200, 150, () => clicks.Add("B"));
            s.host.RunFrames(1);
        }

        /// <summary>Feeds what the window queued since the last frame and runs the frame; true when full screen toggles.</summary>
        public bool Frame(params KeyboardKey[] queued)
        {
            var toggle = KeyFeed.Feed(s.runtime.input, queued, down.Contains, repeating.Contains);
            s.host.RunFrames(1);
            return toggle;
        }

        public string? focused => s.ui.focusedButton?.name;
        public void Dispose() => s.Dispose();
    }

    [Fact]
    public void InstantTapsBetweenFramesAllMoveTheFocus()
    {
        using var w = new Window();
        w.Frame(KeyboardKey.Down);                    // pressed and released before the frame: up at both ends
        Assert.Equal("A", w.focused);
        w.Frame(KeyboardKey.Down, KeyboardKey.Down);  // two taps in one frame: one now, one in the next
        Assert.Equal("B", w.focused);
        w.Frame();
        Assert.Equal("A", w.focused);
        w.Frame(KeyboardKey.Enter);
        Assert.Equal(["A"], w.clicks);
    }

    [Fact]
    public void AHeldKeyIsHeldUntilItIsUpAndRepeatsOnlyWhereEditingNeedsIt()
    {
        using var w = new Window();
        var input = w.s.runtime.input;
        w.down.Add(KeyboardKey.Down);
        KeyFeed.Feed(input, [KeyboardKey.Down], w.down.Contains, w.repeating.Contains);
        Assert.True(input.GetKey(KeyCode.DownArrow));
        w.s.host.RunFrames(1);

        w.down.Add(KeyboardKey.Space);
        w.repeating.UnionWith([KeyboardKey.Down, KeyboardKey.Space]);
        KeyFeed.Feed(input, [], w.down.Contains, w.repeating.Contains);
        Assert.True(input.GetKeyDown(KeyCode.DownArrow)); // arrows repeat, for moving in a text
        Assert.False(input.GetKeyDown(KeyCode.Space));    // Space is no editing key: no press without a new one
        w.s.host.RunFrames(1);

        w.down.Clear();
        KeyFeed.Feed(input, [], w.down.Contains, w.repeating.Contains);
        Assert.False(input.GetKey(KeyCode.DownArrow));
        w.s.host.RunFrames(1);
    }

    [Theory]
    [InlineData(new[] { KeyboardKey.F11 }, false, true)]
    [InlineData(new[] { KeyboardKey.F11, KeyboardKey.F11 }, false, false)]  // two toggles: as it was
    [InlineData(new[] { KeyboardKey.Enter }, true, true)]                   // Alt+Enter
    [InlineData(new[] { KeyboardKey.Enter }, false, false)]                 // Enter alone is the game's
    public void TheWindowsFullScreenKeysToggleItAndNeverReachTheGame(KeyboardKey[] queued, bool altHeld, bool toggles)
    {
        using var w = new Window();
        w.Frame(KeyboardKey.Tab);
        if (altHeld) w.down.Add(KeyboardKey.LeftAlt);
        Assert.Equal(toggles, w.Frame(queued));
        Assert.Equal(altHeld || queued[0] == KeyboardKey.F11 ? [] : ["A"], w.clicks);
    }
}
