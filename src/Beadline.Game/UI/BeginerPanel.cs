using System.Globalization;
using Beadline.Art;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The beginner calendar: seven gifts, one a day, once. The claim shows the day's gift in the gift
/// window; confirming credits it, and from day 6 on the calendar closes. Its day logic is the
/// login calendar's without the repeat; it reads itself again on the new-day event.
/// </summary>
public sealed class BeginerPanel : PanelBase
{
    public const int LastDayKeptOpen = 5;

    /// <summary>The seven tiles of the layout in use.</summary>
    public readonly List<GameObject> entries = new();

    /// <summary>The older layout's tiles (plain days) and the newer one's (the shooter skin featured), under "OldLayout" and "NewLayout".</summary>
    public readonly List<GameObject> oldEntries = new();

    public readonly List<GameObject> newEntries = new();

    public GameObject? oldLayout;
    public GameObject? newLayout;

    public Button? btnClaim;
    public Text? txtClaim;
    public Text? txtTimer;

    /// <summary>The gift window: "Icon", "Text" and the confirm button.</summary>
    public GameObject? giftWin;

    public Image? giftIcon;

    /// <summary>The shooter skin itself, shown in the gift window on the shooter day instead of an icon.</summary>
    public GameObject? giftShooter;
    public Text? giftText;
    public Button? btnConfirm;

    private LoginCalendar calendar = null!;
    private EventSignal? newDaySignal;

    public LoginCalendar Calendar => calendar;

    public override Button? confirmButton => giftWin is { activeSelf: true } ? btnConfirm : btnClaim;

    protected override void Init()
    {
        calendar = LoginCalendar.Beginer();
        btnClaim?.onClick.AddListener(OnClickClaim);
        btnConfirm?.onClick.AddListener(OnClickConfirm);
        giftWin?.SetActive(false);
        foreach (var list in new[] { oldEntries, newEntries })
            for (int i = 0; i < list.Count; i++)
                if (BeginerGifts.Gift(i + 1) is { } gift && i + 1 != 2) CalendarTile.ShowReward(list[i], gift);
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (newDaySignal ??= new EventSignal(GameEventType.NewDay, Refresh)).Register();
    }

    protected override void OnDisable()
    {
        newDaySignal?.Unregister();
    }

    /// <summary>
    /// Whether the older layout shows: for a player past day 2 (day 2 claimed today, or days 3 to 6
    /// on offer) without shooter skin 3, past day 7 or with day 7 claimed today, or without the skin.
    /// </summary>
    public static bool UsesOlderLayout(LoginCalendar calendar, bool ownsSkin)
    {
        int day = calendar.currentDay;
        bool pastDayTwo = (day == 2 && calendar.claimedToday) || day is >= 3 and <= 6;
        return (pastDayTwo && !ownsSkin) || day > LoginCalendar.DaysInWeek || (day == LoginCalendar.DaysInWeek && calendar.claimedToday) || !ownsSkin;
    }

    public void Refresh()
    {
        calendar.Refresh();
        bool older = UsesOlderLayout(calendar, User.get_instance()?.HasFacade(FacadeType.Shooter, BeginerGifts.ShooterFacade) ?? false);
        oldLayout?.SetActive(older);
        newLayout?.SetActive(!older);
        entries.Clear();
        entries.AddRange(older || newEntries.Count == 0 ? oldEntries : newEntries);
        for (int i = 0; i < entries.Count; i++)
        {
            int day = i + 1;
            bool claimed = day < calendar.currentDay || (day == calendar.currentDay && calendar.claimedToday);
            CalendarTile.ShowState(entries[i], claimed, day == calendar.currentDay);
        }
        if (btnClaim is not null) btnClaim.interactable = calendar.Claimable;
        if (txtClaim is not null) txtClaim.text = calendar.Claimable ? UiKit.Term("Claim", "Claim") : UiKit.Term("Claimed", "Claimed");
        txtTimer?.gameObject.SetActive(calendar.claimedToday);
        if (txtTimer is not null && calendar.claimedToday) txtTimer.text = calendar.CountdownText();
    }

    protected override void Update()
    {
        if (!calendar.claimedToday) return;
        if (calendar.CheckNewDay()) Refresh();
        else if (txtTimer is not null) txtTimer.text = calendar.CountdownText();
    }

    /// <summary>The claim button: the day's gift in the gift window (a day past the last has none: it is taken and the calendar closes).</summary>
    public void OnClickClaim()
    {
        if (isClosing) return;
        calendar.Refresh();
        if (!calendar.Claimable)
        {
            Refresh();
            return;
        }
        if (BeginerGifts.Gift(calendar.currentDay) is not { } gift)
        {
            calendar.Claim();
            Close();
            return;
        }
        if (giftIcon is not null && ArtLibrary.Shared.TryGet(RewardIconArt.Icon((int)gift.itemType), out var sprite)) giftIcon.sprite = sprite;
        bool skin = gift.itemType == ItemType.Shooter && giftShooter is not null;
        giftShooter?.SetActive(skin);
        giftIcon?.gameObject.SetActive(!skin);
        if (giftText is not null)
        {
            giftText.text = gift.itemType switch
            {
                ItemType.LifeTime => RewardGrant.LifeTimeText(gift.num),
                _ when (int)gift.itemType <= (int)ItemType.BoosterBomb => "x" + gift.num.ToString(CultureInfo.InvariantCulture),
                _ => string.Empty,
            };
        }
        giftWin?.SetActive(true);
    }

    /// <summary>The gift window's confirm: credits the gift once and marks the day claimed.</summary>
    public void OnClickConfirm()
    {
        if (isClosing || giftWin is not { activeSelf: true }) return;
        int day = calendar.currentDay;
        giftWin.SetActive(false);
        if (!calendar.Claim() || User.get_instance() is not { } user) return;
        BeginerGifts.Credit(user, day);
        SoundManager.PlayEffect(SoundBank.Reward);
        Refresh();
        if (day > LastDayKeptOpen) Close();
    }
}
