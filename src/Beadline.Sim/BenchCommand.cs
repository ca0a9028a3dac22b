/*
 * Times the fixed workloads and reports one JSON line for each. Arguments are checked before
 * anything runs, so a bad call costs no bench time and ends with an error line and exit code 2.
 */
namespace Beadline.Sim;

/// <summary>
/// <c>bench [--only NAME]</c>: runs the fixed workloads in order and prints one line each:
/// <c>{"name":…,"wallMs":…,"ratio":…,"allocBytesPerFrame":…}</c>.
/// </summary>
public static class BenchCommand
{
    /// <summary>The workloads, in the order they run. New workloads are added here.</summary>
    public static readonly IReadOnlyList<BenchWorkload> Workloads = new[]
    {
        new BenchWorkload("pathSampling", PathSamplingBench.Run),
        new BenchWorkload("chainUpdate", ChainUpdateBench.Run),
        new BenchWorkload("heavyLevel", LevelRunBench.HeavyLevel),
        new BenchWorkload("botRun", LevelRunBench.BotRun),
        new BenchWorkload("bossLevel", LevelRunBench.BossRun),
    };

    public static int Run(string[] args, TextWriter output)
    {
        string? only = null;
        if (args.Length == 2 && args[0] == "--only") only = args[1];
        else if (args.Length != 0) return Fail(output, "usage: bench [--only NAME]");
        // Checked before the loop because an unmatched name would skip each workload there and
        // still return 0 with nothing printed. The comparison is case-sensitive, so "botrun" is
        // unknown.
        if (only is not null && !Workloads.Any(w => w.Name == only)) return Fail(output, $"unknown workload '{only}'");

        foreach (BenchWorkload workload in Workloads)
        {
            if (only is not null && workload.Name != only) continue;
            // Each line is written as soon as its workload finishes, so the lines already printed
            // remain if a later workload throws; exceptions are not caught here.
            BenchResult result = workload.Run();
            JsonLine.Write(output, new Dictionary<string, object?>
            {
                ["name"] = workload.Name,
                ["wallMs"] = Math.Round(result.WallMs, 3),
                ["ratio"] = result.Ratio,
                ["allocBytesPerFrame"] = result.AllocBytesPerFrame,
            });
        }
        return 0;
    }

    private static int Fail(TextWriter output, string message)
    {
        JsonLine.Write(output, new Dictionary<string, string> { ["error"] = message });
        return 2;
    }
}
