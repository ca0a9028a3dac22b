/*
 * Fills a level with a rolling chain, three flying worms and a shown flower, lets it run for a
 * while, and then requires that 120 more frames allocate no bytes on this thread.
 */
using System.Numerics;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Bosses;

public class CreatureAllocationTests
{
    // Rolling chains with worms in flight and a flower on show: nothing is allocated per frame.
    [Fact]
    public void FlyingWormsAndAShowingFlowerAllocateNothingPerFrame()
    {
        var c = new CreatureHarness(new Vector3(0f, 3f, 0f));
        // Colours come in pairs, 0 0 1 1 2 2 3 3 0 0 1 1, so no three alike lie together.
        var colors = Enumerable.Range(0, 12).Select(k => (BallColor)(k / 2 % 4)).ToArray();
        c.H.LayRun(c.Chain, 14000, 900, colors);
        c.Loaded();
        c.Flowers.Show();
        // At 0.2 units a second the 300 frames cover about 1 unit, so worms starting 5.5 above the
        // chain are still flying at the end.
        c.Worms.speed = 0.2f;
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Worm");
            go.transform.position = new Vector3(-6f + 6f * i, 5.5f, 0f);
            c.Worms.AddFireworm(go.AddComponent<Fireworm>(), c.Chain.ballsOnPath[0]);
        }
        // One-time allocations of the first frames fall in this run, outside the measured one.
        c.Step(180);

        long before = GC.GetAllocatedBytesForCurrentThread();
        c.Step(120);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Confirms that the worms and the flower were still there, so the measured frames did
        // include their work.
        Assert.Equal(3, c.Worms.listFireworm.Count);
        Assert.True(c.Flowers.showing);
    }
}
