namespace Vexa.Engine.Tweening;

/// <summary>
/// Unclamped interpolation in the form a·(1−t) + b·t, which gives exactly a at t = 0 and exactly b at t = 1
/// (a + (b−a)·t can miss b by a rounding step), so finished tweens sit on their end values.
/// </summary>
internal static class Interpolate
{
    internal static float Float(float a, float b, float t) => a * (1f - t) + b * t;

    internal static Vector2 Vector2(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

    internal static Vector3 Vector3(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    internal static Color Color(Color a, Color b, float t) =>
        new(Float(a.r, b.r, t), Float(a.g, b.g, t), Float(a.b, b.b, t), Float(a.a, b.a, t));
}
