namespace Beadline.Core;

/// <summary>The goal of a level, as stored in the level record's levelType.</summary>
public enum COMPLETE
{
    Time = 0,
    Collect = 1,
    ClearBalls = 2,
    KillBoss = 3,
}
