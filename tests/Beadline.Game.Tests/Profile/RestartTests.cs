/*
 * Changes a profile on the file store, quits, lets ten minutes pass on the fake clock and loads it
 * again through a second backend on the same folder. The values are checked before the first tick,
 * which shows what was saved, and after it, which shows the lives earned while away.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>The profile survives a restart of the game on the file store.</summary>
public sealed class RestartTests : ProfileFixture, IDisposable
{
    /// <summary>
    /// The random part keeps runs from sharing a folder, where one would read the other's save.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "beadline-profile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void A_restart_keeps_the_profile_and_credits_the_time_away()
    {
        PrefStore.Use(new FilePrefBackend(folder));
        var user = CreateUser();
        EngineLoop.Tick();
        user.FinishLevel(1, 3);
        user.FinishLevel(2, 0);
        user.FinishLevel(3, 2);
        user.AddCoin(75);
        user.AddGem(3);
        user.AddBooster(ItemType.BoosterLightning, 2);
        user.AddBankCoin(30);
        user.AddFacade(FacadeType.Shooter, 2);
        user.SelectFacade(FacadeType.Shooter, 2);
        user.Rename("Roller");
        // Leaves 25 of 30 lives, so there is something to refill while the game is closed.
        user.AddLife(-5);
        EngineLoop.Run(60);
        EngineLoop.SendApplicationQuit();
        float timerAtQuit = user.RestLifeTimer;

        FakeTime.Advance(TimeSpan.FromMinutes(10));
        var again = Restart(new FilePrefBackend(folder));

        Assert.Equal(3, again.MaxLevel());
        Assert.Equal((3, 0, 2), (again.LevelStar(1), again.LevelStar(2), again.LevelStar(3)));
        Assert.Equal(3, Global.MaxLevel());
        // The 5 chest stars are the sum of the three wins: 3 + 0 + 2.
        Assert.Equal(("Roller", 75, 3, 5), (again.Name, again.Coin, again.Gem, again.starChestNum));
        Assert.Equal((2, 30), (again.BoosterLightning, again.BankCoin));
        Assert.True(again.HasFacade(FacadeType.Shooter, 2));
        Assert.Equal(2, again.selectedShooter);
        Assert.Equal(25, again.Lifes);
        // Loading alone credits no time; lives and timer stand as they were at quit until the
        // first tick.
        Assert.Equal(timerAtQuit, again.RestLifeTimer);

        // The countdown left at quit runs on by the 600 s away: two lives and the remainder.
        EngineLoop.Tick();
        Assert.Equal(27, again.Lifes);
        // Each life takes 240 s, and the tick itself uses 1/60 s. With 239 s left at quit, for
        // example, 239 - 600 + 480 leaves about 119 s.
        Assert.Equal(timerAtQuit - 600f + 2 * 240f - 1f / 60f, again.RestLifeTimer, 2);
    }
}
