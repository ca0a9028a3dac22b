namespace Beadline.Core;

/// <summary>Kinds of goods in rewards and in the profile. Stored as integers, so never renumber.</summary>
public enum ItemType
{
    Coin = 0,
    Life = 1,
    LifeTime = 2,
    Gem = 3,
    BoosterLaser = 4,
    BoosterLightning = 5,
    BoosterHammer = 6,
    BoosterTwister = 7,
    BoosterMeteorolite = 8,
    BoosterColorBall = 9,
    BoosterBomb = 10,
    PetFox = 11,
    PetDragon = 12,
    PetHorse = 13,
    HeadImage = 14,
    HeadEdge = 15,
    Shooter = 16,
}
