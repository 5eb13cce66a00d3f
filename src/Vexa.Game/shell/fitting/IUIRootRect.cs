using Vexa.Engine;

namespace Vexa.Game.Shell.Fitting;

/// <summary>The UI manager's view of the root canvas, which the background fitter covers; null when it has none.</summary>
public interface IUIRootRect
{
    RectTransform? GetRectTransform();
}
