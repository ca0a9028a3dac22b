using System.Numerics;

namespace Beadline.Engine.Services;

/// <summary>
/// Pointer and keyboard state as of the start of the frame. The host (window, simulator script or
/// test) sets the raw state between frames; the frame loop takes a snapshot and derives the
/// pressed-this-frame and released-this-frame edges. Pointer positions are screen pixels with the
/// origin at the bottom left.
/// </summary>
public static class Input
{
    private const int Buttons = 3;
    private static readonly bool[] rawButtons = new bool[Buttons];
    private static readonly bool[] held = new bool[Buttons];
    private static readonly bool[] down = new bool[Buttons];
    private static readonly bool[] up = new bool[Buttons];
    private static readonly bool[] pendingPress = new bool[Buttons];
    private static readonly bool[] pendingRelease = new bool[Buttons];
    private static readonly HashSet<KeyCode> rawKeys = new();
    private static readonly HashSet<KeyCode> heldKeys = new();
    private static readonly HashSet<KeyCode> downKeys = new();
    private static readonly HashSet<KeyCode> upKeys = new();
    private static readonly HashSet<KeyCode> pendingKeyPresses = new();
    private static Vector2 rawPointer;
    private static float rawScroll;
    private static string rawText = string.Empty;

    public static Vector3 mousePosition { get; private set; }

    public static float mouseScrollDelta { get; private set; }

    /// <summary>Characters typed during the last frame (for input fields).</summary>
    public static string inputString { get; private set; } = string.Empty;

    /// <summary>1 while the primary button is held (touch emulation), else 0.</summary>
    public static int touchCount => held[0] ? 1 : 0;

    public static bool GetMouseButton(int button) => button is >= 0 and < Buttons && held[button];

    public static bool GetMouseButtonDown(int button) => button is >= 0 and < Buttons && down[button];

    public static bool GetMouseButtonUp(int button) => button is >= 0 and < Buttons && up[button];

    public static bool GetKey(KeyCode key) => heldKeys.Contains(key);

    public static bool GetKeyDown(KeyCode key) => downKeys.Contains(key);

    public static bool GetKeyUp(KeyCode key) => upKeys.Contains(key);

    public static bool anyKeyDown => downKeys.Count > 0 || down[0] || down[1] || down[2];

    // ---- raw state, set by the host between frames ----

    public static void SetPointer(Vector2 screenPixels) => rawPointer = screenPixels;

    public static void SetButton(int button, bool pressed)
    {
        if (button is < 0 or >= Buttons) return;
        if (pressed && !rawButtons[button]) pendingPress[button] = true;
        if (!pressed && rawButtons[button]) pendingRelease[button] = true;
        rawButtons[button] = pressed;
    }

    public static void SetKey(KeyCode key, bool pressed)
    {
        if (pressed)
        {
            if (rawKeys.Add(key)) pendingKeyPresses.Add(key);
        }
        else
        {
            rawKeys.Remove(key);
        }
    }

    public static void AddScroll(float delta) => rawScroll += delta;

    public static void AddText(string text) => rawText += text;

    internal static void BeginFrame()
    {
        mousePosition = new Vector3(rawPointer, 0f);
        for (int i = 0; i < Buttons; i++)
        {
            bool was = held[i];
            // A press and release between two frames still counts as a press this frame and a release the next.
            bool pressedNow = rawButtons[i] || pendingPress[i];
            down[i] = pressedNow && !was;
            up[i] = !pressedNow && was;
            held[i] = pressedNow;
            pendingPress[i] = false;
            pendingRelease[i] = false;
        }
        downKeys.Clear();
        upKeys.Clear();
        foreach (var k in heldKeys)
            if (!rawKeys.Contains(k) && !pendingKeyPresses.Contains(k)) upKeys.Add(k);
        foreach (var k in pendingKeyPresses)
            if (!heldKeys.Contains(k)) downKeys.Add(k);
        heldKeys.Clear();
        foreach (var k in rawKeys) heldKeys.Add(k);
        foreach (var k in pendingKeyPresses) heldKeys.Add(k);
        pendingKeyPresses.Clear();
        mouseScrollDelta = rawScroll;
        rawScroll = 0f;
        inputString = rawText;
        rawText = string.Empty;
    }

    internal static void EndFrame()
    {
    }

    internal static void Reset()
    {
        Array.Clear(rawButtons);
        Array.Clear(held);
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(pendingPress);
        Array.Clear(pendingRelease);
        rawKeys.Clear();
        heldKeys.Clear();
        downKeys.Clear();
        upKeys.Clear();
        pendingKeyPresses.Clear();
        rawPointer = Vector2.Zero;
        mousePosition = Vector3.Zero;
        rawScroll = 0f;
        mouseScrollDelta = 0f;
        rawText = string.Empty;
        inputString = string.Empty;
    }
}
