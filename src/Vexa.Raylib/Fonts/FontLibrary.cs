using System.Text;

namespace Vexa.Raylib;

/// <summary>
/// The game font in the window: one face from the system, baked into sheets at a few pixel sizes, drawn with
/// bilinear filtering so each size stays sharp. raylib only draws codepoints baked into a sheet. The measuring
/// sheet holds every codepoint the game uses: the host includes the game's texts and calls
/// <see cref="StartBakes"/>, which bakes it on a worker while the game starts. The other sizes hold only what has
/// been drawn at them: a codepoint first drawn at a size is drawn from the measuring sheet while that size's sheet
/// is re-baked on a worker, and the new sheet is taken in between frames by <see cref="ApplyPending"/>. So a
/// sheet costs memory for what the screens show at its size, not for every text of every language. Sizes here
/// are em sizes (the game's font size); raylib's own size is the ascender-to-descender height.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    static readonly int[] bucketSizes = [32, 64, 112];
    const int metricsBucket = 1;

    readonly Action<string> log;
    FontData? face;
    readonly GlyphSheetSlot[] slots = Array.ConvertAll(bucketSizes, size => new GlyphSheetSlot(size));
    GlyphAtlas? builtIn;

    /// <summary>Uses a standalone face; null means raylib's built-in font.</summary>
    FontLibrary(FontData? face, string description, Action<string> log)
    {
        this.face = face;
        this.description = description;
        this.log = log;
        (ascender, descender) = face != null ? SfntFace.VerticalMetrics(face.span) : BuiltInMetrics;
        for (int c = 32; c < 127; c++) metrics.Want(c);
        foreach (var c in "…—–“”‘’·•×÷°，。、！？：；（）《》【】「」～％＋－") metrics.Want(c);
    }

    GlyphSheetSlot metrics => slots[metricsBucket];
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

    /// <summary>How many sheets have been baked (or started), per pixel size; each bake reads the whole face.</summary>
    internal int BakesOf(int pixelSize) => Array.Find(slots, s => s.pixelSize == pixelSize)?.bakes ?? 0;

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

    /// <summary>Asks for a codepoint to be measurable (and drawable from the measuring sheet); cheap when it is already known.</summary>
    public void Request(int codepoint)
    {
        if (codepoint < 32 || face == null) return;
        metrics.Want(codepoint);
    }

    /// <summary>Starts baking the measuring sheet with the codepoints included so far, on a worker.</summary>
    public void StartBakes()
    {
        if (face != null && metrics.ready == null && !metrics.isBaking) metrics.StartBake(face);
    }

    /// <summary>
    /// Takes in the sheets baked since the last call and starts the bakes that new codepoints ask for. The
    /// measuring sheet is replaced at once (its next use waits for the bake), the others once their bakes are done.
    /// Call only between frames: a sheet replaced here is freed.
    /// </summary>
    public void ApplyPending()
    {
        if (face == null) return;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (i == metricsBucket)
            {
                if (!slot.isStale || (slot.ready == null && !slot.isBaking)) continue;
                slot.Discard();
                slot.StartBake(face);
                continue;
            }
            try { slot.TakeFinishedBake(); }
            catch (InvalidDataException e)
            {
                CannotBake(e);
                return;
            }
            if (slot.isStale && !slot.isBaking) slot.StartBake(face);
        }
    }

    /// <summary>The size slot for text of <paramref name="emPixels"/> screen pixels: the smallest sheet at least that big.</summary>
    internal int BucketFor(float emPixels)
    {
        if (face == null) return 0;
        var box = emPixels * boxPerEm;
        int i = 0;
        while (i < bucketSizes.Length - 1 && bucketSizes[i] < box) i++;
        return i;
    }

    /// <summary>
    /// The sheet and glyph to draw a codepoint with at size slot <paramref name="bucket"/>: that size's sheet when
    /// it holds the glyph, else the measuring sheet while the glyph is baked into that size; false when no sheet
    /// holds it yet (it is requested and appears in a later frame).
    /// </summary>
    internal bool TryGlyph(int codepoint, int bucket, out GlyphAtlas atlas, out int index)
    {
        if (face != null && bucket != metricsBucket)
        {
            var slot = slots[bucket];
            if (slot.ready is { } sized && sized.TryGlyph(codepoint, out index)) { atlas = sized; return true; }
            slot.Want(codepoint);
        }
        atlas = MeasuringSheet();
        if (atlas.TryGlyph(codepoint, out index)) return true;
        Request(codepoint);
        return false;
    }

    /// <summary>The sheet text is measured by (and drawn from while a size's own sheet lacks a glyph).</summary>
    GlyphAtlas MeasuringSheet()
    {
        if (face == null) return builtIn ??= GlyphAtlas.BuiltIn();
        try { return metrics.WaitReady(face); }
        catch (InvalidDataException e)
        {
            CannotBake(e);
            return MeasuringSheet();
        }
    }

    void CannotBake(InvalidDataException e)
    {
        log($"Font {description} could not be baked ({e.Message}); using the built-in ASCII font");
        UseBuiltIn();
    }

    void UseBuiltIn()
    {
        foreach (var slot in slots) slot.Discard();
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
        var sheet = MeasuringSheet();
        if (sheet.TryGlyph(codepoint, out var index)) return sheet.Advance(index) * Scale(sheet, fontSize);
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
        foreach (var slot in slots) slot.Discard();
        face?.Dispose();
        face = null;
    }
}
