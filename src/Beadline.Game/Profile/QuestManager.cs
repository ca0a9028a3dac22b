using Beadline.Core;

namespace Beadline.Profile;

/// <summary>
/// The daily quests as play reaches them: a scene singleton the quests' component derives from.
/// The level run, the shooter and the advert service report what happened; while no quest
/// component is alive, <see cref="SingletonMonoBehavior{T}.get_instance"/> answers null and
/// nothing is counted.
/// </summary>
public abstract class QuestManager : SingletonMonoBehavior<QuestManager>
{
    /// <summary>A rewarded video was watched to the end.</summary>
    public abstract void OnWatchAds();

    /// <summary>A ball of <paramref name="color"/> was destroyed in a level run.</summary>
    public abstract void OnBallClear(BallColor color);

    /// <summary>A combo turned the shooter's ball into a reward ball of kind <paramref name="ballType"/>.</summary>
    public abstract void OnCreateBooster(BallType ballType);

    /// <summary>A level was won.</summary>
    public abstract void OnPassLevel();
}
