namespace Vexa.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>World distance the pointer must move while held before a drag begins.</summary>
    public float dragThreshold = 10f;

    readonly PointerEventData eventData = new();
    /// <summary>The hovered object and its ancestors, innermost first.</summary>
    List<GameObject> hovered = new(), nextHovered = new();
    GameObject? pressTarget, dragTarget;
    bool pointerIsDown, eligibleForClick;
    Vector2 lastPointer;

    /// <summary>The input field that takes the keys, if any.</summary>
    internal InputField? focusedField;

    /// <summary>True while a text field takes the keys: letters are typed, not shortcuts.</summary>
    public bool textFieldHasKeys => focusedField != null;

    static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IPointerEnterHandler, PointerEventData> enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEventData> exit = static (h, e) => h.OnPointerExit(e);
    static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEventData> drag = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IScrollHandler, PointerEventData> scroll = static (h, e) => h.OnScroll(e);

    /// <summary>
    /// The event system, run at the start of each frame: hover enter and exit, pointer down and up, click (a release
    /// over the object that got the press), drags, wheel scrolling, keys for the focused input field, and the
    /// keyboard focus.
    /// </summary>
    internal void ProcessInput(InputState input)
    {
        var pos = input.pointerPosition;
        if (input.pointerWentDown || input.pointerWentUp || input.scrollDelta != 0) Layout();
        else RefreshCanvases();
        var hit = Raycast(pos);
        var e = eventData;
        e.position = pos;
        e.delta = pos - lastPointer;
        e.scrollDelta = input.scrollDelta;
        e.pointerEnter = hit;
        UpdateHover(hit);
        if (input.pointerWentDown) PointerDown(hit, pos);
        if (pointerIsDown && input.pointerHeld) PointerHeld(pos);
        if (input.pointerWentUp && pointerIsDown) PointerUp(hit);
        if (input.scrollDelta != 0) Send(FindHandler<IScrollHandler>(hit), scroll);
        focusedField?.ProcessKeys(input);
        RouteKeys(input, pointerUsed: input.pointerWentDown || input.scrollDelta != 0 || pos != lastPointer);
        lastPointer = pos;
    }

    void UpdateHover(GameObject? hit)
    {
        var current = hovered.Count > 0 ? hovered[0] : null;
        if (hit == current) return;
        nextHovered.Clear();
        for (var t = hit?.transform; t != null; t = t.parent) nextHovered.Add(t.gameObject);
        for (int i = 0; i < hovered.Count; i++)
            if (!nextHovered.Contains(hovered[i])) Send(hovered[i], exit);
        for (int i = nextHovered.Count - 1; i >= 0; i--)
            if (!hovered.Contains(nextHovered[i])) Send(nextHovered[i], enter);
        (hovered, nextHovered) = (nextHovered, hovered);
    }

    void PointerDown(GameObject? hit, Vector2 pos)
    {
        var e = eventData;
        e.pressPosition = pos;
        e.dragging = false;
        pointerIsDown = true;
        eligibleForClick = true;
        if (focusedField != null && (hit == null || !hit.transform.IsChildOf(focusedField.transform))) focusedField.DeactivateInputField();
        var target = FindHandler<IPointerDownHandler>(hit);
        Send(target, down);
        pressTarget = target ?? FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        e.pointerPress = pressTarget;
        e.pointerDrag = dragTarget;
    }

    void PointerHeld(Vector2 pos)
    {
        var e = eventData;
        if (dragTarget == null) return;
        if (!e.dragging && Vector2.Distance(pos, e.pressPosition) >= dragThreshold)
        {
            e.dragging = true;
            Send(dragTarget, beginDrag);
            // A drag that did not start on the pressed object takes the press away from it: no click follows.
            if (pressTarget != null && pressTarget != dragTarget)
            {
                Send(pressTarget, up);
                pressTarget = null;
                e.pointerPress = null;
                eligibleForClick = false;
            }
        }
        if (e.dragging && e.delta != Vector2.Zero && dragTarget != null) Send(dragTarget, drag);
    }

    void PointerUp(GameObject? hit)
    {
        var e = eventData;
        var pressed = pressTarget;
        Send(pressed, up);
        if (pressed != null && eligibleForClick && FindHandler<IPointerClickHandler>(hit) == pressed) Send(pressed, click);
        if (e.dragging && dragTarget != null) Send(dragTarget, endDrag);
        pressTarget = dragTarget = null;
        e.pointerPress = e.pointerDrag = null;
        e.dragging = false;
        pointerIsDown = false;
    }

    void ForgetPointerTargets(GameObject go)
    {
        hovered.Remove(go);
        nextHovered.Remove(go);
        if (pressTarget == go) { pressTarget = null; eventData.pointerPress = null; eligibleForClick = false; }
        if (dragTarget == go) { dragTarget = null; eventData.pointerDrag = null; eventData.dragging = false; }
        if (eventData.pointerEnter == go) eventData.pointerEnter = null;
    }

    /// <summary>The object on <paramref name="go"/>'s path to the root nearest to it that has an enabled handler of type T.</summary>
    static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    /// <summary>Calls the handler on every enabled component of <paramref name="go"/> that has one, with the pointer's
    /// event data or <paramref name="data"/>; a failing handler is logged.</summary>
    void Send<T>(GameObject? go, Action<T, PointerEventData> call, PointerEventData? data = null) where T : class
    {
        var e = data ?? eventData;
        if (go == null || go.isDestroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !comps[i].isActiveAndEnabled) continue;
            try { call(handler, e); }
            catch (Exception ex) { Log.Error($"{typeof(T).Name} of {comps[i]} failed: {ex}"); }
        }
    }
}
