namespace Beadline.Core;

/// <summary>Difficulty of a level, as stored in the level record.</summary>
public enum LEVEL_DIFFICUL
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    VeryHard = 3,
    Hell = 4,
}
