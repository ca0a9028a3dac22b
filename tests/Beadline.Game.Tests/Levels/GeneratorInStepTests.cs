/*
 * Regenerates levels and tables in memory and compares their text with the packs found beside the
 * test assembly. Shipped loads a pack and fails the test at once if it cannot be read. A generator
 * change that alters the output therefore needs the content written again, or the first two tests
 * fail. The last test runs the generate command itself with ranges it must refuse.
 */
using Beadline.Boot;
using Beadline.Sim;
using Beadline.Sim.Generate;

namespace Beadline.Game.Tests.Levels;

/// <summary>
/// The content generator and the shipped content stay in step: every shipped level record, path
/// file and configuration table is exactly what the generator writes today, and every generated
/// level passes the generator's own checks.
/// </summary>
public class GeneratorInStepTests
{
    private static ContentPack Shipped(string name)
    {
        Assert.True(ContentPack.TryLoad(Path.Combine(AppContext.BaseDirectory, AssetManager.ShippedFolderName, name), name, out var pack, out string error), error);
        return pack!;
    }

    [Fact]
    public void Every_shipped_level_is_what_the_generator_writes()
    {
        var levels = Shipped(AssetManager.LevelPackName);
        var paths = Shipped(AssetManager.PathPackName);
        // Differences are gathered rather than asserted one by one, so a single run names every
        // stale level.
        var stale = new List<string>();
        // Levels are looked up as 1 to Names.Count, so this relies on the pack numbering them
        // without gaps.
        for (int level = 1; level <= levels.Names.Count; level++)
        {
            var outcome = ContentGenerator.Generate(level);
            string name = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (outcome.Problems.Count > 0) stale.Add($"{name}: {string.Join("; ", outcome.Problems)}");
            if (outcome.LevelText != levels.GetText(name)) stale.Add(name + ": level record differs");
            if (outcome.PathText != paths.GetText(name)) stale.Add(name + ": path file differs");
        }
        Assert.Empty(stale);
    }

    [Fact]
    public void Every_shipped_table_is_what_the_generator_writes()
    {
        var config = Shipped(AssetManager.ConfigPackName);
        var tables = ConfigTables.Texts().ToList();
        // Both sides are sorted, so a missing or extra table fails here but a different order does
        // not.
        Assert.Equal(ConfigTable.Names.Order(), tables.Select(t => t.Key).Order());
        foreach (var (table, text) in tables) Assert.True(text == config.GetText(table), table + " differs");
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("5-2")]
    [InlineData("0")]
    [InlineData("3-x")]
    [InlineData("199-201")]
    public void A_bad_level_range_is_refused_before_anything_is_written(string range)
    {
        var output = new StringWriter();
        // The random name means the folder should not exist beforehand, so finding it after the
        // run would show that the command had written something.
        string folder = Path.Combine(Path.GetTempPath(), "beadline-gen-" + Guid.NewGuid().ToString("N"));
        Assert.Equal(2, CommandRouter.Run(new[] { "generate", "--levels", range, "--out", folder }, output, new StringWriter()));
        Assert.Contains("--levels", output.ToString(), StringComparison.Ordinal);
        Assert.False(Directory.Exists(folder));
    }
}
