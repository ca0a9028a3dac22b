using System.Globalization;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Play;

// How a run ends or goes on: loss and win by goal, target collection, continues, giving up,
// quitting and the application's quit.
public sealed partial class GameManager
{
    /// <summary>Coins a continue costs, by the number of coin continues already taken; the last price repeats.</summary>
    public static ReadOnlySpan<int> ContinueCosts => [180, 360, 500, 800];

    /// <summary>Seconds a time level is given back at least by a continue.</summary>
    public const int ReviveSeconds = 20;

    /// <summary>Path points before its end where a ball loses the run.</summary>
    public const int LossZone = 600;

    /// <summary>Continues taken in this run, by any means.</summary>
    public int continueCounter;

    /// <summary>Continues paid with coins in this run; picks the price.</summary>
    public int coinContinueCounter;

    /// <summary>The coin price of the next continue.</summary>
    public int ContinueCost => ContinueCosts[Math.Clamp(coinContinueCounter, 0, ContinueCosts.Length - 1)];

    /// <summary>Called by the HUD when its opening target dialog has gone.</summary>
    public void StartGame() => running = true;

    public void PauseGame() => running = false;

    public void ResumeGame() => running = true;

    /// <summary>A ball of some chain is at or beyond its loss point: the run is lost.</summary>
    public void CheckLose()
    {
        if (gameState is GameState.Rivive or GameState.Losing or GameState.Win or GameState.Faild) return;
        if (LevelGoal.BallAtLossPoint(this)) Lose();
    }

    /// <summary>
    /// Ends the run as lost (once): play stops and the continue offer opens. A won run stays won:
    /// a later chain of the frame that brought the win may still report a ball at its loss point.
    /// </summary>
    public override void Lose()
    {
        if (!StopLostRun()) return;
        gameState = GameState.Faild;
        OpenPanel(PanelType.Continue);
    }

    // Stops play for a loss, once; false when the run is already won or lost.
    private bool StopLostRun()
    {
        if (win || gameState is GameState.Losing or GameState.Faild) return false;
        running = false;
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
        if (levelData is not { } data || levelInfos.Count == 0) return false;
        switch ((COMPLETE)data.levelType)
        {
            case COMPLETE.ClearBalls:
                return LevelGoal.AllBallsDestroyed(this);
            case COMPLETE.Time:
                if (gameTimer < data.time) return false;
                if (gameScore >= (data.stars.Count > 0 ? data.stars[0] : 0)) return true;
                Lose();
                return false;
            case COMPLETE.Collect:
                if (targetCount < data.limit && LevelGoal.AllBallsDestroyed(this) && !LevelGoal.StoneRolling()) LoseUsedUp();
                return false;
            case COMPLETE.KillBoss:
                // The boss's death wins the run itself; the chains refill without end meanwhile.
                return Boss is { IsDead: true };
            default:
                return false;
        }
    }

    /// <summary>Collects a target of a collect level when <paramref name="ball"/> is of the target kind.</summary>
    public override bool IsTarget(Ball ball)
    {
        if (ball.type != targetType || levelData?.levelType != (int)COMPLETE.Collect) return false;
        ball.collected = true;
        TargetCollect();
        return true;
    }

    /// <summary>One more target; the run is won when the count reaches the level's limit exactly.</summary>
    public void TargetCollect()
    {
        targetCount++;
        EventCenter.get_instance().sendEvent(GameEventType.CollectTarget, targetCount);
        if (levelData is not null && targetCount == levelData.limit)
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
    public override void Win()
    {
        if (win) return;
        win = true;
        gameState = GameState.Win;
        PathScore();
        PlayControls.get_instance()?.HideUI();
        QuestManager.get_instance().OnPassLevel();
        User.get_instance()?.AddLife(5);
        if (levelData?.levelType == (int)COMPLETE.Time) PlayControls.get_instance()?.ShowTimeUp();
    }

    /// <summary>
    /// A continue: the run goes on from the revive state; a time level gets back to at least
    /// <see cref="ReviveSeconds"/> left; pushed runs are let go.
    /// </summary>
    public void Rivive()
    {
        // The offer may still be open when the frame that lost the run also won it.
        if (win) return;
        gameState = GameState.Rivive;
        running = true;
        if (levelData is { levelType: (int)COMPLETE.Time } data && data.time - gameTimer < ReviveSeconds)
            gameTimer = data.time - ReviveSeconds;
        foreach (var chain in levelInfos) chain.ballsForward.Clear();
        continueCounter++;
        RunReport.Continued(this);
    }

    /// <summary>The continue offer refused: the chains drain off their paths and <see cref="GameEventType.Lose"/> goes out.</summary>
    public void GiveUp()
    {
        if (win || gameState == GameState.Losing) return;
        gameState = GameState.Losing;
        foreach (var chain in levelInfos) chain.LosingMoving();
        EventCenter.get_instance().sendEvent(GameEventType.Lose, 0);
        RunReport.Failed(this);
    }

    /// <summary>The pause panel's quit: reports the level left unfinished.</summary>
    public void ExitLevel() => RunReport.Exited(this);

    /// <summary>Quitting the program in a level that is not won counts as lost; the lives and the moment are kept for the refill.</summary>
    protected override void OnApplicationQuit()
    {
        if (gameState != GameState.Win) EventCenter.get_instance().sendEvent(GameEventType.Lose, 0);
        if (User.get_instance() is not { } user || user.IsUnlimitedLife) return;
        PrefStore.SetInt(StoreKeys.Life, user.Lifes);
        PrefStore.SetString(StoreKeys.DateOfExit, Util.FormatDateTime(Clock.Now));
        PrefStore.Save();
    }

    /// <summary>The tuning record's picture of the collect target, or null for targets without one.</summary>
    public Sprite? GetTargetIcon() => targetType switch
    {
        BallType.Stone => config.stoneSprite,
        BallType.Dragonfly => config.birdSprite,
        BallType.Key => config.cageSprite,
        BallType.Bee => config.bee,
        _ => null,
    };

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
