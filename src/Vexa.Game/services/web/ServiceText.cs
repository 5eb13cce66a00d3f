using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vexa.Engine.UI;

namespace Vexa.Game.Services;

/// <summary>Text that comes from an outside service, made fit to show to the player.</summary>
public static partial class ServiceText
{
    /// <summary>
    /// Widest service text shown in a fly tip, in Latin letters; a Chinese character counts as two. The tip's
    /// pill holds one line of about this much.
    /// </summary>
    public const int MaxTipWidth = 34;

    [GeneratedRegex("<[^<>]*>", RegexOptions.CultureInvariant)]
    private static partial Regex Markup();

    /// <summary>
    /// Widest service text shown in a dialog's message line, which wraps it over a few lines. Servers' messages
    /// are a sentence or two; this keeps a runaway one on the card.
    /// </summary>
    public const int MaxMessageWidth = 150;

    /// <summary>
    /// <paramref name="text"/> without markup tags (our labels would apply them) and direction overrides, with
    /// line breaks, other control characters and whitespace runs as one space, and cut to <see cref="MaxTipWidth"/> with an ellipsis, at a word's end where
    /// the text has spaces.
    /// </summary>
    public static string ForTip(string? text) => Plain(text, MaxTipWidth);

    /// <summary>As <see cref="ForTip"/>, for a message line that wraps: cut only past <see cref="MaxMessageWidth"/>.</summary>
    public static string ForMessage(string? text) => Plain(text, MaxMessageWidth);

    static string Plain(string? text, int maxWidth)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var flat = Flatten(Markup().Replace(text, ""));
        var elements = StringInfo.GetTextElementEnumerator(flat);
        int width = 0, end = 0;
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            width += IsWide(element) ? 2 : 1;
            if (width <= maxWidth - 1) end = elements.ElementIndex + element.Length; // room for the ellipsis
        }
        if (width <= maxWidth) return flat;
        var kept = flat[..end];
        var space = kept.LastIndexOf(' ');
        if (space > end / 2 && flat[end] != ' ') kept = kept[..space];
        return kept.TrimEnd() + "…";
    }

    static string Flatten(string text)
    {
        var flat = new StringBuilder(text.Length);
        var gap = false;
        foreach (var ch in text)
        {
            if (char.IsWhiteSpace(ch) || char.IsControl(ch))
            {
                gap = flat.Length > 0;
                continue;
            }
            if (InvisibleControls.Is(ch)) continue; // a direction override: shows nothing, turns what follows around
            if (gap) flat.Append(' ');
            gap = false;
            flat.Append(ch);
        }
        return flat.ToString();
    }

    /// <summary>East Asian wide characters and emoji (anything beyond one UTF-16 unit) take two letters' room.</summary>
    static bool IsWide(string element)
    {
        if (element.Length > 1) return true;
        var c = element[0];
        return c is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60' or >= '\uFFE0' and <= '\uFFE6';
    }
}
