using System.Globalization;
using System.Text;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Levels;

/// <summary>
/// Reads and checks the texts of one level for the loader: size, JSON and every field. Each
/// problem goes into the load result and the log as one bounded line
/// "Level N: &lt;file&gt;: &lt;problem&gt;", naming the file (pack entry or loose file) it came from.
/// </summary>
public static class LevelFileReader
{
    /// <summary>Largest level record: the largest shipped one is under 1 KB.</summary>
    public const int MaxRecordBytes = 64 * 1024;

    /// <summary>Largest path file: the largest shipped one is under 4 KB.</summary>
    public const int MaxPathFileBytes = 256 * 1024;

    /// <summary>Problems reported for one file; the rest are counted in one more line.</summary>
    public const int MaxReportedProblems = 5;

    /// <summary>Default names of the two texts when nothing better is known.</summary>
    public const string RecordName = "level record", PathName = "path file";

    /// <summary>
    /// Parses and checks a level record. <paramref name="data"/> is null for the text "null",
    /// which is not a problem here (the game manager reports it).
    /// </summary>
    public static bool ReadRecord(LevelLoadResult result, string? text, string name, int pathCount, int? expectedLevel, out LevelData? data)
    {
        data = null;
        if (text is null) return Fail(result, "no level record in the level pack");
        if (!CheckSize(result, name, text, MaxRecordBytes)) return false;
        if (!LevelJson.TryParse(text, out data, out var error)) return Fail(result, name + ": " + error);
        if (data is null) return true;
        var problems = new List<string>();
        problems.AddRange(LevelDataValidator.Validate(data, pathCount, expectedLevel));
        return Report(result, name, problems);
    }

    /// <summary>Parses and checks a path file; on success its paths and points are in the result.</summary>
    public static bool ReadPaths(LevelLoadResult result, string? text, string name)
    {
        if (text is null) return Fail(result, "no path file in the path pack");
        if (!CheckSize(result, name, text, MaxPathFileBytes)) return false;
        if (!PathFile.TryParse(text, out var file, out var error)) return Fail(result, name + ": " + error);
        var problems = new List<string>();
        problems.AddRange(PathFileValidator.Validate(file!.paths));
        if (!Report(result, name, problems)) return false;
        result.paths = file!.paths;
        result.points = LevelDataManager.GetVector3Points(file.paths);
        return true;
    }

    /// <summary>Records and logs one problem of the level; always false.</summary>
    public static bool Fail(LevelLoadResult result, string problem)
    {
        string line = MessageText.Line(problem);
        result.errors.Add(line);
        Log.Error("Level " + result.level.ToString(CultureInfo.InvariantCulture) + ": " + line);
        return false;
    }

    private static bool Report(LevelLoadResult result, string name, List<string> problems)
    {
        for (int i = 0; i < problems.Count && i < MaxReportedProblems; i++) Fail(result, name + ": " + problems[i]);
        if (problems.Count > MaxReportedProblems) Fail(result, $"{name}: and {problems.Count - MaxReportedProblems} more problem(s)");
        return problems.Count == 0;
    }

    // A text from a pack is bounded by the pack's own limit; a level's texts are far smaller.
    private static bool CheckSize(LevelLoadResult result, string name, string text, int maxBytes)
    {
        if (text.Length <= maxBytes / 3 || Encoding.UTF8.GetByteCount(text) <= maxBytes) return true;
        return Fail(result, $"{name}: larger than {maxBytes} bytes");
    }
}
