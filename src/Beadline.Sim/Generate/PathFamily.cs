namespace Beadline.Sim.Generate;

/// <summary>
/// One path family of the content plan: how to draw its one or two design curves, how many
/// self-crossings it is designed with, and its shooter, boss-stand and flower positions.
/// </summary>
public sealed class PathFamily
{
    public required string Code { get; init; }

    public required string Name { get; init; }

    /// <summary>The design curves, one per path, from start to hole.</summary>
    public required Func<List<List<Pt>>> Build { get; init; }

    /// <summary>Designed self-crossings per path.</summary>
    public int Crossings { get; init; }

    /// <summary>The one-gun position.</summary>
    public required Pt Gun { get; init; }

    /// <summary>The two-gun positions, when the family has them.</summary>
    public Pt[]? TwoGuns { get; init; }

    public Pt[] Stands { get; init; } = Array.Empty<Pt>();

    public Pt[] Flowers { get; init; } = Array.Empty<Pt>();

    public override string ToString() => Code + " " + Name;
}
