using Beadline.Engine.Routines;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Engine;

/// <summary>
/// The frame loop. One <see cref="Tick"/> is one frame:
/// scene loads asked for last frame → time → work posted from other threads
/// (<see cref="MainThread"/>) → input snapshot and UI events → FixedUpdate × n
/// (0.02 s steps of scaled time from an accumulator, at most <see cref="MaxFixedStepsPerFrame"/>)
/// → Start of new behaviours → Update → routines → tweens → LateUpdate → end-of-frame routines
/// → end-of-frame systems → deferred destroys → store flush.
/// The desktop calls it at 60 Hz; headless runs call it in a loop as fast as they can. Game
/// rules that move a fixed amount per frame rely on every frame being 1/60 s.
/// </summary>
public static class EngineLoop
{
    public const int MaxFixedStepsPerFrame = 8;

    private static readonly List<IFrameSystem> systems = new();
    private static readonly List<Object> pendingDestroys = new(32);
    private static readonly List<(Object Obj, double At)> timedDestroys = new();
    private static double fixedAccumulator;

    /// <summary>Set while a frame is running.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Raised after a frame is complete (the host draws after this).</summary>
    public static event Action? FrameEnded;

    /// <summary>Adds a system once; it stays registered across engine resets.</summary>
    public static void AddSystem(IFrameSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    public static T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    public static void Tick(float unscaledDeltaTime = Time.FrameSeconds)
    {
        InFrame = true;
        try
        {
            // A scene that replaces the others starts the fixed-step cycle afresh, level with the
            // frame clock, so its fixed steps fall on the same frames and at the same times since
            // its load however long the scenes before it ran.
            if (SceneManager.ProcessPending())
            {
                fixedAccumulator = 0;
                Time.AlignFixedTime();
            }
            Time.BeginFrame(unscaledDeltaTime);
            MainThread.RunPosted();
            Input.BeginFrame();
            RunSystems(FramePhase.Input);

            fixedAccumulator += Time.deltaTime;
            int steps = 0;
            while (fixedAccumulator + 1e-9 >= Time.fixedDeltaTime && steps < MaxFixedStepsPerFrame)
            {
                fixedAccumulator -= Time.fixedDeltaTime;
                steps++;
                Time.AdvanceFixed();
                Time.inFixedTimeStep = true;
                try
                {
                    CallAll(Phase.Fixed);
                }
                finally
                {
                    Time.inFixedTimeStep = false;
                }
            }
            if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0;

            ObjectLifecycle.RunStartPhase();
            CallAll(Phase.Update);
            RoutineScheduler.RunRoutinePhase();
            RunSystems(FramePhase.Tweens);
            CallAll(Phase.Late);
            RoutineScheduler.RunEndOfFramePhase();
            RunSystems(FramePhase.EndOfFrame);
            RunDestroys();
            ObjectRegistry.Compact();
            PrefStore.FlushIfDirty();
        }
        finally
        {
            Input.EndFrame();
            InFrame = false;
        }
        FrameEnded?.Invoke();
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public static void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Tick();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public static bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Tick();
        }
        return condition();
    }

    /// <summary>Tells every behaviour the application was paused or resumed, and saves the store.</summary>
    public static void SendApplicationPause(bool paused)
    {
        ForEachBehaviour(b => b.OnApplicationPause(paused));
        PrefStore.Save();
    }

    public static void SendApplicationFocus(bool focused) => ForEachBehaviour(b => b.OnApplicationFocus(focused));

    public static void SendApplicationQuit()
    {
        ForEachBehaviour(b => b.OnApplicationQuit());
        PrefStore.Save();
    }

    private static void ForEachBehaviour(Action<Behaviour> call)
    {
        var all = ObjectRegistry.All;
        int count = all.Count;
        for (int i = 0; i < count; i++)
        {
            var b = all[i];
            if (b is not null && !b.destroyed) call(b);
        }
    }

    private enum Phase
    {
        Fixed,
        Update,
        Late,
    }

    private static void CallAll(Phase phase)
    {
        var lane = phase switch
        {
            Phase.Fixed => ObjectRegistry.FixedCalls,
            Phase.Update => ObjectRegistry.UpdateCalls,
            _ => ObjectRegistry.LateCalls,
        };
        int count = lane.Count;
        for (int i = 0; i < count; i++)
        {
            var b = lane[i];
            if (b is null || !b.started || b.destroyed || !b.enabledCalled) continue;
            switch (phase)
            {
                case Phase.Fixed:
                    b.FixedUpdate();
                    break;
                case Phase.Update:
                    b.Update();
                    break;
                default:
                    b.LateUpdate();
                    break;
            }
        }
    }

    private static void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].Phase == phase) systems[i].Tick();
    }

    internal static void QueueDestroy(Object obj, float delay)
    {
        if (delay > 0f)
        {
            timedDestroys.Add((obj, Time.timeAsDouble + delay));
            return;
        }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        pendingDestroys.Add(obj);
    }

    private static void RunDestroys()
    {
        // Due timed destroys are queued newest first; the rest keep their order, closed up in one pass.
        int due = 0;
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = timedDestroys[i];
            if (Time.timeAsDouble + 1e-7 < at) continue;
            due++;
            if (!obj.destroyQueued && !obj.destroyed)
            {
                obj.destroyQueued = true;
                pendingDestroys.Add(obj);
            }
        }
        if (due > 0) timedDestroys.RemoveAll(static entry => Time.timeAsDouble + 1e-7 >= entry.At);
        // OnDestroy may destroy more objects; they go in the same frame.
        for (int i = 0; i < pendingDestroys.Count; i++) ObjectLifecycle.DestroyNow(pendingDestroys[i]);
        pendingDestroys.Clear();
    }

    internal static void Reset()
    {
        pendingDestroys.Clear();
        timedDestroys.Clear();
        fixedAccumulator = 0;
        InFrame = false;
        FrameEnded = null;
        foreach (var s in systems) s.Reset();
    }
}
