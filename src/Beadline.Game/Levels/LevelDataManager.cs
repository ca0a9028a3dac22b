using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Boot;
using Beadline.Engine.Services;

namespace Beadline.Levels;

/// <summary>
/// Loads level records and path files from the content packs and converts their points. The
/// authoring operations (<see cref="ReadFile"/>, <see cref="SaveData"/> …) work on loose files of
/// a level editor and are never called by the game.
/// </summary>
public static partial class LevelDataManager
{
    /// <summary>
    /// Routine of one step: reads and checks level <paramref name="level"/>'s record from the
    /// level pack and hands it to <paramref name="callback"/> (null for the text "null"), then
    /// yields once. A missing, unreadable or invalid record is logged and the callback is not called.
    /// </summary>
    public static IEnumerator LoadLevelDataFile(int level, Action<LevelData?> callback)
    {
        var result = new LevelLoadResult(level);
        if (ReadRecord(level, PackText(level, levelPack: true), result, out var data))
        {
            if (data is null) callback(null);
            else if (CheckRecord(result, data, CountPaths(level))) callback(data);
        }
        yield return null;
    }

    /// <summary>
    /// Routine of one step: reads and checks level <paramref name="level"/>'s path file and hands
    /// the paths to <paramref name="callback"/>, then yields once. Problems are logged and the
    /// callback is not called.
    /// </summary>
    public static IEnumerator GetPathData(int level, Action<List<List<Vector3d>>> callback)
    {
        var result = new LevelLoadResult(level);
        if (ReadPaths(level, PackText(level, levelPack: false), result)) callback(result.paths);
        yield return null;
    }

    /// <summary>Each control point as a position (x, y, 0), grouped by path.</summary>
    public static List<List<Vector3>> GetVector3Points(List<List<Vector3d>> paths)
    {
        var converted = new List<List<Vector3>>(paths.Count);
        foreach (var path in paths)
        {
            var points = new List<Vector3>(path.Count);
            foreach (var p in path) points.Add(CovertToVector3(p));
            converted.Add(points);
        }
        return converted;
    }

    /// <summary>One point as a position (x, y, 0); z is never read.</summary>
    public static Vector3 CovertToVector3(Vector3d point) => point.ToVector3();

    /// <summary>
    /// Loads and checks level <paramref name="level"/> from the packs: record, path file and the
    /// record against the number of paths. Every problem is logged as an error naming the level.
    /// </summary>
    public static bool TryLoad(int level, out LevelLoadResult result)
    {
        result = LoadFromText(level, PackText(level, levelPack: true), PackText(level, levelPack: false));
        return result.Success;
    }

    /// <summary>
    /// The checks of <see cref="TryLoad"/> on given texts (loose files, tests); a null text is a
    /// missing one.
    /// </summary>
    public static LevelLoadResult LoadFromText(int level, string? levelText, string? pathText)
    {
        var result = new LevelLoadResult(level);
        bool pathsOk = ReadPaths(level, pathText, result);
        if (ReadRecord(level, levelText, result, out var data))
        {
            if (data is null) Fail(result, "Could not load data (the level record is null)");
            else
            {
                result.data = data;
                if (pathsOk) CheckRecord(result, data, result.paths.Count);
            }
        }
        return result;
    }

    /// <summary>
    /// The level record of <paramref name="level"/> from the level pack without further checks
    /// (the map reads it for its hard and boss marks); null when missing or unreadable, logged.
    /// </summary>
    public static LevelData? ReadLevelData(int level)
    {
        var result = new LevelLoadResult(level);
        return ReadRecord(level, PackText(level, levelPack: true), result, out var data) ? data : null;
    }

    private static string? PackText(int level, bool levelPack)
    {
        var assets = AssetManager.get_instance();
        if (assets is null) return null;
        return levelPack ? assets.GetLevelData(level) : assets.GetPathData(level);
    }

    private static int CountPaths(int level)
    {
        var text = PackText(level, levelPack: false);
        if (text is not null && PathFile.TryParse(text, out var file, out _) && file!.paths.Count > 0) return file.paths.Count;
        return LevelDataValidator.MaxPaths;
    }

    private static bool ReadRecord(int level, string? text, LevelLoadResult result, out LevelData? data)
    {
        data = null;
        if (text is null) return Fail(result, "no level record in the level pack");
        if (!LevelJson.TryParse(text, out data, out var error)) return Fail(result, "level record: " + error);
        return true;
    }

    private static bool ReadPaths(int level, string? text, LevelLoadResult result)
    {
        if (text is null) return Fail(result, "no path file in the path pack");
        if (!PathFile.TryParse(text, out var file, out var error)) return Fail(result, "path file: " + error);
        var problems = LevelDataValidator.ValidatePaths(file!.paths);
        foreach (var problem in problems) Fail(result, "invalid path file, " + problem);
        if (problems.Count > 0) return false;
        result.paths = file.paths;
        result.points = GetVector3Points(file.paths);
        return true;
    }

    private static bool CheckRecord(LevelLoadResult result, LevelData data, int pathCount)
    {
        var problems = LevelDataValidator.Validate(data, pathCount);
        foreach (var problem in problems) Fail(result, "invalid level data, " + problem);
        return problems.Count == 0;
    }

    private static bool Fail(LevelLoadResult result, string problem)
    {
        result.errors.Add(problem);
        Log.Error("Level " + result.level.ToString(CultureInfo.InvariantCulture) + ": " + problem);
        return false;
    }
}
