namespace Vexa.Engine;

/// <summary>The game's random numbers: unseeded in play, seeded in tests.</summary>
public sealed class RandomSource
{
    Random random;

    public RandomSource(int? seed = null) { random = seed is int s ? new Random(s) : new Random(); }

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer from a to b, both ends included (either order).</summary>
    public int Range(int a, int b)
    {
        if (a > b) (a, b) = (b, a);
        return (int)(a + (long)(random.NextDouble() * ((long)b - a + 1)));
    }

    /// <summary>A fraction, uniform in [0, 1].</summary>
    public float Value() => (float)random.NextDouble();

    /// <summary>A real number between a and b.</summary>
    public float Range(float a, float b) => a + (b - a) * Value();
}

/// <summary>The current runtime's random numbers.</summary>
public static class Rand
{
    /// <summary>An integer from a to b, both ends included.</summary>
    public static int Range(int a, int b) => GameRuntime.Current.random.Range(a, b);
    public static float Range(float a, float b) => GameRuntime.Current.random.Range(a, b);
    public static float value => GameRuntime.Current.random.Value();
}
