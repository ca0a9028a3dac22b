using System.Collections;
using Beadline.Engine.Routines;
using Beadline.Engine.UI;

namespace Beadline.Engine;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component first exists on an active object
/// (at once from AddComponent/Instantiate, or when its object is first activated);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active;</item>
/// <item><see cref="Start"/> once, in the start phase of the next frame, before its first update;</item>
/// <item>each frame, once started and while enabled and active: <see cref="FixedUpdate"/> (per 0.02 s
/// fixed step, before the start phase), <see cref="Update"/>, <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when it is disabled, deactivated or destroyed while enabled;</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame it was destroyed in (only if it was awoken).</item>
/// </list>
/// Routines started here stop when the object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool startQueued;
    internal int registryIndex = -1;
    internal int fixedIndex = -1;
    internal int updateIndex = -1;
    internal int lateIndex = -1;

    /// <summary>This behaviour's place in one of the registry's lanes: 0 all, 1 fixed, 2 update, 3 late.</summary>
    internal ref int LanePosition(int slot)
    {
        switch (slot)
        {
            case 0: return ref registryIndex;
            case 1: return ref fixedIndex;
            case 2: return ref updateIndex;
            default: return ref lateIndex;
        }
    }

    /// <summary>Disabled behaviours get no updates; their routines keep running.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (onUIElement) UIChanges.Note();
            ObjectLifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !destroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a routine owned by this behaviour; it runs to its first yield at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) RoutineScheduler.Stop(routine);
    }

    public void StopAllCoroutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls a method of this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    private static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
