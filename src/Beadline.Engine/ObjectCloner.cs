using System.Collections;
using System.Numerics;
using System.Reflection;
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
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    internal static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
        where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed()) throw new InvalidOperationException($"cannot instantiate destroyed object '{original.name}'");
        var sourceGo = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"cannot instantiate {original.GetType().Name}", nameof(original));

        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var cloneGo = CloneTree(sourceGo, map);
        foreach (var pair in map)
            if (pair.Value is Component c && c is not Transform) Remap(c, map);
        foreach (var pair in map)
            if (pair.Value is Component c) c.OnCloned((Component)pair.Key);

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

        if (original is GameObject) return (T)(Object)cloneGo;
        return (T)map[original];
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

    private static void Remap(Component c, Dictionary<Object, Object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value is null) continue;
            if (value is Object o)
            {
                if (map.TryGetValue(o, out var mapped)) f.SetValue(c, mapped);
            }
            else if (value is Array array)
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is Object e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                f.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e is Object eo && map.TryGetValue(eo, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }

    /// <summary>Instance fields declared below the engine's own base classes.</summary>
    private static FieldInfo[] Fields(Type type)
    {
        if (fieldCache.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(Object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || f.FieldType.IsArray || typeof(IList).IsAssignableFrom(f.FieldType) || typeof(Object).IsAssignableFrom(f.FieldType))
                    list.Add(f);
        }
        var result = list.ToArray();
        fieldCache[type] = result;
        return result;
    }
}
