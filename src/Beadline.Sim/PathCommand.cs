using System.Globalization;
using System.Numerics;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Levels;
using Beadline.Paths;

namespace Beadline.Sim;

/// <summary>
/// <c>path --file PATHFILE</c> or <c>path --level N</c>: samples each path of a path file as a level
/// does and prints one line per path with its point count, ends, crossings and crossing ranges.
/// </summary>
public static class PathCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        string? file = null;
        int? level = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--file" when value is not null:
                    file = value;
                    i++;
                    break;
                case "--level" when value is not null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0:
                    level = n;
                    i++;
                    break;
                default:
                    return Fail(output, 2, $"unexpected argument '{args[i]}'; usage: path --file PATHFILE | path --level N");
            }
        }
        if ((file is null) == (level is null)) return Fail(output, 2, "usage: path --file PATHFILE | path --level N");

        string source;
        string? text;
        int number = level ?? 0;
        if (level is not null)
        {
            // The shipped "path" pack, the one the level scene reads.
            string pack = ShippedPathPack;
            if (!ContentPack.TryLoad(pack, AssetManager.PathPackName, out var shipped, out string packError)) return Fail(output, 1, packError);
            string name = number.ToString(CultureInfo.InvariantCulture);
            source = $"path file {name} in pack {MessageText.Clip(pack, MessageText.MaxQuoted * 2)}";
            text = shipped!.GetText(name);
            if (text is null) return Fail(output, 1, $"the path pack {pack} holds no path file for level {name}");
        }
        else
        {
            if (!BoundedFile.TryReadText(file!, LevelFileReader.MaxPathFileBytes, out string fileText, out string readError))
                return Fail(output, 1, "path file: " + readError);
            source = "path file " + MessageText.Clip(file, MessageText.MaxQuoted * 2);
            text = fileText;
        }

        // Read and checked by the level loader's own rules.
        var loaded = LevelDataManager.LoadPathsFromText(number, text, source);
        if (loaded.errors.Count > 0) return Fail(output, 1, MessageText.Line("invalid " + string.Join("; ", loaded.errors)));
        List<List<Vector3>> paths = loaded.points;

        for (int i = 0; i < paths.Count; i++) JsonLine.Write(output, Describe(i, MathTool.SampleLevelPath(paths[i])));
        return 0;
    }

    /// <summary>The shipped path pack beside the simulator (its build copies the game's Data/ folder).</summary>
    public static string ShippedPathPack => Path.Combine(AppContext.BaseDirectory, AssetManager.ShippedFolderName, AssetManager.PathPackName);

    /// <summary>The output line of one sampled path (coordinates rounded to 4 decimals).</summary>
    public static Dictionary<string, object?> Describe(int pathIndex, PathPoint path)
    {
        List<Vector3> points = path.pointsOnPath;
        return new Dictionary<string, object?>
        {
            ["path"] = pathIndex,
            ["points"] = points.Count,
            ["first"] = points.Count > 0 ? Flat(points[0]) : null,
            ["last"] = points.Count > 0 ? Flat(points[^1]) : null,
            ["crossPoints"] = path.crossPoints.Select(Flat).ToArray(),
            ["crossPointRange"] = path.crossPointRange,
            ["crossPointRange2"] = path.crossPointRange2,
            ["crossRange"] = MathTool.CaculateCrossPointRange(path),
        };
    }

    private static double[] Flat(Vector3 p) => new[] { Math.Round((double)p.X, 4), Math.Round((double)p.Y, 4) };

    private static int Fail(TextWriter output, int code, string message)
    {
        JsonLine.Write(output, new Dictionary<string, string> { ["error"] = message });
        return code;
    }
}
