using Beadline.Engine;

namespace Beadline.Balls;

// The shooter's side of the pet skills, done by its pet part (ShooterPet): what the shooter asks
// the pet's energy manager, and the entry points the pet's skills call.
public sealed partial class PlayerControl
{
    /// <summary>How long <see cref="energyFlying"/> stays set after a pet ball's flight ends.</summary>
    public const float EnergyFlyLinger = 0.5f;

    /// <summary>A pet ball is flying from the orb to the shooter (input is ignored meanwhile).</summary>
    internal static bool PetTweening() => EnergyManager.get_instance()?.tweening ?? false;

    /// <summary>The pet skill is launched (the orb is full and the skill not yet over).</summary>
    internal static bool PetLaunched() => EnergyManager.get_instance()?.launched ?? false;

    /// <summary>Ends the pet skill, when a pet plays.</summary>
    internal static void EnablePet() => EnergyManager.get_instance()?.EnablePet();

    private readonly ShooterPet pet;

    /// <summary>A pet energy ball or a colour ball has ended its flight.</summary>
    public void EnergyFlyEnd() => pet.EnergyFlyEnd();

    /// <summary>The pet's energy ball has reached the shooter: the current ball becomes an Energy ball wearing it.</summary>
    public void SetEnergyBall(GameObject go) => pet.SetEnergyBall(go);

    /// <summary>The fire-balls skill has reached the shooter: the torpedo is aimed instead of the ball.</summary>
    public void UserFireBalls() => pet.UserFireBalls();

    /// <summary>The torpedo has been fired: the hidden current ball goes and the next one moves up.</summary>
    public void UseFireBallEnd() => pet.UseFireBallEnd(firing);

    /// <summary>The pet's colour ball has reached the shooter: the current ball becomes a colour ball.</summary>
    public void SetColorBall() => pet.SetColorBall();
}
