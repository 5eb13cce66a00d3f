namespace Vexa.Game.Actions;

/// <summary>Plays its children one after another; reports when the last has reported.</summary>
public class ActSerial : ActList
{
    public int m_curIndex;

    /// <summary>Starts at the first child; a group that is playing ignores the call. An empty group reports at once,
    /// and is then left marked as playing and unfinished, because the flags are set after the first step.</summary>
    public override void Play()
    {
        if (m_playing) return;
        m_curIndex = 0;
        PlayNextAct();
        m_finish = false;
        m_release = false;
        m_playing = true;
    }

    /// <summary>Starts the child at the current index; reports the group's finish once past the last.</summary>
    public void PlayNextAct()
    {
        if (m_curIndex >= 0 && m_curIndex < m_childAct.Count) m_childAct[m_curIndex]?.BeginPlay();
        if (IsAllFinish()) Finish();
    }

    /// <summary>True once the walk is past the last child.</summary>
    public bool IsAllFinish() => m_curIndex >= m_childAct.Count;

    /// <summary>Moves on to the next child when the child being played reports. A child started again by its own
    /// delayed second start may report once more after the group moved past it; that report is not counted, so no
    /// later child is skipped and a stopped group stays unreported.</summary>
    public override void OnChildActFinishCallBack(Act act)
    {
        if (m_curIndex < 0 || m_curIndex >= m_childAct.Count || !ReferenceEquals(m_childAct[m_curIndex], act)) return;
        m_curIndex++;
        PlayNextAct();
    }

    /// <summary>Stops the current and the later children; nothing is reported.</summary>
    public override void Stop()
    {
        base.Stop();
        for (int i = m_curIndex; i < m_childAct.Count; i++) m_childAct[i]?.Stop();
        m_curIndex = m_childAct.Count;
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
        m_playing = false;
        foreach (var act in m_childAct) act?.Release();
        m_childAct.Clear();
    }
}
