/*
 * Checks which calls play makes on the quest component, without the quest logic behind them. A
 * TestQuests component takes the place of the QuestManager and records the calls, which are
 * compared with the BallDestroy events of a bot-played level or with the combo steps given to the
 * shooter. The last test adds no component and shows that the shooter works without one.
 */
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Game.Tests.Balls;
using Beadline.Game.Tests.Play;
using Beadline.Play;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>The level run and the shooter report to the quests while a quest component lives, and to nothing without one.</summary>
public class QuestSeamTests
{
    [Fact]
    public void AWonLevelReportsEveryClearedBallsColourAndOnePass()
    {
        var run = new LevelRun(1);
        var quests = new GameObject("QuestManager").AddComponent<TestQuests>();
        var destroyed = new List<BallColor>();
        EventCenter.get_instance().register(GameEventType.BallDestroy, (_, p) => destroyed.Add(((Ball)p!).color));
        Bot.Attach();

        Assert.True(run.Until(() => run.Manager.win || run.Manager.gameState == GameState.Faild, 300f));
        run.Seconds(1);

        Assert.True(run.Manager.win);
        Assert.NotEmpty(destroyed);
        // Compares the two lists element by element, so the order of the colours has to match as
        // well as their number.
        Assert.Equal(destroyed, quests.Cleared);
        Assert.Equal(1, quests.Calls.Count(c => c == "pass"));
        Assert.Empty(run.Logs.Errors);
    }

    [Theory]
    [InlineData(3, "create DelayBomb")]
    [InlineData(4, "create Lightning")]
    [InlineData(5, "create Color")]
    public void AComboBallTellsTheQuestsWhichBallItMade(int combo, string call)
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { (int)BallColor.Red, (int)BallColor.Blue });
        f.Ready();
        // Added after Ready, so the recorded calls come from the combo steps alone.
        var quests = new GameObject("QuestManager").AddComponent<TestQuests>();

        for (int c = 3; c <= combo; c++) f.Shooter.SetCombo(c);

        Assert.Equal(call, quests.Calls[^1]);
        // The steps start at 3 and report once each: combo 5 runs 3, 4 and 5, which makes 5 - 2 =
        // 3 calls.
        Assert.Equal(combo - 2, quests.Calls.Count);
    }

    [Fact]
    public void WithoutAQuestComponentNoneIsReachedAndACombosBallIsStillMade()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { (int)BallColor.Red });
        f.Ready();
        // Proves the precondition: asking for the instance does not create one.
        Assert.Null(QuestManager.get_instance());
        f.Shooter.SetCombo(3);
        Assert.Equal(BallType.DelayBomb, f.Shooter.ball!.type);
    }
}
