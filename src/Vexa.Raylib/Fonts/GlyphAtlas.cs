using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

/// <summary>
/// The game font baked at one pixel size: the glyphs' placement data and their sheet. Baking is CPU work that may
/// run on any thread; the sheet goes to the GPU on the first draw from it (<see cref="textureId"/>), so text can be
/// measured, and sheets baked ahead, without touching the window.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    const int Padding = 4; // raylib's own padding for TrueType glyphs

    readonly Dictionary<int, int> glyphIndex = new();
    readonly bool ownsFont;
    Font font;
    Image sheet;

    /// <summary>Bakes the given codepoints from a standalone font file.</summary>
    public static GlyphAtlas Bake(FontData face, int pixelSize, int[] codepoints)
    {
        fixed (int* set = codepoints)
        {
            var glyphs = LoadFontData(face.pointer, face.length, pixelSize, set, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidDataException("raylib could not load the font");
            Rectangle* recs;
            var sheet = GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, Padding, 0);
            // Every glyph's pixels are in the sheet; the glyphs' own images would only double the memory.
            for (int i = 0; i < codepoints.Length; i++) { UnloadImage(glyphs[i].Image); glyphs[i].Image = default; }
            var font = new Font { BaseSize = pixelSize, GlyphCount = codepoints.Length, GlyphPadding = Padding, Recs = recs, Glyphs = glyphs };
            return new GlyphAtlas(font, sheet, ownsFont: true);
        }
    }

    /// <summary>raylib's built-in font; ASCII only, for machines without any system font.</summary>
    public static GlyphAtlas BuiltIn() => new(GetFontDefault(), default, ownsFont: false);

    GlyphAtlas(Font font, Image sheet, bool ownsFont)
    {
        this.font = font;
        this.sheet = sheet;
        this.ownsFont = ownsFont;
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
    }

    public int pixelSize => font.BaseSize;
    public int textureWidth => font.Texture.Id != 0 ? font.Texture.Width : sheet.Width;
    public int textureHeight => font.Texture.Id != 0 ? font.Texture.Height : sheet.Height;

    /// <summary>The sheet's texture, uploaded now if this is the first draw from it.</summary>
    public uint textureId
    {
        get
        {
            if (font.Texture.Id == 0 && sheet.Data != null)
            {
                font.Texture = LoadTextureFromImage(sheet);
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                UnloadImage(sheet);
                sheet = default;
            }
            return font.Texture.Id;
        }
    }

    public bool TryGlyph(int codepoint, out int index) => glyphIndex.TryGetValue(codepoint, out index);

    /// <summary>Horizontal advance of a glyph in atlas pixels.</summary>
    public float Advance(int index)
    {
        var g = font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
    }

    /// <summary>The glyph's image in the atlas (with padding) and its offset from the pen, both in atlas pixels.</summary>
    public (Rectangle source, float offsetX, float offsetY) Placement(int index)
    {
        float pad = font.GlyphPadding;
        var r = font.Recs[index];
        var g = font.Glyphs[index];
        return (new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad), g.OffsetX - pad, g.OffsetY - pad);
    }

    public void Dispose()
    {
        if (!ownsFont || font.Glyphs == null) return;
        if (font.Texture.Id != 0) UnloadFont(font);
        else
        {
            // Never drawn: nothing on the GPU (and perhaps no window at all).
            UnloadImage(sheet);
            UnloadFontData(font.Glyphs, font.GlyphCount);
            MemFree(font.Recs);
        }
        font = default;
        sheet = default;
    }
}
