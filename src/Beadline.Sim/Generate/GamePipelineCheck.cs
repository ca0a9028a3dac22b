using System.Numerics;
using Beadline.Paths;

namespace Beadline.Sim.Generate;

/// <summary>
/// Runs the game's own path sampling on the control points and compares it with the generator's
/// road: about 1000 path points per unit of length, the designed number of crossings, and every
/// path point inside the safe box.
/// </summary>
public static class GamePipelineCheck
{
    public static void Check(int index, IReadOnlyList<Pt> controlPoints, Road road, int designedCrossings, LayoutCheck check)
    {
        string tag = "path " + index + " (game sampling): ";
        var points = controlPoints.Select(p => new Vector3((float)p.X, (float)p.Y, 0f)).ToList();
        var sampled = MathTool.SampleLevelPath(points);
        int expected = (int)Math.Round(road.Length * 1000);
        int count = sampled.pointsOnPath.Count;
        if (Math.Abs(count - expected) > expected * 0.01) check.Fail(tag + $"{count} path points, the road's length gives {expected}");
        if (sampled.crossPoints.Count != designedCrossings) check.Fail(tag + $"{sampled.crossPoints.Count} crossing(s), designed {designedCrossings}");
        foreach (var p in sampled.pointsOnPath)
        {
            if (LayoutCheck.InsideBox(new Pt(p.X, p.Y)) < -0.01)
            {
                check.Fail(tag + $"path point ({p.X:0.###}, {p.Y:0.###}) leaves the safe box");
                break;
            }
        }
    }
}
