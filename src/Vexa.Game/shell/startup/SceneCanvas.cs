using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Shell.Startup;

/// <summary>The root canvas both scenes draw on: the 1080 x 1920 portrait reference over the background.</summary>
public static class SceneCanvas
{
    /// <summary>Name of the root canvas object; scene paths start with it.</summary>
    public const string Name = "Canvas";

    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>A new root canvas with its scaler (balanced width-or-height match) and the background.</summary>
    public static RectTransform Build()
    {
        var go = new GameObject(Name);
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        UiKit.Background(go.transform);
        return go.transform;
    }
}
