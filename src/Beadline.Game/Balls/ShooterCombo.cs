using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Profile;

namespace Beadline.Balls;

/// <summary>
/// The shooter's reward balls for chain reactions: combo 3 makes the current ball a spinning delay
/// bomb, combo 4 a lightning ball (the next release fires a strike), combo 5 a colour ball. It
/// keeps the held delay bomb's spin.
/// </summary>
internal sealed class ShooterCombo(PlayerControl shooter)
{
    /// <summary>The held delay bomb spins.</summary>
    public bool Spinning { get; private set; }

    /// <summary>The held delay bomb's turn of the moment, degrees.</summary>
    public float SpinAngle { get; private set; }

    /// <summary>
    /// Takes the chain-reaction count of the current shot and upgrades the current ball for it;
    /// refused while the pet skill is launching, while a colour ball is held and while a booster
    /// is in use.
    /// </summary>
    public void SetCombo(int combo)
    {
        if (PlayerControl.PetLaunched() || PlayerControl.BoosterInUse()) return;
        if (!Object.Exists(shooter.ball) || shooter.ball!.type == BallType.Color) return;
        var ball = shooter.ball;
        shooter.Combo = combo;
        if (combo > 2)
        {
            shooter.ReplaceLaser(true);
            shooter.usingComboBall = true;
        }
        switch (combo)
        {
            case 3:
                ball.SetSpecialTypeBall(BallType.DelayBomb);
                shooter.tmpColor = ball.color;
                ball.color = BallColor.None;
                BallChildren.Show(ball, Ball.SpriteName, true);
                Spinning = true;
                SpinAngle = 0f;
                QuestManager.get_instance().OnCreateBooster(BallType.DelayBomb);
                break;
            case 4:
                shooter.usingLightning = true;
                shooter.boosterType = BoosterType.Lightning;
                SetLightningBall();
                BallChildren.Show(ball, Ball.SpriteName, false);
                BallChildren.Show(ball, Ball.ShadowName, false);
                ball.type = BallType.Normal;
                ball.color = shooter.tmpColor;
                QuestManager.get_instance().OnCreateBooster(BallType.Lightning);
                StopDelayBombSpin();
                break;
            case 5:
                shooter.usingLightning = false;
                ball.SetSpecialTypeBall(BallType.Color);
                BallChildren.Attach(ball, shooter.effectColorBall, PlayerControl.ColorChildName);
                BallChildren.Show(ball, Ball.ShadowName, false);
                BallChildren.Show(ball, Ball.SpriteName, true);
                QuestManager.get_instance().OnCreateBooster(BallType.Color);
                BallChildren.Delete(ball, PlayerControl.LightningChildName);
                break;
        }
    }

    /// <summary>The lightning look: a copy of the lightning effect as the ball's child "Lightning", the sphere hidden.</summary>
    public void SetLightningBall()
    {
        if (!Object.Exists(shooter.ball)) return;
        BallChildren.Attach(shooter.ball!, shooter.effectLightningBall, PlayerControl.LightningChildName);
        BallChildren.Show(shooter.ball!, Ball.RollRenderName, false);
    }

    /// <summary>One frame of the held delay bomb's spin; it stops when the first slot holds no delay bomb.</summary>
    public void SpinDelayBomb()
    {
        if (!Spinning) return;
        if (!Object.Exists(shooter.ball0) || shooter.ball0!.type != BallType.DelayBomb)
        {
            StopDelayBombSpin();
            return;
        }
        float angle = SpinAngle - PlayerControl.DelayBombSpin * Time.deltaTime;
        if (angle <= -360f) angle += 360f;
        SpinAngle = angle;
    }

    public void StopDelayBombSpin()
    {
        if (!Spinning) return;
        Spinning = false;
        SpinAngle = 0f;
        if (Object.Exists(shooter.ball0)) shooter.ball0!.transform.localRotation = System.Numerics.Quaternion.Identity;
    }
}
