using System.Text.Json;
using Beadline.Sim;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// A level run is a function of its level, seed and inputs: two levels played one after the other
/// in one process, in either order, each play exactly as they do first. In the simulator every
/// run starts from a fresh engine context; in the game the next level's scene is loaded into the
/// context the last one left.
/// </summary>
public sealed class RunIndependenceTests
{
    /// <summary>The run's events and final line, wall time left out.</summary>
    private static string Run(Func<PlayOptions, TextWriter, PlayOutcome> play, int level)
    {
        var events = new StringWriter();
        var line = play(new PlayOptions { Level = level, Seed = 1, Bot = true, Seconds = 120, Events = true }, events).ToLine(withThresholds: true);
        line.Remove("wallSeconds");
        return events + JsonSerializer.Serialize(line);
    }

    private static string Fresh(int level) => Run(PlayRun.Execute, level);

    private static string Following(int level) => Run(PlayRun.ExecuteFollowing, level);

    [Fact]
    public void Two_simulator_runs_in_one_process_do_not_depend_on_their_order()
    {
        // A bomb on level 62 shakes the camera the bot aims through.
        string a1 = Fresh(61), b1 = Fresh(62);   // A then B
        string b2 = Fresh(62), a2 = Fresh(61);   // B then A

        Assert.Contains("\"result\":\"win\"", b1, StringComparison.Ordinal);
        Assert.Equal(b1, b2);
        Assert.Equal(a1, a2);
    }

    [Fact]
    public void A_level_the_game_loads_after_another_plays_as_it_does_first_in_either_order()
    {
        // Neither level is the player's next new one, before or after the other is won, so the
        // profile gives both the same start.
        string a = Fresh(3);
        string bAfterA = Following(27);
        string b = Fresh(27);
        string aAfterB = Following(3);

        Assert.Contains("\"result\":\"win\"", a, StringComparison.Ordinal);
        Assert.Equal(b, bAfterA);
        Assert.Equal(a, aAfterB);
    }

    [Fact]
    public void A_replay_in_the_game_deals_new_chains_and_a_fresh_context_deals_the_first_again()
    {
        string first = Fresh(3);
        string replay = Following(3);
        Assert.NotEqual(first, replay);
        Assert.Equal(first, Fresh(3));
    }
}
