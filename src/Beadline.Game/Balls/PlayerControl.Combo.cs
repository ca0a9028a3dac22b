
namespace Beadline.Balls;

// Reward balls for chain reactions, made by the shooter's combo part (ShooterCombo): the names of
// their looks and the entry points.
public sealed partial class PlayerControl
{
    public const string LightningChildName = "Lightning";
    public const string ColorChildName = "Color";

    /// <summary>Spin of a held delay bomb, degrees per second (clockwise).</summary>
    public const float DelayBombSpin = 120f;

    private readonly ShooterCombo combos;

    /// <summary>
    /// Takes the chain-reaction count of the current shot and upgrades the current ball for it;
    /// refused while the pet skill is launching, while a colour ball is held and while a booster
    /// is in use.
    /// </summary>
    public void SetCombo(int combo) => combos.SetCombo(combo);

    /// <summary>The lightning look: a copy of the lightning effect as the ball's child "Lightning", the sphere hidden.</summary>
    public void SetLightningBall() => combos.SetLightningBall();

    internal void StopDelayBombSpin() => combos.StopDelayBombSpin();
}
