namespace Beadline.Engine.Services;

/// <summary>
/// Facts about the running application and its folders, set by the host (desktop, simulator,
/// tests), plus the pause, focus and quit notifications the engine forwards to behaviours.
/// </summary>
public static class Application
{
    /// <summary>Folder of the shipped data (the packs in Data/, fonts in assets/).</summary>
    public static string dataPath { get; set; } = AppContext.BaseDirectory;

    /// <summary>Writable data folder (profile store, downloads, logs, screenshots).</summary>
    public static string persistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "beadline-test");

    /// <summary>The application version string, e.g. "1.0.3".</summary>
    public static string version { get; set; } = "1.0.3";

    /// <summary>English name of the system language ("English", "ChineseSimplified" …).</summary>
    public static string systemLanguage { get; set; } = "English";

    public static string deviceUniqueIdentifier { get; set; } = "test-device";

    public static string platform { get; set; } = "desktop";

    /// <summary>
    /// True when the host draws the frames (the window). Headless runs (the simulator, tests)
    /// leave it false, and work that only feeds the drawing, which no game rule reads (a trail's
    /// ribbon points), is skipped there.
    /// </summary>
    public static bool drawsFrames { get; set; }

    public static bool isQuitting { get; private set; }

    /// <summary>Raised when something asks the application to quit; the host closes the window.</summary>
    public static event Action? QuitRequested;

    public static void Quit()
    {
        isQuitting = true;
        QuitRequested?.Invoke();
    }

    internal static void ResetState()
    {
        isQuitting = false;
        QuitRequested = null;
        drawsFrames = false;
        dataPath = AppContext.BaseDirectory;
        version = "1.0.3";
        systemLanguage = "English";
        platform = "desktop";
        deviceUniqueIdentifier = "test-device";
    }
}
