using System.Numerics;
using Beadline.Balls;
using Beadline.Engine;

namespace Beadline.Play;

// The explosion area the bombs and boosters use, and the hand-offs of removed balls to the
// fireworm manager and the pet.
public sealed partial class GameManager
{
    /// <summary>
    /// The explosion area: on every path the breakable balls closer than <paramref name="range"/>
    /// to <paramref name="position"/> are eliminated (ice, vines and covers absorb it); with
    /// <paramref name="accumulateScore"/> unprotected balls score their kind's default plus 10 per
    /// ball before them. Each chain then runs its stop and move-back tests.
    /// </summary>
    public void DestroyBallsInRange(Vector3 position, float range, bool accumulateScore)
    {
        int n = 0;
        var indices = new List<int>();
        foreach (var chain in levelInfos)
        {
            indices.Clear();
            var balls = chain.ballsOnPath;
            for (int i = 0; i < balls.Count; i++)
            {
                var b = balls[i];
                if (!Object.Exists(b) || b.Unbreakable) continue;
                var p = b.Position;
                float dx = p.X - position.X, dy = p.Y - position.Y;
                if (dx * dx + dy * dy >= range * range) continue;
                indices.Add(i);
                if (accumulateScore && !b.hasCover && !b.hasVine && b.iceCounter == 0)
                {
                    b.score = SpecialBallScore(b.type) + 10 * n;
                    n++;
                }
            }
            chain.DestroyBalls(indices, false);
            chain.CheckEntirePathStop();
            chain.CheckForEntirePathMoveBack();
        }
        onAreaBlast?.Invoke(position, range);
    }

    /// <summary>Told of every explosion area (the flower's hit test).</summary>
    public Action<Vector3, float>? onAreaBlast;

    /// <summary>
    /// A Bomb ball's blast. Until the bomb manager takes it over, a bomb explodes alone: 0.3 s of
    /// bomb freeze and, 0.1 s later, a blast of radius 2 at the bomb with its effect and sound.
    /// </summary>
    public void BombExplosion(Ball bomb)
    {
        if (bombExplosion is { } handler)
        {
            handler(bomb);
            return;
        }
        BombTime();
        var at = bomb.position;
        Run(After(0.1f, () =>
        {
            DestroyBallsInRange(at, 2f, false);
            PlaySound("ballBomb");
            Ball.Spawn(effectBombExplosion, new Vector3(at.X, at.Y, -5f));
        }));
    }

    /// <summary>The bomb manager's blast, when one is installed.</summary>
    public Action<Ball>? bombExplosion;

    /// <summary>Releases the two fireworms of a removed fireworm ball; the fireworm manager installs it.</summary>
    public void ReleaseFireworms(Ball ball) => releaseFireworms?.Invoke(ball);

    public Action<Ball>? releaseFireworms;

    /// <summary>Energy particles from a removed ball to the pet's bar; the pet installs it when it plays.</summary>
    public void BallEnergyEffect(Vector3 position) => ballEnergyEffect?.Invoke(position);

    public Action<Vector3>? ballEnergyEffect;
}
