using System.Globalization;
using System.Text;

namespace Vexa.Desktop.Scripting;

/// <summary>
/// Script text as error messages show it: a script may hold anything (a huge line, terminal escape sequences),
/// and none of it may flood or drive the terminal the message lands on.
/// </summary>
public static class ScriptText
{
    /// <summary>Characters of a script's text a message quotes.</summary>
    public const int QuotedLength = 80;

    /// <summary>Characters of a whole message detail (system messages carry paths).</summary>
    public const int DetailLength = 240;

    /// <summary>'<paramref name="text"/>': its first <see cref="QuotedLength"/> characters, control characters escaped, "…" when cut.</summary>
    public static string Quote(string text) => $"'{Shorten(text, QuotedLength)}'";

    /// <summary>The first <paramref name="length"/> characters, control characters escaped as \xNN, "…" when cut.</summary>
    public static string Shorten(string text, int length)
    {
        var cut = text.Length > length;
        var shown = cut ? text[..length] : text;
        var b = new StringBuilder(shown.Length + 8);
        foreach (var c in shown)
        {
            if (char.IsControl(c)) b.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}");
            else b.Append(c);
        }
        if (cut) b.Append('…');
        return b.ToString();
    }
}
