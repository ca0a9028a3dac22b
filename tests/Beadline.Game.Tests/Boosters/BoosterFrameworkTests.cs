/*
 * Checks the parts that the boosters share: the fixed record of each kind, the in-use flags and
 * counters of a run, and the life of a booster object from the press to its end. The records are
 * read through BoosterInfo and the counters through a bare BoosterUse, with no level needed. The
 * life cycle runs in a PlayerControlFixture, with a plain BoosterBase as template so that no
 * booster's own effect interferes. A TestBoosterPanel stands in for the bar and records the calls
 * that reach it.
 */
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Game.Tests.Balls;
using Beadline.Levels;
using Beadline.UI;

namespace Beadline.Game.Tests.Boosters;

/// <summary>The booster records, the run's booster state, and a booster object's start and end.</summary>
public class BoosterFrameworkTests
{
    /// <summary>
    /// Button 0 marks a kind without a place on the bar, and its unlock level is 0 as well. The
    /// meteor shower's 1.4 s is only a base, to which the running shower adds its gaps.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Laser, 0, 0, 0f)]
    [InlineData(BoosterType.Lightning, 1, 8, 1f)]
    [InlineData(BoosterType.Hammer, 2, 9, 2f)]
    [InlineData(BoosterType.Tweister, 3, 12, 2.2f)]
    [InlineData(BoosterType.Meteorolite, 4, 15, 1.4f)]
    [InlineData(BoosterType.Torpedo, 0, 0, 0.46f)]
    public void EachKindHasItsButtonUnlockLevelAndDuration(BoosterType kind, int button, int unlockLevel, float duration)
    {
        var info = BoosterInfo.Of(kind);
        Assert.Equal(kind, info.kind);
        Assert.Equal(button, info.button);
        Assert.Equal(unlockLevel, info.unlockLevel);
        Assert.Equal(duration, info.duration);
        // Button numbers start at 1 but the Buttons array at 0, so the hammer, button 2, is found
        // at Buttons[1].
        if (button > 0) Assert.Same(info, BoosterInfo.Buttons[button - 1]);
    }

    [Fact]
    public void TheBarKindsFindTheirTemplatesAndStockInTheTuningRecord()
    {
        var config = new GameConfig
        {
            boosterLightning = new GameObject("L"),
            boosterHammer = new GameObject("H"),
            boosterTornado = new GameObject("T"),
            boosterMeteorolite = new GameObject("M"),
        };
        var expected = new[] { config.boosterLightning, config.boosterHammer, config.boosterTornado, config.boosterMeteorolite };
        var items = new[] { ItemType.BoosterLightning, ItemType.BoosterHammer, ItemType.BoosterTwister, ItemType.BoosterMeteorolite };
        for (int i = 0; i < 4; i++)
        {
            // The template is a function of the config, so each record must pick its own field.
            // Four separate objects compared by identity would expose two swapped fields.
            Assert.Same(expected[i], BoosterInfo.Buttons[i].template!(config));
            Assert.Equal(items[i], BoosterInfo.Buttons[i].item);
        }
        // The torpedo is not kept in stock, so it has no item; code that looks up stock must allow
        // for null.
        Assert.Null(BoosterInfo.Of(BoosterType.Torpedo).item);
    }

    [Fact]
    public void TheTorpedoIsCountedButNeverInUseAndAResetClearsEverything()
    {
        var use = new BoosterUse();
        // Setting the torpedo's flag must leave Any false, while its use is still counted.
        // Otherwise a torpedo in flight would look like a running bar booster.
        use.SetUsing(BoosterType.Torpedo, true);
        use.CountUse(BoosterType.Torpedo);
        Assert.False(use.Any);
        Assert.Equal(1, use.UseCount(BoosterType.Torpedo));

        use.SetUsing(BoosterType.Meteorolite, true);
        use.CountUse(BoosterType.Meteorolite);
        use.CountUse(BoosterType.Meteorolite);
        Assert.True(use.Any);
        Assert.True(use.IsUsing(BoosterType.Meteorolite));
        Assert.Equal(2, use.UseCount(BoosterType.Meteorolite));

        use.Reset();
        Assert.False(use.Any);
        Assert.Equal(0, use.UseCount(BoosterType.Meteorolite));
        Assert.Equal(0, use.UseCount(BoosterType.Torpedo));
    }

    /// <summary>
    /// The delay of 2 s is tested from both sides: 110 steps are about 1.83 s and 20 more make
    /// about 2.17 s, at 60 steps a second.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoosterObjectEndsAfterItsDelayAndTheChainsMoveAgainUnlessATutorialStepWaits(bool guiding)
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1 });
        f.Ready();
        var bar = new GameObject("BoosterPanel").AddComponent<TestBoosterPanel>();
        if (guiding) new GameObject("TutorialManager").AddComponent<TestTutorial>().guiding = true;
        var template = new GameObject("BoosterHammer");
        var logic = template.AddComponent<BoosterBase>();
        logic.boosterType = BoosterType.Hammer;
        logic.delay = 2f;
        template.SetActive(false);
        f.Manager.config.boosterHammer = template;
        f.Manager.running = true;

        // The press only reaches the bar, and this test bar merely records it. The booster is then
        // started by hand, the shooter's side before the manager's.
        HudLinks.PressBooster(2);
        f.Shooter.UseBooster(BoosterType.Hammer);
        f.Manager.UseBooster(BoosterType.Hammer);

        Assert.Equal(new[] { 2 }, bar.Clicks);
        Assert.True(f.Manager.usingHammer);
        Assert.Equal(1, f.Manager.boosters.UseCount(BoosterType.Hammer));
        Assert.False(f.Manager.running);
        Assert.False(f.Shooter.canFire);
        // The running object is a copy of the template placed under the shooter, and is found by
        // the template's name with "(Clone)" added.
        var running = f.Shooter.transform.Find("BoosterHammer(Clone)");
        Assert.NotNull(running);

        f.Step(110);
        Assert.True(f.Manager.usingHammer);
        Assert.True(bar.usingBooster);

        f.Step(20);
        Assert.False(f.Manager.IsUsingBooster);
        // A waiting tutorial step keeps the chains still after the booster ends, but the shooter
        // is freed and the bar's flag cleared in both cases.
        Assert.Equal(!guiding, f.Manager.running);
        Assert.True(f.Shooter.canFire);
        Assert.False(bar.usingBooster);
        Assert.False(Object.Exists(running!.gameObject));
    }

    [Fact]
    public void TheHintGoesToTheBarWhenTheSceneHasOne()
    {
        var f = new PlayerControlFixture();
        // Without a bar both calls must pass quietly, and they are not kept for later: the bar
        // added afterwards counts one show and two hide checks, only those made since.
        f.Manager.BoosterShowNotify();
        f.Manager.BoosterCheckHideNotify();

        var bar = new GameObject("BoosterPanel").AddComponent<TestBoosterPanel>();
        f.Manager.BoosterShowNotify();
        f.Manager.BoosterCheckHideNotify();
        f.Manager.BoosterCheckHideNotify();
        Assert.Equal(1, bar.Shown);
        Assert.Equal(2, bar.HideChecks);
    }
}
