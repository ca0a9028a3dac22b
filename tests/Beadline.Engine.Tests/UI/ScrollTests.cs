/*
 * Checks scrolling by pointer and by code, for a plain scroll view and for a carousel of pages. A
 * fresh engine and canvas are made for each test; the fixture then plays drags in steps, and ticks
 * let inertia, spring-back or page glides run out before the resting place is read. The content's
 * anchored X is the scroll state throughout: 0 is the start, and scrolling towards the end makes
 * it negative.
 */
using System.Numerics;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class ScrollTests
{
    private static readonly Vector2 Centre = new(960, 540);
    private readonly Canvas canvas;

    public ScrollTests()
    {
        UIFixture.Fresh();
        canvas = UIFixture.Canvas();
    }

    /// <summary>A 400×200 view at the centre whose 1200-wide content starts at the view's left edge.</summary>
    private ScrollRect HorizontalView(out RectTransform content)
    {
        var view = UIFixture.Image("Scroll View", canvas.transform, Vector2.Zero, new Vector2(400, 200));
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // Anchor and pivot are both at the left middle, so anchored X is the distance between the
        // left edges of view and content. The valid range is 0 down to 400 - 1200 = -800.
        content = UIFixture.Rect("Content", view.transform, Vector2.Zero, new Vector2(1200, 200), new Vector2(0, 0.5f));
        content.pivot = new Vector2(0, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        // With the vertical axis off, a drag may only change the content's X.
        scroll.vertical = false;
        return scroll;
    }

    [Fact]
    public void Dragging_over_a_button_scrolls_and_does_not_click_it()
    {
        var scroll = HorizontalView(out var content);
        var button = UIFixture.Button("level1", content, new Vector2(100, 0), new Vector2(100, 100), new Vector2(0, 0.5f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var start = UIFixture.ScreenOf(button);

        // The drag starts once past the threshold (at the first 40-pixel step), so the content follows 160 of the 200 pixels.
        UIFixture.Drag(start, start - new Vector2(200, 0), steps: 5, release: false);
        // Once the drag begins the scroll view takes the press over, so the button lets go before
        // the pointer is lifted and the later release is no click.
        Assert.False(button.isPointerDown);
        Assert.Equal(-160f, content.anchoredPosition.X, 2);
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
        UIFixture.Up(start - new Vector2(200, 0));
        Assert.Equal(0, clicks);

        // Once it has coasted to rest, the button is masked off; scrolled back, a plain click works.
        for (int i = 0; i < 300; i++) EngineLoop.Tick();
        // The view starts at screen x = 760 and the button's centre was at 860. Having moved left
        // by at least 160, it is at 700 or less, outside the mask.
        Assert.Null(EventSystem.RaycastTop(UIFixture.ScreenOf(button)));
        scroll.horizontalNormalizedPosition = 0f;
        UIFixture.Click(UIFixture.ScreenOf(button));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pulling_past_the_end_stretches_and_springs_back()
    {
        var scroll = HorizontalView(out var content);
        UIFixture.Drag(Centre, Centre + new Vector2(210, 0), steps: 5, release: false);
        float pulled = content.anchoredPosition.X;
        // The content has to leave its start but lag behind the 210 pixels the pointer travelled.
        // The range is loose so that the exact resistance can be tuned.
        Assert.InRange(pulled, 1f, 199f);

        UIFixture.Up(Centre + new Vector2(210, 0));
        // The 90 frames give the spring time to finish. The velocity must then be exactly zero,
        // not merely small.
        for (int i = 0; i < 90; i++) EngineLoop.Tick();
        Assert.Equal(0f, content.anchoredPosition.X, 1);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void A_flick_coasts_on_and_comes_to_rest_inside_the_content()
    {
        var scroll = HorizontalView(out var content);
        UIFixture.Drag(Centre, Centre - new Vector2(120, 0), steps: 3);
        // Position at the moment of release; one frame later the content must be further left,
        // which only inertia can cause.
        float released = content.anchoredPosition.X;
        EngineLoop.Tick();
        Assert.True(content.anchoredPosition.X < released, "the content keeps moving after the release");
        for (int i = 0; i < 300; i++) EngineLoop.Tick();
        Assert.Equal(Vector2.Zero, scroll.velocity);
        // The ends are 0 and 400 - 1200 = -800, with a hundredth of a unit for rounding.
        Assert.InRange(content.anchoredPosition.X, -800.01f, 0.01f);
    }

    [Fact]
    public void Normalized_position_maps_the_ends_of_the_content()
    {
        var scroll = HorizontalView(out var content);
        var seen = new List<float>();
        scroll.onValueChanged.AddListener(v => seen.Add(v.X));
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 4);
        scroll.horizontalNormalizedPosition = 1f;
        Assert.Equal(-800f, content.anchoredPosition.X, 2);
        scroll.horizontalNormalizedPosition = 0.25f;
        // A quarter of the 800-unit scroll range.
        Assert.Equal(-200f, content.anchoredPosition.X, 2);
        // The last report is read only after a frame has run, so a notification raised during the
        // frame counts too.
        EngineLoop.Tick();
        Assert.Equal(0.25f, seen[^1], 3);
    }

    [Fact]
    public void Carousel_centres_pages_and_reports_the_current_one()
    {
        var view = UIFixture.Image("Carousel", canvas.transform, Vector2.Zero, new Vector2(1140, 400));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var carousel = view.gameObject.AddComponent<Carousel>();
        carousel.pageSpacing = 380f;
        var content = UIFixture.Rect("Content", view.transform, Vector2.Zero, new Vector2(0, 400));
        scroll.content = content;
        // The pages are all created at the same place, so the page positions checked below depend
        // on pageSpacing and not on where the images were put.
        for (int i = 0; i < 5; i++) UIFixture.Image("Chapter" + i, content, Vector2.Zero, new Vector2(300, 300));
        var pages = new List<int>();
        // The listener is added before the first frame, so the initial page 0 is part of the
        // reports compared below.
        carousel.onPageChanged.AddListener(pages.Add);

        EngineLoop.Tick();
        Assert.Equal(0, carousel.currentIndex);
        Assert.Equal(5, carousel.pageCount);

        carousel.ScrollTo(2, animate: false);
        // Page i is centred when the content is at -380 × i: page 2 at -760, page 3 at -1140 and
        // page 4 at -1520.
        Assert.Equal(-760f, content.anchoredPosition.X, 2);
        Assert.Equal(2, carousel.currentIndex);

        carousel.ScrollTo(3);
        // Without animate: false the move takes time, so the position is read after 60 frames.
        for (int i = 0; i < 60; i++) EngineLoop.Tick();
        Assert.Equal(-1140f, content.anchoredPosition.X, 1);
        Assert.Equal(new[] { 0, 2, 3 }, pages);

        // A slow drag short of half a page glides back; a quick flick turns one page.
        UIFixture.Drag(Centre, Centre - new Vector2(150, 0), steps: 30);
        for (int i = 0; i < 60; i++) EngineLoop.Tick();
        Assert.Equal(3, carousel.currentIndex);
        Assert.Equal(-1140f, content.anchoredPosition.X, 1);

        // At 180 pixels this drag is also short of half a page, so it is the speed of 45 pixels a
        // step that turns it.
        UIFixture.Drag(Centre, Centre - new Vector2(180, 0), steps: 4);
        for (int i = 0; i < 60; i++) EngineLoop.Tick();
        Assert.Equal(4, carousel.currentIndex);
        Assert.Equal(-1520f, content.anchoredPosition.X, 1);

        // Out of range asks clamp.
        carousel.ScrollTo(9, animate: false);
        Assert.Equal(4, carousel.currentIndex);
    }
}
