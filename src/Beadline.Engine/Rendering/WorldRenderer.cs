using Beadline.Engine.Scenes;

namespace Beadline.Engine.Rendering;

/// <summary>
/// Builds the world draw list after a frame: every enabled renderer on an active object of every
/// loaded scene (persistent objects first, then scenes in load order, each in hierarchy order)
/// adds its items, and the list is sorted by sorting layer, sorting order, z (farther first) and
/// hierarchy order. The host draws the list with the main camera's matrix. Nothing is allocated
/// once the list and the renderers' buffers have grown to their working size.
/// </summary>
public static class WorldRenderer
{
    /// <summary>Clears <paramref name="list"/>, fills it with the world's draw items and sorts it.</summary>
    public static void Collect(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        VisitScene(SceneManager.PersistentScene, list);
        int scenes = SceneManager.sceneCount;
        for (int i = 0; i < scenes; i++) VisitScene(SceneManager.GetSceneAt(i), list);
        list.SortForWorld();
    }

    private static void VisitScene(Scene scene, DrawList list)
    {
        var roots = scene.rootTransforms;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], list);
    }

    private static void Visit(Transform t, DrawList list)
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag || go.destroyed) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Renderer r && r.enabled && !r.destroyed) r.Draw(list);
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], list);
    }
}
