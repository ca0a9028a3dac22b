using System.Diagnostics;
using System.Globalization;

namespace Beadline.Desktop.Diagnostics;

/// <summary>
/// Wall time of a scene's build from the start of the frame of its first step to the end of the
/// drawn frame of its last: for the level behind the loading screen, the time from the doors
/// closing (its first step runs in the next frame) to the level being ready.
/// </summary>
public sealed class BuildWatch
{
    private long started;
    private int steps;
    private bool done;
    private string scene = string.Empty;

    /// <summary>Notes a build step run by the update begun at <paramref name="updateStarted"/>.</summary>
    public void Step(string sceneAndStep, bool stillBuilding, long updateStarted)
    {
        if (steps == 0)
        {
            started = updateStarted;
            int colon = sceneAndStep.IndexOf(':', StringComparison.Ordinal);
            scene = colon < 0 ? sceneAndStep : sceneAndStep[..colon];
        }
        steps++;
        done = !stillBuilding;
    }

    /// <summary>After a frame is drawn: the build's line when its last step ran in it, else null.</summary>
    public string? FrameDrawn(string levelScene)
    {
        if (!done) return null;
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        int count = steps;
        steps = 0;
        done = false;
        var c = CultureInfo.InvariantCulture;
        return scene == levelScene
            ? string.Format(c, "Level entry: ready {0:F0} ms after the doors closed ({1} build steps)", ms, count)
            : string.Format(c, "Scene built: {0} in {1:F0} ms ({2} build steps)", scene, ms, count);
    }
}
