using Vexa.Engine;
using S = Vexa.Game.Shell.Art.MissColorShape;

namespace Vexa.Game.Shell.Art;

/// <summary>The look of the emoji faces carried over to the fruit and animals: a top-lit body inside a thin darker
/// rim, and a soft white gloss.</summary>
static class EmojiStyle
{
    /// <summary>Width of the darker rim around a body, as around the faces.</summary>
    public const float Rim = 3;

    static readonly Color GlossTint = Color.white.WithAlpha(0.5f);

    /// <summary>Fills <paramref name="body"/> top to bottom from <paramref name="top"/> to <paramref name="bottom"/>,
    /// inside a rim of <paramref name="rim"/>.</summary>
    public static void Body(PixelCanvas c, S body, Color top, Color bottom, Color rim)
    {
        var b = body.Bounds;
        c.Fill(body.Inset(-Rim), rim);
        c.Fill(body, Paint.Vertical(top, bottom, b.y, b.yMax));
    }

    /// <summary>A highlight where the light falls.</summary>
    public static void Gloss(PixelCanvas c, S shape) => c.Fill(shape, GlossTint);
}
