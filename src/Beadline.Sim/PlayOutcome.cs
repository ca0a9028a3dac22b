namespace Beadline.Sim;

/// <summary>How one headless level run ended, and the numbers of its final line.</summary>
public sealed record PlayOutcome
{
    public const string Win = "win", Lose = "lose", Timeout = "timeout", Error = "error";

    public int Level { get; init; }
    public int Seed { get; init; }

    /// <summary><see cref="Win"/>, <see cref="Lose"/>, <see cref="Timeout"/> or <see cref="Error"/>.</summary>
    public string Result { get; init; } = Error;

    /// <summary>The game manager's state at the end (its name), or "none" without one.</summary>
    public string State { get; init; } = "none";

    public int Score { get; init; }
    public int Stars { get; init; }
    public int Shots { get; init; }
    public int BallsDestroyed { get; init; }
    public int Frames { get; init; }
    public double GameSeconds { get; init; }
    public double WallSeconds { get; init; }
    public int GameVersion { get; init; }

    /// <summary>Wall seconds of the frames after the first (the first builds the scene).</summary>
    public double FramesWallSeconds { get; init; }

    /// <summary>Error lines logged during the run (an escaped exception is one of them).</summary>
    public IReadOnlyList<string> Errors { get; init; } = Array.Empty<string>();

    /// <summary>The level's three star thresholds (empty when the level did not load).</summary>
    public IReadOnlyList<int> StarThresholds { get; init; } = Array.Empty<int>();

    /// <summary>Boosters started from the bar in the run.</summary>
    public int BoostersUsed { get; init; }

    /// <summary>Tutorial windows shown in the run; null when the run had no tutorials (they come with <c>--data-dir</c> and <c>--bot</c>).</summary>
    public int? Tutorials { get; init; }

    /// <summary>Pet skills fired in the run.</summary>
    public int PetSkills { get; init; }

    /// <summary>The run's <c>--ads</c> value, or null when it had no platform bridge.</summary>
    public string? Ads { get; init; }

    /// <summary>Continues taken (by video or coins) in the run.</summary>
    public int Continues { get; init; }

    /// <summary>Sponsor cards shown at the continue offer.</summary>
    public int Adverts { get; init; }

    /// <summary>Bytes allocated on the running thread per frame after the first (for the bench).</summary>
    public double AllocBytesPerFrame { get; init; }

    /// <summary>The run failed: an exception, a level that did not load, or an error logged.</summary>
    public bool Failed => Result == Error || Errors.Count > 0;

    /// <summary>
    /// The final line; <paramref name="withThresholds"/> adds <c>starThresholds</c> and
    /// <paramref name="withBoosters"/> (a run given boosters) <c>boostersUsed</c>, <paramref name="withPet"/> (a run with a pet) <c>petSkills</c>.
    /// </summary>
    public Dictionary<string, object> ToLine(bool withThresholds, bool withBoosters = false, bool withPet = false)
    {
        var line = new Dictionary<string, object>
        {
            ["level"] = Level,
            ["seed"] = Seed,
            ["result"] = Result,
            ["state"] = State,
            ["score"] = Score,
            ["stars"] = Stars,
            ["shots"] = Shots,
            ["ballsDestroyed"] = BallsDestroyed,
            ["frames"] = Frames,
            ["gameSeconds"] = Math.Round(GameSeconds, 3),
            ["wallSeconds"] = Math.Round(WallSeconds, 3),
            ["gameVersion"] = GameVersion,
            ["errors"] = Errors,
        };
        if (withBoosters) line["boostersUsed"] = BoostersUsed;
        if (Tutorials is { } shown) line["tutorials"] = shown;
        if (withPet) line["petSkills"] = PetSkills;
        if (withThresholds) line["starThresholds"] = StarThresholds;
        if (Ads is not null)
        {
            line["ads"] = Ads;
            line["continues"] = Continues;
            line["adverts"] = Adverts;
        }
        return line;
    }
}
