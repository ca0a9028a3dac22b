using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The map's welcome back from a won level: the stars just won fly from the level's button to the
/// star-chest counter, the chests get their turn (<see cref="MapChests"/>), the marker walks to
/// the next level and unlocks it, and the next level's pre-level panel opens. A mask keeps the map
/// from being clicked while it runs.
/// </summary>
public sealed class PopupStars : SingletonMonoBehavior<PopupStars>
{
    public const float StartWait = 0.52f, FlightSeconds = 1f, LaunchGap = 0.25f, WalkSeconds = 0.5f;

    /// <summary>The level just played.</summary>
    public int level = 1;

    /// <summary>Stars of this sequence.</summary>
    public int stars;

    /// <summary>Blocks the map while the sequence runs.</summary>
    public GameObject? mask;

    /// <summary>Where the stars fly to: the star-chest counter.</summary>
    public RectTransform? target;

    /// <summary>True until the sequence has ended.</summary>
    public bool Running { get; private set; } = true;

    protected override void Init()
    {
        level = PrefStore.GetInt(StoreKeys.CurrentLevel, 1);
        mask?.SetActive(PrefStore.GetInt(StoreKeys.WinStar, 0) > 0);
    }

    protected override void Start() => StartCoroutine(Sequence());

    private static MapManager? Map => MapManager.get_instance();

    private IEnumerator Sequence()
    {
        yield return new WaitForSeconds(StartWait);
        stars = PrefStore.GetInt(StoreKeys.WinStar, 0);
        PrefStore.SetInt(StoreKeys.WinStar, 0);
        while (UIManager.IsPanelShown) yield return new WaitForSeconds(0.2f);
        var user = User.get_instance();
        if (stars <= 0)
        {
            if (user is { starChestNum: >= 20 } && MapChests.get_instance() is { } chests) yield return chests.OpenStarChest();
            End();
            yield break;
        }
        mask?.SetActive(true);
        yield return Flight();
        Map?.UpdateAccointUI();
        if (user is { starChestNum: >= 20 } && MapChests.get_instance() is { } starChest) yield return starChest.OpenStarChest();
        yield return MoveToNextLevel();
    }

    private IEnumerator Flight()
    {
        var holder = Map?.LevelButton(level)?.Find(LevelItem.StarsName);
        Log.Info("Stars fly to the chest: " + stars);
        for (int i = 0; i < Math.Min(stars, 3); i++)
        {
            if (holder is not null && i < holder.childCount && target is not null) Fly(holder.GetChild(i), target);
            yield return new WaitForSeconds(LaunchGap);
        }
        yield return new WaitForSeconds(FlightSeconds);
    }

    private void Fly(Transform star, RectTransform to)
    {
        var copy = Instantiate(star.gameObject, transform);
        copy.SetActive(true);
        copy.transform.position = star.position;
        copy.transform.DOScale(2f, 0.7f).OnComplete(() => copy.transform.DOScale(0.5f, 0.3f));
        copy.transform.DOMove(to.position - new Vector3(110f * to.lossyScale.X, 0f, 0f), FlightSeconds).SetEase(Ease.InQuad).OnComplete(() => Destroy(copy));
    }

    /// <summary>The marker walks to the next level and unlocks it (only after a first win of the highest level, and never past 200).</summary>
    public IEnumerator MoveToNextLevel()
    {
        int max = User.get_instance()?.MaxLevel() ?? 0;
        if (level != max || level >= MapLayout.LastLevel || Map is not { } map)
        {
            End();
            yield break;
        }
        int next = level + 1;
        if (level % MapLayout.LevelsPerChapter == 0) map.LoadNextChapter();
        var button = map.LevelButton(next);
        if (button is not null && map.head is { } head)
        {
            head.gameObject.SetActive(true);
            head.SetParent(button.parent, true);
            head.SetAsLastSibling();
            var goal = button.anchoredPosition + new Vector2(0f, MapManager.HeadLift);
            var from = head.anchoredPosition;
            float t = 0f;
            while (t < WalkSeconds)
            {
                t += Time.deltaTime;
                head.anchoredPosition = Vector2.Lerp(from, goal, Math.Min(1f, t / WalkSeconds));
                yield return null;
            }
        }
        Unlock(next, button);
        button?.DOScale(1.3f, 0.15f).SetEase(Ease.OutQuad).SetLoops(4, LoopType.Yoyo);
        yield return new WaitForSeconds(0.6f);
        if (MapChests.get_instance() is { } chests && chests.HasLevelChest(max)) yield return chests.OpenLevelChest(max);
        mask?.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        Log.Info("Level " + next + " unlocked; its pre-level panel opens");
        UIManager.get_instance()?.ShowPanel(PanelType.PreLevel);
        Running = false;
    }

    private static void Unlock(int next, RectTransform? button)
    {
        button?.gameObject.GetComponent<LevelItem>()?.Unlock();
        PrefStore.SetInt(StoreKeys.CurrentLevel, next);
        PrefStore.SetInt(StoreKeys.LevelUnlock(next), 1);
    }

    private void End()
    {
        mask?.SetActive(false);
        Running = false;
    }
}
