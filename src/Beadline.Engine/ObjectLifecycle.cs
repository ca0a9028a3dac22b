/*
 * Turns changes in a behaviour's state into its callbacks, and records in flags on the behaviour
 * which ones have run. Adding a component or activating an object wakes and enables at once, while
 * Start waits in a shared queue that RunStartPhase drains. Each flag is set before its callback
 * runs, because callbacks may re-enter these methods by toggling, creating or destroying objects.
 * Destruction disables first, then stops routines, unregisters and calls OnDestroy. Objects marked
 * as templates stay asleep.
 */
using Beadline.Engine.Routines;

namespace Beadline.Engine;

/// <summary>
/// The lifecycle rules: when Awake, OnEnable, Start, OnDisable and OnDestroy are called as
/// components are added, objects are activated or deactivated, behaviours are enabled or
/// disabled, and objects are destroyed.
/// </summary>
internal static class ObjectLifecycle
{
    private static readonly List<Behaviour> startQueue = new(64);
    /// <summary>
    /// Callbacks can start another walk while one is still looping, so each walk rents its own list
    /// instead of sharing one.
    /// </summary>
    private static readonly Stack<List<Behaviour>> scratchPool = new();

    internal static void ComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        var go = c.gameObject;
        if (go.isTemplate || !go.activeInHierarchy) return;
        Wake(b);
        // Awake has just run and may have disabled or destroyed the behaviour, so its state is
        // read again here.
        if (b.enabled && !b.destroyQueued && !b.destroyed) Enable(b);
    }

    internal static void HierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (go.isTemplate) return;
        var list = Rent();
        CollectBehaviours(go, list);
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.destroyed) continue;
            if (nowActive)
            {
                // A callback earlier in this loop may have switched the object off again; the
                // collected list is a snapshot and doesn't show that.
                if (!b.gameObject.activeInHierarchy) continue;
                Wake(b);
                if (b.enabled && !b.enabledCalled && !b.destroyed) Enable(b);
            }
            else
            {
                if (b.enabledCalled) Disable(b);
                // Deactivation stops routines even on a disabled behaviour, whereas clearing
                // enabled alone leaves them running.
                RoutineScheduler.StopAll(b);
            }
        }
        Return(list);
    }

    internal static void EnabledChanged(Behaviour b)
    {
        if (b.destroyed || !b.awoken || !b.gameObject.activeInHierarchy) return;
        if (b.enabled && !b.enabledCalled) Enable(b);
        else if (!b.enabled && b.enabledCalled) Disable(b);
    }

    private static void Wake(Behaviour b)
    {
        if (b.awoken) return;
        b.awoken = true;
        // Registering before Awake keeps the registry in wake order, even when Awake adds and
        // wakes further behaviours.
        ObjectRegistry.Add(b);
        b.Awake();
    }

    private static void Enable(Behaviour b)
    {
        b.enabledCalled = true;
        b.OnEnable();
        // Start runs once in a lifetime, so enabling again after it queues nothing; startQueued
        // prevents a second entry while one is waiting.
        if (!b.started && !b.startQueued && !b.destroyed)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }
    }

    private static void Disable(Behaviour b)
    {
        b.enabledCalled = false;
        b.OnDisable();
    }

    /// <summary>Calls Start on behaviours enabled since the last start phase (and on any they create).</summary>
    internal static void RunStartPhase()
    {
        // Behaviours of a scene still being built wait, in order, until its last step is done.
        bool building = Scenes.SceneManager.isBuilding;
        // Waiting entries are packed to the front as the loop goes. With A, B, C queued and only
        // B's scene still building, A and C are handled, B moves to index 0, kept is 1 and the
        // last two slots are removed. Count is read on each pass, so behaviours queued by a Start
        // are reached in this same phase.
        int kept = 0;
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (building && InSceneBeingBuilt(b))
            {
                startQueue[kept++] = b;
                continue;
            }
            // Cleared even when Start is skipped below, so a behaviour that is inactive now can be
            // queued again when it is next enabled.
            b.startQueued = false;
            if (b.started || b.destroyed || IsBeingDestroyed(b) || !b.isActiveAndEnabled) continue;
            b.started = true;
            b.Start();
        }
        startQueue.RemoveRange(kept, startQueue.Count - kept);
    }

    /// <summary>The behaviour's object belongs to a scene whose build has steps left.</summary>
    internal static bool InSceneBeingBuilt(Behaviour b) => !b.destroyed && b.gameObject.scene is { isBuilding: true };

    /// <summary>A destroy is pending for the behaviour or its object (or an ancestor): it will never start.</summary>
    private static bool IsBeingDestroyed(Behaviour b)
    {
        if (b.destroyQueued) return true;
        for (var t = b.transform; t is not null; t = t.parent)
            if (t.gameObject.destroyQueued) return true;
        return false;
    }

    /// <summary>Destroys an object now: OnDisable, then OnDestroy, for the whole subtree.</summary>
    internal static void DestroyNow(Object obj)
    {
        if (obj.destroyed) return;
        if (obj is GameObject { transform: RectTransform } || obj is Component { onUIElement: true }) UI.UIChanges.Note();
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                DestroyGameObject(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                c.gameObject.components.Remove(c);
                break;
        }
    }

    private static void DestroyGameObject(GameObject go)
    {
        var list = Rent();
        CollectBehaviours(go, list, includeInactive: true);
        for (int i = 0; i < list.Count; i++)
            if (list[i].enabledCalled && !list[i].destroyed) Disable(list[i]);
        // A separate pass, so the enabled behaviours of the whole subtree get OnDisable before the
        // first OnDestroy. The object leaves its parent or scene only afterwards, so these
        // callbacks still see the hierarchy intact.
        for (int i = 0; i < list.Count; i++) DestroyComponent(list[i]);
        Return(list);

        var parent = go.transform.parent;
        if (parent is not null)
        {
            parent.RemoveChildForDestroy(go.transform);
            go.transform.ClearParentForDestroy();
        }
        else
        {
            Scenes.SceneManager.RemoveRoot(go);
        }
        MarkDestroyed(go.transform);
    }

    private static void MarkDestroyed(Transform t)
    {
        var go = t.gameObject;
        go.destroyed = true;
        // The list above held only behaviours; this also flags the other components, such as
        // transforms and colliders.
        for (int i = 0; i < go.components.Count; i++) go.components[i].destroyed = true;
        for (int i = 0; i < t.children.Count; i++) MarkDestroyed(t.children[i]);
    }

    private static void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            if (b.enabledCalled) Disable(b);
            RoutineScheduler.StopAll(b);
            c.destroyed = true;
            ObjectRegistry.Remove(b);
            // A behaviour that never woke gets no OnDestroy, which keeps the call paired with
            // Awake.
            if (b.awoken) b.OnDestroy();
        }
        else
        {
            c.destroyed = true;
        }
    }

    /// <summary>Collects the behaviours of an object and of its descendants (skipping inactive children unless told).</summary>
    internal static void CollectBehaviours(GameObject go, List<Behaviour> into, bool includeInactive = false)
    {
        // The starting object is included whatever its own active flag says, since on deactivation
        // that flag may already be off. Parents come before their children.
        for (int i = 0; i < go.components.Count; i++)
            if (go.components[i] is Behaviour b) into.Add(b);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (includeInactive || child.activeSelfFlag) CollectBehaviours(child, into, includeInactive);
        }
    }

    private static List<Behaviour> Rent() => scratchPool.Count > 0 ? scratchPool.Pop() : new List<Behaviour>(16);

    private static void Return(List<Behaviour> list)
    {
        list.Clear();
        scratchPool.Push(list);
    }

    internal static void Reset()
    {
        startQueue.Clear();
        scratchPool.Clear();
        Object.ResetInstanceIds();
    }
}
