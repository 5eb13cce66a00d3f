using Raylib_cs;
using Vexa.Engine;

namespace Vexa.Raylib;

/// <summary>raylib keys for the game's key codes.</summary>
internal static class KeyMap
{
    /// <summary>Every game key with its raylib key, walked once a frame.</summary>
    public static readonly (KeyCode code, KeyboardKey key)[] keys = Build();

    /// <summary>Keys that repeat while held, for editing text.</summary>
    public static bool Repeats(KeyCode k) => k is KeyCode.Backspace or KeyCode.Delete or KeyCode.LeftArrow or KeyCode.RightArrow or KeyCode.UpArrow or KeyCode.DownArrow;

    static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) list.Add((k, KeyboardKey.A + (k - KeyCode.A)));
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) list.Add((k, KeyboardKey.Zero + (k - KeyCode.Alpha0)));
        list.Add((KeyCode.Space, KeyboardKey.Space));
        list.Add((KeyCode.Return, KeyboardKey.Enter));
        list.Add((KeyCode.Escape, KeyboardKey.Escape));
        list.Add((KeyCode.Backspace, KeyboardKey.Backspace));
        list.Add((KeyCode.Tab, KeyboardKey.Tab));
        list.Add((KeyCode.Delete, KeyboardKey.Delete));
        list.Add((KeyCode.LeftArrow, KeyboardKey.Left));
        list.Add((KeyCode.RightArrow, KeyboardKey.Right));
        list.Add((KeyCode.UpArrow, KeyboardKey.Up));
        list.Add((KeyCode.DownArrow, KeyboardKey.Down));
        list.Add((KeyCode.F1, KeyboardKey.F1));
        list.Add((KeyCode.F12, KeyboardKey.F12));
        list.Add((KeyCode.LeftShift, KeyboardKey.LeftShift));
        list.Add((KeyCode.RightShift, KeyboardKey.RightShift));
        for (var k = KeyCode.Keypad0; k <= KeyCode.Keypad9; k++) list.Add((k, KeyboardKey.Kp0 + (k - KeyCode.Keypad0)));
        list.Add((KeyCode.KeypadEnter, KeyboardKey.KpEnter));
        list.Add((KeyCode.PageUp, KeyboardKey.PageUp));
        list.Add((KeyCode.PageDown, KeyboardKey.PageDown));
        list.Add((KeyCode.Home, KeyboardKey.Home));
        list.Add((KeyCode.End, KeyboardKey.End));
        return list.ToArray();
    }
}
