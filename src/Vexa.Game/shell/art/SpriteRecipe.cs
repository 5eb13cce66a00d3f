using Vexa.Engine;

namespace Vexa.Game.Shell.Art;

/// <summary>How one sprite is painted: its resource path, pixel size, nine-slice border and drawing code.</summary>
public sealed record SpriteRecipe(string path, int width, int height, Action<PixelCanvas> draw, Vector4 border = default)
{
    /// <summary>Paints the sprite's pixels now (RGBA, rows top to bottom).</summary>
    public byte[] Paint()
    {
        var canvas = new PixelCanvas(width, height);
        draw(canvas);
        return canvas.ToRgba();
    }

    /// <summary>A sprite that paints itself on first use.</summary>
    public Sprite ToSprite() => new(path[(path.LastIndexOf('/') + 1)..], width, height, Paint, border);

    /// <summary>A square icon.</summary>
    public static SpriteRecipe Square(string path, int size, Action<PixelCanvas> draw) => new(path, size, size, draw);

    /// <summary>A square sprite that stretches by nine slices with the same border on every side.</summary>
    public static SpriteRecipe Sliced(string path, int size, float border, Action<PixelCanvas> draw) =>
        new(path, size, size, draw, new Vector4(border));
}
