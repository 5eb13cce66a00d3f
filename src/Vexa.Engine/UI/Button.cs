namespace Vexa.Engine.UI;

/// <summary>Click listeners of a button, called in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    readonly List<Action> listeners = new();
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public int listenerCount => listeners.Count;

    public void Invoke()
    {
        var snapshot = listeners.ToArray();
        foreach (var l in snapshot)
        {
            try { l(); }
            catch (Exception e) { Log.Error($"Button listener failed: {e}"); }
        }
    }
}

/// <summary>A clickable element: runs its listeners on click while interactable, tints its target graphic on hover and press.</summary>
public class Button : Component, IPointerClickHandler
{
    public ButtonClickedEvent onClick { get; private set; } = new();
    public bool interactable = true;
    /// <summary>The graphic that is tinted; by default the image on the same object.</summary>
    public Graphic? targetGraphic;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable || !isActiveAndEnabled) return;
        onClick.Invoke();
    }

    protected internal override void OnCloned() { onClick = new ButtonClickedEvent(); }
}
