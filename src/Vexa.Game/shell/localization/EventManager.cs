using Vexa.Engine;

namespace Vexa.Game.Shell.Languages;

/// <summary>The arguments of a named event.</summary>
public sealed class MEventArgs
{
    public MEventArgs(object[]? args) { this.args = args ?? Array.Empty<object>(); }
    public object[] args;
}

/// <summary>A named event as handlers receive it.</summary>
public sealed class Event
{
    public Event(string type, object? obj, MEventArgs eventArgs)
    {
        this.type = type;
        this.obj = obj;
        this.eventArgs = eventArgs;
    }

    public string type;
    public object? obj;
    public MEventArgs eventArgs;
}

/// <summary>A handler of named events.</summary>
public delegate void EventHandlerCallBack(object? sender, Event e);

/// <summary>Named events delivered at once, in registration order, to the handlers registered for the name.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    readonly Dictionary<string, EventHandlerCallBack?> m_dicHandlerDic = new();

    public bool Init() => true;

    /// <summary>Appends a handler to the chain of <paramref name="type"/>.</summary>
    public void Register(string type, EventHandlerCallBack handler)
    {
        m_dicHandlerDic.TryGetValue(type, out var chain);
        m_dicHandlerDic[type] = chain + handler;
    }

    /// <summary>Removes the last registration of <paramref name="handler"/> (same target and method).</summary>
    public void UnRegister(string type, EventHandlerCallBack handler)
    {
        if (m_dicHandlerDic.TryGetValue(type, out var chain)) m_dicHandlerDic[type] = chain - handler;
    }

    /// <summary>Calls the handlers of <paramref name="type"/> now; an event without handlers is dropped.</summary>
    public void PushEvent(string type, object? obj, object[]? args)
    {
        if (!m_dicHandlerDic.TryGetValue(type, out var chain) || chain == null) return;
        chain(obj, new Event(type, obj, new MEventArgs(args)));
    }

    /// <summary>Forgets every handler.</summary>
    public void Release() => m_dicHandlerDic.Clear();
}
