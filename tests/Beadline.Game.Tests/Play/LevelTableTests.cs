/*
 * Runs the validate command in-process through CommandRouter and checks its exit code, its printed
 * lines and the Markdown file named by --table. Run captures standard output, while TempFile
 * supplies a fresh path for the table. The tests cover a table that is written, a table path that
 * cannot be written, and a --table option with no file name. A failed write gives exit code 1 and
 * a refused option gives 2.
 */
using Beadline.Sim;

namespace Beadline.Game.Tests.Play;

/// <summary><c>validate --table</c>: the per-level Markdown table and the chapter figures, from the runs just played.</summary>
public sealed class LevelTableTests
{
    /// <summary>
    /// Returns what the command wrote to its first writer; the second writer's text is dropped, so
    /// errors must show up in the first to be seen here.
    /// </summary>
    private static (int Code, string Text) Run(params string[] args)
    {
        var output = new StringWriter();
        int code = CommandRouter.Run(args, output, new StringWriter());
        return (code, output.ToString());
    }

    /// <summary>
    /// The GUID folder is only named, not created, so the table test also requires the command to
    /// make the missing folder.
    /// </summary>
    private static string TempFile() => Path.Combine(Path.GetTempPath(), "beadline-table-" + Guid.NewGuid().ToString("N"), "levels.md");

    [Fact]
    public void The_table_lists_each_level_played_and_its_chapter_figure()
    {
        string file = TempFile();
        // 19 is a Collect level with placed dragonflies, 20 the first boss.
        var (code, text) = Run("validate", "--levels", "19-21", "--seconds", "40", "--table", file, "--jobs", "1");

        Assert.Equal(0, code);
        // One line for each of levels 19, 20 and 21: the table itself must not leak into the
        // printed output.
        Assert.Equal(3, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        var lines = File.ReadAllLines(file);
        Assert.Contains(lines, l => l.StartsWith("| 19 | 1 | 1 | Collect 5 dragonfly | dragonfly 7 f target, random 3 r | ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("| 20 | 1 | 1 | KillBoss (HP 8) | ", StringComparison.Ordinal) && l.EndsWith(" / 1 |", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("| 21 | 2 | 1 | ClearBalls | ", StringComparison.Ordinal));
        // Chapter 1 counts levels 19 and 20, chapter 2 level 21.
        Assert.Contains(lines, l => l.StartsWith("| 1 | 2 | ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("| 2 | 1 | ", StringComparison.Ordinal));
        // The quoted command names docs/levels.md although the table went to a temp path, so that
        // path in the file is fixed text.
        Assert.Contains("validate --levels 19-21 --seeds 1 --table docs/levels.md", File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_that_cannot_be_written_fails_the_run_with_one_line()
    {
        // A folder where the file should go.
        string folder = Path.GetDirectoryName(TempFile())!;
        Directory.CreateDirectory(folder);
        var (code, text) = Run("validate", "--levels", "1", "--seconds", "5", "--table", folder, "--jobs", "1");

        Assert.Equal(1, code);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The level's own line comes first and the table error second, so a failed write does not
        // lose the results already played.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("{\"error\":\"could not write the table", lines[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--table")]
    [InlineData("--table", "--seeds")]
    public void A_table_option_without_a_file_is_refused(params string[] options)
    {
        // In the second case the word after --table is another option, which must not be taken as
        // the file name.
        var (code, text) = Run(new[] { "validate", "--levels", "1" }.Concat(options).ToArray());
        Assert.Equal(2, code);
        Assert.Contains("--table", text, StringComparison.Ordinal);
    }
}
