using System.Numerics;
using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Play;
using Beadline.Play;
using Beadline.UI;
using Beadline.UI.Tutorials;

namespace Beadline.Game.Tests.UI.Tutorials;

/// <summary>The tutorials of levels 1, 6, 8, 9, 12 and 15 played through the player's presses.</summary>
public class TutorialGuideTests
{
    private static readonly string[] BoosterStocks =
        { StoreKeys.BoosterLightning, StoreKeys.BoosterHammer, StoreKeys.BoosterTwister, StoreKeys.BoosterMeteorolite };

    private static void NoStock()
    {
        foreach (var key in BoosterStocks) PrefStore.SetInt(key, 0);
    }

    [Fact]
    public void TheSpotlightPassesAPressOnlyInsideItsCircle()
    {
        var t = new TutorialRun(8, NoStock);
        var gm = t.Run.Manager;
        t.PressWhereAsked(); // the booster window's OK
        Assert.True(t.Run.Until(() => t.Guide.spotlight is not null, 10f));
        var spot = t.Guide.spotlight!;
        // The run stays paused while the step waits, also past the goal dialog's start of the run.
        int head = gm.levelInfos[0].ballsOnPath[0].indexInPathArray;
        t.Run.Seconds(3f);
        Assert.False(gm.running);
        Assert.Equal(head, gm.levelInfos[0].ballsOnPath[0].indexInPathArray);

        // Beside the circle lies the next bar button, in the middle the playfield: both are shaded off.
        var beside = spot.screenCenter + new Vector2(spot.screenRadius + 8f, 0f);
        var playfield = Bot.ScreenPoint(Vector3.Zero);
        Assert.NotNull(EventSystem.RaycastTop(beside));
        foreach (var outside in new[] { beside, playfield })
        {
            Assert.False(spot.PassesPress(outside));
            t.Press(outside);
            Assert.False(gm.usingLightning);
            Assert.True(t.Guide.guiding);
            Assert.Same(spot, t.Guide.spotlight);
            Assert.Equal(0, t.Run.Count(GameEventType.Shoot));
        }
        Assert.Null(LevelRun.Panel<PanelBase>());

        t.Press(spot.screenCenter);
        Assert.True(gm.usingLightning);
        Assert.False(Object.Exists(spot));
        // The strike's guided aim: the spotlight moves to the guide point.
        Assert.True(t.Run.Until(() => t.Guide.spotlight is not null, 5f));
        t.PressWhereAsked();
        Assert.False(t.Guide.guiding);
        Assert.True(gm.running);
    }

    // Each booster level: the window once at the roll-in end, a guided press of its button, the
    // booster free and unlimited there; levels 9, 12 and 15 stay paused until the booster ends.
    [Theory]
    [InlineData(8, 1, 3)]
    [InlineData(9, 2, 2)]
    [InlineData(12, 3, 2)]
    [InlineData(15, 4, 2)]
    public void EachBoosterGuideShowsOnceAtItsLevelWithTheBoosterUnlimited(int level, int button, int presses)
    {
        var t = new TutorialRun(level, NoStock);
        var gm = t.Run.Manager;
        var bar = Assert.IsType<BoosterBar>(BoosterPanel.get_instance());
        Assert.Equal(button, bar.freeBooster);
        Assert.Equal("Unlimited", bar.boosters[button - 1].transform.Find(BoosterBar.LabelName)!.GetComponent<Text>()!.text);

        Assert.Equal(presses, t.PlayThrough());
        Assert.Equal(1, t.Guide.Shows);
        Assert.Equal(1, gm.boosters.UseCount((BoosterType)button));
        Assert.Equal(0, BoosterBar.Stock(button));
        Assert.True(bar.CanPress(button));
        Assert.Equal(level, PrefStore.GetInt(StoreKeys.Guide));
        var sent = t.Run.Analytics.Events.Where(e => e.EventID == TutorialGuide.AnalyticsEvent).Select(e => e.Parameters["isOver"]).ToList();
        Assert.Equal(new[] { "False", "True" }, sent);

        bool staysPaused = level != 8;
        Assert.Equal(!staysPaused, gm.running);
        Assert.True(t.Run.Until(() => gm.running && !gm.IsUsingBooster, 15f));
    }

    [Fact]
    public void TheFirstShotGuideAtLevelOneWaitsForTheShootersBallAndShootsIt()
    {
        var t = new TutorialRun(1);
        Assert.True(t.Run.Until(() => t.Guide.guiding, 10f));
        Assert.NotNull(t.Guide.tutorialWin);
        Assert.True(t.Guide.tutorialWin!.activeSelf);
        Assert.NotNull(t.Guide.content!.Find("Tutorial1(Clone)") ?? (t.Guide.content.childCount > 0 ? t.Guide.content.GetChild(0) : null));
        t.PressWhereAsked(); // play

        Assert.True(t.Run.Until(() => t.Guide.PressPoint is not null, 10f));
        var shooter = PlayerControl.instance!;
        Assert.True(Object.Exists(shooter.ball));
        Assert.False(shooter.flyingIn);
        t.PressWhereAsked();
        Assert.Equal(1, t.Run.Count(GameEventType.Shoot));
        Assert.False(t.Guide.guiding);
        Assert.True(t.Run.Manager.running);
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.Guide));
    }

    [Fact]
    public void AReleaseThePointerRayMeetsOnThePlayButtonPressesItOnce()
    {
        var t = new TutorialRun(6);
        Assert.True(t.Run.Until(() => t.Guide.PressPoint is not null, 10f));
        var at = t.Guide.PressPoint!.Value;
        // The button's own click is off: only the ray can reach the press.
        t.Guide.playButton!.GetComponent<Button>()!.interactable = false;
        t.Press(at + new Vector2(0f, 200f));
        t.Run.Seconds(0.5f);
        Assert.True(t.Guide.guiding);

        t.Press(at);
        t.Run.Seconds(0.5f);
        Assert.False(t.Guide.guiding);
        Assert.True(t.Run.Manager.running);
        // A second route to the same press after the window went does nothing more.
        t.Guide.OnClickPlay();
        Assert.False(t.Guide.guiding);
        Assert.Equal(1, t.Guide.Shows);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void ALevelWithoutATutorialNeverPauses(int level)
    {
        var t = new TutorialRun(level);
        Assert.True(t.Run.Until(() => t.Run.Manager.rollingEnd, 10f));
        t.Run.Seconds(2f);
        Assert.False(t.Guide.guiding);
        Assert.True(t.Run.Manager.running);
        Assert.Equal(0, t.Guide.Shows);
        t.Guide.HideTutorial();
        Assert.DoesNotContain(t.Run.Analytics.Events, e => e.EventID == TutorialGuide.AnalyticsEvent);
    }

    [Fact]
    public void TheTutorialStateSurvivesARestart()
    {
        string dir = Path.Combine(Path.GetTempPath(), "beadline-tutorial-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new TutorialRun(6, () => PrefStore.Use(new FilePrefBackend(dir)));
            first.PlayThrough();
            first.Run.Step();
            Assert.True(new FilePrefBackend(dir).TryGetInt(StoreKeys.Guide, out int stored));
            Assert.Equal(6, stored);

            // The next start reads it back: the window shows again on entry, but "Guide" is not above 6 any more.
            var again = new TutorialRun(6, () => PrefStore.Use(new FilePrefBackend(dir)));
            Assert.Equal(6, again.Guide.maxGuideLevel);
            again.PlayThrough();
            Assert.Equal(1, again.Guide.Shows);
            Assert.DoesNotContain(again.Run.Analytics.Events, e => e.EventID == TutorialGuide.AnalyticsEvent);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
