using System.Globalization;

namespace Beadline.Desktop.Diagnostics;

/// <summary>
/// Follows scene switches frame by frame: a switch runs from the first frame that builds a scene
/// or shows the loading screen to the first frame that does neither, and ends with one log line
/// naming its longest frame and what that frame was doing.
/// </summary>
public sealed class SwitchWatch
{
    private bool inSwitch;
    private int frames;
    private double totalMs, longestMs, longestUpdateMs, longestDrawMs;
    private string longestPhase = string.Empty;

    /// <summary>
    /// Notes one frame; <paramref name="switching"/> says whether it built a scene or showed the
    /// loading screen. Returns the switch's line on the frame that ends it, else null.
    /// </summary>
    public string? Frame(bool switching, string phase, string scene, double updateMs, double drawMs)
    {
        if (!inSwitch && !switching) return null;
        if (!inSwitch)
        {
            inSwitch = true;
            frames = 0;
            totalMs = longestMs = 0;
            longestPhase = string.Empty;
        }
        frames++;
        double ms = updateMs + drawMs;
        totalMs += ms;
        if (ms > longestMs)
        {
            longestMs = ms;
            longestUpdateMs = updateMs;
            longestDrawMs = drawMs;
            longestPhase = phase;
        }
        if (switching) return null;
        inSwitch = false;
        return string.Format(CultureInfo.InvariantCulture,
            "Switch to {0}: {1} frames in {2:F0} ms, longest frame {3:F1} ms (update {4:F1} + draw {5:F1}) in {6}",
            scene, frames, totalMs, longestMs, longestUpdateMs, longestDrawMs, longestPhase);
    }
}
