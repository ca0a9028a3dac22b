using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Core;

/// <summary>The host sets raw input between frames; each frame sees a snapshot with its edges.</summary>
public class InputTests
{
    public InputTests() => EngineContext.Reset();

    private static string Button(int b) =>
        $"{(Input.GetMouseButtonDown(b) ? "D" : "-")}{(Input.GetMouseButton(b) ? "H" : "-")}{(Input.GetMouseButtonUp(b) ? "U" : "-")}";

    private static string Key(KeyCode k) =>
        $"{(Input.GetKeyDown(k) ? "D" : "-")}{(Input.GetKey(k) ? "H" : "-")}{(Input.GetKeyUp(k) ? "U" : "-")}";

    [Fact]
    public void A_press_is_down_for_one_frame_held_while_pressed_and_up_the_frame_after_release()
    {
        var seen = new List<string>();
        Input.SetButton(0, true);
        Input.SetKey(KeyCode.Space, true);
        EngineLoop.Tick();
        seen.Add(Button(0) + Key(KeyCode.Space));
        EngineLoop.Tick();
        seen.Add(Button(0) + Key(KeyCode.Space));
        Input.SetButton(0, false);
        Input.SetKey(KeyCode.Space, false);
        EngineLoop.Tick();
        seen.Add(Button(0) + Key(KeyCode.Space));
        EngineLoop.Tick();
        seen.Add(Button(0) + Key(KeyCode.Space));
        Assert.Equal(new[] { "DH-DH-", "-H--H-", "--U--U", "------" }, seen);
    }

    [Fact]
    public void A_tap_between_two_frames_is_still_a_press_then_a_release()
    {
        Input.SetButton(1, true);
        Input.SetButton(1, false);
        Input.SetKey(KeyCode.Escape, true);
        Input.SetKey(KeyCode.Escape, false);
        EngineLoop.Tick();
        Assert.Equal("DH-DH-", Button(1) + Key(KeyCode.Escape));
        Assert.True(Input.anyKeyDown);
        EngineLoop.Tick();
        Assert.Equal("--U--U", Button(1) + Key(KeyCode.Escape));
    }

    [Fact]
    public void Pointer_scroll_and_typed_text_are_taken_once_per_frame()
    {
        Input.SetPointer(new Vector2(300, 200));
        Input.AddScroll(1f);
        Input.AddScroll(2f);
        Input.AddText("ab");
        Input.AddText("c");
        Assert.Equal(Vector3.Zero, Input.mousePosition);
        EngineLoop.Tick();
        Assert.Equal(new Vector3(300, 200, 0), Input.mousePosition);
        Assert.Equal((3f, "abc"), (Input.mouseScrollDelta, Input.inputString));
        EngineLoop.Tick();
        Assert.Equal((0f, ""), (Input.mouseScrollDelta, Input.inputString));
        Assert.Equal(new Vector3(300, 200, 0), Input.mousePosition);
    }

    [Fact]
    public void Buttons_outside_the_three_are_ignored()
    {
        Input.SetButton(3, true);
        EngineLoop.Tick();
        Assert.False(Input.GetMouseButton(3) || Input.GetMouseButtonDown(-1) || Input.anyKeyDown);
    }
}
