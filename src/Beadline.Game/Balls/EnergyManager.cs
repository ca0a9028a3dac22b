using System.Numerics;
using Beadline.Core;

namespace Beadline.Balls;

/// <summary>
/// The pet's energy orb of the level scene, as the shooter and the shot ball reach it: a scene
/// singleton the pet's component derives from. While no pet plays,
/// <see cref="SingletonMonoBehavior{T}.get_instance"/> answers null: no pet ball flies in and no
/// skill is launched.
/// </summary>
public abstract class EnergyManager : SingletonMonoBehavior<EnergyManager>
{
    /// <summary>A pet ball is flying from the orb to the shooter; the shooter ignores input meanwhile.</summary>
    public bool tweening;

    /// <summary>The orb's charge, 0 to 1; full means the skill is launched and not yet over.</summary>
    public float slider;

    /// <summary>Energy is being collected (false from the orb filling until the skill ends).</summary>
    public bool petEnabled = true;

    public bool launched => slider >= 1f;

    public bool Launching => slider >= 1f;

    public bool IsPetEnabled => petEnabled;

    /// <summary>The skill is over (the pet ball exploded, hit, or left the screen).</summary>
    public abstract void EnablePet();

    /// <summary>Levels the player must have finished before removed balls send energy to the pet.</summary>
    public const int FirstPetLevel = 5;

    /// <summary>Starts the energy stream from a ball removed at <paramref name="position"/> to the orb.</summary>
    public abstract void BallEnergyEffect(Vector3 position);
}
