using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Profile;

namespace Beadline.Play;

// The score's entry points: the four scoring operations forward to the run's one ScoreKeeper,
// which keeps the total and sends Score; here too are the points of destroyed balls, combos and
// the star thresholds. Once the run is lost (lossDecided) none of them adds anything: a shot or a
// chain reaction that resolves after the loss is spent.
public sealed partial class GameManager : IScoreShow
{
    private ScoreKeeper? _scoreKeeper;

    /// <summary>The run's one score: every source of points adds through it.</summary>
    public ScoreKeeper scoreKeeper => _scoreKeeper ??= new ScoreKeeper(this, () => lossDecided);

    /// <summary>The score; setting it sends <see cref="GameEventType.Score"/> with the new value.</summary>
    public int gameScore
    {
        get => scoreKeeper.Total;
        set => scoreKeeper.Total = value;
    }

    /// <summary>The score value of the special balls placed at level start.</summary>
    public int totalSpecialBallScore;

    /// <summary>The generated normal balls of all chains.</summary>
    public int totalNormalBallCount;

    /// <summary>Told of every ball destroyed in play after it has been scored (the simulator's trace).</summary>
    public Action<Ball>? onBallScored;

    /// <summary>Adds <paramref name="score"/> with a "+" pop-up 1 unit nearer the viewer than <paramref name="position"/> and a flying star.</summary>
    public override void AddScore(int score, Vector3 position) => scoreKeeper.AddScore(score, position);

    /// <summary>Adds <paramref name="s"/> and pops it up at <paramref name="position"/>.</summary>
    public override void PopupScore(int s, Vector3 position) => scoreKeeper.PopupScore(s, position);

    /// <summary>Pays the gap bonus a shot ball gathered in flight, through the run's score.</summary>
    public override void GapBonus(Ball shot) => scoreKeeper.GapBonus(shot);

    /// <summary>
    /// A run removed by a closing gap: combo × 100 points in a "Combo x" pop-up above the shooter,
    /// and the combo passed on to the shooter, which upgrades its next ball.
    /// </summary>
    public override void HandleCombo(int combo, Vector3 position)
    {
        if (lossDecided) return;
        var shooter = PlayerControl.instance;
        var at = shooter is null ? Vector3.Zero : shooter.transform.position;
        if (!scoreKeeper.Combo(combo, at + Vector3.UnitY, ComboPopupScale)) return;
        shooter?.SetCombo(combo);
        onCombo?.Invoke(combo);
    }

    /// <summary>Told of every combo hand-off, after the shooter (the simulator's trace).</summary>
    public Action<int>? onCombo;

    /// <summary>
    /// A ball was destroyed in play: a target of a collect level is counted (once, and not after
    /// the win), a dragonfly flies to the HUD, the quests hear the colour, and the ball's points
    /// (its kind's default when none were set) are added with a pop-up; a cage gives nothing.
    /// Once the run is lost a destroyed ball counts for nothing.
    /// </summary>
    public void OnBallDestroyed(Ball ball)
    {
        if (lossDecided) return;
        if (levelData?.levelType == (int)COMPLETE.Collect && ball.type == targetType && !ball.collected && !win)
        {
            ball.collected = true;
            TargetCollect();
        }
        if (ball.type == BallType.Dragonfly) CreateDragonfly(ball.Position);
        QuestManager.get_instance().OnBallClear(ball.color);
        if (ball.score == 0) ball.score = SpecialBallScore(ball.type);
        if (ball.type == BallType.Cage) return;
        var at = ball.Position;
        AddScore(ball.score, at);
        onBallScored?.Invoke(ball);
    }

    /// <summary>
    /// The star thresholds: the level's own unless its first is 0; then the first is 65 % of the
    /// special balls' value plus 60 for every pair of normal balls, the others 1.4 and 1.8 times the
    /// first, all in single precision and truncated.
    /// </summary>
    public void InitStarScores()
    {
        if (levelData is not { } data) return;
        if (data.stars.Count > 0 && data.stars[0] != 0) return;
        int first = (int)((totalSpecialBallScore + totalNormalBallCount / 2 * 60) * 0.65f);
        int second = (int)(first * 1.4f);
        int third = (int)(first * 1.8f);
        data.stars = new List<int> { first, second, third };
        Log.Info("重置分数: " + Num(first) + " " + Num(second) + " " + Num(third));
    }

    /// <summary>Size of a combo's pop-up against a ball's score pop-up: a combo is the bigger moment.</summary>
    public const float ComboPopupScale = 1.6f;

    /// <summary>A rising pop-up of <paramref name="text"/> under the battle canvas, 1 unit nearer the viewer than <paramref name="position"/>.</summary>
    public void ShowPopup(string text, Vector3 position, float scale = 1f)
    {
        if (popupScore is null) return;
        var go = Instantiate(popupScore, battleCanvas);
        go.GetComponent<PopupScore>()?.SetText(text, position - Vector3.UnitZ, scale);
    }

    void IScoreShow.Popup(string text, Vector3 position, float scale) => ShowPopup(text, position, scale);

    void IScoreShow.Star(Vector3 position) => ScorePanel.get_instance()?.ShowStarAnimation(position);
}
