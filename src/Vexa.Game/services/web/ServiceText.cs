using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vexa.Game.Services;

/// <summary>Text that comes from an outside service, made fit to show to the player.</summary>
public static partial class ServiceText
{
    /// <summary>Longest service text shown in a fly tip, in characters as the player sees them.</summary>
    public const int MaxTipLength = 40;

    [GeneratedRegex("<[^<>]*>", RegexOptions.CultureInvariant)]
    private static partial Regex Markup();

    /// <summary>
    /// <paramref name="text"/> without markup tags (our labels would apply them), with line breaks and other
    /// whitespace runs as one space, and cut to <see cref="MaxTipLength"/> characters with an ellipsis.
    /// </summary>
    public static string ForTip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var plain = Markup().Replace(text, "");
        var flat = new StringBuilder(plain.Length);
        var gap = false;
        foreach (var ch in plain)
        {
            if (char.IsWhiteSpace(ch) || char.IsControl(ch))
            {
                gap = flat.Length > 0;
                continue;
            }
            if (gap) flat.Append(' ');
            gap = false;
            flat.Append(ch);
        }
        var result = flat.ToString();
        var shown = new StringInfo(result);
        return shown.LengthInTextElements <= MaxTipLength
            ? result
            : shown.SubstringByTextElements(0, MaxTipLength - 1).TrimEnd() + "…";
    }
}
