namespace Vexa.Engine.UI;

/// <summary>A pointer event as delivered to handlers. One instance per UI system is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>World position of the pointer.</summary>
    public Vector2 position;
    /// <summary>World movement of the pointer since the last frame.</summary>
    public Vector2 delta;
    /// <summary>World position where the pointer went down.</summary>
    public Vector2 pressPosition;
    /// <summary>The object that received the pointer-down, if any.</summary>
    public GameObject? pointerPress;
    /// <summary>The object under the pointer.</summary>
    public GameObject? pointerEnter;
    /// <summary>The object receiving drag events, if any.</summary>
    public GameObject? pointerDrag;
    /// <summary>True between the begin-drag and end-drag events.</summary>
    public bool dragging;
    /// <summary>Wheel movement of this frame, positive away from the user.</summary>
    public float scrollDelta;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
public interface IScrollHandler { void OnScroll(PointerEventData eventData); }
