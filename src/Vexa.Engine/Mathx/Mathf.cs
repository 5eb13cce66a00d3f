namespace Vexa.Engine;

/// <summary>Small float helpers the game code shares.</summary>
public static class Mathf
{
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>An angle in degrees equal to <paramref name="from"/> that lies within 180 of <paramref name="to"/>
    /// (<paramref name="from"/> itself when it does), so turning from it to <paramref name="to"/> goes the shorter way.</summary>
    public static float NearerAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta == to - from ? from : to - delta;
    }
    public const float Deg2Rad = MathF.PI / 180f;
}
