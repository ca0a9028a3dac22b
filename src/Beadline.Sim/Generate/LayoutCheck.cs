/*
 * Measures a finished layout against fixed limits and gathers the findings as text, so one run
 * reports many problems instead of stopping at the first. CheckPath handles one road: it finds the
 * crossings once, hands them to CheckCrossings and Clearance, then appends a report. CheckTwoPaths
 * and CheckPlaces need nothing from it and can run in any order. They write through Fail and Note
 * into lists that are never cleared, so an instance serves one layout. Road point indices are read
 * as arc length at 0.1 units per step, so point spacing must stay in step with the index
 * arithmetic here.
 */
using System.Globalization;

namespace Beadline.Sim.Generate;

/// <summary>
/// The validation checklist of a level's layout: every road against the safe box, its shape
/// and crossings, the two roads against each other, and the guns, boss stands and flowers
/// against the roads. Each failed check adds one line to <see cref="Problems"/>.
/// </summary>
public sealed class LayoutCheck
{
    public const double BoxMinX = -9.4, BoxMaxX = 9.4, BoxMinY = -4.9, BoxMaxY = 4.5;
    /// <summary>
    /// Slack on box, length and flower limits, so a value sitting on its limit is not failed by
    /// rounding.
    /// </summary>
    private const double Eps = 0.005;

    public List<string> Problems { get; } = new();

    /// <summary>Soft findings that do not stop a level from shipping.</summary>
    public List<string> Notes { get; } = new();

    /// <summary>
    /// One entry per CheckPath call, in call order, added even when the road failed.
    /// </summary>
    public List<PathReport> Reports { get; } = new();

    /// <summary>
    /// MaxTurn is the largest absolute turn in degrees at an interior sample; Crossings is the
    /// number found, not the number designed.
    /// </summary>
    public sealed record PathReport(double Length, double MinRadius, double Clearance, double MaxTurn, int Crossings, Pt Start, Pt End);

    /// <summary>
    /// Signed distance to the nearest border: positive inside, negative outside. For (9.0, 0) the
    /// sides give 0.4 and 18.4, bottom and top 4.9 and 4.5, so the result is 0.4.
    /// </summary>
    public static double InsideBox(Pt p) => Math.Min(Math.Min(p.X - BoxMinX, BoxMaxX - p.X), Math.Min(p.Y - BoxMinY, BoxMaxY - p.Y));

    public void CheckPath(int index, Road road, (double Min, double Max) length, int designedCrossings, IReadOnlyList<Pt> guns)
    {
        string tag = "path " + index.ToString(CultureInfo.InvariantCulture) + ": ";
        var samples = road.Samples;
        var pts = road.Points;
        if (pts.Any(p => InsideBox(p) < -Eps)) Fail(tag + "leaves the safe box");
        var start = samples[0];
        var end = samples[^1];
        if (InsideBox(start) > 0.6 + Eps) Fail(tag + $"start {start} is {InsideBox(start):0.00} inside the box border (at most 0.6)");
        // Index 15 is 1.5 units along at 0.1 per point; a shorter road uses its last point.
        int inward = Math.Min(pts.Count - 1, 15);
        if (InsideBox(pts[inward]) <= InsideBox(start)) Fail(tag + "the first 1.5 units do not head inward");
        if (Pt.Distance(start, end) < 0.01) Fail(tag + "start and end coincide");
        if (InsideBox(end) < 0.6 - Eps) Fail(tag + $"hole {end} is only {InsideBox(end):0.00} inside the box");
        foreach (var g in guns)
            if (Pt.Distance(end, g) < 2.0) Fail(tag + $"hole {end} is {Pt.Distance(end, g):0.00} from gun {g}");

        double maxTurn = 0;
        for (int i = 1; i < samples.Count - 1; i++)
        {
            double turn = Math.Abs(ControlPoints.Turn(samples, i));
            maxTurn = Math.Max(maxTurn, turn);
            // The nudging in ControlPoints.From gives up after 400 passes, so a triple that is
            // still too straight can reach this point. The 1e-9 absorbs floating-point noise at
            // the limit.
            if (turn < ControlPoints.MinTurnDegrees - 1e-9) Fail(tag + $"sample {i} turns only {turn:0.000}°");
            double ratio = Pt.Distance(samples[i], samples[i + 1]) / Pt.Distance(samples[i - 1], samples[i]);
            if (ratio is < 0.9 or > 1.1) Fail(tag + $"sample spacing changes by {Math.Abs(ratio - 1):P0} at {i}");
        }
        if (maxTurn > 40) Fail(tag + $"a sample turns {maxTurn:0.0}° (at most 40°)");
        if (road.MinRadius < 1.4) Fail(tag + $"radius of curvature {road.MinRadius:0.00} (at least 1.4)");
        if (road.Length < length.Min - Eps || road.Length > length.Max + Eps)
            Fail(tag + $"length {road.Length:0.0} outside {length.Min}-{length.Max}");

        var crossings = Crossing.Find(samples);
        CheckCrossings(tag, road, crossings, designedCrossings);
        // Needs the crossings found above; without them the two passes at a crossing would count
        // as nearly touching.
        double clearance = Clearance(road, crossings);
        if (clearance < 1.35) Fail(tag + $"lane clearance {clearance:0.00} (at least 1.35)");
        Reports.Add(new PathReport(road.Length, road.MinRadius, clearance, maxTurn, crossings.Count, start, end));
    }

    private void CheckCrossings(string tag, Road road, List<Crossing> crossings, int designed)
    {
        if (crossings.Count != designed) Fail(tag + $"{crossings.Count} crossing(s), designed {designed}");
        // Shared by all crossings of the road: Add returns false for a segment already claimed,
        // which is how a second crossing on it shows up.
        var segments = new HashSet<int>();
        for (int c = 0; c < crossings.Count; c++)
        {
            var x = crossings[c];
            string at = $"crossing at {x.Point}: ";
            if (x.AngleDegrees < 50) Fail(tag + at + $"angle {x.AngleDegrees:0}° (at least 50°)");
            double nearest = road.Samples.Min(p => Pt.Distance(p, x.Point));
            if (nearest < 0.15) Fail(tag + at + $"{nearest:0.00} from a sample (at least 0.15)");
            if (!segments.Add(x.SegmentA) || !segments.Add(x.SegmentB)) Fail(tag + at + "a segment belongs to two crossings");
            if (x.FirstPass < 4 || x.SecondPass < 4) Fail(tag + at + "a pass lies within 4 units of the start");
            // FirstPass is on the earlier segment, so it has the smaller arc position; this pass
            // needs 9 units of road after it, the later one only 3.
            if (road.Length - x.FirstPass < 9) Fail(tag + at + "the bridged pass lies within 9 units of the end");
            if (road.Length - x.SecondPass < 3) Fail(tag + at + "the top pass lies within 3 units of the end");
            if (Pt.Distance(x.Point, road.Samples[^1]) < 2) Fail(tag + at + "within 2 units of the hole");
            foreach (double pass in new[] { x.FirstPass, x.SecondPass })
            {
                double r = LocalRadius(road, pass - 1.5, pass + 1.5);
                if (r < 4) Note(tag + at + $"a pass bends with radius {r:0.0} within 1.5 units of the crossing (4 wanted)");
            }
            // Looks only at earlier crossings, so each pair is judged once.
            for (int d = 0; d < c; d++)
            {
                var y = crossings[d];
                // Every pass of one crossing against every pass of the other. Passes at 10 and 20
                // against 15 and 30 differ by 5, 20, 5 and 10, so they are 5 apart and fail.
                double apart = new[] { x.FirstPass - y.FirstPass, x.FirstPass - y.SecondPass, x.SecondPass - y.FirstPass, x.SecondPass - y.SecondPass }
                    .Min(Math.Abs);
                if (apart < 6) Fail(tag + at + $"only {apart:0.0} units along the path from another crossing");
            }
        }
    }

    // Smallest radius of the circle through road points 0.2 units either side, for middle points
    // from one arc position to another (the outer points stay inside that stretch).
    private static double LocalRadius(Road road, double from, double to)
    {
        var pts = road.Points;
        double best = double.MaxValue;
        // The 2 added and subtracted keeps the outer points in the stretch: 8.5 to 11.5 gives
        // middles 87 to 113, reaching points 85 to 115. The clamps keep i - 2 and i + 2 valid at
        // the road's ends.
        int lo = Math.Max(2, (int)Math.Ceiling(from * 10) + 2), hi = Math.Min(pts.Count - 3, (int)Math.Floor(to * 10) - 2);
        for (int i = lo; i <= hi; i++)
        {
            Pt a = pts[i - 2], b = pts[i], c = pts[i + 2];
            double cross = Math.Abs(Pt.Cross(b - a, c - b));
            // Collinear points have no finite circle. If all are skipped, the result stays
            // double.MaxValue and passes any minimum.
            if (cross < 1e-12) continue;
            // Circumradius is the product of the sides over four times the area, and cross is
            // twice the area.
            best = Math.Min(best, Pt.Distance(a, b) * Pt.Distance(b, c) * Pt.Distance(a, c) / (2 * cross));
        }
        return best;
    }

    // Smallest distance between road points more than 3 units apart along the road, leaving out
    // the two passes of each crossing near their meeting point.
    private static double Clearance(Road road, List<Crossing> crossings)
    {
        var pts = road.Points;
        double best = double.MaxValue;
        for (int i = 0; i < pts.Count; i++)
        {
            // 31 steps are 3.1 units, the first gap above 3; nearer points are close merely
            // because the road is continuous.
            for (int j = i + 31; j < pts.Count; j++)
            {
                if (NearCrossing(i * 0.1, j * 0.1, crossings)) continue;
                best = Math.Min(best, Pt.Distance(pts[i], pts[j]));
            }
        }
        return best;
    }

    /// <summary>
    /// Expects si below sj, matching FirstPass and SecondPass. Both must be within the window: with
    /// passes at 10 and 20, the pair 11 and 21 is left out, but 11 and 23 is still measured.
    /// </summary>
    private static bool NearCrossing(double si, double sj, List<Crossing> crossings)
    {
        const double window = 2.5;
        foreach (var x in crossings)
            if (Math.Abs(si - x.FirstPass) < window && Math.Abs(sj - x.SecondPass) < window) return true;
        return false;
    }

    public void CheckTwoPaths(Road a, Road b)
    {
        for (int i = 0; i < a.Samples.Count - 1; i++)
            for (int j = 0; j < b.Samples.Count - 1; j++)
                if (Polyline.Intersect(a.Samples[i], a.Samples[i + 1], b.Samples[j], b.Samples[j + 1]) is not null)
                {
                    Fail("the two paths cross");
                    return;
                }
        double apart = a.Points.Min(p => b.DistanceTo(p));
        if (apart < 1.5) Fail($"the two paths are {apart:0.00} apart (at least 1.5)");
    }

    public void CheckPlaces(IReadOnlyList<Road> roads, IReadOnlyList<Pt> guns, IReadOnlyList<Pt> stands, IReadOnlyList<Pt> flowers, int chapter)
    {
        double RoadDistance(Pt p) => roads.Min(r => r.DistanceTo(p));
        foreach (var g in guns)
            if (RoadDistance(g) < 1.8) Fail($"gun {g} is {RoadDistance(g):0.00} from a road (at least 1.8)");
        if (guns.Count == 2 && Pt.Distance(guns[0], guns[1]) < 4) Fail("the two guns are less than 4 apart");
        for (int s = 0; s < stands.Count; s++)
        {
            var p = stands[s];
            if (RoadDistance(p) < 1.8) Fail($"boss stand {p} is {RoadDistance(p):0.00} from a road (at least 1.8)");
            if (guns.Any(g => Pt.Distance(g, p) < 3)) Fail($"boss stand {p} is less than 3 from a gun");
            if (p.Y > 3.6) Fail($"boss stand {p} is above y 3.6");
            // The first stand always needs a clear corridor from the first gun, a second stand
            // only up to chapter 6. Any stand therefore requires at least one gun.
            if (s == 0 || chapter <= 6)
            {
                double corridor = roads.Min(r => r.Points.Min(q => Polyline.SegmentDistance(q, guns[0], p)));
                if (corridor < 1.0) Fail($"the corridor from gun {guns[0]} to stand {p} passes {corridor:0.00} from a road");
            }
        }
        if (stands.Count == 2 && Pt.Distance(stands[0], stands[1]) < 4) Fail("the boss stands are less than 4 apart");
        var holes = roads.Select(r => r.Samples[^1]).ToList();
        foreach (var f in flowers)
        {
            if (f.X < -8.8 - Eps || f.X > 8.8 + Eps || f.Y < -4.4 - Eps || f.Y > 3.8 + Eps) Fail($"flower {f} is outside the flower area");
            if (RoadDistance(f) < 1.3) Fail($"flower {f} is {RoadDistance(f):0.00} from a road (at least 1.3)");
            if (guns.Concat(stands).Concat(holes).Any(q => Pt.Distance(q, f) < 1.5)) Fail($"flower {f} is less than 1.5 from a gun, stand or hole");
        }
    }

    /// <summary>
    /// Where a shot from <paramref name="from"/> towards <paramref name="through"/> first meets the
    /// road: its arc distance from the start, or null when it misses.
    /// </summary>
    public static double? FirstHit(Road road, Pt from, Pt through) => Hits(road, from, through).FirstOrDefault()?.Arc;

    /// <summary>Every place a line from <paramref name="from"/> through <paramref name="through"/> meets the road, nearest first.</summary>
    public static List<(double Distance, double Arc)?> Hits(Road road, Pt from, Pt through)
    {
        var dir = (through - from).Normalized;
        // The box diagonal is about 21, so 40 units from a point inside it reach past the far
        // border.
        var far = from + dir * 40;
        var dense = road.Dense;
        var s = Polyline.Cumulative(dense);
        // Nullable entries let FirstOrDefault return null on a miss, rather than a zero tuple that
        // would read as a hit at the road's start.
        var hits = new List<(double Distance, double Arc)?>();
        for (int i = 0; i < dense.Count - 1; i++)
            if (Polyline.Intersect(from, far, dense[i], dense[i + 1]) is { } h)
                hits.Add((h.T * 40, s[i] + (s[i + 1] - s[i]) * h.U));
        // Hits were collected in road order, which need not be the order along the shot.
        return hits.OrderBy(h => h!.Value.Distance).ToList();
    }

    public void Fail(string problem) => Problems.Add(problem);

    public void Note(string finding) => Notes.Add(finding);
}
