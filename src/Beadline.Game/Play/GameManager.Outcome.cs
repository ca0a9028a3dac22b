using System.Globalization;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Rendering;

namespace Beadline.Play;

// How a run ends or goes on (done by RunOutcome): loss and win by goal, target collection,
// continues, giving up, quitting and the application's quit.
public sealed partial class GameManager
{
    /// <summary>Coins a continue costs, by the number of coin continues already taken; the last price repeats.</summary>
    public static ReadOnlySpan<int> ContinueCosts => [180, 360, 500, 800];

    /// <summary>Seconds a time level is given back at least by a continue.</summary>
    public const int ReviveSeconds = 20;

    /// <summary>Path points before its end where a ball loses the run.</summary>
    public const int LossZone = 600;

    private RunOutcome? _outcome;
    private RunOutcome outcome => _outcome ??= new RunOutcome(this);

    /// <summary>Continues taken in this run, by any means.</summary>
    public int continueCounter => outcome.Continues;

    /// <summary>Continues paid with coins in this run; picks the price.</summary>
    public int coinContinueCounter
    {
        get => outcome.CoinContinues;
        set => outcome.CoinContinues = value;
    }

    /// <summary>The coin price of the next continue.</summary>
    public int ContinueCost => ContinueCosts[Math.Clamp(coinContinueCounter, 0, ContinueCosts.Length - 1)];

    /// <summary>Called by the HUD when its opening target dialog has gone.</summary>
    public void StartGame() => running = true;

    public void PauseGame() => running = false;

    public void ResumeGame() => running = true;

    /// <summary>A ball of some chain is at or beyond its loss point: the run is lost.</summary>
    public void CheckLose() => outcome.CheckLose();

    /// <summary>Ends the run as lost (once): play stops and the continue offer opens.</summary>
    public override void Lose() => outcome.Lose();

    /// <summary>The goal test of the play step: true when the run is won by its level's goal.</summary>
    public bool CheckWin() => outcome.CheckWin();

    /// <summary>Collects a target of a collect level when <paramref name="ball"/> is of the target kind.</summary>
    public override bool IsTarget(Ball ball) => outcome.IsTarget(ball);

    /// <summary>One more target; the run is won when the count reaches the level's limit exactly.</summary>
    public void TargetCollect() => outcome.TargetCollect();

    /// <summary>Wins the run (once).</summary>
    public override void Win() => outcome.Win();

    /// <summary>A continue: the run goes on from the revive state.</summary>
    public void Rivive() => outcome.Rivive();

    /// <summary>The continue offer refused: the chains drain off their paths and the run is lost.</summary>
    public void GiveUp() => outcome.GiveUp();

    /// <summary>The pause panel's quit: reports the level left unfinished.</summary>
    public void ExitLevel() => RunReport.Exited(this);

    /// <summary>Quitting the program in a level that is not won counts as lost; the lives and the moment are kept for the refill.</summary>
    protected override void OnApplicationQuit() => outcome.OnQuit();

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
