using System.Globalization;
using System.Text;
using System.Text.Json;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Levels;

namespace Beadline.Sim;

/// <summary>
/// The Markdown table <c>validate --table FILE</c> writes: one row per level (chapter, paths,
/// goal, special balls placed, seeds won of seeds played) read from the shipped level and path
/// packs and the validate lines, then the win rate per chapter, boss levels included, and the
/// levels never won. The text depends only on the content and the lines, so a rerun writes it
/// again unchanged.
/// </summary>
public static class LevelTable
{
    /// <summary>Levels per chapter on the map.</summary>
    public const int ChapterLevels = 20;

    // The placement records the game turns into balls, in their placing order.
    private static readonly string[] Placed =
        { "ballIce", "ballVine", "ballCover", "ballFireworm", "ballDragonfly", "ballRandom", "ballLava", "ballStone", "ballThunder", "ballKey", "ballCage" };

    /// <summary>Writes the table of the validate <paramref name="lines"/> to <paramref name="file"/>; false with the reason when it cannot.</summary>
    public static bool TryWrite(string file, IEnumerable<string> lines, int seeds, out string error)
    {
        error = string.Empty;
        string folder = Path.Combine(AppContext.BaseDirectory, AssetManager.ShippedFolderName);
        if (!ContentPack.TryLoad(Path.Combine(folder, AssetManager.LevelPackName), AssetManager.LevelPackName, out var levels, out error)) return false;
        if (!ContentPack.TryLoad(Path.Combine(folder, AssetManager.PathPackName), AssetManager.PathPackName, out var paths, out error)) return false;
        var rows = lines.Select(l => Row(l, levels!, paths!)).Where(r => r is not null).Select(r => r!).OrderBy(r => r.Level).ToList();
        try
        {
            string? parent = Path.GetDirectoryName(Path.GetFullPath(file));
            if (parent is not null) Directory.CreateDirectory(parent);
            File.WriteAllText(file, Markdown(rows, seeds), new UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"could not write the table to {MessageText.Clip(file, MessageText.MaxQuoted * 2)}: {e.Message}";
            return false;
        }
    }

    /// <summary>The row of one validate line; null for a line that is not a level's.</summary>
    public static LevelTableRow? Row(string line, ContentPack levels, ContentPack paths)
    {
        int level, played = 0, won = 0;
        string? problem = null;
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (!root.TryGetProperty("level", out var number) || !number.TryGetInt32(out level)) return null;
            if (root.TryGetProperty("runs", out var runs)) played = runs.GetInt32();
            if (root.TryGetProperty("winRate", out var rate)) won = (int)Math.Round(rate.GetDouble() * played);
            if (root.TryGetProperty("error", out var lost)) problem = lost.GetString();
            else if (root.TryGetProperty("errors", out var errors) && errors.GetInt32() > 0) problem = errors.GetInt32().ToString(CultureInfo.InvariantCulture) + " error(s) logged";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
        string name = level.ToString(CultureInfo.InvariantCulture);
        int chapter = (level + ChapterLevels - 1) / ChapterLevels;
        string? text = levels.GetText(name);
        if (text is null || !LevelJson.TryParse<LevelData>(text, out var data, out _) || data is null)
            return new LevelTableRow(level, chapter, 0, "?", false, string.Empty, won, played, problem ?? "no readable level record");
        int pathCount = paths.GetText(name) is { } p && PathFile.TryParse(p, out var file, out _) ? file!.paths.Count : 0;
        return new LevelTableRow(level, chapter, pathCount, Goal(data), data.levelType == (int)COMPLETE.KillBoss, Specials(data), won, played, problem);
    }

    /// <summary>The goal as the player reads it: the clock, the targets, clear all, or the boss's hit points.</summary>
    public static string Goal(LevelData d) => (COMPLETE)d.levelType switch
    {
        COMPLETE.Time => $"Time {d.time} s",
        COMPLETE.Collect => $"Collect {d.limit} {Kind(d.GetTargetType().ToString())}",
        COMPLETE.ClearBalls => "ClearBalls",
        COMPLETE.KillBoss => $"KillBoss (HP {d.limit})",
        _ => "?",
    };

    /// <summary>
    /// The special balls the record places: per kind the fixed positions over all paths ("7 f") and
    /// the random ones per path ("4 r", with cluster chances in brackets), the collect target marked.
    /// </summary>
    public static string Specials(LevelData d)
    {
        var parts = new List<string>();
        var records = d.PlacementRecords().ToDictionary(r => r.Name, r => r.Record);
        foreach (var name in Placed)
        {
            var record = records[name];
            if (record is null) continue;
            int fixedCount = record.count == 0 || string.IsNullOrEmpty(record.ballPositions) ? 0
                : record.ballPositions.Split('|', '/').Count(e => e.Length > 0);
            if (fixedCount == 0 && record.randomCount == 0) continue;
            var part = new StringBuilder(Kind(name[4..]));
            if (fixedCount > 0) part.Append(' ').Append(fixedCount.ToString(CultureInfo.InvariantCulture)).Append(" f");
            if (record.randomCount > 0) part.Append(' ').Append(record.randomCount.ToString(CultureInfo.InvariantCulture)).Append(" r");
            if (record.randomCount > 0 && !string.IsNullOrEmpty(record.randomRPs)) part.Append(" (").Append(record.randomRPs.Split('|')[0]).Append(')');
            if (record.isTarget) part.Append(" target");
            parts.Add(part.ToString());
        }
        return parts.Count == 0 ? "-" : string.Join(", ", parts);
    }

    public static string Markdown(IReadOnlyList<LevelTableRow> rows, int seeds)
    {
        var md = new StringBuilder();
        string first = rows.Count > 0 ? rows[0].Level.ToString(CultureInfo.InvariantCulture) : "1";
        string last = rows.Count > 0 ? rows[^1].Level.ToString(CultureInfo.InvariantCulture) : "1";
        md.Append("# Levels\n\n");
        md.Append("Written by the simulator: `dotnet src/Beadline.Sim/bin/Release/net10.0/Beadline.Sim.dll validate --levels ")
            .Append(first).Append('-').Append(last).Append(" --seeds ").Append(seeds.ToString(CultureInfo.InvariantCulture))
            .Append(" --table docs/levels.md` (a Release build). The bot plays every level with seeds 1 to ")
            .Append(seeds.ToString(CultureInfo.InvariantCulture)).Append(". Specials: `f` fixed positions over all paths, `r` random ones per path, cluster chances in brackets.\n\n");
        md.Append("## Win rate per chapter\n\n| chapter | levels | seeds won / played | win rate |\n|---|---|---|---|\n");
        foreach (var chapter in rows.GroupBy(r => r.Chapter).OrderBy(g => g.Key))
        {
            int won = chapter.Sum(r => r.Won), played = chapter.Sum(r => r.Played);
            md.Append("| ").Append(Num(chapter.Key)).Append(" | ").Append(Num(chapter.Count())).Append(" | ")
                .Append(Num(won)).Append(" / ").Append(Num(played)).Append(" | ").Append(Percent(won, played)).Append(" |\n");
        }
        var never = rows.Where(r => r.Won == 0).Select(r => Num(r.Level)).ToList();
        md.Append("\nLevels never won: ").Append(never.Count == 0 ? "none" : string.Join(", ", never)).Append(".\n\n");
        md.Append("## Levels\n\n| level | chapter | paths | goal | specials placed | seeds won / played |\n|---|---|---|---|---|---|\n");
        foreach (var r in rows)
        {
            md.Append("| ").Append(Num(r.Level)).Append(" | ").Append(Num(r.Chapter)).Append(" | ").Append(Num(r.Paths)).Append(" | ")
                .Append(r.Goal).Append(" | ").Append(r.Specials).Append(" | ").Append(Num(r.Won)).Append(" / ").Append(Num(r.Played));
            if (r.Problem is not null) md.Append(" (").Append(r.Problem.Replace('|', '/')).Append(')');
            md.Append(" |\n");
        }
        return md.ToString();
    }

    private static string Kind(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Percent(int won, int played) =>
        played == 0 ? "-" : (100.0 * won / played).ToString("0", CultureInfo.InvariantCulture) + " %";
}
