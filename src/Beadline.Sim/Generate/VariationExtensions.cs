/*
 * Maps points, singly or in sequence, by reflections that each undo themselves.
 */
namespace Beadline.Sim.Generate;

/// <summary>Applies a <see cref="Variation"/> to points.</summary>
public static class VariationExtensions
{
    /// <summary>
    /// Height 0.8 mirrors to -0.4 - 0.8 = -1.2; undefined values leave points unchanged.
    /// </summary>
    public static Pt Apply(this Variation v, Pt p) => v switch
    {
        Variation.MirrorX => new Pt(-p.X, p.Y),
        Variation.MirrorY => new Pt(p.X, -0.4 - p.Y),
        Variation.Rotate => new Pt(-p.X, -0.4 - p.Y),
        _ => p,
    };

    /// <summary>
    /// Builds a new list, keeping input order.
    /// </summary>
    public static List<Pt> Apply(this Variation v, IEnumerable<Pt> points) => points.Select(p => v.Apply(p)).ToList();
}
