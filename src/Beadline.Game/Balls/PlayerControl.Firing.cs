using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;

namespace Beadline.Balls;

// Firing, the refill that follows it, swapping the two balls, and the shooter's recoil.
public sealed partial class PlayerControl
{
    public const int FirstSlotOrderRaise = 10, SecondSlotOrderRaise = 12;
    public const float GrowDelay = 0.15f, GrowSeconds = 0.2f;
    public const float RecoilY = -0.15f, RecoilSeconds = 0.1f;

    /// <summary>The current ball whose draw orders the last shot reset, until it is raised again.</summary>
    private Ball? loweredBall;

    /// <summary>
    /// A release: a lightning strike when a lightning ball is held (from a combo or the lightning
    /// booster, or combo 4 outside boosters and pet skills), a plain shot in laser mode, nothing
    /// while the fire-balls skill is aimed, otherwise a shot of the current ball.
    /// </summary>
    public void TryShoot(Vector3 direction)
    {
        var gm = Gm;
        if (usingLightning || (gm?.usingLightning ?? false) || (Combo == 4 && !PetLaunched() && !BoosterInUse()))
        {
            Combo = 0;
            usingComboBall = false;
            usingLightning = false;
            FireLightning();
            return;
        }
        if (gm?.usingLaser ?? false)
        {
            Shoot(new Vector3(direction.X, direction.Y, 0f));
            return;
        }
        if (usingFireBall) return;
        if (Exists(ball) && ball!.type is BallType.Energy or BallType.Color) energyFlying = true;
        Shoot(new Vector3(direction.X, direction.Y, 0f));
        // The refill has already moved the next ball up: it is that ball whose orders go back,
        // so that it grows in from under the body; once loaded it is raised over it again.
        if (Exists(ball))
        {
            ball!.ResetBallLayer();
            loweredBall = ball;
        }
    }

    /// <summary>
    /// Fires the current ball along <paramref name="direction"/>, unless the last shot was less
    /// than <see cref="fireRate"/> of unscaled game time ago (then nothing at all happens).
    /// </summary>
    public void Shoot(Vector3 direction)
    {
        double now = Time.realtimeAsDouble;
        if (now - fireTime < fireRate) return;
        if (!Exists(ball)) return;
        Combo = 0;
        usingComboBall = false;
        PlayerShoot();
        fireTime = now;

        var shot = ball!;
        StopDelayBombSpin();
        shot.transform.SetParent(transform.parent, true);
        if (posFirstBall is not null) shot.Position = posFirstBall.position;
        var dir = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitY;
        shot.fireDirection = dir;
        shot.isShootedBall = true;
        KeepLooksUpright(shot, spinning: false);
        if (shot.trail is not null)
        {
            shot.trail.Clear();
            shot.trail.emitting = true;
        }

        Gm?.PlaySound("shoot");
        ShootAnimation();
        if (laserCount > 0)
        {
            laserCount--;
            if (laserCount == 0 && Gm is { } gm) gm.usingLaser = false;
        }
        StartCoroutine(Refill());
    }

    /// <summary>The next ball moves up (growing in after a moment) and a new next ball is made.</summary>
    private IEnumerator Refill()
    {
        ball = ball1;
        ball0 = ball1;
        if (Exists(ball))
        {
            Tweens.Kill(ball!.transform);
            ball.transform.localScale = Vector3.Zero;
            if (posFirstBall is not null) ball.transform.position = posFirstBall.position;
        }
        ball1 = CreateNewBall();
        SetBallLayer();
        yield return new WaitForSeconds(GrowDelay);
        if (Exists(ball))
        {
            var loaded = ball!;
            loaded.transform.DOScale(1f, GrowSeconds).SetEase(Ease.Linear).OnComplete(() => RaiseLoadedBall(loaded));
        }
    }

    /// <summary>
    /// The ball that grew in after a shot is drawn over the shooter's body (and the slot glow),
    /// as the first ball of the level is, so its colour reads solid rather than through the glow.
    /// Only the ball the shot lowered, and only while it is still the one held ready.
    /// </summary>
    private void RaiseLoadedBall(Ball loaded)
    {
        if (!ReferenceEquals(loaded, loweredBall)) return;
        loweredBall = null;
        if (!ReferenceEquals(loaded, ball0) || loaded.isShootedBall) return;
        loaded.SetBallLayer(FirstSlotOrderRaise);
    }

    /// <summary>
    /// Swaps the current and the next ball; refused (silently) while a combo reward ball is held,
    /// a booster is in use, the current ball is not a Normal ball, or the pet skill is launched.
    /// </summary>
    public void SwitchBall()
    {
        if (!Exists(ball0) || !Exists(ball1)) return;
        if (Combo > 2 || BoosterInUse() || ball0!.type != BallType.Normal || PetLaunched()) return;
        var previous = ball0;
        ball0 = ball1;
        ball = ball1;
        ball1 = previous;
        loweredBall = null; // the swap raises both balls' orders itself

        Tweens.Kill(ball0!.transform);
        Tweens.Kill(ball1.transform);
        ball0.transform.localScale = Vector3.Zero;
        ball0.transform.DOScale(1f, GrowSeconds).SetEase(Ease.Linear);
        ball1.transform.localScale = secondBallScale;
        PutBallsInSlots();
        SetBallLayer();
        Gm?.PlaySound("swap");
    }

    /// <summary>Raises the held balls' draw orders: the first slot by 10, the second by 12.</summary>
    public void SetBallLayer()
    {
        if (Exists(ball0)) ball0!.SetBallLayer(FirstSlotOrderRaise);
        if (Exists(ball1)) ball1!.SetBallLayer(SecondSlotOrderRaise);
    }

    /// <summary>The skin's firing animation and the body's short recoil, the balls riding on it.</summary>
    public void ShootAnimation()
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

    private void PutBallsInSlots()
    {
        if (Exists(ball0) && posFirstBall is not null) ball0!.transform.position = posFirstBall.position;
        if (Exists(ball1) && posSecondBall is not null) ball1!.transform.position = posSecondBall.position;
    }

    // The game manager's shot report counts shots for the fast-flight power-up and sends the shot
    // event; without a running level the shooter sends the event itself.
    private static void PlayerShoot()
    {
        if (Gm is { LevelStarted: true } gm) gm.PlayerShoot();
        else EventCenter.get_instance().sendEvent(GameEventType.Shoot, 0);
    }
}
