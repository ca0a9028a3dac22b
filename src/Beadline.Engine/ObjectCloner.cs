using System.Numerics;
using Beadline.Engine.Scenes;

namespace Beadline.Engine;

/// <summary>
/// Copies a game object hierarchy. Components are copied field by field; a field that refers to
/// an object inside the copied hierarchy is pointed at its copy, lists and arrays are copied
/// (their elements remapped the same way), everything else is shared. Components that hold other
/// mutable state copy it in <see cref="Component.OnCloned"/>. The copy wakes only once it is
/// complete, so Awake sees every field in place.
/// </summary>
internal static class ObjectCloner
{
    // Maps from originals to copies, reused: a copy's Awake may copy again, so each call takes its own.
    private static readonly Stack<Dictionary<Object, Object>> maps = new();

    internal static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
        where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed()) throw new InvalidOperationException($"cannot instantiate destroyed object '{original.name}'");
        var sourceGo = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"cannot instantiate {original.GetType().Name}", nameof(original));

        var map = maps.Count > 0 ? maps.Pop() : new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        GameObject cloneGo;
        Object result;
        try
        {
            cloneGo = CloneTree(sourceGo, map);
            foreach (var pair in map)
                if (pair.Value is Component c && c is not Transform) ClonePlan.For(c.GetType()).Remap(c, map);
            foreach (var pair in map)
                if (pair.Value is Component c) c.OnCloned((Component)pair.Key);
            result = original is GameObject ? cloneGo : map[original];
        }
        finally
        {
            map.Clear();
            maps.Push(map);
        }

        bool intoTemplate = parent is not null && parent.gameObject.isTemplate;
        var sourceWorldPos = sourceGo.transform.position;
        var sourceWorldRot = sourceGo.transform.rotation;
        cloneGo.name = sourceGo.name + "(Clone)";
        if (!intoTemplate) MarkLive(cloneGo.transform);

        // Place the copy while it is still asleep, then wake it.
        bool active = cloneGo.activeSelfFlag;
        cloneGo.activeSelfFlag = false;
        if (!intoTemplate) SceneManager.AddRoot(cloneGo);
        if (parent is not null) cloneGo.transform.SetParent(parent, false);
        if (position.HasValue) cloneGo.transform.position = position.Value;
        else if (sourceGo.transform.parent is not null && (parent is null || worldPositionStays)) cloneGo.transform.position = sourceWorldPos;
        if (rotation.HasValue) cloneGo.transform.rotation = rotation.Value;
        else if (sourceGo.transform.parent is not null && (parent is null || worldPositionStays)) cloneGo.transform.rotation = sourceWorldRot;
        if (active) cloneGo.SetActive(true);
        return (T)result;
    }

    private static GameObject CloneTree(GameObject source, Dictionary<Object, Object> map)
    {
        var t = source.transform.CloneDetached();
        var go = new GameObject(source.name, true, t)
        {
            layer = source.layer,
            tag = source.tag,
            activeSelfFlag = source.activeSelfFlag,
        };
        map[source] = go;
        map[source.transform] = t;
        for (int i = 0; i < source.components.Count; i++)
        {
            var c = source.components[i];
            if (c is Transform || c.destroyed) continue;
            var copy = (Component)c.CloneShallow();
            if (copy is Behaviour b)
            {
                b.awoken = false;
                b.started = false;
                b.enabledCalled = false;
                b.startQueued = false;
                b.registryIndex = -1;
            }
            copy.AttachTo(go);
            go.components.Add(copy);
            map[c] = copy;
        }
        for (int i = 0; i < source.transform.children.Count; i++)
        {
            var child = CloneTree(source.transform.children[i].gameObject, map);
            t.AdoptClonedChild(child.transform);
        }
        return go;
    }

    private static void MarkLive(Transform t)
    {
        t.gameObject.isTemplate = false;
        for (int i = 0; i < t.children.Count; i++) MarkLive(t.children[i]);
    }
}
