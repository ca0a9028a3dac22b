/*
 * Keeps started routines in one static list and drives them through Advance, which steps the
 * iterator on top of a routine's stack until SetWait records a wait or the stack empties. Start
 * runs the first stretch at once; RunRoutinePhase later resumes the routines for which IsReady
 * holds, and RunEndOfFramePhase those waiting on EndOfFrame. Stopping only sets isDone, and both
 * phases call Compact last, so list positions hold still while routine code starts or stops
 * others.
 */
using System.Collections;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;

namespace Beadline.Engine.Routines;

/// <summary>
/// Runs routines. A routine runs to its first yield when started; afterwards it resumes in the
/// routine phase of a frame (after Update: next-frame, timed, custom, routine and scene-load
/// waits) or in the end-of-frame phase (after LateUpdate). A routine stops when its owner is
/// destroyed or deactivated. An exception ends the routine and is logged as an error.
/// </summary>
internal static class RoutineScheduler
{
    /// <summary>
    /// Slack in seconds, so rounding in the clock does not cost a timed wait an extra frame: with a
    /// target of 1.0, a clock at 0.99999995 already counts as reached.
    /// </summary>
    private const double TimeEpsilon = 1e-7;
    private static readonly List<Coroutine> routines = new(64);
    private static bool inEndOfFramePhase;

    internal static int Count => routines.Count;

    internal static Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner is not null && (owner.IsDestroyed() || !owner.gameObject.activeInHierarchy))
        {
            Log.Warning($"Routine could not be started because '{owner.name}' is inactive or destroyed");
            co.isDone = true;
            return co;
        }
        // Listed before its first stretch runs, so a StopAll called from inside that stretch finds
        // it.
        routines.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>
    /// Only marks the routine: a MoveNext already under way still runs to its next yield, then
    /// Advance goes no further.
    /// </summary>
    internal static void Stop(Coroutine co) => co.isDone = true;

    internal static void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (ReferenceEquals(routines[i].Owner, owner)) routines[i].isDone = true;
    }

    /// <summary>The routine phase: resumes every routine whose wait is over.</summary>
    internal static void RunRoutinePhase()
    {
        // Fixed before the loop: a routine started during the phase is appended beyond this count
        // and has already run to its first wait.
        int count = routines.Count;
        bool building = Scenes.SceneManager.isBuilding;
        for (int i = 0; i < count; i++)
        {
            var co = routines[i];
            if (co.isDone || co.wait == WaitKind.EndOfFrame) continue;
            if (building && Waits(co)) continue;
            if (IsReady(co)) Advance(co);
        }
        Compact();
    }

    internal static void RunEndOfFramePhase()
    {
        inEndOfFramePhase = true;
        int count = routines.Count;
        bool building = Scenes.SceneManager.isBuilding;
        for (int i = 0; i < count; i++)
        {
            var co = routines[i];
            if (building && Waits(co)) continue;
            if (!co.isDone && co.wait == WaitKind.EndOfFrame && Time.frameCount >= co.waitFrame) Advance(co);
        }
        inEndOfFramePhase = false;
        Compact();
    }

    // A routine of a scene still being built resumes once its last step is done.
    private static bool Waits(Coroutine co) => co.Owner is { } owner && ObjectLifecycle.InSceneBeingBuilt(owner);

    private static bool IsReady(Coroutine co)
    {
        switch (co.wait)
        {
            // Strictly later, so a routine that yields during Update in frame 10 is not resumed by
            // frame 10's own routine phase but by frame 11's.
            case WaitKind.NextFrame:
                return Time.frameCount > co.waitFrame;
            case WaitKind.Seconds:
                return Time.timeAsDouble + TimeEpsilon >= co.waitTarget;
            case WaitKind.Realtime:
                return Time.realtimeAsDouble + TimeEpsilon >= co.waitTarget;
            case WaitKind.Custom:
                return !((CustomYieldInstruction)co.waitObject!).keepWaiting;
            case WaitKind.Routine:
                return ((Coroutine)co.waitObject!).isDone;
            case WaitKind.SceneLoad:
                return ((AsyncOperation)co.waitObject!).isDone;
            default:
                return true;
        }
    }

    private static void Advance(Coroutine co)
    {
        // A timed wait resumes at its target, not at the frame's time: due at 1.0 and resumed at
        // 1.016, a following 0.5 second wait ends at 1.5 instead of 1.516.
        if (co.wait == WaitKind.Seconds) co.logicalNow = co.waitTarget;
        else co.logicalNow = null;
        // Cleared before the iterator runs, so ResumeWaitersOf cannot match this routine by an old
        // wait while it is executing.
        co.wait = WaitKind.None;
        co.waitObject = null;

        while (!co.isDone)
        {
            // Tested on each turn because the iterator's own code may have destroyed the owner.
            if (co.Owner is not null && co.Owner.IsDestroyed())
            {
                co.isDone = true;
                return;
            }
            var top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // The whole stack is abandoned, so outer iterators never see the exception;
                // routines waiting on this one resume through IsReady, which tests isDone.
                co.isDone = true;
                Log.Error($"Routine of '{co.Owner?.name}' failed: {e}");
                return;
            }
            if (!moved)
            {
                // A finished nested iterator hands control back to the one that yielded it within
                // the same call, without losing a frame.
                co.stack.Pop();
                if (co.stack.Count == 0)
                {
                    co.isDone = true;
                    ResumeWaitersOf(co);
                }
                continue;
            }
            if (SetWait(co, top.Current)) return;
        }
    }

    /// <summary>A routine that waits for another resumes as soon as that one ends.</summary>
    private static void ResumeWaitersOf(Coroutine finished)
    {
        // Count is read afresh because Advance may start routines. Chains unwind by recursion: if
        // C's end lets B finish, B's waiters resume too.
        for (int i = 0; i < routines.Count; i++)
        {
            var w = routines[i];
            if (!w.isDone && w.wait == WaitKind.Routine && ReferenceEquals(w.waitObject, finished)) Advance(w);
        }
    }

    /// <summary>Records what the routine waits for; false when it yielded a nested iterator to run now.</summary>
    private static bool SetWait(Coroutine co, object? yielded)
    {
        // The first matching case wins, and false tells Advance to keep stepping, which is how
        // waits that are already over cost no frame.
        switch (yielded)
        {
            case null:
                co.wait = WaitKind.NextFrame;
                co.waitFrame = Time.frameCount;
                return true;
            case WaitForSeconds w:
                co.wait = WaitKind.Seconds;
                co.waitTarget = (co.logicalNow ?? Time.timeAsDouble) + w.seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.wait = WaitKind.Realtime;
                co.waitTarget = Time.realtimeAsDouble + r.seconds;
                return true;
            case WaitForEndOfFrame:
                co.wait = WaitKind.EndOfFrame;
                // Yielded before the phase in frame 10, this resumes in frame 10; yielded during
                // it, in frame 11, so the same pass cannot run the routine twice.
                co.waitFrame = inEndOfFramePhase ? Time.frameCount + 1 : Time.frameCount;
                return true;
            case CustomYieldInstruction c:
                if (!c.keepWaiting) return false;
                co.wait = WaitKind.Custom;
                co.waitObject = c;
                return true;
            case Coroutine other:
                if (other.isDone) return false;
                co.wait = WaitKind.Routine;
                co.waitObject = other;
                return true;
            case AsyncOperation op:
                if (op.isDone) return false;
                co.wait = WaitKind.SceneLoad;
                co.waitObject = op;
                return true;
            case IEnumerator nested:
                co.stack.Push(nested);
                // Drops the carried time, so a timed wait in the nested iterator counts from the
                // current clock.
                co.logicalNow = null;
                return false;
            // An unrecognised object waits one frame, just as null does.
            default:
                co.wait = WaitKind.NextFrame;
                co.waitFrame = Time.frameCount;
                return true;
        }
    }

    private static void Compact()
    {
        routines.RemoveAll(static r => r.isDone);
    }

    /// <summary>
    /// Empties the list without running the routines further.
    /// </summary>
    internal static void Reset()
    {
        routines.Clear();
        inEndOfFramePhase = false;
    }
}
