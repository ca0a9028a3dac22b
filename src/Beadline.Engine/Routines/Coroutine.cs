using System.Collections;

namespace Beadline.Engine.Routines;

/// <summary>A running routine: an iterator (and the nested ones it yielded) owned by a behaviour.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind wait;
    internal double waitTarget;
    internal int waitFrame;
    internal object? waitObject;

    /// <summary>When resumed from a timed wait: the exact moment the wait ended (for overshoot carry).</summary>
    internal double? logicalNow;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Behaviour? Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone { get; internal set; }
}
