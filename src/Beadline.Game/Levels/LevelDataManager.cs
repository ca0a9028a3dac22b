using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Boot;
using Beadline.Core;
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
        var (text, name) = PackText(level, levelPack: true);
        if (LevelFileReader.ReadRecord(result, text, name, CountPaths(level), level, out var data)) callback(data);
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
        var (text, name) = PackText(level, levelPack: false);
        if (LevelFileReader.ReadPaths(result, text, name)) callback(result.paths);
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
    /// record against the number of paths. Every problem is logged as an error naming the level
    /// and the pack entry.
    /// </summary>
    public static bool TryLoad(int level, out LevelLoadResult result)
    {
        var record = PackText(level, levelPack: true);
        var paths = PackText(level, levelPack: false);
        result = LoadFromText(level, record.Text, paths.Text, record.Name, paths.Name, level);
        return result.Success;
    }

    /// <summary>
    /// The checks of <see cref="TryLoad"/> on given texts (tests, tools); a null text is a missing
    /// one. Problems name the texts <paramref name="recordName"/> and <paramref name="pathName"/>;
    /// with <paramref name="fileLevel"/> the record's own <c>level</c> must be that number.
    /// </summary>
    public static LevelLoadResult LoadFromText(int level, string? levelText, string? pathText,
        string recordName = LevelFileReader.RecordName, string pathName = LevelFileReader.PathName, int? fileLevel = null)
    {
        var result = new LevelLoadResult(level);
        bool pathsOk = LevelFileReader.ReadPaths(result, pathText, pathName);
        int pathCount = pathsOk ? result.paths.Count : LevelDataValidator.MaxPaths;
        if (LevelFileReader.ReadRecord(result, levelText, recordName, pathCount, fileLevel, out var data))
        {
            if (data is null) LevelFileReader.Fail(result, "Could not load data (the level record is null)");
            else result.data = data;
        }
        return result;
    }

    /// <summary>
    /// Loads and checks a loose level record and path file (the simulator's files): each is read
    /// up to its size limit only, and problems name the files. Loose files carry no level number
    /// of their own, so the record's <c>level</c> is not compared.
    /// </summary>
    public static LevelLoadResult LoadFromFiles(int level, string recordFile, string pathFile)
    {
        bool recordRead = BoundedFile.TryReadText(recordFile, LevelFileReader.MaxRecordBytes, out string recordText, out string recordError);
        bool pathRead = BoundedFile.TryReadText(pathFile, LevelFileReader.MaxPathFileBytes, out string pathText, out string pathError);
        if (recordRead && pathRead) return LoadFromText(level, recordText, pathText, "level file " + FileName(recordFile), "path file " + FileName(pathFile));
        var result = new LevelLoadResult(level);
        if (!recordRead) LevelFileReader.Fail(result, "level file: " + recordError);
        if (!pathRead) LevelFileReader.Fail(result, "path file: " + pathError);
        return result;
    }

    /// <summary>
    /// Reads and checks a path file's text on its own (the simulator's <c>path</c> command), with
    /// the rules of the level loader.
    /// </summary>
    public static LevelLoadResult LoadPathsFromText(int level, string? pathText, string pathName)
    {
        var result = new LevelLoadResult(level);
        LevelFileReader.ReadPaths(result, pathText, pathName);
        return result;
    }

    /// <summary>
    /// The level record of <paramref name="level"/> from the level pack without further checks
    /// (the map reads it for its hard and boss marks); null when missing or unreadable, logged.
    /// </summary>
    public static LevelData? ReadLevelData(int level)
    {
        var (text, name) = PackText(level, levelPack: true);
        var result = new LevelLoadResult(level);
        if (text is null) LevelFileReader.Fail(result, "no level record in the level pack");
        else if (LevelJson.TryParse<LevelData>(text, out var data, out var error)) return data;
        else LevelFileReader.Fail(result, name + ": " + error);
        return null;
    }

    private static string FileName(string path) => MessageText.Clip(path, MessageText.MaxQuoted * 2);

    // The text of the level's entry in the level or path pack and the name problems give it.
    private static (string? Text, string Name) PackText(int level, bool levelPack)
    {
        string entry = level.ToString(CultureInfo.InvariantCulture);
        var assets = AssetManager.get_instance();
        var pack = levelPack ? assets?.levelBundle : assets?.pathBundle;
        string kind = levelPack ? LevelFileReader.RecordName : LevelFileReader.PathName;
        if (pack is null) return (null, kind);
        return (pack.GetText(entry), $"{kind} {entry} in pack {FileName(pack.location)}");
    }

    private static int CountPaths(int level)
    {
        var text = PackText(level, levelPack: false).Text;
        if (text is not null && text.Length <= LevelFileReader.MaxPathFileBytes && PathFile.TryParse(text, out var file, out _) && file!.paths.Count > 0)
            return file.paths.Count;
        return LevelDataValidator.MaxPaths;
    }
}
