using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Core;

namespace Beadline.Play;

// The game manager's side of the boosters: which kinds are in use in this level run, starting and
// ending them, and the bar's hint.
public sealed partial class GameManager
{
    /// <summary>The boosters of this level run.</summary>
    public readonly BoosterUse boosters = new();

    public override bool usingLaser { get => boosters.IsUsing(BoosterType.Laser); set => boosters.SetUsing(BoosterType.Laser, value); }

    public override bool usingLightning { get => boosters.IsUsing(BoosterType.Lightning); set => boosters.SetUsing(BoosterType.Lightning, value); }

    public bool usingHammer { get => boosters.IsUsing(BoosterType.Hammer); set => boosters.SetUsing(BoosterType.Hammer, value); }

    public bool usingTwister { get => boosters.IsUsing(BoosterType.Tweister); set => boosters.SetUsing(BoosterType.Tweister, value); }

    public bool usingMeteorolite { get => boosters.IsUsing(BoosterType.Meteorolite); set => boosters.SetUsing(BoosterType.Meteorolite, value); }

    /// <summary>A booster is in use.</summary>
    public override bool IsUsingBooster => boosters.Any;

    /// <summary>A booster starts (after the shooter's side): the shooter's combo ends and the kind is marked in use.</summary>
    public void UseBooster(BoosterType type)
    {
        if (PlayerControl.instance is { } shooter) shooter.Combo = 0;
        boosters.SetUsing(type, true);
        boosters.CountUse(type);
    }

    /// <summary>
    /// A booster has ended: its kind is no longer in use; the chains move again unless another
    /// chain-stopping booster runs or a tutorial step waits; then the shooter's side ends it.
    /// </summary>
    public override void UseBoosterEnd(BoosterType type)
    {
        boosters.SetUsing(type, false);
        bool stopping = usingTwister || usingHammer || usingLightning || usingMeteorolite;
        if (!stopping && !(TutorialManager.get_instance()?.guiding ?? false)) running = true;
        PlayerControl.instance?.UseBoosterEnd(type);
    }

    /// <summary>The booster bar's hint while a head is in danger.</summary>
    public void BoosterShowNotify() => BoosterPanel.get_instance()?.ShowNotify();

    /// <summary>The booster bar hides its hint when no head is in danger.</summary>
    public void BoosterCheckHideNotify() => BoosterPanel.get_instance()?.CheckHideNotify();
}
