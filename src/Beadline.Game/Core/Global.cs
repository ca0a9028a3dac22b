using System.Globalization;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Core;

/// <summary>
/// Build switches, the game's version number and a few flags that outlive scene changes.
/// This is the advert edition: nothing is sold, rewards come from rewarded videos.
/// </summary>
public class Global : Singleton<Global>
{
    /// <summary>Edition switch; false: the advert edition. Nothing changes it.</summary>
    public static readonly bool IAPVersion = false;

    /// <summary>False: rewarded adverts are always shown. Nothing changes it.</summary>
    public static readonly bool NoAds = false;

    /// <summary>The application version with the dots removed (1.0.3 gives 103).</summary>
    public int version = 103;

    /// <summary>True until the player first enters a level; gates the super-sale offer.</summary>
    public bool firstLoad = true;

    /// <summary>Set when a level is won; the map clears it after handling the return.</summary>
    public bool winLevel;

    /// <summary>Set when a level is won for the first time; tells the map to move the marker.</summary>
    public bool winNewLevel;

    private Global()
    {
    }

    /// <summary>The level last chosen on the map.</summary>
    public int CurrentLevel => PrefStore.GetInt(StoreKeys.CurrentLevel, 1);

    public bool ChineseVersion => Application.systemLanguage.Contains("Chinese", StringComparison.Ordinal);

    public bool BeginerAvailable => MaxLevel() > 9 && PrefStore.GetInt(StoreKeys.Beginer_LoginDay, 0) < 7;

    /// <summary>The beginner calendar is open and today's gift is not taken (a claim on a later day, left by a clock set back, counts as today's).</summary>
    public bool BeginerReweardAvailable => BeginerAvailable && !DayStamp.IsToday(StoreKeys.Beginer_LoginDate);

    /// <summary>Whether the player has rated the game: the platform bridge's answer, no while there is none.</summary>
    public bool IsRated => Object.FindObjectOfType<IRatingAnswer>()?.IsRateUs() ?? false;

    protected override void init()
    {
        var digits = Application.version.Replace(".", string.Empty, StringComparison.Ordinal);
        if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed)) version = parsed;
        else Log.Warning("Unreadable application version " + Application.version);
        Log.Info("Game Version, " + version.ToString(CultureInfo.InvariantCulture));
    }

    public bool ShouldShowSuperSale() => firstLoad && MaxLevel() > 9 && SuperSaleEndTick() > 0;

    /// <summary>
    /// Ticks left in the super-sale window, or -1 when no sale runs (always, in this edition).
    /// Opens a new window ending at today's midnight + 48 h when none is stored or it has passed.
    /// </summary>
    public long SuperSaleEndTick()
    {
        var now = Clock.Now;
        var stored = PrefStore.GetString(StoreKeys.SuperSaleEndDate, string.Empty);
        if (!Util.TryParseDateTime(stored, out var end) || end < now)
        {
            end = now.Date.AddHours(48);
            PrefStore.SetString(StoreKeys.SuperSaleEndDate, Util.FormatDateTime(end));
        }
        return IAPVersion ? (end - now).Ticks : -1;
    }

    /// <summary>
    /// The profile's number of finished levels: the live profile's count while one exists,
    /// otherwise the stored level records, which is what the profile loads at start.
    /// </summary>
    public static int MaxLevel() => Object.FindObjectOfType<IPlayerProgress>()?.MaxLevel() ?? StoredMaxLevel();

    /// <summary>Counts the level star records from level 1 up to the first missing one (a 0-star win counts).</summary>
    public static int StoredMaxLevel()
    {
        int n = 0;
        while (n < 999 && PrefStore.HasKey(StoreKeys.LevelStar(n + 1))) n++;
        return n;
    }
}
