using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Paths;

namespace Beadline.Balls;

// The flight of a shot ball (fired by the shooter or thrown by a boss), one fixed-rate step at a
// time: it moves, leaves the screen, scores for passing through gaps in a chain, and meets chain
// balls and the other targets of the level run (the boss, the flower: see ShotTargets). The pet
// is reached through its scene singleton, EnergyManager, when one plays.
public sealed partial class Ball
{
    /// <summary>One fixed-rate step of this ball in flight.</summary>
    public void FlightStep()
    {
        var gm = BallRun.get_instance();
        if (gm is not null && gm.gameState is GameState.Win or GameState.Faild)
        {
            Spend();
            return;
        }
        float k = gm is not null && gm.isSpeedupFlying ? 2f : 1f;
        float speed = gm?.config.speedOfBallShot ?? 10f;
        Position += fireDirection * (Time.fixedDeltaTime * PlayerControl.FlightSpeedFactor * speed * k);

        if (IsOutOfScreen())
        {
            if (type == BallType.Energy || (type == BallType.Color && PlayerControl.PetLaunched())) PlayerControl.EnablePet();
            PlayerControl.instance?.EnergyFlyEnd();
            Spend();
            return;
        }
        CheckAcrossBetweenTwoBalls();
        if (InFlight) CheckBallHit();
        if (InFlight) CheckHitTargets();
        if (InFlight) prevPosition = Position;
    }

    /// <summary>Outside x ∈ [−10, 10], y ∈ [−6, 6].</summary>
    public bool IsOutOfScreen() => MathTool.IsOutOfScreen(Position);

    /// <summary>The 2D distance is below 0.8 (a ball diameter less 0.1).</summary>
    public static bool IsTwoBallsCross(Vector3 a, Vector3 b) => MathTool.IsTwoBallsCross(a, b);

    /// <summary>The 2D distance is below 1.2.</summary>
    public static bool IsHitBoss(Vector3 a, Vector3 b) => MathTool.IsTwoBallsCross(PlayerControl.BossHitDistance, a, b);

    /// <summary>
    /// The gap-shot bonus: every gap wider than a ball between consecutive chain balls is noted
    /// once as a pair; a step that passes between such a pair scores 300 when the two balls are
    /// less than 3 units apart, 200 below 5, else 100. The chain collects the score on insertion.
    /// </summary>
    public void CheckAcrossBetweenTwoBalls()
    {
        if (prevPosition.Z == PlayerControl.NoPreviousStep) return;
        var gm = BallRun.get_instance();
        if (gm is null) return;
        var lines = crossLines;
        var chains = gm.ballChains;
        for (int p = 0; p < chains.Count; p++)
        {
            var chain = chains[p];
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
        var here = Position;
        for (int m = 0; m + 1 < lines.Count; m += 2)
        {
            var a = lines[m];
            var b = lines[m + 1];
            if (!Exists(a) || !Exists(b)) continue;
            if (!MathTool.GetIntersection(prevPosition, here, a.position, b.position, out _)) continue;
            float gap = Vector2.Distance(new Vector2(a.Position.X, a.Position.Y), new Vector2(b.Position.X, b.Position.Y));
            crossScore += gap < 3f ? 300 : gap < 5f ? 200 : 100;
        }
    }

    /// <summary>
    /// The chain hit: paths in order, balls front to back; the first ball this shot touches that
    /// is not under a bridge decides what happens (see <see cref="HitChainBall"/>).
    /// </summary>
    public void CheckBallHit()
    {
        var gm = BallRun.get_instance();
        if (gm is null) return;
        var chains = gm.ballChains;
        for (int p = 0; p < chains.Count; p++)
        {
            if (!InFlight) return;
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
                if (!IsTwoBallsCross(b.Position, Position) || b.IsOnPathsCross()) continue;
                // A bomb spends the shot and ends this path's test; every other hit ends the step.
                if (!HitChainBall(b, i)) return;
                break;
            }
        }
    }

    /// <summary>
    /// What this shot does to the chain ball it touches. Returns true only when the test goes on
    /// with the next path (the shot set off a bomb).
    /// </summary>
    private bool HitChainBall(Ball b, int index)
    {
        var gm = BallRun.get_instance()!;
        var chain = b.levelInfo;
        gm.PlaySound("hit");
        hiitedPosition = Position;
        if (isFromBoss)
        {
            InsertAt(b);
            return false;
        }
        if (b.type == BallType.Bomb)
        {
            chain?.DestroyBall(b);
            SpendOnBlast();
            return true;
        }
        switch (type)
        {
            case BallType.Color:
                ClearKindOf(b);
                return false;
            case BallType.Energy:
                EnergyExplosion();
                return false;
            case BallType.Laser:
                if (b.type == BallType.DelayBomb) b.ExplosionBomb();
                else
                {
                    chain?.DestroyBall(b);
                    if (index > 0) chain?.CheckMoveBack(index - 1);
                    gm.PlaySound("arrow");
                }
                Spend();
                ResetShooterCombo();
                return false;
        }
        switch (b.type)
        {
            case BallType.Cover when b.iceCounter == 0:
                // The cover comes off; next step the shot meets the bare ball and goes in.
                b.RemoveCover();
                return false;
            case BallType.Thunder:
                Spend();
                b.OnEliminate(false);
                return false;
            case BallType.Lava:
                chain?.PauseBalls(index);
                chain?.DestroyBall(b);
                if (index > 0) chain?.CheckMoveBack(index - 1);
                Spend();
                ResetShooterCombo();
                return false;
            default:
                InsertAt(b);
                return false;
        }
    }

    /// <summary>A colour shot clears every ball of the hit ball's kind (of its colour, for a Normal ball) on every path.</summary>
    private void ClearKindOf(Ball b)
    {
        var gm = BallRun.get_instance()!;
        var chains = gm.ballChains;
        var found = new List<int>[chains.Count];
        int n = 0;
        for (int p = 0; p < chains.Count; p++)
        {
            found[p] = b.type == BallType.Normal
                ? chains[p].GetAllSameColorBalls(b.color)
                : chains[p].GetAllSameTypeBalls(b.type);
            foreach (int i in found[p])
            {
                var x = chains[p].ballsOnPath[i];
                if (x.Unbreakable || x.hasCover || x.iceCounter > 0 || x.hasVine) continue;
                x.score = BallRun.SpecialBallScore(x.type) + 10 * n;
                n++;
            }
        }
        for (int p = 0; p < chains.Count; p++) chains[p].DestroyBalls(found[p], false);
        gm.PlaySound("color");
        Spend();
        if (PlayerControl.PetLaunched()) PlayerControl.EnablePet();
        PlayerControl.instance?.EnergyFlyEnd();
    }

    /// <summary>
    /// A shot that reaches a registered target (the boss, the flower) hits the first one it can:
    /// the target answers the hit and the shot is spent.
    /// </summary>
    public void CheckHitTargets()
    {
        var gm = BallRun.get_instance();
        if (gm?.shotTargets.HitBy(this) is not { } target) return;
        target.OnShotHit(this);
        SpendOnTarget();
    }

    // An energy ball's blast ends the pet skill itself; any other shot ends a launched one here.
    private void SpendOnTarget()
    {
        if (type == BallType.Energy)
        {
            EnergyExplosion();
            return;
        }
        Spend();
        if (PlayerControl.PetLaunched()) PlayerControl.EnablePet();
    }

    private void SpendOnBlast()
    {
        if (type == BallType.Energy)
        {
            EnergyExplosion();
            return;
        }
        Spend();
        if (type == BallType.Color)
        {
            if (PlayerControl.PetLaunched()) PlayerControl.EnablePet();
            PlayerControl.instance?.EnergyFlyEnd();
        }
    }

    private void EnergyExplosion()
    {
        BallRun.get_instance()?.EnergyBallExplosion(this);
        Spend();
    }

    private void InsertAt(Ball hit)
    {
        InsertBallIntoPath(hit);
        isShootedBall = false;
    }

    /// <summary>The shot is used up: it leaves the flight and its object goes at the end of the frame.</summary>
    private void Spend()
    {
        isShootedBall = false;
        Destroy(gameObject);
    }

    private bool InFlight => isShootedBall && Exists(this);

    private static void ResetShooterCombo()
    {
        if (PlayerControl.instance is { } shooter) shooter.Combo = 0;
        else if (BallRun.get_instance() is { } gm) gm.Combo = 0;
    }
}
