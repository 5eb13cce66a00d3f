using System.Text;

namespace Vexa.Raylib;

/// <summary>
/// The game font in the window: one face from the system, baked into atlases at a few pixel sizes, drawn with
/// bilinear filtering so each size stays sharp. raylib only draws codepoints baked into an atlas, so the
/// library keeps the set of codepoints the game uses. The host includes the game's texts and calls
/// <see cref="StartBakes"/>: every atlas is baked once, on worker threads, while the game starts. A codepoint
/// met later is baked in by <see cref="ApplyPending"/>, which the host calls between frames (never while a
/// frame is being drawn). Sizes here are em sizes (the game's font size); raylib's own size is the
/// ascender-to-descender height.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    static readonly int[] bucketSizes = [32, 64, 112];
    const int metricsBucket = 1;

    readonly Action<string> log;
    FontData? face;
    readonly HashSet<int> codepoints = new();
    readonly GlyphAtlas?[] atlases = new GlyphAtlas?[bucketSizes.Length];
    readonly Task<GlyphAtlas>?[] baking = new Task<GlyphAtlas>?[bucketSizes.Length];
    bool pending;

    /// <summary>Uses a standalone face; null means raylib's built-in font.</summary>
    FontLibrary(FontData? face, string description, Action<string> log)
    {
        this.face = face;
        this.description = description;
        this.log = log;
        (ascender, descender) = face != null ? SfntFace.VerticalMetrics(face.span) : BuiltInMetrics;
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var c in "…—–“”‘’·•×÷°，。、！？：；（）《》【】「」～％＋－") codepoints.Add(c);
    }

    static readonly (float, float) BuiltInMetrics = (0.8f, -0.2f);

    /// <summary>
    /// The system's CJK face when there is one (it covers Latin too), else a Latin face, else raylib's built-in
    /// font; the Latin face is only looked for when no CJK face can be used. Only the chosen face is read from
    /// its file. The choice is written to <paramref name="log"/>.
    /// </summary>
    public static FontLibrary LoadSystem(Action<string> log, IFontFinder? finder = null)
    {
        finder ??= SystemFonts.fontconfig;
        foreach (var find in new Func<FontFile?>[] { finder.FindCjk, finder.FindLatin })
        {
            if (find() is not { } f) continue;
            FontData? data = null;
            try
            {
                data = SfntFace.ReadFace(f.path, f.index);
                var lib = new FontLibrary(data, $"{f.path}:{f.index}", log);
                log($"Font: {lib.description}");
                return lib;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                data?.Dispose();
                log($"Font {f.path}:{f.index} could not be used: {e.Message}");
            }
        }
        log("Font: no system font found, using the built-in ASCII font");
        return new FontLibrary(null, "built-in", log);
    }

    /// <summary>How many atlases have been baked (or started); each bake reads the whole face.</summary>
    internal int bakes { get; private set; }

    /// <summary>Which face is in use ("file:index" or "built-in").</summary>
    public string description { get; private set; }
    /// <summary>Ascender and descender of the face in em (descender negative).</summary>
    public float ascender { get; private set; }
    public float descender { get; private set; }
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
        if (codepoint < 32 || face == null) return;
        if (codepoints.Add(codepoint)) pending = true;
    }

    /// <summary>Starts baking every atlas not baked yet with the codepoints included so far, on worker threads.</summary>
    public void StartBakes()
    {
        pending = false;
        for (int i = 0; i < atlases.Length; i++)
            if (atlases[i] == null && baking[i] == null) Start(i);
    }

    /// <summary>Re-bakes the atlases in use with every requested codepoint. Call only between frames.</summary>
    public void ApplyPending()
    {
        if (!pending) return;
        pending = false;
        for (int i = 0; i < atlases.Length; i++)
        {
            if (atlases[i] == null && baking[i] == null) continue;
            Drop(i);
            Start(i);
        }
    }

    /// <summary>The atlas to draw text of <paramref name="emPixels"/> screen pixels with: the smallest one at least that big.</summary>
    internal GlyphAtlas AtlasFor(float emPixels)
    {
        if (face == null) return AtlasAt(0);
        var box = emPixels * boxPerEm;
        int i = 0;
        while (i < bucketSizes.Length - 1 && bucketSizes[i] < box) i++;
        return AtlasAt(i);
    }

    GlyphAtlas AtlasAt(int bucket)
    {
        if (face == null) return atlases[0] ??= GlyphAtlas.BuiltIn();
        if (atlases[bucket] is { } ready) return ready;
        try
        {
            atlases[bucket] = (baking[bucket] ?? Start(bucket)).GetAwaiter().GetResult();
            baking[bucket] = null;
            return atlases[bucket]!;
        }
        catch (InvalidDataException e)
        {
            log($"Font {description} could not be baked ({e.Message}); using the built-in ASCII font");
            UseBuiltIn();
            return AtlasAt(0);
        }
    }

    Task<GlyphAtlas> Start(int bucket)
    {
        var set = new int[codepoints.Count];
        codepoints.CopyTo(set);
        Array.Sort(set);
        var data = face!;
        var size = bucketSizes[bucket];
        bakes++;
        return baking[bucket] = Task.Run(() => GlyphAtlas.Bake(data, size, set));
    }

    /// <summary>Frees an atlas, waiting for its bake when one is running (the bake reads the face).</summary>
    void Drop(int bucket)
    {
        atlases[bucket]?.Dispose();
        atlases[bucket] = null;
        if (baking[bucket] is { } task)
        {
            baking[bucket] = null;
            try { task.GetAwaiter().GetResult().Dispose(); }
            catch (InvalidDataException) { } // a face raylib cannot load is reported where it is used
        }
    }

    void UseBuiltIn()
    {
        for (int i = 0; i < atlases.Length; i++) Drop(i);
        face?.Dispose();
        face = null;
        description = "built-in";
        (ascender, descender) = BuiltInMetrics;
    }

    /// <summary>Local units per atlas pixel when the atlas draws text of <paramref name="fontSize"/> em.</summary>
    internal float Scale(GlyphAtlas atlas, float fontSize) => fontSize * (face == null ? 1f : boxPerEm) / atlas.pixelSize;

    /// <summary>Advance of one codepoint at <paramref name="fontSize"/>; codepoints not baked yet are requested and estimated.</summary>
    public float Advance(int codepoint, float fontSize)
    {
        if (codepoint < 32) return 0;
        var metrics = AtlasAt(face == null ? 0 : metricsBucket);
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
        for (int i = 0; i < atlases.Length; i++) Drop(i);
        face?.Dispose();
        face = null;
    }
}
