using System.Numerics;
using Beadline.Bosses;
using Beadline.Core;

namespace Beadline.Play;

// What the level run asks of the subsystems around it: the tutorials (through their scene
// singleton), the dragonfly that flies to the HUD, and the bosses. Each operation answers as a
// level without that subsystem would while it is absent.
public sealed partial class GameManager
{
    private bool started;

    /// <summary>The level run has started (its start found a loaded level); the shooter reports its shots here from then on.</summary>
    public override bool LevelStarted => started;

    /// <summary>The scene's game manager, or null while there is none.</summary>
    public static new GameManager? get_instance() => s_instance as GameManager;

    /// <summary>The hits of an ice ball, as the chains ask for them (<see cref="GetIceCount"/>).</summary>
    public override int IceCount() => GetIceCount();

    /// <summary>Whether a booster tutorial wants to show (the tutorial manager's <c>CheckTutorialShow</c>).</summary>
    public bool TutorialCheckTutorialShow() => TutorialManager.get_instance()?.CheckTutorialShow() ?? false;

    /// <summary>The tutorial manager's second booster lesson, when the level has tutorials.</summary>
    public void TutorialSecondTime() => TutorialManager.get_instance()?.SecondTime();

    /// <summary>The tutorial manager's guided booster press (its booster window's OK), when the level has tutorials.</summary>
    public void TutorialClickOk() => TutorialManager.get_instance()?.OnClickOk();

    /// <summary>
    /// A dragonfly, made from <see cref="dragonfly"/> under the HUD, flies from a destroyed dragonfly
    /// ball at <paramref name="position"/> to the HUD's target icon. A run without a HUD has nowhere
    /// to send it.
    /// </summary>
    public void CreateDragonfly(Vector3 position)
    {
        if (PlayControls.get_instance() is not { } hud || dragonfly is null) return;
        var go = Instantiate(dragonfly, hud.HudRoot);
        // The HUD is laid out in canvas units; the dragonfly keeps its own size in the world.
        var canvas = hud.HudRoot.lossyScale;
        var size = dragonfly.transform.localScale;
        if (canvas.X > 0f && canvas.Y > 0f) go.transform.localScale = new Vector3(size.X / canvas.X, size.Y / canvas.Y, size.Z);
        (go.GetComponent<Dragonfly>() ?? go.AddComponent<Dragonfly>()).Fly(position, hud.TargetPosition);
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
