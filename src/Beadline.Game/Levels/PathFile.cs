using Beadline.Core;

namespace Beadline.Levels;

/// <summary>
/// The path file of a level: a JSON array with one element per path, in path order, each an
/// array of <see cref="Vector3d"/> control points from the path's start to its end.
/// </summary>
public class PathFile
{
    /// <summary>The control points of each path.</summary>
    public List<List<Vector3d>> paths = new();

    public PathFile()
    {
    }

    public PathFile(List<List<Vector3d>> paths) => this.paths = paths;

    /// <summary>Reads a path file; false with a message when the text is not an array of point arrays.</summary>
    public static bool TryParse(string text, out PathFile? file, out string error)
    {
        file = null;
        if (!LevelJson.TryParse<List<List<Vector3d>>>(text, out var paths, out error)) return false;
        if (paths is null)
        {
            error = "the path file holds no paths (null)";
            return false;
        }
        file = new PathFile(paths);
        return true;
    }

    /// <summary>The file text: the array of paths.</summary>
    public string ToJson() => LevelJson.Serialize(paths);
}
