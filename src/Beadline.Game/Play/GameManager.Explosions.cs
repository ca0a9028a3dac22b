using System.Numerics;
using Beadline.Balls;

namespace Beadline.Play;

// The game manager's blasts, done by the run's explosions.
public sealed partial class GameManager
{
    /// <summary>Radius of the pet's energy-ball blast.</summary>
    public const float EnergyBallRange = 2.25f;

    /// <summary>A blast hits a showing flower closer than its radius plus this.</summary>
    public const float FlowerBlastMargin = 0.5f;

    private RunExplosions? _explosions;

    private RunExplosions explosions => _explosions ??= new RunExplosions(this);

    /// <summary>
    /// The explosion area: on every path the breakable balls closer than <paramref name="range"/>
    /// to <paramref name="position"/> are eliminated (see <see cref="RunExplosions.DestroyBallsInRange"/>).
    /// </summary>
    public override void DestroyBallsInRange(Vector3 position, float range, bool accumulateScore) =>
        explosions.DestroyBallsInRange(position, range, accumulateScore);

    /// <summary>A Bomb ball is removed: the scene's scarab rush sets it off, or it explodes alone.</summary>
    public override void BombExplosion(Ball bomb) => explosions.BombExplosion(bomb);

    /// <summary>The pet's energy ball explodes where it hit and the pet skill ends.</summary>
    public override void EnergyBallExplosion(Ball energyBall) => explosions.EnergyBallExplosion(energyBall);

    /// <summary>A removed fireworm ball lets out its two worms.</summary>
    public override void ReleaseFireworms(Ball ball) => explosions.ReleaseFireworms(ball);
}
