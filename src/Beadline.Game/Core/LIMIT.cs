namespace Beadline.Core;

/// <summary>Level limit kind; kept for level authoring, nothing reads it at run time.</summary>
public enum LIMIT
{
    BallNumber = 0,
    TIME = 1,
}
