using Raylib_cs;
using Vexa.Engine;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

/// <summary>Uploads sprites once as textures and keeps them in the sprite's backend slot.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    sealed class Uploaded { public Texture2D texture; }

    readonly List<Uploaded> all = new();

    /// <summary>The sprite's texture, uploaded on first use with bilinear filtering and clamped edges.</summary>
    public uint TextureOf(Sprite sprite)
    {
        if (sprite.backendHandle is Uploaded u) return u.texture.Id;
        var pixels = PrepareEdges(sprite.Pixels, sprite.width, sprite.height);
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = sprite.width, Height = sprite.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = LoadTextureFromImage(image);
        }
        SetTextureFilter(tex, TextureFilter.Bilinear);
        SetTextureWrap(tex, TextureWrap.Clamp);
        u = new Uploaded { texture = tex };
        sprite.backendHandle = u;
        all.Add(u);
        return tex.Id;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours. Bilinear filtering blends the colour
    /// of transparent texels into edges; painted sprites leave them black, which would show as dark fringes.
    /// </summary>
    internal static byte[] PrepareEdges(byte[] rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"sprite pixels are {rgba.Length} bytes, expected {width * height * 4}");
        var output = (byte[])rgba.Clone();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 4;
                if (rgba[at + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                        int o = (ny * width + nx) * 4;
                        if (rgba[o + 3] == 0) continue;
                        r += rgba[o]; g += rgba[o + 1]; b += rgba[o + 2]; n++;
                    }
                if (n == 0) continue;
                output[at] = (byte)(r / n); output[at + 1] = (byte)(g / n); output[at + 2] = (byte)(b / n);
            }
        return output;
    }

    public void Dispose()
    {
        foreach (var u in all) UnloadTexture(u.texture);
        all.Clear();
    }
}
