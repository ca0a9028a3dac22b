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
    private static string Line(PlayOutcome outcome)
    {
        var line = outcome.ToLine(withThresholds: true);
        line.Remove("wallSeconds");
        return JsonSerializer.Serialize(line);
    }

    private static PlayOptions Bot(int level) => new() { Level = level, Seed = 1, Bot = true, Seconds = 120 };

    [Fact]
    public void Two_simulator_runs_in_one_process_do_not_depend_on_their_order()
    {
        // A bomb on level 62 shakes the camera the bot aims through.
        string a = Line(PlayRun.Execute(Bot(61)));
        string b = Line(PlayRun.Execute(Bot(62)));
        string bFirst = Line(PlayRun.Execute(Bot(62)));
        string aSecond = Line(PlayRun.Execute(Bot(61)));

        Assert.Contains("\"result\":\"win\"", b, StringComparison.Ordinal);
        Assert.Equal(bFirst, b);
        Assert.Equal(a, aSecond);
    }

    [Fact]
    public void A_level_the_game_loads_after_another_plays_as_it_does_first_in_either_order()
    {
        // Neither level is the player's next new one, before or after the other is won, so the
        // profile gives both the same start.
        string a = Line(PlayRun.Execute(Bot(3)));
        string bAfterA = Line(PlayRun.ExecuteFollowing(Bot(5)));
        string b = Line(PlayRun.Execute(Bot(5)));
        string aAfterB = Line(PlayRun.ExecuteFollowing(Bot(3)));

        Assert.Contains("\"result\":\"win\"", a, StringComparison.Ordinal);
        Assert.Equal(b, bAfterA);
        Assert.Equal(a, aAfterB);
    }
}
