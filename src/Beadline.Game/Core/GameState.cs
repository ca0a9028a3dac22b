namespace Beadline.Core;

/// <summary>State of a level run.</summary>
public enum GameState
{
    NotStart = 0,
    Paused = 1,
    Moving = 2,
    Forwarding = 3,
    Rivive = 4,
    Losing = 5,
    Win = 6,
    Faild = 7,
}
