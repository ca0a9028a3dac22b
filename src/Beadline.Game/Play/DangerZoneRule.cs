using Beadline.Balls;

namespace Beadline.Play;

/// <summary>
/// The danger-zone rule of a level run, applied every play frame: the chain speed of the tuning
/// record is rewritten; on the first levels the chains slow down while a head is close to its
/// hole; a booster tutorial (on its levels) or the booster hint shows while one is.
/// </summary>
internal static class DangerZoneRule
{
    private static readonly int[] BoosterTutorialLevels = { 8, 9, 12, 15 };

    /// <summary>
    /// Looks for the first chain (in path order) whose head is within the danger zone of its end:
    /// then a booster tutorial or the booster hint shows, and slow levels slow to the danger
    /// speed; without one the speed is the normal one and the hint may go.
    /// </summary>
    public static void Apply(GameManager gm)
    {
        gm.needNotify = false;
        bool danger = false;
        foreach (var chain in gm.levelInfos)
        {
            if (chain.ballsOnPath.Count == 0) continue;
            if (chain.ballsOnPath[0].indexInPathArray > chain.pathPoints.Count - GameManager.DangerZone)
            {
                danger = true;
                break;
            }
        }
        if (!danger)
        {
            gm.config.movingSpeed = GameManager.NormalSpeed;
            gm.BoosterCheckHideNotify();
            return;
        }
        var shooter = PlayerControl.instance;
        bool shooterBusy = shooter is not null && (shooter.usingFireBall || shooter.energyFlying);
        if (!gm.IsUsingBooster && !gm.BallsBacking && Array.IndexOf(BoosterTutorialLevels, gm.level) >= 0 && !shooterBusy && gm.TutorialCheckTutorialShow())
        {
            gm.TutorialSecondTime();
            gm.TutorialClickOk();
            gm.needNotify = true;
        }
        else
        {
            gm.BoosterShowNotify();
            gm.needNotify = true;
        }
        if (gm.level <= GameManager.SlowLevels) gm.config.movingSpeed = GameManager.DangerSpeed;
    }
}
