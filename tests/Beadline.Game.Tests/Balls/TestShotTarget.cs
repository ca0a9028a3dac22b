using System.Numerics;
using Beadline.Balls;
using Beadline.Core;

namespace Beadline.Game.Tests.Balls;

/// <summary>A target besides chain balls: where it stands, how near counts, which shots it accepts, and the hits it took.</summary>
internal sealed class TestShotTarget : IShotTarget
{
    public TestShotTarget(Vector3 at, float distance = 1.2f, bool acceptsBombs = true)
    {
        HitPosition = at;
        HitDistance = distance;
        this.acceptsBombs = acceptsBombs;
    }

    private readonly bool acceptsBombs;

    public bool Hittable { get; set; } = true;

    public List<Ball> Hits { get; } = new();

    public Vector3 HitPosition { get; set; }

    public float HitDistance { get; }

    public bool IsHittableBy(Ball shot) => Hittable && (acceptsBombs || shot.type != BallType.Bomb);

    public void OnShotHit(Ball shot) => Hits.Add(shot);

    /// <summary>The booster strikes it took, in order.</summary>
    public List<BoosterType> BoosterHits { get; } = new();

    public void OnBoosterHit(BoosterType booster) => BoosterHits.Add(booster);
}
