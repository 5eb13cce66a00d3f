using System.Collections;

namespace Vexa.Engine;

/// <summary>
/// Runs resumable routines. A routine runs to its first yield when started, then resumes once per frame
/// when its wait is over: null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForEndOfFrame"/>,
/// a <see cref="CustomYieldInstruction"/> (conditions, scene loads, web requests), another
/// <see cref="Coroutine"/> or a nested <see cref="IEnumerator"/>.
/// </summary>
internal sealed class CoroutineScheduler
{
    readonly List<Coroutine> running = new();
    List<Coroutine> endOfFrame = new();
    List<Coroutine> endOfFrameBatch = new();
    readonly Clock clock;
    bool ticking;

    internal CoroutineScheduler(Clock clock) { this.clock = clock; }

    internal int Count => running.Count;

    internal Coroutine? Start(Component owner, IEnumerator routine)
    {
        if (!owner.gameObject.activeInHierarchy || owner.isDestroyed)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive!");
            return null;
        }
        var co = new Coroutine(owner, routine);
        running.Add(co);
        Advance(co);
        return co;
    }

    // Stopped routines are only marked while the lists are being walked; the walk sweeps them out afterwards,
    // so stopping a routine from inside another never shifts the walk past a routine that is due.

    internal void Stop(Coroutine co)
    {
        co.isDone = true;
        if (!ticking) { running.Remove(co); endOfFrame.Remove(co); }
    }

    internal void StopAll(Component owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].owner == owner)
            {
                running[i].isDone = true;
                if (!ticking) running.RemoveAt(i);
            }
        for (int i = endOfFrame.Count - 1; i >= 0; i--)
            if (endOfFrame[i].owner == owner)
            {
                endOfFrame[i].isDone = true;
                if (!ticking) endOfFrame.RemoveAt(i);
            }
    }

    /// <summary>Resumes every routine whose wait is over (the frame's routine phase).</summary>
    internal void Tick()
    {
        var now = clock.time;
        var count = running.Count;
        ticking = true;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.isDone || co.atEndOfFrame) continue;
            if (co.resumeAt > now + Clock.dueTolerance || co.resumeFrame > clock.frameCount) continue;
            if (co.waitingFor != null && co.waitingFor.keepWaiting) continue;
            if (co.waitingForRoutine != null && !co.waitingForRoutine.isDone) continue;
            co.waitingFor = null;
            co.waitingForRoutine = null;
            Advance(co);
        }
        ticking = false;
        Sweep();
    }

    /// <summary>Resumes the routines that yielded <see cref="WaitForEndOfFrame"/>; ones that yield it again wait
    /// for the next frame's end.</summary>
    internal void EndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        (endOfFrame, endOfFrameBatch) = (endOfFrameBatch, endOfFrame);
        ticking = true;
        for (int i = 0; i < endOfFrameBatch.Count; i++)
        {
            var co = endOfFrameBatch[i];
            if (co.isDone) continue;
            co.atEndOfFrame = false;
            Advance(co);
        }
        endOfFrameBatch.Clear();
        ticking = false;
        Sweep();
    }

    void Sweep()
    {
        running.RemoveAll(static c => c.isDone);
        endOfFrame.RemoveAll(static c => c.isDone);
    }

    void Advance(Coroutine co)
    {
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of {co.owner} failed: {e}");
                co.isDone = true;
                return;
            }
            if (co.isDone) return;
            if (!moved) { co.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    co.resumeFrame = clock.frameCount + 1;
                    return;
                case WaitForSeconds w:
                    co.resumeAt = clock.time + w.seconds;
                    co.resumeFrame = clock.frameCount + 1;
                    return;
                case WaitForEndOfFrame:
                    co.atEndOfFrame = true;
                    endOfFrame.Add(co);
                    return;
                case CustomYieldInstruction y:
                    if (!y.keepWaiting) continue;
                    co.waitingFor = y;
                    return;
                case Coroutine other:
                    if (other.isDone) continue;
                    co.waitingForRoutine = other;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                default:
                    co.resumeFrame = clock.frameCount + 1;
                    return;
            }
        }
        co.isDone = true;
    }
}
