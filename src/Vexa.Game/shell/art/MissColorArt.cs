using Vexa.Engine;
using Vexa.Game.Shell.UI.Kit;
using static Vexa.Game.Shell.Art.ArtGeometry;
using S = Vexa.Game.Shell.Art.MissColorShape;

namespace Vexa.Game.Shell.Art;

/// <summary>One sprite of a missing-colour figure: a white mask covering <see cref="box"/> of the figure's square
/// (pixels, y down). A part takes the colour dealt to it; every other layer keeps its <see cref="fixedTint"/>. A
/// part's colour-assist symbol goes at <see cref="symbolAt"/>, <see cref="symbolSide"/> across, clear of its edges
/// and of the opaque details drawn over it.</summary>
public readonly record struct MissColorLayer(string path, RectF box, Color? fixedTint, Vector2 symbolAt = default, float symbolSide = 0)
{
    public bool isPart => fixedTint == null;
}

/// <summary>A figure of the missing-colour game: its layers back to front (shadow, parts, then details).</summary>
public sealed record MissColorFigure(string name, IReadOnlyList<MissColorLayer> layers)
{
    public int partCount => layers.Count(l => l.isPart);
}

/// <summary>
/// The missing-colour figures: friendly pictures cut into 2 to 5 parts, each painted white with a soft top-lit
/// shade and a darker rim so any tint keeps its volume and its edge on the white stage, with an even seam between
/// neighbouring parts so each colour reads on its own. Details (eyes, spots, gloss) are ink, white or translucent
/// white, never a hue a colour button could show. Every layer is cropped to what it covers.
/// </summary>
static class MissColorArt
{
    /// <summary>Side of a figure's square, in sprite pixels.</summary>
    public const int FigureSize = 400;

    const float Seam = 3.5f, Rim = 4.5f;
    static readonly Color PartTop = Color.white, PartBottom = new(0.87f, 0.87f, 0.87f), PartRim = new(0.74f, 0.74f, 0.74f);
    static readonly Color LightTint = Color.white, GlossTint = Color.white.WithAlpha(0.5f);
    static readonly Color ShadeTint = Theme.Ink.WithAlpha(0.22f);
    static readonly RectF Square = new(0, 0, FigureSize, FigureSize);
    static readonly Vector2 ShadowDrop = V(0, 12);
    const int ShadowBlur = 9;
    /// <summary>A part's symbol fills this much of the widest circle inside it, up to the largest side.</summary>
    const float SymbolFill = 1.25f, SymbolMaxSide = 72;

    /// <summary>A figure as drawn: parts in colour order (an earlier part keeps what it shares with a later one),
    /// gaps cut from every part, and the detail masks by tint.</summary>
    sealed record Design(string name, S[] parts, S? gaps = null, S? shade = null, S? light = null, S? ink = null, S? gloss = null);

    /// <summary>A layer as designed, before it is cropped to what it covers.</summary>
    sealed record Layer(string name, S mask, Color? tint, Action<PixelCanvas, S> paint);

    /// <summary>The figures laid out: their layers and the recipes that paint them.</summary>
    sealed record Layout(IReadOnlyList<MissColorFigure> figures, IReadOnlyList<SpriteRecipe> recipes);

    static readonly Design[] designs = Designs().ToArray();
    // Cropping every layer samples its mask all over the square, a quarter of a second in all: done on first need.
    static readonly Lazy<Layout> layout = new(LayOut);

    /// <summary>Every figure, fewest parts first.</summary>
    public static IReadOnlyList<MissColorFigure> Figures => layout.Value.figures;

    /// <summary>Lays the figures out on a worker thread, so the game scene finds them ready.</summary>
    public static void LayOutInBackground() => Task.Run(() => layout.Value);

    /// <summary>The resource path of every figure layer, known without laying the figures out.</summary>
    public static IEnumerable<string> LayerPaths()
    {
        foreach (var d in designs)
            foreach (var layer in Layers(d)) yield return PathOf(d, layer.name);
    }

    /// <summary>The recipe of every figure layer (lays the figures out on first use).</summary>
    public static IReadOnlyList<SpriteRecipe> LayerRecipes => layout.Value.recipes;

    /// <summary>The recipe of the figure layer at <paramref name="path"/>.</summary>
    public static SpriteRecipe LayerRecipe(string path)
    {
        foreach (var r in LayerRecipes)
            if (r.path == path) return r;
        throw new KeyNotFoundException($"No figure layer at {path}");
    }

    /// <summary>The swatch sprites of the colour buttons.</summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return SpriteRecipe.Square(ArtPaths.MissColorSwatch, 200, PaintSwatch);
        // The gloss covers the swatch's upper-left quarter only: the arc's centre is its lower-right corner.
        yield return SpriteRecipe.Square(ArtPaths.MissColorSwatchGloss, 100, c =>
            c.Arc(V(100, 100), 66, 18, -MathF.PI * 0.42f, MathF.PI * 0.3f, Color.white));
    }

    /// <summary>A round paint swatch, white so the button's colour tints it; shaded like the figures' parts.</summary>
    static void PaintSwatch(PixelCanvas c)
    {
        var disc = S.Circle(100, 100, 94);
        c.Fill(disc, Paint.Vertical(PartTop, PartBottom, 6, 194));
        c.Fill(disc.InnerRim(7), PartRim);
    }

    static string PathOf(Design d, string layer) => ArtPaths.MissColorFolder + d.name + "/" + layer;

    /// <summary>A figure's layers back to front: its shadow, its parts, then its details.</summary>
    static IEnumerable<Layer> Layers(Design d)
    {
        var all = d.parts.Aggregate((a, b) => a | b);
        // Three box passes spread the blur about three radii, so the layer is grown that far.
        yield return new Layer("Shadow", all.Moved(ShadowDrop).Inset(-3 * ShadowBlur), Theme.ShadowTint, (c, m) =>
        {
            c.Fill(m.Inset(3 * ShadowBlur), Color.white);
            c.Blur(ShadowBlur);
        });
        for (int i = 0; i < d.parts.Length; i++)
        {
            var piece = d.parts[i];
            for (int j = 0; j < i; j++) piece -= d.parts[j];
            if (d.gaps is { } gaps) piece -= gaps;
            yield return new Layer("Part" + i, piece.Inset(Seam), null, PaintPart);
        }
        foreach (var (name, mask, tint) in new[] { ("Shade", d.shade, ShadeTint), ("Light", d.light, LightTint), ("Ink", d.ink, Theme.Ink), ("Gloss", d.gloss, GlossTint) })
            if (mask is { } m) yield return new Layer(name, m, tint, (c, local) => c.Fill(local, Color.white));
    }

    static Layout LayOut()
    {
        var figures = new List<MissColorFigure>();
        var recipes = new List<SpriteRecipe>();
        foreach (var d in designs)
        {
            var layers = new List<MissColorLayer>();
            // The shade is a see-through wash a symbol may cover; the opaque details must stay in view.
            var details = new[] { d.light, d.ink, d.gloss }.OfType<S>().ToArray();
            foreach (var layer in Layers(d))
            {
                var box = TightBox(layer.mask);
                var local = layer.mask.Moved(-box.min);
                var path = PathOf(d, layer.name);
                var (at, side) = layer.tint == null ? SymbolSpot(details.Aggregate(layer.mask, (free, detail) => free - detail)) : default;
                layers.Add(new MissColorLayer(path, box, layer.tint, at, side));
                recipes.Add(new SpriteRecipe(path, (int)box.width, (int)box.height, c => layer.paint(c, local)));
            }
            figures.Add(new MissColorFigure(d.name, layers));
        }
        return new Layout(figures, recipes);
    }

    static void PaintPart(PixelCanvas c, S piece)
    {
        c.Fill(piece, Paint.Vertical(PartTop, PartBottom, 0, c.height));
        c.Fill(piece.InnerRim(Rim), PartRim);
    }

    /// <summary>The whole pixels a mask covers inside the figure's square, found on a coarse grid and padded for
    /// the anti-aliased edge; the declared bounds of arcs and combined shapes are far looser.</summary>
    static RectF TightBox(S mask)
    {
        const int step = 2;
        var b = mask.Bounds;
        int x0 = Math.Max(0, (int)b.x), y0 = Math.Max(0, (int)b.y);
        int x1 = Math.Min(FigureSize, (int)MathF.Ceiling(b.xMax)), y1 = Math.Min(FigureSize, (int)MathF.Ceiling(b.yMax));
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int y = y0; y <= y1; y += step)
            for (int x = x0; x <= x1; x += step)
            {
                if (mask.Distance(V(x, y)) > step) continue;
                minX = MathF.Min(minX, x); minY = MathF.Min(minY, y);
                maxX = MathF.Max(maxX, x); maxY = MathF.Max(maxY, y);
            }
        if (minX > maxX) throw new InvalidOperationException("A figure layer covers nothing");
        const float pad = step + 3;
        float left = MathF.Max(0, MathF.Floor(minX - pad)), top = MathF.Max(0, MathF.Floor(minY - pad));
        float right = MathF.Min(FigureSize, MathF.Ceiling(maxX + pad)), bottom = MathF.Min(FigureSize, MathF.Ceiling(maxY + pad));
        return new RectF(left, top, right - left, bottom - top);
    }

    // Shapes below are in the figure's square: 400 pixels, y down, kept inside about 30..370 so shadows fit.

    static S Below(float y) => S.HalfPlane(V(0, y), V(0, 1), Square);
    static S Arc(float x, float y, float r, float thickness, float start, float sweep) =>
        S.Of(new ArcShape(V(x, y), r, thickness, start, sweep));
    static S Dots(float r, params Vector2[] centres) => centres.Select(p => S.Circle(p.X, p.Y, r)).Aggregate((a, b) => a | b);

    static IEnumerable<Design> Designs()
    {
        yield return Mushroom();
        yield return Capsule();
        yield return IceCream();
        yield return Fish();
        yield return House();
        yield return Butterfly();
        yield return Flower();
        yield return Balloon();
    }

    static Design Mushroom()
    {
        var cap = (S.Ellipse(200, 200, 140, 120) & Below(206)).Inset(-16);
        var stem = S.Polygon(22, V(166, 210), V(234, 210), V(246, 318), V(154, 318));
        return new Design("Mushroom", [cap, stem],
            light: Dots(20, V(132, 150)) | Dots(16, V(212, 116)) | Dots(23, V(276, 166)) | Dots(12, V(196, 178)),
            ink: Dots(7, V(184, 276), V(216, 276)) | Arc(200, 280, 16, 5, MathF.PI * 0.62f, MathF.PI * 0.76f));
    }

    static Design Capsule()
    {
        var a = V(122, 278);
        var b = V(278, 122);
        var pill = S.Stroke(150, a, b);
        var half = pill & S.HalfPlane(V(200, 200), V(-1, 1), Square);
        // A highlight along the upper side of each half, stopping short of the seam and the rounded ends.
        var side = Vector2.Normalize(V(-1, -1)) * 44;
        Vector2 At(float t) => Vector2.Lerp(a, b, t) + side;
        return new Design("Capsule", [half, pill],
            gloss: S.Stroke(20, At(0.1f), At(0.4f)) | S.Stroke(20, At(0.6f), At(0.9f)));
    }

    static Design IceCream()
    {
        var top = S.Circle(200, 112, 76);
        // The lower scoop's scalloped rim hangs over the cone.
        var scoop = S.Ellipse(200, 200, 124, 56) | Dots(32, V(116, 222), V(176, 236), V(236, 236), V(290, 220));
        var cone = S.Polygon(12, V(116, 222), V(284, 222), V(200, 348));
        var waffle = Enumerable.Range(-3, 8)
            .Select(i => S.Stroke(6, V(100 + 34 * i, 220), V(190 + 34 * i, 370)) | S.Stroke(6, V(300 - 34 * i, 220), V(210 - 34 * i, 370)))
            .Aggregate((x, y) => x | y);
        return new Design("IceCream", [top, scoop, cone],
            shade: waffle & (cone - scoop).Inset(Seam + 2),
            gloss: S.Ellipse(160, 80, 24, 10, -0.6f) | S.Ellipse(132, 186, 24, 8, -0.35f));
    }

    static Design Fish()
    {
        var body = S.Ellipse(172, 208, 128, 88);
        var tail = S.Polygon(14, V(282, 208), V(356, 140), V(356, 276));
        var fin = S.Ellipse(190, 118, 78, 36, 0.3f) | S.Ellipse(210, 170, 50, 60);
        return new Design("Fish", [body, tail, fin],
            shade: Arc(226, 208, 72, 8, -MathF.PI * 0.5f - 0.55f, 1.1f),
            light: S.Circle(98, 190, 24),
            ink: S.Circle(102, 192, 12) | S.Stroke(7, V(60, 228), V(78, 234)),
            gloss: S.Circle(97, 186, 5));
    }

    static Design House()
    {
        var door = S.Box(120, 238, 72, 150, 32) & Below(350);
        var window = S.Box(222, 226, 62, 62, 10);
        var roof = S.Polygon(12, V(62, 186), V(200, 66), V(338, 186));
        var wall = S.Box(96, 172, 208, 178, 8);
        return new Design("House", [door, window, roof, wall],
            light: (S.Stroke(8, V(253, 226), V(253, 288)) | S.Stroke(8, V(222, 257), V(284, 257))) & window.Inset(Seam),
            ink: S.Circle(178, 300, 7));
    }

    static Design Butterfly()
    {
        S Wing(float x, float y, float rx, float ry, float angle) => S.Ellipse(x, y, rx, ry, angle);
        var body = S.Stroke(30, V(200, 128), V(200, 306));
        return new Design("Butterfly",
            [Wing(124, 160, 92, 70, 0.5f), Wing(276, 160, 92, 70, -0.5f), Wing(146, 270, 68, 54, -0.6f), Wing(254, 270, 68, 54, 0.6f)],
            gaps: S.Stroke(42, V(200, 100), V(200, 320)),
            light: Dots(18, V(96, 140), V(304, 140)) | Dots(12, V(140, 282), V(260, 282)),
            ink: body | S.Circle(200, 110, 20) | S.Stroke(6, V(193, 96), V(166, 52)) | S.Stroke(6, V(207, 96), V(234, 52))
                | Dots(8, V(166, 52), V(234, 52)));
    }

    static Design Flower()
    {
        var centre = V(200, 200);
        var petals = new S[5];
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            var radial = V(MathF.Sin(a), -MathF.Cos(a));
            var petal = centre + radial * 88;
            // Each petal keeps its own wedge, so the seams between neighbours run straight out from the middle.
            var wedge = S.HalfPlane(centre, Turn(radial, -MathF.PI / 5 - MathF.PI / 2), Square)
                      & S.HalfPlane(centre, Turn(radial, MathF.PI / 5 + MathF.PI / 2), Square);
            petals[i] = S.Ellipse(petal.X, petal.Y, 60, 80, a) & wedge;
        }
        var heart = S.Circle(200, 200, 46);
        var seeds = new Vector2[7];
        for (int i = 0; i < 6; i++) seeds[i] = centre + V(MathF.Sin(i * MathF.Tau / 6), -MathF.Cos(i * MathF.Tau / 6)) * 24;
        seeds[6] = centre;
        return new Design("Flower", petals, gaps: heart.Inset(-4),
            ink: heart,
            gloss: Dots(6, seeds));
    }

    static Vector2 Turn(Vector2 v, float angle) => Vector2.Transform(v, Matrix3x2.CreateRotation(angle));

    static Design Balloon()
    {
        const float cx = 200, top = 40, bottom = 290;
        // Half the envelope's width at a height: round above, then narrowing straight to the mouth.
        static float HalfWidth(float y)
        {
            const float cy = 165, r = 125;
            if (y <= 190) return MathF.Sqrt(MathF.Max(0, r * r - (y - cy) * (y - cy)));
            float edge = MathF.Sqrt(r * r - 25 * 25);
            return edge + (42 - edge) * (y - 190) / (bottom - 190);
        }
        // Meridians at even steps of the half-width make the gores bulge like the real panels.
        float[] lines = [-1f, -0.6f, -0.2f, 0.2f, 0.6f, 1f];
        const int samples = 48;
        var gores = new S[5];
        for (int g = 0; g < 5; g++)
        {
            var pts = new List<Vector2>();
            for (int i = 0; i <= samples; i++)
            {
                float y = top + (bottom - top) * i / samples;
                pts.Add(V(cx + lines[g] * HalfWidth(y), y));
            }
            for (int i = samples; i >= 0; i--)
            {
                float y = top + (bottom - top) * i / samples;
                pts.Add(V(cx + lines[g + 1] * HalfWidth(y), y));
            }
            gores[g] = S.Polygon(0, pts.ToArray());
        }
        return new Design("Balloon", gores,
            ink: S.Box(172, 324, 56, 40, 9) | S.Stroke(5, V(166, 288), V(180, 326)) | S.Stroke(5, V(234, 288), V(220, 326)),
            gloss: Arc(200, 165, 96, 14, -MathF.PI * 0.4f, MathF.PI * 0.22f));
    }

    /// <summary>The centre of the widest circle inside <paramref name="free"/> (found on a coarse grid) and the
    /// side of a symbol filling it.</summary>
    static (Vector2 at, float side) SymbolSpot(S free)
    {
        const int step = 3;
        var b = free.Bounds;
        float depth = 0;
        var at = V(b.x + b.width / 2, b.y + b.height / 2);
        for (float y = MathF.Max(0, b.y); y <= MathF.Min(FigureSize, b.yMax); y += step)
            for (float x = MathF.Max(0, b.x); x <= MathF.Min(FigureSize, b.xMax); x += step)
            {
                var inside = -free.Distance(V(x, y));
                if (inside > depth) { depth = inside; at = V(x, y); }
            }
        return (at, MathF.Min(SymbolMaxSide, depth * SymbolFill));
    }
}
