using System.Globalization;
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;

namespace Beadline.Play;

/// <summary>
/// The one score of a level run. Every source of points (runs and the balls they remove, combos,
/// the gap bonus of a shot, specials, boosters, the pet, flowers, the boss and the end-of-level
/// count) adds through here, so the total, the <see cref="GameEventType.Score"/> event and the
/// score bar that listens to it cannot disagree. Once the run is spent (lost) the in-play sources
/// add nothing; the end-of-level count runs only after a win and is not held back.
/// </summary>
public sealed class ScoreKeeper
{
    private readonly IScoreShow show;
    private readonly Func<bool> spent;
    private int total;

    /// <param name="show">Shows the pop-ups and flying stars.</param>
    /// <param name="spent">True once the run is lost: in-play points are no longer counted.</param>
    public ScoreKeeper(IScoreShow show, Func<bool> spent)
    {
        this.show = show;
        this.spent = spent;
    }

    /// <summary>Points of one combo step: a run removed by a closing gap gives combo × this.</summary>
    public const int ComboStep = 100;

    /// <summary>The total; setting it sends <see cref="GameEventType.Score"/> with the new value.</summary>
    public int Total
    {
        get => total;
        set
        {
            total = value;
            EventCenter.get_instance().sendEvent(GameEventType.Score, value);
        }
    }

    /// <summary>"+points" pops up, the points are added, a star may fly (bonuses given at a place: booster, pet, flower, boss, a destroyed ball).</summary>
    public void AddScore(int points, Vector3 position)
    {
        if (spent()) return;
        show.Popup(Plus(points), position, 1f);
        Total += points;
        show.Star(position);
    }

    /// <summary>The points are added, "+points" pops up, a star may fly (specials hit or freed, a stone leaving, the gap bonus).</summary>
    public void PopupScore(int points, Vector3 position)
    {
        if (spent()) return;
        Total += points;
        show.Popup(Plus(points), position, 1f);
        show.Star(position);
    }

    /// <summary>
    /// The combo of a run removed by a closing gap: a "Combo x" pop-up at <paramref name="position"/>
    /// with combo × <see cref="ComboStep"/> points. False (nothing added) once the run is spent.
    /// </summary>
    public bool Combo(int combo, Vector3 position, float scale)
    {
        if (spent()) return false;
        int points = combo * ComboStep;
        show.Popup("Combo x" + combo.ToString(CultureInfo.InvariantCulture) + "\n" + Plus(points), position, scale);
        Total += points;
        show.Star(position);
        return true;
    }

    /// <summary>The gap bonus a shot ball gathered in flight, paid where it landed and cleared.</summary>
    public void GapBonus(Ball shot)
    {
        if (shot.crossScore <= 0) return;
        PopupScore(shot.crossScore, shot.position);
        shot.crossScore = 0;
    }

    /// <summary>One item of the end-of-level count after a win: the points are added and a star may fly; the count shows its own pop-up.</summary>
    public void EndOfLevel(int points, Vector3 position)
    {
        Total += points;
        show.Star(position);
    }

    /// <summary>"+" and the amount, as every score pop-up reads.</summary>
    public static string Plus(int points) => "+" + points.ToString(CultureInfo.InvariantCulture);
}
