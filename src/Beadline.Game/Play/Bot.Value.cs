using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;

namespace Beadline.Play;

// Valuing a simulated shot. In order: a run of three or more of the shot's colour (more for a
// longer run, more again when the balls either side of it would then pull together), a set-off
// bomb or thunder ball (by a hit or by landing against it; worth more the nearer a chain is to
// losing), cracked ice, a cover knocked off a ball that then stands by its colour, a pair, a shot
// into empty space (0), and last a ball of a colour that matches nothing (worse the nearer the
// hole, and worse again against a ball that never breaks: stones, keys, cages, delay bombs). Whatever lands near the hole counts for more as
// the chains come closer to losing (the hit chain's danger and the worst chain's). A shot whose
// insertion would push a front ball into the end zone loses the level and is never taken.
// Special shot balls (laser, colour, energy, delay bomb) are sent where they clear the most or
// nearest the hole.
public sealed partial class Bot
{
    public const float RunValue = 1000f, RunBallValue = 100f, PullTogetherValue = 500f, ComboValue = 700f;
    /// <summary>Value of one ice layer cracked (a shot of the iced ball's colour landing against it).</summary>
    public const float IceValue = 350f;

    public const float PairValue = 400f, MismatchValue = -150f, FlowerValue = 60f, BlastValue = 850f;

    /// <summary>
    /// Value of a set-off bomb or thunder ball on top of <see cref="BlastValue"/> when a chain is at
    /// the hole; it grows with the square of the danger, so a run still comes first while the
    /// chains are far from the hole.
    /// </summary>
    public const float DangerBlastValue = 900f;

    /// <summary>Value of a cover knocked off a ball that then touches a ball of its colour (a run is opened).</summary>
    public const float CoverValue = 300f;

    /// <summary>Further loss of a shot that makes nothing against a ball that never breaks (it only lengthens the chain there).</summary>
    public const float WasteValue = -200f;

    /// <summary>Value of a hit at the hole end when the front balls are at the hole, on top of the base value.</summary>
    public const float UrgencyValue = 900f;

    /// <summary>Value of a boss hit while no chain is in danger; it falls to 0 as a front ball reaches the hole.</summary>
    public const float BossValue = 1500f;

    /// <summary>The danger of the chain nearest to losing (0 none, 1 at the end zone; see <see cref="BotChainView.Danger"/>).</summary>
    private float Danger() => worstDanger;

    // Worked out once per look (see FillViews): every valued shot asks for it.
    private float worstDanger;

    private void FillWorstDanger()
    {
        float danger = 0f;
        for (int c = 0; c < ChainCount; c++) danger = Math.Max(danger, views[c].Danger);
        worstDanger = danger;
    }

    /// <summary>Value of a shot whose insertion would push the front ball into the end zone (the level is lost).</summary>
    public const float LethalValue = -20000f;

    /// <summary>Frames a shot ball glides into its slot while the balls ahead are pushed (and one to spare).</summary>
    private const float GlideFrames = 14f;

    /// <summary>The value of <paramref name="target"/> for a shot ball of <paramref name="type"/> and <paramref name="color"/>.</summary>
    private float ValueOf(in BotTarget target, BallType type, BallColor color, GameManager gm, out int run)
    {
        run = 0;
        float danger = Danger();
        switch (target.Kind)
        {
            case BotTargetKind.Miss:
                return 0f;
            case BotTargetKind.Flower:
                return FlowerValue;
            case BotTargetKind.Boss:
                return BotBoss.Value(gm.Boss, (LatencyFrames + target.Step * framesPerStep) * Beadline.Engine.Services.Time.FrameSeconds, danger);
        }
        var view = views[target.Chain];
        int k = target.Ball;
        var hit = view.Balls[k];
        float frames = LatencyFrames + target.Step * framesPerStep;
        int h = view.IndexAfter(k, frames);
        // Half the danger of the hit chain itself, half that of the chain nearest to losing.
        float urgency = UrgencyValue * view.Progress(h) * (0.5f + 0.5f * (view.Danger + danger));

        if (gm.usingLaser || type == BallType.Laser)
            return hit.type == BallType.DelayBomb ? BlastValue : hit.Unbreakable ? MismatchValue : RunValue * 0.3f + urgency;
        switch (type)
        {
            case BallType.Color:
                // Unbreakable kinds stay where they are: a colour ball on them is thrown away.
                return hit.Unbreakable ? MismatchValue : CountAlike(hit) * 150f + urgency;
            case BallType.Energy:
                return BotPet.EnergyValue(gm, hit.Position) + urgency;
            case BallType.DelayBomb:
                return BlastValue * 0.5f + urgency * 1.3f;
        }
        switch (hit.type)
        {
            case BallType.Bomb:
            case BallType.Thunder:
                return BlastValue + DangerBlastValue * danger * danger + urgency;
            case BallType.Lava:
                return PairValue + urgency * 0.5f;
        }

        float value = InsertValue(view, target, color, frames, urgency, out run);
        if (!target.SideUnsure) return value;
        // Either side may take it: count on the worse.
        float other = InsertValue(view, target with { Behind = !target.Behind }, color, frames, urgency, out int otherRun);
        if (other < value)
        {
            run = otherRun;
            return other;
        }
        return value;
    }

    private float InsertValue(BotChainView view, in BotTarget target, BallColor color, float frames, float urgency, out int run)
    {
        run = RunLength(view, target, color, frames, out int ahead, out int behind, out int cracks, out var flanks);
        if (PushesFrontIntoHole(view, target.Ball, frames)) return LethalValue;
        float extra = cracks * (IceValue + urgency * 0.5f) + FlankValue(flanks, urgency);
        if (run >= 3) return RunValue + RunBallValue * (run - 3) + AfterRunValue(view, ahead, behind, frames) + urgency + extra;
        if (run == 2) return PairValue + urgency * 0.5f + extra;
        if (cracks > 0 || extra > 0f) return extra;
        return MismatchValue - urgency + ((flanks & Flank.Unbreakable) != 0 ? WasteValue : 0f);
    }

    /// <summary>What the shot does to the balls it lands against, besides runs and ice.</summary>
    [Flags]
    private enum Flank
    {
        None = 0,
        /// <summary>A bomb or thunder ball it touches (removed at the end of the frame, so it goes off).</summary>
        Blast = 1,
        /// <summary>A ball that never breaks.</summary>
        Unbreakable = 2,
        /// <summary>The hit ball's cover comes off and the bare ball then touches a ball of its colour.</summary>
        OpensCover = 4,
    }

    private float FlankValue(Flank flanks, float urgency)
    {
        float value = 0f;
        float danger = Danger();
        if ((flanks & Flank.Blast) != 0) value += BlastValue * 0.8f + DangerBlastValue * danger * danger + urgency;
        if ((flanks & Flank.OpensCover) != 0) value += CoverValue;
        return value;
    }

    /// <summary>
    /// A shot sliding in next to chain ball <paramref name="k"/> pushes the front segment one
    /// diameter on when that ball is part of it; true when that would put the front ball into the
    /// end zone before the shot could clear anything (the push comes before the run is tested, and
    /// a driven front keeps moving while the shot glides in).
    /// </summary>
    private static bool PushesFrontIntoHole(BotChainView view, int k, float frames)
    {
        if (view.Count == 0) return false;
        int head = view.IndexAfter(0, frames + GlideFrames) + view.Diameter;
        if (head < view.LossIndex - view.Diameter / 2) return false;
        int tolerance = view.Diameter + (GameManager.get_instance()?.config.movingSpeed ?? 0);
        return k <= view.FrontEnd(frames, tolerance);
    }

    /// <summary>
    /// Length of the run of <paramref name="color"/> the shot would make where it slides in, and
    /// the list indices of the chain balls just ahead of and just behind that run (−1 or the
    /// chain's count when there is none), and how many ice layers the shot cracks on the balls it
    /// touches (a ball whose last layer cracks joins the run).
    /// </summary>
    private int RunLength(BotChainView view, in BotTarget target, BallColor color, float frames, out int ahead, out int behind, out int cracks, out Flank flanks)
    {
        int tolerance = view.Diameter + (GameManager.get_instance()?.config.movingSpeed ?? 0);
        int k = target.Ball;
        int h = view.IndexAfter(k, frames);
        // The two balls either side of the slot, and whether the shot will touch each.
        int front, back;
        bool frontTouches, backTouches;
        if (target.Behind)
        {
            front = k;
            back = k + 1;
            frontTouches = true;
            backTouches = back < view.Count && h - view.IndexAfter(back, frames) <= tolerance;
        }
        else
        {
            front = k - 1;
            back = k;
            backTouches = true;
            frontTouches = front >= 0 && view.IndexAfter(front, frames) - h <= view.Diameter + tolerance;
        }
        ahead = front;
        behind = back;
        cracks = 0;
        flanks = Flank.None;
        if (frontTouches) flanks |= KindOfFlank(view.Balls[front]);
        if (backTouches && back < view.Count) flanks |= KindOfFlank(view.Balls[back]);
        // A bare cover that is hit comes off first: the shot then lands against a plain ball.
        var hit = view.Balls[k];
        bool bareCover = hit.type == BallType.Cover && hit.iceCounter == 0;
        if (bareCover && OpensRun(view, k, frames, tolerance)) flanks |= Flank.OpensCover;
        int run = 1;
        if (frontTouches && (front == k && bareCover ? hit.color == color : FlankJoins(view.Balls[front], color, ref cracks)))
        {
            run++;
            ahead = front - 1;
            while (ahead >= 0 && Joins(view.Balls[ahead], color) && view.IndexAfter(ahead, frames) - view.IndexAfter(ahead + 1, frames) <= tolerance)
            {
                run++;
                ahead--;
            }
        }
        if (backTouches && back < view.Count && (back == k && bareCover ? hit.color == color : FlankJoins(view.Balls[back], color, ref cracks)))
        {
            run++;
            behind = back + 1;
            while (behind < view.Count && Joins(view.Balls[behind], color) && view.IndexAfter(behind - 1, frames) - view.IndexAfter(behind, frames) <= tolerance)
            {
                run++;
                behind++;
            }
        }
        return run;
    }

    private static Flank KindOfFlank(Ball b) => b.type switch
    {
        BallType.Bomb or BallType.Thunder => Flank.Blast,
        _ => b.Unbreakable ? Flank.Unbreakable : Flank.None,
    };

    /// <summary>The covered ball <paramref name="k"/>, once bare, touches a plain ball of its colour.</summary>
    private static bool OpensRun(BotChainView view, int k, float frames, int tolerance)
    {
        var color = view.Balls[k].color;
        int at = view.IndexAfter(k, frames);
        if (k > 0 && Joins(view.Balls[k - 1], color) && view.IndexAfter(k - 1, frames) - at <= tolerance) return true;
        return k + 1 < view.Count && Joins(view.Balls[k + 1], color) && at - view.IndexAfter(k + 1, frames) <= tolerance;
    }

    /// <summary>
    /// What follows the removal of a run between the chain balls <paramref name="ahead"/> and
    /// <paramref name="behind"/>: they pull together when they attract, and make a further run
    /// when they are of one colour with three or more in all.
    /// </summary>
    private float AfterRunValue(BotChainView view, int ahead, int behind, float frames)
    {
        if (ahead < 0 || behind >= view.Count) return 0f;
        var a = view.Balls[ahead];
        var b = view.Balls[behind];
        if (!LevelPathControl.Attract(a, b)) return 0f;
        if (!Joins(a, a.color)) return PullTogetherValue;
        int tolerance = view.Diameter + (GameManager.get_instance()?.config.movingSpeed ?? 0);
        int count = 2;
        for (int j = ahead - 1; j >= 0 && Joins(view.Balls[j], a.color) && view.IndexAfter(j, frames) - view.IndexAfter(j + 1, frames) <= tolerance; j--) count++;
        for (int j = behind + 1; j < view.Count && Joins(view.Balls[j], a.color) && view.IndexAfter(j - 1, frames) - view.IndexAfter(j, frames) <= tolerance; j++) count++;
        return count >= 3 ? PullTogetherValue + ComboValue : PullTogetherValue;
    }

    /// <summary>
    /// A ball the shot lands against: a shot of its colour (or any shot against a stone or a
    /// cover) cracks one of its ice layers, and once the last one is gone it counts in the run.
    /// </summary>
    private static bool FlankJoins(Ball b, BallColor color, ref int cracks)
    {
        if (b.iceCounter < 1) return Joins(b, color);
        if (b.color != color && b.type != BallType.Stone && !b.hasCover && b.type != BallType.Cover) return false;
        cracks++;
        return b.iceCounter == 1 && b.color == color && b.type == BallType.Normal;
    }

    /// <summary>A chain ball that counts in a run of <paramref name="color"/>: a Normal ball without ice (a covered one keeps out until its cover is off).</summary>
    private static bool Joins(Ball b, BallColor color) =>
        b.color == color && b.iceCounter == 0 && b.type == BallType.Normal;

    /// <summary>Balls a colour shot into <paramref name="hit"/> would clear: its colour among Normal balls, else its kind, on every path.</summary>
    private int CountAlike(Ball hit)
    {
        int count = 0;
        for (int c = 0; c < ChainCount; c++)
        {
            var view = views[c];
            for (int k = 0; k < view.Count; k++)
            {
                var b = view.Balls[k];
                if (hit.type == BallType.Normal ? b.type == BallType.Normal && b.color == hit.color : b.type == hit.type && !b.Unbreakable) count++;
            }
        }
        return count;
    }
}
