namespace Beadline.Levels;

/// <summary>
/// One kind of special ball in a level record: fixed positions ("|" between paths, "/" between
/// positions, 1-based into a path's generated normal balls), random placement per path, and
/// whether this kind is the collect target.
/// </summary>
public class SpecialBall
{
    /// <summary>0 disables <see cref="ballPositions"/>; any other value enables them.</summary>
    public int count;

    /// <summary>Fixed positions, one group per path, e.g. "2/5|7".</summary>
    public string? ballPositions;

    /// <summary>This kind is the collect target of a Collect level.</summary>
    public bool isTarget;

    /// <summary>Not read at run time.</summary>
    public List<int> ices = new();

    /// <summary>Not read at run time.</summary>
    public bool isRandom;

    /// <summary>Balls of this kind placed at random on each path; 0 disables random placement.</summary>
    public int randomCount;

    /// <summary>Percent chances that grow random placements into clusters, one group per path, e.g. "50/20|50/20".</summary>
    public string? randomRPs;

    /// <summary>Not read at run time.</summary>
    public string? iceCountRPs;
}
