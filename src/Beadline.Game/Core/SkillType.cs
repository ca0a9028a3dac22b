/*
 * Numbers the pet skills explicitly from 0, so an unset field means LightningBomb.
 */
namespace Beadline.Core;

/// <summary>Pet skills.</summary>
public enum SkillType
{
    LightningBomb = 0,
    FireBalls = 1,
    ColorBall = 2,
    Arrows = 3,
}
