using Vexa.Engine;

namespace Vexa.Game.Actions;

/// <summary>
/// The base of the composites: an ordered list of child actions, filled while idle. Each child reports to
/// <see cref="OnChildActFinishCallBack"/> instead of its own callback.
/// </summary>
public class ActList : Act
{
    public readonly List<Act?> m_childAct = new();
    public bool m_playing;

    readonly OnFinishCallBack childFinished;

    public ActList() { childFinished = OnChildActFinishCallBack; }

    // A misuse of a group (a null child, a change while it plays) is refused and logged as an error, in the words
    // the actions have always logged, so existing log searches still find them.

    /// <summary>Appends a child unless the group is playing or already holds it.</summary>
    public void AddChildAct(Act? act)
    {
        if (act == null) { Log.Error("行为节点为空"); return; }
        if (m_playing) { Log.Error("行为正在播放中，不能新增子节点"); return; }
        if (m_childAct.Contains(act)) return;
        act.SetFinishCallBack(childFinished);
        m_childAct.Add(act);
        Log.Info("新增行为节点");
    }

    /// <summary>Appends every action of the list in order.</summary>
    public void AddChildAct(List<Act?>? actList)
    {
        if (actList == null) { Log.Error("行为节点列表为空"); return; }
        if (m_playing) { Log.Error("行为正在播放中，不能新增子节点列表"); return; }
        foreach (var act in actList) AddChildAct(act);
    }

    /// <summary>Removes a child unless the group is playing; the child keeps reporting to this group's callback.</summary>
    public void RemoveChildAct(Act? act)
    {
        if (act == null) { Log.Error("要移除的子节点为null"); return; }
        if (m_playing) { Log.Error("行为正在播放，不能移除子节点"); return; }
        m_childAct.Remove(act);
    }

    /// <summary>Removes every action of the list.</summary>
    public void RemoveChildAct(List<Act?>? listAct)
    {
        if (listAct == null) { Log.Error("行为节点列表为空"); return; }
        if (m_playing) { Log.Error("行为正在播放中，不能移除子节点列表"); return; }
        foreach (var act in listAct) RemoveChildAct(act);
    }

    /// <summary>A child reported its finish.</summary>
    public virtual void OnChildActFinishCallBack(Act act) { }
}
