namespace Vexa.Engine.UI;

/// <summary>Click listeners of a button; a click allocates nothing and listeners may change during it.</summary>
public sealed class ButtonClickedEvent() : ActionEvent("Button listener failed");

/// <summary>How a button shows its state.</summary>
public enum ButtonTransition { None, ColorTint }

/// <summary>
/// A clickable element: runs its listeners on click while interactable, tints its target graphic on hover and press,
/// and draws itself slightly smaller while held. A click is a release over the same button that got the press; after
/// one, and when the button comes under a pointer that stands still, the hover tint waits for the pointer to move.
/// </summary>
public class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public ButtonClickedEvent onClick { get; private set; } = new();
    public bool interactable = true;
    /// <summary>The graphic that is tinted; by default the image on the same object.</summary>
    public Graphic? targetGraphic;
    public ButtonTransition transition = ButtonTransition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>Draw scale of the button and its children while held; 1 turns the effect off. Only the drawing changes, never the rect.</summary>
    public float pressedScale = 0.95f;

    bool pointerDown, pointerInside;
    /// <summary>Held down by a key (<see cref="UISystem.Press"/>): drawn pressed as under the pointer.</summary>
    internal bool keyHeld;
    /// <summary>Where the pointer stood at the last click, or when the button came under it without its moving: a click
    /// often re-deals what the button shows (an answer tile's next question), and the new content under a pointer that
    /// has not moved is not being pointed at yet, so the hover tint waits until the pointer moves again.</summary>
    Vector2? hoverPausedAt;
    /// <summary>False while a canvas group above forbids interaction; refreshed by each layout pass.</summary>
    internal bool groupsAllowInteraction = true;

    /// <summary>True when the button responds: its own flag, its enabled state and the canvas groups above.</summary>
    public bool IsInteractable() => interactable && groupsAllowInteraction && isActiveAndEnabled;

    /// <summary>True while the pointer holds the button down over it, or a key that pressed it is held.</summary>
    public bool isPressed => ((pointerDown && pointerInside) || keyHeld) && IsInteractable();

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Image>() ?? GetComponent<Graphic>();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        hoverPausedAt = eventData.position;
        GameRuntime.TryCurrent?.ui.NoteClick(this);
        onClick.Invoke();
    }

    public virtual void OnPointerDown(PointerEventData eventData) => pointerDown = true;
    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;
    /// <summary>The pointer is over the button. A button that arrived under a still pointer (a new screen, a level's
    /// tiles dealt where the pointer rested after the click that started it) is not being pointed at yet.</summary>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        if (eventData.delta == Vector2.Zero) hoverPausedAt = eventData.position;
    }
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        hoverPausedAt = null;
    }

    /// <summary>Puts the state tint on the target graphic; the layout pass calls it every frame.</summary>
    internal void RefreshTint()
    {
        if (targetGraphic == null) return;
        if (transition != ButtonTransition.ColorTint) { targetGraphic.tint = Color.white; return; }
        targetGraphic.tint = !IsInteractable() ? colors.disabledColor
            : isPressed ? colors.pressedColor
            : pointerInside && !HoverPaused() ? colors.highlightedColor
            : colors.normalColor;
    }

    bool HoverPaused()
    {
        if (hoverPausedAt is not Vector2 at) return false;
        if (GameRuntime.Current.input.pointerPosition == at) return true;
        hoverPausedAt = null;
        return false;
    }

    /// <summary>The extra draw scale of this frame.</summary>
    internal float drawScale => isPressed ? pressedScale : 1f;

    protected internal override void OnDisable()
    {
        pointerDown = pointerInside = keyHeld = false;
        hoverPausedAt = null;
        if (targetGraphic != null) targetGraphic.tint = Color.white;
    }

    protected internal override void OnCloned()
    {
        onClick = new ButtonClickedEvent();
        pointerDown = pointerInside = keyHeld = false;
        hoverPausedAt = null;
    }
}
