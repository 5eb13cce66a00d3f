namespace Vexa.Engine.UI;

/// <summary>
/// Characters that never belong in a line of text the player types or reads from a service: the control
/// characters, and the bidirectional embeddings, overrides and isolates (U+202A–U+202E, U+2066–U+2069), which
/// show nothing themselves but turn the text after them around (U+202E shows "abc" as "cba").
/// </summary>
public static class InvisibleControls
{
    public static bool Is(char c) => char.IsControl(c) || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';
}
