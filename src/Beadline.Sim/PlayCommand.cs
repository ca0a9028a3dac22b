namespace Beadline.Sim;

/// <summary>
/// <c>play --level N [--seed S] [--seconds T] [--bot] [--data-dir DIR] [--level-file F --path-file F]
/// [--script FILE] [--events] [--boosters N] [--ads simulated|closed|none]</c>: runs the level headless (see <see cref="PlayRun"/>) and prints
/// <c>{"level":N,"seed":S,"result":"win|lose|timeout|error","state":…,"score":…,"stars":…,"shots":…,
/// "ballsDestroyed":…,"frames":…,"gameSeconds":…,"wallSeconds":…,"gameVersion":…,"errors":[…]}</c>;
/// with <c>--events</c> one line per event comes first and the final line adds
/// <c>"starThresholds":[a,b,c]</c>; with <c>--boosters N</c> (N of every booster in the profile
/// beforehand) it carries <c>"boostersUsed"</c>, the boosters started from the bar; with <c>--pet N</c>
/// <c>"petSkills"</c>, the pet skills fired; with <c>--ads</c>
/// it adds <c>"ads"</c>, <c>"continues"</c> and <c>"adverts"</c>. Exits 1 when the run failed or
/// logged an error, 2 on bad options.
/// </summary>
public static class PlayCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        var options = PlayOptions.Parse(args, out string error);
        if (options is null)
        {
            JsonLine.Write(output, new Dictionary<string, string> { ["error"] = error });
            return 2;
        }
        var outcome = PlayRun.Execute(options, options.Events ? output : null);
        JsonLine.Write(output, outcome.ToLine(options.Events, options.Boosters is not null, options.Pet is not null));
        return outcome.Failed ? 1 : 0;
    }
}
