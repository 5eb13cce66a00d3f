using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

/// <summary>The game font baked at one pixel size: a texture of glyphs and their placement data.</summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    readonly Dictionary<int, int> glyphIndex = new();
    readonly bool ownsFont;

    /// <summary>Bakes the given codepoints from a standalone font file.</summary>
    public GlyphAtlas(byte[] fontData, string fileType, int pixelSize, int[] codepoints)
    {
        font = LoadFontFromMemory(fileType, fontData, pixelSize, codepoints, codepoints.Length);
        if (font.Texture.Id == GetFontDefault().Texture.Id) throw new InvalidDataException("raylib could not load the font");
        ownsFont = true;
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Index();
    }

    /// <summary>raylib's built-in font; ASCII only, for machines without any system font.</summary>
    public GlyphAtlas()
    {
        font = GetFontDefault();
        Index();
    }

    void Index()
    {
        pixelSize = font.BaseSize;
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
    }

    public Font font { get; }
    public int pixelSize { get; private set; }
    public uint textureId => font.Texture.Id;
    public int textureWidth => font.Texture.Width;
    public int textureHeight => font.Texture.Height;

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
        if (ownsFont) UnloadFont(font);
    }
}
