using System.Globalization;
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Play;

// Score, combos and the area destruction the chains and special balls use.
public sealed partial class GameManager
{
    private int _score;

    /// <summary>The score; setting it sends <see cref="GameEventType.Score"/> with the new value.</summary>
    public int gameScore
    {
        get => _score;
        set
        {
            _score = value;
            EventCenter.get_instance().sendEvent(GameEventType.Score, value);
        }
    }

    public int totalSpecialBallScore;
    public int totalNormalBallCount;

    /// <summary>Shows a score pop-up (text, world position 1 nearer the viewer); the HUD installs it.</summary>
    public Action<string, Vector3>? showPopup;

    /// <summary>Sends a flying star from a scoring point to the score bar; the score bar installs it.</summary>
    public Action<Vector3>? showStarAnimation;

    /// <summary>Adds <paramref name="score"/> with a pop-up at <paramref name="position"/> and a flying star.</summary>
    public void AddScore(int score, Vector3 position)
    {
        showPopup?.Invoke("+" + score.ToString(CultureInfo.InvariantCulture), position - Vector3.UnitZ);
        gameScore += score;
        showStarAnimation?.Invoke(position);
    }

    /// <summary>Adds <paramref name="s"/> and pops it up at <paramref name="position"/>.</summary>
    public void PopupScore(int s, Vector3 position)
    {
        gameScore += s;
        showPopup?.Invoke("+" + s.ToString(CultureInfo.InvariantCulture), position - Vector3.UnitZ);
        showStarAnimation?.Invoke(position);
    }

    /// <summary>
    /// A run removed by a closing gap: combo × 100 points in a "Combo x" pop-up above the shooter,
    /// and the combo passed on to the shooter, which upgrades its next ball.
    /// </summary>
    public void HandleCombo(int combo, Vector3 position)
    {
        var at = shooterPosition() + Vector3.UnitY;
        showPopup?.Invoke("Combo x" + combo.ToString(CultureInfo.InvariantCulture) + "\n+" + (combo * 100).ToString(CultureInfo.InvariantCulture), at - Vector3.UnitZ);
        gameScore += combo * 100;
        showStarAnimation?.Invoke(at);
        onCombo?.Invoke(combo);
    }

    /// <summary>Where the shooter stands (for the combo pop-up); the shooter installs it.</summary>
    public Func<Vector3> shooterPosition = static () => Vector3.Zero;

    /// <summary>Receives every combo hand-off: the shooter's <c>SetCombo</c>.</summary>
    public Action<int>? onCombo;

    /// <summary>Default score of a kind: 10 for Normal, 100 for Stone, 20 for any other.</summary>
    public static int SpecialBallScore(BallType ballType) => ballType switch
    {
        BallType.Normal => 10,
        BallType.Stone => 100,
        _ => 20,
    };

    /// <summary>
    /// The explosion area: on every path the breakable balls closer than <paramref name="range"/>
    /// to <paramref name="position"/> are eliminated (ice, vines and covers absorb it); with
    /// <paramref name="accumulateScore"/> unprotected balls score their kind's default plus 10 per
    /// ball before them. Each chain then runs its stop and move-back tests.
    /// </summary>
    public void DestroyBallsInRange(Vector3 position, float range, bool accumulateScore)
    {
        int n = 0;
        var indices = new List<int>();
        foreach (var chain in levelInfos)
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
                    b.score = SpecialBallScore(b.type) + 10 * n;
                    n++;
                }
            }
            chain.DestroyBalls(indices, false);
            chain.CheckEntirePathStop();
            chain.CheckForEntirePathMoveBack();
        }
        onAreaBlast?.Invoke(position, range);
    }

    /// <summary>Told of every explosion area (the flower's hit test).</summary>
    public Action<Vector3, float>? onAreaBlast;

    /// <summary>
    /// A Bomb ball's blast. Until the bomb manager takes it over, a bomb explodes alone: 0.3 s of
    /// bomb freeze and, 0.1 s later, a blast of radius 2 at the bomb with its effect and sound.
    /// </summary>
    public void BombExplosion(Ball bomb)
    {
        if (bombExplosion is { } handler)
        {
            handler(bomb);
            return;
        }
        BombTime();
        var at = bomb.position;
        Run(After(0.1f, () =>
        {
            DestroyBallsInRange(at, 2f, false);
            PlaySound("ballBomb");
            Ball.Spawn(effectBombExplosion, new Vector3(at.X, at.Y, -5f));
        }));
    }

    /// <summary>The bomb manager's blast, when one is installed.</summary>
    public Action<Ball>? bombExplosion;

    /// <summary>Releases the two fireworms of a removed fireworm ball; the fireworm manager installs it.</summary>
    public void ReleaseFireworms(Ball ball) => releaseFireworms?.Invoke(ball);

    public Action<Ball>? releaseFireworms;

    /// <summary>Energy particles from a removed ball to the pet's bar; the pet installs it when it plays.</summary>
    public void BallEnergyEffect(Vector3 position) => ballEnergyEffect?.Invoke(position);

    public Action<Vector3>? ballEnergyEffect;

    /// <summary>Ice layers of one iced ball, drawn by the level's difficulty.</summary>
    public int GetIceCount()
    {
        int difficulty = levelData?.difficulty ?? 0;
        return difficulty switch
        {
            <= 0 => 1,
            1 => Engine.Services.Rand.Range(1, 3),
            2 => Engine.Services.Rand.Range(1, 4),
            _ => Engine.Services.Rand.Range(2, 4),
        };
    }
}
