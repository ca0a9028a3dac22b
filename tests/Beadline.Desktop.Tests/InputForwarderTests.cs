/*
 * Checks how InputForwarder turns window events into the state the game reads through Input. Key
 * and button events are queued as they arrive, mouse state is passed on by Poll, and the game sees
 * the result only after EngineLoop.Tick, so the order in each test is events, Poll where the mouse
 * or host shortcuts matter, Tick, then asserts. Input is shared static state, which is why tests
 * that read it begin with EngineContext.Reset. The later tests cover Poll with pointerToGame
 * false, when a bot owns the pointer and the primary button.
 */
using Beadline.Desktop.Devices;
using Beadline.Engine;
using Beadline.Engine.Services;
using Microsoft.Xna.Framework.Input;

namespace Beadline.Desktop.Tests;

public class InputForwarderTests
{
    [Fact]
    public void TapShorterThanAFrameStillReachesTheGame()
    {
        EngineContext.Reset();
        var input = new InputForwarder();
        input.OnKeyDown(Keys.Escape);
        input.OnKeyUp(Keys.Escape);

        // Press and release both arrived before this tick, yet they are spread over two frames:
        // the first shows the press, the second the release. If they were merged, the key would
        // seem never to have been touched.
        EngineLoop.Tick();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        EngineLoop.Tick();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void KeyRepeatIsOnePressAndEitherShiftKeyHoldsShift()
    {
        EngineContext.Reset();
        var input = new InputForwarder();
        input.OnKeyDown(Keys.LeftShift);
        EngineLoop.Tick();
        input.OnKeyDown(Keys.LeftShift); // repeat from the window system
        input.OnKeyDown(Keys.RightShift);
        input.OnKeyUp(Keys.LeftShift);
        EngineLoop.Tick();
        // Neither the repeat nor the second Shift key counts as a new press. Both keys map to
        // LeftShift, so letting go of the left one leaves it held while the right one is down.
        Assert.False(Input.GetKeyDown(KeyCode.LeftShift));
        Assert.True(Input.GetKey(KeyCode.LeftShift));

        input.OnKeyUp(Keys.RightShift);
        EngineLoop.Tick();
        Assert.False(Input.GetKey(KeyCode.LeftShift));
    }

    [Fact]
    public void LosingFocusReleasesHeldKeys()
    {
        EngineContext.Reset();
        var input = new InputForwarder();
        input.OnKeyDown(Keys.Space);
        EngineLoop.Tick();
        // A window without focus may not receive the key-up event, so the held keys are released
        // here without one.
        input.ReleaseAllKeys();
        EngineLoop.Tick();
        Assert.False(Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void HostShortcutsSeeEachPressOnce()
    {
        var input = new InputForwarder();
        input.OnKeyDown(Keys.F12);
        input.OnKeyUp(Keys.F12);
        // Pressed changes only with Poll. The tap made before the first poll is reported after it
        // although the key is already up, and the next poll clears it.
        Assert.False(input.Pressed(Keys.F12));
        PollHeadless(input);
        Assert.True(input.Pressed(Keys.F12));
        PollHeadless(input);
        Assert.False(input.Pressed(Keys.F12));
    }

    [Fact]
    public void ButtonEventsBetweenTwoPollsReachTheGameInOrderWhereTheyHappened()
    {
        EngineContext.Reset();
        var input = new InputForwarder();
        // A touchpad double tap inside one frame, then the pointer moves on; the window is half
        // the back buffer's size, so window pixels count double.
        input.OnMouseButton(new MouseButtonEvent(0, true, 100, 50));
        input.OnMouseButton(new MouseButtonEvent(0, false, 100, 50));
        input.OnMouseButton(new MouseButtonEvent(0, true, 102, 51));
        input.OnMouseButton(new MouseButtonEvent(0, false, 102, 51));
        input.Poll(new Microsoft.Xna.Framework.Rectangle(0, 0, 640, 360), 1280, 720);

        // The scale is 1280/640 = 2 and the game's y axis points up, so window (100, 50) becomes
        // (200, 720 - 100 = 620) and (102, 51) becomes (204, 618). Each tick delivers one event at
        // its own position; the fifth has none left, so it shows "-".
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            EngineLoop.Tick();
            string edge = Input.GetMouseButtonDown(0) ? "down" : Input.GetMouseButtonUp(0) ? "up" : "-";
            seen.Add($"{edge} {Input.mousePosition.X},{Input.mousePosition.Y}");
        }
        // After the events the pointer is where the poll saw it (the origin, headless).
        Assert.Equal(new[] { "down 200,620", "up 200,620", "down 204,618", "up 204,618", "- 0,720" }, seen);
    }

    [Fact]
    public void WhileTheBotPlaysThePrimaryButtonsEventsAreLeftToIt()
    {
        EngineContext.Reset();
        var input = new InputForwarder();
        Input.SetPointer(new System.Numerics.Vector2(500, 300)); // where the bot aims
        input.OnMouseButton(new MouseButtonEvent(0, true, 10, 10));
        input.OnMouseButton(new MouseButtonEvent(1, true, 10, 10));
        // With pointerToGame false, button 0 is held back and the bot's aim is not overwritten,
        // while button 1 still reaches the game.
        input.Poll(new Microsoft.Xna.Framework.Rectangle(0, 0, 1280, 720), 1280, 720, pointerToGame: false);
        EngineLoop.Tick();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.Equal(new System.Numerics.Vector3(500, 300, 0), Input.mousePosition);
    }

    [Fact]
    public void APressOfThePlayersIsLetGoWhenThePointerPassesToTheBot()
    {
        EngineContext.Reset();
        var input = new InputForwarder();
        var bounds = new Microsoft.Xna.Framework.Rectangle(0, 0, 1280, 720);
        // This poll records that the player has the pointer, so the later one with false is a
        // handover.
        input.Poll(bounds, 1280, 720, pointerToGame: true);
        Input.SetButton(0, true); // the player's button, down as the bot takes over
        EngineLoop.Tick();
        Assert.True(Input.GetMouseButton(0));

        // The handover releases the held button. Otherwise the player's press would stay down for
        // the bot.
        input.Poll(bounds, 1280, 720, pointerToGame: false);
        EngineLoop.Tick();
        Assert.False(Input.GetMouseButton(0));

        // The pointer already belonged to the bot at the previous poll, so this is no handover and
        // nothing is released.
        Input.SetButton(0, true); // the bot's own press is left alone
        input.Poll(bounds, 1280, 720, pointerToGame: false);
        EngineLoop.Tick();
        Assert.True(Input.GetMouseButton(0));
    }

    /// <summary>
    /// Backspace is passed on as a character and carriage return becomes a newline. Escape and tab
    /// add nothing to the text.
    /// </summary>
    [Theory]
    [InlineData('a', "a")]
    [InlineData('无', "无")]
    [InlineData('\b', "\b")]
    [InlineData('\r', "\n")]
    [InlineData('\u001b', "")]
    [InlineData('\t', "")]
    public void TypedCharactersForInputFields(char typed, string expected)
    {
        EngineContext.Reset();
        InputForwarder.OnTextInput(typed);
        EngineLoop.Tick();
        Assert.Equal(expected, Input.inputString);
    }

    /// <summary>Poll without a window: the mouse reads as released at the origin.</summary>
    private static void PollHeadless(InputForwarder input) => input.Poll(new Microsoft.Xna.Framework.Rectangle(0, 0, 1280, 720), 1280, 720);

    // While the bot plays, a click of the player's on an interface button (the pause button at
    // the top right, window pixels 1180..1260 × 20..100) works it; a press dragged off it does not.
    [Fact]
    public void WhileTheBotPlaysThePlayersClickOnAButtonWorksIt()
    {
        EngineContext.Reset();
        Beadline.Engine.Services.Screen.width = 1280;
        Beadline.Engine.Services.Screen.height = 720;
        var canvas = GameObject.CreateUI("Hud");
        canvas.AddComponent<Beadline.Engine.UI.Canvas>();
        var rt = (RectTransform)GameObject.CreateUI("BtnPause", canvas.transform).transform;
        rt.sizeDelta = new System.Numerics.Vector2(120, 120);
        // One reference unit is 1280/1920 = 2/3 of a pixel here, so the centre lies 560 right of
        // and 280 above the middle, at window pixel (1200, 80), and the button is 80 pixels wide.
        rt.anchoredPosition = new System.Numerics.Vector2(840, 420); // 1920×1080 reference units from the centre
        rt.gameObject.AddComponent<Beadline.Engine.UI.Image>();
        var button = rt.gameObject.AddComponent<Beadline.Engine.UI.Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var input = new InputForwarder();
        var bounds = new Microsoft.Xna.Framework.Rectangle(0, 0, 1280, 720);

        // Press and release differ by a few pixels but are on the same button, which makes a
        // click. The listener has run by the time Poll returns, with no tick needed.
        input.OnMouseButton(new MouseButtonEvent(0, true, 1200, 60));
        input.OnMouseButton(new MouseButtonEvent(0, false, 1205, 62));
        input.Poll(bounds, 1280, 720, pointerToGame: false);
        Assert.Equal(1, clicks);

        // The release at (600, 400) is far off the button, so the count stays at 1.
        input.OnMouseButton(new MouseButtonEvent(0, true, 1200, 60));
        input.OnMouseButton(new MouseButtonEvent(0, false, 600, 400));
        input.Poll(bounds, 1280, 720, pointerToGame: false);
        Assert.Equal(1, clicks);
        Assert.False(Input.GetMouseButton(0)); // the game saw none of it
    }
}
