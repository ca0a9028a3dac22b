/*
 * Checks how raw input reported between frames turns into what a frame sees. The Set and Add calls
 * only queue or gather reports; EngineLoop.Tick then publishes a snapshot, and the getters read
 * that snapshot until the next tick. Button and Key sum up the state as three characters, so that
 * a run of frames can be compared as text.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Core;

/// <summary>The host sets raw input between frames; each frame sees a snapshot with its edges.</summary>
public class InputTests
{
    public InputTests() => EngineContext.Reset();

    /// <summary>
    /// The places stand for down, held and up, with a dash where the answer is no: "DH-" is a fresh
    /// press and "--U" a release.
    /// </summary>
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
        // Both reports arrive before any tick. The release has to wait for the second frame, or
        // the press would never be seen.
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

    /// <summary>
    /// Reports between two frames ('+' press, '-' release of the left button and of Space) and
    /// what the frames after them see: every press and release arrives, in order, one a frame.
    /// </summary>
    [Theory]
    [InlineData(false, "+-", "DH-,--U,---")]
    [InlineData(false, "+-+-", "DH-,--U,DH-,--U,---")]
    [InlineData(true, "-+", "--U,DH-,-H-")]
    [InlineData(false, "++-", "DH-,--U,---")]
    [InlineData(false, "+-+", "DH-,--U,DH-,-H-")]
    public void No_press_or_release_between_two_frames_is_lost(bool heldBefore, string reports, string frames)
    {
        // Spends a frame on the first press, so that its down edge is used up and the reports
        // start from a button that is merely held.
        if (heldBefore)
        {
            Input.SetButton(0, true);
            Input.SetKey(KeyCode.Space, true);
            EngineLoop.Tick();
        }
        foreach (char c in reports)
        {
            // A report that repeats the current state makes no edge, so "++-" gives the same
            // frames as "+-".
            Input.SetButton(0, c == '+');
            Input.SetKey(KeyCode.Space, c == '+');
        }
        var expected = frames.Split(',');
        var seen = new List<string>();
        // Ticks once per expected entry. For "+-+" that is four frames: down, up, down again, then
        // held, because each change takes a frame of its own.
        foreach (var _ in expected)
        {
            EngineLoop.Tick();
            Assert.Equal(Button(0), Key(KeyCode.Space));
            seen.Add(Button(0));
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Each_press_and_release_is_seen_where_the_pointer_was_at_that_moment()
    {
        var (press, release, after) = (new Vector2(100, 100), new Vector2(104, 98), new Vector2(400, 300));
        // The pointer moves between the button reports, so each edge has to keep the position it
        // was made at, even though the pointer is already at (400, 300) when the first frame runs.
        Input.SetPointer(press);
        Input.SetButton(0, true);
        Input.SetPointer(release);
        Input.SetButton(0, false);
        Input.SetPointer(after);

        var seen = new List<(string, Vector2, bool, bool)>();
        for (int i = 0; i < 4; i++)
        {
            EngineLoop.Tick();
            seen.Add((Button(0), new Vector2(Input.mousePosition.X, Input.mousePosition.Y), Input.pointerMoved, Input.pointerChanged));
        }
        // The last move has no edge attached and gets a third frame; in the fourth nothing is
        // left, so both flags fall back to false.
        Assert.Equal(new[]
        {
            ("DH-", press, true, true),
            ("--U", release, true, true),
            ("---", after, true, true),
            ("---", after, false, false),
        }, seen);

        // Scrolling counts as a change of the pointer but not as a move.
        Input.AddScroll(1f);
        EngineLoop.Tick();
        Assert.Equal((false, true), (Input.pointerMoved, Input.pointerChanged));
    }

    [Fact]
    public void Pointer_scroll_and_typed_text_are_taken_once_per_frame()
    {
        Input.SetPointer(new Vector2(300, 200));
        Input.AddScroll(1f);
        Input.AddScroll(2f);
        Input.AddText("ab");
        Input.AddText("c");
        // Still zero, because the new position is not visible until a tick takes the snapshot.
        Assert.Equal(Vector3.Zero, Input.mousePosition);
        EngineLoop.Tick();
        Assert.Equal(new Vector3(300, 200, 0), Input.mousePosition);
        // Reports within one frame add up: 1 + 2 gives 3, and "ab" and "c" are joined in order.
        Assert.Equal((3f, "abc"), (Input.mouseScrollDelta, Input.inputString));
        EngineLoop.Tick();
        // Scroll and text last a single frame, while the position stays until it is set again.
        Assert.Equal((0f, ""), (Input.mouseScrollDelta, Input.inputString));
        Assert.Equal(new Vector3(300, 200, 0), Input.mousePosition);
    }

    [Fact]
    public void Buttons_outside_the_three_are_ignored()
    {
        // Valid buttons are 0 to 2. Setting 3 has no effect, and asking about 3 or -1 answers
        // false instead of throwing.
        Input.SetButton(3, true);
        EngineLoop.Tick();
        Assert.False(Input.GetMouseButton(3) || Input.GetMouseButtonDown(-1) || Input.anyKeyDown);
    }
}
