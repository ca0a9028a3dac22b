using System.Globalization;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Levels;

namespace Beadline.Game.Tests.Chains;

/// <summary>Scripted shots into rolling chains: the removals and chain reactions they cause, and identical replays for one seed.</summary>
public class ReplayTests
{
    [Fact]
    public void OneShotSetsOffThreeChainReactionsWithRisingCombos()
    {
        var h = new ChainHarness();
        var chain = h.AddChain(ChainHarness.GentleCurve());
        // Front to back: Y B B R R G G R B Y Y G.
        chain.pathBallColors.AddRange(new[] { 5, 1, 1, 3, 3, 2, 2, 3, 1, 5, 5, 2 });
        chain.SetExactBalls();
        // Far enough along that no recoil pushes balls back off the start.
        Assert.True(ChainMotionTests.Ticks(h, () => chain.IsAllBallCreated() && chain.ballsOnPath[^1].indexInPathArray > 4000, 1200));
        var trace = new List<string>();
        Record(h, trace);

        h.Shoot(BallColor.Green, chain.ballsOnPath[5], ahead: false);
        Assert.True(ChainMotionTests.Ticks(h, () => chain.ballsOnPath.Count == 1 && chain.ballsBackward.Count == 0 && chain.ballsBounce.Count == 0, 600));

        Assert.Equal(new[] { "GGG", "combo 2", "RRR", "combo 3", "BBB", "combo 4", "YYY" }, Collapse(trace));
        Assert.Equal(BallColor.Green, chain.ballsOnPath[0].color);
        Assert.Equal(4, h.Manager.Combo);
        Assert.Equal(new[] { 2, 3, 4 }, h.Combos);
        Assert.Equal((2 + 3 + 4) * 100, h.Manager.gameScore);
    }

    [Fact]
    public void SameSeedReplaysIdenticallyAndAnotherSeedDoesNot()
    {
        var first = Play(seed: 20260314);
        var again = Play(seed: 20260314);
        var other = Play(seed: 99);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Contains(first, l => l.Contains("destroy", StringComparison.Ordinal));
        Assert.Contains(first, l => l.Contains("combo", StringComparison.Ordinal));
    }

    // Two chains of seeded random runs; every 45 frames one shot, its target ball, colour and side
    // drawn from the same seeded source. Returns the trace of removals, combos and the final chains.
    private static List<string> Play(int seed)
    {
        var h = new ChainHarness(seed);
        h.Manager.levelData = new LevelData { levelType = (int)COMPLETE.ClearBalls, ballNum = 45, colorNum = 4, sameColorBallPRs = new List<int> { 70, 40 } };
        var chains = new[] { h.AddChain(ChainHarness.GentleCurve()), h.AddChain(ChainHarness.Straight()) };
        foreach (var c in chains) c.SpawnAllBallsOnPath();
        foreach (var c in chains) c.countOfTotalBalls = c.listBallAll.Count;
        var trace = new List<string>();
        Record(h, trace);

        for (int frame = 1; frame <= 1500; frame++)
        {
            h.Step(1);
            if (frame % 45 != 0) continue;
            var chain = chains[Rand.Range(0, chains.Length)];
            if (chain.ballsOnPath.Count == 0) continue;
            var target = chain.ballsOnPath[Rand.Range(0, chain.ballsOnPath.Count)];
            var color = Rand.Range(0, 4) == 0 ? (BallColor)Rand.Range(0, 4) : target.color;
            if (color == BallColor.None) color = BallColor.Red;
            h.Shoot(color, target, ahead: Rand.Range(0, 2) == 0);
            trace.Add(frame.ToString(CultureInfo.InvariantCulture) + " shot " + color + " at " + target.indexInPathArray.ToString(CultureInfo.InvariantCulture));
            if (h.Manager.gameState != GameState.Moving) break;
        }
        foreach (var c in chains) trace.Add("chain " + string.Join(",", c.ballsOnPath.Select(b => b.color + "@" + b.indexInPathArray.ToString(CultureInfo.InvariantCulture))));
        trace.Add("score " + h.Manager.gameScore.ToString(CultureInfo.InvariantCulture) + " state " + h.Manager.gameState);
        return trace;
    }

    private static void Record(ChainHarness h, List<string> trace)
    {
        EventCenter.get_instance().register(GameEventType.BallDestroy, (_, p) =>
        {
            var b = (Ball)p!;
            trace.Add(Time.frameCount.ToString(CultureInfo.InvariantCulture) + " destroy " + b.color + " " + b.type + " " + b.score.ToString(CultureInfo.InvariantCulture));
        });
        h.Manager.onCombo += c => trace.Add(Time.frameCount.ToString(CultureInfo.InvariantCulture) + " combo " + c.ToString(CultureInfo.InvariantCulture));
    }

    // "G G G" removals and combos as short tokens, in order: runs of removals of one colour merge.
    private static List<string> Collapse(List<string> trace)
    {
        var tokens = new List<string>();
        foreach (var line in trace)
        {
            var parts = line.Split(' ');
            if (parts[1] == "combo")
            {
                tokens.Add("combo " + parts[2]);
                continue;
            }
            string letter = parts[2][..1];
            if (tokens.Count > 0 && tokens[^1].StartsWith(letter, StringComparison.Ordinal) && !tokens[^1].StartsWith("combo", StringComparison.Ordinal)) tokens[^1] += letter;
            else tokens.Add(letter);
        }
        return tokens;
    }
}
