/*
 * Plays levels through BarRun and checks what the booster bar allows, what it charges and what it
 * shows. A BarRun sets the finished levels, stock and coins before the level loads, and Ready
 * waits until the shooter may fire, which the tests that start a booster need. Presses go in
 * through Key, which runs a frame, or straight through OnBoosterClick, which does not. The results
 * are read from the manager's using flags, the player's stock, and the labels, lights and notices
 * on screen.
 */
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Game.Tests.Play;
using Beadline.UI;

namespace Beadline.Game.Tests.Boosters;

/// <summary>The level's booster bar: locks, stock, free and unlimited uses, purchases, keys, and one booster at a time.</summary>
public class BoosterBarTests
{
    /// <summary>
    /// Playing level 12 opens the third button with only 11 levels finished, but playing level 15
    /// with none finished opens nothing, since the earlier buttons are still locked.
    /// </summary>
    [Theory]
    // finished, playing, unlocked buttons
    [InlineData(7, 8, 1)]
    [InlineData(11, 11, 2)]
    [InlineData(11, 12, 3)]
    [InlineData(0, 15, 0)]
    [InlineData(14, 15, 4)]
    [InlineData(30, 31, 4)]
    public void ButtonsUnlockInOrderFromTheirLevelOrWhenTheirLevelIsPlayed(int finished, int playing, int unlocked)
    {
        var r = new BarRun(playing, finished, stock: 2);
        for (int n = 1; n <= 4; n++)
        {
            Assert.Equal(n > unlocked, r.Bar.IsLocked(n));
            Assert.Equal(n > unlocked, r.Shows(n, BoosterBar.LockName));
        }
        if (unlocked > 0) Assert.Equal(unlocked, r.Bar.unlockCount);
        // The fire arrow goes by finished levels alone; playing its level is not enough.
        Assert.Equal(finished >= BoosterBar.LaserUnlockLevel, !r.Bar.IsLocked(BoosterBar.LaserButton));
    }

    [Fact]
    public void AUseSpendsOneUnitAndALockedButtonOnlyTellsWhenItUnlocks()
    {
        var r = new BarRun(13, finished: 12, stock: 2);
        r.Ready();
        // Button 4 opens at level 15 and this is level 13, so there is stock to spend but the lock
        // must win.
        r.Key(4);
        Assert.False(r.Run.Manager.IsUsingBooster);
        Assert.Contains("Unlocks at level 15!", r.Notices());
        Assert.Equal(2, r.Player.BoosterMeteorolite);

        r.Key(2);
        Assert.True(r.Run.Manager.usingHammer);
        Assert.Equal(1, r.Player.BoosterHammer);
        Assert.Equal("1", r.Label(2));
        Assert.Contains(r.Run.Analytics.Events, e => e.EventID == "PDK_Resource" && e.Parameters["key"] == "BoosterHammer" && e.Parameters["num"] == "-1" && e.Parameters["source"] == "Level_13");
        // Long enough for the hammer to finish, after which both the manager and the bar must be
        // free again and the level running.
        r.Run.Seconds(2.2f);
        Assert.False(r.Run.Manager.IsUsingBooster);
        Assert.False(r.Bar.usingBooster);
        Assert.True(r.Run.Manager.running);
        Assert.Empty(r.Run.Logs.Errors);
    }

    /// <summary>
    /// Level 12 is where button 3 unlocks, so it alone is lit. Level 20 lights all four, and level
    /// 10 lights the two that are unlocked by then.
    /// </summary>
    [Theory]
    [InlineData(12, 11, new[] { false, false, true, false })]
    [InlineData(20, 19, new[] { true, true, true, true })]
    [InlineData(10, 9, new[] { true, true, false, false })]
    public void TheHintLightsItsOwnButtonOnABoosterLevelAndEveryUnlockedOneElsewhere(int level, int finished, bool[] lit)
    {
        var r = new BarRun(level, finished, stock: 1);
        r.Ready();
        r.Bar.ShowNotify();
        Assert.Equal(lit, r.Bar.lights.Select(l => l.activeSelf).ToArray());
        r.Bar.CheckHideNotify();
        // Hiding clears the lights if the first one is lit; on level 12 the single light on button
        // 3 stays. The new array is all false.
        Assert.Equal(lit[0] ? new bool[4] : lit, r.Bar.lights.Select(l => l.activeSelf).ToArray());
        r.Bar.ShowNotify();
        // Starting a booster puts out the lights whichever kind of hint was showing.
        r.Bar.OnBoosterClick(2);
        Assert.True(r.Run.Manager.usingHammer);
        Assert.All(r.Bar.lights, l => Assert.False(l.activeSelf));
    }

    [Fact]
    public void AKeyDoesNotReachABarUnderAPanel()
    {
        var r = new BarRun(13, finished: 12, stock: 0);
        r.Ready();
        // With no stock the press opens the purchase panel, which then covers the bar.
        r.Key(3);
        Assert.NotNull(LevelRun.Panel<PropsPanel>());
        r.Run.Seconds(0.5f);
        // The hammer is given directly, so the next key would work if it reached the bar; an empty
        // stock cannot be the reason for the refusal.
        r.Player.AddBooster(ItemType.BoosterHammer, 1, "test");
        r.Key(2);
        Assert.False(r.Run.Manager.IsUsingBooster);
        Assert.Equal(1, r.Player.BoosterHammer);
    }

    [Fact]
    public void TakingMoreThanTheStockLeavesNone()
    {
        var r = new BarRun(13, finished: 12, stock: 2);
        r.Player.AddBooster(ItemType.BoosterHammer, -5, "test");
        // 2 - 5 would be -3, but the stock stops at 0 and the button shows its add sign.
        Assert.Equal(0, r.Player.BoosterHammer);
        Assert.True(r.Shows(2, BoosterBar.AddName));
    }

    [Fact]
    public void TwoPressesInOneFrameStartOneBoosterAndSpendOneUnit()
    {
        var r = new BarRun(13, finished: 12, stock: 2);
        r.Ready();
        // No frame runs between the three calls, so the bar has to refuse the later two at once
        // and cannot rely on an update in between.
        r.Bar.OnBoosterClick(3);
        r.Bar.OnBoosterClick(3);
        r.Bar.OnBoosterClick(2);
        Assert.True(r.Run.Manager.usingTwister);
        Assert.False(r.Run.Manager.usingHammer);
        Assert.Equal(1, r.Run.Manager.boosters.UseCount(BoosterType.Tweister));
        Assert.Equal(1, r.Player.BoosterTwister);
        Assert.Equal(2, r.Player.BoosterHammer);
    }

    [Fact]
    public void TheTutorialsBoosterIsUnlimitedAndTheVideosIsFreeOnce()
    {
        // Level 12 makes button 3 the free one, and the stored reward makes button 2 free for one
        // use. Stock is zero, so neither can be running on owned units.
        var r = new BarRun(12, finished: 11, stock: 0, adsBooster: 2);
        r.Ready();
        Assert.Equal(3, r.Bar.freeBooster);
        Assert.Equal("Unlimited", r.Label(3));
        Assert.Equal("Free", r.Label(2));
        // Two uses with an empty stock show that the tutorial's booster does not run out after the
        // first.
        for (int k = 0; k < 2; k++)
        {
            r.Key(3);
            Assert.True(r.Run.Manager.usingTwister);
            // The chains close the twister's gaps before the bar takes another press.
            Assert.True(r.Run.Until(() => !r.Run.Manager.IsUsingBooster && !r.Run.Manager.BallsBacking, 10f));
        }
        Assert.Equal(2, r.Run.Manager.boosters.UseCount(BoosterType.Tweister));

        r.Key(2);
        Assert.True(r.Run.Manager.usingHammer);
        Assert.Equal(0, r.Player.BoosterHammer);
        // -1 means that no reward is left; the button goes back to its add sign as soon as the use
        // starts.
        Assert.Equal(-1, r.Bar.adsRewardBooster);
        Assert.True(r.Shows(2, BoosterBar.AddName));
        r.Run.Seconds(2.2f);

        // The free use is spent: with no stock the next press opens the purchase panel.
        r.Key(2);
        Assert.False(r.Run.Manager.IsUsingBooster);
        Assert.Equal(0, r.Player.BoosterHammer);
        Assert.Equal(ItemType.BoosterHammer, LevelRun.Panel<PropsPanel>()!.buyType);
    }

    [Fact]
    public void TooFewCoinsBuyNothingAndEnoughBuyStockThatThenWorks()
    {
        var r = new BarRun(13, finished: 12, stock: 0, coins: 150);
        r.Ready();
        r.Key(1);
        var props = LevelRun.Panel<PropsPanel>()!;
        Assert.Equal(ItemType.BoosterLightning, props.buyType);
        r.Run.Seconds(0.5f);

        // The 150 coins do not cover this bundle, so neither coins nor stock may change. The
        // single one costs 100 and leaves 50.
        props.OnClickBuy(PropsPanel.ThreeBundle);
        Assert.Equal(150, r.Player.Coin);
        Assert.Equal(0, r.Player.BoosterLightning);
        Assert.Contains("Not enough coins!", r.Notices());

        props.OnClickBuy(PropsPanel.OneBundle);
        Assert.Equal(50, r.Player.Coin);
        Assert.Equal(1, r.Player.BoosterLightning);
        Assert.Equal("1", r.Label(1));
        props.Close();
        // The panel gets time to go away, as a key does not reach the bar beneath it.
        r.Run.Seconds(0.5f);
        r.Key(1);
        Assert.True(r.Run.Manager.usingLightning);
        Assert.Equal(0, r.Player.BoosterLightning);
    }

    [Fact]
    public void NoBoosterStartsOnceTheLevelIsWonAndOneRunningThenEndsCleanly()
    {
        var r = new BarRun(13, finished: 12, stock: 2);
        r.Ready();
        r.Key(3);
        Assert.True(r.Run.Manager.usingTwister);
        // The twister is already running when the level is won. Its unit stays spent, while the
        // hammer is refused both by key and by direct call and keeps its two.
        r.Run.Manager.Win();
        r.Key(2);
        r.Bar.OnBoosterClick(2);
        Assert.False(r.Run.Manager.usingHammer);
        Assert.Equal(2, r.Player.BoosterHammer);
        Assert.Equal(1, r.Player.BoosterTwister);
        r.Run.Seconds(3f);
        Assert.False(r.Run.Manager.IsUsingBooster);
        Assert.False(r.Bar.usingBooster);
        Assert.Empty(r.Run.Logs.Errors);
    }

    [Fact]
    public void TheFireArrowButtonShowsWhileThereAreFireArrowsAndWorksFromItsLevel()
    {
        var early = new BarRun(13, finished: 12, stock: 1);
        // Having stock makes the button visible even while it is locked; the two are decided
        // separately.
        Assert.True(early.Bar.laserButton!.activeSelf);
        Assert.True(early.Bar.IsLocked(BoosterBar.LaserButton));

        var r = new BarRun(21, finished: 20, stock: 1);
        r.Ready();
        r.Key(0);
        Assert.True(r.Run.Manager.usingLaser);
        Assert.Equal(0, r.Player.BoosterLaser);
        Assert.Equal(BallType.Laser, r.Shooter.ball!.type);
        // Five shots half a second apart, each clear of the 350 ms limit on releases, use up the
        // booster. The stock is then zero, so the button is hidden.
        for (int k = 0; k < 5; k++)
        {
            r.Run.Fire(new System.Numerics.Vector3(0f, 5f, 0f));
            r.Run.Seconds(0.5f);
        }
        Assert.False(r.Run.Manager.usingLaser);
        Assert.False(r.Bar.usingBooster);
        Assert.False(r.Bar.laserButton!.activeSelf);
    }
}
