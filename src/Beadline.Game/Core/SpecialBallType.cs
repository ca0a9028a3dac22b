namespace Beadline.Core;

/// <summary>Special-ball kinds of level authoring; nothing reads it at run time (the level record has one field per kind).</summary>
public enum SpecialBallType
{
    Ice = 0,
    Stone = 1,
    Cage = 2,
    Bird = 3,
    Cover = 4,
    Key = 5,
    Lava = 6,
    Color3 = 7,
    Butterfly = 8,
    Discolor = 9,
    Laser = 10,
    Crystle = 11,
    Bowie = 12,
    Bee = 13,
    Spider = 14,
    Shell = 15,
}
