using Beadline.Balls;

namespace Beadline.Play;

// The danger-zone rule: the chain speed of the tuning record is rewritten every play frame; on the
// first levels the chains slow down while a head is close to its hole, and the booster bar hints.
public sealed partial class GameManager
{
    /// <summary>Path points before its end from which a chain's head is in danger.</summary>
    public const int DangerZone = 8000;

    /// <summary>Chain speed of play, and on levels up to <see cref="SlowLevels"/> while a head is in danger.</summary>
    public const int NormalSpeed = 25, DangerSpeed = 8;

    public const int SlowLevels = 10;

    /// <summary>Levels whose tutorial points at a booster the first time a head is in danger.</summary>
    public static readonly int[] BoosterTutorialLevels = { 8, 9, 12, 15 };

    /// <summary>
    /// Looks for the first chain (in path order) whose head is within <see cref="DangerZone"/> of
    /// its end: then a booster tutorial (on its levels) or the booster hint shows, and levels up to
    /// 10 slow to <see cref="DangerSpeed"/>; without one the speed is <see cref="NormalSpeed"/>
    /// and the hint may go.
    /// </summary>
    public void CheckMovingSpeed()
    {
        needNotify = false;
        bool danger = false;
        foreach (var chain in levelInfos)
        {
            if (chain.ballsOnPath.Count == 0) continue;
            if (chain.ballsOnPath[0].indexInPathArray > chain.pathPoints.Count - DangerZone)
            {
                danger = true;
                break;
            }
        }
        if (!danger)
        {
            config.movingSpeed = NormalSpeed;
            BoosterCheckHideNotify();
            return;
        }
        var shooter = PlayerControl.instance;
        bool shooterBusy = shooter is not null && (shooter.usingFireBall || shooter.energyFlying);
        if (!IsUsingBooster && !BallsBacking && Array.IndexOf(BoosterTutorialLevels, level) >= 0 && !shooterBusy && TutorialCheckTutorialShow())
        {
            TutorialSecondTime();
            TutorialClickOk();
            needNotify = true;
        }
        else
        {
            BoosterShowNotify();
            needNotify = true;
        }
        if (level <= SlowLevels) config.movingSpeed = DangerSpeed;
    }
}
