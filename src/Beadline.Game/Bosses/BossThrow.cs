using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Bosses;

/// <summary>
/// The throwing attacks: a ball made from the level run's ball template at the boss, marked as
/// the boss's, launched at a chain ball like a shot. It joins the chain where it touches it,
/// without a match test, and cannot hurt the boss.
/// </summary>
public static class BossThrow
{
    /// <summary>The colours a thrown Normal ball may have, whatever the level plays with.</summary>
    public static readonly BallColor[] ThrownColors = { BallColor.Blue, BallColor.Green, BallColor.Red };

    public const string ThrownBallName = "BossBall";

    /// <summary>Throws at a random chain ball; null when the chosen chain is empty or there is no ball template.</summary>
    public static Ball? ThrowAtRandomBall(CreatureRun gm, Vector3 from, BossAttackType kind)
    {
        var target = BossTargets.RandomBall(gm.levelInfos);
        return target is null ? null : Throw(gm, from, target.Position, kind);
    }

    /// <summary>Launches a lava ball (<see cref="BossAttackType.ThrowLava"/>) or a Blue, Green or Red ball from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static Ball? Throw(CreatureRun gm, Vector3 from, Vector3 to, BossAttackType kind)
    {
        if (gm.ball is null) return null;
        var go = Object.Instantiate(gm.ball);
        go.SetActive(true);
        go.name = ThrownBallName;
        var ball = go.GetComponent<Ball>();
        if (ball is null)
        {
            Object.Destroy(go);
            return null;
        }
        ball.Position = new Vector3(from.X, from.Y, from.Z);
        ball.isFromBoss = true;
        if (kind == BossAttackType.ThrowLava) ball.Init(BallType.Lava, BallColor.None);
        else ball.Init(BallType.Normal, ThrownColors[Rand.Range(0, ThrownColors.Length)]);
        go.transform.rotation = Mathf.FromEuler(0f, 0f, BossAim.FacingDegrees(from, to));
        ball.fireDirection = BossAim.Direction(from, to);
        ball.isShootedBall = true;
        if (ball.trail is not null)
        {
            ball.trail.Clear();
            ball.trail.emitting = true;
        }
        return ball;
    }
}
