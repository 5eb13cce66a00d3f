using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Art;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.Startup;

/// <summary>The root canvas both scenes draw on: the 1080 x 1920 portrait reference over the background.</summary>
public static class SceneCanvas
{
    /// <summary>Name of the root canvas object; scene paths start with it.</summary>
    public const string Name = "Canvas";

    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>Darkens the window's margins beside or above and below the game's screen.</summary>
    static readonly Color marginTint = new(0.05f, 0.04f, 0.16f, 0.28f);
    /// <summary>Window pixels the screen's shadow reaches into the margins.</summary>
    const float EdgeShadowWidth = 28;

    /// <summary>A new root canvas with its scaler (balanced width-or-height match) and the background, which also
    /// fills the window around the game's screen; <paramref name="background"/> tints it (the game's blue by default).</summary>
    public static RectTransform Build(Color? background = null)
    {
        var go = new GameObject(Name);
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        var image = UiKit.Background(go.transform);
        if (background is { } tint) image.color = tint;
        var backdrop = image.gameObject.AddComponent<WindowBackdrop>();
        backdrop.marginTint = marginTint;
        backdrop.edgeShadow = UiKit.Sprite(ArtPaths.Shadow);
        backdrop.edgeShadowColor = Theme.ShadowTint;
        backdrop.edgeShadowWidth = EdgeShadowWidth;
        return go.transform;
    }
}
