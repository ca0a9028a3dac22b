using System.Globalization;
using Beadline.Core;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Profile;

/// <summary>
/// The online chest's clock, on the map: <see cref="totalRewardCount"/> chests a day, the first
/// after a short wait, each next one after a longer cooldown (cut at midnight), none after the
/// last until the next day. <see cref="Open"/> takes the ready chest and names it; whoever shows
/// the chest shows its rewards. <see cref="text"/> reads "Open" or the "mm:ss" countdown,
/// <see cref="shortText"/> "left/total".
/// </summary>
public sealed class OnlineRewradManager : SingletonMonoBehavior<OnlineRewradManager>
{
    public int totalRewardCount = 5;

    /// <summary>Minutes of wait before the n-th chest of the day.</summary>
    public int[] rewardCooldownTimes = { 10, 15, 20, 25, 30 };

    /// <summary>The chests of the day, in order.</summary>
    public string[] rewardIds = { "chest_026", "chest_027", "chest_028", "chest_029", "chest_030" };

    public DateTime nextDate;
    public DateTime nextRollTime;
    public bool cooling;

    /// <summary>Chests left today.</summary>
    public int rewardLeft;

    public string text = string.Empty;
    public string shortText = string.Empty;

    private EventSignal? newDaySignal;

    /// <summary>A chest can be opened now: the map's red dot on the chest.</summary>
    public bool Available => !cooling && rewardLeft > 0;

    /// <summary>The chest shows at all: some are left today.</summary>
    public bool Visible => rewardLeft > 0;

    /// <summary>The manager of the scene, made on a new object when the scene has none.</summary>
    public static OnlineRewradManager Ensure() => get_instance() ?? new Engine.GameObject("OnlineReward").AddComponent<OnlineRewradManager>();

    protected override void Init() => InitReward(newDay: false);

    protected override void OnEnable()
    {
        (newDaySignal ??= new EventSignal(GameEventType.NewDay, () => InitReward(newDay: true))).Register();
    }

    protected override void OnDisable()
    {
        newDaySignal?.Unregister();
    }

    /// <summary>Reads the stored chests and wait again; <paramref name="newDay"/> when called on the new-day event.</summary>
    public void InitReward(bool newDay)
    {
        var now = Clock.Now;
        nextDate = DayStamp.NextMidnight(now);
        cooling = false;
        var last = DayStamp.ReadPastTime(StoreKeys.GetOnlineRewardDate);
        bool earlierDay = last is { } day && day.Date < now.Date;
        rewardLeft = last is null || earlierDay
            ? totalRewardCount
            : Math.Clamp(PrefStore.GetInt(StoreKeys.OnlineRewardCount, 0), 0, totalRewardCount);
        if (last is null || earlierDay) PrefStore.SetInt(StoreKeys.OnlineRewardCount, rewardLeft);

        var latest = rewardLeft == 0 ? nextDate : Min(now.AddMinutes(rewardCooldownTimes.Max()), nextDate);
        var available = DayStamp.ReadWaitUntil(StoreKeys.OnlineRewardAvailableTime, latest);
        if (available is { } wait && wait > now)
        {
            nextRollTime = wait;
            cooling = true;
        }

        if (last is null)
        {
            bool stalePast = available is { } passed && passed <= now && !newDay && passed.Date != now.Date;
            if ((available is null && !cooling) || stalePast) StartFirstCooldown(now);
        }
        else if (earlierDay)
        {
            if (newDay)
            {
                if (available is null || available.Value > now) StartFirstCooldown(now);
                else cooling = false;
            }
            else
            {
                StartFirstCooldown(now);
                PrefStore.DeleteKey(StoreKeys.GetOnlineRewardDate);
            }
        }
        else if (rewardLeft == 0 && !cooling)
        {
            nextRollTime = nextDate;
            cooling = true;
        }
        ShowStatus();
    }

    protected override void Update()
    {
        if (!cooling) return;
        if (Clock.Now >= nextRollTime) InitReward(newDay: false);
        ShowStatus();
    }

    /// <summary>Takes the ready chest: its id, or null (nothing changes) while cooling or with none left.</summary>
    public string? Open()
    {
        if (!Available) return null;
        var now = Clock.Now;
        PrefStore.SetString(StoreKeys.GetOnlineRewardDate, Util.FormatDateTime(now));
        rewardLeft--;
        int opened = totalRewardCount - rewardLeft - 1;
        nextRollTime = rewardLeft == 0
            ? nextDate
            : Min(now.AddMinutes(rewardCooldownTimes[Math.Clamp(opened + 1, 0, rewardCooldownTimes.Length - 1)]), nextDate);
        PrefStore.SetString(StoreKeys.OnlineRewardAvailableTime, Util.FormatDateTime(nextRollTime));
        cooling = true;
        PrefStore.SetInt(StoreKeys.OnlineRewardCount, rewardLeft);
        ShowStatus();
        return rewardIds[Math.Clamp(opened, 0, rewardIds.Length - 1)];
    }

    private void StartFirstCooldown(DateTime now)
    {
        nextRollTime = Min(now.AddMinutes(rewardCooldownTimes[0]), nextDate);
        PrefStore.SetString(StoreKeys.OnlineRewardAvailableTime, Util.FormatDateTime(nextRollTime));
        cooling = true;
    }

    private void ShowStatus()
    {
        // While cooling the text changes once a second, so it is made only then.
        long left = cooling ? (long)Math.Ceiling((nextRollTime - Clock.Now).TotalSeconds) : -1;
        if (cooling && left == shownSeconds && rewardLeft == shownLeft) return;
        shownSeconds = left;
        shownLeft = rewardLeft;
        text = cooling ? DayStamp.Ms(nextRollTime - Clock.Now) : Localization.HasTerm("Open") ? Localization.Get("Open") : "Open";
        shortText = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", rewardLeft, totalRewardCount);
    }

    private long shownSeconds = -1;
    private int shownLeft = -1;

    private static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;
}
