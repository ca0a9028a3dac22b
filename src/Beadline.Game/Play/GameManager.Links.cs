using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Play;

// What the level run asks of the subsystems around it: the tutorials (through their scene
// singleton), and the bosses, the scarab rush and the dragonfly, which arrive later.
// Each operation answers as a level without that subsystem would while it is absent.
public sealed partial class GameManager
{
    /// <summary>What a shot of this level run can hit besides chain balls; the boss and the flower register here.</summary>
    public readonly ShotTargets shotTargets = new();

    private bool started;

    /// <summary>The level run has started (its start found a loaded level); the shooter reports its shots here from then on.</summary>
    public bool LevelStarted => started;

    /// <summary>The scarab-rush win streak (the scarab-rush manager's <c>winNum</c>, kept in its store key).</summary>
    public int ScarabWinNum => PrefStore.GetInt(StoreKeys.BonusWinNum, 0);

    /// <summary>The scene's game manager, or null while there is none.</summary>
    public static new GameManager? get_instance() => s_instance as GameManager;

    /// <summary>The hits of an ice ball, as the chains ask for them (<see cref="GetIceCount"/>).</summary>
    public override int IceCount() => GetIceCount();

    /// <summary>Whether a booster tutorial wants to show (the tutorial manager's <c>CheckTutorialShow</c>).</summary>
    public bool TutorialCheckTutorialShow() => TutorialManager.get_instance()?.CheckTutorialShow() ?? false;

    /// <summary>The tutorial manager's second booster lesson, when the level has tutorials.</summary>
    public void TutorialSecondTime() => TutorialManager.get_instance()?.SecondTime();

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
}
