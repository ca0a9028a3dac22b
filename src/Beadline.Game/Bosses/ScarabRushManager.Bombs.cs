using System.Collections;
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;

namespace Beadline.Bosses;

// The blast of a scarab bomb: the bomb and the touching bombs directly beside it go off as one,
// a single bomb with a small radius after a moment, a group with a wide one after a longer wait.
public sealed partial class ScarabRushManager
{
    /// <summary>Seconds a single bomb waits before its blast.</summary>
    public const float SingleBombDelay = 0.1f;

    /// <summary>Size of the blast effect of a group against a single bomb's.</summary>
    public const float GroupBlastScale = 2.6f;

    /// <summary>Bombs that have already gone off; they never go off again.</summary>
    public readonly List<Ball> destroyedBombs = new();

    /// <summary>Blast radius of a single bomb.</summary>
    public float range = 2f;

    /// <summary>Blast radius of two or three touching bombs.</summary>
    public float range2 = 6f;

    /// <summary>
    /// A bomb is being removed (before it leaves its chain, so its neighbours can be found). Unless
    /// it has gone off already: the level freezes a little longer, the touching bombs directly ahead
    /// and behind that have not gone off join it, all of them vanish, and the blast follows.
    /// </summary>
    public void BombExplosion(Ball bomb)
    {
        if (destroyedBombs.Contains(bomb)) return;
        var gm = CreatureRun.get_instance();
        gm?.BombTime();
        int count = 1;
        Take(bomb);
        if (bomb.levelInfo is { } chain)
        {
            var balls = chain.ballsOnPath;
            int i = balls.IndexOf(bomb);
            if (i > 0 && Joins(balls[i - 1], balls[i - 1].indexInPathArray - bomb.indexInPathArray, chain.ballDiameter))
            {
                Take(balls[i - 1]);
                count++;
            }
            if (i >= 0 && i < balls.Count - 1 && Joins(balls[i + 1], bomb.indexInPathArray - balls[i + 1].indexInPathArray, chain.ballDiameter))
            {
                Take(balls[i + 1]);
                count++;
            }
        }
        StartCoroutine(Blast(bomb.position, count > 1));
    }

    // A direct neighbour joins the blast when it touches and is a bomb that has not gone off.
    private bool Joins(Ball neighbour, int gap, int ballDiameter) =>
        neighbour.type == BallType.Bomb && gap <= ballDiameter && !destroyedBombs.Contains(neighbour) && Exists(neighbour);

    private void Take(Ball bomb)
    {
        bomb.transform.localScale = Vector3.Zero;
        destroyedBombs.Add(bomb);
    }

    private IEnumerator Blast(Vector3 centre, bool group)
    {
        var gm = CreatureRun.get_instance();
        if (group)
        {
            Spawn(gm?.effectBombRotating, centre);
            yield return new WaitForSeconds(gm?.BOMB_TIME ?? 0.3f);
        }
        else
        {
            yield return new WaitForSeconds(SingleBombDelay);
        }
        if (gm is null || gm.IsDestroyed()) yield break;
        gm.DestroyBallsInRange(centre, group ? range2 : range, false);
        gm.PlaySound("ballBomb");
        var effect = Spawn(gm.effectBombExplosion, new Vector3(centre.X, centre.Y, -5f));
        if (group && effect is not null) effect.transform.localScale *= GroupBlastScale;
    }

    private static GameObject? Spawn(GameObject? template, Vector3 at) =>
        template is null ? null : Instantiate(template, at, Quaternion.Identity);
}
