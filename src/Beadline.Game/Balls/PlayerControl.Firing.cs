using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;

namespace Beadline.Balls;

// Firing and swapping, done by the shooter's firing; the held balls' draw orders and the recoil.
public sealed partial class PlayerControl
{
    public const int FirstSlotOrderRaise = 10, SecondSlotOrderRaise = 12;
    public const float GrowDelay = 0.15f, GrowSeconds = 0.2f;
    public const float RecoilY = -0.15f, RecoilSeconds = 0.1f;

    private readonly ShooterFiring firing;

    /// <summary>
    /// A release: a lightning strike when a lightning ball is held, a plain shot in laser mode,
    /// nothing while the fire-balls skill is aimed, otherwise a shot of the current ball.
    /// </summary>
    public void TryShoot(Vector3 direction) => firing.TryShoot(direction);

    /// <summary>
    /// Fires the current ball along <paramref name="direction"/>, unless the last shot was less
    /// than <see cref="fireRate"/> of unscaled game time ago (then nothing at all happens).
    /// </summary>
    public void Shoot(Vector3 direction) => firing.Shoot(direction);

    /// <summary>
    /// Swaps the current and the next ball; refused (silently) while a combo reward ball is held,
    /// a booster is in use, the current ball is not a Normal ball, or the pet skill is launched.
    /// </summary>
    public void SwitchBall() => firing.SwitchBall();

    /// <summary>Raises the held balls' draw orders: the first slot by 10, the second by 12.</summary>
    internal void SetBallLayer()
    {
        if (Exists(ball0)) ball0!.SetBallLayer(FirstSlotOrderRaise);
        if (Exists(ball1)) ball1!.SetBallLayer(SecondSlotOrderRaise);
    }

    /// <summary>The skin's firing animation and the body's short recoil, the balls riding on it.</summary>
    internal void ShootAnimation()
    {
        anim?.SetAnimation(0, AnimFire, false);
        var body = playerSprite?.transform;
        if (body is null) return;
        Tweens.Kill(body);
        body.localPosition = Vector3.Zero;
        body.DOLocalMoveY(RecoilY, RecoilSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(AfterRecoil);
    }

    private void AfterRecoil()
    {
        PutBallsInSlots();
        if (playerSprite is not null) playerSprite.transform.localPosition = Vector3.Zero;
    }

    internal void PutBallsInSlots()
    {
        if (Exists(ball0) && posFirstBall is not null) ball0!.transform.position = posFirstBall.position;
        if (Exists(ball1) && posSecondBall is not null) ball1!.transform.position = posSecondBall.position;
    }
}
