using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;

namespace Beadline.Balls;

/// <summary>
/// The shooter's side of the pet skills: the energy ball and the colour ball replace the current
/// ball's look, the fire balls replace the ball altogether until the torpedo is fired.
/// </summary>
internal sealed class ShooterPet(PlayerControl shooter)
{
    private static readonly Color EnergyTrail = new(1f, 0.921569f, 0.0156863f, 1f);

    /// <summary>A pet energy ball or a colour ball has ended its flight.</summary>
    public void EnergyFlyEnd() => shooter.StartCoroutine(EnergyFlyEndRoutine());

    private IEnumerator EnergyFlyEndRoutine()
    {
        shooter.energyFlying = true;
        yield return new WaitForSeconds(PlayerControl.EnergyFlyLinger);
        shooter.energyFlying = false;
    }

    /// <summary>The pet's energy ball has reached the shooter: the current ball becomes an Energy ball wearing it.</summary>
    public void SetEnergyBall(GameObject go)
    {
        shooter.ReplaceLaser(true);
        if (!Object.Exists(shooter.ball)) return;
        var ball = shooter.ball!;
        go.transform.SetParent(ball.transform, true);
        go.transform.localScale = Vector3.One;
        ball.SetSpecialTypeBall(BallType.Energy);
        BallChildren.Show(ball, Ball.RollRenderName, false);
        BallChildren.Show(ball, Ball.ShadowName, false);
        ball.SetTrailColor(EnergyTrail);
        shooter.StopDelayBombSpin();
        shooter.usingLightning = false;
        BallChildren.Delete(ball, PlayerControl.LightningChildName);
        BallChildren.Delete(ball, PlayerControl.ColorChildName);
    }

    /// <summary>The fire-balls skill has reached the shooter: the torpedo is aimed instead of the ball.</summary>
    public void UserFireBalls()
    {
        shooter.ReplaceLaser(false);
        shooter.usingFireBall = true;
        shooter.boosterType = BoosterType.Torpedo;
        shooter.canFire = false;
        shooter.Torpedo();
        if (!Object.Exists(shooter.ball)) return;
        var ball = shooter.ball!;
        BallChildren.Show(ball, Ball.RollRenderName, false);
        BallChildren.Show(ball, Ball.ShadowName, false);
        shooter.usingLightning = false;
        BallChildren.Delete(ball, PlayerControl.LightningChildName);
        BallChildren.Delete(ball, PlayerControl.ColorChildName);
    }

    /// <summary>The torpedo has been fired: the hidden current ball goes and the next one moves up.</summary>
    public void UseFireBallEnd(ShooterFiring firing)
    {
        if (!shooter.usingFireBall) return;
        shooter.usingFireBall = false;
        if (Object.Exists(shooter.ball)) Object.Destroy(shooter.ball!.gameObject);
        firing.StartRefill();
        PlayerControl.EnablePet();
        EnergyFlyEnd();
    }

    /// <summary>The pet's colour ball has reached the shooter: the current ball becomes a colour ball.</summary>
    public void SetColorBall()
    {
        shooter.ReplaceLaser(true);
        if (!Object.Exists(shooter.ball)) return;
        var ball = shooter.ball!;
        if (ball.type == BallType.DelayBomb) shooter.StopDelayBombSpin();
        shooter.usingLightning = false;
        BallChildren.Delete(ball, PlayerControl.LightningChildName);
        BallChildren.Delete(ball, PlayerControl.ColorChildName);
        ball.SetSpecialTypeBall(BallType.Color);
        BallChildren.Attach(ball, shooter.effectColorBall, PlayerControl.ColorChildName);
        BallChildren.Show(ball, Ball.SpriteName, true);
    }
}
