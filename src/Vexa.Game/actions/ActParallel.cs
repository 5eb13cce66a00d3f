using Vexa.Engine;

namespace Vexa.Game.Actions;

/// <summary>
/// Plays its children together; reports once every child has reported (or was stopped). Finished children are
/// only forgotten by <see cref="Release"/>, so a group reports at most once until it is released and refilled,
/// and a group without children never reports.
/// </summary>
public class ActParallel : ActList
{
    public readonly List<Act> m_finishChildAct = new();

    public override void Play()
    {
        if (m_playing) { Log.Error("行为正在播放中"); return; }
        if (m_childAct.Count == 0) Log.Error("该行为没有子行为节点");
        m_finish = false;
        m_release = false;
        foreach (var act in m_childAct) act?.BeginPlay();
        m_playing = true;
    }

    /// <summary>True once every child has reported or was stopped.</summary>
    public bool IsAllFinish() => m_finishChildAct.Count >= m_childAct.Count;

    /// <summary>Counts each child once; reports the group when all are in.</summary>
    public override void OnChildActFinishCallBack(Act act)
    {
        if (act == null || m_finishChildAct.Contains(act)) return;
        m_finishChildAct.Add(act);
        if (IsAllFinish()) Finish();
    }

    /// <summary>Stops the children still running and counts them as done; nothing is reported.</summary>
    public override void Stop()
    {
        base.Stop();
        foreach (var act in m_childAct)
        {
            if (act == null || m_finishChildAct.Contains(act)) continue;
            act.Stop();
            m_finishChildAct.Add(act);
        }
        m_playing = false;
    }

    public override void Finish()
    {
        base.Finish();
        m_playing = false;
    }

    public override void Release()
    {
        base.Release();
        foreach (var act in m_childAct) act?.Release();
        m_childAct.Clear();
        m_finishChildAct.Clear();
        m_playing = false;
    }
}
