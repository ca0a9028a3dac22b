namespace Beadline.Desktop;

/// <summary>
/// The window's starting client size for a screen. Without --size it is the default 1280×720
/// when that fits the screen with room for the window's frame and the desktop's panels, else the
/// largest 16:9 size that does (an 800×600 screen gets 720×405). An explicit size wins, but never
/// beyond the screen: a side that is larger is cut to the screen's, with a notice for the log.
/// A screen of unknown size (0) changes nothing.
/// </summary>
public static class WindowSizeChoice
{
    /// <summary>Share of the screen's width and height a default window may take.</summary>
    public const float FitShare = 0.9f;

    public static (int Width, int Height, string? Notice) Choose(LaunchOptions options, int screenWidth, int screenHeight)
    {
        int w = options.Width, h = options.Height;
        if (screenWidth <= 0 || screenHeight <= 0) return (w, h, null);
        if (options.SizeGiven)
        {
            if (w <= screenWidth && h <= screenHeight) return (w, h, null);
            int cw = Math.Min(w, screenWidth), ch = Math.Min(h, screenHeight);
            return (cw, ch, $"Window size {w}x{h} is larger than the screen ({screenWidth}x{screenHeight}): using {cw}x{ch}");
        }
        int roomW = (int)(screenWidth * FitShare), roomH = (int)(screenHeight * FitShare);
        if (w <= roomW && h <= roomH) return (w, h, null);
        // The largest size of the default's shape that fits the room, at least the smallest window.
        float scale = Math.Min(roomW / (float)w, roomH / (float)h);
        int fw = Math.Max(CommandLine.MinWidth, (int)(w * scale));
        int fh = Math.Max(CommandLine.MinHeight, (int)(h * scale));
        return (fw, fh, $"Window size {fw}x{fh} to fit the screen ({screenWidth}x{screenHeight})");
    }
}
