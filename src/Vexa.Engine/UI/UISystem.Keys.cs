namespace Vexa.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>Frames a key-pressed button stays drawn pressed at least, so a quick tap still shows.</summary>
    const int MinKeyPressFrames = 6;

    /// <summary>
    /// Keyboard focus among the buttons of the topmost screen: the arrow keys and Tab (Shift+Tab back) move it in
    /// reading order, Enter and Space press the focused button; while a text field takes the keys only Tab moves
    /// on (ending the edit). A game turns it off while it takes those keys itself; the ring hides meanwhile.
    /// </summary>
    public bool keyboardNavigation
    {
        get => navigation;
        set
        {
            navigation = value;
            if (!value) focusVisible = false;
        }
    }

    /// <summary>The button the keyboard focus is on, or null.</summary>
    public Button? focusedButton { get; private set; }

    /// <summary>True from a navigation key until the mouse is used: the focus ring shows.</summary>
    public bool focusVisible { get; private set; }

    bool navigation = true;
    readonly PointerEventData keyEventData = new();
    readonly List<Button> focusable = new();
    Button? keyPressed;
    KeyCode keyPressedBy;
    int keyPressedFrame;
    bool pressingByKey;

    /// <summary>The last clicked button, and the one a <see cref="Focus"/> call took the focus from, with the frame:
    /// a button still there but covered a frame later lies under what was opened (a dialog over its screen).</summary>
    readonly List<Button> maybeCovered = new();
    int maybeCoveredFrame;
    /// <summary>True when the last click came from a key, so what it closed was closed by keyboard.</summary>
    bool lastClickByKey;
    /// <summary>Buttons covered by what they opened, or covered while focused, latest last. When what covers one
    /// goes away by a key, the focus goes back to it, as a desktop dialog hands the focus back to its opener.</summary>
    readonly List<Button> openers = new();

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
        pressingByKey = true;
        try
        {
            Send(go, down, e);
            Send(go, up, e);
            Send(go, click, e);
        }
        finally { pressingByKey = false; }
        return true;
    }

    /// <summary>Puts the keyboard focus, shown, on a button (the safe answer of a question that just opened).</summary>
    public void Focus(Button button)
    {
        if (focusedButton != null && focusedButton != button) CheckCoverLater(focusedButton);
        focusedButton = button;
        focusVisible = true;
    }

    /// <summary>A button ran its click, by the pointer or by <see cref="Press"/>.</summary>
    internal void NoteClick(Button button)
    {
        CheckCoverLater(button);
        lastClickByKey = pressingByKey;
    }

    void CheckCoverLater(Button button)
    {
        if (!maybeCovered.Contains(button)) maybeCovered.Add(button);
        maybeCoveredFrame = GameRuntime.Current.clock.frameCount;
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
        // A click's effects are laid out by the next frame: only then does a dialog it opened cover it.
        if (maybeCovered.Count > 0 && GameRuntime.Current.clock.frameCount > maybeCoveredFrame)
        {
            for (int i = 0; i < maybeCovered.Count; i++) RememberIfCovered(maybeCovered[i]);
            maybeCovered.Clear();
        }
        if (focusedButton != null && !IsReachable(focusedButton))
        {
            RememberIfCovered(focusedButton);
            focusedButton = null;
            focusVisible = false;
        }
        if (openers.Count > 0) ReturnFocus();
        if (!keyboardNavigation) return;
        if (focusedField != null)
        {
            // A text field keeps every key but Tab, which leaves it for the buttons as in any desktop form.
            if (!input.GetKeyDown(KeyCode.Tab)) return;
            focusedField.DeactivateInputField();
        }
        if (ScrollByKeys(input)) return;
        var step = input.GetKeyDown(KeyCode.Tab) ? (input.shiftHeld ? -1 : 1)
            : input.GetKeyDown(KeyCode.RightArrow) || input.GetKeyDown(KeyCode.DownArrow) ? 1
            : input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.UpArrow) ? -1
            : 0;
        if (step != 0) MoveFocus(step);
        else if (focusVisible && focusedButton != null) PressFocused(input, focusedButton);
    }

    static readonly KeyCode[] scrollKeys = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.PageUp, KeyCode.PageDown, KeyCode.Home, KeyCode.End];

    /// <summary>A scroll key goes to the keyboard-scrolled view on top, if one is there; true when it took the key.</summary>
    bool ScrollByKeys(InputState input)
    {
        var key = KeyCode.None;
        for (int i = 0; i < scrollKeys.Length && key == KeyCode.None; i++)
            if (input.GetKeyDown(scrollKeys[i])) key = scrollKeys[i];
        if (key == KeyCode.None) return false;
        ScrollRect? target = null;
        for (int i = 0; i < drawOrder.Count && target == null; i++) target = FindKeyScroll(drawOrder[i].rectTransform);
        return target != null && target.ScrollByKey(key);
    }

    ScrollRect? FindKeyScroll(RectTransform rt)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy || go.isDestroyed) return null;
        if (go.GetComponent<ScrollRect>() is { keyboardScroll: true, isActiveAndEnabled: true } scroll && IsOnTop(scroll)) return scroll;
        var kids = rt.childList;
        for (int i = 0; i < kids.Count; i++)
            if (FindKeyScroll(kids[i]) is { } found) return found;
        return null;
    }

    /// <summary>True when the wheel at the view's centre would reach the scroll view (nothing covers it).</summary>
    bool IsOnTop(ScrollRect scroll)
    {
        var view = scroll.viewport ?? scroll.rectTransform;
        var hit = Raycast(Vector2.Transform(view.rect.center, view.localToWorld));
        return hit != null && FindHandler<IScrollHandler>(hit) == scroll.gameObject;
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

    void RememberIfCovered(Button b)
    {
        if (b.gameObject.activeInHierarchy && b.IsInteractable() && !IsReachable(b) && !openers.Contains(b)) openers.Add(b);
    }

    /// <summary>The latest remembered button that is uncovered again takes the focus back, if a key closed what
    /// covered it and nothing else has the focus; it and those remembered after it are forgotten. A button whose
    /// screen went away is forgotten too.</summary>
    void ReturnFocus()
    {
        for (int i = openers.Count - 1; i >= 0; i--)
        {
            var b = openers[i];
            if (!b.gameObject.activeInHierarchy) { openers.RemoveAt(i); continue; }
            if (!IsReachable(b)) continue;
            openers.RemoveRange(i, openers.Count - i);
            if (lastClickByKey && keyboardNavigation && focusedButton == null && focusedField == null) Focus(b);
            return;
        }
    }

    void ReleaseKeyPress()
    {
        if (keyPressed != null) keyPressed.keyHeld = false;
        keyPressed = null;
    }

    void ForgetKeyTargets(GameObject go)
    {
        if (focusedButton != null && focusedButton.gameObject == go) { focusedButton = null; focusVisible = false; }
        for (int i = maybeCovered.Count - 1; i >= 0; i--)
            if (maybeCovered[i].gameObject == go) maybeCovered.RemoveAt(i);
        for (int i = openers.Count - 1; i >= 0; i--)
            if (openers[i].gameObject == go) openers.RemoveAt(i);
        if (keyPressed != null && keyPressed.gameObject == go) keyPressed = null;
        if (keyEventData.pointerPress == go) keyEventData.pointerPress = keyEventData.pointerEnter = null;
    }
}
