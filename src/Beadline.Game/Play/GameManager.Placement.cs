using Beadline.Levels;

namespace Beadline.Play;

// Special-ball placement, done by the run's placement (SpecialBallPlacement).
public sealed partial class GameManager
{
    private SpecialBallPlacement? _placement;

    private SpecialBallPlacement placement => _placement ??= new SpecialBallPlacement(this);

    /// <summary>The scarab rush's bombs: on the player's next new level, streak + 1 bombs on every chain (none without a streak).</summary>
    public void CreateBombs() => placement.CreateBombs();

    /// <summary>Places every special kind on every chain, in the fixed order of kinds, and sums their score value.</summary>
    public void SetSpecialBallPositions() => placement.SetSpecialBallPositions();

    /// <summary>The fixed positions of a placement record, one group per chain; none when its count is 0.</summary>
    public static List<List<int>> GetIntList(SpecialBall s) => SpecialBallPlacement.GetIntList(s);

    /// <summary>"a/b|c" as groups of integers ("|" between groups, "/" inside one); empty entries are skipped.</summary>
    public static List<List<int>> GetIntList(string? text) => SpecialBallPlacement.GetIntList(text);

    /// <summary>Positions of one special kind on each chain: the fixed ones, then the random ones.</summary>
    public List<List<int>> GetSpecialBallIndexList(SpecialBall s, bool iceOrVine) => placement.GetSpecialBallIndexList(s, iceOrVine);

    /// <summary>Ice layers of one iced ball, drawn by the level's difficulty.</summary>
    public int GetIceCount() => placement.GetIceCount();
}
