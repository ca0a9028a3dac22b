using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;

namespace Beadline.Balls;

// The shooter's side of the pet skills: the energy ball and the colour ball replace the current
// ball's look, the fire balls replace the ball altogether until the torpedo is fired.
public sealed partial class PlayerControl
{
    /// <summary>How long <see cref="energyFlying"/> stays set after a pet ball's flight ends.</summary>
    public const float EnergyFlyLinger = 0.5f;

    private static readonly Color EnergyTrail = new(1f, 0.921569f, 0.0156863f, 1f);

    /// <summary>A pet ball is flying from the orb to the shooter (input is ignored meanwhile).</summary>
    internal static bool PetTweening() => EnergyManager.get_instance()?.tweening ?? false;

    /// <summary>The pet skill is launched (the orb is full and the skill not yet over).</summary>
    internal static bool PetLaunched() => EnergyManager.get_instance()?.launched ?? false;

    /// <summary>Ends the pet skill, when a pet plays.</summary>
    internal static void EnablePet() => EnergyManager.get_instance()?.EnablePet();

    /// <summary>A pet energy ball or a colour ball has ended its flight.</summary>
    public void EnergyFlyEnd() => StartCoroutine(EnergyFlyEndRoutine());

    private IEnumerator EnergyFlyEndRoutine()
    {
        energyFlying = true;
        yield return new WaitForSeconds(EnergyFlyLinger);
        energyFlying = false;
    }

    /// <summary>The pet's energy ball has reached the shooter: the current ball becomes an Energy ball wearing it.</summary>
    public void SetEnergyBall(GameObject go)
    {
        ReplaceLaser(true);
        if (!Exists(ball)) return;
        go.transform.SetParent(ball!.transform, true);
        go.transform.localScale = Vector3.One;
        ball.SetSpecialTypeBall(BallType.Energy);
        BallChildren.Show(ball, Ball.RollRenderName, false);
        BallChildren.Show(ball, Ball.ShadowName, false);
        ball.SetTrailColor(EnergyTrail);
        StopDelayBombSpin();
        usingLightning = false;
        BallChildren.Delete(ball, LightningChildName);
        BallChildren.Delete(ball, ColorChildName);
    }

    /// <summary>The fire-balls skill has reached the shooter: the torpedo is aimed instead of the ball.</summary>
    public void UserFireBalls()
    {
        ReplaceLaser(false);
        usingFireBall = true;
        boosterType = BoosterType.Torpedo;
        canFire = false;
        Torpedo();
        if (!Exists(ball)) return;
        BallChildren.Show(ball!, Ball.RollRenderName, false);
        BallChildren.Show(ball!, Ball.ShadowName, false);
        usingLightning = false;
        BallChildren.Delete(ball!, LightningChildName);
        BallChildren.Delete(ball!, ColorChildName);
    }

    /// <summary>The torpedo has been fired: the hidden current ball goes and the next one moves up.</summary>
    public void UseFireBallEnd()
    {
        if (!usingFireBall) return;
        usingFireBall = false;
        if (Exists(ball)) Destroy(ball!.gameObject);
        firing.StartRefill();
        EnablePet();
        EnergyFlyEnd();
    }

    /// <summary>The pet's colour ball has reached the shooter: the current ball becomes a colour ball.</summary>
    public void SetColorBall()
    {
        ReplaceLaser(true);
        if (!Exists(ball)) return;
        if (ball!.type == BallType.DelayBomb) StopDelayBombSpin();
        usingLightning = false;
        BallChildren.Delete(ball, LightningChildName);
        BallChildren.Delete(ball, ColorChildName);
        ball.SetSpecialTypeBall(BallType.Color);
        BallChildren.Attach(ball, effectColorBall, ColorChildName);
        BallChildren.Show(ball, Ball.SpriteName, true);
    }
}
