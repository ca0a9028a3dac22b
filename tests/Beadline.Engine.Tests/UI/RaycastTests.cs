/*
 * Checks which graphic a screen point hits. Each test stacks images on one or more canvases in a
 * 1920×1080 window and asks the event system for the topmost graphic at points around the centre.
 * Most checks run straight after a change with no frame in between, so the answer has to come from
 * the current state of the objects. The nested filter punches a hole into one graphic to test
 * custom hit rules.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// The middle of the 1920×1080 window, where a centre-anchored element at offset zero lies.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts from a reset engine.
    /// </summary>
    public RaycastTests() => UIFixture.Fresh();

    private static Graphic? Top(Vector2 screen) => EventSystem.RaycastTop(screen);

    [Fact]
    public void Later_siblings_are_on_top_and_skipped_ones_let_the_pointer_through()
    {
        var canvas = UIFixture.Canvas();
        var back = UIFixture.Image("Back", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        var front = UIFixture.Image("Front", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        Assert.Same(front, Top(Centre));

        // Each way of skipping the front image is undone before the next, so each is shown to work
        // by itself.
        front.raycastTarget = false;
        Assert.Same(back, Top(Centre));
        front.raycastTarget = true;

        front.enabled = false;
        Assert.Same(back, Top(Centre));
        front.enabled = true;

        front.gameObject.SetActive(false);
        Assert.Same(back, Top(Centre));

        // The parent here is the canvas. The front image is still inactive, so turning the canvas
        // off leaves nothing to hit.
        back.transform.parent!.gameObject.SetActive(false);
        Assert.Null(Top(Centre));
    }

    [Fact]
    public void A_child_is_on_top_of_its_parent_and_a_plain_rect_takes_nothing()
    {
        var canvas = UIFixture.Canvas();
        var parent = UIFixture.Image("Parent", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        var child = UIFixture.Image("Child", parent.transform, new Vector2(100, 0), new Vector2(100, 100));
        var later = UIFixture.Image("Later", canvas.transform, new Vector2(-150, 0), new Vector2(50, 50));
        // The holder is the last sibling and covers the points tested below, so it would win each
        // time if a rect without a graphic could be hit.
        UIFixture.Rect("Holder", canvas.transform, Vector2.Zero, new Vector2(1000, 1000));

        // Along X the parent spans 760 to 1160, the child 1010 to 1110 and the later sibling 785
        // to 835. The points are x = 1060, 910, 810 and 1410; the last lies only inside the
        // holder.
        Assert.Same(child, Top(Centre + new Vector2(100, 0)));
        Assert.Same(parent, Top(Centre + new Vector2(-50, 0)));
        Assert.Same(later, Top(Centre + new Vector2(-150, 0)));
        Assert.Null(Top(Centre + new Vector2(450, 0)));
    }

    [Fact]
    public void A_higher_sorting_order_wins_whatever_the_creation_order()
    {
        // The high canvas is created first, so creation order alone would put the low one on top.
        var high = UIFixture.Canvas("High", sortingOrder: 5);
        var low = UIFixture.Canvas("Low", sortingOrder: 0);
        var onHigh = UIFixture.Image("A", high.transform, Vector2.Zero, new Vector2(100, 100));
        var onLow = UIFixture.Image("B", low.transform, Vector2.Zero, new Vector2(100, 100));
        Assert.Same(onHigh, Top(Centre));

        low.sortingOrder = 6;
        Assert.Same(onLow, Top(Centre));

        // Equal orders: the canvas enabled later is on top.
        low.sortingOrder = 5;
        // Turning the canvas off and on makes it the most recently enabled one, which settles the
        // tie in its favour.
        high.enabled = false;
        high.enabled = true;
        Assert.Same(onHigh, Top(Centre));
    }

    [Fact]
    public void Canvas_groups_that_do_not_block_let_the_pointer_through()
    {
        var canvas = UIFixture.Canvas();
        var under = UIFixture.Image("Under", canvas.transform, Vector2.Zero, new Vector2(300, 300));
        var panel = UIFixture.Image("Panel", canvas.transform, Vector2.Zero, new Vector2(300, 300));
        var inner = UIFixture.Image("Inner", panel.transform, new Vector2(100, 0), new Vector2(50, 50));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        Assert.Same(under, Top(Centre));
        // The inner image lies at this point but sits below the group in the hierarchy, so it is
        // let through together with the panel.
        Assert.Same(under, Top(Centre + new Vector2(100, 0)));

        var own = inner.gameObject.AddComponent<CanvasGroup>();
        // This group stops the parent's setting from reaching the inner image, while the panel
        // itself still lets the pointer through.
        own.ignoreParentGroups = true;
        Assert.Same(inner, Top(Centre + new Vector2(100, 0)));

        // A transparent group still blocks.
        group.blocksRaycasts = true;
        group.alpha = 0f;
        Assert.Same(panel, Top(Centre));
    }

    [Fact]
    public void Masks_and_raycast_filters_cut_what_can_be_hit()
    {
        var canvas = UIFixture.Canvas();
        var under = UIFixture.Image("Under", canvas.transform, Vector2.Zero, new Vector2(1000, 1000));
        var view = UIFixture.Rect("View", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        view.gameObject.AddComponent<RectMask2D>();
        // The image is 800 wide but its parent's mask shows only 860 to 1060. A hit 50 to the
        // right of the centre is inside that, while one 300 to the right falls through to the
        // image below.
        var wide = UIFixture.Image("Wide", view, Vector2.Zero, new Vector2(800, 100));
        Assert.Same(wide, Top(Centre + new Vector2(50, 0)));
        Assert.Same(under, Top(Centre + new Vector2(300, 0)));

        var spot = UIFixture.Image("Spot", canvas.transform, Vector2.Zero, new Vector2(1000, 1000));
        // The hole spans 900 to 1020 by 500 to 580 in screen pixels. The centre is inside it, so
        // the hit goes on to the next graphic down; x = 1260 is outside it and the top image takes
        // it.
        spot.gameObject.AddComponent<HoleFilter>().Hole = new RectF(900, 500, 120, 80);
        Assert.Same(wide, Top(Centre));
        Assert.Same(spot, Top(Centre + new Vector2(300, 0)));
    }

    [Fact]
    public void Pointer_over_ui_is_known_after_the_input_phase()
    {
        var canvas = UIFixture.Canvas();
        UIFixture.Image("Button", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        UIFixture.PointerAt(Centre);
        // No extra tick is needed here: moving the pointer through the fixture is enough for the
        // answer to be up to date.
        Assert.True(EventSystem.IsPointerOverUI());
        UIFixture.PointerAt(new Vector2(10, 10));
        Assert.False(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void Rotated_and_scaled_elements_are_hit_in_their_own_space()
    {
        var canvas = UIFixture.Canvas();
        var image = UIFixture.Image("Bar", canvas.transform, Vector2.Zero, new Vector2(400, 20));
        image.transform.localEulerAngles = new Vector3(0, 0, 90);
        // Turned by 90 degrees, the 400×20 bar is 20 wide and 400 high, so a point 150 above the
        // centre is inside and one 150 to the side is not.
        Assert.Same(image, Top(Centre + new Vector2(0, 150)));
        Assert.Null(Top(Centre + new Vector2(150, 0)));
        // The scale applies along the bar's own X axis, which now points up. Its half length drops
        // from 200 to 100, so 150 above the centre misses.
        image.transform.localScale = new Vector3(0.5f, 1, 1);
        Assert.Null(Top(Centre + new Vector2(0, 150)));
    }

    [Fact]
    public void A_world_canvas_element_is_hit_where_the_camera_shows_it_now()
    {
        var world = UIFixture.Canvas("BattleCanvas", mode: RenderMode.WorldSpace);
        world.rectTransform!.sizeDelta = new Vector2(1920, 1080);
        // At 0.01 world units per canvas unit the 200-unit badge is 2 world units wide, and
        // centred at x = 1 it covers 0 to 2.
        world.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        var badge = UIFixture.Image("Badge", world.transform, Vector2.Zero, new Vector2(200, 200));
        badge.transform.position = new Vector3(1f, 0f, 0f);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        // The canvas is not given a camera in this test; the tag is what marks this one as the
        // main camera.
        camera.gameObject.tag = Camera.MainCameraTag;

        // 90 pixels per unit: the badge spans 960..1140; zoomed out to 45, 960..1050. It never moved.
        Assert.Same(badge, Top(new Vector2(1130, 540)));
        // Only the camera changes and no frame runs, so a screen position remembered from the
        // earlier hit would give the wrong answer.
        camera.orthographicSize *= 2f;
        Assert.Null(Top(new Vector2(1130, 540)));
        Assert.Same(badge, Top(new Vector2(1040, 540)));
    }

    /// <summary>Lets presses through inside a screen rectangle, like a spotlight.</summary>
    private sealed class HoleFilter : Behaviour, ICanvasRaycastFilter
    {
        /// <summary>
        /// In screen pixels, not in the local space of the graphic that carries the filter.
        /// </summary>
        public RectF Hole;

        public bool IsRaycastLocationValid(Vector2 screenPoint) => !Hole.Contains(screenPoint);
    }
}
