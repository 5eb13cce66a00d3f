namespace Vexa.Engine.UI;

/// <summary>A drawn UI element with a colour; the base of images and texts. Raycast targets receive pointer events.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>Draws the element greyed out (the grey material).</summary>
    public bool grey;

    /// <summary>Draws this element; the transform maps its local space to world space.</summary>
    internal protected abstract void Draw(IRenderer renderer, in Matrix3x2 toWorld);
}
