namespace Beadline.Core;

/// <summary>What a boss throws at a chain.</summary>
public enum BossAttackType
{
    ThrowIce = 0,
    ThrowVine = 1,
    ThrowBall = 2,
    ThrowLava = 3,
}
