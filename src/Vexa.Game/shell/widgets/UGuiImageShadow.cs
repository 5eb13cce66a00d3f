using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Widgets;

/// <summary>
/// A drop shadow behind an image: a copy of its sprite in <see cref="shadowColor"/>, made at start as the first
/// sibling, that follows the image's position, rotation and scale every frame after the updates (and tweens).
/// </summary>
public sealed class UGuiImageShadow : Component
{
    public Vector3 offset = new(3, 3, 0);
    public Color shadowColor = new(0, 0, 0, 0.3f);
    public Image? curImage;
    public Image? shadowImage;

    protected override void Start()
    {
        curImage = GetComponent<Image>();
        InitShadow();
    }

    /// <summary>Makes the shadow object beside the image, drawn behind its siblings.</summary>
    public void InitShadow()
    {
        if (curImage == null) return;
        var source = curImage.rectTransform;
        var shadow = new GameObject(gameObject.name + "_shadow", source.parent?.gameObject);
        shadowImage = shadow.AddComponent<Image>();
        shadowImage.sprite = curImage.sprite;
        shadowImage.type = curImage.type;
        shadowImage.color = shadowColor;
        shadow.transform.sizeDelta = source.size;
        Follow(shadow.transform, source);
        shadow.transform.SetAsFirstSibling();
    }

    protected override void LateUpdate() => UpdateShadow();

    /// <summary>Moves, turns and scales the shadow with the image; size, sprite and colour stay as made.</summary>
    public void UpdateShadow()
    {
        if (shadowImage == null || shadowImage.isDestroyed || curImage == null) return;
        Follow(shadowImage.rectTransform, curImage.rectTransform);
    }

    void Follow(RectTransform shadow, RectTransform source)
    {
        shadow.localEulerAngles = source.localEulerAngles;
        shadow.localScale = source.localScale;
        shadow.position = source.position + offset;
    }

    protected override void OnDestroy()
    {
        Log.Info("Script was destroyed");
        if (shadowImage != null) Destroy(shadowImage.gameObject);
    }
}
