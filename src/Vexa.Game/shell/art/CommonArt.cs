/*
 * Yields recipes for stretchable panels, gradients and round shapes, which GameArt collects and
 * registers by path. Each recipe carries a callback, so listing them paints nothing.
 */
using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>Panels, backgrounds and plain shapes, all white so an image's colour tints them.</summary>
static class CommonArt
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        // The corner radius of 30 stays below the 32-pixel slice border, so stretching the middle
        // leaves the curve intact; a larger radius needs a larger border.
        yield return SpriteRecipe.Sliced(ArtPaths.RoundRect, 96, 32, c => c.FillRoundedRect(0, 0, 96, 96, 30, Color.white));
        yield return SpriteRecipe.Sliced(ArtPaths.RoundRectSmall, 48, 16, c => c.FillRoundedRect(0, 0, 48, 48, 14, Color.white));
        yield return SpriteRecipe.Sliced(ArtPaths.RoundRectOutline, 96, 32, c => c.StrokeRoundedRect(0, 0, 96, 96, 30, 6, Color.white));
        yield return SpriteRecipe.Sliced(ArtPaths.Shadow, 160, 64, c =>
        {
            // The 32-pixel margin gives the blur room to fade out before the canvas edge.
            c.FillRoundedRect(32, 32, 96, 96, 30, Color.black.WithAlpha(0.55f));
            c.Blur(10);
        });
        yield return new SpriteRecipe(ArtPaths.Gradient, 8, 256, c =>
            c.FillRect(0, 0, 8, 256, Paint.Vertical(Color.white, new Color(0.74f, 0.74f, 0.74f), 0, 256)));
        yield return new SpriteRecipe(ArtPaths.Fade, 8, 64, c =>
            c.FillRect(0, 0, 8, 64, Paint.Vertical(Color.white, Color.white.WithAlpha(0), 0, 64)));
        yield return SpriteRecipe.Square(ArtPaths.Circle, 128, c => c.FillCircle(V(64, 64), 63, Color.white));
        yield return SpriteRecipe.Square(ArtPaths.Ring, 128, c => c.Ring(V(64, 64), 57, 12, Color.white));
    }
}
