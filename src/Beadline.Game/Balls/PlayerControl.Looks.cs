using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Balls;

// How the held balls look while the shooter turns: they roll on the spot, their pictures stay
// upright (the art is lit from the upper left), a held delay bomb spins, and while the player
// aims a dotted guide in the current ball's colour runs ahead of the shooter.
public sealed partial class PlayerControl
{
    /// <summary>The dots of the aiming guide, nearest first (set by the scene; may be empty).</summary>
    public SpriteRenderer[] aimDots = Array.Empty<SpriteRenderer>();

    private static readonly string[] UprightLooks = { Ball.RollRenderName, Ball.ShadowName, Ball.SpecialSpriteName, Ball.VineSpriteName, Ball.SpriteName };

    private bool guideShown;

    protected override void LateUpdate()
    {
        if (Exists(ball0))
        {
            bool spinning = combos.Spinning;
            if (spinning) ball0!.transform.rotation = Mathf.FromEuler(0f, 0f, combos.SpinAngle);
            KeepLooksUpright(ball0!, spinning);
        }
        if (Exists(ball1)) KeepLooksUpright(ball1!, false);
    }

    /// <summary>The held balls' looks for this frame: rolling, a delay bomb's spin and the aiming guide.</summary>
    internal void AnimateHeldBalls()
    {
        RollHeldBalls();
        SpinDelayBomb();
        UpdateAimGuide();
    }

    /// <summary>Each held ball's texture rolls as if it moved at the chains' speed.</summary>
    private void RollHeldBalls()
    {
        float speed = Gm?.config.movingSpeed ?? 0;
        float dt = Time.deltaTime;
        if (Exists(ball0)) ball0!.RollTexture(ball0.stepsOfMoving * speed * 60f * dt);
        if (Exists(ball1)) ball1!.RollTexture(ball1.stepsOfMoving * speed * 60f * dt);
    }

    /// <summary>Turns a ball's pictures upright in the world; a spinning bomb's overlay turns with the ball.</summary>
    internal static void KeepLooksUpright(Ball b, bool spinning)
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
        bool show = mouseDown && canFire && !onLine && Exists(ball);
        if (!show && !guideShown) return;
        guideShown = show;
        var tint = Color.white;
        if (show && ball!.type == BallType.Normal && (int)ball.color < Palette.BallColorCount)
        {
            var c = Palette.BallColor((int)ball.color);
            tint = new Color(0.3f + 0.7f * c.r, 0.3f + 0.7f * c.g, 0.3f + 0.7f * c.b, 1f);
        }
        for (int i = 0; i < aimDots.Length; i++)
        {
            var dot = aimDots[i];
            if (!Exists(dot)) continue;
            dot.enabled = show;
            if (!show) continue;
            float fade = 1f - 0.7f * i / (float)Math.Max(1, aimDots.Length);
            dot.color = tint.WithAlpha(fade);
        }
    }
}
