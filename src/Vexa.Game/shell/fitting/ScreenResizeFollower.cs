using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// Fits the canvas and the backgrounds under it again when the screen changes size (the desktop window is
/// resized), in the same frame, so the layout never shows a frame fitted for the old size. The fitting itself
/// runs once at start; this only repeats it.
/// </summary>
public sealed class ScreenResizeFollower : Component
{
    public UICtrl? uiCtrl;
    public UIManager? uiManager;

    int width, height;

    protected override void Start() => (width, height) = (Screen.width, Screen.height);

    // Late, so whatever the frame's updates did, the layout pass that follows sees the new fit.
    protected override void LateUpdate()
    {
        if (Screen.width == width && Screen.height == height) return;
        (width, height) = (Screen.width, Screen.height);
        uiManager?.SetReferenceResolution();
        uiCtrl?.SetCanvasScaler();
        RefitBackgrounds();
    }

    /// <summary>Covers the resized canvas with every background on it, hidden ones too (they show again at this
    /// size); the canvas takes its new size first, which the layout pass would give it only after this frame's updates.</summary>
    void RefitBackgrounds()
    {
        GetComponent<Canvas>()?.FitToScreen();
        foreach (var fitter in GetComponentsInChildren<BackgroundFitter>(includeInactive: true)) fitter.SetImageSize(null);
    }
}
