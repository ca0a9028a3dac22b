using Beadline.Play;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// The bot's bearing bins must hand a shot every ball a full walk would test, in the walk's order
/// (chain by chain, front to back) and once each, or the bot would choose differently.
/// </summary>
public class BotBearingIndexTests
{
    private static bool Touches(float bearing, float ballBearing, float half)
    {
        // The bot's own test of a ball's bearing window.
        if (half < 0f) return false;
        float off = bearing - ballBearing;
        if (off > MathF.PI) off -= 2f * MathF.PI;
        else if (off < -MathF.PI) off += 2f * MathF.PI;
        return MathF.Abs(off) < half;
    }

    [Fact]
    public void EveryBallAWalkWouldTestIsACandidateInWalkOrderAndOnce()
    {
        var random = new Random(7);
        var views = new List<BotChainView>();
        for (int c = 0; c < 3; c++)
        {
            var view = new BotChainView { Count = 120, Bearing = new float[120], HalfWidth = new float[120] };
            for (int k = 0; k < view.Count; k++)
            {
                // Bearings anywhere, at the wrap and on bin edges; windows from a sliver to the whole circle, some off screen.
                view.Bearing[k] = k % 9 == 0 ? (k % 2 == 0 ? MathF.PI : -MathF.PI) : k % 7 == 0 ? BinEdge(random.Next(BotBearingIndex.Bins)) : (float)(random.NextDouble() * 2 - 1) * MathF.PI;
                view.HalfWidth[k] = k % 11 == 0 ? -1f : k % 13 == 0 ? MathF.PI : (float)Math.Pow(random.NextDouble(), 3) * 1.6f;
            }
            views.Add(view);
        }
        var index = new BotBearingIndex();
        index.Build(views, views.Count);

        var queries = Enumerable.Range(0, 4000).Select(_ => (float)(random.NextDouble() * 2 - 1) * MathF.PI)
            .Concat(Enumerable.Range(0, BotBearingIndex.Bins + 1).SelectMany(b => new[] { BinEdge(b), MathF.BitDecrement(BinEdge(b)), MathF.BitIncrement(BinEdge(b)) }))
            .Where(q => q >= -MathF.PI && q <= MathF.PI);
        foreach (float bearing in queries)
        {
            var candidates = index.Candidates(bearing).ToArray().Select(e => (BotBearingIndex.ChainOf(e), BotBearingIndex.BallOf(e))).ToList();
            Assert.Equal(candidates.OrderBy(e => e.Item1).ThenBy(e => e.Item2), candidates);
            Assert.Equal(candidates.Count, candidates.Distinct().Count());
            for (int c = 0; c < views.Count; c++)
                for (int k = 0; k < views[c].Count; k++)
                    if (Touches(bearing, views[c].Bearing[k], views[c].HalfWidth[k]))
                        Assert.Contains((c, k), candidates);
        }
    }

    private static float BinEdge(int bin) => bin * (2f * MathF.PI / BotBearingIndex.Bins) - MathF.PI;
}
