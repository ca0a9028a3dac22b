using System.Numerics;
using Beadline.Core;

namespace Beadline.Balls;

/// <summary>
/// Something a shot ball can hit besides chain balls (the boss, the flower). It registers with
/// the level run's <see cref="ShotTargets"/> while it can be hit and removes itself when it goes.
/// </summary>
public interface IShotTarget
{
    /// <summary>Whether <paramref name="shot"/> can hit this target now (the boss ignores bombs and its own balls).</summary>
    bool IsHittableBy(Ball shot);

    /// <summary>Where the target stands.</summary>
    Vector3 HitPosition { get; }

    /// <summary>A shot closer than this (2D) hits.</summary>
    float HitDistance { get; }

    /// <summary>The target was hit by <paramref name="shot"/>; the shot is spent afterwards.</summary>
    void OnShotHit(Ball shot);

    /// <summary>
    /// A booster's strike reached the target: a lightning strike whose area holds it, a meteorite
    /// landing near it, a torpedo fire ball passing it. Each booster hits a target at most once.
    /// The boss takes a hit from all three; a flower from the lightning and the torpedo only, and
    /// ignores meteorites.
    /// </summary>
    void OnBoosterHit(BoosterType booster);
}
