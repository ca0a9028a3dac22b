namespace Beadline.Play;

// The end-of-level count after a win (done by EndOfLevelCount): its timing, its state and the
// stars for a score.
public sealed partial class GameManager
{
    /// <summary>Seconds between two items of the end-of-level count.</summary>
    public const float PathScoreInterval = 0.04f;

    /// <summary>Points of one step of an empty path.</summary>
    public const int PathStepScore = 20;

    /// <summary>The end-of-level count has finished on every chain.</summary>
    public bool scoreEnded;

    /// <summary>Chains whose end-of-level count has finished.</summary>
    public int endCount;

    /// <summary>Stars earned by the won run, decided when the count ends.</summary>
    public int starCount;

    private EndOfLevelCount? _endOfLevel;

    /// <summary>Starts the end-of-level count of every chain at once.</summary>
    public void PathScore() => (_endOfLevel ??= new EndOfLevelCount(this)).Start();

    /// <summary>Stars for a score by the level's thresholds: 3, 2, 1 or 0.</summary>
    public int StarsFor(int score)
    {
        var stars = levelData?.stars;
        if (stars is null) return 0;
        for (int k = Math.Min(stars.Count, 3) - 1; k >= 0; k--)
            if (score >= stars[k]) return k + 1;
        return 0;
    }
}
