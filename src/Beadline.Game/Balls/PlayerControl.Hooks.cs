using System.Numerics;
using Beadline.Engine;

namespace Beadline.Balls;

// What the shooter asks of the subsystems that stand beside it in a level run: the pet (energy
// manager), the tutorials, the boosters, the boss, the flower and the quests. Each subsystem
// installs its answers when it starts; without them the shooter plays as if that subsystem were
// absent (no pet, no tutorial step waiting, no booster in use, no boss, no flower). A fresh
// engine context removes them all.
public sealed partial class PlayerControl
{
    /// <summary>A pet ball is flying from the orb to the shooter (input is ignored meanwhile).</summary>
    public static Func<bool>? petTweening;

    /// <summary>The pet skill is launched (the orb is full and the skill not yet over).</summary>
    public static Func<bool>? petLaunched;

    /// <summary>Ends the pet skill.</summary>
    public static Action? enablePet;

    /// <summary>The energy-ball blast where an energy shot hits; without one the shot is simply spent.</summary>
    public static Action<Ball>? energyBallExplosion;

    /// <summary>A tutorial step waits for the player.</summary>
    public static Func<bool>? tutorialGuiding;

    /// <summary>Whether a booster other than the game manager's laser and lightning flags is in use.</summary>
    public static Func<bool>? otherBoosterInUse;

    /// <summary>Starts a booster object the shooter has just made (its booster logic).</summary>
    public static Action<GameObject>? doBoosterLogic;

    /// <summary>Tells the booster bar that the booster has ended.</summary>
    public static Action? usingBoosterEnd;

    /// <summary>The game manager's shot report (counts shots for the fast-flight power-up and sends the shot event).</summary>
    public static Action? playerShoot;

    /// <summary>Quest progress for a reward ball made from a combo (the ball kind's number).</summary>
    public static Action<int>? createBooster;

    /// <summary>The boss of a boss level: where it stands, and one point of damage.</summary>
    public static Func<Vector3>? bossPosition;

    public static Action? bossTakeDamage;

    /// <summary>The flower while it shows: where it stands, and what a hit does.</summary>
    public static Func<bool>? flowerShowing;

    public static Func<Vector3>? flowerPosition;

    public static Action? flowerShooted;

    private static void ResetHooks()
    {
        petTweening = null;
        petLaunched = null;
        enablePet = null;
        energyBallExplosion = null;
        tutorialGuiding = null;
        otherBoosterInUse = null;
        doBoosterLogic = null;
        usingBoosterEnd = null;
        playerShoot = null;
        createBooster = null;
        bossPosition = null;
        bossTakeDamage = null;
        flowerShowing = null;
        flowerPosition = null;
        flowerShooted = null;
    }

    private static bool PetTweening() => petTweening?.Invoke() ?? false;

    internal static bool PetLaunched() => petLaunched?.Invoke() ?? false;

    private static bool TutorialGuiding() => tutorialGuiding?.Invoke() ?? false;

    internal static void EnablePet() => enablePet?.Invoke();

    /// <summary>A booster is in use (the game manager's booster flags).</summary>
    private static bool BoosterInUse()
    {
        var gm = Gm;
        return (gm is not null && (gm.usingLaser || gm.usingLightning)) || (otherBoosterInUse?.Invoke() ?? false);
    }
}
