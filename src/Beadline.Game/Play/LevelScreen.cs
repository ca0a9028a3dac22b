using Beadline.Core;

namespace Beadline.Play;

/// <summary>
/// The screen around a level run, reached through interfaces so that play never depends on the
/// user interface built above it. The panel manager and the HUD put themselves here while they
/// are the scene's own and take themselves out with them; with neither, play runs headless.
/// </summary>
public static class LevelScreen
{
    /// <summary>The scene's panel manager, or null while there is none.</summary>
    public static IPanelHost? panels;

    /// <summary>The scene's HUD, or null while there is none.</summary>
    public static IPlayControls? controls;

    static LevelScreen() => GameContext.Track(static () =>
    {
        panels = null;
        controls = null;
    });

    /// <summary>At least one panel is open in the current scene.</summary>
    public static bool IsPanelShown => panels?.IsPanelShown ?? false;
}
