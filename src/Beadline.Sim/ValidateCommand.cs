namespace Beadline.Sim;

/// <summary>
/// <c>validate [--levels A-B] [--seeds K] [--seconds T] [--jobs N] [--table FILE]</c>: plays each level K times
/// with the bot (seeds 1 … K; by default every level of the shipped level pack, one seed, 300 s) and
/// prints one line per level in level order (see <see cref="LevelValidation"/>). The levels are
/// spread over N worker processes (by default one per core, fewer for a short list; see
/// <see cref="ValidateOptions.Workers"/> and <see cref="ValidateFanOut"/>); <c>--jobs 1</c> plays
/// them one after another in this process. With <c>--table</c> the lines also make a Markdown
/// table of the levels and the win rate per chapter (<see cref="LevelTable"/>). Exits 1 when any
/// run logged an error or failed or the table could not be written, 2 on bad options.
/// </summary>
public static class ValidateCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        var options = ValidateOptions.Parse(args, out string error);
        if (options is null)
        {
            JsonLine.Write(output, new Dictionary<string, string> { ["error"] = error });
            return 2;
        }
        if (options.Worker)
        {
            // Only answers go to the parent; anything else written to standard output goes to standard error.
            Console.SetOut(Console.Error);
            return ValidateWorker.Serve(options, Console.In, output);
        }

        var lines = new LineTee(output);
        bool failed = Play(options, lines);
        if (options.Table is not null && !LevelTable.TryWrite(options.Table, lines.Lines, options.Seeds, out string tableError))
        {
            JsonLine.Write(output, new Dictionary<string, string> { ["error"] = tableError });
            failed = true;
        }
        return failed ? 1 : 0;
    }

    // Plays every level, on workers when there are to be several; true when a run failed.
    private static bool Play(ValidateOptions options, TextWriter output)
    {
        if (options.Workers > 1 && new ValidateFanOut(options).TryRun(output, out bool failed)) return failed;
        failed = false;
        for (int level = options.First; level <= options.Last; level++)
        {
            output.WriteLine(LevelValidation.Line(level, options.Seeds, options.Seconds, out bool levelFailed));
            output.Flush();
            failed |= levelFailed;
        }
        return failed;
    }
}
