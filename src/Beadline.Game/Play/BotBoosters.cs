using System.Numerics;
using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Play;

/// <summary>
/// The bot's boosters. When a chain's head is in danger (it has come more than
/// <see cref="DangerShare"/> of the way along its path, or is as close to its end as the bar's
/// hint asks for: the bot uses its boosters early rather than late), no booster runs and the bar has a booster to give, the bot presses the key of the
/// button whose booster it expects to take the most balls off the front of the endangered chain,
/// exactly as a player presses it; an armed lightning strike is then aimed at the spot where it
/// takes the most balls and released. Between two boosters it leaves a pause.
/// </summary>
public sealed class BotBoosters
{
    /// <summary>Path points from its end at which a chain's head is in danger.</summary>
    public const int DangerPoints = 8000;

    /// <summary>Share of its path a chain's head has come at which it is in danger.</summary>
    public const float DangerShare = 0.45f;

    /// <summary>Frames after a booster before the bot considers another.</summary>
    public const int PauseFrames = 90;

    /// <summary>A booster must be expected to save at least this much before it is used.</summary>
    public const float WorthUsing = 3f;

    /// <summary>Balls from the front of the endangered chain that count in full; the others count a little.</summary>
    public const int FrontBalls = 20;

    private const float OtherWeight = 0.3f;

    private static readonly Vector2[] MeteorCentres =
    {
        new(-4.5f, 3.85f), new(0.25f, 3.85f), new(6f, 3.85f), new(-6f, 0.25f), new(0.25f, 0.25f), new(6f, 0.25f),
        new(-6f, -3.75f), new(0.25f, -3.75f), new(6f, -3.75f),
    };

    private KeyCode heldKey = KeyCode.None;
    private bool strikePressed;
    private int lastUse = -PauseFrames;

    /// <summary>Booster presses made so far.</summary>
    public int Presses { get; private set; }

    /// <summary>Runs before the bot's shot; true when it used this frame's input for a booster.</summary>
    public bool Step(Vector3 shooterAt)
    {
        if (heldKey != KeyCode.None)
        {
            Input.SetKey(heldKey, false);
            heldKey = KeyCode.None;
            return true;
        }
        if (strikePressed)
        {
            Input.SetButton(0, false);
            strikePressed = false;
            return true;
        }
        var gm = GameManager.get_instance();
        var shooter = PlayerControl.instance;
        if (gm is null || shooter is null || !Object.Exists(shooter) || gm.gameState != GameState.Moving || gm.win) return false;
        if (PanelHost.IsPanelShown || (TutorialManager.get_instance()?.guiding ?? false)) return false;
        if (gm.usingLightning) return AimStrike(gm, shooter, shooterAt);
        if (!gm.running || gm.IsUsingBooster || !gm.rollingEnd || gm.BallsBacking || Time.frameCount - lastUse < PauseFrames) return false;
        if (BoosterPanel.get_instance() is not { } bar || Endangered(gm) is not { } danger) return false;
        int best = -1;
        float bestValue = WorthUsing;
        for (int n = 1; n <= 4; n++)
        {
            if (!bar.CanPress(n) || (n > 1 && shooter.usingComboBall)) continue;
            float value = Expected((BoosterType)n, gm, danger, shooterAt);
            if (value > bestValue)
            {
                bestValue = value;
                best = n;
            }
        }
        if (best < 0) return false;
        heldKey = KeyCode.Alpha0 + best;
        Input.SetKey(heldKey, true);
        lastUse = Time.frameCount;
        Presses++;
        return true;
    }

    /// <summary>The chain whose head is nearest its end, when that head is in danger.</summary>
    public static LevelPathControl? Endangered(GameManager gm)
    {
        LevelPathControl? worst = null;
        int least = int.MaxValue;
        foreach (var chain in gm.levelInfos)
        {
            if (chain.ballsOnPath.Count == 0) continue;
            int length = chain.pathPoints.Count, head = chain.ballsOnPath[0].indexInPathArray, left = length - head;
            if (left >= DangerPoints && head <= DangerShare * length) continue;
            if (left < least)
            {
                least = left;
                worst = chain;
            }
        }
        return worst;
    }

    /// <summary>How many balls (weighted to the front of the endangered chain) <paramref name="kind"/> is expected to take.</summary>
    public static float Expected(BoosterType kind, GameManager gm, LevelPathControl danger, Vector3 shooterAt)
    {
        float total = 0f;
        foreach (var chain in gm.levelInfos)
        {
            var balls = chain.ballsOnPath;
            bool struck = kind != BoosterType.Hammer || ReferenceEquals(chain, BoosterHammer.ChooseChain(gm.levelInfos));
            int hammered = 0;
            for (int i = 0; i < balls.Count; i++)
            {
                var b = balls[i];
                if (!Object.Exists(b) || b.Unbreakable) continue;
                bool takes = kind switch
                {
                    BoosterType.Hammer => struck && hammered++ < 2 * 8,
                    BoosterType.Tweister => i % 2 == 0,
                    BoosterType.Meteorolite => NearMeteor(b.Position),
                    BoosterType.Lightning => InStrike(shooterAt, FrontAim(danger), b.Position),
                    _ => false,
                };
                if (takes) total += ReferenceEquals(chain, danger) && i < FrontBalls ? 1f : OtherWeight;
            }
        }
        return total;
    }

    // An armed strike: aim through the ball of the endangered chain that lines up the most balls.
    private bool AimStrike(GameManager gm, PlayerControl shooter, Vector3 shooterAt)
    {
        if (!shooter.canFire || shooter.mouseDown || gm.levelInfos.Count == 0) return false;
        var chain = Endangered(gm) ?? gm.levelInfos[0];
        Vector3 aim = FrontAim(chain);
        float best = -1f;
        var balls = chain.ballsOnPath;
        for (int k = 0; k < balls.Count && k < FrontBalls; k++)
        {
            if (!Object.Exists(balls[k])) continue;
            var through = balls[k].Position;
            float count = 0f;
            foreach (var c in gm.levelInfos)
                foreach (var b in c.ballsOnPath)
                    if (Object.Exists(b) && !b.Unbreakable && InStrike(shooterAt, through, b.Position)) count += 1f;
            if (count > best)
            {
                best = count;
                aim = through;
            }
        }
        Input.SetPointer(Bot.ScreenPoint(aim));
        Input.SetButton(0, true);
        strikePressed = true;
        return true;
    }

    private static Vector3 FrontAim(LevelPathControl chain) =>
        chain.ballsOnPath.Count > 0 && Object.Exists(chain.ballsOnPath[0]) ? chain.ballsOnPath[0].Position : Vector3.UnitY;

    private static bool NearMeteor(Vector3 p)
    {
        const float reach = 2.8f * 2.8f;
        foreach (var c in MeteorCentres)
            if (Vector2.DistanceSquared(c, new Vector2(p.X, p.Y)) < reach) return true;
        return false;
    }

    /// <summary>Whether <paramref name="p"/> lies in a strike fired from <paramref name="from"/> through <paramref name="through"/>.</summary>
    public static bool InStrike(Vector3 from, Vector3 through, Vector3 p)
    {
        var dir = new Vector2(through.X - from.X, through.Y - from.Y);
        if (dir.LengthSquared() < 1e-6f) return false;
        dir = Vector2.Normalize(dir);
        var v = new Vector2(p.X - from.X, p.Y - from.Y);
        float along = Vector2.Dot(v, dir);
        float across = MathF.Abs(v.X * dir.Y - v.Y * dir.X);
        return along >= 0f && along <= BoosterTemplates.StrikeLength && across <= BoosterTemplates.StrikeWidth / 2f;
    }
}
