using Beadline.Core;

namespace Beadline.Levels;

/// <summary>
/// The level record: goal, limits, colours, star thresholds and special-ball placements of one
/// level. Read from JSON by exact field name; every key a file leaves out keeps the default below.
/// </summary>
public class LevelData
{
    /// <summary>The level's own number; the number in play comes from the profile.</summary>
    public int level;

    /// <summary>The goal, a <see cref="COMPLETE"/> value.</summary>
    public int levelType;

    public int popNum;

    /// <summary>Seconds allowed in a Time level.</summary>
    public int time;

    /// <summary>Targets to collect in a Collect level; the boss's hit points in a KillBoss level.</summary>
    public int limit;

    /// <summary>Which of the level scene's four bosses (0 to 3) a KillBoss level enables.</summary>
    public int bossType;

    /// <summary>A <see cref="LEVEL_DIFFICUL"/> value: ice layers; 2 or more shows the level as hard.</summary>
    public int difficulty;

    public int gunType;

    /// <summary>Randomly coloured normal balls generated for each path.</summary>
    public int ballNum;

    /// <summary>One or two shooter positions.</summary>
    public List<Vector3d> gunPositions = new();

    /// <summary>Boss stand positions of a KillBoss level.</summary>
    public List<Vector3d> bossPositions = new();

    public List<Vector3d> flowerPositions = new();

    /// <summary>Score thresholds of one, two and three stars, ascending; a first 0 asks for computed ones.</summary>
    public List<int> stars = new();

    /// <summary>Ball colours in play: <see cref="BallColor"/> 0 to colorNum − 1.</summary>
    public int colorNum = 3;

    /// <summary>Fixed balls at the head of each chain: "|" between paths, digits 1 to 7 (colour + 1).</summary>
    public string pathBallColors = string.Empty;

    /// <summary>Colours of the shooter's first balls, in order.</summary>
    public List<int> shootBallColors = new();

    public List<int> buffs = new();

    public SpecialBall ballIce = new();
    public SpecialBall ballStone = new();
    public SpecialBall ballFireworm = new();
    public SpecialBall ballVine = new();
    public SpecialBall ballCover = new();
    public SpecialBall ballDragonfly = new();
    public SpecialBall ballCage = new();
    public SpecialBall ballKey = new();
    public SpecialBall ballLava = new();
    public SpecialBall ballColor3 = new();
    public SpecialBall ballButterfly = new();
    public SpecialBall ballDiscolor = new();
    public SpecialBall ballLaser = new();
    public SpecialBall ballCrystal = new();
    public SpecialBall ballBowie = new();
    public SpecialBall ballBee = new();
    public SpecialBall ballThunder = new();
    public SpecialBall ballSpider = new();
    public SpecialBall ballShell = new();
    public SpecialBall ballRandom = new();

    /// <summary>Entry k: percent chance that a (k+1)-th extra ball of the same colour follows a generated ball.</summary>
    public List<int> sameColorBallPRs = new();

    /// <summary>
    /// The collect target: the kind of the first placement record whose isTarget is set, in the
    /// order stone, dragonfly, key, bee, butterfly, spider, shell; Normal when none is.
    /// </summary>
    public BallType GetTargetType()
    {
        if (ballStone.isTarget) return BallType.Stone;
        if (ballDragonfly.isTarget) return BallType.Dragonfly;
        if (ballKey.isTarget) return BallType.Key;
        if (ballBee.isTarget) return BallType.Bee;
        if (ballButterfly.isTarget) return BallType.Butterfly;
        if (ballSpider.isTarget) return BallType.Spider;
        if (ballShell.isTarget) return BallType.Shell;
        return BallType.Normal;
    }

    /// <summary>The placement records by field name, in declaration order (for validation and tools).</summary>
    public IEnumerable<(string Name, SpecialBall Record)> PlacementRecords()
    {
        yield return (nameof(ballIce), ballIce);
        yield return (nameof(ballStone), ballStone);
        yield return (nameof(ballFireworm), ballFireworm);
        yield return (nameof(ballVine), ballVine);
        yield return (nameof(ballCover), ballCover);
        yield return (nameof(ballDragonfly), ballDragonfly);
        yield return (nameof(ballCage), ballCage);
        yield return (nameof(ballKey), ballKey);
        yield return (nameof(ballLava), ballLava);
        yield return (nameof(ballColor3), ballColor3);
        yield return (nameof(ballButterfly), ballButterfly);
        yield return (nameof(ballDiscolor), ballDiscolor);
        yield return (nameof(ballLaser), ballLaser);
        yield return (nameof(ballCrystal), ballCrystal);
        yield return (nameof(ballBowie), ballBowie);
        yield return (nameof(ballBee), ballBee);
        yield return (nameof(ballThunder), ballThunder);
        yield return (nameof(ballSpider), ballSpider);
        yield return (nameof(ballShell), ballShell);
        yield return (nameof(ballRandom), ballRandom);
    }
}
