/*
 * Sets up a clean engine for a UI test, builds elements on a canvas and plays pointer input into
 * it. A test calls Fresh first, then creates a canvas and hangs rects, images or buttons under it.
 * The pointer helpers write to the static Input and then run one EngineLoop tick, so the engine
 * has reacted by the time they return. CollectUI returns what would be drawn at that moment and
 * does not tick.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

/// <summary>Builds small canvases and drives the pointer frame by frame.</summary>
internal static class UIFixture
{
    public static LogCapture Fresh(int width = 1920, int height = 1080)
    {
        var log = EngineContext.Reset();
        Screen.width = width;
        Screen.height = height;
        Input.SetPointerPresent(true); // a mouse, as on the desktop
        return log;
    }

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = mode;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A fixed-size element anchored at the parent's centre (or the given anchor).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = (RectTransform)go.transform;
        // Both anchors go to the same point, so sizeDelta is the element's real size and does not
        // stretch with the parent. Without an anchor, the values from CreateUI stay.
        if (anchor is { } a)
        {
            rt.anchorMin = a;
            rt.anchorMax = a;
        }
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        Rect(name, parent, position, size, anchor).gameObject.AddComponent<Image>();

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        Image(name, parent, position, size, anchor).gameObject.AddComponent<Button>();

    /// <summary>Screen pixels of an element's pivot.</summary>
    public static Vector2 ScreenOf(Component c) => RectTransformUtility.WorldToScreenPoint(c.transform);

    public static void PointerAt(Vector2 screen)
    {
        Input.SetPointer(screen);
        EngineLoop.Tick();
    }

    public static void Down(Vector2 screen)
    {
        Input.SetPointer(screen);
        Input.SetButton(0, true);
        EngineLoop.Tick();
    }

    public static void Up(Vector2 screen)
    {
        Input.SetPointer(screen);
        Input.SetButton(0, false);
        EngineLoop.Tick();
    }

    /// <summary>
    /// Press and release take a tick each, so the engine sees the button held for one frame before
    /// it goes up.
    /// </summary>
    public static void Click(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, releases there.</summary>
    public static void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Down(from);
        // The steps start at 1 because Down already spent a frame at the start. With 5 steps the
        // pointer stops at 0.2, 0.4, 0.6, 0.8 and 1.0 of the way, so Up releases without a further
        // jump. With release false the button stays down for the caller to let go.
        for (int i = 1; i <= steps; i++) PointerAt(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Up(to);
    }

    public static Texture Texture(int width = 8, int height = 8) => new("t", width, height, new byte[width * height * 4]);

    public static DrawList CollectUI()
    {
        var list = new DrawList();
        UIRenderer.Collect(list);
        return list;
    }
}
