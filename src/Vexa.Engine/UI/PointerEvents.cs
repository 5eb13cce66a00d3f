namespace Vexa.Engine.UI;

/// <summary>A pointer event as delivered to handlers.</summary>
public sealed class PointerEventData
{
    /// <summary>World position of the pointer.</summary>
    public Vector2 position;
    /// <summary>World position where the pointer went down.</summary>
    public Vector2 pressPosition;
    /// <summary>The object that received the pointer-down, if any.</summary>
    public GameObject? pointerPress;
    /// <summary>The object under the pointer.</summary>
    public GameObject? pointerEnter;
    public bool used;
    public void Use() => used = true;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }
