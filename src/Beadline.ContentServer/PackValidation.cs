using Beadline.Boot;
using Beadline.Levels;

namespace Beadline.ContentServer;

/// <summary>
/// Checks freshly built packs with the game's own readers before they are published: each pack as
/// the game's updater checks a download, and every level through the level loader with its path file.
/// </summary>
public static class PackValidation
{
    /// <summary>The problems of the three packs in <paramref name="packDir"/>, by pack; the packs read when there are none.</summary>
    public static List<string> Check(string packDir, out Dictionary<string, ContentPack> packs)
    {
        var problems = new List<string>();
        packs = new Dictionary<string, ContentPack>(StringComparer.Ordinal);
        foreach (var name in PackFolder.PackNames)
        {
            if (!ContentPack.TryLoad(Path.Combine(packDir, name), name, out var pack, out string error))
            {
                problems.Add(error);
                continue;
            }
            packs[name] = pack!;
            foreach (var problem in new ContentPackCheck().Problems(pack!, null)) problems.Add($"pack \"{name}\": {problem}");
        }
        if (problems.Count > 0) return problems;
        var levels = packs[AssetManager.LevelPackName];
        var paths = packs[AssetManager.PathPackName];
        foreach (var entry in levels.Names.Order(StringComparer.Ordinal))
        {
            int level = int.Parse(entry, System.Globalization.CultureInfo.InvariantCulture);
            var result = LevelDataManager.LoadFromText(level, levels.GetText(entry), paths.GetText(entry), "level " + entry, "path " + entry, level);
            problems.AddRange(result.errors.Take(ContentPackCheck.MaxProblems));
            if (problems.Count > ContentPackCheck.MaxProblems) break;
        }
        return problems;
    }
}
