namespace Vexa.Engine;

/// <summary>How a drawn shape combines with what is already on the canvas.</summary>
public enum CanvasBlend
{
    /// <summary>Paints over (source-over).</summary>
    Over,
    /// <summary>Cuts the shape out of what is there, scaled by the paint's alpha.</summary>
    Erase,
}

/// <summary>
/// An RGBA drawing surface for the game's procedural sprites. Pixels are kept as premultiplied floats so
/// overlapping translucent shapes and blurs blend correctly; coordinates are pixels with y pointing down and pixel
/// (i, j) covering [i, i+1) × [j, j+1). Edges are anti-aliased from each shape's signed distance.
/// </summary>
public sealed class PixelCanvas
{
    readonly float[] px;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Canvas size must be positive");
        this.width = width;
        this.height = height;
        px = new float[width * height * 4];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>How the following shapes combine with the canvas.</summary>
    public CanvasBlend blend { get; set; } = CanvasBlend.Over;

    /// <summary>Fills any shape; the general form behind the named helpers.</summary>
    public void Fill<T>(in T shape, Paint paint) where T : struct, IShapeDistance
    {
        var b = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(b.x - 1)), y0 = Math.Max(0, (int)MathF.Floor(b.y - 1));
        int x1 = Math.Min(width, (int)MathF.Ceiling(b.xMax + 1)), y1 = Math.Min(height, (int)MathF.Ceiling(b.yMax + 1));
        for (int y = y0; y < y1; y++)
        {
            int i = (y * width + x0) * 4;
            for (int x = x0; x < x1; x++, i += 4)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - shape.Distance(p), 0, 1);
                if (coverage > 0) Blend(i, paint.At(p), coverage);
            }
        }
    }

    void Blend(int i, Color c, float coverage)
    {
        float a = c.a * coverage;
        if (blend == CanvasBlend.Erase)
        {
            float keep = 1 - a;
            px[i] *= keep; px[i + 1] *= keep; px[i + 2] *= keep; px[i + 3] *= keep;
            return;
        }
        float rest = 1 - a;
        px[i] = c.r * a + px[i] * rest;
        px[i + 1] = c.g * a + px[i + 1] * rest;
        px[i + 2] = c.b * a + px[i + 2] * rest;
        px[i + 3] = a + px[i + 3] * rest;
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Clear(Color c)
    {
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = c.r * c.a; px[i + 1] = c.g * c.a; px[i + 2] = c.b * c.a; px[i + 3] = c.a;
        }
    }

    public void FillRect(float x, float y, float w, float h, Paint paint) => Fill(new RoundedRectShape(x, y, w, h, 0), paint);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Paint paint) =>
        Fill(new RoundedRectShape(x, y, w, h, radius), paint);

    /// <summary>The outline of a rounded rectangle, the band lying inside the given rectangle.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Paint paint)
    {
        float t = thickness * 0.5f;
        Fill(new StrokeShape<RoundedRectShape>(new RoundedRectShape(x + t, y + t, w - thickness, h - thickness, radius - t), thickness), paint);
    }

    public void FillCircle(Vector2 centre, float radius, Paint paint) => Fill(new CircleShape(centre, radius), paint);

    /// <summary>A ring whose band is centred on <paramref name="radius"/>.</summary>
    public void Ring(Vector2 centre, float radius, float thickness, Paint paint) =>
        Fill(new StrokeShape<CircleShape>(new CircleShape(centre, radius), thickness), paint);

    public void FillEllipse(Vector2 centre, float radiusX, float radiusY, Paint paint) => Fill(new EllipseShape(centre, radiusX, radiusY), paint);

    public void FillPolygon(Vector2[] points, Paint paint, FillRule rule = FillRule.NonZero) => Fill(new PolygonShape(points, rule), paint);

    /// <summary>The closed outline of a polygon with round joins.</summary>
    public void StrokePolygon(Vector2[] points, float thickness, Paint paint) =>
        Fill(new StrokeShape<PolygonShape>(new PolygonShape(points), thickness), paint);

    /// <summary>An n-pointed star, the first point straight up.</summary>
    public void FillStar(Vector2 centre, float outerRadius, float innerRadius, int points, Paint paint, float rotation = 0) =>
        FillPolygon(PolygonShape.Star(centre, outerRadius, innerRadius, points, rotation), paint);

    /// <summary>A straight line with round caps.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Paint paint) => Fill(new PolylineShape([a, b], thickness), paint);

    /// <summary>Connected segments with round caps and joins, covered once where they overlap.</summary>
    public void Polyline(Vector2[] points, float thickness, Paint paint) => Fill(new PolylineShape(points, thickness), paint);

    /// <summary>An arc stroke with round caps; angles in radians, clockwise from straight up.</summary>
    public void Arc(Vector2 centre, float radius, float thickness, float startAngle, float sweep, Paint paint) =>
        Fill(new ArcShape(centre, radius, thickness, startAngle, sweep), paint);

    /// <summary>Paints another canvas over this one with its top-left corner at (x, y), whatever the blend setting.</summary>
    public void Draw(PixelCanvas source, int x = 0, int y = 0)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(width, x + source.width), y1 = Math.Min(height, y + source.height);
        for (int ty = y0; ty < y1; ty++)
            for (int tx = x0; tx < x1; tx++)
            {
                int d = (ty * width + tx) * 4, s = ((ty - y) * source.width + (tx - x)) * 4;
                float rest = 1 - source.px[s + 3];
                for (int k = 0; k < 4; k++) px[d + k] = source.px[s + k] + px[d + k] * rest;
            }
    }

    /// <summary>Blurs the whole canvas (three box passes, close to a Gaussian of about <paramref name="radius"/>/√3 sigma).</summary>
    public void Blur(int radius)
    {
        if (radius <= 0) return;
        var tmp = new float[Math.Max(width, height)];
        for (int ch = 0; ch < 4; ch++)
            for (int pass = 0; pass < 3; pass++) BoxBlur(px, ch, 4, width, height, radius, tmp);
    }

    /// <summary>
    /// Puts a soft shadow of what is drawn so far beneath it: the alpha, moved by <paramref name="offset"/>,
    /// blurred by <paramref name="blurRadius"/> and coloured.
    /// </summary>
    public void DropShadow(int blurRadius, Vector2 offset, Color color)
    {
        var alpha = new float[width * height];
        int dx = (int)MathF.Round(offset.X), dy = (int)MathF.Round(offset.Y);
        for (int y = 0; y < height; y++)
        {
            int sy = y - dy;
            if (sy < 0 || sy >= height) continue;
            for (int x = 0; x < width; x++)
            {
                int sx = x - dx;
                if (sx >= 0 && sx < width) alpha[y * width + x] = px[(sy * width + sx) * 4 + 3];
            }
        }
        var tmp = new float[Math.Max(width, height)];
        for (int pass = 0; pass < 3 && blurRadius > 0; pass++) BoxBlur(alpha, 0, 1, width, height, blurRadius, tmp);
        for (int j = 0, i = 0; j < alpha.Length; j++, i += 4)
        {
            float sa = alpha[j] * color.a * (1 - px[i + 3]);
            px[i] += color.r * sa; px[i + 1] += color.g * sa; px[i + 2] += color.b * sa; px[i + 3] += sa;
        }
    }

    // One horizontal and one vertical running-sum box pass over one channel; edges clamp to the border pixel.
    static void BoxBlur(float[] data, int channel, int stride, int w, int h, int r, float[] tmp)
    {
        BoxPass(data, channel, stride, w, h, stride, w * stride, r, tmp);
        BoxPass(data, channel, stride, h, w, w * stride, stride, r, tmp);
    }

    static void BoxPass(float[] data, int channel, int stride, int length, int lines, int step, int lineStep, int r, float[] tmp)
    {
        float norm = 1f / (2 * r + 1);
        for (int line = 0; line < lines; line++)
        {
            int basis = line * lineStep + channel;
            for (int k = 0; k < length; k++) tmp[k] = data[basis + k * step];
            float sum = 0;
            for (int k = -r; k <= r; k++) sum += tmp[Math.Clamp(k, 0, length - 1)];
            for (int k = 0; k < length; k++)
            {
                data[basis + k * step] = sum * norm;
                sum += tmp[Math.Min(k + r + 1, length - 1)] - tmp[Math.Max(k - r, 0)];
            }
        }
    }

    /// <summary>The straight (not premultiplied) colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        float a = px[i + 3];
        return a <= 0 ? Color.clear : new Color(px[i] / a, px[i + 1] / a, px[i + 2] / a, a);
    }

    /// <summary>8-bit RGBA, rows top to bottom, straight alpha.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            float a = Math.Clamp(px[i + 3], 0, 1);
            byte ab = (byte)(a * 255 + 0.5f);
            bytes[i + 3] = ab;
            if (ab == 0) continue;
            float inv = 1 / a;
            bytes[i] = ToByte(px[i] * inv);
            bytes[i + 1] = ToByte(px[i + 1] * inv);
            bytes[i + 2] = ToByte(px[i + 2] * inv);
        }
        return bytes;
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);
}
