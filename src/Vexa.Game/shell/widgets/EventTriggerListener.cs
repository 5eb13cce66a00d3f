using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Widgets;

/// <summary>Forwards the pointer events of its element to callbacks set by code; empty callbacks are skipped.</summary>
public sealed class EventTriggerListener : Component,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>A callback given the listener's own object.</summary>
    public delegate void VoidDelegate(GameObject go);

    /// <summary>A callback given the pointer event.</summary>
    public delegate void VoidDelegateEvent(PointerEventData eventData);

    public VoidDelegate? onClick, onDown, onEnter, onExit, onUp, onSelect, onUpdateSelect;
    public VoidDelegateEvent? onDownEvent, onUpEvent;

    /// <summary>The listener on <paramref name="go"/>, added when it has none; null for no object.</summary>
    public static EventTriggerListener? Get(GameObject? go)
    {
        if (go == null) return null;
        return go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();
    }

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(gameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        onDown?.Invoke(gameObject);
        onDownEvent?.Invoke(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onUp?.Invoke(gameObject);
        onUpEvent?.Invoke(eventData);
    }

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(gameObject);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(gameObject);

    /// <summary>The element was selected. The desktop UI has no selection, so only callers raise it.</summary>
    public void OnSelect(PointerEventData? eventData) => onSelect?.Invoke(gameObject);

    /// <summary>The selected element was updated; raised by callers, like <see cref="OnSelect"/>.</summary>
    public void OnUpdateSelected(PointerEventData? eventData) => onUpdateSelect?.Invoke(gameObject);
}
