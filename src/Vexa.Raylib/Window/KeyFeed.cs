using Raylib_cs;
using Vexa.Engine;

namespace Vexa.Raylib;

/// <summary>
/// Turns the keys the window saw since the last frame into the game's presses and releases. The presses come from
/// the window's queue of key presses, not from the key states: a key pressed and released between two frames is
/// up again at both, and at 30 frames a second quick taps fall between frames all the time.
/// </summary>
public static class KeyFeed
{
    /// <summary>
    /// Feeds <paramref name="pressed"/> (in the order they came) and then, for every game key, a press when it
    /// repeats while held (text editing keys) or a release when it is no longer down. The window's own keys (F11,
    /// Enter with Alt held) never reach the game. True when those keys asked for full screen to toggle.
    /// </summary>
    public static bool Feed(InputState input, ReadOnlySpan<KeyboardKey> pressed, Func<KeyboardKey, bool> isDown, Func<KeyboardKey, bool> repeated)
    {
        var altHeld = isDown(KeyboardKey.LeftAlt) || isDown(KeyboardKey.RightAlt);
        var toggles = 0;
        foreach (var key in pressed)
        {
            if (key == KeyboardKey.F11 || (altHeld && key == KeyboardKey.Enter)) { toggles++; continue; }
            if (KeyMap.CodeOf(key) is var code and not KeyCode.None) input.PressKey(code);
        }
        foreach (var (code, key) in KeyMap.keys)
        {
            if (KeyMap.Repeats(code) && repeated(key)) input.PressKey(code);
            if (!isDown(key)) input.ReleaseKey(code);
        }
        return toggles % 2 == 1;
    }
}
