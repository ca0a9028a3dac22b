using System.Diagnostics;
using System.Numerics;
using Beadline.Paths;

namespace Beadline.Sim;

/// <summary>
/// Samples a long path (an inward spiral of three turns, about 100 units, so about 100 000 path
/// points) through the level pipeline: after one warm-up run, the median of five timed runs.
/// </summary>
public static class PathSamplingBench
{
    private const int TimedRuns = 5;

    public static BenchResult Run()
    {
        List<Vector3> controlPoints = LongPath();
        MathTool.SampleLevelPath(controlPoints);
        var times = new double[TimedRuns];
        for (int i = 0; i < TimedRuns; i++)
        {
            long start = Stopwatch.GetTimestamp();
            MathTool.SampleLevelPath(controlPoints);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return new BenchResult(times[TimedRuns / 2]);
    }

    /// <summary>41 control points on a spiral whose radius shrinks from 8 to 2.6 over three turns.</summary>
    public static List<Vector3> LongPath()
    {
        var points = new List<Vector3>(41);
        for (int i = 0; i <= 40; i++)
        {
            float u = i / 40f;
            float radius = 8f - 5.4f * u;
            float angle = -u * 3f * 2f * MathF.PI;
            points.Add(new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f));
        }
        return points;
    }
}
