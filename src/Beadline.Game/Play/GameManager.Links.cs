using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Play;

// What the level run asks of the subsystems around it that arrive later: the booster bar, the
// tutorials, the quests, the bosses, the scarab rush and the dragonfly. Each operation here
// answers as a level without that subsystem would, until its owner takes it over.
public sealed partial class GameManager
{
    // Booster state as the boosters set it.
    public bool usingLaser;
    public bool usingLightning;
    public bool usingHammer;
    public bool usingTwister;
    public bool usingMeteorolite;

    /// <summary>Booster uses in this run.</summary>
    public int laserCount, lightningCount, hammerCount, twisterCount, meteoroliteCount;

    /// <summary>A booster is in use.</summary>
    public bool IsUsingBooster => usingLaser || usingLightning || usingHammer || usingTwister || usingMeteorolite;

    /// <summary>The scarab-rush win streak (the scarab-rush manager's <c>winNum</c>, kept in its store key).</summary>
    public int ScarabWinNum => PrefStore.GetInt(StoreKeys.BonusWinNum, 0);

    /// <summary>The booster bar's hint while a head is in danger; no bar yet.</summary>
    public void BoosterShowNotify()
    {
    }

    /// <summary>The booster bar hides its hint when it shows; no bar yet.</summary>
    public void BoosterCheckHideNotify()
    {
    }

    /// <summary>Whether a booster tutorial wants to show (the tutorial manager's <c>CheckTutorialShow</c>); no tutorials yet.</summary>
    public bool TutorialCheckTutorialShow() => false;

    /// <summary>The tutorial manager's second booster lesson (<c>SecondTime</c>, then <c>OnClickOk</c>); no tutorials yet.</summary>
    public void TutorialSecondTime()
    {
    }

    /// <summary>Tells the quests a level was passed; no quests yet.</summary>
    public void QuestLevelPassed()
    {
    }

    /// <summary>Tells the quests a ball of <paramref name="color"/> was cleared; no quests yet.</summary>
    public void QuestBallCleared(BallColor color)
    {
    }

    /// <summary>A dragonfly flies from a destroyed dragonfly ball to the HUD's target icon; no dragonfly yet.</summary>
    public void CreateDragonfly(Vector3 position)
    {
    }

    /// <summary>Shows the boss a boss level chose; the scene has no bosses yet.</summary>
    public void EnableBoss()
    {
        if (Boss is { } boss)
        {
            boss.gameObject.SetActive(true);
            boss.enabled = true;
        }
    }

    // The shooter reports its shots here and asks here whether a booster is in use.
    private void InstallShooterLinks()
    {
        PlayerControl.playerShoot = PlayerShoot;
        PlayerControl.otherBoosterInUse = OtherBoosterInUse;
    }

    private void RemoveShooterLinks()
    {
        if (PlayerControl.playerShoot == PlayerShoot) PlayerControl.playerShoot = null;
        if (PlayerControl.otherBoosterInUse == OtherBoosterInUse) PlayerControl.otherBoosterInUse = null;
    }

    private bool OtherBoosterInUse() => usingHammer || usingTwister || usingMeteorolite;
}
