using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.Shell.UI;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// Fits the canvas again when the screen changes size (the desktop window is resized), in the same frame, so
/// the layout never shows a frame fitted for the old size. The fitting itself runs once at start; this only
/// repeats it.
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
    }
}
