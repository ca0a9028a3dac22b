/*
 * Checks what WorldRenderer.Collect puts into a DrawList for sprites, meshes and text blocks, and
 * how materials behave when they are copied or shared. The drawing tests build game objects in
 * code, collect them into the list field and read the resulting items by index. Several of them
 * change the scene and collect again into the same list, relying on each pass replacing the
 * earlier items. xUnit creates a new instance of the class for each test case, so the fixture
 * reset in the constructor runs before each one.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using static Beadline.Engine.Tests.Rendering.RenderFixture;

namespace Beadline.Engine.Tests.Rendering;

public class SpriteAndMeshTests
{
    private readonly DrawList list = new();

    /// <summary>
    /// The tests read items by fixed index and assert exact counts, so objects left from another
    /// test would break them.
    /// </summary>
    public SpriteAndMeshTests() => RenderFixture.ResetWithTestLayers();

    // A 200×100 px sprite at 100 px per unit is 2 × 1 units; the object sits at (10, 20).
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, 9f, 19.5f)]
    [InlineData(0f, 0f, false, false, 10f, 20f)]
    [InlineData(1f, 1f, false, false, 8f, 19f)]
    [InlineData(0.5f, 0f, false, false, 9f, 20f)]
    [InlineData(0f, 0f, true, false, 8f, 20f)]     // flipping mirrors about the pivot
    [InlineData(0f, 0f, false, true, 10f, 19f)]
    [InlineData(0.25f, 0.5f, true, true, 8.5f, 19.5f)]
    public void Sprite_quad_is_placed_by_pivot_and_mirrored_by_flips(float px, float py, bool flipX, bool flipY, float left, float bottom)
    {
        var go = new GameObject("s");
        go.transform.position = new Vector3(10f, 20f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        // Trace for pivot (0.25, 0.5) with both flips: unflipped, the quad spans x from 10 - 0.25
        // × 2 = 9.5 to 11.5. Mirrored about x = 10 it spans 8.5 to 10.5, so left is 8.5. The
        // vertical pivot is central, so flipping leaves bottom at 19.5.
        r.sprite = new Sprite("s", Tex("t", 200, 100), new RectInt(0, 0, 200, 100), new Vector2(px, py));
        r.flipX = flipX;
        r.flipY = flipY;

        WorldRenderer.Collect(list);
        var quad = WorldQuad(list[0]);
        Assert.Equal(left, quad.x, 4);
        Assert.Equal(bottom, quad.y, 4);
        Assert.Equal(2f, quad.width, 4);
        Assert.Equal(1f, quad.height, 4);
        // The size is that of the sprite alone; neither pivot nor flips may change it or make it
        // negative.
        Assert.Equal(new Vector2(2f, 1f), r.size);

        // The texture is mirrored with the quad: the pivot's own corner moves to the other side.
        var pivotCorner = Vector3.Transform(new Vector3(list[0].Local.xMin, list[0].Local.yMin, 0f), list[0].Transform);
        // A quad that only moved would pass the checks above, so this follows one corner. With px
        // = 0.25 it lies at 9.5 unflipped and at 10.5 flipped.
        Assert.Equal(flipX ? 10f + px * 2f : 10f - px * 2f, pivotCorner.X, 4);
    }

    [Fact]
    public void Sprite_uv_comes_from_its_rectangle_and_colour_from_tint_and_material()
    {
        var go = new GameObject("s");
        go.transform.localScale = new Vector3(3f, 3f, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        var tex = Tex("atlas", 400, 200);
        // At 50 px per unit the 200 × 100 px part is 4 × 2 units. In the 400 × 200 texture its UV
        // rectangle is 100/400, 50/200, 200/400 and 100/200.
        r.sprite = new Sprite("part", tex, new RectInt(100, 50, 200, 100), new Vector2(0.5f, 0.5f), 50f);
        r.color = new Color(1f, 0.5f, 0.25f, 0.8f);
        // Setting alpha replaces the 0.8 from the colour instead of multiplying it: the item is
        // expected at 0.5, not 0.4. It must therefore come after the colour assignment.
        r.alpha = 0.5f;

        WorldRenderer.Collect(list);
        Assert.Equal(new RectF(0.25f, 0.25f, 0.5f, 0.5f), list[0].Uv);
        Assert.Same(tex, list[0].Texture);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), list[0].Color);
        Assert.Equal(12f, WorldQuad(list[0]).width, 4);   // 4 units × scale 3

        // The material colour multiplies the tint channel by channel, and the alpha property
        // multiplies the result once more: red 1 × 0.5, alpha 0.5 × 1 × 0.5 = 0.25.
        r.sharedMaterial = new Material { color = new Color(0.5f, 1f, 1f, 1f), blendMode = BlendMode.Additive };
        r.sharedMaterial.SetFloat(Material.AlphaProperty, 0.5f);
        WorldRenderer.Collect(list);
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 0.25f), list[0].Color);
        Assert.Equal(BlendMode.Additive, list[0].Blend);
    }

    [Fact]
    public void Material_copy_is_independent_and_knows_its_properties()
    {
        var tex = Tex("ball");
        var shadow = Tex("shadow");
        var a = new Material("Ball") { mainTexture = tex, mainTextureScale = new Vector2(1f, 7f) };
        a.SetFloat("_Alpha", 1f);
        a.SetTexture("_Shadow", shadow);
        // The copy is taken after all of a's properties are set, so it starts with the same
        // texture, scale, alpha and shadow. The changes below go to b alone.
        var b = new Material(a);
        b.SetFloat("_Alpha", 0.01f);
        // A null texture still counts as a set property: HasProperty("_MainTex") stays true below
        // while mainTexture reads null.
        b.SetTexture("_MainTex", null);
        // Offset and scale are kept separately, so the scale (1, 7) copied from a must survive
        // this.
        b.SetTextureOffset("_MainTex", new Vector2(0.25f, 0f));

        Assert.Equal(1f, a.GetFloat("_Alpha"));
        Assert.Equal(0.01f, b.GetFloat("_Alpha"));
        Assert.Same(tex, a.mainTexture);
        Assert.Null(b.mainTexture);
        Assert.Equal(Vector2.Zero, a.mainTextureOffset);
        Assert.Equal(new Vector2(1f, 7f), b.mainTextureScale);
        Assert.Same(shadow, b.GetTexture("_Shadow"));
        Assert.True(b.HasProperty("_Shadow") && b.HasProperty("_MainTex") && !b.HasProperty("_Glow"));
        // Reading a float that was never set gives 0 rather than throwing.
        Assert.Equal(0f, b.GetFloat("_Glow"));
    }

    [Fact]
    public void Renderer_material_is_its_own_copy_while_shared_material_is_shared()
    {
        var shared = new Material("Road") { mainTexture = Tex("road") };
        var one = new GameObject("one").AddComponent<MeshRenderer>();
        var two = new GameObject("two").AddComponent<MeshRenderer>();
        one.sharedMaterial = shared;
        two.sharedMaterial = shared;

        // Both renderers hold the same instance, so a write made through one is seen through the
        // other.
        two.sharedMaterial.mainTextureScale = new Vector2(1f, 4f);
        Assert.Equal(new Vector2(1f, 4f), one.sharedMaterial.mainTextureScale);

        // Reading material gives the renderer its own copy and puts it in place of the shared one,
        // which is why sharedMaterial differs from shared afterwards. Later reads return that same
        // copy, so the value set here is kept.
        one.material.SetFloat("_Alpha", 0.2f);
        Assert.NotSame(shared, one.sharedMaterial);
        Assert.Same(one.material, one.material);
        Assert.False(shared.HasProperty("_Alpha"));

        // A copy of an object with its own material gets another copy; shared ones stay shared.
        var copy = Object.Instantiate(one.gameObject).GetComponent<MeshRenderer>()!;
        // Written through sharedMaterial so that the write itself makes no copy; if Instantiate
        // had passed on the same instance, the 0.2 of the first object would change.
        copy.sharedMaterial!.SetFloat("_Alpha", 0.9f);
        Assert.Equal(0.2f, one.sharedMaterial!.GetFloat("_Alpha"));
        Assert.Same(shared, Object.Instantiate(two.gameObject).GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void Mesh_renderer_draws_its_filter_mesh_with_texture_transform_alpha_and_shadow_overlay()
    {
        var go = new GameObject("RollRender");
        go.transform.position = new Vector3(0f, 0f, 19.8f);
        var filter = go.AddComponent<MeshFilter>();
        var r = go.AddComponent<MeshRenderer>();
        r.sortingLayerName = "Over";
        r.sortingOrder = -12;
        // One triangle with all corners at the origin is enough, because the test compares the
        // mesh by reference and never looks at its shape.
        var quad = new Mesh { vertices = new Vector3[3], uv = new Vector2[3], triangles = new[] { 0, 1, 2 } };

        WorldRenderer.Collect(list);
        Assert.Equal(0, list.Count);   // no mesh yet

        filter.mesh = quad;
        var mat = new Material("Ball") { mainTexture = Tex("ball"), mainTextureScale = new Vector2(0.25f, 1f), mainTextureOffset = new Vector2(0.5f, 0f) };
        mat.SetFloat("_Alpha", 0.4f);
        r.sharedMaterial = mat;
        WorldRenderer.Collect(list);
        Assert.Equal(1, list.Count);
        var item = list[0];
        Assert.Equal(DrawItemKind.Mesh, item.Kind);
        Assert.Same(quad, item.Mesh);
        Assert.Equal("ball", item.Texture!.Name);
        Assert.Equal(new Vector2(0.25f, 1f), item.UvScale);
        Assert.Equal(new Vector2(0.5f, 0f), item.UvOffset);
        Assert.Equal(0.4f, item.Color.a, 5);
        // The layer name is resolved to its index, and Z is taken from the object's position.
        Assert.Equal((SortingLayers.IndexOf("Over"), -12, 19.8f), (item.SortingLayer, item.SortingOrder, item.Z));

        // The renderer holds this same material, so the change shows at the next collection
        // without assigning it again. The overlay becomes a second item after the base one, with
        // the same mesh but a UV scale of 1 instead of the main texture's 0.25.
        mat.SetTexture("_Shadow", Tex("lavaShadow"));
        WorldRenderer.Collect(list);
        Assert.Equal(2, list.Count);
        Assert.Equal("lavaShadow", list[1].Texture!.Name);
        Assert.Equal(Vector2.One, list[1].UvScale);
        Assert.Same(quad, list[1].Mesh);
    }

    /// <summary>
    /// fx and fy give the lower left corner of the block as fractions of its size, with y pointing
    /// up. UpperLeft is (0, -1): the block extends to the right of the origin and down from it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, -0.5, -0.5)]
    [InlineData(TextAnchor.UpperLeft, 0, -1)]
    [InlineData(TextAnchor.LowerRight, -1, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, -0.5)]
    [InlineData(TextAnchor.UpperCenter, -0.5, -1)]
    public void Text_block_is_placed_so_the_anchor_point_is_the_origin(TextAnchor anchor, double fx, double fy)
    {
        var t = new GameObject("score").AddComponent<TextRenderer>();
        t.text = "+120";
        t.fontSize = 0.5f;
        t.anchor = anchor;
        t.color = Color.yellow;
        t.outlineWidth = 0.05f;

        WorldRenderer.Collect(list);
        var item = list[0];
        // The expected size is measured by the engine itself, so the test checks placement and
        // does not depend on particular glyph widths.
        var size = TextMetrics.Measure("+120", 0.5f);
        Assert.Equal(DrawItemKind.Text, item.Kind);
        Assert.Equal(("+120", 0.5f, anchor, 0.05f), (item.Text, item.FontSize, item.Anchor, item.OutlineWidth));
        Assert.Equal(fx * size.X, item.TextRect.x, 4);
        Assert.Equal(fy * size.Y, item.TextRect.y, 4);
        Assert.Equal(size, item.TextRect.Size);
        Assert.Equal(Color.yellow, item.Color);

        // Empty text yields no item at all, not an item of zero size.
        t.text = "";
        WorldRenderer.Collect(list);
        Assert.Equal(0, list.Count);
    }
}
