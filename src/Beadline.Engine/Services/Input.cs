using System.Numerics;

namespace Beadline.Engine.Services;

/// <summary>
/// Pointer and keyboard state as of the start of the frame. The host (window, simulator script or
/// test) reports presses, releases and the pointer between frames; every press and release is
/// queued as an event, and each frame takes them in order, at most one change of each button or
/// key per frame (later changes of the same one wait for the next frame). So none is lost however many arrive between two frames: a press and release
/// between two frames are a press this frame and a release the next, a double click makes four
/// frames of edges, and a release and a new press while held are a release then a press.
/// During a frame that takes a button change the pointer stands where that change happened.
/// Pointer positions are screen pixels with the origin at the bottom left.
/// </summary>
public static class Input
{
    private const int Buttons = 3;
    private static readonly bool[] rawButtons = new bool[Buttons];
    private static readonly bool[] held = new bool[Buttons];
    private static readonly bool[] down = new bool[Buttons];
    private static readonly bool[] up = new bool[Buttons];
    private static readonly HashSet<KeyCode> rawKeys = new();
    private static readonly HashSet<KeyCode> heldKeys = new();
    private static readonly HashSet<KeyCode> downKeys = new();
    private static readonly HashSet<KeyCode> upKeys = new();
    private static readonly List<InputChange> pending = new(16);
    private static Vector2 rawPointer;
    private static float rawScroll;
    private static string rawText = string.Empty;

    public static Vector3 mousePosition { get; private set; }

    /// <summary>The pointer stands elsewhere than in the frame before.</summary>
    public static bool pointerMoved { get; private set; }

    /// <summary>
    /// Something happened to the pointer this frame: it moved, a button went down or up, or the
    /// wheel turned. A frame without it cannot change what the pointer is over or does.
    /// </summary>
    public static bool pointerChanged { get; private set; }

    /// <summary>
    /// A pointer hovers over the window between presses (the desktop's mouse), so the interface
    /// moving under it while it stands still changes what it is over. A pointer that only
    /// presses (the bot, scripts, a run without a window) is not present: between its presses
    /// nothing is under it that anyone reads.
    /// </summary>
    public static bool pointerPresent { get; private set; }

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

    // ---- reported by the host between frames ----

    public static void SetPointer(Vector2 screenPixels) => rawPointer = screenPixels;

    /// <summary>The host has a hovering pointer (see <see cref="pointerPresent"/>), or no longer has one.</summary>
    public static void SetPointerPresent(bool present) => pointerPresent = present;

    /// <summary>The button is now pressed or released; a report that changes nothing is ignored.</summary>
    public static void SetButton(int button, bool pressed)
    {
        if (button is < 0 or >= Buttons || rawButtons[button] == pressed) return;
        rawButtons[button] = pressed;
        pending.Add(new InputChange(button, KeyCode.None, pressed, rawPointer));
    }

    /// <summary>The key is now pressed or released; a report that changes nothing (key repeat) is ignored.</summary>
    public static void SetKey(KeyCode key, bool pressed)
    {
        bool changed = pressed ? rawKeys.Add(key) : rawKeys.Remove(key);
        if (changed) pending.Add(new InputChange(-1, key, pressed, rawPointer));
    }

    public static void AddScroll(float delta) => rawScroll += delta;

    public static void AddText(string text) => rawText += text;

    internal static void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        downKeys.Clear();
        upKeys.Clear();
        bool buttonChanged = false;
        var position = rawPointer;
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var change = pending[i];
            if (!Take(change))
            {
                pending[kept++] = change; // its button or key changed already: it waits a frame
                continue;
            }
            if (!change.IsButton) continue;
            buttonChanged = true;
            position = change.Position;
        }
        pending.RemoveRange(kept, pending.Count - kept);
        // A frame that takes a button change sees the pointer where it happened; later changes
        // of that button wait behind it, so the latest position comes once none is left.
        if (!buttonChanged) position = rawPointer;

        var previous = mousePosition;
        mousePosition = new Vector3(position, 0f);
        pointerMoved = mousePosition != previous;
        mouseScrollDelta = rawScroll;
        rawScroll = 0f;
        pointerChanged = pointerMoved || buttonChanged || mouseScrollDelta != 0f;
        inputString = rawText;
        rawText = string.Empty;
    }

    /// <summary>Applies one change to this frame's state; false when its button or key has changed this frame already.</summary>
    private static bool Take(InputChange change)
    {
        if (change.IsButton)
        {
            int b = change.Button;
            if (down[b] || up[b]) return false;
            held[b] = change.Pressed;
            if (change.Pressed) down[b] = true;
            else up[b] = true;
            return true;
        }
        var key = change.Key;
        if (downKeys.Contains(key) || upKeys.Contains(key)) return false;
        if (change.Pressed)
        {
            heldKeys.Add(key);
            downKeys.Add(key);
        }
        else
        {
            heldKeys.Remove(key);
            upKeys.Add(key);
        }
        return true;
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
        rawKeys.Clear();
        heldKeys.Clear();
        downKeys.Clear();
        upKeys.Clear();
        pending.Clear();
        rawPointer = Vector2.Zero;
        pointerPresent = false;
        mousePosition = Vector3.Zero;
        pointerMoved = false;
        pointerChanged = false;
        rawScroll = 0f;
        mouseScrollDelta = 0f;
        rawText = string.Empty;
        inputString = string.Empty;
    }
}
