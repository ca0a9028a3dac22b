using System.Globalization;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Levels;

// The level editor's operations on loose files: level n at "/Data/Level/" + n + ".txt" and its
// paths at "/Data/Path/" + n + ".txt" under the editor's data folder. The game never calls these.
public static partial class LevelDataManager
{
    /// <summary>Highest level number <see cref="GetLastLevel"/> looks for.</summary>
    public const int MaxAuthoringLevel = 2999;

    /// <summary>The part of an editor path that the desktop build's data folder replaces.</summary>
    public const string EditorFolderMarker = "LevelEditor/Assets";

    /// <summary>The desktop build's data folder, written beside the editor's copy.</summary>
    public const string DesktopFolderMarker = "GamePC/Pebblerun_Data";

    private static string? editorDataPath;

    static LevelDataManager() => GameContext.Track(static () => editorDataPath = null);

    /// <summary>The editor's data folder; the application's data folder unless set.</summary>
    public static string EditorDataPath
    {
        get => editorDataPath ?? Application.dataPath;
        set => editorDataPath = value;
    }

    /// <summary>The loose level record of level <paramref name="level"/>.</summary>
    public static string LevelFilePath(int level) => EditorDataPath + "/Data/Level/" + level.ToString(CultureInfo.InvariantCulture) + ".txt";

    /// <summary>The loose path file of level <paramref name="level"/>.</summary>
    public static string PathFilePath(int level) => EditorDataPath + "/Data/Path/" + level.ToString(CultureInfo.InvariantCulture) + ".txt";

    /// <summary>The loose level record, or null when the file is missing, empty or unreadable (logged).</summary>
    public static LevelData? LoadLevelDataFileEx(int level)
    {
        string text = ReadFile(LevelFilePath(level));
        if (text.Length == 0) return null;
        if (LevelJson.TryParse<LevelData>(text, out var data, out var error)) return data;
        Log.Error("Level " + level.ToString(CultureInfo.InvariantCulture) + ": level file: " + error);
        return null;
    }

    /// <summary>The loose path file, or null when the file is missing, empty or unreadable (logged).</summary>
    public static List<List<Vector3d>>? GetPathDataEx(int level)
    {
        string text = ReadFile(PathFilePath(level));
        if (text.Length == 0) return null;
        if (PathFile.TryParse(text, out var file, out var error)) return file!.paths;
        Log.Error("Level " + level.ToString(CultureInfo.InvariantCulture) + ": path file: " + error);
        return null;
    }

    /// <summary>The loose path file's control points as positions, or null.</summary>
    public static List<List<Vector3>>? GetVector3Points(int level)
    {
        var paths = GetPathDataEx(level);
        return paths is null ? null : GetVector3Points(paths);
    }

    /// <summary>Writes the level record to the editor's folder and the desktop build's.</summary>
    public static void SaveData(int level, LevelData data) => WriteBoth(LevelFilePath(level), LevelJson.Serialize(data));

    /// <summary>Writes the path file to the editor's folder and the desktop build's.</summary>
    public static void SavePathData(int level, List<List<Vector3d>> paths) => WriteBoth(PathFilePath(level), new PathFile(paths).ToJson());

    /// <summary>
    /// The number of the last loose level record before the first missing one, checking 1, 2, 3 …
    /// up to <see cref="MaxAuthoringLevel"/> (which is returned when every file exists); 0 when
    /// level 1 is missing.
    /// </summary>
    public static int GetLastLevel()
    {
        for (int n = 1; n <= MaxAuthoringLevel; n++)
            if (!File.Exists(LevelFilePath(n))) return n - 1;
        return MaxAuthoringLevel;
    }

    /// <summary>The whole file as text, or the empty string when it does not exist.</summary>
    public static string ReadFile(string path) => File.Exists(path) ? File.ReadAllText(path) : string.Empty;

    /// <summary>Creates or overwrites the file with <paramref name="text"/> and one line break.</summary>
    public static void WriteFile(string path, string text)
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, text + "\n");
    }

    private static void WriteBoth(string editorPath, string text)
    {
        WriteFile(editorPath, text);
        string desktopPath = editorPath.Replace(EditorFolderMarker, DesktopFolderMarker, StringComparison.Ordinal);
        if (desktopPath != editorPath) WriteFile(desktopPath, text);
    }
}
