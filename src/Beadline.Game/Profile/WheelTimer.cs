using System.Globalization;
using Beadline.Core;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Profile;

/// <summary>
/// The lucky wheel's clock, made with the map: <see cref="totalRollCount"/> spins a day, each spin
/// followed by a cooldown that grows through the day (cut at midnight), the last one waiting for
/// midnight, when the spins are given back. It broadcasts <see cref="GameEventType.NewDay"/> when
/// the local date changes while it runs. <see cref="text"/> and <see cref="shortText"/> are the
/// status lines of the wheel button and the wheel panel.
/// </summary>
public sealed class WheelTimer : SingletonMonoBehavior<WheelTimer>
{
    /// <summary>Spins per day.</summary>
    public int totalRollCount = 10;

    /// <summary>Minutes of cooldown after the n-th spin of the day.</summary>
    public int[] rollCooldownTimes = { 10, 20, 30, 30, 30, 30, 30, 30, 30 };

    /// <summary>The next local midnight.</summary>
    public DateTime nextDate;

    /// <summary>When the next spin is allowed, while <see cref="cooling"/>.</summary>
    public DateTime nextRollTime;

    public bool cooling;

    /// <summary>Spins left today.</summary>
    public int spinsLeft;

    /// <summary>"Free(left/total)" or the countdown to the next spin.</summary>
    public string text = string.Empty;

    /// <summary>"left/total" or the countdown.</summary>
    public string shortText = string.Empty;

    /// <summary>A spin can be taken now: the map's wheel red dot.</summary>
    public bool CanRoll => !cooling && spinsLeft > 0;

    /// <summary>The timer of the scene, made on a new object when the scene has none.</summary>
    public static WheelTimer Ensure() => get_instance() ?? new Engine.GameObject("WheelTimer").AddComponent<WheelTimer>();

    protected override void Init() => InitTimer();

    /// <summary>Reads the stored spins and cooldown again.</summary>
    public void InitTimer()
    {
        var now = Clock.Now;
        nextDate = DayStamp.NextMidnight(now);
        cooling = false;
        var lastRoll = DayStamp.ReadPastTime(StoreKeys.WheelDate);
        if (lastRoll is null || lastRoll.Value.Date < now.Date)
        {
            spinsLeft = totalRollCount;
            PrefStore.SetInt(StoreKeys.Spin, spinsLeft);
        }
        else
        {
            spinsLeft = Math.Clamp(PrefStore.GetInt(StoreKeys.Spin, 0), 0, totalRollCount);
        }
        // A wait never runs past the longest it can be from now: to midnight once today's spins are
        // spent, else the longest cooldown (cut at midnight).
        var latest = spinsLeft == 0 ? nextDate : Min(now.AddMinutes(rollCooldownTimes.Max()), nextDate);
        if (DayStamp.ReadWaitUntil(StoreKeys.WheelAvailableTime, latest) is { } available && available > now)
        {
            nextRollTime = available;
            cooling = true;
        }
        else if (spinsLeft == 0)
        {
            nextRollTime = nextDate;
            cooling = true;
        }
        ShowStatus();
    }

    protected override void Update()
    {
        // The date change is looked at first: a cooldown that ends at midnight would otherwise
        // move the next midnight on and the new day would go unannounced.
        var now = Clock.Now;
        if (now >= nextDate)
        {
            InitTimer();
            EventCenter.get_instance().sendEvent(GameEventType.NewDay, 0);
        }
        else if (cooling && now >= nextRollTime)
        {
            InitTimer();
        }
        if (cooling) ShowStatus();
    }

    /// <summary>Takes a spin; false (nothing changes) while cooling or with none left.</summary>
    public bool Roll()
    {
        if (!CanRoll) return false;
        var now = Clock.Now;
        PrefStore.SetString(StoreKeys.WheelDate, Util.FormatDateTime(now));
        spinsLeft--;
        if (spinsLeft == 0)
        {
            nextRollTime = nextDate;
        }
        else
        {
            int taken = totalRollCount - spinsLeft - 1;
            int minutes = rollCooldownTimes[Math.Clamp(taken, 0, rollCooldownTimes.Length - 1)];
            nextRollTime = Min(now.AddMinutes(minutes), nextDate);
        }
        PrefStore.SetString(StoreKeys.WheelAvailableTime, Util.FormatDateTime(nextRollTime));
        cooling = true;
        PrefStore.SetInt(StoreKeys.Spin, spinsLeft);
        ShowStatus();
        return true;
    }

    private void ShowStatus()
    {
        if (cooling)
        {
            // The text changes once a second, so it is made only then.
            long seconds = (long)Math.Ceiling((nextRollTime - Clock.Now).TotalSeconds);
            if (seconds == shownSeconds) return;
            shownSeconds = seconds;
            text = shortText = DayStamp.Hms(nextRollTime - Clock.Now);
            return;
        }
        shownSeconds = -1;
        string left = spinsLeft.ToString(CultureInfo.InvariantCulture), total = totalRollCount.ToString(CultureInfo.InvariantCulture);
        string free = Localization.HasTerm("Free") ? Localization.Get("Free") : "Free";
        text = string.Format(CultureInfo.InvariantCulture, "{0}({1}/{2})", free, left, total);
        shortText = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", left, total);
    }

    private long shownSeconds = -1;

    private static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;
}
