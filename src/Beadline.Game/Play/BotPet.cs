using System.Numerics;
using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Play;

/// <summary>
/// The bot's side of the pet skills. The fire balls are aimed like a shot: the bot tries a fan of
/// directions from the shooter and presses and releases towards the one whose line passes
/// nearest the most chain balls, those nearest the hole counting most. The energy ball is worth
/// the balls its blast would take where it hits.
/// </summary>
public sealed class BotPet
{
    /// <summary>Directions tried for the fire balls, all round the shooter.</summary>
    public const int Directions = 72;

    /// <summary>A chain ball this close to a fire ball's line is burnt (the spread's half width and the burn reach).</summary>
    public const float LaneHalfWidth = 1.4f;

    /// <summary>Worth of each ball an energy ball's blast would take.</summary>
    public const float BlastBallValue = 160f;

    private bool pressed;

    /// <summary>Torpedoes the bot has fired.</summary>
    public int Fired { get; private set; }

    /// <summary>Runs before the bot's shot; true when it used this frame's input for the fire balls.</summary>
    public bool Step()
    {
        if (pressed)
        {
            Input.SetButton(0, false);
            pressed = false;
            Fired++;
            return true;
        }
        var shooter = PlayerControl.instance;
        var gm = GameManager.get_instance();
        if (shooter is null || gm is null || !Object.Exists(shooter) || !shooter.usingFireBall) return false;
        if (EnergyManager.get_instance()?.tweening ?? false) return true;
        if (gm.gameState != GameState.Moving || PanelHost.IsPanelShown) return true;
        var torpedo = shooter.GetComponentInChildren<BoosterTorpedo>();
        if (torpedo is null || torpedo.shooting) return true;
        var from = shooter.transform.position;
        var aim = from + BestDirection(gm, from) * 4f;
        Input.SetPointer(Bot.ScreenPoint(aim));
        Input.SetButton(0, true);
        pressed = true;
        return true;
    }

    private static Vector3 BestDirection(GameManager gm, Vector3 from)
    {
        var best = Vector3.UnitY;
        float bestValue = float.MinValue;
        for (int d = 0; d < Directions; d++)
        {
            float a = d * (2f * MathF.PI / Directions);
            var dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
            float value = LaneValue(gm, from, dir);
            if (value > bestValue)
            {
                bestValue = value;
                best = dir;
            }
        }
        return best;
    }

    // Balls near the lane ahead of the shooter, each weighted by how far along its path it is.
    private static float LaneValue(GameManager gm, Vector3 from, Vector3 dir)
    {
        float value = 0f;
        foreach (var chain in gm.levelInfos)
        {
            var balls = chain.ballsOnPath;
            for (int i = 0; i < balls.Count; i++)
            {
                var b = balls[i];
                if (!Object.Exists(b) || b.Unbreakable) continue;
                var v = b.Position - from;
                float along = v.X * dir.X + v.Y * dir.Y;
                if (along <= 0f) continue;
                float across = MathF.Abs(v.X * dir.Y - v.Y * dir.X);
                if (across > LaneHalfWidth) continue;
                value += 1f + 2f * (balls.Count - i) / balls.Count;
            }
        }
        return value;
    }

    /// <summary>The worth of an energy ball that explodes at <paramref name="at"/>: the breakable balls its blast takes.</summary>
    public static float EnergyValue(GameManager gm, Vector3 at)
    {
        int taken = 0;
        float reach = GameManager.EnergyBallRange * GameManager.EnergyBallRange;
        foreach (var chain in gm.levelInfos)
        {
            var balls = chain.ballsOnPath;
            for (int i = 0; i < balls.Count; i++)
            {
                var b = balls[i];
                if (!Object.Exists(b) || b.Unbreakable) continue;
                var v = b.Position - at;
                if (v.X * v.X + v.Y * v.Y <= reach) taken++;
            }
        }
        return taken * BlastBallValue;
    }
}
