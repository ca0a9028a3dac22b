namespace Beadline.Core;

/// <summary>Kinds of quest, stored as the quest's integer type.</summary>
public enum QuestType
{
    WatchAds = 0,
    PassLevel = 1,
    CreateBomb = 2,
    CreateLightning = 3,
    ClearBall = 4,
    CollectFlowers = 5,
}
