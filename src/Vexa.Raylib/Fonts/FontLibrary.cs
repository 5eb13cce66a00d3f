using System.Text;

namespace Vexa.Raylib;

/// <summary>
/// The game font in the window: one face from the system, baked into atlases at a few pixel sizes, drawn with
/// bilinear filtering so each size stays sharp. raylib only draws codepoints baked into an atlas, so the
/// library keeps the set of codepoints the game uses; a codepoint met for the first time is baked in by
/// <see cref="ApplyPending"/>, which the host calls between frames (never while a frame is being drawn).
/// Sizes here are em sizes (the game's font size); raylib's own size is the ascender-to-descender height.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    static readonly int[] bucketSizes = [32, 64, 112];
    const int metricsBucket = 1;

    readonly byte[]? fontData;
    readonly string fileType = ".ttf";
    readonly HashSet<int> codepoints = new();
    readonly GlyphAtlas?[] atlases = new GlyphAtlas?[bucketSizes.Length];
    bool pending;

    /// <summary>Loads a face from a font file (collections included); null data means raylib's built-in font.</summary>
    FontLibrary(byte[]? fontData, string description)
    {
        this.fontData = fontData;
        this.description = description;
        if (fontData != null)
        {
            fileType = SfntFace.FileType(fontData);
            (ascender, descender) = SfntFace.VerticalMetrics(fontData);
        }
        else (ascender, descender) = (0.8f, -0.2f);
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var c in "…—–“”‘’·•×÷°，。、！？：；（）《》【】「」～％＋－") codepoints.Add(c);
    }

    /// <summary>
    /// The system's CJK face when there is one (it covers Latin too), else a Latin face, else raylib's built-in font.
    /// The chosen face is written to <paramref name="log"/>.
    /// </summary>
    public static FontLibrary LoadSystem(Action<string> log)
    {
        foreach (var candidate in new[] { SystemFonts.FindCjk(), SystemFonts.FindLatin() })
        {
            if (candidate is not { } f) continue;
            try
            {
                var face = SfntFace.Extract(File.ReadAllBytes(f.path), f.index);
                var lib = new FontLibrary(face, $"{f.path}:{f.index}");
                lib.AtlasAt(metricsBucket);
                log($"Font: {lib.description}");
                return lib;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                log($"Font {f.path}:{f.index} could not be used: {e.Message}");
            }
        }
        log("Font: no system font found, using the built-in ASCII font");
        return new FontLibrary(null, "built-in");
    }

    /// <summary>Which face is in use ("file:index" or "built-in").</summary>
    public string description { get; }
    /// <summary>Ascender and descender of the face in em (descender negative).</summary>
    public float ascender { get; }
    public float descender { get; }
    /// <summary>raylib's pixel size for one em.</summary>
    float boxPerEm => ascender - descender;

    /// <summary>Adds the codepoints of a text the game will draw; they are baked at the next <see cref="ApplyPending"/>.</summary>
    public void Include(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length;) Request(NextCodepoint(text, ref i));
    }

    /// <summary>Asks for a codepoint to be baked; cheap when it is already known.</summary>
    public void Request(int codepoint)
    {
        if (codepoint < 32 || fontData == null) return;
        if (codepoints.Add(codepoint)) pending = true;
    }

    /// <summary>Re-bakes the atlases in use with every requested codepoint. Call only between frames.</summary>
    public void ApplyPending()
    {
        if (!pending) return;
        pending = false;
        for (int i = 0; i < atlases.Length; i++)
        {
            if (atlases[i] == null) continue;
            atlases[i]!.Dispose();
            atlases[i] = null;
            AtlasAt(i);
        }
    }

    /// <summary>The atlas to draw text of <paramref name="emPixels"/> screen pixels with: the smallest one at least that big.</summary>
    internal GlyphAtlas AtlasFor(float emPixels)
    {
        if (fontData == null) return AtlasAt(0);
        var box = emPixels * boxPerEm;
        int i = 0;
        while (i < bucketSizes.Length - 1 && bucketSizes[i] < box) i++;
        return AtlasAt(i);
    }

    GlyphAtlas AtlasAt(int bucket)
    {
        if (fontData == null) return atlases[0] ??= new GlyphAtlas();
        if (atlases[bucket] == null)
        {
            var set = new int[codepoints.Count];
            codepoints.CopyTo(set);
            Array.Sort(set);
            atlases[bucket] = new GlyphAtlas(fontData, fileType, bucketSizes[bucket], set);
        }
        return atlases[bucket]!;
    }

    /// <summary>Local units per atlas pixel when the atlas draws text of <paramref name="fontSize"/> em.</summary>
    internal float Scale(GlyphAtlas atlas, float fontSize) => fontSize * (fontData == null ? 1f : boxPerEm) / atlas.pixelSize;

    /// <summary>Advance of one codepoint at <paramref name="fontSize"/>; codepoints not baked yet are requested and estimated.</summary>
    public float Advance(int codepoint, float fontSize)
    {
        if (codepoint < 32) return 0;
        var metrics = AtlasAt(fontData == null ? 0 : metricsBucket);
        if (metrics.TryGlyph(codepoint, out var index)) return metrics.Advance(index) * Scale(metrics, fontSize);
        Request(codepoint);
        return (codepoint >= 0x2E80 ? 1f : 0.55f) * fontSize;
    }

    /// <summary>Width of a line of text at <paramref name="fontSize"/>.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        for (int i = 0; i < text.Length;) w += Advance(NextCodepoint(text, ref i), fontSize);
        return w;
    }

    /// <summary>Height of one line: the same 1.25 em the headless measurer uses, so layouts match.</summary>
    public static float LineHeight(float fontSize) => fontSize * 1.25f;

    /// <summary>Distance from a line's top to its baseline: the visual middle of the letters sits in the middle of the line.</summary>
    public static float BaselineFromTop(float fontSize) => LineHeight(fontSize) * 0.5f + fontSize * 0.35f;

    /// <summary>Decodes one codepoint (surrogate pairs included) and moves past it.</summary>
    internal static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
        i += Math.Max(used, 1);
        return rune.Value;
    }

    public void Dispose()
    {
        for (int i = 0; i < atlases.Length; i++) { atlases[i]?.Dispose(); atlases[i] = null; }
    }
}
