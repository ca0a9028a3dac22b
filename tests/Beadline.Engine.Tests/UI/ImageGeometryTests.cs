/*
 * Checks the quads and meshes that an Image produces for its fill, slicing and sizing settings.
 * Make puts one image at the centre of the canvas, a test sets its properties, and Only collects
 * the UI and returns the single draw item. Local coordinates have their origin at the centre of
 * the rect with y upwards, while v runs down the texture, so bottom edges pair with the larger v.
 * Simple and linear fills come out as a cropped quad, radial and sliced ones as a mesh.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class ImageGeometryTests
{
    private readonly Canvas canvas;
    private readonly Texture texture = UIFixture.Texture(64, 32);

    public ImageGeometryTests()
    {
        UIFixture.Fresh();
        canvas = UIFixture.Canvas();
    }

    /// <summary>
    /// Centred on the canvas, so a size of 200 × 100 covers -100 to 100 by -50 to 50 in local
    /// units. Without a sprite the image is a plain quad.
    /// </summary>
    private Image Make(Vector2 size, Sprite? sprite = null)
    {
        var image = UIFixture.Image("Img", canvas.transform, Vector2.Zero, size);
        image.sprite = sprite;
        return image;
    }

    /// <summary>
    /// Collects anew on each call, so it shows the latest property changes. It fails on an empty
    /// list as well as on a second item, so it suits tests with one visible image.
    /// </summary>
    private static DrawItem Only()
    {
        var list = UIFixture.CollectUI();
        Assert.Equal(1, list.Count);
        return list[0];
    }

    /// <summary>
    /// A fill of 0.25 keeps a quarter of both quad and uv. From the right, the quad is 50 wide and
    /// starts at 100 - 50 = 50, and u starts at 0.5 + 0.75 × 0.5 = 0.875. From the bottom, the quad
    /// is 25 high, and v starts at 0.75 × 0.5 = 0.375 because v runs downwards.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100f, -50f, 50f, 100f, 0.5f, 0f, 0.125f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, 50f, -50f, 50f, 100f, 0.5f + 0.375f, 0f, 0.125f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, -100f, -50f, 200f, 25f, 0.5f, 0.375f, 0.5f, 0.125f)]
    [InlineData(FillMethod.Vertical, 1, -100f, 25f, 200f, 25f, 0.5f, 0f, 0.5f, 0.125f)]
    public void Linear_fills_crop_the_quad_and_its_uvs(FillMethod method, int origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        // The sprite is the right half of the texture, top half: uv (0.5, 0) size (0.5, 0.5).
        var sprite = new Sprite("s", texture, new RectInt(32, 0, 32, 16), new Vector2(0.5f, 0.5f));
        var image = Make(new Vector2(200, 100), sprite);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;
        var item = Only();
        Assert.Equal(DrawItemKind.Sprite, item.Kind);
        Assert.Equal(new RectF(x, y, w, h), item.Local);
        Assert.Equal(u, item.Uv.x, 4);
        Assert.Equal(v, item.Uv.y, 4);
        Assert.Equal(uw, item.Uv.width, 4);
        Assert.Equal(vh, item.Uv.height, 4);
    }

    /// <summary>
    /// The boundary points are the start, the corners passed and the end. A quarter turn from the
    /// middle of an edge passes one corner: 3 points, 2 triangles and 10000 of the 40000 square
    /// units.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, 0, 3, 0.25f)]
    [InlineData(0.5f, true, 0, 4, 0.5f)]
    [InlineData(0.75f, false, 1, 5, 0.75f)]
    // 36° from the top edge's middle: a right triangle of legs 100 and 100·tan 36°.
    [InlineData(0.1f, true, 2, 2, 0.0908178f)]
    public void Radial_fill_is_a_fan_covering_its_share_of_the_rect(float amount, bool clockwise, int origin, int boundaryPoints, float areaShare)
    {
        var image = Make(new Vector2(200, 200));
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;
        var item = Only();
        Assert.Equal(DrawItemKind.Mesh, item.Kind);
        var mesh = item.Mesh!;
        // Vertex 0 is the centre of the rect, the hub of the fan.
        Assert.Equal(Vector3.Zero, mesh.vertices[0]);

        float area = 0f;
        int triangles = 0;
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            var a = mesh.vertices[mesh.triangles[t]];
            var b = mesh.vertices[mesh.triangles[t + 1]];
            var c = mesh.vertices[mesh.triangles[t + 2]];
            // Twice the signed area of the triangle, positive when it winds counter-clockwise.
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // Triangles without area count neither towards the sum nor towards the number of
            // triangles.
            if (MathF.Abs(cross) < 1e-3f) continue;
            Assert.True(cross > 0f, "triangles wind counter-clockwise");
            area += cross / 2f;
            triangles++;
        }
        Assert.Equal(boundaryPoints - 1, triangles);
        Assert.Equal(areaShare * 200f * 200f, area, 0);
    }

    [Fact]
    public void Radial_fill_starts_at_its_origin_and_turns_the_chosen_way()
    {
        var image = Make(new Vector2(200, 100));
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 2; // top
        image.fillAmount = 0.125f;
        var mesh = Only().Mesh!;
        // Vertex 1 is where the sweep starts, the middle of the top edge, and its v is 0 because v
        // counts from the top.
        Assert.Equal(0f, mesh.vertices[1].X, 3);
        Assert.Equal(50f, mesh.vertices[1].Y, 3);
        Assert.True(mesh.vertices[2].X > 0f, "clockwise from the top goes right");
        Assert.Equal(0.5f, mesh.uv[1].X, 4);
        Assert.Equal(0f, mesh.uv[1].Y, 4);

        image.fillClockwise = false;
        mesh = Only().Mesh!;
        Assert.True(mesh.vertices[2].X < 0f);
    }

    /// <summary>
    /// The 4 × 4 grid gives 16 vertices, and its 9 quads take 6 indices each, 54 in all. Borders
    /// keep their pixel size: x runs -150, -150 + 8, 150 - 12, 150. The uvs use the same pixels
    /// over the texture size, such as (64 - 12) / 64 = 52/64.
    /// </summary>
    [Fact]
    public void Sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        // 64×32 texture, borders left 8, bottom 4, right 12, top 6 pixels.
        var sprite = Sprite.Create(texture, 100f, "panel", new Vector4(8, 4, 12, 6));
        var image = Make(new Vector2(300, 100), sprite);
        image.type = ImageType.Sliced;
        var item = Only();
        Assert.Equal(DrawItemKind.Mesh, item.Kind);
        var mesh = item.Mesh!;
        Assert.Equal(16, mesh.vertices.Length);
        Assert.Equal(54, mesh.triangles.Length);
        float[] xs = { -150, -142, 138, 150 };
        float[] ys = { -50, -46, 44, 50 };
        float[] us = { 0, 8 / 64f, 52 / 64f, 1 };
        float[] vs = { 1, 28 / 32f, 6 / 32f, 0 };
        for (int iy = 0; iy < 4; iy++)
        {
            for (int ix = 0; ix < 4; ix++)
            {
                // Vertices run left to right, then row by row from the bottom.
                Assert.Equal(new Vector3(xs[ix], ys[iy], 0), mesh.vertices[iy * 4 + ix]);
                Assert.Equal(us[ix], mesh.uv[iy * 4 + ix].X, 5);
                Assert.Equal(vs[iy], mesh.uv[iy * 4 + ix].Y, 5);
            }
        }

        // Too small for its borders: they shrink in proportion. Without the centre, one quad is empty.
        image.rectTransform!.sizeDelta = new Vector2(10, 100);
        image.fillCenter = false;
        mesh = Only().Mesh!;
        Assert.Equal(-5f + 10f * 8f / 20f, mesh.vertices[1].X, 4);
        Assert.Equal(mesh.vertices[1].X, mesh.vertices[2].X, 4);
        // The index array keeps its length and the centre's six indices are all 0. The middle
        // column is also flat, but its indices are still set, so only one quad counts as empty.
        Assert.Equal(1, Enumerable.Range(0, 9).Count(q => mesh.triangles.Skip(q * 6).Take(6).All(i => i == 0)));
    }

    [Fact]
    public void The_mesh_is_reused_and_rebuilt_only_when_the_geometry_changes()
    {
        var sprite = Sprite.Create(texture, 100f, "panel", new Vector4(8, 8, 8, 8));
        var image = Make(new Vector2(300, 100), sprite);
        image.type = ImageType.Sliced;
        var first = Only().Mesh!;
        int version = first.Version;
        // Colour travels on the draw item, so the mesh and its version stay as they are.
        image.color = Color.red;
        var again = Only();
        Assert.Same(first, again.Mesh);
        Assert.Equal(version, first.Version);
        Assert.Equal(Color.red, again.Color);

        image.rectTransform!.sizeDelta = new Vector2(310, 100);
        // The same mesh object is refilled, so a holder of the mesh has to compare Version to
        // notice the change. Version is read after this collection, when the new size has been
        // built.
        Assert.Same(first, Only().Mesh);
        Assert.NotEqual(version, first.Version);
    }

    [Fact]
    public void Native_size_aspect_and_grey()
    {
        var sprite = new Sprite("s", texture, new RectInt(0, 0, 64, 32), new Vector2(0.5f, 0.5f), 50f);
        var image = Make(new Vector2(10, 10), sprite);
        // At 50 pixels per unit, 64 × 32 pixels become 128 × 64.
        image.SetNativeSize();
        Assert.Equal(new Vector2(128, 64), image.rectTransform!.sizeDelta);

        image.rectTransform.sizeDelta = new Vector2(100, 100);
        image.preserveAspect = true;
        // The 2:1 sprite takes the full width of 100 and a height of 50, centred in the square.
        Assert.Equal(new RectF(-50, -25, 100, 50), Only().Local);

        Assert.Same(texture, Only().Texture);
        // A red tint would colour the grey texture again, so the tint must turn grey too, while
        // its alpha stays.
        image.color = new Color(1f, 0f, 0f, 0.5f);
        image.SetGrey(true);
        var grey = Only();
        Assert.NotSame(texture, grey.Texture);
        Assert.Equal(grey.Color.r, grey.Color.g);
        Assert.Equal(0.5f, grey.Color.a);
        // Collecting twice gives the same grey texture, so it is not made anew for each frame.
        Assert.Same(grey.Texture, Only().Texture);
        image.SetGrey(false);
        Assert.Same(texture, Only().Texture);
    }

    [Fact]
    public void An_image_without_a_sprite_is_a_plain_colour_quad_over_its_rect()
    {
        var image = Make(new Vector2(40, 20));
        image.color = Color.blue;
        var item = Only();
        Assert.Null(item.Texture);
        Assert.Equal(new RectF(-20, -10, 40, 20), item.Local);
        Assert.Equal(Color.blue, item.Color);
        image.type = ImageType.Filled;
        image.fillAmount = 0f;
        // An empty fill yields no draw item at all, which is why this collects directly instead of
        // through Only.
        Assert.Equal(0, UIFixture.CollectUI().Count);
    }
}
