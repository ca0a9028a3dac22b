using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.UI.Tutorials;

namespace Beadline.Game.Tests.UI.Tutorials;

/// <summary>The danger-zone lesson of a booster level and the guided boss shots of level 120.</summary>
public class TutorialLessonTests
{
    [Fact]
    public void AHeadInTheDangerZoneOfLevelEightGoesStraightToTheGuidedStrikeAtIt()
    {
        var t = new TutorialRun(8, () => PrefStore.SetInt(StoreKeys.BoosterLightning, 0));
        var gm = t.Run.Manager;
        Assert.Equal(3, t.PlayThrough());
        Assert.True(t.Run.Until(() => gm.running && !gm.IsUsingBooster, 10f));
        t.Run.Seconds(1.5f);

        // The chain is moved on until its head is in the danger zone: the lesson shows again, without its window.
        var chain = gm.levelInfos[0];
        var head = chain.ballsOnPath[0];
        int shift = chain.pathPoints.Count - 6000 - head.indexInPathArray;
        foreach (var ball in chain.ballsOnPath)
        {
            ball.indexInPathArray += shift;
            ball.UpdatePosition();
        }
        Assert.True(t.Run.Until(() => t.Guide.guiding, 2f));
        Assert.Equal(2, t.Guide.Shows);
        Assert.False(t.Guide.boosterWin!.activeSelf);
        Assert.Equal(chain.ballsOnPath[0].transform.position, t.Guide.lightningPos);

        t.PressWhereAsked(); // the booster button
        Assert.True(gm.usingLightning);
        t.PressWhereAsked(); // the strike at the head
        Assert.False(t.Guide.guiding);
        Assert.Equal(2, gm.boosters.UseCount(BoosterType.Lightning));
    }

    [Fact]
    public void TheBossTutorialShootsTwiceAtTheBossWithAMomentOfPlayBetween()
    {
        var t = new TutorialRun(TutorialGuide.BossTutorialLevel);
        var gm = t.Run.Manager;
        Assert.True(t.Run.Until(() => t.Guide.guiding, 10f));
        t.PressWhereAsked(); // play
        t.PressWhereAsked(); // the first guided shot
        Assert.Equal(1, t.Run.Count(GameEventType.Shoot));
        Assert.True(t.Guide.guiding);
        t.PressWhereAsked(); // the second, after the level ran half a second
        Assert.Equal(2, t.Run.Count(GameEventType.Shoot));
        Assert.False(t.Guide.guiding);

        var boss = gm.Boss!;
        Assert.True(t.Run.Until(() => boss.currentHP <= boss.maxHP - 2f, 5f), $"the boss has {boss.currentHP} of {boss.maxHP}");
    }

    [Fact]
    public void ARefusedBoosterPressOnLevelTwelveDoesNotLeaveTheRunPausedForever()
    {
        var t = new TutorialRun(12);
        var gm = t.Run.Manager;
        Assert.True(t.Run.Until(() => t.Guide.guiding, 10f));
        t.PressWhereAsked(); // OK
        // Nothing to make the twister from: the bar refuses the guided press.
        gm.config.boosterTornado = null;
        t.PressWhereAsked();
        Assert.False(t.Guide.guiding);
        Assert.False(gm.IsUsingBooster);
        Assert.True(gm.running);
    }
}
