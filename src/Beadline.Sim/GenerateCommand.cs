using System.Globalization;
using System.Text.Json.Nodes;
using Beadline.Core;
using Beadline.Sim.Generate;

namespace Beadline.Sim;

/// <summary>
/// generate [--levels A-B] [--out DIR] [--force]: writes the level records, path files and
/// configuration tables of the content plan into DIR/level, DIR/path and DIR/config (levels 1-20
/// and the repository's content folder unless given). Prints one
/// line per level with its layout figures and any failed check; a level that fails a check is
/// not written (unless --force) and the command exits with 1.
/// </summary>
public static class GenerateCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        int from = 1, to = 20;
        string outFolder = RepositoryFolder.Find() is { } repository ? Path.Combine(repository, "content") : "content";
        bool force = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--levels" when i + 1 < args.Length:
                    if (!OptionValues.TryLevelRange(args[++i], out from, out to) || to > LevelPlanRows.Rows.Length)
                    {
                        JsonLine.Write(output, new JsonObject { ["error"] = $"--levels takes N or A-B with 1 <= A <= B <= {LevelPlanRows.Rows.Length}, not '{args[i]}'" });
                        return 2;
                    }
                    break;
                case "--out" when i + 1 < args.Length:
                    outFolder = args[++i];
                    break;
                case "--force":
                    force = true;
                    break;
                default:
                    JsonLine.Write(output, new JsonObject { ["error"] = "unknown option " + args[i] });
                    return 2;
            }
        }

        if (File.Exists(outFolder))
        {
            JsonLine.Write(output, new JsonObject { ["error"] = $"--out names a file, not a folder: {MessageText.Clip(outFolder)}" });
            return 1;
        }

        bool allOk = true;
        try
        {
            for (int level = from; level <= to; level++)
            {
                var outcome = ContentGenerator.Generate(level);
                bool ok = outcome.Problems.Count == 0;
                allOk &= ok;
                if (ok || force) ContentGenerator.Write(outFolder, outcome);
                output.WriteLine(ContentGenerator.Summary(outcome).ToJsonString());
            }
            ContentGenerator.WriteTables(outFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A part of the output folder is a file, or the folder cannot be written.
            JsonLine.Write(output, new JsonObject { ["error"] = "could not write into " + MessageText.Clip(outFolder) + ": " + MessageText.Clip(e.Message) });
            return 1;
        }
        output.WriteLine(new JsonObject { ["tables"] = new JsonArray(Beadline.Boot.ConfigTable.Names.Select(n => (JsonNode)n).ToArray()), ["out"] = outFolder }.ToJsonString());
        return allOk ? 0 : 1;
    }
}
