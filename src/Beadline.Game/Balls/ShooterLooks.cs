using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Balls;

/// <summary>
/// How the held balls look while the shooter turns: they roll on the spot, their pictures stay
/// upright (the art is lit from the upper left), a held delay bomb spins, and while the player
/// aims a dotted guide in the current ball's colour runs ahead of the shooter.
/// </summary>
internal sealed class ShooterLooks(PlayerControl shooter, ShooterCombo combos)
{
    private static readonly string[] UprightLooks = { Ball.RollRenderName, Ball.ShadowName, Ball.SpecialSpriteName, Ball.VineSpriteName, Ball.SpriteName };

    private bool guideShown;

    private static BallRun? Gm => BallRun.get_instance();

    /// <summary>After the frame's turn: the held balls' pictures upright, a held delay bomb at its spin.</summary>
    public void KeepHeldBallsUpright()
    {
        var ball0 = shooter.ball0;
        if (Object.Exists(ball0))
        {
            bool spinning = combos.Spinning;
            if (spinning) ball0!.transform.rotation = Mathf.FromEuler(0f, 0f, combos.SpinAngle);
            KeepLooksUpright(ball0!, spinning);
        }
        if (Object.Exists(shooter.ball1)) KeepLooksUpright(shooter.ball1!, false);
    }

    /// <summary>The held balls' looks for this frame: rolling, a delay bomb's spin and the aiming guide.</summary>
    public void AnimateHeldBalls()
    {
        RollHeldBalls();
        combos.SpinDelayBomb();
        UpdateAimGuide();
    }

    /// <summary>Each held ball's texture rolls as if it moved at the chains' speed.</summary>
    private void RollHeldBalls()
    {
        float speed = Gm?.config.movingSpeed ?? 0;
        float dt = Time.deltaTime;
        var ball0 = shooter.ball0;
        var ball1 = shooter.ball1;
        if (Object.Exists(ball0)) ball0!.RollTexture(ball0.stepsOfMoving * speed * 60f * dt);
        if (Object.Exists(ball1)) ball1!.RollTexture(ball1.stepsOfMoving * speed * 60f * dt);
    }

    /// <summary>Turns a ball's pictures upright in the world; a spinning bomb's overlay turns with the ball.</summary>
    public static void KeepLooksUpright(Ball b, bool spinning)
    {
        var t = b.transform;
        for (int i = 0; i < UprightLooks.Length; i++)
        {
            var child = t.Find(UprightLooks[i]);
            if (child is null) continue;
            if (spinning && ReferenceEquals(UprightLooks[i], Ball.SpriteName)) child.localRotation = Quaternion.Identity;
            else child.rotation = Quaternion.Identity;
        }
    }

    private void UpdateAimGuide()
    {
        var ball = shooter.ball;
        bool show = shooter.mouseDown && shooter.canFire && !shooter.onLine && Object.Exists(ball);
        if (!show && !guideShown) return;
        guideShown = show;
        var tint = Color.white;
        if (show && ball!.type == BallType.Normal && (int)ball.color < Palette.BallColorCount)
        {
            var c = Palette.BallColor((int)ball.color);
            tint = new Color(0.3f + 0.7f * c.r, 0.3f + 0.7f * c.g, 0.3f + 0.7f * c.b, 1f);
        }
        var dots = shooter.aimDots;
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = dots[i];
            if (!Object.Exists(dot)) continue;
            dot.enabled = show;
            if (!show) continue;
            float fade = 1f - 0.7f * i / (float)Math.Max(1, dots.Length);
            dot.color = tint.WithAlpha(fade);
        }
    }
}
