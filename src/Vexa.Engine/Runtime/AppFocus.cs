namespace Vexa.Engine;

/// <summary>
/// The host-independent seam for the window's focus and minimised state: a host reports what it sees (any host,
/// any number of times), and the next frame delivers each change once, in order, as
/// <see cref="Component.OnApplicationFocus"/> and <see cref="Component.OnApplicationPause"/> to the active components.
/// </summary>
public sealed class AppFocus
{
    readonly List<(bool pause, bool value)> pending = new();

    /// <summary>True while the window has the keyboard focus, as last reported.</summary>
    public bool hasFocus { get; private set; } = true;
    /// <summary>True while the window is minimised (a phone app: in the background), as last reported.</summary>
    public bool minimised { get; private set; }

    /// <summary>Reports the focus; only a change is delivered.</summary>
    public void ReportFocus(bool focused)
    {
        if (focused == hasFocus) return;
        hasFocus = focused;
        pending.Add((false, focused));
    }

    /// <summary>Reports whether the window is minimised; only a change is delivered.</summary>
    public void ReportMinimised(bool isMinimised)
    {
        if (isMinimised == minimised) return;
        minimised = isMinimised;
        pending.Add((true, isMinimised));
    }

    internal void Deliver(SceneManager scenes)
    {
        if (pending.Count == 0) return;
        var changes = pending.ToArray();
        pending.Clear();
        foreach (var (pause, value) in changes)
            foreach (var s in scenes.loadedScenes)
                foreach (var root in s.rootObjects.ToArray()) Send(root, pause, value);
    }

    static void Send(GameObject go, bool pause, bool value)
    {
        if (!go.activeInHierarchy || go.isDestroyed) return;
        foreach (var c in go.components.ToArray())
        {
            if (!c.isActiveAndEnabled) continue;
            try
            {
                if (pause) c.OnApplicationPause(value);
                else c.OnApplicationFocus(value);
            }
            catch (Exception e) { Log.Error($"{(pause ? "OnApplicationPause" : "OnApplicationFocus")} of {c} failed: {e}"); }
        }
        foreach (var child in go.transform.children.ToArray()) Send(child.gameObject, pause, value);
    }
}
