using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Widgets;

/// <summary>An argument-less event of the game's widgets; raising it allocates nothing.</summary>
public sealed class VoidEvent() : ActionEvent("Event listener failed");

/// <summary>An event with two transforms; declared for scene wiring, no component raises it.</summary>
public sealed class TransformTransformEvent
{
    readonly List<Action<RectTransform, RectTransform>> listeners = new();

    /// <summary>Adds a listener after the existing ones.</summary>
    public void AddListener(Action<RectTransform, RectTransform> listener) => listeners.Add(listener);
    /// <summary>Removes the first registration of the listener.</summary>
    public void RemoveListener(Action<RectTransform, RectTransform> listener) => listeners.Remove(listener);

    /// <summary>Calls every listener with the two transforms.</summary>
    public void Invoke(RectTransform a, RectTransform b)
    {
        foreach (var l in listeners.ToArray()) l(a, b);
    }
}
