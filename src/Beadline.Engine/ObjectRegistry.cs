using System.Collections.Concurrent;
using System.Reflection;
using Beadline.Engine.Scenes;

namespace Beadline.Engine;

/// <summary>
/// The live behaviours in the order they woke, which is the order every phase calls them in. Each
/// frame phase walks its own lane holding only the behaviours whose type overrides that phase's
/// method, so the many that never do (renderers, images …) cost the frame nothing.
/// </summary>
internal static class ObjectRegistry
{
    private static readonly BehaviourLane all = new(0);
    private static readonly ConcurrentDictionary<Type, (bool Fixed, bool Update, bool Late)> overrides = new();

    /// <summary>Every live behaviour.</summary>
    internal static BehaviourLane All => all;

    /// <summary>The behaviours whose type overrides FixedUpdate.</summary>
    internal static BehaviourLane FixedCalls { get; } = new(1);

    /// <summary>The behaviours whose type overrides Update.</summary>
    internal static BehaviourLane UpdateCalls { get; } = new(2);

    /// <summary>The behaviours whose type overrides LateUpdate.</summary>
    internal static BehaviourLane LateCalls { get; } = new(3);

    internal static void Add(Behaviour b)
    {
        all.Add(b);
        var (fixedUpdate, update, late) = overrides.GetOrAdd(b.GetType(), Overrides);
        if (fixedUpdate) FixedCalls.Add(b);
        if (update) UpdateCalls.Add(b);
        if (late) LateCalls.Add(b);
    }

    internal static void Remove(Behaviour b)
    {
        all.Remove(b);
        FixedCalls.Remove(b);
        UpdateCalls.Remove(b);
        LateCalls.Remove(b);
    }

    internal static void Compact()
    {
        all.Compact();
        FixedCalls.Compact();
        UpdateCalls.Compact();
        LateCalls.Compact();
    }

    internal static void Clear()
    {
        all.Clear();
        FixedCalls.Clear();
        UpdateCalls.Clear();
        LateCalls.Clear();
    }

    private static (bool, bool, bool) Overrides(Type type) =>
        (Overrides(type, nameof(Behaviour.FixedUpdate)), Overrides(type, nameof(Behaviour.Update)), Overrides(type, nameof(Behaviour.LateUpdate)));

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);

    internal static T? FindFirst<T>() where T : class
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.rootTransforms)
            {
                var found = root.gameObject.GetComponentInChildren<T>();
                if (found is not null) return found;
            }
        return null;
    }

    internal static List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.rootTransforms)
                GameObject.CollectInChildren(root.gameObject, list, false);
        return list;
    }
}
