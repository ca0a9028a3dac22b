/*
 * Sends pointer input to a button and checks its clicks, its look and its listeners. The
 * constructor builds a fresh canvas with one 200 × 100 button at its centre, whose listener adds
 * to the clicks field. Tests press and release through UIFixture at the stored screen point, then
 * read the counters or the draw items that CollectUI returns. The click count runs on within a
 * test, so later checks compare with the total so far.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class ButtonTests
{
    private readonly Canvas canvas;
    private readonly Button button;
    /// <summary>
    /// Screen point of the button, taken once in the constructor; it holds only while the button
    /// stays where it is.
    /// </summary>
    private readonly Vector2 at;
    private int clicks;

    public ButtonTests()
    {
        UIFixture.Fresh();
        canvas = UIFixture.Canvas();
        button = UIFixture.Button("Btn", canvas.transform, Vector2.Zero, new Vector2(200, 100));
        button.onClick.AddListener(() => clicks++);
        at = UIFixture.ScreenOf(button);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        UIFixture.Click(at);
        Assert.Equal(1, clicks);

        // Pressed here, released elsewhere: no click.
        UIFixture.Down(at);
        UIFixture.Up(new Vector2(50, 50));
        Assert.Equal(1, clicks);

        // Pressed elsewhere, released here: no click.
        UIFixture.Down(new Vector2(50, 50));
        UIFixture.Up(at);
        Assert.Equal(1, clicks);

        // Pressed on another button, released here: no click on either.
        var other = UIFixture.Button("Other", canvas.transform, new Vector2(0, 300), new Vector2(200, 100));
        int otherClicks = 0;
        other.onClick.AddListener(() => otherClicks++);
        UIFixture.Down(UIFixture.ScreenOf(other));
        UIFixture.Up(at);
        Assert.Equal(1, clicks);
        Assert.Equal(0, otherClicks);
    }

    /// <summary>
    /// Press and release are set with no frame between them. Reading only the final state in the
    /// next frame would find the button up and miss the taps, so the input has to keep each change
    /// in order.
    /// </summary>
    [Fact]
    public void Taps_shorter_than_a_frame_each_click_where_they_happened()
    {
        // Two taps between two frames (a touchpad's double tap): two clicks.
        for (int i = 0; i < 2; i++)
        {
            Input.SetPointer(at);
            Input.SetButton(0, true);
            Input.SetButton(0, false);
        }
        EngineLoop.Run(4);
        Assert.Equal(2, clicks);

        // A tap, then the pointer leaves before the frame: the tap still clicks the button.
        Input.SetPointer(at);
        Input.SetButton(0, true);
        Input.SetButton(0, false);
        // The pointer is already elsewhere when the frame runs, so the click depends on the
        // position recorded with the tap.
        Input.SetPointer(new Vector2(50, 50));
        EngineLoop.Run(2);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void Moving_past_the_drag_threshold_is_not_a_click()
    {
        UIFixture.Down(at);
        UIFixture.PointerAt(at + new Vector2(30, 0));
        // Released back on the starting point: having once moved 30 pixels is enough to lose the
        // click. The 5-pixel move below stays under the threshold.
        UIFixture.Up(at);
        Assert.Equal(0, clicks);

        UIFixture.Down(at);
        UIFixture.PointerAt(at + new Vector2(5, 0));
        UIFixture.Up(at + new Vector2(5, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Buttons_that_are_not_interactable_do_not_click_but_still_block()
    {
        var under = UIFixture.Button("Under", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        // First sibling means drawn beneath, so the button in front receives the pointer. Its
        // refusal must not let the click through to this one.
        under.transform.SetAsFirstSibling();
        int underClicks = 0;
        under.onClick.AddListener(() => underClicks++);

        button.interactable = false;
        UIFixture.Click(at);
        Assert.Equal(0, clicks);
        Assert.Equal(0, underClicks);

        button.interactable = true;
        var group = button.gameObject.AddComponent<CanvasGroup>();
        // The button's own flag is true again, so only the group can be what blocks it here.
        group.interactable = false;
        UIFixture.Click(at);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void Any_click_is_announced_once_before_the_listeners()
    {
        var order = new List<string>();
        Button.AnyClicked += b => order.Add("any:" + b.name);
        button.onClick.AddListener(() => order.Add("own"));
        UIFixture.Click(at);
        Assert.Equal(new[] { "any:Btn", "own" }, order);

        // The count stays at 2, so a refused click is not announced through AnyClicked either.
        button.interactable = false;
        UIFixture.Click(at);
        Assert.Equal(2, order.Count);
    }

    /// <summary>
    /// The shrinking exists only in the draw items: localScale keeps its value. The child label is
    /// scaled along with the button but keeps its own white, as the tint goes to the button's image
    /// alone.
    /// </summary>
    [Fact]
    public void Pressing_draws_the_button_smaller_and_tinted_without_moving_it()
    {
        var label = UIFixture.Image("Label", button.transform, Vector2.Zero, new Vector2(100, 50));
        var scaleBefore = button.transform.localScale;

        UIFixture.Down(at);
        var pressed = UIFixture.CollectUI();
        Assert.True(button.IsPressed());
        Assert.Equal(scaleBefore, button.transform.localScale);
        Assert.Equal(0.92f, ScaleOf(pressed[0].Transform), 3);
        Assert.Equal(0.92f, ScaleOf(pressed[1].Transform), 3);
        Assert.Equal(button.pressedColor, pressed[0].Color);
        Assert.Equal(Color.white, pressed[1].Color);
        // Scaled about the pivot: the centre stays where it was.
        Assert.Equal(at.X, pressed[0].Transform.Translation.X, 3);

        // Dragged off the button: drawn normal again.
        UIFixture.PointerAt(new Vector2(10, 10));
        // The press is still held here; leaving the button is enough to restore its size.
        Assert.Equal(1f, ScaleOf(UIFixture.CollectUI()[0].Transform), 3);
        UIFixture.Up(new Vector2(10, 10));
        var released = UIFixture.CollectUI();
        Assert.Equal(1f, ScaleOf(released[0].Transform), 3);
        Assert.Equal(button.normalColor, released[0].Color);

        button.interactable = false;
        // A frame passes before the disabled colour is checked.
        EngineLoop.Tick();
        Assert.Equal(button.disabledColor, UIFixture.CollectUI()[0].Color);
        Assert.NotNull(label);
    }

    [Fact]
    public void A_copied_button_starts_without_the_template_listeners()
    {
        var copy = Object.Instantiate(button, canvas.transform);
        // Moved 300 units away so that the click reaches the copy and not the template. The clicks
        // field staying at 0 shows that the constructor's listener was not carried over.
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -300);
        int copyClicks = 0;
        copy.onClick.AddListener(() => copyClicks++);
        UIFixture.Click(UIFixture.ScreenOf(copy));
        Assert.Equal(1, copyClicks);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        // Starts afresh to get the log, so the canvas and button of the constructor are not used
        // here.
        var log = UIFixture.Fresh();
        var c = UIFixture.Canvas();
        var b = UIFixture.Button("B", c.transform, Vector2.Zero, new Vector2(100, 100));
        int ran = 0;
        // The throwing listener is added first, so the second one runs only if the call list
        // continues after the exception.
        b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.onClick.AddListener(() => ran++);
        UIFixture.Click(UIFixture.ScreenOf(b));
        Assert.Equal(1, ran);
        Assert.Contains(log.Errors, l => l.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Length of the transformed x axis, which stays the same under rotation about z: a row of
    /// (0.92, 0) gives 0.92.
    /// </summary>
    private static float ScaleOf(Matrix4x4 m) => new Vector2(m.M11, m.M12).Length();
}
