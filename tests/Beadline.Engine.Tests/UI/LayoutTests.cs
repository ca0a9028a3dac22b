/*
 * Checks the anchored layout of UI rectangles against positions worked out by hand. Each test
 * resets the engine through UIFixture, builds a canvas with a few rects under it, changes
 * something, and reads back local positions, rects or world corners. Some checks run a frame
 * first, because window and canvas changes are picked up in the loop; others read at once, because
 * callers may rely on positions right after a set. Expected local positions are measured from the
 * parent's pivot, so with a centred pivot the left edge of a 1920-wide canvas is at -960.
 */
using System.Numerics;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// In these rows the expected scale is the smaller of width/1920 and height/1080. At 1000×1000
    /// that is min(0.52, 0.93), so the canvas measures 1920×1920 units; at 2560×1080 it is 1, and
    /// the extra width becomes canvas units.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 1280f / 1920f)]
    [InlineData(1000, 1000, 1000f / 1920f)]
    [InlineData(2560, 1080, 1f)]
    public void Anchored_elements_keep_their_corners_at_any_window_size(int width, int height, float scale)
    {
        UIFixture.Fresh(width, height);
        var canvas = UIFixture.Canvas();
        EngineLoop.Tick();
        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(width / scale, canvas.size.X, 2);
        Assert.Equal(height / scale, canvas.size.Y, 2);

        // 100×50 in the top-right corner, 10 units in from both edges; a bar stretched along the bottom.
        var corner = UIFixture.Rect("Corner", canvas.transform, new Vector2(-10, -10), new Vector2(100, 50), new Vector2(1, 1));
        // With the pivot on the same corner as the anchor, the -10 offsets are the gaps to the
        // window edges. A centred pivot would push half of the rect's size outward and past the
        // edge.
        corner.pivot = new Vector2(1, 1);
        var bar = UIFixture.Rect("Bar", canvas.transform, Vector2.Zero, Vector2.Zero);
        bar.SetInsetAndSizeFromParentEdge(RectEdge.Bottom, 0f, 40f);
        // Only the X anchors change, so the Y anchors set by the bottom inset stay. The bar's
        // width is zero beyond its anchors, which makes it exactly as wide as the canvas.
        bar.anchorMin = new Vector2(0, bar.anchorMin.Y);
        bar.anchorMax = new Vector2(1, bar.anchorMax.Y);
        EngineLoop.Tick();

        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        // Index 0 is the bottom-left corner and index 2 the top-right, in screen pixels. At
        // 1280×720 the right edge is at 1280 - 6.67 and the left edge at 1280 - 73.33.
        Assert.Equal(width - 10 * scale, corners[2].X, 2);
        Assert.Equal(height - 10 * scale, corners[2].Y, 2);
        Assert.Equal(width - 110 * scale, corners[0].X, 2);
        bar.GetWorldCorners(corners);
        Assert.Equal(0f, corners[0].X, 2);
        Assert.Equal(0f, corners[0].Y, 2);
        Assert.Equal(width, corners[2].X, 2);
        Assert.Equal(40 * scale, corners[2].Y, 2);
    }

    [Fact]
    public void Resizing_the_window_places_anchored_children_again()
    {
        UIFixture.Fresh(1920, 1080);
        var canvas = UIFixture.Canvas();
        var panel = UIFixture.Rect("Panel", canvas.transform, Vector2.Zero, Vector2.Zero);
        panel.StretchToParent(20f);
        var corner = UIFixture.Rect("Corner", panel, new Vector2(5, -5), new Vector2(10, 10), new Vector2(0, 1));
        EngineLoop.Tick();
        // The panel is inset by 20 on each side, so its top-left is at (-940, 520) from the
        // centre. The 5-unit offset then puts the corner at (-935, 515).
        Assert.Equal(new Vector2(-960 + 20 + 5, 540 - 20 - 5), new Vector2(corner.localPosition.X, corner.localPosition.Y));

        Screen.width = 2400; // the canvas grows to 2400 wide at scale 1
        EngineLoop.Tick();
        // The anchored position is the stored intent and must survive the resize; only the local
        // position derived from it moves, here to x = -1175.
        Assert.Equal(new Vector2(5, -5), corner.anchoredPosition);
        Assert.Equal(new Vector2(-1200 + 25, 540 - 25), new Vector2(corner.localPosition.X, corner.localPosition.Y));
        // 2400 less the 20-unit inset on both sides.
        Assert.Equal(2360f, panel.rect.width, 3);
    }

    [Fact]
    public void Offsets_edges_and_size_agree()
    {
        UIFixture.Fresh();
        var canvas = UIFixture.Canvas();
        var rt = UIFixture.Rect("R", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        // Setting offsetMax must not disturb offsetMin, so both are read back after the two sets,
        // with no frame in between.
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        // The size is the parent's less both offsets: 1920 - 10 - 30 = 1880 by 1080 - 20 - 40 =
        // 1020. The rect is relative to the centred pivot, so it starts at (-940, -510).
        Assert.Equal(new RectF(-(1920 - 40) / 2f, -(1080 - 60) / 2f, 1920 - 40, 1080 - 60), rt.rect);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        Assert.Equal(10f, corners[0].X, 3);
        Assert.Equal(20f, corners[0].Y, 3);
        Assert.Equal(1890f, corners[2].X, 3);
        Assert.Equal(1040f, corners[2].Y, 3);

        // The inset replaces the stretched horizontal anchoring: the left edge goes to 50 and the
        // right edge to 50 + 200, whatever the earlier offsets were.
        rt.SetInsetAndSizeFromParentEdge(RectEdge.Left, 50f, 200f);
        rt.GetWorldCorners(corners);
        Assert.Equal(50f, corners[0].X, 3);
        Assert.Equal(250f, corners[2].X, 3);
    }

    [Fact]
    public void Moving_an_element_directly_or_reparenting_it_keeps_the_layout_consistent()
    {
        UIFixture.Fresh();
        var canvas = UIFixture.Canvas();
        var left = UIFixture.Rect("Left", canvas.transform, new Vector2(-500, 0), new Vector2(400, 400));
        var right = UIFixture.Rect("Right", canvas.transform, new Vector2(500, 0), new Vector2(200, 200));
        var item = UIFixture.Rect("Item", left, Vector2.Zero, new Vector2(10, 10), new Vector2(0, 0));
        // The item is anchored to the bottom-left of a 400×400 parent with a centred pivot, so a
        // zero anchored position means (-200, -200).
        Assert.Equal(new Vector3(-200, -200, 0), item.localPosition);

        // A tween writing the local position directly: adopted as the new anchored position.
        item.localPosition = new Vector3(-150, -190, 0);
        // The new local position less the anchor point: -150 + 200 = 50 and -190 + 200 = 10.
        Assert.Equal(new Vector2(50, 10), item.anchoredPosition);

        // Re-parenting without keeping the world position keeps the anchored position.
        item.SetParent(right, false);
        // The new parent is 200×200, so its bottom-left anchor point is at (-100, -100) and the
        // same offset gives (-50, -90).
        Assert.Equal(new Vector3(-100 + 50, -100 + 10, 0), item.localPosition);
        Assert.Equal(new Vector2(50, 10), item.anchoredPosition);

        // Keeping the world position keeps the screen place.
        var before = item.position;
        item.SetParent(left, true);
        // The frame after the move gives layout a chance to place the item again. The stored
        // anchored position must already match the kept place, or the item would jump here.
        EngineLoop.Tick();
        Assert.Equal(before.X, item.position.X, 3);
        Assert.Equal(before.Y, item.position.Y, 3);
    }

    [Fact]
    public void A_copied_template_under_a_new_parent_keeps_its_anchored_layout()
    {
        UIFixture.Fresh();
        var canvas = UIFixture.Canvas();
        var template = GameObject.CreateTemplate("Entry", ui: true);
        var rt = (RectTransform)template.transform;
        // The anchoring is set on the template before it has the list as parent, so the copy's
        // local position can only be worked out once it is attached.
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = new Vector2(100, 20);
        rt.anchoredPosition = new Vector2(10, -10);
        var list = UIFixture.Rect("List", canvas.transform, Vector2.Zero, new Vector2(300, 300));

        // Placed at once, before any frame: code reads positions right after making copies.
        var copy = (RectTransform)Object.Instantiate(template, list).transform;
        // The top-left of the 300×300 list is (-150, 150); the offset of (10, -10) leads to (-140,
        // 140). The same value is checked after a frame, so layout must not apply the offset
        // twice.
        Assert.Equal(new Vector3(-150 + 10, 150 - 10, 0), copy.localPosition);
        Assert.Equal(new Vector2(10, -10), copy.anchoredPosition);
        EngineLoop.Tick();
        Assert.Equal(new Vector3(-150 + 10, 150 - 10, 0), copy.localPosition);
    }

    [Theory]
    [InlineData("parent size")]
    [InlineData("anchors")]
    [InlineData("pivot")]
    [InlineData("window while off")]
    [InlineData("parent size while off")]
    public void A_laid_out_widget_follows_a_change_made_after_quiet_frames(string change)
    {
        UIFixture.Fresh(1920, 1080);
        var canvas = UIFixture.Canvas();
        var panel = UIFixture.Rect("Panel", canvas.transform, Vector2.Zero, new Vector2(400, 200));
        var corner = UIFixture.Rect("Corner", panel, new Vector2(-5, -5), new Vector2(10, 10), new Vector2(1, 1));
        // Several frames without changes let the layout settle, so each case below proves that its
        // own change is noticed after a quiet spell.
        EngineLoop.Run(5);
        Assert.Equal(new Vector3(200 - 5, 100 - 5, 0), corner.localPosition);

        Vector3 expected;
        switch (change)
        {
            case "parent size":
                panel.sizeDelta = new Vector2(600, 300);
                expected = new Vector3(300 - 5, 150 - 5, 0);
                break;
            case "anchors":
                // The offset of (-5, -5) now counts from the panel's bottom-left, so the corner
                // lands outside the panel at (-205, -105).
                corner.anchorMin = corner.anchorMax = new Vector2(0, 0);
                expected = new Vector3(-200 - 5, -100 - 5, 0);
                break;
            case "pivot":
                panel.pivot = new Vector2(0, 0); // the panel's rect now starts at its pivot
                expected = new Vector3(400 - 5, 200 - 5, 0);
                break;
            case "window while off":
                panel.StretchToParent();
                // This frame settles the stretched panel at 1920 wide, so the only thing left to
                // catch up on after reactivation is the window change made while the canvas was
                // off.
                EngineLoop.Tick();
                canvas.gameObject.SetActive(false);
                Screen.width = 2400;
                EngineLoop.Run(3);
                canvas.gameObject.SetActive(true);
                expected = new Vector3(1200 - 5, 540 - 5, 0);
                break;
            // Serves "parent size while off". The panel shrinks to 100×100 while inactive, and the
            // corner must be at (45, 45) once the canvas is back on.
            default:
                canvas.gameObject.SetActive(false);
                panel.sizeDelta = new Vector2(100, 100);
                EngineLoop.Run(3);
                canvas.gameObject.SetActive(true);
                expected = new Vector3(50 - 5, 50 - 5, 0);
                break;
        }
        EngineLoop.Run(2);
        Assert.Equal(expected, corner.localPosition);
        // Exact equality over five more quiet frames shows that repeated layout does not make the
        // element drift.
        var world = corner.position;
        EngineLoop.Run(5);
        Assert.Equal(world, corner.position);
    }
}
