namespace Vexa.Engine;

/// <summary>
/// An image the game draws. Our sprites are painted by code: the pixels (RGBA, rows top to bottom) are produced
/// on first use and the window uploads them once as a texture. <see cref="border"/> gives the nine-slice margins
/// (left, bottom, right, top) in pixels.
/// </summary>
public sealed class Sprite
{
    readonly Func<byte[]> paint;
    byte[]? pixels;

    public Sprite(string name, int width, int height, Func<byte[]> paint, Vector4 border = default)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.paint = paint;
        this.border = border;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public Vector4 border { get; }
    public Vector2 size => new(width, height);

    /// <summary>Backend cache slot (the uploaded texture).</summary>
    internal object? backendHandle;

    /// <summary>The RGBA pixels, painted on first access.</summary>
    public byte[] Pixels => pixels ??= paint();
}
