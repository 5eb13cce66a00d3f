/*
 * Holds one routine's wait state, set by CoroutineScheduler.Advance and tested by Tick.
 */
using System.Collections;

namespace Vexa.Engine;

/// <summary>Handle of a running routine.</summary>
public sealed class Coroutine
{
    internal readonly Component owner;
    /// <summary>
    /// The innermost enumerator is on top; empty means finished.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeAt;
    internal int resumeFrame;
    internal CustomYieldInstruction? waitingFor;
    internal Coroutine? waitingForRoutine;
    internal bool atEndOfFrame;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    /// <summary>
    /// Stopping or failing sets it too, releasing waiting routines.
    /// </summary>
    public bool isDone { get; internal set; }
}
