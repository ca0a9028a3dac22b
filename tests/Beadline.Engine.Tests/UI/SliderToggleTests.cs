/*
 * Checks the slider, the toggle and the toggle group, driven both from code and by simulated
 * presses. Each test gets a fresh engine and canvas, and the two Make helpers build the small
 * hierarchies the controls need. The tests then compare three things: the control's value, what it
 * shows through anchors, fill amount or mark colour, and which changes its event reports.
 */
using System.Numerics;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class SliderToggleTests
{
    private readonly Canvas canvas;

    public SliderToggleTests()
    {
        UIFixture.Fresh();
        canvas = UIFixture.Canvas();
    }

    private Slider MakeSlider(out RectTransform fill, out RectTransform handle)
    {
        var bar = UIFixture.Image("Slider", canvas.transform, Vector2.Zero, new Vector2(400, 40));
        var slider = bar.gameObject.AddComponent<Slider>();
        var fillArea = UIFixture.Rect("Fill Area", bar.transform, Vector2.Zero, Vector2.Zero);
        // Both areas stretch over the whole bar, so an anchor of 0.25 on the fill or the handle
        // means a quarter of the bar's 400 units.
        fillArea.StretchToParent();
        // The fill has no size of its own; its width comes entirely from the distance between its
        // anchors.
        fill = UIFixture.Image("Fill", fillArea, Vector2.Zero, Vector2.Zero).rectTransform!;
        var handleArea = UIFixture.Rect("Handle Slide Area", bar.transform, Vector2.Zero, Vector2.Zero);
        handleArea.StretchToParent();
        handle = UIFixture.Image("Handle", handleArea, Vector2.Zero, new Vector2(20, 0)).rectTransform!;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>
    /// The rows cover a value in range, one above and one below it, and whole numbers: 2.5 gives 2
    /// while 2.6 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 2.5f, 2.5f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(0f, 10f, true, 2.6f, 3f)]
    [InlineData(5f, 15f, false, 10f, 10f)]
    public void Slider_values_are_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        var slider = MakeSlider(out _, out _);
        // The maximum goes first: a new slider runs from 0 to 1, so for the 5 to 15 row a minimum
        // set first would pass the maximum for a moment.
        slider.maxValue = max;
        slider.minValue = min;
        slider.wholeNumbers = whole;
        slider.value = set;
        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void Slider_fill_and_handle_follow_the_value_and_the_pointer_sets_it()
    {
        var slider = MakeSlider(out var fill, out var handle);
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);

        slider.value = 0.25f;
        Assert.Equal(new Vector2(0.25f, 1f), fill.anchorMax);
        Assert.Equal(100f, fill.rect.width, 3);
        Assert.Equal(0.25f, handle.anchorMin.X, 4);

        slider.SetValueWithoutNotify(0.5f);
        // The silent set still moves the fill to half of 400, but the event list keeps its single
        // entry.
        Assert.Equal(new[] { 0.25f }, changes);
        Assert.Equal(200f, fill.rect.width, 3);

        // Pressing at 3/4 of the bar, then dragging to its right end.
        UIFixture.Down(new Vector2(960 + 100, 540));
        Assert.Equal(0.75f, slider.value, 3);
        // 1260 lies 100 pixels past the bar's right end. The slider keeps following the held
        // pointer there and clamps to 1.
        UIFixture.PointerAt(new Vector2(960 + 300, 540));
        UIFixture.Up(new Vector2(960 + 300, 540));
        Assert.Equal(1f, slider.value, 3);

        // A progress bar: not interactable, the pointer changes nothing.
        slider.interactable = false;
        // On an interactable slider this point, x = 810, would set the value to 0.125.
        UIFixture.Click(new Vector2(960 - 150, 540));
        Assert.Equal(1f, slider.value, 3);

        // A filled fill image gets its fill amount instead of its anchors.
        var image = fill.gameObject.GetComponent<Image>()!;
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        // Setting the value from code still works on a slider that is not interactable.
        slider.value = 0.4f;
        Assert.Equal(0.4f, image.fillAmount, 4);
        // The anchors must span the full area here; if they shrank as well, the value would be
        // applied twice, once by the rect and once by the fill amount.
        Assert.Equal(Vector2.One, fill.anchorMax);
    }

    private Toggle MakeToggle(string name, float x, ToggleGroup? group)
    {
        var bg = UIFixture.Image(name, canvas.transform, new Vector2(x, 0), new Vector2(80, 80));
        var toggle = bg.gameObject.AddComponent<Toggle>();
        // The mark is a child of the background, so it is drawn after it and is found at index 1
        // in the collected UI.
        toggle.graphic = UIFixture.Image("Checkmark", bg.transform, Vector2.Zero, new Vector2(40, 40));
        toggle.group = group;
        return toggle;
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark()
    {
        var toggle = MakeToggle("Sound", 0, null);
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        UIFixture.Click(new Vector2(960, 540));
        Assert.True(toggle.isOn);
        Assert.Equal(1f, UIFixture.CollectUI()[1].Color.a);
        UIFixture.Click(new Vector2(960, 540));
        Assert.False(toggle.isOn);
        // A toggle that is off keeps its mark in the draw list with alpha 0, so the index stays
        // valid in both states.
        Assert.Equal(0f, UIFixture.CollectUI()[1].Color.a);
        toggle.SetIsOnWithoutNotify(true);
        // The silent set adds no third entry.
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void A_strict_group_keeps_exactly_one_toggle_on()
    {
        var group = UIFixture.Rect("Group", canvas.transform, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<ToggleGroup>();
        // The toggles are centred at screen x = 760, 960 and 1160, so the clicks below at 960 and
        // 1160 reach the second and the third.
        var a = MakeToggle("A", -200, group);
        var b = MakeToggle("B", 0, group);
        var c = MakeToggle("C", 200, group);
        EngineLoop.Tick();
        Assert.True(a.isOn); // started with none on: the first is switched on
        Assert.Same(a, group.GetFirstActiveToggle());

        UIFixture.Click(new Vector2(960, 540));
        Assert.Equal(new[] { false, true, false }, new[] { a.isOn, b.isOn, c.isOn });

        // Clicking the one that is on leaves it on.
        UIFixture.Click(new Vector2(960, 540));
        Assert.True(b.isOn);
        Assert.Single(group.ActiveToggles());

        // Setting a toggle from code must switch off the others just as a click does.
        c.isOn = true;
        Assert.Equal(new[] { false, false, true }, new[] { a.isOn, b.isOn, c.isOn });

        // Once switching off is allowed, clicking the toggle that is on may leave the group empty.
        group.allowSwitchOff = true;
        UIFixture.Click(new Vector2(960 + 200, 540));
        Assert.False(group.AnyTogglesOn());

        group.allowSwitchOff = false;
        b.isOn = true;
        // An explicit request to switch everything off wins even in a strict group, as checked
        // before a frame has run.
        group.SetAllTogglesOff();
        Assert.False(group.AnyTogglesOn());
    }
}
