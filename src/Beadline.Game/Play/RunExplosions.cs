using System.Numerics;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Engine.Rendering;

namespace Beadline.Play;

/// <summary>
/// The blasts of a level run: the explosion area the bombs and boosters use, a bomb's blast (the
/// scene's scarab rush's, or a plain one), the pet's energy-ball blast, and the worms a removed
/// fireworm ball lets out. The game manager's operations of the same names call it.
/// </summary>
public sealed class RunExplosions
{
    private readonly GameManager run;

    public RunExplosions(GameManager run) => this.run = run;

    /// <summary>
    /// The explosion area: on every path the breakable balls closer than <paramref name="range"/>
    /// to <paramref name="position"/> are eliminated (ice, vines and covers absorb it); with
    /// <paramref name="accumulateScore"/> unprotected balls score their kind's default plus 10 per
    /// ball before them. Each chain then runs its stop and move-back tests, and a showing flower
    /// within the radius plus 0.5 is hit.
    /// </summary>
    public void DestroyBallsInRange(Vector3 position, float range, bool accumulateScore)
    {
        int n = 0;
        var indices = new List<int>();
        foreach (var chain in run.levelInfos)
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
                    b.score = BallRun.SpecialBallScore(b.type) + 10 * n;
                    n++;
                }
            }
            chain.DestroyBalls(indices, false);
            chain.CheckEntirePathStop();
            chain.CheckForEntirePathMoveBack();
        }
        if (FlowerManager.get_instance() is { showing: true } flower)
        {
            var f = flower.FlowerPosition;
            float reach = range + GameManager.FlowerBlastMargin;
            float fx = f.X - position.X, fy = f.Y - position.Y;
            if (fx * fx + fy * fy < reach * reach) flower.OnShooted();
        }
    }

    /// <summary>
    /// A Bomb ball is removed: the scene's scarab rush sets it off with its neighbours. A scene
    /// without one (a small fixture) lets the bomb explode alone: 0.3 s of bomb freeze and, 0.1 s
    /// later, a blast of radius 2 at the bomb with its effect and sound.
    /// </summary>
    public void BombExplosion(Ball bomb)
    {
        if (ScarabRushManager.get_instance() is { } rush)
        {
            rush.BombExplosion(bomb);
            return;
        }
        run.BombTime();
        var at = bomb.position;
        run.Run(GameManager.After(ScarabRushManager.SingleBombDelay, () =>
        {
            DestroyBallsInRange(at, 2f, false);
            run.PlaySound("ballBomb");
            Ball.Spawn(run.effectBombExplosion, new Vector3(at.X, at.Y, -5f));
        }));
    }

    /// <summary>
    /// The pet's energy ball explodes where it hit: it goes with its burst and sound, the balls
    /// within 2.25 units are eliminated without rising scores, the camera shakes, the pet skill
    /// ends and the shooter's pet-ball flight ends.
    /// </summary>
    public void EnergyBallExplosion(Ball energyBall)
    {
        var at = energyBall.Position;
        if (Object.Exists(energyBall)) Object.Destroy(energyBall.gameObject);
        Ball.Spawn(run.effectEnergyExplosion, at);
        run.PlaySound("energyBomb");
        DestroyBallsInRange(at, GameManager.EnergyBallRange, false);
        Camera.main?.Shake(0.3f, 0.25f);
        EnergyManager.get_instance()?.EnablePet();
        PlayerControl.instance?.EnergyFlyEnd();
    }

    /// <summary>A removed fireworm ball lets out its two worms, which the scene's fireworm manager sends after balls.</summary>
    public void ReleaseFireworms(Ball ball)
    {
        if (FirewormManager.get_instance() is not { } worms || run.effectFirewormFly is null) return;
        var at = ball.Position;
        for (int i = 0; i < FirewormManager.WormsPerBall; i++)
        {
            var go = Object.Instantiate(run.effectFirewormFly, at, Quaternion.Identity);
            worms.AddFireworm(go.AddComponent<Fireworm>(), ball);
        }
    }
}
