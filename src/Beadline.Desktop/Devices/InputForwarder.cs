using Vector2 = System.Numerics.Vector2;
using Beadline.Engine.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Beadline.Desktop.Devices;

/// <summary>
/// Hands the window's mouse, keyboard and typed text to the engine's input between frames. The
/// pointer is converted from window coordinates (top left, y down) to back-buffer pixels from the
/// bottom left. Buttons: 0 left, 1 right (swaps balls, like Space), 2 middle.
/// </summary>
internal sealed class InputForwarder
{
    private KeyboardState lastKeys;
    private KeyboardState current;
    private int lastWheel;
    private bool wheelKnown;

    /// <summary>True when the key went down between the last two polls (the host's own shortcuts).</summary>
    public bool Pressed(Keys key) => current.IsKeyDown(key) && !lastKeys.IsKeyDown(key);

    public void Poll(Rectangle clientBounds, int backBufferWidth, int backBufferHeight)
    {
        lastKeys = current;
        current = Keyboard.GetState();
        foreach (var (code, keys) in KeyMap.Entries) Input.SetKey(code, KeyMap.IsDown(current, keys));

        var mouse = Mouse.GetState();
        float sx = clientBounds.Width > 0 ? backBufferWidth / (float)clientBounds.Width : 1f;
        float sy = clientBounds.Height > 0 ? backBufferHeight / (float)clientBounds.Height : 1f;
        Input.SetPointer(ToEngine(mouse.X, mouse.Y, sx, sy, backBufferHeight));
        Input.SetButton(0, mouse.LeftButton == ButtonState.Pressed);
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
