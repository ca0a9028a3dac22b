/*
 * Checks the one-line start-up timing report: marks go in by name, and the summary closes the
 * record. Durations vary from run to run, so the pattern fixes the names and their order but
 * accepts any number of milliseconds.
 */
using System.Text.RegularExpressions;
using Beadline.Desktop.Diagnostics;

namespace Beadline.Desktop.Tests;

public class StartupPhasesTests
{
    [Fact]
    public void The_updates_before_the_first_draw_are_one_phase_and_marks_after_the_summary_are_ignored()
    {
        var phases = new StartupPhases("runtime");
        phases.Mark("host");
        phases.Mark("first scene");
        // Three marks of the same name in a row must merge into the single update entry of the
        // summary.
        phases.Mark("update");
        phases.Mark("update");
        phases.Mark("update");
        phases.Mark("first frame");
        string line = phases.Summary("art read from the cache");
        phases.Mark("update");

        Assert.Matches(new Regex(@"^Start-up: runtime \d+ ms, host \d+ ms, first scene \d+ ms, update \d+ ms, first frame \d+ ms; \d+ ms to the first frame \(art read from the cache\)$"), line);
        Assert.True(phases.Done);
    }
}
