using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// Chooses, once at start, which side the root canvas's scaler keeps fixed: screens longer than
/// <see cref="ScreenMiddleRate"/> (16:9) keep the short side, squarer ones the long side, so the reference
/// layout always fits.
/// </summary>
public sealed class UICanvasScaler : Component
{
    public CanvasScaler? canvasScaler;
    public RectTransform? canvasRectTransform;
    public float ScreenMiddleRate = 1.778f;

    protected override void Start() => SetCanvasScaler();

    /// <summary>Sets the scaler's match for the current screen; a square screen leaves it as it is.</summary>
    public void SetCanvasScaler()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        canvasRectTransform = rectTransform;
        if (canvasScaler == null) return;
        float width = Screen.width, height = Screen.height;
        if (height > width) canvasScaler.matchWidthOrHeight = height / width < ScreenMiddleRate ? 1f : 0f;
        else if (width > height) canvasScaler.matchWidthOrHeight = width / height < ScreenMiddleRate ? 0f : 1f;
    }

    /// <summary>The canvas's width in canvas units.</summary>
    public float CanvasWidth() => canvasRectTransform?.rect.width ?? 0f;

    /// <summary>The canvas's height in canvas units.</summary>
    public float CanvasHeight() => canvasRectTransform?.rect.height ?? 0f;
}
