namespace Beadline.Core;

/// <summary>Boosters used from the player's stock.</summary>
public enum BoosterType
{
    Laser = 0,
    Lightning = 1,
    Hammer = 2,
    Tweister = 3,
    Meteorolite = 4,
    Torpedo = 5,
}
