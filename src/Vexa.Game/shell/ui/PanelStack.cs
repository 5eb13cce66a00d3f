using Vexa.Engine;

namespace Vexa.Game.Shell.UI;

/// <summary>The screens and dialogs in stacking order: the canvas's children, later ones drawn in front.</summary>
public static class PanelStack
{
    /// <summary>The frontmost shown target that takes keys, or null.</summary>
    public static IBackTarget? Top(RectTransform canvas)
    {
        for (int i = canvas.childCount - 1; i >= 0; i--)
        {
            var go = canvas.GetChild(i).gameObject;
            if (!go.activeSelf) continue;
            if (go.GetComponent<IBackTarget>() is { takesKeys: true } target && target.IsShow()) return target;
        }
        return null;
    }
}
