using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Paths;
using Beadline.Scenes.Dressing;

namespace Beadline.Scenes;

/// <summary>
/// Registers what level roads are built from: the road material "Materials/Road_1", the shadow
/// material "Materials/RoadShadow", and the templates "Prefabs/Path/StartPoint" (the start
/// marker) and "Prefabs/Path/EndPoint" (the end hole). Markers draw on the default layer just
/// above the roads (orders 1 to 3), under everything on "Battle".
/// </summary>
public static class RoadResources
{
    public const int MarkerSortingOrder = 1;
    public const int GlowSortingOrder = 2;
    public const int HoleSortingOrder = 3;

    /// <summary>Registers every road resource not registered yet (a fresh engine context forgets them).</summary>
    public static void Register()
    {
        RegisterOnce(RoadBuilder.RoadMaterialPath, () => new Material("Road_1") { mainTexture = ArtLibrary.Shared.Get(RoadArt.RoadName).Texture });
        RegisterOnce(RoadShadow.ShadowMaterialPath, () => new Material("RoadShadow") { mainTexture = ArtLibrary.Shared.Get(RoadArt.ShadowName).Texture });
        if (!Resources.Exists(RoadBuilder.StartMarkerPath)) Resources.RegisterTemplate(RoadBuilder.StartMarkerPath, BuildStartMarker);
        if (!Resources.Exists(RoadBuilder.EndHolePath)) Resources.RegisterTemplate(RoadBuilder.EndHolePath, BuildEndHole);
    }

    private static void RegisterOnce(string path, Func<object> factory)
    {
        if (!Resources.Exists(path)) Resources.Register(path, factory);
    }

    private static GameObject BuildStartMarker()
    {
        var root = GameObject.CreateTemplate("StartPoint");
        var pad = GameObject.CreateChild("Pad", root.transform);
        var renderer = pad.AddComponent<SpriteRenderer>();
        renderer.sprite = ArtLibrary.Shared.Get(PathMarkerArt.StartName);
        renderer.sortingOrder = MarkerSortingOrder;
        return root;
    }

    private static GameObject BuildEndHole()
    {
        var root = GameObject.CreateTemplate("EndPoint");
        var glow = GameObject.CreateChild("Glow", root.transform);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.sprite = ArtLibrary.Shared.Get(PathMarkerArt.GlowName);
        glowRenderer.sortingOrder = GlowSortingOrder;
        glowRenderer.sharedMaterial = new Material("HoleGlow") { blendMode = BlendMode.Additive };
        glow.AddComponent<GlowPulse>();

        var hole = GameObject.CreateChild("Hole", root.transform);
        var holeRenderer = hole.AddComponent<SpriteRenderer>();
        holeRenderer.sprite = ArtLibrary.Shared.Get(PathMarkerArt.HoleName);
        holeRenderer.sortingOrder = HoleSortingOrder;
        return root;
    }
}
