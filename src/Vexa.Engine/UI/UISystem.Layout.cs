namespace Vexa.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// The layout pass, every frame after the late updates: fits the root canvases to the screen, sizes content-size
    /// fitters (children first), then lets arrangers place their rects, shrinks rects that must fit their parents, places layout-group children, keeps
    /// scroll contents in range, lays link targets on their glyphs and refreshes button tints (parents first).
    /// </summary>
    internal void Layout()
    {
        RefreshCanvases();
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var rt = drawOrder[i].rectTransform;
            FitNode(rt);
            ArrangeNode(rt, interactable: true);
        }
    }

    static void FitNode(RectTransform rt)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy) return;
        var kids = rt.childList;
        for (int i = 0; i < kids.Count; i++) FitNode(kids[i]);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter f && f.enabled && !f.isDestroyed) f.Fit();
    }

    static void ArrangeNode(RectTransform rt, bool interactable)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup g && g.enabled && !g.isDestroyed) interactable = (g.ignoreParentGroups || interactable) && g.interactable;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabled || c.isDestroyed) continue;
            switch (c)
            {
                case ILayoutArranger arranger: arranger.ArrangeInLayout(); break;
                case ShrinkToFit shrink: shrink.Fit(); break;
                case LayoutGroup group: group.Arrange(); break;
                case ScrollRect scroll: scroll.Clamp(); break;
                case HyperText hyper: hyper.PlaceLinkTargets(); break;
                case Button button: button.groupsAllowInteraction = interactable; button.RefreshTint(); break;
                case InputField field: field.groupsAllowInteraction = interactable; break;
            }
        }
        var kids = rt.childList;
        for (int i = 0; i < kids.Count; i++) ArrangeNode(kids[i], interactable);
    }
}
