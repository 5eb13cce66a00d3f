using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI.Kit;

/// <summary>Layout helpers shared by the screens' builders.</summary>
internal static class ScreenRects
{
    /// <summary>Stretches a rect over its parent with the given margins.</summary>
    public static RectTransform Inset(this RectTransform rt, float left, float top, float right, float bottom)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(-left - right, -top - bottom);
        rt.anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return rt;
    }

    /// <summary>Anchors a rect to a point of its parent, keeping the pivot at the rect's centre.</summary>
    public static RectTransform AnchorCentred(this RectTransform rt, float x, float y, Vector2 position)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(x, y);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// A vertical scroll view filling <paramref name="area"/>: a clipped viewport that takes drags and the wheel
    /// anywhere in it, and a content rect pinned to its top that grows with its children.
    /// </summary>
    public static (ScrollRect scroll, RectTransform content) ScrollView(RectTransform area, float contentWidth)
    {
        var hitArea = area.gameObject.AddComponent<Image>();
        hitArea.color = Color.clear;
        hitArea.raycastTarget = true;
        area.gameObject.AddComponent<RectMask2D>();
        var content = UiKit.Rect(area, "Content", new Vector2(contentWidth, 0));
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = area;
        scroll.vertical = true;
        return (scroll, content);
    }
}
