namespace Vexa.Engine.UI;

/// <summary>Clips the drawing of everything below to this rect (its world bounds) and ignores pointer hits outside it.</summary>
public sealed class RectMask2D : Component
{
}
