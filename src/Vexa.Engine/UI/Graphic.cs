namespace Vexa.Engine.UI;

/// <summary>A drawn UI element with a colour; the base of images and texts. Raycast targets receive pointer events.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>Draws the element greyed out (the grey material).</summary>
    public bool grey;

    /// <summary>State tint of a button that targets this graphic; kept apart from <see cref="color"/> so scripts and tweens own the colour.</summary>
    internal Color tint = Color.white;

    /// <summary>The colour to draw with in <see cref="Draw"/>: colour × button tint × the alpha of the enclosing canvas groups.</summary>
    protected Color drawColor { get; private set; }

    /// <summary>Draws this element; the transform maps its local space to world space.</summary>
    internal protected abstract void Draw(IRenderer renderer, in Matrix3x2 toWorld);

    /// <summary>True when a point in local space hits this element; the rect by default.</summary>
    internal protected virtual bool HitsLocal(Vector2 local) => rectTransform.rect.Contains(local);

    internal void Render(IRenderer renderer, in Matrix3x2 toWorld, float groupAlpha)
    {
        var c = color * tint;
        c = c.WithAlpha(c.a * groupAlpha);
        if (c.a <= 0f) return;
        drawColor = c;
        Draw(renderer, toWorld);
    }

    protected internal override void OnCloned() { tint = Color.white; }
}
