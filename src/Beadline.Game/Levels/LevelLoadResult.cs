using System.Numerics;

namespace Beadline.Levels;

/// <summary>
/// Outcome of loading one level's record and path file: the parsed data when both are usable,
/// otherwise the problems found (each already written to the log as an error).
/// </summary>
public sealed class LevelLoadResult
{
    public LevelLoadResult(int level) => this.level = level;

    /// <summary>The level number that was asked for.</summary>
    public readonly int level;

    /// <summary>The level record; null when it was missing, unreadable or "null".</summary>
    public LevelData? data;

    /// <summary>Control points of each path as stored.</summary>
    public List<List<Vector3d>> paths = new();

    /// <summary>Control points of each path as positions (x, y, 0).</summary>
    public List<List<Vector3>> points = new();

    /// <summary>Every problem found, "field: reason" or a sentence about a missing text.</summary>
    public readonly List<string> errors = new();

    /// <summary>True when the level can be built.</summary>
    public bool Success => errors.Count == 0 && data is not null;
}
