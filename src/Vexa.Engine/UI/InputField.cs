namespace Vexa.Engine.UI;

/// <summary>Listeners that receive the field's text, called in the order they were added.</summary>
public sealed class InputFieldEvent
{
    readonly List<Action<string>> listeners = new();
    public void AddListener(Action<string> listener) => listeners.Add(listener);
    public void RemoveListener(Action<string> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(string value)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Error($"Input field listener failed: {e}"); }
        }
    }
}

/// <summary>
/// A single-line text box. A click focuses it; while focused it takes typed characters and Backspace, and Return or a
/// press elsewhere ends the edit. The typed text is shown literally: the label's rich-text tags are switched off.
/// </summary>
public class InputField : Component, IPointerClickHandler
{
    /// <summary>The label that shows the typed text.</summary>
    public Text? textComponent;
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;
    public bool interactable = true;
    public Color caretColor = new(0.2f, 0.2f, 0.2f);
    /// <summary>Width of the caret in the label's units.</summary>
    public float caretWidth = 3f;
    /// <summary>Caret blinks per second.</summary>
    public float caretBlinkRate = 0.85f;

    public InputFieldEvent onValueChanged { get; private set; } = new();
    public InputFieldEvent onEndEdit { get; private set; } = new();

    string current = "";
    /// <summary>False while a canvas group above forbids interaction; refreshed by each layout pass.</summary>
    internal bool groupsAllowInteraction = true;
    double caretStart;

    /// <summary>The text; setting it shows it at once, cuts it to the limit and tells the value listeners when it changed.</summary>
    public string text
    {
        get => current;
        set => SetText(value ?? "");
    }

    /// <summary>True while the field takes keys.</summary>
    public bool isFocused { get; private set; }

    protected internal override void Start() => ShowText();

    protected internal override void OnDisable() { if (isFocused) DeactivateInputField(); }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (interactable && groupsAllowInteraction && isActiveAndEnabled) ActivateInputField();
    }

    /// <summary>Focuses the field.</summary>
    public void ActivateInputField()
    {
        var ui = GameRuntime.Current.ui;
        if (ui.focusedField != null && ui.focusedField != this) ui.focusedField.DeactivateInputField();
        ui.focusedField = this;
        isFocused = true;
        caretStart = GameRuntime.Current.clock.time;
    }

    /// <summary>Ends the edit and tells the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        var ui = GameRuntime.Current.ui;
        if (ui.focusedField == this) ui.focusedField = null;
        onEndEdit.Invoke(current);
    }

    /// <summary>Applies this frame's keys; the UI system calls it while the field is focused.</summary>
    internal void ProcessKeys(InputState input)
    {
        var next = current;
        if (input.GetKeyDown(KeyCode.Backspace) && next.Length > 0)
        {
            var cut = next.Length >= 2 && char.IsLowSurrogate(next[^1]) && char.IsHighSurrogate(next[^2]) ? 2 : 1;
            next = next[..^cut];
        }
        var typed = input.typedCharacters;
        for (int i = 0; i < typed.Count; i++)
        {
            var ch = typed[i];
            if (InvisibleControls.Is(ch)) continue;
            if (characterLimit > 0 && next.Length >= characterLimit) break;
            next += ch;
        }
        if (!ReferenceEquals(next, current)) { SetText(next); caretStart = GameRuntime.Current.clock.time; }
        if (input.GetKeyDown(KeyCode.Return)) DeactivateInputField();
    }

    void SetText(string next)
    {
        if (characterLimit > 0 && next.Length > characterLimit) next = next[..characterLimit];
        if (next == current) return;
        current = next;
        ShowText();
        onValueChanged.Invoke(current);
    }

    void ShowText()
    {
        if (textComponent != null)
        {
            textComponent.supportRichText = false;
            textComponent.text = current;
        }
        if (placeholder != null) placeholder.enabled = current.Length == 0;
    }

    /// <summary>Draws the blinking caret after the text while focused.</summary>
    internal void DrawCaret(IRenderer renderer, double now)
    {
        if (!isFocused || textComponent == null || !textComponent.isActiveAndEnabled) return;
        if (caretBlinkRate > 0 && ((now - caretStart) * caretBlinkRate * 2) % 2 >= 1) return;
        textComponent.CaretAtEnd(out var bottomLeft, out var height);
        var toWorld = textComponent.rectTransform.localToWorld;
        renderer.DrawSprite(null, toWorld, new RectF(bottomLeft.X, bottomLeft.Y, caretWidth, height), caretColor, default);
    }

    protected internal override void OnCloned()
    {
        onValueChanged = new InputFieldEvent();
        onEndEdit = new InputFieldEvent();
        isFocused = false;
    }
}
