using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Balls;

// The shooter's side of the boosters, done by its boosters' part (ShooterBoosters): the looks and
// scores they use, and the entry points the bar, the game manager and the pet skills call.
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

    private readonly ShooterBoosters boosters;

    /// <summary>Starts a booster from the shooter's side (the bar calls this before the game manager).</summary>
    public void UseBooster(BoosterType type) => boosters.UseBooster(type);

    /// <summary>Ends a booster from the shooter's side: firing is allowed again and a laser or lightning ball becomes a plain ball.</summary>
    public void UseBoosterEnd(BoosterType type) => boosters.UseBoosterEnd(type);

    /// <summary>The laser look: a copy of the laser effect as the current ball's child "FireArrow", turned like the shooter.</summary>
    public void CreateLaserBall() => boosters.CreateLaserBall();

    /// <summary>
    /// Makes the current ball plain again (overlay hidden, Normal). In laser mode its laser look
    /// goes and, with <paramref name="add"/>, the shot it would have taken is given back.
    /// </summary>
    public void ReplaceLaser(bool add = true) => boosters.ReplaceLaser(add);

    /// <summary>Fires a lightning strike from the first slot instead of the current ball.</summary>
    public void FireLightning() => boosters.FireLightning();

    /// <summary>Shows the current ball's sphere and shadow again and clears its turn.</summary>
    public void EnableShootBall() => boosters.EnableShootBall();

    public void Hammer() => boosters.Hammer();

    public void Tweister() => boosters.Tweister();

    public void Meteorolite() => boosters.Meteorolite();

    /// <summary>The torpedo of the fire-balls skill: aimed by the player, fired by its own component.</summary>
    public void Torpedo() => boosters.Torpedo();
}
