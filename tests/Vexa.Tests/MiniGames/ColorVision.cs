/*
 * Reduces two colours to one number that tests can hold against a threshold. Difference runs the
 * chain for both colours: Seen makes the channels linear and applies the matrix of the chosen
 * vision, Lab converts the result, and DeltaE2000 measures the distance. Contrast stands apart
 * from that chain and shares only Linear with it. The methods keep no state, and the matrices are
 * only read.
 */
using Vexa.Engine;

namespace Vexa.Tests.MiniGames;

/// <summary>
/// How far apart two colours look, for normal vision, the two common red-green deficiencies and the blue-yellow
/// one, each at full severity: the Machado, Oliveira and Fernandes (2009) matrices applied to linear sRGB, then
/// the CIEDE2000 difference in CIELAB (D65). Also the WCAG contrast ratio, for legibility of text on a face.
/// </summary>
public static class ColorVision
{
    public enum Vision { Normal, Deuteranopia, Protanopia, Tritanopia }

    /// <summary>
    /// Each row gives one output channel as weights of the linear red, green and blue. The rows of
    /// these matrices add up to 1 within rounding, so a grey stays the same grey.
    /// </summary>
    static readonly float[,] deuteranopia =
    {
        { 0.367322f, 0.860646f, -0.227968f },
        { 0.280085f, 0.672501f, 0.047413f },
        { -0.011820f, 0.042940f, 0.968881f },
    };

    static readonly float[,] protanopia =
    {
        { 0.152286f, 1.052583f, -0.204868f },
        { 0.114503f, 0.786281f, 0.099216f },
        { -0.003882f, -0.048116f, 1.051998f },
    };

    static readonly float[,] tritanopia =
    {
        { 1.255528f, -0.076749f, -0.178779f },
        { -0.078411f, 0.930809f, 0.147602f },
        { 0.004733f, 0.691367f, 0.303900f },
    };

    /// <summary>
    /// Takes a channel from 0 to 1 and undoes the sRGB curve: 0.5 becomes about 0.214. Matrices and
    /// luminance need this linear scale.
    /// </summary>
    static double Linear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>The colour as seen with <paramref name="vision"/>, in linear sRGB.</summary>
    public static (double r, double g, double b) Seen(Color color, Vision vision)
    {
        double[] rgb = [Linear(color.r), Linear(color.g), Linear(color.b)];
        var m = vision switch
        {
            Vision.Deuteranopia => deuteranopia,
            Vision.Protanopia => protanopia,
            Vision.Tritanopia => tritanopia,
            _ => null,
        };
        if (m == null) return (rgb[0], rgb[1], rgb[2]);
        // Negative weights can leave the displayable range: pure blue gives -0.228 in the first
        // deuteranopia row and is clamped to 0.
        double Row(int i) => Math.Clamp(m[i, 0] * rgb[0] + m[i, 1] * rgb[1] + m[i, 2] * rgb[2], 0, 1);
        return (Row(0), Row(1), Row(2));
    }

    public static (double L, double a, double b) Lab((double r, double g, double b) linear)
    {
        var (r, g, b) = linear;
        // Dividing by the white point makes white come out as 1, 1, 1 and so as L 100 with a and b
        // at 0. The divisor for y is 1 and is left out.
        var x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        var y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        var z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        // The straight piece replaces the cube root near zero, where the root is too steep. F(0)
        // is 16/116, which makes the L of black exactly 0.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    /// <summary>How different two colours look with <paramref name="vision"/> (CIEDE2000).</summary>
    public static double Difference(Color a, Color b, Vision vision) => DeltaE2000(Lab(Seen(a, vision)), Lab(Seen(b, vision)));

    public static double DeltaE2000((double L, double a, double b) one, (double L, double a, double b) two)
    {
        static double Rad(double deg) => deg * Math.PI / 180;
        // In degrees from 0 up to 360. A grey has no hue and gets 0, which the mean hue below
        // relies on.
        static double Hue(double b, double a) => a == 0 && b == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;
        var (l1, a1, b1) = one;
        var (l2, a2, b2) = two;
        var cMean = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2;
        // Stretches the a axis for dull colours: g is 0.5 at zero chroma and falls towards 0 as
        // chroma grows.
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(cMean, 7) / (Math.Pow(cMean, 7) + Math.Pow(25, 7))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1p = Math.Sqrt(a1p * a1p + b1 * b1), c2p = Math.Sqrt(a2p * a2p + b2 * b2);
        double h1p = Hue(b1, a1p), h2p = Hue(b2, a2p);

        var dL = l2 - l1;
        var dC = c2p - c1p;
        double dh = c1p * c2p == 0 ? 0 : h2p - h1p;
        // Takes the short way round the circle: from 350 to 10 degrees is -340, which becomes 20.
        if (dh > 180) dh -= 360;
        else if (dh < -180) dh += 360;
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Rad(dh / 2));

        var lMean = (l1 + l2) / 2;
        var cpMean = (c1p + c2p) / 2;
        // When one colour is grey its hue is 0, so the sum is simply the hue of the other.
        // Otherwise the mean lies on the short arc: 350 and 10 differ by more than 180 and add up
        // to 360, which gives 0 and not 180.
        double hMean = c1p * c2p == 0 ? h1p + h2p
            : Math.Abs(h1p - h2p) <= 180 ? (h1p + h2p) / 2
            : h1p + h2p < 360 ? (h1p + h2p + 360) / 2
            : (h1p + h2p - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Rad(hMean - 30)) + 0.24 * Math.Cos(Rad(2 * hMean))
            + 0.32 * Math.Cos(Rad(3 * hMean + 6)) - 0.20 * Math.Cos(Rad(4 * hMean - 63));
        var dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Math.Pow(cpMean, 7) / (Math.Pow(cpMean, 7) + Math.Pow(25, 7)));
        var sl = 1 + 0.015 * Math.Pow(lMean - 50, 2) / Math.Sqrt(20 + Math.Pow(lMean - 50, 2));
        var sc = 1 + 0.045 * cpMean;
        var sh = 1 + 0.015 * cpMean * t;
        // dTheta peaks at hue 275 and fades quickly on both sides, so this term, which links
        // chroma and hue, matters only for blues.
        var rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    /// <summary>The WCAG contrast ratio of two colours, 1 to 21.</summary>
    public static double Contrast(Color a, Color b)
    {
        static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);
        double la = Luminance(a), lb = Luminance(b);
        // Taking the lighter colour on top makes the order of the arguments irrelevant. White on
        // black gives 1.05 / 0.05 = 21, and equal colours give 1.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
