using System.Diagnostics;
using System.Globalization;

namespace Beadline.Desktop.Diagnostics;

/// <summary>
/// Where the time goes from launch to the start screen's first frame: each <see cref="Mark"/>
/// ends a named phase begun by the one before (the first phase, "runtime", runs from the
/// process's start to the first mark). <see cref="Summary"/> is the log line naming every phase
/// with its milliseconds and their sum.
/// </summary>
public sealed class StartupPhases
{
    private readonly List<(string Name, double Ms)> phases = new();
    private long last;

    /// <summary>Begins timing at the process's start: the time before <paramref name="firstPhase"/>'s end is the runtime's own start.</summary>
    public StartupPhases(string firstPhase)
    {
        last = Stopwatch.GetTimestamp();
        double sinceLaunch = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        phases.Add((firstPhase, Math.Max(0, sinceLaunch)));
    }

    /// <summary>Whether <see cref="Summary"/> has been asked for: later marks are ignored.</summary>
    public bool Done { get; private set; }

    /// <summary>Ends the phase called <paramref name="name"/> now; marks of the same name in a row (the updates the loop runs before its first draw) make one phase.</summary>
    public void Mark(string name)
    {
        if (Done) return;
        long now = Stopwatch.GetTimestamp();
        double ms = (now - last) * 1000.0 / Stopwatch.Frequency;
        last = now;
        if (phases.Count > 0 && phases[^1].Name == name) phases[^1] = (name, phases[^1].Ms + ms);
        else phases.Add((name, ms));
    }

    /// <summary>"Start-up: runtime 120 ms, host 15 ms, …; 480 ms to the first frame (note)", after which marks are ignored.</summary>
    public string Summary(string? note = null)
    {
        Done = true;
        var c = CultureInfo.InvariantCulture;
        string list = string.Join(", ", phases.Select(p => string.Format(c, "{0} {1:0} ms", p.Name, p.Ms)));
        return string.Format(c, "Start-up: {0}; {1:0} ms to the first frame{2}", list, phases.Sum(p => p.Ms), note is null ? "" : " (" + note + ")");
    }
}
