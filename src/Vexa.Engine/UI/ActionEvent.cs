namespace Vexa.Engine.UI;

/// <summary>
/// An event without arguments; listeners run in the order they were added. The listener array is replaced on
/// every change, so raising it allocates nothing and a listener may add or remove listeners while it runs (the
/// change counts from the next raise). A listener that throws is logged and the rest still run.
/// </summary>
public abstract class ActionEvent
{
    readonly string failure;
    Action[] listeners = [];

    /// <param name="failure">Start of the log line when a listener throws.</param>
    protected ActionEvent(string failure) { this.failure = failure; }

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

    /// <summary>Calls every listener registered when the call began.</summary>
    public void Invoke()
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception e) { Log.Error($"{failure}: {e}"); }
        }
    }
}
