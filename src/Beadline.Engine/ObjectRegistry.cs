using Beadline.Engine.Scenes;

namespace Beadline.Engine;

/// <summary>
/// The live behaviours in the order they woke, which is the order every phase calls them in.
/// Removal leaves a hole that is compacted after the frame, so a walk never sees the list shift.
/// </summary>
internal static class ObjectRegistry
{
    private static readonly List<Behaviour?> behaviours = new(256);
    private static bool holes;

    internal static int Count => behaviours.Count;

    internal static Behaviour? At(int index) => behaviours[index];

    internal static void Add(Behaviour b)
    {
        b.registryIndex = behaviours.Count;
        behaviours.Add(b);
    }

    internal static void Remove(Behaviour b)
    {
        int i = b.registryIndex;
        if (i >= 0 && i < behaviours.Count && ReferenceEquals(behaviours[i], b))
        {
            behaviours[i] = null;
            holes = true;
        }
        b.registryIndex = -1;
    }

    internal static void Compact()
    {
        if (!holes) return;
        int w = 0;
        for (int r = 0; r < behaviours.Count; r++)
        {
            var b = behaviours[r];
            if (b is null) continue;
            b.registryIndex = w;
            behaviours[w++] = b;
        }
        behaviours.RemoveRange(w, behaviours.Count - w);
        holes = false;
    }

    internal static void Clear()
    {
        behaviours.Clear();
        holes = false;
    }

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
