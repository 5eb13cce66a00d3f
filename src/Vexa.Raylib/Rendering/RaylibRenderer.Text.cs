using System.Numerics;
using Raylib_cs;
using Vexa.Engine;
using Color = Vexa.Engine.Color;

namespace Vexa.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Draws one line glyph by glyph from the sheet nearest the on-screen size. Pen advances come from the same
    /// metrics the text measurer uses, so the drawn width is the measured width. A codepoint not baked yet is
    /// requested (it appears in a later frame) and leaves its space empty.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, float fontSize, in Matrix3x2 toWorld, Vector2 localTopLeft, Color color)
    {
        if (text.IsEmpty || fontSize <= 0 || color.a <= 0) return;
        float worldScale = MathF.Sqrt(MathF.Abs(toWorld.M11 * toWorld.M22 - toWorld.M12 * toWorld.M21));
        int bucket = fonts.BucketFor(fontSize * worldScale);
        float boxTop = localTopLeft.Y - FontLibrary.BaselineFromTop(fontSize) + fonts.ascender * fontSize;
        float pen = localTopLeft.X;
        for (int i = 0; i < text.Length;)
        {
            int cp = FontLibrary.NextCodepoint(text, ref i);
            if (cp > 32 && fonts.TryGlyph(cp, bucket, out var atlas, out var index))
            {
                float scale = fonts.Scale(atlas, fontSize);
                float texW = atlas.textureWidth, texH = atlas.textureHeight;
                var (src, ox, oy) = atlas.Placement(index);
                var local = new RectF(pen + ox * scale, boxTop - (oy + src.Height) * scale, src.Width * scale, src.Height * scale);
                var uv = new RectF(src.X / texW, src.Y / texH, src.Width / texW, src.Height / texH);
                var texture = atlas.textureId;
                if (recorder is { recording: true }) recorder.Texture(texture, atlas.textureWidth, atlas.textureHeight, PixelFormat.UncompressedGrayAlpha);
                painter.Quad(texture, toWorld, local, uv, color);
            }
            pen += fonts.Advance(cp, fontSize);
        }
    }
}
