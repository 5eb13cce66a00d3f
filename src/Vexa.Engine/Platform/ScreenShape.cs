namespace Vexa.Engine;

/// <summary>
/// The screen shapes a game's layout works on, as a range of aspect ratios (height over width). A window of any
/// other shape shows the game in a centred viewport of the nearest allowed shape.
/// </summary>
public sealed record ScreenShape(float minAspect, float maxAspect)
{
    /// <summary>Every shape: the game always fills the window.</summary>
    public static readonly ScreenShape Any = new(0f, float.PositiveInfinity);

    /// <summary>The aspect nearest to <paramref name="aspect"/> that the layout works on.</summary>
    public float Clamp(float aspect) => Math.Clamp(aspect, minAspect, maxAspect);
}
