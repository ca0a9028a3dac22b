using System.Globalization;
using System.Numerics;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The path chests of the map: one beside the buttons of levels 4, 11 and 16 of every chapter
/// page, each opened once, when its level is first won. The highest level whose chest was opened
/// is kept in "LevelChst", and no chest at or below it is placed again.
/// </summary>
public sealed class LevelChestManager : SingletonMonoBehavior<LevelChestManager>
{
    public const string ChestTemplate = "Prefabs/LevelChestItem";
    public const string ButtonPathPrefix = "Scroll View/Viewport/Content/level";
    public const string RewardAction = "LevelChest";
    public const int LevelsPerChapter = 20;

    /// <summary>Where a chest stands from its level's button, and its size.</summary>
    public static readonly Vector3 ChestOffset = new(70f, -20f, 0f);

    public const float ChestScale = 0.8f;
    public const int ChestSiblingIndex = 3;

    /// <summary>Places of the chests within a chapter.</summary>
    public int[] chestLevels = { 4, 11, 16 };

    /// <summary>The chests on the page, by level.</summary>
    public readonly Dictionary<int, GameObject> dictChest = new();

    /// <summary>Highest level whose chest was opened.</summary>
    public int maxChestLevel;

    /// <summary>The chapter page holding the level buttons when no map shows them; the manager's own object when none is set.</summary>
    public Transform? chapterPage;

    private EventListener<int>? chapterLoaded;

    protected override void Init() => ChestTemplates.EnsureRegistered();

    protected override void OnEnable()
    {
        chapterLoaded ??= new EventListener<int>(GameEventType.ChapterLoaded, OnChapterLoaded);
        chapterLoaded.Register();
    }

    protected override void OnDisable() => chapterLoaded?.Unregister();

    /// <summary>The chest of the level just played: the first chapter's three and level 24 have their own, later ones share one.</summary>
    public static string ChestId(int level) => level switch
    {
        4 => "chest_021",
        11 => "chest_022",
        16 => "chest_023",
        24 => "chest_024",
        _ => "chest_025",
    };

    /// <summary>Places the chests of <paramref name="chapter"/> whose level is above the last opened one.</summary>
    public void OnChapterLoaded(int chapter)
    {
        maxChestLevel = PrefStore.GetInt(StoreKeys.LevelChst, 0);
        foreach (var old in dictChest.Values)
            if (!old.IsDestroyed()) Destroy(old);
        dictChest.Clear();
        var page = chapterPage ?? transform;
        foreach (int c in chestLevels)
        {
            int key = chapter * LevelsPerChapter + c - LevelsPerChapter;
            if (key <= maxChestLevel) continue;
            var button = MapManager.get_instance()?.LevelButton(key) ?? page.Find(ButtonPathPrefix + Num(key));
            if (button?.parent is not { } row)
            {
                Log.Warning("No level button for the chest of level " + Num(key));
                continue;
            }
            var template = Resources.Load<GameObject>(ChestTemplate);
            if (template is null) return;
            var chest = Instantiate(template, row);
            chest.name = "Chest" + Num(key);
            chest.transform.localPosition = button.localPosition + ChestOffset;
            chest.transform.localScale = new Vector3(ChestScale, ChestScale, 1f);
            chest.transform.SetSiblingIndex(ChestSiblingIndex);
            dictChest[key] = chest;
        }
    }

    /// <summary>The chest at <paramref name="level"/>, or null.</summary>
    public GameObject? ChestItem(int level) => dictChest.TryGetValue(level, out var chest) ? chest : null;

    /// <summary>Whether a chest stands at the highest level won.</summary>
    public bool ShouldOpenChest() => User.get_instance() is { } user && dictChest.ContainsKey(user.MaxLevel());

    /// <summary>Takes the chest at the highest level won off the page and records it as opened.</summary>
    public void RemoveChest()
    {
        if (User.get_instance() is not { } user) return;
        int level = user.MaxLevel();
        if (!dictChest.Remove(level, out var chest)) return;
        if (!chest.IsDestroyed()) Destroy(chest);
        maxChestLevel = level;
        PrefStore.SetInt(StoreKeys.LevelChst, maxChestLevel);
    }

    /// <summary>
    /// Opens the chest at the highest level won: records it as opened first, so it can never be
    /// granted twice, then shows the rewards of the chest of <paramref name="level"/> (the level just
    /// played). <paramref name="onClosed"/> runs once when the reward panel closes, or at once when
    /// nothing was shown. Returns whether a chest was opened.
    /// </summary>
    public bool OpenChest(UIManager panels, int level, Action? onClosed)
    {
        if (!ShouldOpenChest())
        {
            onClosed?.Invoke();
            return false;
        }
        RemoveChest();
        var rewards = ChestManager.get_instance().GetChest(ChestId(level));
        var panel = rewards is null ? null : panels.ShowReward(rewards, RewardAction);
        if (panel is not null) panel.callback = onClosed;
        else onClosed?.Invoke();
        return true;
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
