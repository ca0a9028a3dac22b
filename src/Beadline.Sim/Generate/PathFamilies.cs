/*
 * Maps a code such as "F03r" to the recipe for one road or a pair of roads, with matching gun,
 * stand and flower positions. Each private factory makes one PathFamily, the table gathers them
 * once, and Get hands out those shared instances. No curve is computed until a caller invokes
 * Build, which makes new lists on each call. Shapes come from sweeps whose two radii are functions
 * of progress u (0 to 1), from turtle moves, or from parametric pieces joined end to end.
 * Positions are plain numbers, not derived from the curve, so a change to a curve means rechecking
 * them.
 */
namespace Beadline.Sim.Generate;

/// <summary>The path families of the content plan, by code.</summary>
public static class PathFamilies
{
    /// <summary>
    /// A new family must be listed here to be found. Two families with the same code would make
    /// ToDictionary throw while the class initialises, which breaks every lookup. Keys compare
    /// ordinally, so "F03r" and "F03R" differ.
    /// </summary>
    private static readonly Dictionary<string, PathFamily> families = new[]
    {
        Hook(), DoubleWave(), Horseshoe(), HorseshoeRight(), Ring(), Serpent(), Meander(), Snail(), BoxSpiral(),
        FigureEight(), Curl(), TwinU(), DoubleSpiral(), NestedRings(), Pretzel(),
    }.ToDictionary(f => f.Code, StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Codes => families.Keys;

    public static PathFamily Get(string code) =>
        families.TryGetValue(code, out var family) ? family : throw new ArgumentException("unknown path family " + code);

    private static Func<double, double> Const(double v) => _ => v;

    /// <summary>
    /// Spans the whole sweep: Linear(9.4, 7.0) gives 8.2 at u = 0.5.
    /// </summary>
    private static Func<double, double> Linear(double from, double to) => u => DesignCurve.Mix(from, to, u);

    // Holds a value, then goes linearly to another over the last part of the sweep.
    private static Func<double, double> HoldThen(double from, double to, double holdUntil) =>
        u => u <= holdUntil ? from : DesignCurve.Mix(from, to, (u - holdUntil) / (1 - holdUntil));

    /// <summary>
    /// Does not cap u / until itself: with until = 0.15, as in the nested rings, Smooth receives
    /// values up to about 6.7.
    /// </summary>
    private static Func<double, double> SmoothOver(double from, double to, double until) =>
        u => DesignCurve.Mix(from, to, DesignCurve.Smooth(u / until));

    /// <summary>
    /// Falls as 1 − (1 − v)², so EaseOut(5.3, 4.4, 0.10) is already at 4.625 when u = 0.05 and
    /// stays at 4.4 from u = 0.10. Without the Min the square would turn back, giving 5.3 again at
    /// u = 0.20.
    /// </summary>
    private static Func<double, double> EaseOut(double from, double to, double until) =>
        u => DesignCurve.Mix(from, to, 1 - Math.Pow(1 - Math.Min(1, u / until), 2));

    /// <summary>
    /// Both radii hold until u = 0.35 and then shrink together; halfway through the rest, at u =
    /// 0.675, the first is 7.0.
    /// </summary>
    private static PathFamily Hook() => new()
    {
        Code = "F01",
        Name = "Hook",
        Build = () => new() { DesignCurve.Sweep(0, -0.4, -20, 300, true, HoldThen(9.4, 4.6, 0.35), HoldThen(4.4, 3.0, 0.35)) },
        Gun = new(0, -0.4),
        Stands = new Pt[] { new(8.8, 1.6), new(-3.2, -0.8) },
        Flowers = new Pt[] { new(8.8, 3.6), new(-1.6, -0.8), new(6.8, 0.8) },
    };

    /// <summary>
    /// The gun's y of 0.1 is the midline of the two lanes, (2.8 − 2.6) / 2, so it has to follow
    /// topY and bottomY in Wave.
    /// </summary>
    private static PathFamily DoubleWave() => new()
    {
        Code = "F02",
        Name = "Double wave",
        Build = () => new() { Wave() },
        Gun = new(0, 0.1),
        TwoGuns = new Pt[] { new(0, 0.1), new(-2.0, 0.1) },
        // Clear of the waves' crests and inside the flower area in every orientation.
        Flowers = new Pt[] { new(-6.0, 0.6), new(5.0, 0.0), new(0, -4.0) },
    };

    // Top lane with a sine wave, a clockwise U-turn, and the bottom lane back with the same wave.
    // The waves fade out into the turn and back in after it, so the joins keep their tangent.
    private static List<Pt> Wave()
    {
        // Half a wavelength of fade keeps the wave's trough from tightening the curve near the turn.
        const double amplitude = 0.8, wavelength = 8.0, topY = 2.8, bottomY = -2.6, turnX = 5.4, endX = -6.6, Fade = 4.0;
        // Depends on x alone, so at any x both lanes rise and fall together and stay 5.4 apart.
        // The 9.4 shift puts a zero of the sine at the road's start.
        double Wave(double x) => amplitude * Math.Sin(2 * Math.PI * (x + 9.4) / wavelength);
        var top = DesignCurve.Parametric(x => new Pt(x, topY + Wave(x) * DesignCurve.Smooth((turnX - x) / Fade)), -9.4, turnX);
        // Half the lane gap, 2.7, so the half circle starts exactly on the top lane and ends
        // exactly on the bottom one.
        double radius = (topY - bottomY) / 2;
        // The angle runs down from 90° to −90°, which takes the road from (5.4, 2.8) round the
        // right side to (5.4, −2.6).
        var turn = DesignCurve.Parametric(a => new Pt(turnX + radius * Math.Cos(a), (topY + bottomY) / 2 + radius * Math.Sin(a)),
            Math.PI / 2, -Math.PI / 2, 1200);
        // Runs from turnX back to endX, so the points continue in travel order after the turn.
        var bottom = DesignCurve.Parametric(x => new Pt(x, bottomY + Wave(x) * DesignCurve.Smooth((turnX - x) / Fade)), turnX, endX);
        return DesignCurve.Join(top, turn, bottom);
    }

    private static PathFamily Horseshoe() => new()
    {
        Code = "F03",
        Name = "Horseshoe",
        Build = () => new() { DesignCurve.Sweep(0, -0.6, 250, 280, true, HoldThen(9.2, 6.0, 0.55), HoldThen(4.3, 3.0, 0.55)) },
        Gun = new(0, -0.6),
        Stands = new Pt[] { new(1.6, -3.2), new(-3.2, -0.8) },
        Flowers = new Pt[] { new(-1.6, -0.8), new(1.6, -0.8), new(8.8, -4.4) },
    };

    /// <summary>
    /// The only sweep that passes false for its direction, so it goes round the opposite way to the
    /// others.
    /// </summary>
    private static PathFamily HorseshoeRight() => new()
    {
        Code = "F03r",
        Name = "Horseshoe opening to the right",
        // b drops fast at first (ease-out) so the road leaves the top edge instead of running along it.
        Build = () => new() { DesignCurve.Sweep(-0.6, -0.2, 56, 264, false, Linear(8.6, 8.3), EaseOut(5.3, 4.4, 0.10)) },
        Gun = new(-0.6, -0.2),
        Stands = new Pt[] { new(6.8, -1.4), new(8.4, 2.4) },
        Flowers = new Pt[] { new(-0.6, 2.4), new(-0.6, -2.8), new(8.8, -4.4) },
    };

    private static PathFamily Ring() => new()
    {
        Code = "F04",
        Name = "Ring around the shooter",
        Build = () => new() { DesignCurve.Sweep(0, -0.2, 0, 320, true, Linear(9.4, 7.0), Linear(4.6, 3.6)) },
        Gun = new(0, -0.2),
        Stands = new Pt[] { new(-3.6, -0.4), new(3.2, -0.8) },
        Flowers = new Pt[] { new(-1.6, -0.4), new(1.6, -0.4), new(8.8, 3.6) },
    };

    /// <summary>
    /// The half turns of radius 1.8 and 1.95 put the lanes near y = 3.2, −0.4 and −4.3. The two
    /// guns sit midway between neighbouring lanes, at 1.4 and −2.35, so changing a radius or the
    /// start height means moving them too.
    /// </summary>
    private static PathFamily Serpent() => new()
    {
        Code = "F05",
        Name = "Serpent",
        Build = () => new()
        {
            new Turtle(new Pt(-9.4, 3.2), 0).ForwardToX(6.0, 0.1).Right(1.8, 180).ForwardToX(-5.6, 0.1)
                .Left(1.95, 180).ForwardToX(2.0, -0.1).ToList(),
        },
        Gun = new(0.5, 1.4),
        TwoGuns = new Pt[] { new(0.5, 1.4), new(-1.0, -2.35) },
        Flowers = new Pt[] { new(8.8, -4.4), new(5.6, -4.4), new(-8.8, 0.8) },
    };

    /// <summary>
    /// Three half turns of radius 2.4 step the columns by 4.8, to x = −7.2, −2.4, 2.4 and 7.2. The
    /// gun stands between the middle two.
    /// </summary>
    private static PathFamily Meander() => new()
    {
        Code = "F06",
        Name = "Meander",
        Build = () => new()
        {
            new Turtle(new Pt(-7.2, 4.5), -90).ForwardToY(-2.3, -0.2).Left(2.4, 180).ForwardToY(2.0, 0.2)
                .Right(2.4, 180).ForwardToY(-2.3, 0.2).Left(2.4, 180).ForwardToY(1.6, -0.2).ToList(),
        },
        Gun = new(0, -0.2),
        Flowers = new Pt[] { new(0, -4.4), new(5.2, 3.6), new(8.8, 3.6) },
    };

    /// <summary>
    /// Sweeps 520°, so the road overlaps its own first lap. One full turn is 360/520 of the
    /// progress, over which the radii shrink by about 3.88 and 1.52; that shrinkage is what
    /// separates the laps.
    /// </summary>
    private static PathFamily Snail() => new()
    {
        Code = "F07",
        Name = "Snail",
        Build = () => new() { DesignCurve.Sweep(0, -0.2, 180, 520, true, Linear(9.4, 3.8), Linear(4.6, 2.4)) },
        Gun = new(0, -0.2),
        Flowers = new Pt[] { new(-8.4, -4.4), new(8.8, -4.4), new(8.8, 3.6) },
    };

    /// <summary>
    /// Over one full turn (u grows by 0.8) the radii shrink by 3.92 and 1.68, which keeps the last
    /// quarter of the 450° inside the first.
    /// </summary>
    private static PathFamily BoxSpiral() => new()
    {
        Code = "F08",
        Name = "Box spiral",
        Build = () => new() { DesignCurve.Sweep(0, -0.2, 0, 450, true, Linear(9.3, 4.4), Linear(4.6, 2.5), 2.6) },
        Gun = new(0, -0.2),
        Stands = new Pt[] { new(3.2, 0.4), new(-4.4, -1.6) },
        Flowers = new Pt[] { new(8.4, 3.6), new(-2.8, -0.4), new(-8.8, 3.6) },
    };

    /// <summary>
    /// The curve starts at t = 1.5π, at (−8.1, −0.2) heading straight up, which is where and how
    /// the lead-in ends. It passes (0, −0.2) at t = π and again at t = 0, the one crossing;
    /// stopping at −0.2π leaves the second lobe's partner open.
    /// </summary>
    private static PathFamily FigureEight() => new()
    {
        Code = "F09",
        Name = "Figure-eight",
        Crossings = 1,
        Build = () => new()
        {
            DesignCurve.Join(
                // Tangents as long as the chord: longer ones bend the lead-in into an S.
                DesignCurve.Hermite(new Pt(-9.4, -2.6), new Pt(1.5, 4.0).Normalized * 2.7, new Pt(-8.1, -0.2), new Pt(0, 2.7)),
                DesignCurve.Parametric(t => new Pt(8.1 * Math.Sin(t), -0.2 + 4.0 * Math.Sin(2 * t)), 1.5 * Math.PI, -0.2 * Math.PI, 6000)),
        },
        Gun = new(-4.9, -0.2),
        TwoGuns = new Pt[] { new(-4.9, -0.2), new(4.9, -0.2) },
        Flowers = new Pt[] { new(0, -4.4), new(0, 3.6), new(-7.6, -4.4) },
    };

    /// <summary>
    /// Loop turns 40 + 280 + 40 = 360°, so it leaves on its entry heading and line, about 3.9 units
    /// further on. Here it exits near x = 1.4, still short of the 5.8 that the next move runs to.
    /// </summary>
    private static PathFamily Curl() => new()
    {
        Code = "F10",
        Name = "Curl",
        Crossings = 1,
        Build = () => new()
        {
            Loop(new Turtle(new Pt(-8.0, -4.6), 90).Forward(6.0, -0.2).Right(2.2, 90).ForwardToX(-2.5, 0.15))
                .ForwardToX(5.8).Right(2.2, 90).Forward(3.9, -0.2).ToList(),
        },
        Gun = new(0, -3.6),
        Flowers = new Pt[] { new(3.6, -4.4), new(-4.0, -4.4), new(4.4, -1.2) },
    };

    // The α-loop of the curl and pretzel families: three right turns that cross the entry.
    private static Turtle Loop(Turtle t) => t.Right(2.0, 40).Forward(2.4).Right(1.8, 280).Forward(2.4).Right(2.0, 40);

    private static PathFamily TwinU() => new()
    {
        Code = "F11",
        Name = "Twin U",
        Build = () =>
        {
            // Goes down at x = −2.4, up at −8.4 and down again at −5.0, staying left of x = 0 so
            // that its mirror image cannot meet it.
            var a = new Turtle(new Pt(-2.4, 4.4), -90).ForwardToY(-1.9, -0.25).Right(3.0, 180).ForwardToY(2.8, 0.25)
                .Right(1.7, 180).ForwardToY(0.2, -0.25).ToList();
            // The second path is the first mirrored across x = 0, where the guns stand.
            return new() { a, a.Select(p => new Pt(-p.X, p.Y)).ToList() };
        },
        Gun = new(0, -0.2),
        TwoGuns = new Pt[] { new(0, 1.6), new(0, -2.6) },
        Flowers = new Pt[] { new(0, -4.4), new(-5.2, -2.4), new(5.6, -2.4) },
    };

    private static PathFamily DoubleSpiral() => new()
    {
        Code = "F12",
        Name = "Double spiral",
        Build = () =>
        {
            // A straight lead-in up the left edge keeps the first road piece from bending tightly.
            var a = DesignCurve.Join(
                DesignCurve.Parametric(y => new Pt(-9.4, y), -1.2, -0.2, 200),
                DesignCurve.Sweep(0, -0.2, 180, 330, true, SmoothOver(9.4, 5.0, 1), SmoothOver(4.7, 1.95, 1)));
            // A half turn about the gun (0, −0.2): −0.4 is twice the centre's y, so both must
            // change together. The start (−9.4, −1.2) becomes (9.4, 0.8).
            return new() { a, a.Select(p => new Pt(-p.X, -0.4 - p.Y)).ToList() };
        },
        Gun = new(0, -0.2),
        Flowers = new Pt[] { new(-8.8, -4.4), new(8.8, 3.6), new(8.8, -4.4) },
    };

    /// <summary>
    /// Returns two paths, outer first. Dividing 9.4 by cos 35° makes the outer start land at x =
    /// 9.4 although it begins 35° below the axis.
    /// </summary>
    private static PathFamily NestedRings() => new()
    {
        Code = "F13",
        Name = "Nested rings",
        Build = () => new()
        {
            DesignCurve.Sweep(0, -0.2, -35, 300, true, SmoothOver(9.4 / Math.Cos(35 * Math.PI / 180), 8.9, 0.15), Linear(4.7, 4.65)),
            // The inner ring draws in from the start (ease-out): holding the wide radius there bends too tightly.
            DesignCurve.Sweep(0, -0.2, 0, 330, true, EaseOut(9.4, 5.4, 0.35), Linear(3.1, 3.0)),
        },
        Gun = new(0, -0.2),
        Flowers = new Pt[] { new(1.6, -0.4), new(-1.6, -0.4), new(-8.8, -4.4) },
    };

    /// <summary>
    /// Each Loop adds one crossing. The second begins 1.8 + 3.9 ≈ 5.7 units after the first, so the
    /// Forward between them sets the distance between the crossings.
    /// </summary>
    private static PathFamily Pretzel() => new()
    {
        Code = "F14",
        Name = "Pretzel",
        Crossings = 2,
        Build = () => new()
        {
            // Lead and gap tuned so both crossings sit clear of the samples and 6 units apart.
            Loop(Loop(new Turtle(new Pt(-9.4, 3.5), 0).Forward(1.8)).Forward(1.8))
                .Forward(1.0).Right(2.0, 120).Forward(1.5).ToList(),
        },
        Gun = new(1.0, -3.6),
        Flowers = new Pt[] { new(8.8, -4.0), new(-8.8, -4.0), new(8.8, -1.2) },
    };
}
