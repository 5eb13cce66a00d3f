using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;
using static Vexa.Game.Shell.Art.EmojiStyle;
using S = Vexa.Game.Shell.Art.MissColorShape;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Full-colour 128-pixel fruit in the style of the emoji faces. The apple and the tomato are both round and red
/// and tell apart by the top (stem and leaf against a green star), the orange and the lemon by outline and shade
/// of yellow; the strawberry and the cherries stand alone.
/// </summary>
static class EmojiFruitArt
{
    static readonly Color Leaf = Color.Hex("#51CF66"), LeafDark = Color.Hex("#2B8A3E"), LeafRim = Color.Hex("#1E6B2E");
    static readonly Color Stem = Color.Hex("#7A4A24");

    static readonly Action<PixelCanvas>[] Pictures = [Apple, Tomato, Orange, Lemon, Strawberry, Cherry];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtPaths.EmojiFruit.Length; i++) yield return SpriteRecipe.Square(ArtPaths.EmojiFruit[i], 128, Pictures[i]);
    }

    static void Apple(PixelCanvas c)
    {
        // Two shoulders make the dip at the top and the dimple at the bottom.
        Body(c, S.Circle(47, 74, 36) | S.Circle(81, 74, 36), Color.Hex("#FF6B6B"), Color.Hex("#C92A2A"), Color.Hex("#8F1D1D"));
        c.Line(V(64, 44), V(70, 20), 6, Stem);
        LeafAt(c, V(85, 26), 15, 7, -0.5f);
        Gloss(c, S.Ellipse(34, 62, 7, 13, 0.45f));
    }

    static void Tomato(PixelCanvas c)
    {
        Body(c, S.Ellipse(64, 76, 53, 42), Color.Hex("#FF7050"), Color.Hex("#D9381E"), Color.Hex("#9C220E"));
        var calyx = S.Polygon(2, Engine.PolygonShape.Star(V(64, 38), 24, 7, 5, MathF.PI));
        Body(c, calyx, Leaf, LeafDark, LeafRim);
        c.Line(V(64, 38), V(64, 24), 5, LeafDark);
        Gloss(c, S.Ellipse(30, 66, 7, 12, 0.5f));
    }

    static void Orange(PixelCanvas c)
    {
        Body(c, S.Circle(64, 72, 46), Color.Hex("#FFC078"), Color.Hex("#F76707"), Color.Hex("#B84C00"));
        var pore = Color.Hex("#D9480F").WithAlpha(0.35f);
        foreach (var p in new[] { V(50, 56), V(80, 62), V(64, 84), V(44, 90), V(88, 92), V(70, 106), V(96, 74), V(36, 72) })
            c.FillCircle(p, 2.2f, pore);
        c.FillCircle(V(64, 28), 4, Stem);
        LeafAt(c, V(80, 22), 14, 6, -0.3f);
        Gloss(c, S.Ellipse(42, 52, 8, 12, 0.6f));
    }

    static void Lemon(PixelCanvas c)
    {
        // Tilted, with a nub at each end of its long axis.
        const float tilt = -0.4f;
        var centre = V(64, 68);
        var axis = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt));
        var tipA = centre + axis * 50;
        var tipB = centre - axis * 50;
        var lemon = S.Ellipse(centre.X, centre.Y, 48, 36, tilt) | S.Circle(tipA.X, tipA.Y, 8) | S.Circle(tipB.X, tipB.Y, 8);
        Body(c, lemon, Color.Hex("#FFF59D"), Color.Hex("#FCC419"), Color.Hex("#C99700"));
        Gloss(c, S.Ellipse(48, 52, 16, 6, tilt));
    }

    static void Strawberry(PixelCanvas c)
    {
        var berry = S.Polygon(16, V(32, 50), V(96, 50), V(64, 102)) | S.Ellipse(64, 56, 46, 22);
        Body(c, berry, Color.Hex("#FF6B6B"), Color.Hex("#E03131"), Color.Hex("#A51111"));
        var seed = Color.Hex("#FFE8A3");
        foreach (var p in new[] { V(44, 58), V(64, 56), V(84, 58), V(38, 74), V(54, 72), V(74, 72), V(90, 74), V(48, 88), V(64, 88), V(80, 88), V(58, 102), V(70, 102) })
            c.FillEllipse(p, 2.2f, 3.2f, seed);
        Body(c, S.Polygon(2, Engine.PolygonShape.Star(V(64, 36), 26, 8, 6, MathF.PI / 6)), Leaf, LeafDark, LeafRim);
        c.Line(V(64, 34), V(66, 16), 5, LeafDark);
        Gloss(c, S.Ellipse(38, 62, 5, 9, 0.5f));
    }

    static void Cherry(PixelCanvas c)
    {
        var stem = Color.Hex("#5C7A29");
        var joint = V(70, 20);
        c.Polyline(Curve(V(38, 74), V(44, 40), joint), 4, stem);
        c.Polyline(Curve(V(90, 68), V(82, 40), joint), 4, stem);
        LeafAt(c, V(88, 22), 15, 6, -0.25f);
        foreach (var (x, y) in new[] { (38f, 92f), (90f, 86f) })
        {
            Body(c, S.Circle(x, y, 23), Color.Hex("#FF4D4D"), Color.Hex("#A51111"), Color.Hex("#6E0B0B"));
            Gloss(c, S.Ellipse(x - 9, y - 8, 4, 7, 0.6f));
        }
    }

    /// <summary>A leaf turned by <paramref name="angle"/> radians, with its midrib.</summary>
    static void LeafAt(PixelCanvas c, Vector2 centre, float length, float width, float angle)
    {
        Body(c, S.Ellipse(centre.X, centre.Y, length, width, angle), Leaf, LeafDark, LeafRim);
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (length - 4);
        c.Line(centre - along, centre + along, 1.6f, LeafRim.WithAlpha(0.7f));
    }

    /// <summary>A quadratic curve from <paramref name="a"/> to <paramref name="b"/> bent towards <paramref name="bend"/>.</summary>
    static Vector2[] Curve(Vector2 a, Vector2 bend, Vector2 b)
    {
        var pts = new Vector2[17];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i / (pts.Length - 1f);
            pts[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * bend + t * t * b;
        }
        return pts;
    }
}
