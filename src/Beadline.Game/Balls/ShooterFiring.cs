using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;

namespace Beadline.Balls;

/// <summary>
/// The shooter's firing: a release becomes a lightning strike or a shot, a shot is spaced by the
/// fire rate, the next ball moves up and grows in from under the body while a new one is made,
/// and the two held balls swap. It remembers the ball a shot lowered under the body until that
/// ball is raised over it again.
/// </summary>
internal sealed class ShooterFiring(PlayerControl shooter)
{
    /// <summary>The current ball whose draw orders the last shot reset, until it is raised again.</summary>
    private Ball? loweredBall;

    private static BallRun? Gm => BallRun.get_instance();

    /// <summary>
    /// A release: a lightning strike when a lightning ball is held (from a combo or the lightning
    /// booster, or combo 4 outside boosters and pet skills), a plain shot in laser mode, nothing
    /// while the fire-balls skill is aimed, otherwise a shot of the current ball.
    /// </summary>
    public void TryShoot(Vector3 direction)
    {
        var gm = Gm;
        if (shooter.usingLightning || (gm?.usingLightning ?? false) || (shooter.Combo == 4 && !PlayerControl.PetLaunched() && !PlayerControl.BoosterInUse()))
        {
            shooter.Combo = 0;
            shooter.usingComboBall = false;
            shooter.usingLightning = false;
            shooter.FireLightning();
            return;
        }
        if (gm?.usingLaser ?? false)
        {
            Shoot(new Vector3(direction.X, direction.Y, 0f));
            return;
        }
        if (shooter.usingFireBall) return;
        if (Object.Exists(shooter.ball) && shooter.ball!.type is BallType.Energy or BallType.Color) shooter.energyFlying = true;
        Shoot(new Vector3(direction.X, direction.Y, 0f));
        // The refill has already moved the next ball up: it is that ball whose orders go back,
        // so that it grows in from under the body; once loaded it is raised over it again.
        if (Object.Exists(shooter.ball))
        {
            shooter.ball!.ResetBallLayer();
            loweredBall = shooter.ball;
        }
    }

    /// <summary>
    /// Fires the current ball along <paramref name="direction"/>, unless the last shot was less
    /// than the fire rate of unscaled game time ago (then nothing at all happens).
    /// </summary>
    public void Shoot(Vector3 direction)
    {
        double now = Time.realtimeAsDouble;
        if (now - shooter.fireTime < shooter.fireRate) return;
        if (!Object.Exists(shooter.ball)) return;
        shooter.Combo = 0;
        shooter.usingComboBall = false;
        PlayerShoot();
        shooter.fireTime = now;

        var shot = shooter.ball!;
        shooter.StopDelayBombSpin();
        shot.transform.SetParent(shooter.transform.parent, true);
        if (shooter.posFirstBall is not null) shot.Position = shooter.posFirstBall.position;
        var dir = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitY;
        shot.fireDirection = dir;
        shot.isShootedBall = true;
        ShooterLooks.KeepLooksUpright(shot, spinning: false);
        if (shot.trail is not null)
        {
            shot.trail.Clear();
            shot.trail.emitting = true;
        }

        Gm?.PlaySound("shoot");
        shooter.ShootAnimation();
        if (shooter.laserCount > 0)
        {
            shooter.laserCount--;
            if (shooter.laserCount == 0 && Gm is { } gm) gm.usingLaser = false;
        }
        StartRefill();
    }

    /// <summary>Starts the refill: the next ball moves up and a new next ball is made.</summary>
    public void StartRefill() => shooter.StartCoroutine(Refill());

    /// <summary>The next ball moves up (growing in after a moment) and a new next ball is made.</summary>
    private IEnumerator Refill()
    {
        shooter.ball = shooter.ball1;
        shooter.ball0 = shooter.ball1;
        if (Object.Exists(shooter.ball))
        {
            Tweens.Kill(shooter.ball!.transform);
            shooter.ball.transform.localScale = Vector3.Zero;
            if (shooter.posFirstBall is not null) shooter.ball.transform.position = shooter.posFirstBall.position;
        }
        shooter.ball1 = shooter.CreateNewBall();
        shooter.SetBallLayer();
        yield return new WaitForSeconds(PlayerControl.GrowDelay);
        if (Object.Exists(shooter.ball))
        {
            var loaded = shooter.ball!;
            loaded.transform.DOScale(1f, PlayerControl.GrowSeconds).SetEase(Ease.Linear).OnComplete(() => RaiseLoadedBall(loaded));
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
        if (!ReferenceEquals(loaded, shooter.ball0) || loaded.isShootedBall) return;
        loaded.SetBallLayer(PlayerControl.FirstSlotOrderRaise);
    }

    /// <summary>
    /// Swaps the current and the next ball; refused (silently) while a combo reward ball is held,
    /// a booster is in use, the current ball is not a Normal ball, or the pet skill is launched.
    /// </summary>
    public void SwitchBall()
    {
        if (!Object.Exists(shooter.ball0) || !Object.Exists(shooter.ball1)) return;
        if (shooter.Combo > 2 || PlayerControl.BoosterInUse() || shooter.ball0!.type != BallType.Normal || PlayerControl.PetLaunched()) return;
        var previous = shooter.ball0;
        var next = shooter.ball1!;
        shooter.ball0 = next;
        shooter.ball = next;
        shooter.ball1 = previous;
        loweredBall = null; // the swap raises both balls' orders itself

        Tweens.Kill(next.transform);
        Tweens.Kill(previous.transform);
        next.transform.localScale = Vector3.Zero;
        next.transform.DOScale(1f, PlayerControl.GrowSeconds).SetEase(Ease.Linear);
        previous.transform.localScale = shooter.secondBallScale;
        shooter.PutBallsInSlots();
        shooter.SetBallLayer();
        Gm?.PlaySound("swap");
    }

    // The game manager's shot report counts shots for the fast-flight power-up and sends the shot
    // event; without a running level the shooter sends the event itself.
    private static void PlayerShoot()
    {
        if (Gm is { LevelStarted: true } gm) gm.PlayerShoot();
        else EventCenter.get_instance().sendEvent(GameEventType.Shoot, 0);
    }
}
