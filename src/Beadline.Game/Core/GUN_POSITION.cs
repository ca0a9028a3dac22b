namespace Beadline.Core;

/// <summary>Shooter layout; kept for level authoring, nothing reads it at run time.</summary>
public enum GUN_POSITION
{
    Single = 0,
    Two = 1,
    Horizontal = 2,
}
