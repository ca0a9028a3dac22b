using Beadline.Engine;
using Beadline.Platform;

namespace Beadline.Profile;

/// <summary>Hands every rewarded video watched to the end to the day's quests; it sits on the profile's object, kept across scene loads.</summary>
public sealed class QuestVideoCounter : Behaviour, IRewardVideoWatcher
{
    public void OnRewardVideoWatched() => QuestManager.get_instance().OnWatchAds();
}
