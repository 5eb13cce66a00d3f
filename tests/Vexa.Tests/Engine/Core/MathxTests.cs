/*
 * Checks number and colour interpolation, with and without clamping, and the parsing of hex
 * colours.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

public class MathxTests
{
    [Theory]
    [InlineData(0.5f, 15f)]
    [InlineData(-1f, 10f)]
    [InlineData(2f, 20f)]
    public void LerpClampsItsFraction(float t, float expected)
    {
        Assert.Equal(expected, Mathf.Lerp(10, 20, t), 4);
        // Turns the expected number back into the clamped fraction: 15 gives 0.5, which is also
        // the alpha between clear and white.
        Assert.Equal((expected - 10f) / 10f, Color.Lerp(Color.clear, Color.white, t).a, 4);
    }

    [Fact]
    public void UnclampedLerpsOvershoot()
    {
        Assert.Equal(25f, Mathf.LerpUnclamped(10, 20, 1.5f), 4);
        Assert.Equal(1.5f, Color.LerpUnclamped(Color.clear, Color.white, 1.5f).r, 4);
    }

    /// <summary>
    /// Covers an optional # and optional alpha, where 80 hex is 128. Five digits or non-hex letters
    /// give opaque white.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("00FF0080", 0, 255, 0, 128)]
    [InlineData("#12345", 255, 255, 255, 255)]
    [InlineData("#GGGGGG", 255, 255, 255, 255)]
    public void HexParsesOrFallsBackToWhite(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), Color.Hex(hex).ToBytes());
    }
}
