using System.Diagnostics;
using System.Globalization;

namespace Beadline.Desktop.Diagnostics;

/// <summary>
/// Wall time spent updating and drawing each frame, summed up in one log line when the game
/// ends: whether the machine kept the 60 Hz frame budget, and where the time went.
/// </summary>
public sealed class FrameStats
{
    /// <summary>One frame's budget at 60 Hz, in milliseconds.</summary>
    public const double BudgetMs = 1000.0 / 60.0;

    private long updateTicks, drawTicks, maxUpdateTicks, maxDrawTicks, pendingUpdateTicks;
    private int updates, draws, overBudget;
    private long started;

    /// <summary>The first frames over budget (frame number, scene and phase, update and draw milliseconds), to tell a slow start from hitches in play.</summary>
    private readonly List<(int Frame, string Phase, double UpdateMs, double DrawMs)> slowFrames = new();

    public const int SlowFramesListed = 8;

    /// <summary>Frames over budget per scene and phase: how many and the longest, in order of first appearance.</summary>
    private readonly List<(string Phase, int Count, double UpdateMs, double DrawMs)> overByPhase = new();

    public int Frames => draws;

    public void BeginUpdate() => started = Stopwatch.GetTimestamp();

    public void EndUpdate()
    {
        long t = Stopwatch.GetTimestamp() - started;
        updateTicks += t;
        pendingUpdateTicks += t;
        maxUpdateTicks = Math.Max(maxUpdateTicks, t);
        updates++;
        LastUpdateMs = Ms(t);
    }

    /// <summary>How long the last update took, in milliseconds of wall time.</summary>
    public double LastUpdateMs { get; private set; }

    public void BeginDraw() => started = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame's draw; <paramref name="phase"/> names the scene and what it was doing.</summary>
    public void EndDraw(string phase)
    {
        long t = Stopwatch.GetTimestamp() - started;
        drawTicks += t;
        maxDrawTicks = Math.Max(maxDrawTicks, t);
        draws++;
        // A frame over budget: its updates since the last draw plus the draw itself.
        double frameMs = Ms(pendingUpdateTicks + t);
        LastUpdateAndDrawMs = (Ms(pendingUpdateTicks), Ms(t));
        if (frameMs > BudgetMs)
        {
            overBudget++;
            if (slowFrames.Count < SlowFramesListed) slowFrames.Add((draws, phase, Ms(pendingUpdateTicks), Ms(t)));
            NoteOver(phase, Ms(pendingUpdateTicks), Ms(t));
        }
        pendingUpdateTicks = 0;
    }

    private void NoteOver(string phase, double updateMs, double drawMs)
    {
        for (int i = 0; i < overByPhase.Count; i++)
        {
            var (p, count, u, d) = overByPhase[i];
            if (p != phase) continue;
            overByPhase[i] = updateMs + drawMs > u + d ? (p, count + 1, updateMs, drawMs) : (p, count + 1, u, d);
            return;
        }
        overByPhase.Add((phase, 1, updateMs, drawMs));
    }

    /// <summary>The last frame's updates and its draw, in milliseconds of wall time.</summary>
    public (double UpdateMs, double DrawMs) LastUpdateAndDrawMs { get; private set; }

    /// <summary>The summary line, or null before the first drawn frame.</summary>
    public string? Summary()
    {
        if (draws == 0 || updates == 0) return null;
        var c = CultureInfo.InvariantCulture;
        string slow = slowFrames.Count == 0 ? string.Empty
            : " (" + string.Join(", ", slowFrames.Select(f => string.Format(c, "frame {0} in {1}: update {2:F1} + draw {3:F1} ms", f.Frame, f.Phase, f.UpdateMs, f.DrawMs))) + (overBudget > slowFrames.Count ? ", …)" : ")");
        string byPhase = overByPhase.Count == 0 ? string.Empty
            : "; over budget by phase: " + string.Join(", ", overByPhase.Select(p => string.Format(c, "{0} {1} (longest: update {2:F1} + draw {3:F1} ms)", p.Phase, p.Count, p.UpdateMs, p.DrawMs)));
        return string.Format(c,
            "Frames: {0} drawn; update {1:F2} ms on average (slowest {2:F2}), draw {3:F2} ms (slowest {4:F2}); {5} frames over the {6:F1} ms budget{7}{8}",
            draws, Ms(updateTicks) / updates, Ms(maxUpdateTicks), Ms(drawTicks) / draws, Ms(maxDrawTicks), overBudget, BudgetMs, slow, byPhase);
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
