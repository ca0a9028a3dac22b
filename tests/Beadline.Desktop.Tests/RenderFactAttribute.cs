namespace Beadline.Desktop.Tests;

/// <summary>A test that needs a display: skipped, saying why, when there is neither a display nor xvfb-run.</summary>
public sealed class RenderFactAttribute : FactAttribute
{
    public RenderFactAttribute()
    {
        if (!GameProcess.CanShowWindow)
            Skip = "No display: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)";
    }
}
