using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;

namespace Beadline.Game.Tests.Chains;

/// <summary>
/// The chain keeps its layout in every frame (<see cref="ChainOrder"/>): the motions that move
/// some balls and not others (the drive, a glide, a recoil) never leave a ball behind, or inside,
/// the ball ahead of it.
/// </summary>
public class ChainOrderTests
{
    private const BallColor R = BallColor.Red, G = BallColor.Green, B = BallColor.Blue, Y = BallColor.Yellow;

    public static TheoryData<string> Scenes() => new()
    {
        "the drive pushes a shot gliding in and the run it lays out",
        "a glide lays its run out into the segment ahead",
        "a recoil spreads to a ball that touches the next one",
        "a lone recoil runs into the ball behind",
        "a recoil spreads into a run whose rear recoils on its own",
        "a pulled-back segment carries a shot gliding in behind its rear ball",
        "a pull-back starts on a long run a glide laid out",
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryFrameKeepsTheOrderAndSpacing(string scene)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        switch (scene)
        {
            case "the drive pushes a shot gliding in and the run it lays out":
                // Rolling: the rear drive pushes the whole touching chain, the shot's slot included.
                var rolling = h.LayRun(chain, 8000, 900, R, G, R, G, R, G);
                h.Shoot(B, rolling[3], ahead: true);
                break;
            case "a glide lays its run out into the segment ahead":
                h.Manager.isStopped = true;
                var held = h.Lay(chain, new[] { (BallType.Normal, Y), (BallType.Normal, R), (BallType.Normal, G), (BallType.Normal, R) }, new[] { 9000, 7800, 6900, 6000 });
                h.Shoot(B, held[2], ahead: true);
                break;
            case "a recoil spreads to a ball that touches the next one":
                h.Manager.isStopped = true;
                h.Lay(chain, new[] { (BallType.Normal, R), (BallType.Normal, G), (BallType.Normal, B), (BallType.Normal, Y) }, new[] { 10000, 9100, 8100, 7200 });
                chain.CheckEliminateBouncing(0);
                Assert.Equal(2, chain.ballsBounce.Count);
                break;
            case "a lone recoil runs into the ball behind":
                h.Manager.isStopped = true;
                h.Lay(chain, new[] { (BallType.Normal, R), (BallType.Normal, G), (BallType.Normal, B) }, new[] { 10000, 9000, 8100 });
                chain.CheckEliminateBouncing(0);
                Assert.Single(chain.ballsBounce);
                break;
            case "a recoil spreads into a run whose rear recoils on its own":
                // The recoil of G reaches B, which carries Y and R back into the recoiling G behind them.
                h.Manager.isStopped = true;
                h.Lay(chain, new[] { (BallType.Normal, R), (BallType.Normal, G), (BallType.Normal, B), (BallType.Normal, Y), (BallType.Normal, R), (BallType.Normal, G), (BallType.Normal, B) },
                    new[] { 12000, 10000, 9000, 8100, 7200, 6290, 5390 });
                chain.CheckEliminateBouncing(1);
                chain.CheckEliminateBouncing(5);
                Assert.Equal(3, chain.ballsBounce.Count);
                break;
            case "a pulled-back segment carries a shot gliding in behind its rear ball":
                // Y B G is pulled back towards the G behind the gap; the R R ahead of it stand.
                h.Manager.isStopped = true;
                var pulled = h.Lay(chain, new[] { (BallType.Normal, R), (BallType.Normal, R), (BallType.Normal, Y), (BallType.Normal, B), (BallType.Normal, G), (BallType.Normal, G), (BallType.Normal, R) },
                    new[] { 14000, 13100, 11900, 11000, 10100, 8000, 7100 });
                h.Step();
                Assert.Contains(pulled[4], chain.ballsBackward);
                h.Shoot(G, pulled[4], ahead: false);
                Assert.Equal(4, chain.ballsBackward.Count);
                break;
            case "a pull-back starts on a long run a glide laid out":
                // The shot completes G G G behind a run of eight; its removal pulls the run back to
                // the R behind, re-laying it one diameter apart just short of the Y standing ahead.
                h.Manager.isStopped = true;
                var run = h.LayRun(chain, 14000, 900, B, R, B, R, B, R, B, R, G, G, R);
                h.Lay(chain, new[] { (BallType.Normal, Y) }, new[] { 14000 + 1797 });
                h.Shoot(G, run[8], ahead: true);
                break;
        }

        for (int frame = 1; frame <= 60; frame++)
        {
            h.Step();
            Assert.True(ChainOrder.FindFault(chain) is null, $"frame {frame}: {ChainOrder.FindFault(chain)} ({string.Join(" ", ChainHarness.Indices(chain))})");
        }
        Assert.Empty(chain.insertingBalls);
        Assert.Empty(chain.ballsBounce);
        Assert.Empty(h.Logs.Errors);
    }

    // Path indices front first (−1: the path's last point, the hole), and which balls glide.
    [Theory]
    [InlineData(new[] { 9000, 8100, 7200 }, new[] { false, false, false }, null)]
    [InlineData(new[] { 9000, 8101, 7202 }, new[] { false, false, false }, null)]
    [InlineData(new[] { 2821, 2900 }, new[] { false, false }, "list index 0 at 2821 is not ahead of index 1 at 2900")]
    [InlineData(new[] { 2900, 2900 }, new[] { false, false }, "list index 0 at 2900 is not ahead of index 1 at 2900")]
    [InlineData(new[] { 16096, 16050 }, new[] { false, false }, "list index 0 at 16096 overlaps index 1 at 16050 (46 points apart)")]
    [InlineData(new[] { 9000, 8102 }, new[] { false, false }, "list index 0 at 9000 overlaps index 1 at 8102 (898 points apart)")]
    [InlineData(new[] { 9000, 8928, 8028 }, new[] { false, true, false }, null)]
    [InlineData(new[] { 9000, 9000, 8100 }, new[] { false, true, false }, null)]
    [InlineData(new[] { 9000, 9001 }, new[] { false, true }, "list index 0 at 9000 is not ahead of index 1 at 9001")]
    [InlineData(new[] { 9000, 8700 }, new[] { true, false }, "list index 0 at 9000 overlaps index 1 at 8700 (300 points apart)")]
    [InlineData(new[] { -1, 18600 }, new[] { true, false }, null)]
    [InlineData(new[] { -1, -1, 18000 }, new[] { false, false, false }, null)]
    public void TheLayoutRule(int[] indices, bool[] gliding, string? fault)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // Laid in list order first, then moved, so the list keeps the given order whatever the indices say.
        var balls = h.LayRun(chain, 15000, 900, indices.Select(_ => R).ToArray());
        for (int k = 0; k < indices.Length; k++)
        {
            balls[k].indexInPathArray = indices[k] < 0 ? chain.pathPoints.Count - 1 : indices[k];
            balls[k].isInserting = gliding[k];
        }
        Assert.Equal(fault, ChainOrder.FindFault(chain));
    }
}
