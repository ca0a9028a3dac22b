using System.Globalization;
using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// The bosses' pictures: four creatures (0 frost owl, 1 bramble mandrake, 2 juggler crab,
/// 3 magma golem), each a set of parts named "boss/{boss}/{part path}" laid out by
/// <see cref="Parts"/> (front view, y up, the feet at about y −0.95, the centre at the origin),
/// plus the shield bubble, the beams and the hit-point bar (<see cref="BossEffectArt"/>).
/// </summary>
public static class BossArt
{
    public const int BossCount = 4;

    private static readonly ShooterPart[][] parts = BuildLayouts();

    /// <summary>The parts of boss 0..3 in drawing order.</summary>
    public static IReadOnlyList<ShooterPart> Parts(int boss)
    {
        if (boss < 0 || boss >= BossCount) throw new ArgumentOutOfRangeException(nameof(boss), boss, "bosses are 0..3");
        return parts[boss];
    }

    public static string PartName(int boss, string path) => "boss/" + boss.ToString(CultureInfo.InvariantCulture) + "/" + path;

    /// <summary>Draws every boss picture (parts in parallel).</summary>
    public static List<Sprite> Build()
    {
        var jobs = new List<(string Name, ShooterPartSpec Spec)>();
        for (int boss = 0; boss < BossCount; boss++)
            foreach (var spec in Specs(boss)) jobs.Add((PartName(boss, spec.Path), spec));
        var drawn = new Sprite[jobs.Count];
        Parallel.For(0, jobs.Count, i => drawn[i] = ShooterPaint.Render(jobs[i].Name, jobs[i].Spec));
        var list = new List<Sprite>(drawn);
        list.AddRange(BossEffectArt.Build());
        return list;
    }

    private static ShooterPartSpec[] Specs(int boss) => boss switch
    {
        0 => FrostOwlBossArt.Specs(),
        1 => BrambleBossArt.Specs(),
        2 => JugglerCrabBossArt.Specs(),
        _ => MagmaGolemBossArt.Specs(),
    };

    private static ShooterPart[][] BuildLayouts()
    {
        var all = new ShooterPart[BossCount][];
        for (int boss = 0; boss < BossCount; boss++)
        {
            int b = boss;
            all[boss] = Array.ConvertAll(Specs(boss), s => new ShooterPart(s.Path, PartName(b, s.Path), s.Pivot, s.Order));
        }
        return all;
    }
}
