using System.Collections;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The windows that follow one another on the map after a level: first, back from a win of level
/// 8, 18, 28 … while the game is not rated, the rate window (before the stars fly); once the
/// welcome back is over the daily calendar (from level 10, once a day), the bank, then the
/// beginner notice after a start or the avatar part a level just earned. Each window opens the
/// next when it closes.
/// </summary>
public sealed class MapFollowUps : Behaviour
{
    public const int DailyLevel = 10;
    public const string StartScene = "Start";
    public const int FirstRateLevel = 8, RateEvery = 10;
    public const float RateWait = 0.5f;

    private bool fromWin;
    private int playedLevel;

    /// <summary>True once the chain has begun.</summary>
    public bool Started { get; private set; }

    // Read before the map clears the last run's result.
    protected override void Awake()
    {
        fromWin = Global.get_instance().winLevel;
        playedLevel = PrefStore.GetInt(StoreKeys.CurrentLevel, 1);
    }

    protected override void Start() => StartCoroutine(AfterWelcome());

    /// <summary>Whether a win of <paramref name="level"/> asks for a rating: levels 8, 18, 28 … while not rated.</summary>
    public static bool RateDue(int level, bool rated) => !rated && level >= FirstRateLevel && (level - FirstRateLevel) % RateEvery == 0;

    private static UIManager? Panels => UIManager.get_instance();

    private static User? Player => User.get_instance();

    private IEnumerator AfterWelcome()
    {
        yield return new WaitForSeconds(RateWait);
        if (fromWin && RateDue(playedLevel, Global.get_instance().IsRated)) Open(PanelType.Rate, null);
        while (PopupStars.get_instance() is { Running: true } || UIManager.IsPanelShown) yield return new WaitForSeconds(0.2f);
        Started = true;
        CheckLoginReward();
    }

    /// <summary>The daily calendar when due, else the bank, else the beginner check.</summary>
    public void CheckLoginReward()
    {
        if ((Player?.MaxLevel() ?? 0) >= DailyLevel && LoginCalendar.Daily().Claimable)
        {
            Open(PanelType.Daily, CheckSuperSale);
            return;
        }
        if (CheckBank(CheckBeginer)) return;
        CheckBeginer();
    }

    /// <summary>After the daily calendar: the bank when offered, then the beginner notice.</summary>
    public void CheckSuperSale()
    {
        if (Player?.BankAvailable() ?? false) Open(PanelType.Bank, CheckBeginerPre);
        else CheckBeginerPre();
    }

    /// <summary>Opens the bank unless the player turned it off, when it is full or offered; true when it opened.</summary>
    public static bool CheckBank(Action then)
    {
        if (PrefStore.GetInt(StoreKeys.NotShowBank, 0) == 1 || Player is not { } user) return false;
        if (!user.IsBankFull && !user.BankAvailable()) return false;
        return Open(PanelType.Bank, then);
    }

    /// <summary>Back from a level: the avatar part it earned; after a start: the beginner notice.</summary>
    public static void CheckBeginer()
    {
        if (PrefStore.GetString(StoreKeys.LastScene, StartScene) != StartScene)
        {
            // The level just played: the star popup has moved "CurrentLevel" on to the next one by now.
            int level = PopupStars.get_instance()?.level ?? PrefStore.GetInt(StoreKeys.CurrentLevel, 1);
            var row = AvatarUnlockManager.get_instance().CheckUnlock(level);
            if (row is not null && Panels?.ShowPanel(PanelType.UnlockAvatar) is UnlockAvatarPanel panel) panel.ShowAvatar(row);
            return;
        }
        CheckBeginerPre();
    }

    private static void CheckBeginerPre()
    {
        if (Global.get_instance().BeginerAvailable) Open(PanelType.BeginerPre, null);
    }

    private static bool Open(PanelType type, Action? then)
    {
        var panel = Panels?.ShowPanel(type);
        if (panel is null) return false;
        Log.Info("Map follow-up: " + type);
        panel.closeCallback = then;
        return true;
    }
}
