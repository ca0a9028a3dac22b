using System.Numerics;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Balls;

// The shooter's side of the boosters: starting and ending them, the laser mode's five shots,
// the lightning strike fired from the current ball, and the starters that make booster objects.
public sealed partial class PlayerControl
{
    public const string LaserChildName = "FireArrow";
    public const int LaserShots = 5;
    public const float LightningRest = 1.2f;
    public const int HammerScore = 500, TwisterScore = 1000, MeteoriteScore = 1000;

    /// <summary>The laser look of the current ball (its whole look: sphere, overlay and shadow hidden).</summary>
    public GameObject? effectLaserBall;

    /// <summary>The lightning look of a combo-4 ball and of the armed lightning booster.</summary>
    public GameObject? effectLightningBall;

    /// <summary>The glow of a colour ball.</summary>
    public GameObject? effectColorBall;

    /// <summary>The fire balls of the pet's torpedo skill.</summary>
    public GameObject? effectFireBalls;

    /// <summary>Starts a booster from the shooter's side (the bar calls this before the game manager).</summary>
    public void UseBooster(BoosterType type)
    {
        Combo = 0;
        if ((type is BoosterType.Laser or BoosterType.Lightning) && Exists(ball))
        {
            StopDelayBombSpin();
            ShowChild(ball!, Ball.SpriteName, false);
            DeleteChild(ball!, LightningChildName);
            DeleteChild(ball!, ColorChildName);
        }
        boosterType = type;
        var gm = Gm;
        switch (type)
        {
            case BoosterType.Laser:
                CreateLaserBall();
                laserCount = LaserShots;
                if (Exists(ball)) ShowChild(ball!, Ball.ShadowName, false);
                break;
            case BoosterType.Lightning:
                if (gm is not null) gm.running = false;
                SetLightningBall();
                if (Exists(ball)) ShowChild(ball!, Ball.ShadowName, false);
                break;
            default:
                canFire = false;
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
        Combo = 0;
        if (type != BoosterType.Laser) canFire = true;
        if ((type is BoosterType.Laser or BoosterType.Lightning) && !PetLaunched() && Exists(ball))
        {
            ShowChild(ball!, Ball.SpriteName, false);
            ball!.Init(BallType.Normal, RandomColor());
        }
        if (!PetLaunched() && !BoosterInUse() && !usingLightning && Exists(ball)) ShowChild(ball!, Ball.RollRenderName, true);
        BoosterPanel.get_instance()?.UsingBoosterEnd();
    }

    /// <summary>The laser look: a copy of the laser effect as the current ball's child "FireArrow", turned like the shooter.</summary>
    public void CreateLaserBall()
    {
        if (!Exists(ball)) return;
        var arrow = AttachEffect(ball!, effectLaserBall, LaserChildName);
        if (arrow is not null)
        {
            if (posFirstBall is not null) arrow.transform.position = posFirstBall.position;
            arrow.transform.rotation = transform.rotation;
        }
        ball!.SetSpecialTypeBall(BallType.Laser);
        ShowChild(ball, Ball.ShadowName, false);
    }

    /// <summary>
    /// Makes the current ball plain again (overlay hidden, Normal). In laser mode its laser look
    /// goes and, with <paramref name="add"/>, the shot it would have taken is given back.
    /// </summary>
    public void ReplaceLaser(bool add = true)
    {
        if (!Exists(ball)) return;
        ShowChild(ball!, Ball.SpriteName, false);
        ball!.type = BallType.Normal;
        if (!(Gm?.usingLaser ?? false)) return;
        if (add) laserCount++;
        DeleteChild(ball, LaserChildName);
    }

    /// <summary>Fires a lightning strike from the first slot instead of the current ball.</summary>
    public void FireLightning()
    {
        var strike = MakeBooster(Gm?.config.boosterLightning, AtFirstSlot, keepTurn: true);
        strike?.GetComponent<IShooterBooster>()?.DoBoosterLogic();
        canFire = false;
        Invoke(EnableShootBall, LightningRest);
        ShootAnimation();
        if (Exists(ball)) DeleteChild(ball!, LightningChildName);
    }

    /// <summary>Shows the current ball's sphere and shadow again and clears its turn.</summary>
    public void EnableShootBall()
    {
        if (!Exists(ball)) return;
        ShowChild(ball!, Ball.RollRenderName, true);
        ShowChild(ball!, Ball.ShadowName, true);
        ball!.transform.localRotation = Quaternion.Identity;
    }

    public void Hammer() => StartBoosterObject(Gm?.config.boosterHammer, AtFirstSlot, HammerScore);

    public void Tweister() => StartBoosterObject(Gm?.config.boosterTornado, AtFirstSlot, TwisterScore);

    public void Meteorolite() => StartBoosterObject(Gm?.config.boosterMeteorolite, AtWorldOrigin, MeteoriteScore);

    /// <summary>The torpedo of the fire-balls skill: aimed by the player, fired by its own component.</summary>
    public void Torpedo()
    {
        var torpedo = MakeBooster(effectFireBalls, AtFirstSlot, keepTurn: true);
        if (torpedo is not null) torpedo.transform.localScale = new Vector3(1.3f, 1.3f, 1.3f);
        canFire = false;
    }

    private const int AtFirstSlot = 0, AtWorldOrigin = 1;

    private void StartBoosterObject(GameObject? template, int place, int score)
    {
        var booster = MakeBooster(template, place, keepTurn: false);
        booster?.GetComponent<IShooterBooster>()?.DoBoosterLogic();
        canFire = false;
        Gm?.AddScore(score, transform.position + Vector3.UnitY);
    }

    private GameObject? MakeBooster(GameObject? template, int place, bool keepTurn)
    {
        if (template is null) return null;
        var copy = Instantiate(template, transform);
        copy.SetActive(true);
        if (place == AtFirstSlot && posFirstBall is not null) copy.transform.position = posFirstBall.position;
        else if (place == AtWorldOrigin) copy.transform.position = Vector3.Zero;
        copy.transform.localRotation = Quaternion.Identity;
        if (!keepTurn) copy.transform.rotation = Quaternion.Identity;
        return copy;
    }
}
