using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Paths;

namespace Beadline.Balls;

// The flight of a shot ball, one fixed-rate step at a time: it moves, leaves the screen, scores
// for passing through gaps in a chain, and meets chain balls, the boss and the flower.
public sealed partial class PlayerControl
{
    /// <summary>Flight speed factor: the tuning record's shot speed × this, in units per second.</summary>
    public const float FlightSpeedFactor = 1.8f;

    /// <summary>Distance below which a shot touches the boss.</summary>
    public const float BossHitDistance = 1.2f;

    /// <summary>z of <see cref="Ball.prevPosition"/> before the first step of a flight.</summary>
    public const float NoPreviousStep = 1000f;

    /// <summary>One fixed-rate step of a ball in flight (installed as <see cref="Ball.flightStep"/>).</summary>
    public static void FlightStep(Ball shot)
    {
        var gm = Gm;
        if (gm is not null && gm.gameState is GameState.Win or GameState.Faild)
        {
            Spend(shot);
            return;
        }
        float k = gm is not null && gm.isSpeedupFlying ? 2f : 1f;
        float speed = gm?.config.speedOfBallShot ?? 10f;
        shot.Position += shot.fireDirection * (Time.fixedDeltaTime * FlightSpeedFactor * speed * k);

        if (IsOutOfScreen(shot))
        {
            if (shot.type == BallType.Energy || (shot.type == BallType.Color && PetLaunched())) EnablePet();
            instance?.EnergyFlyEnd();
            Spend(shot);
            return;
        }
        CheckAcrossBetweenTwoBalls(shot);
        if (InFlight(shot)) CheckBallHit(shot);
        if (InFlight(shot)) CheckHitBoss(shot);
        if (InFlight(shot)) CheckHitFlower(shot);
        if (InFlight(shot)) shot.prevPosition = shot.Position;
    }

    public static bool IsOutOfScreen(Ball shot) => MathTool.IsOutOfScreen(shot.Position);

    /// <summary>The 2D distance is below 0.8 (a ball diameter less 0.1).</summary>
    public static bool IsTwoBallsCross(Vector3 a, Vector3 b) => MathTool.IsTwoBallsCross(a, b);

    /// <summary>The 2D distance is below 1.2.</summary>
    public static bool IsHitBoss(Vector3 a, Vector3 b) => MathTool.IsTwoBallsCross(BossHitDistance, a, b);

    /// <summary>
    /// The gap-shot bonus: every gap wider than a ball between consecutive chain balls is noted
    /// once as a pair; a step that passes between such a pair scores 300 when the two balls are
    /// less than 3 units apart, 200 below 5, else 100. The chain collects the score on insertion.
    /// </summary>
    public static void CheckAcrossBetweenTwoBalls(Ball shot)
    {
        if (shot.prevPosition.Z == NoPreviousStep) return;
        var gm = Gm;
        if (gm is null) return;
        var lines = shot.crossLines;
        foreach (var chain in gm.levelInfos)
        {
            var balls = chain.ballsOnPath;
            for (int k = 0; k + 1 < balls.Count; k++)
            {
                var a = balls[k];
                var b = balls[k + 1];
                if (a.indexInPathArray - b.indexInPathArray <= chain.ballDiameter) continue;
                if (lines.Contains(a) || lines.Contains(b)) continue;
                lines.Add(a);
                lines.Add(b);
            }
        }
        var here = shot.Position;
        for (int m = 0; m + 1 < lines.Count; m += 2)
        {
            var a = lines[m];
            var b = lines[m + 1];
            if (!Exists(a) || !Exists(b)) continue;
            if (!MathTool.GetIntersection(shot.prevPosition, here, a.position, b.position, out _)) continue;
            float gap = Vector2.Distance(new Vector2(a.Position.X, a.Position.Y), new Vector2(b.Position.X, b.Position.Y));
            shot.crossScore += gap < 3f ? 300 : gap < 5f ? 200 : 100;
        }
    }

    /// <summary>
    /// The chain hit: paths in order, balls front to back; the first ball the shot touches that is
    /// not under a bridge decides what happens (see <see cref="HitChainBall"/>).
    /// </summary>
    public static void CheckBallHit(Ball shot)
    {
        var gm = Gm;
        if (gm is null) return;
        var chains = gm.levelInfos;
        for (int p = 0; p < chains.Count; p++)
        {
            if (!InFlight(shot)) return;
            var balls = chains[p].ballsOnPath;
            for (int i = 0; i < balls.Count; i++)
            {
                var b = balls[i];
                if (!Exists(b))
                {
                    balls.RemoveAt(i);
                    i--;
                    continue;
                }
                if (!IsTwoBallsCross(b.Position, shot.Position) || b.IsOnPathsCross()) continue;
                // A bomb spends the shot and ends this path's test; every other hit ends the step.
                if (!HitChainBall(shot, b, i)) return;
                break;
            }
        }
    }

    /// <summary>
    /// What a shot does to the chain ball it touches. Returns true only when the test goes on with
    /// the next path (the shot set off a bomb).
    /// </summary>
    private static bool HitChainBall(Ball shot, Ball b, int index)
    {
        var gm = Gm!;
        var chain = b.levelInfo;
        gm.PlaySound("hit");
        shot.hiitedPosition = shot.Position;
        if (shot.isFromBoss)
        {
            Insert(shot, b);
            return false;
        }
        if (b.type == BallType.Bomb)
        {
            chain?.DestroyBall(b);
            SpendOnBlast(shot);
            return true;
        }
        switch (shot.type)
        {
            case BallType.Color:
                ClearKind(shot, b);
                return false;
            case BallType.Energy:
                EnergyExplosion(shot);
                return false;
            case BallType.Laser:
                if (b.type == BallType.DelayBomb) b.ExplosionBomb();
                else
                {
                    chain?.DestroyBall(b);
                    if (index > 0) chain?.CheckMoveBack(index - 1);
                    gm.PlaySound("arrow");
                }
                Spend(shot);
                ResetCombo();
                return false;
        }
        switch (b.type)
        {
            case BallType.Cover when b.iceCounter == 0:
                // The cover comes off; next step the shot meets the bare ball and goes in.
                b.RemoveCover();
                return false;
            case BallType.Thunder:
                Spend(shot);
                b.OnEliminate(false);
                return false;
            case BallType.Lava:
                if (chain is not null) Chains.GameLogic.PauseBalls(chain, index);
                chain?.DestroyBall(b);
                if (index > 0) chain?.CheckMoveBack(index - 1);
                Spend(shot);
                ResetCombo();
                return false;
            default:
                Insert(shot, b);
                return false;
        }
    }

    /// <summary>A colour shot clears every ball of the hit ball's kind (of its colour, for a Normal ball) on every path.</summary>
    private static void ClearKind(Ball shot, Ball b)
    {
        var gm = Gm!;
        var chains = gm.levelInfos;
        var found = new List<int>[chains.Count];
        int n = 0;
        for (int p = 0; p < chains.Count; p++)
        {
            found[p] = b.type == BallType.Normal
                ? Chains.GameLogic.GetAllSameColorBalls(chains[p], b.color)
                : Chains.GameLogic.GetAllSameTypeBalls(chains[p], b.type);
            foreach (int i in found[p])
            {
                var x = chains[p].ballsOnPath[i];
                if (x.Unbreakable || x.hasCover || x.iceCounter > 0 || x.hasVine) continue;
                x.score = Play.GameManager.SpecialBallScore(x.type) + 10 * n;
                n++;
            }
        }
        for (int p = 0; p < chains.Count; p++) chains[p].DestroyBalls(found[p], false);
        gm.PlaySound("color");
        Spend(shot);
        if (PetLaunched()) EnablePet();
        instance?.EnergyFlyEnd();
    }

    /// <summary>The boss takes one point of damage from a shot that reaches it (not from bombs or its own balls).</summary>
    public static void CheckHitBoss(Ball shot)
    {
        var gm = Gm;
        if (gm is null || !gm.BossLevel || bossPosition is null) return;
        if (shot.type == BallType.Bomb || shot.isFromBoss) return;
        if (!IsHitBoss(shot.Position, bossPosition())) return;
        bossTakeDamage?.Invoke();
        SpendOnTarget(shot);
    }

    /// <summary>A shot that reaches the showing flower hits it.</summary>
    public static void CheckHitFlower(Ball shot)
    {
        if (flowerPosition is null || !(flowerShowing?.Invoke() ?? false)) return;
        if (!IsTwoBallsCross(shot.Position, flowerPosition())) return;
        flowerShooted?.Invoke();
        SpendOnTarget(shot);
    }

    private static void SpendOnTarget(Ball shot)
    {
        if (shot.type == BallType.Energy) EnergyExplosion(shot);
        else Spend(shot);
        if (PetLaunched()) EnablePet();
    }

    private static void SpendOnBlast(Ball shot)
    {
        if (shot.type == BallType.Energy)
        {
            EnergyExplosion(shot);
            return;
        }
        Spend(shot);
        if (shot.type == BallType.Color)
        {
            if (PetLaunched()) EnablePet();
            instance?.EnergyFlyEnd();
        }
    }

    private static void EnergyExplosion(Ball shot)
    {
        if (energyBallExplosion is not null) energyBallExplosion(shot);
        Spend(shot);
    }

    private static void Insert(Ball shot, Ball hit)
    {
        shot.InsertBallIntoPath(hit);
        shot.isShootedBall = false;
    }

    /// <summary>The shot is used up: it leaves the flight and its object goes at the end of the frame.</summary>
    private static void Spend(Ball shot)
    {
        shot.isShootedBall = false;
        Object.Destroy(shot.gameObject);
    }

    private static bool InFlight(Ball shot) => shot.isShootedBall && Exists(shot);

    private static void ResetCombo()
    {
        if (instance is not null) instance.Combo = 0;
        else if (Gm is { } gm) gm.Combo = 0;
    }
}
