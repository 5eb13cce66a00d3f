namespace Vexa.Engine.UI;

/// <summary>Something with a natural size that a <see cref="ContentSizeFitter"/> can size its rect to.</summary>
public interface ILayoutElement
{
    float preferredWidth { get; }
    float preferredHeight { get; }
}
