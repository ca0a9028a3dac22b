/*
 * Checks the draw items that UIRenderer and WorldRenderer collect from canvases, and where the
 * pointer hits them. The constructor resets the engine to a 1920×1080 screen before each test, and
 * two tests call Fresh again for a smaller one. Overlay canvases are read through
 * UIFixture.CollectUI, while camera and world canvases go through WorldRenderer after a tick.
 * Expected numbers follow from the screen width divided by 1920, or from 90 pixels per world unit.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class UIRendererTests
{
    public UIRendererTests() => UIFixture.Fresh();

    /// <summary>
    /// Labels an item by its texture name, then by its text, so a draw order can be compared as a
    /// plain list of strings.
    /// </summary>
    private static string[] Names(DrawList list) => Enumerable.Range(0, list.Count).Select(i => list[i].Texture?.Name ?? list[i].Text ?? "?").ToArray();

    /// <summary>
    /// The texture carries the same name as the object, which is what lets Names tell the images
    /// apart.
    /// </summary>
    private static Image Named(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var image = UIFixture.Image(name, parent, position, size);
        image.sprite = Sprite.Create(new Texture(name, 2, 2, new byte[16]));
        return image;
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_objects_in_hierarchy_order()
    {
        // Top is created first but sorts last, so creation order alone could not give the expected
        // list.
        var top = UIFixture.Canvas("Top", sortingOrder: 1);
        var bottom = UIFixture.Canvas("Bottom", sortingOrder: 0);
        var a = Named("a", bottom.transform, Vector2.Zero, new Vector2(10, 10));
        Named("a1", a.transform, Vector2.Zero, new Vector2(10, 10));
        Named("a2", a.transform, Vector2.Zero, new Vector2(10, 10));
        Named("b", bottom.transform, Vector2.Zero, new Vector2(10, 10));
        Named("t", top.transform, Vector2.Zero, new Vector2(10, 10));
        // Two ways to be left out: an inactive object and a disabled component. Neither "h" nor
        // "off" may show up in the lists below.
        var hidden = Named("h", bottom.transform, Vector2.Zero, new Vector2(10, 10));
        hidden.gameObject.SetActive(false);
        Named("off", bottom.transform, Vector2.Zero, new Vector2(10, 10)).enabled = false;

        Assert.Equal(new[] { "a", "a1", "a2", "b", "t" }, Names(UIFixture.CollectUI()));

        // Moving "a" behind its siblings takes its children along, and they still follow their
        // parent. Sorting order −1 puts "t" below the other canvas, which stays at 0.
        a.transform.SetAsLastSibling();
        top.sortingOrder = -1;
        Assert.Equal(new[] { "t", "b", "a", "a1", "a2" }, Names(UIFixture.CollectUI()));
    }

    [Fact]
    public void Items_are_in_screen_pixels_with_group_alpha_and_mask_clips()
    {
        UIFixture.Fresh(1280, 720);
        // The canvas is laid out 1920 wide, so on a 1280 screen one canvas unit is 2/3 of a pixel.
        const float s = 1280f / 1920f;
        var canvas = UIFixture.Canvas();
        var panel = UIFixture.Image("Panel", canvas.transform, new Vector2(300, 0), new Vector2(400, 200));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        panel.gameObject.AddComponent<RectMask2D>();
        var inner = UIFixture.Image("Inner", panel.transform, new Vector2(100, 0), new Vector2(1000, 50));
        inner.color = new Color(1, 1, 1, 0.8f);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        // Deeper has a mask but no graphic, so it adds no item of its own: the three items are
        // Panel, Inner and Leaf.
        var deeper = UIFixture.Rect("Deeper", inner.transform, Vector2.Zero, new Vector2(100, 100));
        deeper.gameObject.AddComponent<RectMask2D>();
        var leaf = UIFixture.Image("Leaf", deeper, Vector2.Zero, new Vector2(10, 10));

        var list = UIFixture.CollectUI();
        Assert.Equal(3, list.Count);
        var p = list[0];
        // The panel sits 300 units right of the centre: 640 + 300 × 2/3 = 840 pixels.
        Assert.Equal(640f + 300f * s, p.Transform.Translation.X, 3);
        Assert.Equal(360f, p.Transform.Translation.Y, 3);
        Assert.Equal(s, p.Transform.M11, 4);
        Assert.Equal(0.5f, p.Color.a, 4);
        // A mask clips the children, not the image on its own object.
        Assert.False(p.HasClip);

        var i = list[1];
        // Alphas multiply down the tree: the colour's 0.8 times the group on Inner (0.5) and the
        // one on Panel (0.5) gives 0.2.
        Assert.Equal(0.8f * 0.25f, i.Color.a, 4);
        Assert.True(i.HasClip);
        // The clip is the panel's rect, not Inner's own 1000 units. The panel spans 100 to 500
        // units right of the centre, so the clip starts at 640 + 100 × 2/3 ≈ 706.7 pixels and is
        // about 266.7 wide.
        Assert.Equal(Round(new RectF(640 + 100 * s, 360 - 100 * s, 400 * s, 200 * s)), Round(i.Clip));

        // Nested masks intersect: the 100-wide mask at x = 400 (canvas) lies inside the panel.
        var l = list[2];
        Assert.Equal(Round(new RectF(640 + 350 * s, 360 - 50 * s, 100 * s, 100 * s)), Round(l.Clip));
        Assert.NotNull(leaf);
    }

    [Fact]
    public void Text_sizes_are_baked_in_pixels_with_outline_and_shadow()
    {
        // Half of 1920 wide, so the lengths set below come out halved: font 40 to 20, outline 2 to
        // 1, rect 400×100 to 200×50.
        UIFixture.Fresh(960, 540);
        var canvas = UIFixture.Canvas();
        var text = UIFixture.Rect("Label", canvas.transform, Vector2.Zero, new Vector2(400, 100)).gameObject.AddComponent<Text>();
        text.text = "Level 12";
        text.fontSize = 40;
        text.alignment = TextAnchor.MiddleCenter;
        text.outlineWidth = 2f;
        text.shadowDistance = new Vector2(3, -3);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;

        var list = UIFixture.CollectUI();
        Assert.Equal(2, list.Count);
        // The shadow is a separate item ahead of the main text, so it is drawn underneath. The
        // outline adds no item and is only a width on the main one.
        var shadow = list[0];
        var main = list[1];
        Assert.Equal(DrawItemKind.Text, main.Kind);
        Assert.Equal(20f, main.FontSize, 4);
        Assert.Equal(new RectF(-100, -25, 200, 50), main.TextRect);
        // The scale is already in the font size and the rect, so the transform must stay at 1 or
        // the text would be scaled twice.
        Assert.Equal(1f, main.Transform.M11, 4);
        Assert.Equal(new Vector2(480, 270), new Vector2(main.Transform.Translation.X, main.Transform.Translation.Y));
        Assert.Equal(1f, main.OutlineWidth, 4);
        Assert.False(main.WrapText);
        Assert.Equal(TextAnchor.MiddleCenter, main.Anchor);
        // The main rect moved by half the shadow distance: −100 + 1.5 and −25 − 1.5.
        Assert.Equal(new RectF(-98.5f, -26.5f, 200, 50), shadow.TextRect);
        Assert.Equal(0f, shadow.OutlineWidth);
    }

    [Fact]
    public void Best_fit_shrinks_long_text_into_its_rect()
    {
        var canvas = UIFixture.Canvas();
        var text = UIFixture.Rect("Label", canvas.transform, Vector2.Zero, new Vector2(200, 60)).gameObject.AddComponent<Text>();
        // With overflow the text stays on one line, so the 200-unit width is what limits the long
        // string.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 8;
        text.resizeTextMaxSize = 40;
        text.text = "short";
        Assert.Equal(40, text.drawnFontSize);
        text.text = "a much longer line of text";
        int size = text.drawnFontSize;
        Assert.InRange(size, 8, 39);
        // Together these two checks pin the result to the largest size that fits: it stays within
        // 200, and one size more would not.
        Assert.True(TextMetrics.Measure(text.text, size).X <= 200f);
        Assert.True(TextMetrics.Measure(text.text, size + 1).X > 200f);
    }

    [Fact]
    public void Camera_canvases_are_world_renderers_in_world_units()
    {
        var hud = UIFixture.Canvas("GameUI", mode: RenderMode.ScreenSpaceCamera);
        var corner = Named("corner", hud.transform, Vector2.Zero, new Vector2(90, 90));
        var rt = corner.rectTransform!;
        // Anchors and pivot at (1, 1) with no offset put the image's top right corner exactly on
        // the canvas corner, so rt.position is that corner.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.One;
        rt.anchoredPosition = Vector2.Zero;
        // The tick must come before the positions are read, as it lets the engine place the canvas
        // in the world.
        EngineLoop.Tick();

        // 1920×1080 without a camera: the view is 12 units high, 90 pixels per unit.
        Assert.Equal(1920f / 90f / 2f, rt.position.X, 3);
        Assert.Equal(6f, rt.position.Y, 3);
        // A camera canvas belongs to the world pass only. If the UI pass took it as well, it would
        // be drawn twice.
        Assert.Equal(0, UIFixture.CollectUI().Count);

        var world = new DrawList();
        WorldRenderer.Collect(world);
        Assert.Equal(1, world.Count);
        Assert.Equal(SortingLayers.UI, world[0].SortingLayer);
        Assert.Equal(1f / 90f, world[0].Transform.M11, 6);
        // The 90-pixel square covers x from 1830 to 1920 and y from 990 to 1080, so 1900 hits it
        // and 1800 misses by 30 pixels.
        Assert.Same(corner, EventSystem.RaycastTop(new Vector2(1900, 1060)));
        Assert.Null(EventSystem.RaycastTop(new Vector2(1800, 1060)));
    }

    [Fact]
    public void World_canvases_draw_at_their_world_place_and_take_the_pointer_there()
    {
        var battle = UIFixture.Canvas("BattleCanvas", mode: RenderMode.WorldSpace);
        var crt = battle.rectTransform!;
        crt.sizeDelta = new Vector2(1920, 1080);
        // At 0.01 the 1920×1080 canvas is 19.2 by 10.8 world units, and the 100-unit badge is 1
        // world unit, or 90 pixels on screen.
        crt.localScale = new Vector3(0.01f, 0.01f, 1f);
        var popup = UIFixture.Rect("Score", battle.transform, Vector2.Zero, new Vector2(200, 80)).gameObject.AddComponent<Text>();
        popup.text = "+30";
        popup.raycastTarget = false;
        popup.transform.position = new Vector3(3f, 2f, -1f);
        var badge = Named("badge", battle.transform, Vector2.Zero, new Vector2(100, 100));
        badge.transform.position = new Vector3(-2f, 0f, 0f);
        EngineLoop.Tick();

        var world = new DrawList();
        WorldRenderer.Collect(world);
        Assert.Equal(2, world.Count);
        // Picked by kind, so the test does not depend on the order of the two items.
        var text = world.Items.ToArray().Single(i => i.Kind == DrawItemKind.Text);
        Assert.Equal(3f, text.Transform.Translation.X, 3);
        Assert.Equal(2f, text.Transform.Translation.Y, 3);
        // The text rect keeps canvas units (80, not 0.8), unlike the position above, which is in
        // world units.
        Assert.Equal(80f, text.TextRect.height, 3);

        // (−2, 0) in the world is 90 pixels per unit left of the screen centre; the pop-up is not a target.
        Assert.Same(badge, EventSystem.RaycastTop(new Vector2(960 - 180, 540)));
        Assert.Null(EventSystem.RaycastTop(new Vector2(960 + 270, 540 + 180)));
    }

    [Fact]
    public void Drawing_and_pointer_handling_allocate_nothing_in_the_steady_state()
    {
        // The scene mixes a sliced image, a partly filled one, and an outlined text under a mask
        // and a group, so the measured loop runs through those drawing paths together. The pointer
        // rests on the screen centre, over the button and the label.
        var canvas = UIFixture.Canvas();
        var tex = UIFixture.Texture(32, 32);
        var sliced = UIFixture.Button("Sliced", canvas.transform, Vector2.Zero, new Vector2(300, 100));
        var image = sliced.GetComponent<Image>()!;
        image.sprite = Sprite.Create(tex, 100f, "b", new Vector4(8, 8, 8, 8));
        image.type = ImageType.Sliced;
        var radial = UIFixture.Image("Radial", canvas.transform, new Vector2(0, 200), new Vector2(100, 100));
        radial.type = ImageType.Filled;
        radial.fillAmount = 0.3f;
        var mask = UIFixture.Rect("Mask", canvas.transform, Vector2.Zero, new Vector2(500, 500));
        mask.gameObject.AddComponent<RectMask2D>();
        mask.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var label = UIFixture.Rect("Label", mask, Vector2.Zero, new Vector2(200, 50)).gameObject.AddComponent<Text>();
        label.text = "Play";
        label.outlineWidth = 2f;
        var list = new DrawList();
        var system = EventSystem.current!;
        Services.Input.SetPointer(new Vector2(960, 540));
        // Warm-up frames: lists and caches that grow on first use do so here, outside the
        // measurement.
        for (int i = 0; i < 5; i++)
        {
            system.Tick();
            UIRenderer.Collect(list);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            system.Tick();
            UIRenderer.Collect(list);
        }
        // The counter covers this thread only, and it is read before the assertion itself runs, so
        // nothing xunit allocates is counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The same list was filled 55 times and still holds three items, so Collect replaces the
        // old contents and does not append.
        Assert.Equal(3, list.Count);
    }

    /// <summary>
    /// Rounds to a tenth of a pixel, because the clips come from products with 2/3 and need not
    /// match to the last bit.
    /// </summary>
    private static RectF Round(RectF r) => new(MathF.Round(r.x, 1), MathF.Round(r.y, 1), MathF.Round(r.width, 1), MathF.Round(r.height, 1));
}
