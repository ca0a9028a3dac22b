namespace Beadline.Core;

/// <summary>The kind of a ball. Stored as integers in level files, so never renumber.</summary>
public enum BallType
{
    Normal = 0,
    Stone = 1,
    Bomb = 2,
    Color = 3,
    Vine = 4,
    RandomColor = 5,
    Cover = 6,
    Dragonfly = 7,
    Cage = 8,
    Key = 9,
    Lava = 10,
    Color3 = 11,
    Butterfly = 12,
    Discolor = 13,
    Thunder = 14,
    Laser = 15,
    Crystle = 16,
    Bowie = 17,
    Bee = 18,
    Spider = 19,
    Shell = 20,
    Energy = 21,
    DelayBomb = 22,
    Lightning = 23,
}
