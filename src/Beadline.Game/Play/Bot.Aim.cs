using System.Numerics;
using System.Runtime.CompilerServices;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Physics;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Paths;

namespace Beadline.Play;

// Aiming: the candidate points, the straight flight of a shot towards each (the shooter's own
// steps and hit distances, with the chains moved on as they are expected to move), and where the
// pointer can go to fire along a direction without pressing a gun marker or the interface.
public sealed partial class Bot
{
    /// <summary>Frames from the decision to the shot leaving the shooter (press, then release).</summary>
    public const int LatencyFrames = 2;

    /// <summary>Path points ahead of and behind a ball's centre that are aimed at as well (to pick the side).</summary>
    public const int SideOffset = 420;

    /// <summary>Directions tried besides the chain balls, evenly round the shooter (shots into empty space).</summary>
    public const int SpareDirections = 16;

    /// <summary>Nearest and farthest the pointer is put from the shooter.</summary>
    public const float MinPointerDistance = 1.6f;

    /// <summary>
    /// How far along the path from the hit ball's centre (world units) a shot must meet it for the
    /// side to be sure; the chain may have moved a frame more or less than expected.
    /// </summary>
    public const float UnsureSide = 0.12f;

    private const int TangentSpan = 50;

    private static readonly int MarkerMask = 1 << GameLayers.PlayerPosition;

    private readonly List<BotChainView> views = new();
    private readonly BotBearingIndex bearingIndex = new();
    private readonly List<Vector2> directions = new();
    private readonly List<float> aimDistances = new();
    private float[] currentValues = new float[64];
    private float[] nextValues = new float[64];
    private BotTarget[] targets = new BotTarget[64];

    // The flight being simulated.
    private float stepLength;
    private float framesPerStep;
    private Vector2 hitPosition;
    private int hitIndex;

    /// <summary>
    /// Decides the next shot: every candidate direction (towards each chain ball, half a ball ahead
    /// of and behind it, and a ring of spare directions) is flown as the shooter would fly it and
    /// valued for the current and the next ball (<see cref="ValueOf"/>); the best direction the
    /// pointer can be put on wins, and a swap is asked for when the next ball would do clearly
    /// better, or a move to the other gun position when the best shot from there is clearly
    /// better. Depends only on the level's state, when the bot last moved and, while its last shot
    /// is still on its way, where that shot was aimed.
    /// </summary>
    public BotShot ChooseShot()
    {
        var gm = GameManager.get_instance();
        var shooter = PlayerControl.instance;
        if (gm is null || shooter is null || !Exists(shooter) || !Exists(shooter.ball)) return BotShot.None;
        FillViews(gm);
        var origin = Flat(shooter.transform.position);
        stepLength = Time.fixedDeltaTime * PlayerControl.FlightSpeedFactor * gm.config.speedOfBallShot * (gm.isSpeedupFlying ? 2f : 1f);
        framesPerStep = Time.fixedDeltaTime / Time.FrameSeconds;
        if (stepLength <= 0f) return BotShot.None;

        var current = shooter.ball!;
        var next = shooter.ball1;
        bool mayValueNext = next is not null && Exists(next) && SwapAllowed(shooter, gm);
        // With a second gun position, first see what the best shot from there would be worth.
        float bestElsewhere = float.NegativeInfinity;
        var marker = MayMove() && !overlapping ? OtherMarker(shooter) : null;
        if (overlapping) FillOverlapLimits(ChainCount);
        if (marker is not null)
        {
            int m = EvaluateFrom(shooter, Flat(marker.position), current, next, false, gm);
            for (int i = 0; i < m; i++) bestElsewhere = Math.Max(bestElsewhere, currentValues[i]);
        }
        int n = EvaluateFrom(shooter, origin, current, next, mayValueNext, gm);
        if (marker is not null && bestElsewhere > BestOf(currentValues, n) + MoveMargin)
            return BotShot.MoveTo(marker.position, bestElsewhere);

        float bestNext = float.NegativeInfinity;
        for (int i = 0; i < n; i++) bestNext = Math.Max(bestNext, nextValues[i]);
        // Best first; a direction the pointer cannot be put on is dropped and the next best taken.
        for (int tries = 0; tries < n; tries++)
        {
            int best = -1;
            for (int i = 0; i < n; i++)
            {
                if (float.IsNegativeInfinity(currentValues[i])) continue;
                if (best < 0 || currentValues[i] > currentValues[best]) best = i;
            }
            if (best < 0) break;
            // With a shot still on its way, only a shot worth something now: else wait for it.
            if (overlapping && currentValues[best] <= 0f) break;
            if (TryPointer(origin, directions[best], aimDistances[best], out var aim))
            {
                bool swap = mayValueNext && bestNext > currentValues[best] + SwapMargin;
                return new BotShot(aim, currentValues[best], swap, bestNext, Flown(targets[best], FirstSlotOffset(shooter), origin, best));
            }
            currentValues[best] = float.NegativeInfinity;
        }
        return BotShot.None;
    }

    /// <summary>
    /// Flies every candidate direction from <paramref name="origin"/> and values it for the current
    /// (and, when <paramref name="valueNext"/>, the next) ball; returns how many directions there are.
    /// </summary>
    private int EvaluateFrom(PlayerControl shooter, Vector2 origin, Ball current, Ball? next, bool valueNext, GameManager gm)
    {
        FillBearings(origin);
        bearingIndex.Build(views, ChainCount);
        CollectDirections(origin);
        int n = directions.Count;
        EnsureCapacity(n);
        var slot = FirstSlotOffset(shooter);
        // A next ball of the current one's type and colour is worth what the current one is.
        bool nextAlike = valueNext && next!.type == current.type && next.color == current.color;
        for (int i = 0; i < n; i++)
        {
            var target = Simulate(slot, origin, i, gm);
            currentValues[i] = ValueOf(target, current.type, current.color, gm, out int run);
            targets[i] = target with { Run = run };
            nextValues[i] = !valueNext ? float.NegativeInfinity : nextAlike ? currentValues[i] : ValueOf(target, next!.type, next.color, gm, out _);
            if (!OverlapAllows(target)) currentValues[i] = nextValues[i] = float.NegativeInfinity;
        }
        return n;
    }

    private static float BestOf(float[] values, int n)
    {
        float best = float.NegativeInfinity;
        for (int i = 0; i < n; i++) best = Math.Max(best, values[i]);
        return best;
    }

    private void FillViews(GameManager gm)
    {
        var chains = gm.levelInfos;
        while (views.Count < chains.Count) views.Add(new BotChainView());
        for (int c = 0; c < chains.Count; c++) views[c].Fill(chains[c], gm);
        for (int c = chains.Count; c < views.Count; c++) views[c].Count = 0;
        FillWorstDanger();
    }

    private void FillBearings(Vector2 origin)
    {
        for (int c = 0; c < ChainCount; c++) views[c].Bearings(origin, LatencyFrames, stepLength / framesPerStep, MathTool.BallOverlapDistance);
    }

    private int ChainCount => GameManager.get_instance()?.levelInfos.Count ?? 0;

    /// <summary>Towards each visible chain ball (led by its expected motion), beside it on either side, and the spare ring.</summary>
    private void CollectDirections(Vector2 origin)
    {
        directions.Clear();
        aimDistances.Clear();
        int chains = ChainCount;
        for (int c = 0; c < chains; c++)
        {
            var view = views[c];
            for (int k = 0; k < view.Count; k++)
            {
                AddLed(view, k, 0, origin);
                AddLed(view, k, SideOffset, origin);
                AddLed(view, k, -SideOffset, origin);
            }
        }
        for (int i = 0; i < SpareDirections; i++)
        {
            directions.Add(SpareRing[i]);
            aimDistances.Add(3f);
        }
    }

    /// <summary>The ring of spare directions, the same at every look.</summary>
    private static readonly Vector2[] SpareRing = MakeSpareRing();

    private static Vector2[] MakeSpareRing()
    {
        var ring = new Vector2[SpareDirections];
        for (int i = 0; i < SpareDirections; i++)
        {
            float a = i * (2f * MathF.PI / SpareDirections);
            ring[i] = new Vector2(MathF.Sin(a), MathF.Cos(a));
        }
        return ring;
    }

    /// <summary>Where the shot along candidate direction <paramref name="i"/> starts (see <see cref="StartOfFlight"/>).</summary>
    private Vector2 StartOf(Vector3? slot, Vector2 origin, int i) => StartOfFlight(slot, origin, directions[i]);

    private void AddLed(BotChainView view, int k, int offset, Vector2 origin)
    {
        var point = view.PointAt(view.IndexAfter(k, LatencyFrames) + offset);
        if (!OnPlayfield(point, 0.4f)) return;
        // Lead the ball: where it will be when a shot gets there.
        float frames = LatencyFrames + Vector2.Distance(point, origin) / stepLength * framesPerStep;
        point = view.PointAt(view.IndexAfter(k, frames) + offset);
        var v = point - origin;
        float length = v.Length();
        if (length < 0.5f) return;
        directions.Add(v / length);
        aimDistances.Add(length);
    }

    /// <summary>The shooter's first slot relative to it, as if it were not turned; null when it has none.</summary>
    private static Vector3? FirstSlotOffset(PlayerControl shooter)
    {
        if (shooter.posFirstBall is null) return null;
        var t = shooter.transform;
        var offset = shooter.posFirstBall.position - t.position;
        return Vector3.Transform(offset, Quaternion.Inverse(t.rotation));
    }

    /// <summary>Where the shot starts for a release along <paramref name="direction"/>: the first slot (<see cref="FirstSlotOffset"/>), turned with the shooter.</summary>
    private Vector2 StartOfFlight(Vector3? slot, Vector2 origin, Vector2 direction)
    {
        if (slot is not { } unturned) return origin;
        var turned = Vector3.Transform(unturned, TurnFor(direction));
        return origin + new Vector2(turned.X, turned.Y);
    }

    /// <summary>
    /// Flies a shot from <paramref name="start"/> along <paramref name="direction"/> step by step
    /// (as the fixed-rate flight does) and returns what it meets first: a chain ball (paths in
    /// order, balls front to back, none under a bridge), the boss, the flower, or nothing before
    /// it leaves the screen.
    /// </summary>
    private BotTarget Simulate(Vector3? slot, Vector2 origin, int i, GameManager gm)
    {
        var direction = directions[i];
        float bearing = MathF.Atan2(direction.Y, direction.X);
        var candidates = bearingIndex.Candidates(bearing);
        var targets = gm.shotTargets.All;
        var shooterBall = PlayerControl.instance?.ball0;
        // A shot that no ball's bearing window holds and that no target may stop leaves the
        // screen: it is not flown (its last step is worked out only if it is chosen, see Flown).
        int first = FirstInWindow(candidates, bearing);
        if (first == candidates.Length && !AnyHittable(targets, shooterBall)) return new BotTarget(BotTargetKind.Miss, -1, -1, false, false, 0, Unflown);
        var start = StartOf(slot, origin, i);
        int bestStep = ExitStep(start, direction);
        int bestChain = -1, bestBall = -1;
        const float reach = MathTool.BallOverlapDistance;
        const float near = reach + 0.2f;
        for (int e = first; e < candidates.Length; e++)
        {
            int entry = candidates[e];
            int c = BotBearingIndex.ChainOf(entry), k = BotBearingIndex.BallOf(entry);
            var chainView = views[c];
            // Most balls lie well off the line of the shot: their bearing says so at once.
            if (!InWindow(chainView, k, bearing)) continue;

            var p = chainView.LatencyPoint[k];
            float s = Vector2.Dot(p - start, direction);
            float frames = LatencyFrames + Math.Max(0f, s) / stepLength * framesPerStep;
            p = chainView.PointAt(chainView.IndexAfter(k, frames));
            var rel = p - start;
            s = Vector2.Dot(rel, direction);
            if (MathF.Abs(rel.X * direction.Y - rel.Y * direction.X) > near || s < -near) continue;
            int from = Math.Max(1, (int)MathF.Floor((s - near) / stepLength));
            int to = Math.Min(bestStep - 1, (int)MathF.Ceiling((s + near) / stepLength));
            for (int j = from; j <= to; j++)
            {
                int at = chainView.IndexAfter(k, LatencyFrames + j * framesPerStep);
                var shot = start + direction * (stepLength * j);
                if (Vector2.DistanceSquared(shot, chainView.PointAt(at)) >= reach * reach || chainView.UnderBridge(at)) continue;
                bestStep = j;
                bestChain = c;
                bestBall = k;
                hitPosition = shot;
                hitIndex = at;
                break;
            }
        }
        var kind = bestChain >= 0 ? BotTargetKind.Ball : BotTargetKind.Miss;
        for (int t = 0; t < targets.Count; t++)
        {
            var target = targets[t];
            if (shooterBall is null || !target.IsHittableBy(shooterBall)) continue;
            if (FirstStepWithin(start, direction, Flat(target.HitPosition), target.HitDistance, bestStep) is not int targetStep) continue;
            bestStep = targetStep;
            kind = target is BossBase ? BotTargetKind.Boss : BotTargetKind.Flower;
        }
        if (kind != BotTargetKind.Ball) return new BotTarget(kind, -1, -1, false, false, 0, bestStep);
        // The chain's side rule: behind the hit ball when the path point just ahead of it is farther.
        var hitView = views[bestChain];
        bool behind = Vector2.DistanceSquared(hitPosition, hitView.PointAt(hitIndex + 1)) > Vector2.DistanceSquared(hitPosition, hitView.PointAt(hitIndex - 1));
        var tangent = hitView.PointAt(hitIndex + TangentSpan) - hitView.PointAt(hitIndex - TangentSpan);
        float along = tangent.LengthSquared() > 0f ? Vector2.Dot(hitPosition - hitView.PointAt(hitIndex), Vector2.Normalize(tangent)) : 0f;
        return new BotTarget(BotTargetKind.Ball, bestChain, bestBall, behind, MathF.Abs(along) < UnsureSide, 0, bestStep);
    }

    /// <summary>The step of a shot into empty space that was not flown (<see cref="Simulate"/>).</summary>
    private const int Unflown = -1;

    /// <summary>The target of candidate <paramref name="i"/>, with the last step of a shot into empty space that was not flown.</summary>
    private BotTarget Flown(in BotTarget target, Vector3? slot, Vector2 origin, int i) =>
        target.Step != Unflown ? target : target with { Step = ExitStep(StartOf(slot, origin, i), directions[i]) };

    /// <summary>The ball's bearing window holds <paramref name="bearing"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool InWindow(BotChainView view, int k, float bearing)
    {
        float half = view.HalfWidth[k];
        if (half < 0f) return false;
        float off = bearing - view.Bearing[k];
        if (off > MathF.PI) off -= 2f * MathF.PI;
        else if (off < -MathF.PI) off += 2f * MathF.PI;
        return MathF.Abs(off) < half;
    }

    /// <summary>The first of <paramref name="candidates"/> whose window holds <paramref name="bearing"/>; their count when none does.</summary>
    private int FirstInWindow(ReadOnlySpan<int> candidates, float bearing)
    {
        for (int e = 0; e < candidates.Length; e++)
        {
            int entry = candidates[e];
            if (InWindow(views[BotBearingIndex.ChainOf(entry)], BotBearingIndex.BallOf(entry), bearing)) return e;
        }
        return candidates.Length;
    }

    private static bool AnyHittable(IReadOnlyList<IShotTarget> targets, Ball? shooterBall)
    {
        if (shooterBall is null) return false;
        for (int t = 0; t < targets.Count; t++)
        {
            if (targets[t].IsHittableBy(shooterBall)) return true;
        }
        return false;
    }

    /// <summary>The first flight step that is off the screen (the flight ends there).</summary>
    private int ExitStep(Vector2 start, Vector2 direction)
    {
        float t = float.PositiveInfinity;
        if (direction.X > 0f) t = Math.Min(t, (10f - start.X) / direction.X);
        else if (direction.X < 0f) t = Math.Min(t, (-10f - start.X) / direction.X);
        if (direction.Y > 0f) t = Math.Min(t, (6f - start.Y) / direction.Y);
        else if (direction.Y < 0f) t = Math.Min(t, (-6f - start.Y) / direction.Y);
        int step = Math.Max(1, (int)(Math.Max(0f, t) / stepLength));
        // Settle the boundary exactly as the flight's own screen test does.
        while (step > 1 && MathTool.IsOutOfScreen(new Vector3(start + direction * (stepLength * (step - 1)), 0f))) step--;
        while (step < MaxSteps && !MathTool.IsOutOfScreen(new Vector3(start + direction * (stepLength * step), 0f))) step++;
        return step;
    }

    private const int MaxSteps = 400;

    private int? FirstStepWithin(Vector2 start, Vector2 direction, Vector2 point, float distance, int before)
    {
        for (int j = 1; j < before; j++)
        {
            if (Vector2.DistanceSquared(start + direction * (stepLength * j), point) < distance * distance) return j;
        }
        return null;
    }

    /// <summary>
    /// A world point along <paramref name="direction"/> from the shooter, near <paramref name="distance"/>,
    /// on the playfield, off every gun marker and the shooter's body and off the interface.
    /// </summary>
    private bool TryPointer(Vector2 origin, Vector2 direction, float distance, out Vector3 aim)
    {
        for (int i = 0; i < 24; i++)
        {
            // distance, then alternately a little nearer and farther.
            float r = distance + (i % 2 == 0 ? 1f : -1f) * 0.5f * ((i + 1) / 2);
            aim = default;
            if (r < MinPointerDistance) continue;
            var point = origin + direction * r;
            if (!OnPlayfield(point, 0.2f)) continue;
            aim = new Vector3(point, 0f);
            var screen = ScreenPoint(aim);
            if (Physics.RaycastFromCamera(new Vector3(screen, 0f), out _, Physics.DefaultRayLength, MarkerMask)) continue;
            if (EventSystem.current is not null && EventSystem.RaycastTop(screen) is not null) continue;
            return true;
        }
        aim = default;
        return false;
    }

    private static bool OnPlayfield(Vector2 p, float margin) =>
        p.X > -10f + margin && p.X < 10f - margin && p.Y > -6f + margin && p.Y < 6f - margin;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void EnsureCapacity(int n)
    {
        if (currentValues.Length >= n) return;
        currentValues = new float[n * 2];
        nextValues = new float[n * 2];
        targets = new BotTarget[n * 2];
    }

    /// <summary>The shooter would accept a swap now (no combo reward ball, no booster, a Normal current ball, no pet skill).</summary>
    private static bool SwapAllowed(PlayerControl shooter, GameManager gm)
    {
        if (shooter.Combo > 2 || shooter.ball0 is null || shooter.ball0.type != BallType.Normal) return false;
        if (gm.IsUsingBooster) return false;
        return !(EnergyManager.get_instance()?.launched ?? false);
    }
}
