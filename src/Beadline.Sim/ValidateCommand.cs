namespace Beadline.Sim;

/// <summary>
/// <c>validate [--levels A-B] [--seeds K] [--seconds T] [--jobs N]</c>: plays each level K times
/// with the bot (seeds 1 … K; by default every level of the shipped level pack, one seed, 300 s) and
/// prints one line per level in level order (see <see cref="LevelValidation"/>). The levels are
/// spread over N worker processes (by default one per core, fewer for a short list; see
/// <see cref="ValidateOptions.Workers"/> and <see cref="ValidateFanOut"/>); <c>--jobs 1</c> plays
/// them one after another in this process. Exits 1 when any run logged an
/// error or failed, 2 on bad options.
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

        bool failed;
        if (options.Workers > 1 && new ValidateFanOut(options).TryRun(output, out failed))
        {
            return failed ? 1 : 0;
        }
        failed = false;
        for (int level = options.First; level <= options.Last; level++)
        {
            output.WriteLine(LevelValidation.Line(level, options.Seeds, options.Seconds, out bool levelFailed));
            output.Flush();
            failed |= levelFailed;
        }
        return failed ? 1 : 0;
    }
}
