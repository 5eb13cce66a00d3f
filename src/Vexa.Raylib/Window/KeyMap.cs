using Raylib_cs;
using Vexa.Engine;

namespace Vexa.Raylib;

/// <summary>raylib keys for the game's key codes.</summary>
internal static class KeyMap
{
    /// <summary>Every game key with its raylib key, walked once a frame.</summary>
    public static readonly (KeyCode code, KeyboardKey key)[] keys = Build();

    /// <summary>Game keys by raylib key value (None for keys the game does not use).</summary>
    static readonly KeyCode[] codes = BuildCodes();

    /// <summary>The game's key for a raylib key; None for keys the game does not use.</summary>
    public static KeyCode CodeOf(KeyboardKey key) => (uint)key < (uint)codes.Length ? codes[(int)key] : KeyCode.None;

    /// <summary>Keys that repeat while held, for editing text.</summary>
    public static bool Repeats(KeyCode k) => k is KeyCode.Backspace or KeyCode.Delete or KeyCode.LeftArrow or KeyCode.RightArrow or KeyCode.UpArrow or KeyCode.DownArrow;

    static KeyCode[] BuildCodes()
    {
        var table = new KeyCode[keys.Max(static k => (int)k.key) + 1];
        foreach (var (code, key) in keys) table[(int)key] = code;
        return table;
    }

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
