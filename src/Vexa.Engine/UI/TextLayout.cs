namespace Vexa.Engine.UI;

/// <summary>A piece of one line drawn with one call: a slice of the source string in one span's style.</summary>
internal struct TextRun
{
    public int start, length, span;
    /// <summary>Offset from the line's left edge.</summary>
    public float x, width;
}

internal struct TextLine
{
    public int firstRun, runCount;
    /// <summary>Width up to the last visible character (trailing spaces do not count for alignment).</summary>
    public float width;
    /// <summary>Width including trailing spaces, where a caret goes.</summary>
    public float advance;
    /// <summary>The tallest font line height on the line, before line spacing.</summary>
    public float height;
}

/// <summary>
/// Breaks a label's text into lines: explicit line breaks, word wrapping for Latin text and wrapping between any two
/// wide (CJK) characters, keeping closing punctuation off the start of a line. The result is cached and rebuilt only
/// when the text, its style or the wrap width changes, so unchanged labels cost nothing per frame.
/// </summary>
internal sealed class TextLayout
{
    enum TokenKind : byte { Word, Space, Newline, Wide }

    struct Token
    {
        public int start, length, span;
        public float width;
        public TokenKind kind;
        /// <summary>No line break allowed before this token.</summary>
        public bool glue;
    }

    public readonly List<TextSpan> spans = new();
    public readonly List<TextLine> lines = new();
    public readonly List<TextRun> runs = new();
    readonly List<Token> tokens = new();
    readonly List<float> sizeStack = new();
    readonly List<Color> colorStack = new();

    string? tokenText;
    bool tokenRich;
    float tokenSize;
    ITextMeasurer? tokenMeasurer;
    bool linesValid;
    float linesWidth, linesSpacing;

    public float totalHeight { get; private set; }
    /// <summary>Width of the widest line without wrapping.</summary>
    public float unwrappedWidth { get; private set; }

    /// <summary>Brings the layout up to date; allocates nothing when nothing changed.</summary>
    public void Update(string text, bool rich, float fontSize, float maxWidth, float lineSpacing, ITextMeasurer measurer)
    {
        if (!ReferenceEquals(text, tokenText) || rich != tokenRich || fontSize != tokenSize || measurer != tokenMeasurer)
        {
            if (!(text == tokenText && rich == tokenRich && fontSize == tokenSize && measurer == tokenMeasurer))
            {
                RichText.Parse(text, rich, fontSize, spans, sizeStack, colorStack);
                Tokenize(text, measurer);
                linesValid = false;
            }
            tokenText = text; tokenRich = rich; tokenSize = fontSize; tokenMeasurer = measurer;
        }
        if (linesValid && maxWidth == linesWidth && lineSpacing == linesSpacing) return;
        linesValid = true; linesWidth = maxWidth; linesSpacing = lineSpacing;
        BreakLines(text, maxWidth, measurer);
        float h = 0;
        foreach (var line in lines) h += line.height * lineSpacing;
        totalHeight = h;
    }

    void Tokenize(string text, ITextMeasurer measurer)
    {
        tokens.Clear();
        float lineWidth = 0, contentWidth = 0, widest = 0;
        for (int si = 0; si < spans.Count; si++)
        {
            var span = spans[si];
            span.lineHeight = measurer.LineHeight(span.size);
            spans[si] = span;
            int end = span.start + span.length;
            bool firstInSpan = true;
            for (int i = span.start; i < end;)
            {
                var ch = text[i];
                if (ch == '\r') { i++; continue; }
                var t = new Token { start = i, span = si };
                if (ch == '\n') { t.kind = TokenKind.Newline; t.length = 1; }
                else if (IsSpace(ch))
                {
                    t.kind = TokenKind.Space;
                    int j = i; while (j < end && IsSpace(text[j])) j++;
                    t.length = j - i;
                }
                else if (IsWide(ch))
                {
                    t.kind = TokenKind.Wide;
                    t.length = char.IsHighSurrogate(ch) && i + 1 < end ? 2 : 1;
                }
                else
                {
                    t.kind = TokenKind.Word;
                    int j = i; while (j < end && text[j] != '\n' && text[j] != '\r' && !IsSpace(text[j]) && !IsWide(text[j])) j++;
                    t.length = j - i;
                }
                t.glue = GluesToPrevious(text, t, firstInSpan);
                if (t.kind != TokenKind.Newline) t.width = measurer.MeasureWidth(text.AsSpan(t.start, t.length), span.size);
                tokens.Add(t);
                firstInSpan = false;
                i += t.length;

                if (t.kind == TokenKind.Newline) { widest = MathF.Max(widest, contentWidth); lineWidth = contentWidth = 0; }
                else { lineWidth += t.width; if (t.kind != TokenKind.Space) contentWidth = lineWidth; }
            }
        }
        unwrappedWidth = MathF.Max(widest, contentWidth);
    }

    bool GluesToPrevious(string text, in Token t, bool firstInSpan)
    {
        if (tokens.Count == 0 || t.kind is TokenKind.Newline or TokenKind.Space) return false;
        var prev = tokens[^1];
        if (prev.kind is TokenKind.Newline or TokenKind.Space) return false;
        // A word cut only by a tag is still one word.
        if (t.kind == TokenKind.Word && prev.kind == TokenKind.Word && firstInSpan) return true;
        return IsNoLineStart(text[t.start]) || IsNoLineEnd(text[prev.start + prev.length - 1]);
    }

    // Line breaking state.
    float x, contentEnd, lineHeight;
    int lineFirstRun;

    void BreakLines(string text, float maxWidth, ITextMeasurer measurer)
    {
        lines.Clear(); runs.Clear();
        x = contentEnd = lineHeight = 0; lineFirstRun = 0;
        if (tokens.Count == 0) return;
        bool wrap = maxWidth > 0 && !float.IsPositiveInfinity(maxWidth);
        const float slack = 0.01f;
        bool softLineStart = false;
        for (int i = 0; i < tokens.Count;)
        {
            var t = tokens[i];
            if (t.kind == TokenKind.Newline)
            {
                EndLine(spans[t.span].lineHeight);
                softLineStart = false;
                i++;
                continue;
            }
            int j = i + 1;
            float w = t.width;
            while (j < tokens.Count && tokens[j].glue) { w += tokens[j].width; j++; }
            bool hasContent = runs.Count > lineFirstRun;
            if (t.kind == TokenKind.Space)
            {
                // Spaces where a line wraps are dropped, on both sides of the break.
                if (wrap && hasContent && x + w > maxWidth + slack) { EndLine(spans[t.span].lineHeight); softLineStart = true; }
                else if (!softLineStart) Place(t.start, t.length, t.span, t.width, visible: false);
                i = j;
                continue;
            }
            if (wrap && hasContent && x + w > maxWidth + slack) EndLine(spans[t.span].lineHeight);
            softLineStart = false;
            if (wrap && w > maxWidth + slack) PlaceByCharacter(text, i, j, maxWidth + slack, measurer);
            else for (int k = i; k < j; k++) Place(tokens[k].start, tokens[k].length, tokens[k].span, tokens[k].width, visible: true);
            i = j;
        }
        var last = tokens[^1];
        EndLine(spans[last.span].lineHeight);
    }

    /// <summary>A word wider than the line is cut wherever the line is full.</summary>
    void PlaceByCharacter(string text, int from, int to, float maxWidth, ITextMeasurer measurer)
    {
        for (int k = from; k < to; k++)
        {
            var t = tokens[k];
            var size = spans[t.span].size;
            for (int c = t.start; c < t.start + t.length;)
            {
                int n = char.IsHighSurrogate(text[c]) && c + 1 < t.start + t.length ? 2 : 1;
                var cw = measurer.MeasureWidth(text.AsSpan(c, n), size);
                if (runs.Count > lineFirstRun && x + cw > maxWidth) EndLine(spans[t.span].lineHeight);
                Place(c, n, t.span, cw, visible: true);
                c += n;
            }
        }
    }

    void Place(int start, int length, int span, float width, bool visible)
    {
        if (runs.Count > lineFirstRun)
        {
            var last = runs[^1];
            if (last.span == span && last.start + last.length == start)
            {
                last.length += length; last.width += width;
                runs[^1] = last;
                Advance(span, width, visible);
                return;
            }
        }
        runs.Add(new TextRun { start = start, length = length, span = span, x = x, width = width });
        Advance(span, width, visible);
    }

    void Advance(int span, float width, bool visible)
    {
        x += width;
        if (visible) contentEnd = x;
        lineHeight = MathF.Max(lineHeight, spans[span].lineHeight);
    }

    void EndLine(float emptyLineHeight)
    {
        var count = runs.Count - lineFirstRun;
        lines.Add(new TextLine
        {
            firstRun = lineFirstRun, runCount = count, width = contentEnd, advance = x,
            height = count > 0 ? lineHeight : emptyLineHeight,
        });
        lineFirstRun = runs.Count;
        x = contentEnd = lineHeight = 0;
    }

    static bool IsSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    /// <summary>Wide characters wrap one by one; the same range the headless measurer treats as full width.</summary>
    internal static bool IsWide(char c) => c >= '\u2E80' && c != '\u3000';

    const string noLineStart = "!%),.:;?]}¢°’”…、。〉》」』】〕〗〞！％），．：；？］｝～";
    const string noLineEnd = "([{£¥‘“〈《「『【〔〖〝（［｛";
    static bool IsNoLineStart(char c) => noLineStart.Contains(c);
    static bool IsNoLineEnd(char c) => noLineEnd.Contains(c);
}
