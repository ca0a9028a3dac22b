namespace Beadline.Core;

/// <summary>Shooter placement; kept for level authoring, nothing reads it at run time.</summary>
public enum PlayerPositionType
{
    Single = 0,
    Two = 1,
    Line = 2,
}
