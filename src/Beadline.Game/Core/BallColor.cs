namespace Beadline.Core;

/// <summary>The colour of a ball; a level with n colours uses the first n values. None marks special balls without a colour.</summary>
public enum BallColor
{
    Blue = 0,
    Green = 1,
    Red = 2,
    Violet = 3,
    Yellow = 4,
    Orange = 5,
    Purple = 6,
    None = 7,
}
