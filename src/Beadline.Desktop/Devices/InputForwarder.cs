using Beadline.Engine.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Beadline.Desktop.Devices;

/// <summary>
/// Hands the window's mouse, keyboard and typed text to the engine's input between frames.
/// Keys arrive as the window's key events rather than by polling, so a tap shorter than a frame
/// still reaches the game as a press (the engine keeps a press and release between two frames as
/// a press this frame and a release the next). Mouse buttons arrive the same way where the
/// window system's button events can be watched (<see cref="SdlMouseWatch"/>): each press and
/// release is handed over in order with the pointer where it happened, so a tap shorter than a
/// frame is a click. The once-a-frame poll of the mouse then moves the pointer and catches any
/// button change no event reported (without the watch it is the only source, and a press seen in
/// one poll and a release in the next are still a press and a release). Window coordinates
/// (top left, y down) become back-buffer pixels from the bottom left.
/// Buttons: 0 left, 1 right (swaps balls, like Space), 2 middle.
/// </summary>
internal sealed class InputForwarder
{
    private readonly HashSet<Keys> down = new();
    private readonly HashSet<Keys> pressedSincePoll = new();
    private readonly HashSet<Keys> pressedLastPoll = new();
    private readonly Queue<MouseButtonEvent> buttonEvents = new();
    private int lastWheel;
    private bool wheelKnown;
    private bool pointerWasToGame = true;
    private readonly AutoplayInterfaceClicks autoplayClicks = new();

    /// <summary>The window system's button events, when they can be watched.</summary>
    public SdlMouseWatch? Watch { get; set; }

    /// <summary>True when the key went down before the last poll (the host's own shortcuts), once per press.</summary>
    public bool Pressed(Keys key) => pressedLastPoll.Contains(key);

    public void OnKeyDown(Keys key)
    {
        if (!down.Add(key)) return; // key repeat
        pressedSincePoll.Add(key);
        if (KeyMap.TryMap(key, out var code, out _)) Input.SetKey(code, true);
    }

    public void OnKeyUp(Keys key)
    {
        down.Remove(key);
        if (!KeyMap.TryMap(key, out var code, out var alternatives)) return;
        foreach (var other in alternatives)
            if (down.Contains(other)) return; // the other shift (or control) key still holds it
        Input.SetKey(code, false);
    }

    /// <summary>A button event from the window system; it reaches the game at the next poll.</summary>
    public void OnMouseButton(MouseButtonEvent e) => buttonEvents.Enqueue(e);

    /// <summary>Releases every key (the window lost focus and will not see their key-up events).</summary>
    public void ReleaseAllKeys()
    {
        foreach (var key in down)
            if (KeyMap.TryMap(key, out var code, out _)) Input.SetKey(code, false);
        down.Clear();
    }

    /// <summary>
    /// Hands the mouse to the engine; with <paramref name="pointerToGame"/> false (the bot is
    /// playing) the pointer and the left button are left to the bot, the player's left button
    /// is let go when it passes to the bot, so a press of the player's is never left held for it,
    /// and the player's clicks on interface buttons still work them (<see cref="AutoplayInterfaceClicks"/>).
    /// </summary>
    public void Poll(Rectangle clientBounds, int backBufferWidth, int backBufferHeight, bool pointerToGame = true)
    {
        pressedLastPoll.Clear();
        pressedLastPoll.UnionWith(pressedSincePoll);
        pressedSincePoll.Clear();

        var mouse = Mouse.GetState();
        float sx = clientBounds.Width > 0 ? backBufferWidth / (float)clientBounds.Width : 1f;
        float sy = clientBounds.Height > 0 ? backBufferHeight / (float)clientBounds.Height : 1f;
        if (Watch is { } watch)
            while (watch.TryTake(out var e)) buttonEvents.Enqueue(e);
        while (buttonEvents.TryDequeue(out var e))
        {
            if (!pointerToGame)
            {
                // The bot's pointer stays where it put it; the other buttons still swap, and the
                // player's clicks on the interface still work its buttons.
                if (e.Button != 0) Input.SetButton(e.Button, e.Pressed);
                else autoplayClicks.OnPlayerButton(e.Pressed, ToEngine(e.X, e.Y, sx, sy, backBufferHeight));
                continue;
            }
            Input.SetPointer(ToEngine(e.X, e.Y, sx, sy, backBufferHeight));
            Input.SetButton(e.Button, e.Pressed);
        }
        // The player's mouse hovers; the bot's pointer only presses.
        Input.SetPointerPresent(pointerToGame);
        if (pointerToGame)
        {
            Input.SetPointer(ToEngine(mouse.X, mouse.Y, sx, sy, backBufferHeight));
            Input.SetButton(0, mouse.LeftButton == ButtonState.Pressed);
        }
        else
        {
            if (pointerWasToGame) Input.SetButton(0, false);
            autoplayClicks.OnPlayerButton(mouse.LeftButton == ButtonState.Pressed, ToEngine(mouse.X, mouse.Y, sx, sy, backBufferHeight));
        }
        if (pointerToGame && !pointerWasToGame) autoplayClicks.Reset();
        pointerWasToGame = pointerToGame;
        Input.SetButton(1, mouse.RightButton == ButtonState.Pressed);
        Input.SetButton(2, mouse.MiddleButton == ButtonState.Pressed);
        if (wheelKnown && mouse.ScrollWheelValue != lastWheel) Input.AddScroll((mouse.ScrollWheelValue - lastWheel) / 120f);
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;
    }

    /// <summary>Window position (top left, y down) → engine pixels (bottom left, y up).</summary>
    public static Vector2 ToEngine(int x, int y, float scaleX, float scaleY, int backBufferHeight) =>
        new(x * scaleX, backBufferHeight - y * scaleY);

    /// <summary>Typed characters for input fields: printable text, backspace and return.</summary>
    public static void OnTextInput(char c)
    {
        if (c == '\b' || c == '\n') Input.AddText(c.ToString());
        else if (c == '\r') Input.AddText("\n");
        else if (!char.IsControl(c)) Input.AddText(c.ToString());
    }
}
