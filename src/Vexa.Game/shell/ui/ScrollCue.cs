using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.UI;

/// <summary>
/// Shows that a scroll view holds more than it shows: a bar whose thumb stands for the part in view (drag it to
/// scroll) and a fade at each edge the text runs on past. Nothing of it shows while everything fits.
/// </summary>
public sealed class ScrollCue : Component, IDragHandler
{
    /// <summary>The shortest thumb, in canvas units, so a long text still leaves something to grab.</summary>
    public const float MinThumb = 90;

    public ScrollRect? scroll;
    /// <summary>The bar the thumb runs along; its rect is the thumb's whole path.</summary>
    public RectTransform? track;
    /// <summary>Anchored to the track's top; its height and offset follow the view.</summary>
    public RectTransform? thumb;
    public GameObject? topFade, bottomFade;

    protected override void LateUpdate()
    {
        if (scroll?.content is not { } content || track == null || thumb == null) return;
        var view = scroll.viewport ?? scroll.rectTransform;
        var (shown, total) = (view.rect.height, content.rect.height);
        var overflows = total > shown + 0.5f;
        Show(track.gameObject, overflows);
        var position = scroll.verticalNormalizedPosition;
        Show(topFade, overflows && position < 0.999f);
        Show(bottomFade, overflows && position > 0.001f);
        if (!overflows) return;
        var length = track.rect.height;
        var height = Math.Clamp(length * shown / total, Math.Min(MinThumb, length), length);
        thumb.sizeDelta = new Vector2(thumb.sizeDelta.X, height);
        thumb.anchoredPosition = new Vector2(0, -(1 - position) * (length - height));
    }

    /// <summary>Dragging along the bar moves the thumb with the pointer, and the text with it.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (scroll == null || track == null || thumb == null) return;
        var free = track.worldRect.height - thumb.worldRect.height;
        if (free <= 0) return;
        scroll.verticalNormalizedPosition += eventData.delta.Y / free;
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
