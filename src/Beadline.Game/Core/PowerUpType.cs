namespace Beadline.Core;

/// <summary>Timed power-ups granted during play.</summary>
public enum PowerUpType
{
    Slow = 0,
    Stop = 1,
    Back = 2,
    Speed = 3,
    Time5 = 4,
}
