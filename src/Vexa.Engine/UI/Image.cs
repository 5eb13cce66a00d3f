namespace Vexa.Engine.UI;

/// <summary>A sprite (or a plain colour) drawn over the element's rect.</summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) rectTransform.sizeDelta = sprite.size;
    }

    /// <summary>The sprite's pixel width, 0 without a sprite.</summary>
    public float preferredWidth => sprite?.width ?? 0;
    /// <summary>The sprite's pixel height, 0 without a sprite.</summary>
    public float preferredHeight => sprite?.height ?? 0;

    internal protected override void Draw(IRenderer renderer, in Matrix3x2 toWorld)
    {
        var rect = rectTransform.rect;
        var kind = EffectiveType();
        if (kind == ImageType.Filled && fillAmount <= 0f) return;
        if (preserveAspect && sprite != null && kind != ImageType.Sliced) rect = FitAspect(rect, sprite.size, rectTransform.pivot);
        var options = new SpriteDrawOptions(kind, fillMethod, Mathf.Clamp01(fillAmount), fillOrigin, fillClockwise, grey);
        renderer.DrawSprite(sprite, toWorld, rect, drawColor, options);
    }

    /// <summary>Slicing needs a sprite with borders and a full fill is a plain quad, so the renderer gets the cheapest kind that looks the same.</summary>
    ImageType EffectiveType() => type switch
    {
        ImageType.Sliced when sprite == null || sprite.border == Vector4.Zero => ImageType.Simple,
        ImageType.Filled when fillAmount >= 1f => ImageType.Simple,
        _ => type,
    };

    /// <summary>The largest rect of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot like the rect itself.</summary>
    internal static RectF FitAspect(RectF rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.width <= 0 || rect.height <= 0) return rect;
        var spriteRatio = spriteSize.X / spriteSize.Y;
        if (spriteRatio > rect.width / rect.height)
        {
            var h = rect.width / spriteRatio;
            return new RectF(rect.x, rect.y + (rect.height - h) * pivot.Y, rect.width, h);
        }
        var w = rect.height * spriteRatio;
        return new RectF(rect.x + (rect.width - w) * pivot.X, rect.y, w, rect.height);
    }
}
