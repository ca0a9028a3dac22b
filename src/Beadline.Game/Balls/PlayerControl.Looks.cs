using Beadline.Engine.Rendering;

namespace Beadline.Balls;

// How the held balls look while the shooter turns, done by its looks (ShooterLooks): the aiming
// guide's dots and the frame's calls.
public sealed partial class PlayerControl
{
    /// <summary>The dots of the aiming guide, nearest first (set by the scene; may be empty).</summary>
    public SpriteRenderer[] aimDots = Array.Empty<SpriteRenderer>();

    private readonly ShooterLooks looks;

    protected override void LateUpdate() => looks.KeepHeldBallsUpright();

    /// <summary>The held balls' looks for this frame: rolling, a delay bomb's spin and the aiming guide.</summary>
    internal void AnimateHeldBalls() => looks.AnimateHeldBalls();
}
