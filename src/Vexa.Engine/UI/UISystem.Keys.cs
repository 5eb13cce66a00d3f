namespace Vexa.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>Frames a key-pressed button stays drawn pressed at least, so a quick tap still shows.</summary>
    const int MinKeyPressFrames = 6;

    /// <summary>
    /// Keyboard focus among the buttons of the topmost screen: the arrow keys and Tab (Shift+Tab back) move it in
    /// reading order, Enter and Space press the focused button; while a text field takes the keys only Tab moves
    /// on (ending the edit). A game turns it off while it takes those keys itself.
    /// </summary>
    public bool keyboardNavigation = true;

    /// <summary>The button the keyboard focus is on, or null.</summary>
    public Button? focusedButton { get; private set; }

    /// <summary>True from a navigation key until the mouse is used: the focus ring shows.</summary>
    public bool focusVisible { get; private set; }

    readonly PointerEventData keyEventData = new();
    readonly List<Button> focusable = new();
    Button? keyPressed;
    KeyCode keyPressedBy;
    int keyPressedFrame;

    /// <summary>
    /// Presses a button by key as a click would: its object gets pointer down, up and click, so every listener,
    /// sound and score runs as for the mouse, and it is drawn pressed while <paramref name="key"/> is held.
    /// False when the button does not respond.
    /// </summary>
    public bool Press(Button button, KeyCode key)
    {
        if (!button.IsInteractable()) return false;
        var go = button.gameObject;
        var rt = button.transform;
        var e = keyEventData;
        e.position = e.pressPosition = Vector2.Transform(rt.rect.center, rt.localToWorld);
        e.delta = Vector2.Zero;
        e.pointerEnter = e.pointerPress = go;
        e.dragging = false;
        ReleaseKeyPress();
        keyPressed = button;
        keyPressedBy = key;
        keyPressedFrame = GameRuntime.Current.clock.frameCount;
        button.keyHeld = true;
        Send(go, down, e);
        Send(go, up, e);
        Send(go, click, e);
        return true;
    }

    /// <summary>The buttons the keyboard focus can reach, in reading order: active, interactable and on top at
    /// their centre (what the pointer could press there), so a dialog's backdrop hides the screen behind it. A link
    /// of a text counts once, however many lines it runs across.</summary>
    public void CollectFocusable(List<Button> into)
    {
        into.Clear();
        for (int i = 0; i < drawOrder.Count; i++) CollectNode(drawOrder[i].rectTransform, into);
        ReadingOrder.Sort(into);
    }

    void CollectNode(RectTransform rt, List<Button> into)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy || go.isDestroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Button b && b is not HyperTextLink { continuation: true } && IsReachable(b)) into.Add(b);
        var kids = rt.childList;
        for (int i = 0; i < kids.Count; i++) CollectNode(kids[i], into);
    }

    bool IsReachable(Button b)
    {
        if (!b.IsInteractable()) return false;
        var rt = b.transform;
        var hit = Raycast(Vector2.Transform(rt.rect.center, rt.localToWorld));
        return hit != null && (FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit)) == b.gameObject;
    }

    void RouteKeys(InputState input, bool pointerUsed)
    {
        if (keyPressed != null && !input.GetKey(keyPressedBy) && GameRuntime.Current.clock.frameCount - keyPressedFrame >= MinKeyPressFrames)
            ReleaseKeyPress();
        if (pointerUsed) focusVisible = false;
        if (focusedButton != null && !IsReachable(focusedButton))
        {
            focusedButton = null;
            focusVisible = false;
        }
        if (!keyboardNavigation) return;
        if (focusedField != null)
        {
            // A text field keeps every key but Tab, which leaves it for the buttons as in any desktop form.
            if (!input.GetKeyDown(KeyCode.Tab)) return;
            focusedField.DeactivateInputField();
        }
        var step = input.GetKeyDown(KeyCode.Tab) ? (input.shiftHeld ? -1 : 1)
            : input.GetKeyDown(KeyCode.RightArrow) || input.GetKeyDown(KeyCode.DownArrow) ? 1
            : input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.UpArrow) ? -1
            : 0;
        if (step != 0) MoveFocus(step);
        else if (focusVisible && focusedButton != null) PressFocused(input, focusedButton);
    }

    void PressFocused(InputState input, Button focused)
    {
        if (input.GetKeyDown(KeyCode.Return)) Press(focused, KeyCode.Return);
        else if (input.GetKeyDown(KeyCode.KeypadEnter)) Press(focused, KeyCode.KeypadEnter);
        else if (input.GetKeyDown(KeyCode.Space)) Press(focused, KeyCode.Space);
    }

    /// <summary>Moves the focus by one in reading order, wrapping; while the ring is hidden the first key only
    /// shows it (on the focused button, or on the first or last one).</summary>
    void MoveFocus(int step)
    {
        CollectFocusable(focusable);
        var count = focusable.Count;
        var at = focusedButton == null ? -1 : focusable.IndexOf(focusedButton);
        if (count == 0) at = -1;
        else if (at < 0) at = step > 0 ? 0 : count - 1;
        else if (focusVisible) at = (at + step + count) % count;
        focusedButton = at < 0 ? null : focusable[at];
        focusVisible = focusedButton != null;
        focusable.Clear();
    }

    void ReleaseKeyPress()
    {
        if (keyPressed != null) keyPressed.keyHeld = false;
        keyPressed = null;
    }

    void ForgetKeyTargets(GameObject go)
    {
        if (focusedButton != null && focusedButton.gameObject == go) { focusedButton = null; focusVisible = false; }
        if (keyPressed != null && keyPressed.gameObject == go) keyPressed = null;
        if (keyEventData.pointerPress == go) keyEventData.pointerPress = keyEventData.pointerEnter = null;
    }
}
