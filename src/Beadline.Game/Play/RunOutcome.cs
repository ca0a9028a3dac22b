using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Play;

/// <summary>
/// How a run ends or goes on, for the game manager: loss and win by goal, target collection,
/// continues, giving up and the application's quit. It keeps the run's continue counts; the
/// state it moves (<see cref="BallRun.gameState"/>, <see cref="GameManager.win"/>, play running)
/// is the game manager's.
/// </summary>
public sealed class RunOutcome
{
    private readonly GameManager run;
    private int continues;
    private int coinContinues;

    public RunOutcome(GameManager run) => this.run = run;

    /// <summary>Continues taken in this run, by any means.</summary>
    public int Continues => continues;

    /// <summary>Continues paid with coins in this run; picks the price.</summary>
    public int CoinContinues
    {
        get => coinContinues;
        set => coinContinues = value;
    }

    /// <summary>A new run: no continues taken.</summary>
    public void Reset()
    {
        continues = 0;
        coinContinues = 0;
    }

    /// <summary>A ball of some chain is at or beyond its loss point: the run is lost.</summary>
    public void CheckLose()
    {
        if (run.gameState is GameState.Rivive or GameState.Losing or GameState.Win or GameState.Faild) return;
        if (LevelGoal.BallAtLossPoint(run)) Lose();
    }

    /// <summary>
    /// Ends the run as lost (once): play stops and the continue offer opens. A won run stays won:
    /// a later chain of the frame that brought the win may still report a ball at its loss point.
    /// </summary>
    public void Lose()
    {
        if (!StopLostRun()) return;
        run.gameState = GameState.Faild;
        GameManager.OpenPanel(PanelType.Continue);
    }

    // Stops play for a loss, once; false when the run is already won or lost.
    private bool StopLostRun()
    {
        if (run.win || run.gameState is GameState.Losing or GameState.Faild) return false;
        run.running = false;
        Log.Info("Lose Game !!!!!!!!");
        return true;
    }

    /// <summary>
    /// A collect level whose chains are all used up: a continue would bring no balls back, so no
    /// continue is offered (it would only take the player's coins); the run goes straight to the
    /// lose panel, as when the offer is refused.
    /// </summary>
    private void LoseUsedUp()
    {
        if (StopLostRun()) GiveUp();
    }

    /// <summary>
    /// The goal test of the play step. Clear-all: every chain is used up. Time: at the end of the
    /// clock, won with at least the first star's score, else lost. Collect and boss levels win
    /// through their targets and the boss's death; a collect level whose chains are all used up (and no
    /// stone is still rolling to the hole) before the last target is lost, with no continue offer.
    /// </summary>
    public bool CheckWin()
    {
        if (run.levelData is not { } data || run.levelInfos.Count == 0) return false;
        switch ((COMPLETE)data.levelType)
        {
            case COMPLETE.ClearBalls:
                return LevelGoal.AllBallsDestroyed(run);
            case COMPLETE.Time:
                if (run.gameTimer < data.time) return false;
                if (run.gameScore >= (data.stars.Count > 0 ? data.stars[0] : 0)) return true;
                Lose();
                return false;
            case COMPLETE.Collect:
                if (run.targetCount < data.limit && LevelGoal.AllBallsDestroyed(run) && !LevelGoal.StoneRolling()) LoseUsedUp();
                return false;
            case COMPLETE.KillBoss:
                // The boss's death wins the run itself; the chains refill without end meanwhile.
                return run.Boss is { IsDead: true };
            default:
                return false;
        }
    }

    /// <summary>Collects a target of a collect level when <paramref name="ball"/> is of the target kind.</summary>
    public bool IsTarget(Ball ball)
    {
        if (ball.type != run.targetType || run.levelData?.levelType != (int)COMPLETE.Collect) return false;
        ball.collected = true;
        TargetCollect();
        return true;
    }

    /// <summary>One more target; the run is won when the count reaches the level's limit exactly.</summary>
    public void TargetCollect()
    {
        run.targetCount++;
        EventCenter.get_instance().sendEvent(GameEventType.CollectTarget, run.targetCount);
        if (run.levelData is not null && run.targetCount == run.levelData.limit)
        {
            Log.Info("收集完成");
            Win();
        }
    }

    /// <summary>
    /// Wins the run (once): play stops, the balls left are turned into points, the HUD's play
    /// controls go, the quests hear of it, the player gets 5 lives, and a time level shows its
    /// time-up banner.
    /// </summary>
    public void Win()
    {
        if (run.win) return;
        run.win = true;
        run.gameState = GameState.Win;
        run.PathScore();
        PlayControls.get_instance()?.HideUI();
        QuestManager.get_instance().OnPassLevel();
        User.get_instance()?.AddLife(5);
        if (run.levelData?.levelType == (int)COMPLETE.Time) PlayControls.get_instance()?.ShowTimeUp();
    }

    /// <summary>
    /// A continue: the run goes on from the revive state; a time level gets back to at least
    /// <see cref="GameManager.ReviveSeconds"/> left; pushed runs are let go.
    /// </summary>
    public void Rivive()
    {
        // The offer may still be open when the frame that lost the run also won it.
        if (run.win) return;
        run.gameState = GameState.Rivive;
        run.running = true;
        if (run.levelData is { levelType: (int)COMPLETE.Time } data && data.time - run.gameTimer < GameManager.ReviveSeconds)
            run.gameTimer = data.time - GameManager.ReviveSeconds;
        foreach (var chain in run.levelInfos) chain.ballsForward.Clear();
        continues++;
        RunReport.Continued(run);
    }

    /// <summary>The continue offer refused: the chains drain off their paths and <see cref="GameEventType.Lose"/> goes out.</summary>
    public void GiveUp()
    {
        if (run.win || run.gameState == GameState.Losing) return;
        run.gameState = GameState.Losing;
        foreach (var chain in run.levelInfos) chain.LosingMoving();
        EventCenter.get_instance().sendEvent(GameEventType.Lose, 0);
        RunReport.Failed(run);
    }

    /// <summary>Quitting the program in a level that is not won counts as lost; the lives and the moment are kept for the refill.</summary>
    public void OnQuit()
    {
        if (run.gameState != GameState.Win) EventCenter.get_instance().sendEvent(GameEventType.Lose, 0);
        if (User.get_instance() is not { } user || user.IsUnlimitedLife) return;
        PrefStore.SetInt(StoreKeys.Life, user.Lifes);
        PrefStore.SetString(StoreKeys.DateOfExit, Util.FormatDateTime(Clock.Now));
        PrefStore.Save();
    }
}
