namespace Beadline.Core;

/// <summary>Motion state of a ball on a chain.</summary>
public enum BallState
{
    Moving = 0,
    Inserting = 1,
    MoveToNext = 2,
    MoveBack = 3,
    Paused = 4,
    Stopped = 5,
}
