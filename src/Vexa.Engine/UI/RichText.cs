namespace Vexa.Engine.UI;

/// <summary>One styled stretch of visible text: a slice of the source string with its font size and colour.</summary>
internal struct TextSpan
{
    public int start, length;
    public float size;
    /// <summary>Line height of <see cref="size"/> from the measurer, kept so drawing needs no extra calls.</summary>
    public float lineHeight;
    public Color color;
    /// <summary>False for text outside colour tags, which takes the label's own colour.</summary>
    public bool hasColor;
}

/// <summary>
/// Reads the rich-text markup of labels: &lt;size=N&gt; and &lt;color=name|#RRGGBB|#RRGGBBAA&gt; with their closing tags,
/// nested; &lt;b&gt; and &lt;i&gt; are accepted and drawn plain. Anything else in angle brackets, a malformed value, or
/// a closing tag with nothing open stays visible as text; tags left open run to the end.
/// </summary>
internal static class RichText
{
    /// <summary>Splits <paramref name="text"/> into spans; the stacks are scratch lists the caller keeps to avoid garbage.</summary>
    public static void Parse(string text, bool rich, float baseSize, List<TextSpan> spans, List<float> sizes, List<Color> colors)
    {
        spans.Clear(); sizes.Clear(); colors.Clear();
        int segmentStart = 0, i = 0;
        while (rich && i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close < 0) break;
                var body = text.AsSpan(i + 1, close - i - 1);
                // The style in force before the tag applies to the text before it.
                var size = sizes.Count > 0 ? sizes[^1] : baseSize;
                var hasColor = colors.Count > 0;
                var color = hasColor ? colors[^1] : Color.white;
                if (ApplyTag(body, sizes, colors))
                {
                    Add(spans, segmentStart, i - segmentStart, size, color, hasColor);
                    i = segmentStart = close + 1;
                    continue;
                }
            }
            i++;
        }
        var endSize = sizes.Count > 0 ? sizes[^1] : baseSize;
        var endHasColor = colors.Count > 0;
        Add(spans, segmentStart, text.Length - segmentStart, endSize, endHasColor ? colors[^1] : Color.white, endHasColor);
    }

    static void Add(List<TextSpan> spans, int start, int length, float size, Color color, bool hasColor)
    {
        if (length > 0) spans.Add(new TextSpan { start = start, length = length, size = size, color = color, hasColor = hasColor });
    }

    static bool ApplyTag(ReadOnlySpan<char> body, List<float> sizes, List<Color> colors)
    {
        if (Is(body, "/size")) return Pop(sizes);
        if (Is(body, "/color")) return Pop(colors);
        if (Is(body, "b") || Is(body, "/b") || Is(body, "i") || Is(body, "/i")) return true;
        if (TryValue(body, "size=", out var sizeText))
        {
            if (!float.TryParse(sizeText, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var size)
                || !(size > 0) || float.IsInfinity(size)) return false;
            sizes.Add(size);
            return true;
        }
        if (TryValue(body, "color=", out var colorText))
        {
            if (!TryParseColor(colorText, out var color)) return false;
            colors.Add(color);
            return true;
        }
        return false;
    }

    static bool Is(ReadOnlySpan<char> body, string name) => body.Equals(name, StringComparison.OrdinalIgnoreCase);

    static bool TryValue(ReadOnlySpan<char> body, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        value = body[prefix.Length..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return value.Length > 0;
    }

    static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or one of the usual colour names.</summary>
    internal static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.white;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8)
                || !uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var v)) return false;
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = Color.Rgb((int)(v >> 24) & 255, (int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
            return true;
        }
        foreach (var (name, rgb) in namedColors)
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = Color.Rgb((int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255);
                return true;
            }
        return false;
    }

    static readonly (string name, uint rgb)[] namedColors =
    {
        ("red", 0xFF0000), ("green", 0x008000), ("blue", 0x0000FF), ("black", 0x000000), ("white", 0xFFFFFF),
        ("yellow", 0xFFFF00), ("orange", 0xFFA500), ("grey", 0x808080), ("gray", 0x808080), ("cyan", 0x00FFFF),
        ("aqua", 0x00FFFF), ("magenta", 0xFF00FF), ("fuchsia", 0xFF00FF), ("purple", 0x800080), ("brown", 0xA52A2A),
        ("lime", 0x00FF00), ("navy", 0x000080), ("darkblue", 0x0000A0), ("lightblue", 0xADD8E6), ("maroon", 0x800000),
        ("olive", 0x808000), ("silver", 0xC0C0C0), ("teal", 0x008080),
    };
}
