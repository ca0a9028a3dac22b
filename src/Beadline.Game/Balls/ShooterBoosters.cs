using System.Numerics;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Balls;

/// <summary>
/// The shooter's side of the boosters: starting and ending them, the laser mode's five shots,
/// the lightning strike fired from the current ball, and the starters that make booster objects
/// from the tuning's templates (started through <see cref="IShooterBooster"/>).
/// </summary>
internal sealed class ShooterBoosters(PlayerControl shooter)
{
    private const int AtFirstSlot = 0, AtWorldOrigin = 1;

    private static BallRun? Gm => BallRun.get_instance();

    private Ball? Held => Object.Exists(shooter.ball) ? shooter.ball : null;

    /// <summary>Starts a booster from the shooter's side (the bar calls this before the game manager).</summary>
    public void UseBooster(BoosterType type)
    {
        shooter.Combo = 0;
        if ((type is BoosterType.Laser or BoosterType.Lightning) && Held is { } held)
        {
            shooter.StopDelayBombSpin();
            BallChildren.Show(held, Ball.SpriteName, false);
            BallChildren.Delete(held, PlayerControl.LightningChildName);
            BallChildren.Delete(held, PlayerControl.ColorChildName);
        }
        shooter.boosterType = type;
        var gm = Gm;
        switch (type)
        {
            case BoosterType.Laser:
                CreateLaserBall();
                shooter.laserCount = PlayerControl.LaserShots;
                if (Held is { } laser) BallChildren.Show(laser, Ball.ShadowName, false);
                break;
            case BoosterType.Lightning:
                if (gm is not null) gm.running = false;
                shooter.SetLightningBall();
                if (Held is { } lightning) BallChildren.Show(lightning, Ball.ShadowName, false);
                break;
            default:
                shooter.canFire = false;
                if (gm is not null) gm.running = false;
                if (type == BoosterType.Hammer) Hammer();
                else if (type == BoosterType.Tweister) Tweister();
                else if (type == BoosterType.Meteorolite) Meteorolite();
                else Torpedo();
                break;
        }
    }

    /// <summary>Ends a booster from the shooter's side: firing is allowed again and a laser or lightning ball becomes a plain ball.</summary>
    public void UseBoosterEnd(BoosterType type)
    {
        shooter.Combo = 0;
        if (type != BoosterType.Laser) shooter.canFire = true;
        if ((type is BoosterType.Laser or BoosterType.Lightning) && !PlayerControl.PetLaunched() && Held is { } held)
        {
            BallChildren.Show(held, Ball.SpriteName, false);
            held.Init(BallType.Normal, shooter.RandomColor());
        }
        if (!PlayerControl.PetLaunched() && !PlayerControl.BoosterInUse() && !shooter.usingLightning && Held is { } plain)
            BallChildren.Show(plain, Ball.RollRenderName, true);
        BoosterPanel.get_instance()?.UsingBoosterEnd();
    }

    /// <summary>The laser look: a copy of the laser effect as the current ball's child "FireArrow", turned like the shooter.</summary>
    public void CreateLaserBall()
    {
        if (Held is not { } held) return;
        var arrow = BallChildren.Attach(held, shooter.effectLaserBall, PlayerControl.LaserChildName);
        if (arrow is not null)
        {
            if (shooter.posFirstBall is not null) arrow.transform.position = shooter.posFirstBall.position;
            arrow.transform.rotation = shooter.transform.rotation;
        }
        held.SetSpecialTypeBall(BallType.Laser);
        BallChildren.Show(held, Ball.ShadowName, false);
    }

    /// <summary>
    /// Makes the current ball plain again (overlay hidden, Normal). In laser mode its laser look
    /// goes and, with <paramref name="add"/>, the shot it would have taken is given back.
    /// </summary>
    public void ReplaceLaser(bool add)
    {
        if (Held is not { } held) return;
        BallChildren.Show(held, Ball.SpriteName, false);
        held.type = BallType.Normal;
        if (!(Gm?.usingLaser ?? false)) return;
        if (add) shooter.laserCount++;
        BallChildren.Delete(held, PlayerControl.LaserChildName);
    }

    /// <summary>Fires a lightning strike from the first slot instead of the current ball.</summary>
    public void FireLightning()
    {
        var strike = MakeBooster(Gm?.config.boosterLightning, AtFirstSlot, keepTurn: true);
        strike?.GetComponent<IShooterBooster>()?.DoBoosterLogic();
        shooter.canFire = false;
        shooter.Invoke(shooter.EnableShootBall, PlayerControl.LightningRest);
        shooter.ShootAnimation();
        if (Held is { } held) BallChildren.Delete(held, PlayerControl.LightningChildName);
    }

    /// <summary>Shows the current ball's sphere and shadow again and clears its turn.</summary>
    public void EnableShootBall()
    {
        if (Held is not { } held) return;
        BallChildren.Show(held, Ball.RollRenderName, true);
        BallChildren.Show(held, Ball.ShadowName, true);
        held.transform.localRotation = Quaternion.Identity;
    }

    public void Hammer() => StartBoosterObject(Gm?.config.boosterHammer, AtFirstSlot, PlayerControl.HammerScore);

    public void Tweister() => StartBoosterObject(Gm?.config.boosterTornado, AtFirstSlot, PlayerControl.TwisterScore);

    public void Meteorolite() => StartBoosterObject(Gm?.config.boosterMeteorolite, AtWorldOrigin, PlayerControl.MeteoriteScore);

    /// <summary>The torpedo of the fire-balls skill: aimed by the player, fired by its own component.</summary>
    public void Torpedo()
    {
        var torpedo = MakeBooster(shooter.effectFireBalls, AtFirstSlot, keepTurn: true);
        if (torpedo is not null) torpedo.transform.localScale = new Vector3(1.3f, 1.3f, 1.3f);
        shooter.canFire = false;
    }

    private void StartBoosterObject(GameObject? template, int place, int score)
    {
        var booster = MakeBooster(template, place, keepTurn: false);
        booster?.GetComponent<IShooterBooster>()?.DoBoosterLogic();
        shooter.canFire = false;
        Gm?.AddScore(score, shooter.transform.position + Vector3.UnitY);
    }

    private GameObject? MakeBooster(GameObject? template, int place, bool keepTurn)
    {
        if (template is null) return null;
        var copy = Object.Instantiate(template, shooter.transform);
        copy.SetActive(true);
        if (place == AtFirstSlot && shooter.posFirstBall is not null) copy.transform.position = shooter.posFirstBall.position;
        else if (place == AtWorldOrigin) copy.transform.position = Vector3.Zero;
        copy.transform.localRotation = Quaternion.Identity;
        if (!keepTurn) copy.transform.rotation = Quaternion.Identity;
        return copy;
    }
}
