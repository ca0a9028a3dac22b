using Beadline.Engine.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Beadline.Desktop;

/// <summary>
/// Keeps the window, its back buffer and the engine's screen the same size. Full screen is a
/// borderless window covering the display: it takes effect with or without a window manager
/// (an exclusive or manager-driven full screen can leave the window at its old size while the
/// back buffer is told the display's, so the layout would run off the window). Whatever moves
/// the window's client area — the player dragging its edge, a window manager fitting it to its
/// work area, a full-screen switch — the back buffer follows the real client size, checked on
/// every frame, and <see cref="Screen"/> follows the back buffer, so the canvas, the camera and
/// the pointer's mapping always match what is on screen.
/// </summary>
internal sealed class WindowSizing
{
    private readonly GraphicsDeviceManager graphics;
    private readonly GameWindow window;
    private int windowedWidth;
    private int windowedHeight;
    private Point windowedPosition;
    private bool applying;

    public WindowSizing(GraphicsDeviceManager graphics, GameWindow window, int width, int height)
    {
        this.graphics = graphics;
        this.window = window;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.HardwareModeSwitch = false;
        window.ClientSizeChanged += (_, _) => FollowWindow();
    }

    public bool FullScreen { get; private set; }

    /// <summary>The size of the display the window opens on (0×0 when it cannot be read).</summary>
    public static (int Width, int Height) DisplaySize()
    {
        var mode = GraphicsAdapter.DefaultAdapter?.CurrentDisplayMode;
        return mode is null ? (0, 0) : (mode.Width, mode.Height);
    }

    /// <summary>Borderless over the whole display, or back to the last window size and place.</summary>
    public void SetFullScreen(bool full)
    {
        if (full == FullScreen) return;
        if (full)
        {
            // The window's own size: the player may have dragged its edge since it opened.
            var bounds = window.ClientBounds;
            windowedWidth = bounds.Width > 0 ? bounds.Width : graphics.PreferredBackBufferWidth;
            windowedHeight = bounds.Height > 0 ? bounds.Height : graphics.PreferredBackBufferHeight;
            windowedPosition = window.Position;
            var (w, h) = DisplaySize();
            if (w <= 0 || h <= 0) return;
            window.IsBorderless = true;
            Apply(w, h);
            window.Position = Point.Zero;
        }
        else
        {
            window.IsBorderless = false;
            Apply(windowedWidth, windowedHeight);
            window.Position = windowedPosition;
        }
        FullScreen = full;
        FollowWindow();
        Log.Info($"{(full ? "Full screen" : "Windowed")}: {graphics.PreferredBackBufferWidth}x{graphics.PreferredBackBufferHeight}");
    }

    /// <summary>Makes the back buffer the window's real client size if it is not, then updates <see cref="Screen"/>.</summary>
    public void FollowWindow()
    {
        if (applying) return;
        var bounds = window.ClientBounds;
        var pp = graphics.GraphicsDevice?.PresentationParameters;
        if (pp is null) return;
        if (bounds.Width > 0 && bounds.Height > 0 && (bounds.Width != pp.BackBufferWidth || bounds.Height != pp.BackBufferHeight))
            Apply(bounds.Width, bounds.Height);
        Screen.width = pp.BackBufferWidth;
        Screen.height = pp.BackBufferHeight;
        Screen.fullScreen = FullScreen;
    }

    private void Apply(int width, int height)
    {
        applying = true;
        try
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = width;
            graphics.PreferredBackBufferHeight = height;
            graphics.ApplyChanges();
        }
        finally
        {
            applying = false;
        }
    }
}
