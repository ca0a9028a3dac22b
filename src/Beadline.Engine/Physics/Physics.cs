using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;

namespace Beadline.Engine.Physics;

/// <summary>
/// Picking against 2D colliders: rays (usually from the camera through the pointer, along +z into
/// the scene) and point tests. Only enabled colliders on active objects in loaded scenes whose
/// layer is in the mask are seen. The hit nearest the ray's origin wins, so a shape with smaller z
/// (nearer the viewer) is found before one behind it; at equal distance the later one in the
/// hierarchy wins, as it is drawn on top.
/// </summary>
public static class Physics
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Length of the pointer rays the game casts.</summary>
    public const float DefaultRayLength = 100f;

    private static bool warnedNoCamera;

    static Physics() => EngineContext.Resetting += () => warnedNoCamera = false;

    /// <summary>Physics layer names by index (see <see cref="Layers"/>).</summary>
    public static IReadOnlyList<string> LayerNames => Layers.Names;

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> on the masked layers.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var search = new RaySearch(ray, maxDistance, layerMask);
        VisitScenes(ref search);
        hit = search.best;
        return hit.collider is not null;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>
    /// Casts from the main camera's plane through <paramref name="screenPoint"/> (pixels, bottom-left
    /// origin) along +z for <paramref name="length"/> units and returns the top-most hit. Without a
    /// camera nothing is hit.
    /// </summary>
    public static bool RaycastFromCamera(Vector3 screenPoint, out RaycastHit hit, float length = DefaultRayLength, int layerMask = AllLayers)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            if (!warnedNoCamera) Log.Warning("Ray from the camera cast with no camera in the scene");
            warnedNoCamera = true;
            hit = default;
            return false;
        }
        return Raycast(cam.ScreenPointToRay(screenPoint), out hit, length, layerMask);
    }

    /// <summary>The top-most collider (smallest z) containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var search = new PointSearch(point, layerMask);
        VisitScenes(ref search);
        return search.best;
    }

    private interface IColliderVisitor
    {
        int Mask { get; }

        void Visit(Collider2D collider);
    }

    private struct RaySearch : IColliderVisitor
    {
        private readonly Ray ray;
        private readonly float maxDistance;
        public RaycastHit best;

        public RaySearch(Ray ray, float maxDistance, int mask)
        {
            this.ray = ray;
            this.maxDistance = maxDistance;
            Mask = mask;
            best = default;
        }

        public int Mask { get; }

        public void Visit(Collider2D collider)
        {
            if (!collider.Raycast(ray, maxDistance, out var hit)) return;
            if (best.collider is null || hit.distance <= best.distance) best = hit;
        }
    }

    private struct PointSearch : IColliderVisitor
    {
        private readonly Vector2 point;
        private float bestZ;
        public Collider2D? best;

        public PointSearch(Vector2 point, int mask)
        {
            this.point = point;
            Mask = mask;
            best = null;
            bestZ = 0f;
        }

        public int Mask { get; }

        public void Visit(Collider2D collider)
        {
            if (!collider.OverlapPoint(point)) return;
            float z = collider.worldCenter.Z;
            if (best is null || z <= bestZ)
            {
                best = collider;
                bestZ = z;
            }
        }
    }

    private static void VisitScenes<T>(ref T visitor) where T : struct, IColliderVisitor
    {
        VisitScene(SceneManager.PersistentScene, ref visitor);
        int n = SceneManager.sceneCount;
        for (int i = 0; i < n; i++) VisitScene(SceneManager.GetSceneAt(i), ref visitor);
    }

    private static void VisitScene<T>(Scene scene, ref T visitor) where T : struct, IColliderVisitor
    {
        var roots = scene.rootTransforms;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], ref visitor);
    }

    private static void Visit<T>(Transform t, ref T visitor) where T : struct, IColliderVisitor
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag || go.destroyed) return;
        if (LayerMask.Contains(visitor.Mask, go.layer))
        {
            var components = go.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Collider2D c && c.enabled && !c.destroyed) visitor.Visit(c);
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], ref visitor);
    }
}
