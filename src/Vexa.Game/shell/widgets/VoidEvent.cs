using Vexa.Engine;

namespace Vexa.Game.Shell.Widgets;

/// <summary>
/// An event without arguments; listeners run in the order they were added. The listener array is replaced on
/// every change, so raising it allocates nothing and a listener may add or remove listeners while it runs.
/// </summary>
public sealed class VoidEvent
{
    Action[] listeners = [];

    /// <summary>How many listeners are registered.</summary>
    public int listenerCount => listeners.Length;

    /// <summary>Adds a listener after the existing ones.</summary>
    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    /// <summary>Removes the first registration of the listener.</summary>
    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(listeners, listener);
        if (i < 0) return;
        var rest = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, rest, 0, i);
        Array.Copy(listeners, i + 1, rest, i, rest.Length - i);
        listeners = rest;
    }

    /// <summary>Drops every listener.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception e) { Log.Error($"Event listener failed: {e}"); }
        }
    }
}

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
