using System.Globalization;
using System.Text;
using Beadline.Boot;
using Beadline.Core;

namespace Beadline.Levels;

/// <summary>
/// Whether a pack is fit to replace the shipped one: every entry reads as its loader reads it (level
/// records and path files parse and pass their checks, configuration tables parse as their rows)
/// and it holds every entry the shipped pack holds. Used on a download before it is installed, on
/// by the content server before it publishes a pack.
/// </summary>
public sealed class ContentPackCheck : IContentPackCheck
{
    /// <summary>Problems reported for one pack; the rest are counted.</summary>
    public const int MaxProblems = 5;

    /// <summary>The problems of <paramref name="pack"/> (empty when it is fit), at most <see cref="MaxProblems"/> + 1 lines.</summary>
    public List<string> Problems(ContentPack pack, ContentPack? shipped)
    {
        var problems = shipped is null ? new List<string>() : pack.MissingEntries(shipped);
        foreach (var name in pack.Names.Order(StringComparer.Ordinal))
        {
            string? problem = EntryProblem(pack.name, name, pack.GetText(name)!);
            if (problem is not null) problems.Add($"entry \"{MessageText.Clip(name)}\": {problem}");
        }
        if (problems.Count > MaxProblems)
        {
            int more = problems.Count - MaxProblems;
            problems.RemoveRange(MaxProblems, more);
            problems.Add($"and {more} more problem(s)");
        }
        return problems;
    }

    private static string? EntryProblem(string packName, string entry, string text) => packName switch
    {
        AssetManager.LevelPackName => LevelProblem(entry, text),
        AssetManager.PathPackName => PathProblem(entry, text),
        AssetManager.ConfigPackName => TableProblem(entry, text),
        _ => "not an entry of a known pack",
    };

    private static string? LevelProblem(string entry, string text)
    {
        if (!TryLevelNumber(entry, out int level)) return "not a level number";
        if (Encoding.UTF8.GetByteCount(text) > LevelFileReader.MaxRecordBytes) return "larger than " + LevelFileReader.MaxRecordBytes + " bytes";
        if (!LevelJson.TryParse<LevelData>(text, out var data, out var error)) return error;
        if (data is null) return "the level record is null";
        var problems = LevelDataValidator.Validate(data, LevelDataValidator.MaxPaths, level);
        return problems.Count == 0 ? null : problems[0];
    }

    private static string? PathProblem(string entry, string text)
    {
        if (!TryLevelNumber(entry, out _)) return "not a level number";
        if (Encoding.UTF8.GetByteCount(text) > LevelFileReader.MaxPathFileBytes) return "larger than " + LevelFileReader.MaxPathFileBytes + " bytes";
        if (!PathFile.TryParse(text, out var file, out var error)) return error;
        var problems = PathFileValidator.Validate(file!.paths);
        return problems.Count == 0 ? null : problems[0];
    }

    private static string? TableProblem(string entry, string text) => entry switch
    {
        ConfigTable.Chest => RowsProblem<ChestConfig>(text),
        ConfigTable.Pet => RowsProblem<PetConfig>(text),
        ConfigTable.Quest => RowsProblem<Quest>(text),
        ConfigTable.Tutorial => RowsProblem<TutorialConfig>(text),
        ConfigTable.Unlock => RowsProblem<UnlockItem>(text),
        _ => null,
    };

    private static string? RowsProblem<T>(string text) where T : class
    {
        if (!LevelJson.TryParse<List<T>>(text, out var rows, out var error)) return error;
        if (rows is null) return "the table is null";
        return rows.Contains(null!) ? "a row is null" : null;
    }

    private static bool TryLevelNumber(string entry, out int level) =>
        int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level > 0
        && entry == level.ToString(CultureInfo.InvariantCulture);
}
