namespace Beadline.Core;

/// <summary>The side of a chain ball that a shot ball strikes.</summary>
public enum HitDirection
{
    Front = 0,
    Back = 1,
}
