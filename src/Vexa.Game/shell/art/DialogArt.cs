using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>Pictures of the dialogs: the thank-you letter's heart and the no-network sign.</summary>
static class DialogArt
{
    const int HeartSize = 384, IconSize = 128;
    static readonly Color HeartTop = Color.Hex("#FF8A93"), HeartBottom = Color.Hex("#E8414D");
    static readonly Color Sheen = new(1, 1, 1, 0.35f);
    static readonly Color Spark = Color.Hex("#FFC93C");
    static readonly Color SmallHeart = Color.Hex("#FFB3BA");

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return SpriteRecipe.Square(ArtPaths.ThanksHeart, HeartSize, DrawHeart);
        yield return SpriteRecipe.Square(ArtPaths.NoNetwork, IconSize, DrawNoNetwork);
    }

    // A plump glossy heart with two small hearts and a spark around it: a thank-you, not a health bar.
    static void DrawHeart(PixelCanvas c)
    {
        var centre = V(192, 200);
        c.FillPolygon(Heart(centre, 290), Paint.Vertical(HeartTop, HeartBottom, 80, 330));
        // The sheen follows the left lobe, as a light from the upper left would.
        c.FillEllipse(V(124, 134), 38, 24, Sheen);
        c.FillCircle(V(92, 166), 10, Sheen);
        c.FillPolygon(Heart(V(338, 66), 52), SmallHeart);
        c.FillPolygon(Heart(V(44, 318), 40), SmallHeart);
        c.FillStar(V(334, 322), 28, 8, 4, Spark);
        c.FillStar(V(50, 60), 20, 6, 4, Spark);
        c.DropShadow(10, V(0, 8), new Color(0.55f, 0.1f, 0.16f, 0.3f));
    }

    // The wireless fan with a bar struck through it (white, tinted by the dialog).
    static void DrawNoNetwork(PixelCanvas c)
    {
        var foot = V(64, 100);
        c.Arc(foot, 76, 13, -MathF.PI * 0.25f, MathF.PI * 0.5f, Color.white);
        c.Arc(foot, 50, 13, -MathF.PI * 0.25f, MathF.PI * 0.5f, Color.white);
        c.FillCircle(foot, 12, Color.white);
        // A gap around the bar keeps it readable where it crosses the arcs.
        c.blend = CanvasBlend.Erase;
        c.Line(V(28, 22), V(102, 106), 28, Color.white);
        c.blend = CanvasBlend.Over;
        c.Line(V(30, 24), V(100, 104), 12, Color.white);
    }
}
