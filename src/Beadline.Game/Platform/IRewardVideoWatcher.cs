namespace Beadline.Platform;

/// <summary>
/// A component of the loaded scenes told of every rewarded video watched to the end, after its
/// reward has run (the daily quests count them).
/// </summary>
public interface IRewardVideoWatcher
{
    void OnRewardVideoWatched();
}
