/*
 * Runs the validate command inside the test process through CommandRouter and compares its exit
 * code and standard output for different job counts. One test takes a single job's output as the
 * reference for three jobs; the other mixes two loadable levels with one that does not load, and
 * expects the bad one to keep its line and turn the exit code to 1.
 */
using Beadline.Sim;

namespace Beadline.Game.Tests.Play;

/// <summary><c>validate</c> spread over worker processes prints what one process prints, in level order, with its failures.</summary>
public sealed class ValidateFanOutTests
{
    /// <summary>
    /// The error writer is thrown away, so a test sees just the exit code and what went to standard
    /// output.
    /// </summary>
    private static (int Code, string Text) Run(params string[] args)
    {
        var output = new StringWriter();
        int code = CommandRouter.Run(args, output, new StringWriter());
        return (code, output.ToString());
    }

    [Fact]
    public void Workers_print_the_lines_one_process_prints_in_level_order()
    {
        var alone = Run("validate", "--levels", "1-5", "--seconds", "15", "--jobs", "1");
        var fanned = Run("validate", "--levels", "1-5", "--seconds", "15", "--jobs", "3");

        Assert.Equal(0, alone.Code);
        Assert.Equal(0, fanned.Code);
        // Without this count the comparison below would also pass if both runs printed nothing.
        Assert.Equal(5, alone.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(alone.Text, fanned.Text);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("4")]
    public void A_level_that_fails_in_a_worker_fails_the_whole_run_and_keeps_its_place(string jobs)
    {
        // The shipped pack ends at level 200; 201 does not load.
        var (code, text) = Run("validate", "--levels", "199-201", "--seconds", "5", "--jobs", jobs);

        Assert.Equal(1, code);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("{\"level\":199,", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("{\"level\":201,", lines[2], StringComparison.Ordinal);
        Assert.DoesNotContain("\"errors\":0", lines[2], StringComparison.Ordinal);
    }
}
