namespace Vexa.Engine;

/// <summary>A picture read back from the renderer: 24-bit RGB pixels, rows top to bottom, no mipmaps.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 3];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>RGB bytes, three per pixel, rows top to bottom.</summary>
    public byte[] pixels { get; }

    /// <summary>Copies RGBA pixels (rows top to bottom, the size of this texture) in, dropping alpha.</summary>
    public void SetPixelsRgba(ReadOnlySpan<byte> rgba)
    {
        var n = width * height;
        if (rgba.Length < n * 4) throw new ArgumentException($"{n * 4} RGBA bytes needed, {rgba.Length} given");
        for (int i = 0; i < n; i++)
        {
            pixels[i * 3] = rgba[i * 4];
            pixels[i * 3 + 1] = rgba[i * 4 + 1];
            pixels[i * 3 + 2] = rgba[i * 4 + 2];
        }
    }

    /// <summary>The texture as an opaque PNG file.</summary>
    public byte[] EncodeToPNG()
    {
        var n = width * height;
        var rgba = new byte[n * 4];
        for (int i = 0; i < n; i++)
        {
            rgba[i * 4] = pixels[i * 3];
            rgba[i * 4 + 1] = pixels[i * 3 + 1];
            rgba[i * 4 + 2] = pixels[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return PngEncoder.Encode(rgba, width, height);
    }
}
