/*
 * Runs the path and bench commands in-process through CommandRouter.Run and checks their exit
 * codes and the JSON lines they print. Run collects the output and parses it, while WriteFile and
 * PathJson prepare input files in a temporary folder. Expected samplings come from calling
 * MathTool directly on the same control points, so these tests check the command's reading and
 * printing, not the sampling itself.
 */
using System.Globalization;
using System.Text.Json;
using Beadline.Boot;
using Beadline.Levels;
using Beadline.Paths;
using Beadline.Sim;

namespace Beadline.Game.Tests.Paths;

public sealed class SimPathCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each case has its own folder, which
    /// Dispose removes with everything in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("beadline-path-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Every non-empty output line must be a JSON document; anything else makes Parse throw and
    /// fails the test. Clone detaches the element from its document, so it stays usable after the
    /// lambda returns. Text sent to the error writer is dropped.
    /// </summary>
    private static (int Code, List<JsonElement> Lines) Run(params string[] args)
    {
        var output = new StringWriter();
        int code = CommandRouter.Run(args, output, new StringWriter());
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
        return (code, lines);
    }

    /// <summary>
    /// The name is fixed, so a second call within one test overwrites the first file.
    /// </summary>
    private string WriteFile(string text)
    {
        string file = Path.Combine(folder, "path.txt");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// Coordinates are written as strings, as the path format demands, with at most three decimals.
    /// The invariant culture keeps the decimal point on machines that use a comma, which the parser
    /// rejects.
    /// </summary>
    private static string PathJson(IEnumerable<System.Numerics.Vector3> points) =>
        "[" + string.Join(",", points.Select(p => string.Create(CultureInfo.InvariantCulture,
            $"{{\"x\":\"{p.X:0.###}\",\"y\":\"{p.Y:0.###}\",\"z\":\"0\"}}"))) + "]";

    [Fact]
    public void Each_path_of_a_file_gets_one_line_with_its_sampling_and_crossings()
    {
        string file = WriteFile("[" + PathJson(PathShapes.FigureEight()) + "," + PathJson(PathShapes.HalfEllipse()) + "]");
        var (code, lines) = Run("path", "--file", file);

        Assert.Equal(0, code);
        Assert.Equal(2, lines.Count);
        JsonElement eight = lines[0];
        Assert.Equal(0, eight.GetProperty("path").GetInt32());
        Assert.InRange(eight.GetProperty("points").GetInt32(), 40_000, 48_000);
        // The last point of the figure-eight has t = −0.2π, and 8.1 · sin(−0.2π) ≈ −4.761.
        Assert.Equal(-4.761, eight.GetProperty("last")[0].GetDouble(), 3);
        // The curve meets itself at one place, and for that single crossing each of the three
        // range arrays holds two indices.
        Assert.Equal(1, eight.GetProperty("crossPoints").GetArrayLength());
        Assert.Equal(2, eight.GetProperty("crossPointRange").GetArrayLength());
        Assert.Equal(2, eight.GetProperty("crossPointRange2").GetArrayLength());
        Assert.Equal(2, eight.GetProperty("crossRange").GetArrayLength());

        JsonElement ellipse = lines[1];
        Assert.Equal(1, ellipse.GetProperty("path").GetInt32());
        Assert.Equal(0, ellipse.GetProperty("crossPoints").GetArrayLength());
        Assert.Equal(-8.0, ellipse.GetProperty("last")[0].GetDouble(), 4);
    }

    // The command reads the shipped path pack and samples each path as the chain set-up does:
    // same point count, ends, crossings and ranges for every shipped level.
    [Fact]
    public void Every_shipped_level_prints_the_sampling_of_its_packed_paths()
    {
        Assert.True(ContentPack.TryLoad(PathCommand.ShippedPathPack, "path", out var pack, out string error), error);
        // Guards against a pack that loads but is almost empty, for which the loop below would
        // pass without checking much.
        Assert.True(pack!.Names.Count >= 20);
        foreach (string name in pack.Names)
        {
            var (code, lines) = Run("path", "--level", name);
            // The first output line is put in the message, so a failing level shows the error the
            // command printed.
            Assert.True(code == 0, name + ": " + lines.FirstOrDefault());
            Assert.True(PathFile.TryParse(pack.GetText(name)!, out var file, out _), name);
            // The control points are built from the packed text here in the test, through the same
            // level-data conversion the game offers, and then sampled for comparison.
            var controls = LevelDataManager.GetVector3Points(file!.paths);
            Assert.Equal(controls.Count, lines.Count);
            for (int i = 0; i < controls.Count; i++)
            {
                var sampled = MathTool.SampleLevelPath(controls[i]);
                JsonElement line = lines[i];
                Assert.Equal(i, line.GetProperty("path").GetInt32());
                Assert.Equal(sampled.pointsOnPath.Count, line.GetProperty("points").GetInt32());
                Assert.Equal(controls[i][^1].X, line.GetProperty("last")[0].GetDouble(), 3);
                Assert.Equal(controls[i][^1].Y, line.GetProperty("last")[1].GetDouble(), 3);
                Assert.Equal(sampled.crossPoints.Count, line.GetProperty("crossPoints").GetArrayLength());
                // Whole lists are compared, so the order of the indices counts as well as their
                // values.
                Assert.Equal(sampled.crossPointRange, Ints(line.GetProperty("crossPointRange")));
                Assert.Equal(sampled.crossPointRange2, Ints(line.GetProperty("crossPointRange2")));
                Assert.Equal(MathTool.CaculateCrossPointRange(sampled), Ints(line.GetProperty("crossRange")));
            }
        }
    }

    private static List<int> Ints(JsonElement array) => array.EnumerateArray().Select(e => e.GetInt32()).ToList();

    /// <summary>
    /// In order: text that isn't JSON, an object where a list belongs, a number without quotes, a
    /// decimal comma, a path of one point, no paths, three paths (two are accepted above), a
    /// coordinate far too large, and two equal points that give a path of no length.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"x\":\"1\"}")]
    [InlineData("[[{\"x\":1,\"y\":\"2\"},{\"x\":\"3\",\"y\":\"4\"}]]")]
    [InlineData("[[{\"x\":\"1,5\",\"y\":\"2\"},{\"x\":\"3\",\"y\":\"4\"}]]")]
    [InlineData("[[{\"x\":\"1\",\"y\":\"2\"}]]")]
    [InlineData("[]")]
    [InlineData("[[{\"x\":\"1\",\"y\":\"2\"},{\"x\":\"3\",\"y\":\"4\"}],[{\"x\":\"1\",\"y\":\"2\"},{\"x\":\"3\",\"y\":\"4\"}],[{\"x\":\"1\",\"y\":\"2\"},{\"x\":\"3\",\"y\":\"4\"}]]")]
    [InlineData("[[{\"x\":\"1e30\",\"y\":\"2\"},{\"x\":\"3\",\"y\":\"4\"}]]")]
    [InlineData("[[{\"x\":\"1\",\"y\":\"2\"},{\"x\":\"1\",\"y\":\"2\"}]]")]
    public void An_invalid_file_fails_with_an_error_line(string text)
    {
        var (code, lines) = Run("path", "--file", WriteFile(text));
        Assert.Equal(1, code);
        // Exactly one line may be printed: a bad file must not leave the sampling of an earlier
        // path in front of the error.
        Assert.StartsWith("invalid path file ", Assert.Single(lines).GetProperty("error").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_or_an_oversized_file_is_refused_without_reading_it_whole()
    {
        var (code, lines) = Run("path", "--file", folder);
        Assert.Equal((1, "path file: " + folder + " is a folder, not a file"), (code, Assert.Single(lines).GetProperty("error").GetString()));

        string huge = Path.Combine(folder, "huge.txt");
        // SetLength gives the file its 100 MiB without writing any data, so the test stays quick.
        // The limit of 262144 bytes is 256 KiB.
        using (var file = File.Create(huge)) file.SetLength(100L * 1024 * 1024);
        (code, lines) = Run("path", "--file", huge);
        Assert.Equal((1, "path file: " + huge + " is larger than 262144 bytes"), (code, Assert.Single(lines).GetProperty("error").GetString()));
    }

    [Fact]
    public void A_missing_file_or_level_fails_with_an_error_line()
    {
        var (code, lines) = Run("path", "--file", Path.Combine(folder, "none.txt"));
        Assert.NotEqual(0, code);
        Assert.Contains("not found", Assert.Single(lines).GetProperty("error").GetString());

        (code, lines) = Run("path", "--level", "99999");
        Assert.NotEqual(0, code);
        Assert.Single(lines);

        (code, _) = Run("path");
        // Calling path without a file or level is a usage error with code 2, distinct from the 1
        // that an invalid file gives.
        Assert.Equal(2, code);
    }

    [Fact]
    public void Bench_times_path_sampling()
    {
        var (code, lines) = Run("bench", "--only", "pathSampling");
        Assert.Equal(0, code);
        JsonElement line = Assert.Single(lines);
        Assert.Equal("pathSampling", line.GetProperty("name").GetString());
        // Both fields have to be present but null: GetProperty throws if one is left out.
        Assert.Equal(JsonValueKind.Null, line.GetProperty("ratio").ValueKind);
        Assert.Equal(JsonValueKind.Null, line.GetProperty("allocBytesPerFrame").ValueKind);
        // A loose bound: it only catches an accidental slowdown by an order of magnitude
        // (a Release build takes about 15 ms).
        Assert.InRange(line.GetProperty("wallMs").GetDouble(), 0, 500);
        // Confirms that the benchmark's path really is about 100 units long, at 1000 points a
        // unit; a shorter one would make the time bound above meaningless.
        Assert.InRange(Beadline.Paths.MathTool.SampleLevelPath(PathSamplingBench.LongPath()).pointsOnPath.Count, 95_000, 105_000);
    }
}
