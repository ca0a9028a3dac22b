namespace Beadline.Game.Tests.Play;

public class SteadyRunTests
{
    [Fact]
    public void ARollingTwoChainLevelAllocatesAlmostNothingPerFrame()
    {
        var run = new LevelRun(25);
        run.Seconds(6);
        // Nothing more is released and no badge falls due: what is left is the steady frame.
        foreach (var c in run.Manager.levelInfos) c.countOfTotalBalls = c.countOfCreatedBalls;
        run.Manager.createPowerUpRate = 1000f;
        run.Seconds(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(120);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The HUD's clock text changes once a second; everything else allocates nothing.
        Assert.InRange(bytes, 0, 1024);
        Assert.Equal(Beadline.Core.GameState.Moving, run.Manager.gameState);
    }
}
