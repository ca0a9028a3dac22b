using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;

namespace Beadline.Balls;

// Reactions of the special kinds that belong to the ball itself: a shot placed next to it, the
// thunder strike, the delay bomb, and the stone running off on its own.
public sealed partial class Ball
{
    /// <summary>Seconds a delay bomb waits in the chain before it explodes.</summary>
    public const float DelayBombSeconds = 2f;

    /// <summary>Radius of the delay bomb's blast.</summary>
    public const float DelayBombRange = 2f;

    /// <summary>Path points a running-off stone advances per step, per unit of chain speed.</summary>
    public const int StoneRunFactor = 12;

    private bool stoneRunning;

    /// <summary>Hands this shot ball to the chain of <paramref name="hittedBall"/> (the insertion glide).</summary>
    public void InsertBallIntoPath(Ball hittedBall) => hittedBall.levelInfo?.InsertBallIntoPath(this, hittedBall);

    /// <summary>
    /// A shot ball has been placed next to this chain ball: a matching shot (or any shot next to a
    /// stone or a covered ball) cracks one ice layer; a three-colour ball loses a colour.
    /// </summary>
    public void HittedBy(Ball shot)
    {
        var gm = BallRun.get_instance();
        if (iceCounter >= 1 && ((shot.type == BallType.Normal && (shot.color == color || type == BallType.Stone)) || hasCover || type == BallType.Cover))
        {
            iceCounter--;
            SetIceSprite();
            gm?.PlaySound("ice");
            gm?.PopupScore(ShieldScore, position);
            if (gm?.effectIceExplosion is { } ice) Instantiate(ice, transform).transform.position = Position;
        }
        if (color3 <= 0) return;

        int shotColor = (int)shot.color;
        if (shot.type == BallType.Normal && shotColor <= (int)BallColor.Orange)
        {
            int bit = 1 << shotColor;
            if ((color3 & bit) != 0) color3 &= ~bit;
        }
        else
        {
            for (int b = 0; b < 3; b++)
            {
                if ((color3 & (1 << b)) == 0) continue;
                color3 &= ~(1 << b);
                break;
            }
        }
        if (color3 is 1 or 2 or 4)
        {
            var single = color3 == 1 ? BallColor.Blue : color3 == 2 ? BallColor.Green : BallColor.Red;
            color3 = 0;
            Init(BallType.Normal, single);
        }
        else if (gm?.config.color3Sprites is { } textures && color3 < textures.Count && ballRenderer is not null)
        {
            ballRenderer.material.mainTexture = textures[color3];
            rollRenderer?.Refresh();
        }
    }

    /// <summary>A removed thunder ball eliminates its neighbours less than two diameters away.</summary>
    public void ThunderBallExplosion()
    {
        var chain = levelInfo;
        if (chain is not null)
        {
            var balls = chain.ballsOnPath;
            int i = balls.IndexOf(this);
            int reach = 2 * chain.ballDiameter;
            Ball? ahead = i > 0 && balls[i - 1].indexInPathArray - indexInPathArray < reach ? balls[i - 1] : null;
            Ball? behind = i >= 0 && i < balls.Count - 1 && indexInPathArray - balls[i + 1].indexInPathArray < reach ? balls[i + 1] : null;
            ahead?.OnEliminate(false);
            if (behind is not null && Exists(behind)) behind.OnEliminate(false);
        }
        SpawnLook(BallRun.get_instance()?.effectThunderBallExplosion, position);
    }

    /// <summary>Waits <see cref="DelayBombSeconds"/>, then explodes.</summary>
    public IEnumerator DelayExplosion()
    {
        yield return new WaitForSeconds(DelayBombSeconds);
        ExplosionBomb();
    }

    /// <summary>The delay bomb's blast: radius 2 with rising scores, then the bomb itself goes.</summary>
    public void ExplosionBomb()
    {
        if (IsDestroyed()) return;
        var gm = BallRun.get_instance();
        gm?.PlaySound("ballBomb");
        OnEliminate(true);
        var at = Position;
        Spawn(gm?.effectBombExplosion, new Vector3(at.X, at.Y, -5f));
        gm?.DestroyBallsInRange(at, DelayBombRange, true);
        DestroyBall();
        Camera.main?.Shake(0.3f, 0.25f);
    }

    /// <summary>A stone that has become the front ball leaves its chain and runs off alone.</summary>
    public void CheckIsLastStone()
    {
        if (type != BallType.Stone || levelInfo is null) return;
        var balls = levelInfo.ballsOnPath;
        if (balls.Count > 0 && ReferenceEquals(balls[0], this)) SetStoneEnd();
    }

    /// <summary>Takes the stone out of its chain; from now on it rolls to the end by itself.</summary>
    public void SetStoneEnd()
    {
        isOnPath = false;
        stoneRunning = true;
        if (levelInfo is null) return;
        levelInfo.ballsOnPath.Remove(this);
        levelInfo.ballsBackward.Remove(this);
        levelInfo.ballsBounce.Remove(this);
    }

    /// <summary>Advances a running-off stone; at the path's end it is carried away and scores.</summary>
    public void MovingStone()
    {
        if (!stoneRunning || type != BallType.Stone || isOnPath || levelInfo is null || onDestroying) return;
        var gm = BallRun.get_instance();
        int speed = gm?.config.movingSpeed ?? 25;
        indexInPathArray += speed * StoneRunFactor;
        RollTexture(speed * StoneRunFactor);
        SetFieldPositionOfBall();
        transform.position = position;
        if (indexInPathArray < levelInfo.pathPoints.Count - 1) return;

        stoneRunning = false;
        if (gm is not null && gm.gameState is not (GameState.Losing or GameState.Faild))
        {
            Spawn(gm.stoneWorm, Position);
            gm.PopupScore(BallRun.SpecialBallScore(BallType.Stone), position);
            gm.IsTarget(this);
            gm.PlaySound("key");
        }
        Destroy(gameObject);
    }
}
