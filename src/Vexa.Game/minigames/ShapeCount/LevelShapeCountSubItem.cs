using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.ShapeCount;

/// <summary>A slot of a shape group: a shape picture over its hard shadow, shown while the slot is in use.</summary>
public sealed class LevelShapeCountSubItem : Component
{
    public Image? shapeImage;

    /// <summary>The shape's silhouette a little below it, so the shapes stand off the card.</summary>
    public Image? lipImage;

    /// <summary>Shows or hides the slot with a new random shape and colour (a hidden slot gets them as well).</summary>
    public void Init(bool show, LevelShapeCount? lsc)
    {
        if (shapeImage == null) return;
        shapeImage.enabled = show;
        if (lipImage != null) lipImage.enabled = show;
        if (lsc == null) return;
        shapeImage.sprite = lsc.GetRandomSprite();
        shapeImage.SetNativeSize();
        shapeImage.color = lsc.GetRandomColor();
        if (lipImage == null) return;
        lipImage.sprite = shapeImage.sprite;
        lipImage.rectTransform.sizeDelta = shapeImage.rectTransform.sizeDelta;
    }

    public bool IsShow() => shapeImage != null && shapeImage.enabled;
}
