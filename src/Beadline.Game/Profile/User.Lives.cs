using System.Globalization;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Profile;

/// <summary>Lives, their refill timer and unlimited-lives time.</summary>
public sealed partial class User
{
    /// <summary>Most lives a player can hold.</summary>
    public int CapOfLife = 30;

    /// <summary>Refill interval for one life, in three parts (4 minutes by default).</summary>
    public int TotalTimeForRestLifeMin = 4;

    public float TotalTimeForRestLifeSec;

    public float TotalTimeForRestLifeHours;

    public int Lifes = 30;

    /// <summary>The refill interval for one life in seconds, from its three parts.</summary>
    public float RefillSeconds => TotalTimeForRestLifeHours * 3600f + TotalTimeForRestLifeMin * 60f + TotalTimeForRestLifeSec;

    /// <summary>Seconds left until the next life.</summary>
    public float RestLifeTimer;

    /// <summary>Date-time text of the moment from which refill time is counted.</summary>
    public string DateOfExit = string.Empty;

    /// <summary>End of the unlimited-lives period.</summary>
    public DateTime UnlimitedLifeDateTime;

    public bool IsUnlimitedLife => Clock.Now < UnlimitedLifeDateTime;

    /// <summary>No life can be added: at the cap, or lives are unlimited for now.</summary>
    public bool LifeFull => Lifes >= CapOfLife || IsUnlimitedLife;

    /// <summary>Whole seconds of unlimited lives left; negative once they have run out.</summary>
    public int UnlimitedLifeSeconds() => (int)(UnlimitedLifeDateTime - Clock.Now).TotalSeconds;

    /// <summary>
    /// Adds (or with a negative <paramref name="n"/> takes) lives, never above the cap. Spending is
    /// ignored while lives are unlimited; callers check that enough lives are held.
    /// </summary>
    public void AddLife(int n)
    {
        if (n < 0 && IsUnlimitedLife) return;
        Log.Info("Add Life, " + n.ToString(CultureInfo.InvariantCulture));
        Lifes = Math.Min(Lifes + n, CapOfLife);
        // Refill is counted from the moment lives drop; the stamp reaches the store on pause or quit.
        if (n < 0) DateOfExit = Util.FormatDateTime(Clock.Now);
        PrefStore.SetInt(StoreKeys.Life, Lifes);
        SendAccountChangeEvent();
        if (Lifes >= CapOfLife)
        {
            RestLifeTimer = 0f;
            StopRefillCounter();
        }
    }

    /// <summary>Extends unlimited lives by <paramref name="minutes"/>, from their end if they are running, else from now.</summary>
    public void AddLifeTime(int minutes)
    {
        var from = IsUnlimitedLife ? UnlimitedLifeDateTime : Clock.Now;
        UnlimitedLifeDateTime = from.AddMinutes(minutes);
        PrefStore.SetString(StoreKeys.UnlimitLifeTime, Util.FormatDateTime(UnlimitedLifeDateTime));
        SendAccountChangeEvent();
    }

    // Lives the entry of the level now loading took, given back if that level cannot be played.
    private int entryLivesPaid;

    /// <summary>
    /// Takes the lives a level entry costs (none while lives are unlimited) and keeps the count
    /// until the level is built, so a level that turns out unplayable costs nothing.
    /// </summary>
    public void PayLevelEntry(int cost)
    {
        int before = Lifes;
        AddLife(-cost);
        entryLivesPaid = Math.Max(0, before - Lifes);
    }

    /// <summary>The level was built: its entry stays paid.</summary>
    public void KeepLevelEntry() => entryLivesPaid = 0;

    /// <summary>The level could not be played: the lives its entry took come back.</summary>
    public void RefundLevelEntry()
    {
        if (entryLivesPaid > 0) AddLife(entryLivesPaid);
        entryLivesPaid = 0;
    }

    /// <summary>Fills lives up to the cap (the offline refill covered all missing lives).</summary>
    public void RestoreLifes()
    {
        if (Lifes < CapOfLife) Lifes = CapOfLife;
        PrefStore.SetInt(StoreKeys.Life, Lifes);
        DateOfExit = Util.FormatDateTime(Clock.Now);
        SendAccountChangeEvent();
    }

    private static void StopRefillCounter()
    {
        var counter = LIFESAddCounter.get_instance();
        if (counter is not null) counter.startTimer = false;
    }
}
