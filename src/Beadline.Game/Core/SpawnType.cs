namespace Beadline.Core;

/// <summary>Spawn placement; kept for level authoring, nothing reads it at run time.</summary>
public enum SpawnType
{
    FixedPosition = 0,
    RandomPosition = 1,
}
