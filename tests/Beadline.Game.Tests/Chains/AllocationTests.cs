/*
 * Guards the per-frame code of the chains and the torpedo against heap allocation. Each test lays
 * its balls, runs warm-up frames so that one-time allocations are over, then reads the thread's
 * allocation counter around a fixed number of frames. Assertions stay outside the measured stretch
 * because they may allocate themselves.
 */
using Beadline.Art;
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Chains;

public class AllocationTests
{
    [Fact]
    public void RollingChainsAllocateNothingPerFrame()
    {
        var h = new ChainHarness();
        var chains = new[] { h.AddChain(ChainHarness.GentleCurve()), h.AddChain(Paths.PathShapes.FigureEight()) };
        // Colours come in pairs (0, 0, 1, 1, ...), so no three alike touch and nothing is
        // eliminated during the measurement.
        var colors = Enumerable.Range(0, 18).Select(k => (BallColor)(k / 2 % 4)).ToArray();
        h.LayRun(chains[0], 12000, 900, colors);
        h.LayRun(chains[1], 17000, 900, colors);
        h.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 120; f++)
        {
            // The chains are measured alone first and then as part of whole engine frames, which
            // tells whose allocation a failure shows.
            foreach (var chain in chains) chain.UpdateEx();
        }
        long chainBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(120);
        long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, chainBytes);
        Assert.Equal(0, frameBytes);
        // Zero bytes would mean little if the chains had stood idle, so these checks confirm full,
        // moving chains with balls in the crossing range.
        Assert.All(chains, c => Assert.Equal(18, c.ballsOnPath.Count));
        Assert.Equal(GameState.Moving, h.Manager.gameState);
        Assert.Contains(chains[1].ballsOnPath, b => b.isInCrossRange);
    }

    [Fact]
    public void TheChainsAllocateNothingWhileATorpedoFliesPastThem()
    {
        var h = new ChainHarness();
        var chain = h.AddChain(ChainHarness.GentleCurve());
        var colors = Enumerable.Range(0, 18).Select(k => (BallColor)(k / 2 % 4)).ToArray();
        h.LayRun(chain, 12000, 900, colors);
        h.Step(60);

        // Fired from below the playfield's middle straight down: it flies off the chains.
        var torpedo = Object.Instantiate(BoosterTemplates.FireBalls(ArtLibrary.Shared)).GetComponent<BoosterTorpedo>()!;
        torpedo.gameObject.SetActive(true);
        torpedo.transform.position = new System.Numerics.Vector3(0f, -4.5f, 0f);
        torpedo.transform.rotation = Mathf.FromEuler(0f, 0f, 180f);
        h.Step();
        torpedo.Fire();
        // The first frames after firing are left unmeasured as warm-up.
        h.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 10; f++)
        {
            chain.UpdateEx();
            torpedo.Fly(1f / 60f);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The torpedo must still be in flight, or the measured Fly calls would have had no work to
        // do.
        Assert.True(torpedo.shooting);
        Assert.Equal(0, bytes);
        Assert.Equal(18, chain.ballsOnPath.Count);
        Assert.Empty(h.Logs.Errors);
    }
}
