using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;

namespace Beadline.Paths;

/// <summary>
/// The soft shadow a road casts: a wider, darker strip on a child "Shadow" of the road object,
/// shifted away from the light (upper left). It draws on its road's sorting layer one order
/// below the road, whatever layer and order the road is given later (a bridge piece is moved to
/// "Battle" −2 after it is built), and only while the road itself is drawn. It is not a
/// <see cref="MeshRenderer"/>, so looking for a level's road renderers never finds shadows.
/// </summary>
public sealed class RoadShadow : Renderer
{
    /// <summary>Resource path of the shadow material; without it roads are built without shadows.</summary>
    public const string ShadowMaterialPath = "Materials/RoadShadow";

    public const string ChildName = "Shadow";

    /// <summary>How a shadow is shaped: its width, its shift from the road and its opacity, faded over some points at each end.</summary>
    public readonly record struct Style(float Width, Vector2 Offset, float Strength, int FadePoints);

    /// <summary>Whole roads lie on the ground: a close, soft shadow.</summary>
    public static readonly Style PathStyle = new(1.34f, new Vector2(0.06f, -0.08f), 0.6f, 0);

    /// <summary>Bridge pieces stand above the road they cross: a deeper shadow thrown further, fading at the ends where the piece meets its own road.</summary>
    public static readonly Style BridgeStyle = new(1.5f, new Vector2(0.14f, -0.18f), 0.85f, 12);

    /// <summary>Creates or refreshes the shadow child of a road built from <paramref name="centre"/>.</summary>
    public static void Attach(GameObject road, Vector3[] centre, Style style)
    {
        if (!Resources.Exists(ShadowMaterialPath)) return;
        var child = road.transform.Find(ChildName)?.gameObject;
        RoadShadow? shadow = child?.GetComponent<RoadShadow>();
        if (shadow is null)
        {
            child = GameObject.CreateChild(ChildName, road.transform);
            child.AddComponent<MeshFilter>();
            shadow = child.AddComponent<RoadShadow>();
            shadow.sharedMaterial = Resources.Load<Material>(ShadowMaterialPath);
        }

        var shifted = new Vector3[centre.Length];
        var offset = new Vector3(style.Offset, 0f);
        for (int i = 0; i < centre.Length; i++) shifted[i] = new Vector3(centre[i].X, centre[i].Y, 0f) + offset;
        var mesh = RoadBuilder.Strip(shifted, false, style.Width);
        mesh.name = "RoadShadow";
        mesh.colors = RoadBuilder.EndFade(centre.Length, style.FadePoints, style.Strength);
        child!.GetComponent<MeshFilter>()!.mesh = mesh;
    }

    protected override void Draw(DrawList list)
    {
        var road = transform.parent?.GetComponent<MeshRenderer>();
        if (road is null || !road.isVisible) return;
        sortingLayerID = road.sortingLayerID;
        sortingOrder = road.sortingOrder - 1;
        var mesh = GetComponent<MeshFilter>()?.sharedMesh;
        if (mesh is null || mesh.triangles.Length == 0) return;
        ref var item = ref AddItem(list, DrawItemKind.Mesh);
        item.Mesh = mesh;
        item.Color = Tinted(Color.white);
        item.Texture = sharedMaterial?.mainTexture;
    }
}
