using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.Tests.Rendering;

/// <summary>Small builders for drawing tests: blank textures, sprites and sprite objects.</summary>
internal static class RenderFixture
{
    /// <summary>Sorting layers for drawing tests, back to front, around the engine's own two.</summary>
    public static readonly IReadOnlyList<string> TestLayers = ["Back", "Default", "Under", "Over", "Front", "UI"];

    /// <summary>A fresh engine context drawing with <see cref="TestLayers"/>.</summary>
    public static Services.LogCapture ResetWithTestLayers()
    {
        SortingLayers.Define(TestLayers);
        return EngineContext.Reset();
    }

    public static Texture Tex(string name, int w = 4, int h = 4) => new(name, w, h, new byte[w * h * 4]);

    public static Sprite SpriteOf(string name, int w = 100, int h = 100, Vector2? pivot = null) =>
        new(name, Tex(name, w, h), new RectInt(0, 0, w, h), pivot ?? new Vector2(0.5f, 0.5f));

    /// <summary>A sprite object whose texture carries <paramref name="name"/>, so draw items can be told apart.</summary>
    public static SpriteRenderer SpriteObject(string name, string layer = "Default", int order = 0, float z = 0f, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : GameObject.CreateChild(name, parent);
        go.transform.position = new Vector3(0f, 0f, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteOf(name);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>Collects the world list and names its items in draw order.</summary>
    public static string DrawnOrder(DrawList list)
    {
        WorldRenderer.Collect(list);
        var names = new List<string>();
        foreach (var item in list.Items) names.Add(item.Texture?.Name ?? "?");
        return string.Join(" ", names);
    }

    /// <summary>World-space bounds (x, y, width, height) of a sprite item's quad.</summary>
    public static RectF WorldQuad(in DrawItem item)
    {
        var l = item.Local;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in new[] { new Vector3(l.xMin, l.yMin, 0), new Vector3(l.xMax, l.yMin, 0), new Vector3(l.xMin, l.yMax, 0), new Vector3(l.xMax, l.yMax, 0) })
        {
            var p = Vector3.Transform(corner, item.Transform);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
