using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Profile;

/// <summary>
/// The day's four quests for the whole run: the first row of the "quest" table and three drawn
/// from the next seven (see <see cref="QuestDay"/>). Play reports cleared balls, passed levels and
/// combo balls; the profile's <see cref="QuestVideoCounter"/> every video watched to the end. Progress and claims
/// are kept under "Quest", the day of the last load under "DailyQuestDate"; a new calendar day on
/// the local clock draws a new list, also in a run that goes on past midnight.
/// </summary>
public sealed class QuestManager : Singleton<QuestManager>
{
    public const int ChestLevel = 50;

    public string dateKey = StoreKeys.DailyQuestDate;

    /// <summary>The table's rows in table order, as last read.</summary>
    public List<Quest> listQuestConfigs = new();

    /// <summary>The day's quests.</summary>
    public List<Quest> listQuests = new();

    public Dictionary<string, Quest> dictQuest = new();

    /// <summary>The chest of each quest once the player has reached <see cref="ChestLevel"/>.</summary>
    public Dictionary<string, string> dictChestId = new();

    // The calendar day the list belongs to; null while the table could not be read.
    private DateTime? loadedDay;
    private bool toldMissing;

    protected override void init()
    {
        dictChestId["task_01"] = "chest_031";
        dictChestId["task_02"] = "chest_032";
        dictChestId["task_03"] = "chest_033";
        dictChestId["task_04"] = "chest_034";
        dictChestId["task_05"] = "chest_034";
        dictChestId["task_06"] = "chest_034";
        dictChestId["task_08"] = "chest_035";
        dictChestId["task_09"] = "chest_036";
        InitQuestList();
    }

    /// <summary>
    /// Reads the table and takes the stored list when it is of today, or draws and stores a new
    /// one. Without the table a stored list of today is still taken; with neither, the day is
    /// loaded on a later call.
    /// </summary>
    public void InitQuestList()
    {
        listQuestConfigs = ConfigTable.Load<Quest>(ConfigTable.Quest);
        var now = Clock.Now;
        string stored = PrefStore.GetString(dateKey, string.Empty);
        List<Quest>? list = null;
        if (stored.Length > 0 && !Util.TryParseDateTime(stored, out _))
            Log.Warning("Stored quest day \"" + stored + "\" is unreadable; the day's quests are drawn afresh");
        else if (Util.SameDay(stored, now))
            list = ReadStored();
        if (list is null)
        {
            if (listQuestConfigs.Count == 0)
            {
                if (!toldMissing) Log.Info("Quest table \"" + ConfigTable.Quest + "\" not available yet; the quests are loaded when it is");
                toldMissing = true;
                listQuests = new List<Quest>();
                dictQuest = new Dictionary<string, Quest>();
                loadedDay = null;
                return;
            }
            int maxLevel = User.get_instance()?.MaxLevel() ?? 0;
            listQuests = QuestDay.Draw(listQuestConfigs, maxLevel >= ChestLevel ? dictChestId : null);
            Save();
        }
        else
        {
            listQuests = list;
        }
        PrefStore.SetString(dateKey, Util.FormatDateTime(now));
        loadedDay = now.Date;
        dictQuest = new Dictionary<string, Quest>();
        foreach (var quest in listQuests) dictQuest.TryAdd(quest.id, quest);
    }

    private static List<Quest>? ReadStored()
    {
        string text = PrefStore.GetString(StoreKeys.Quest, string.Empty);
        string error = "none stored";
        if (text.Length > 0 && LevelJson.TryParse<List<Quest>>(text, out var list, out error) && list is { Count: > 0 } && !list.Contains(null!))
            return list;
        Log.Warning("Stored quests of today not usable (" + (error.Length > 0 ? error : "an empty list") + "); the day's quests are drawn afresh");
        return null;
    }

    /// <summary>Draws the day anew when the calendar day has changed since the last load (or the table was missing).</summary>
    public void CheckDay()
    {
        if (loadedDay is not { } day || !Util.SameDay(day, Clock.Now)) InitQuestList();
    }

    public void Save() => PrefStore.SetString(StoreKeys.Quest, LevelJson.Serialize(listQuests));

    /// <summary>A rewarded video was watched to the end: the day's first quest advances.</summary>
    public void OnWatchAds()
    {
        CheckDay();
        if (listQuests.Count > 0) Advance(listQuests[0]);
    }

    /// <summary>A ball of <paramref name="color"/> was destroyed in a level run.</summary>
    public void OnBallClear(BallColor color)
    {
        CheckDay();
        foreach (var quest in listQuests)
            if (quest.type == (int)QuestType.ClearBall && quest.color == (int)color) Advance(quest);
    }

    /// <summary>A combo turned the shooter's ball into a reward ball of kind <paramref name="ballType"/>.</summary>
    public void OnCreateBooster(BallType ballType)
    {
        var kind = ballType switch
        {
            BallType.DelayBomb => QuestType.CreateBomb,
            BallType.Lightning => QuestType.CreateLightning,
            _ => (QuestType?)null,
        };
        if (kind is null) return;
        CheckDay();
        foreach (var quest in listQuests)
            if (quest.type == (int)kind) Advance(quest);
    }

    /// <summary>A level was won.</summary>
    public void OnPassLevel()
    {
        CheckDay();
        foreach (var quest in listQuests)
            if (quest.type == (int)QuestType.PassLevel) Advance(quest);
    }

    private void Advance(Quest quest)
    {
        if (FinishedOneTarget(quest)) Save();
    }

    /// <summary>One more towards the quest's target, never past it; true when it advanced.</summary>
    public static bool FinishedOneTarget(Quest quest)
    {
        if (quest.currentNum >= quest.count) return false;
        quest.currentNum++;
        return true;
    }

    /// <summary>Marks quest <paramref name="id"/> claimed; false (nothing changed) for an unknown, unfinished or claimed quest.</summary>
    public bool Claim(string id)
    {
        if (!dictQuest.TryGetValue(id, out var quest) || !RewardAvailable(quest)) return false;
        quest.claimed = true;
        Save();
        return true;
    }

    public static bool RewardAvailable(Quest quest) => quest.currentNum >= quest.count && !quest.claimed;

    /// <summary>Whether any of the day's quests can be claimed.</summary>
    public bool RewardAvailable()
    {
        CheckDay();
        foreach (var quest in listQuests)
            if (RewardAvailable(quest)) return true;
        return false;
    }
}
