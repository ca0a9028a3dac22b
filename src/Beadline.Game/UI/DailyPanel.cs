using System.Globalization;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The daily login calendar: seven chests in a repeating week, one claim a day. The claim opens
/// the reward window with the day's chest once and doubled; its claim button takes it once, its
/// video button twice after a rewarded video. While today is claimed the countdown runs to the
/// next local midnight, when the next day comes on offer.
/// </summary>
public sealed class DailyPanel : PanelBase
{
    /// <summary>The chest of each day, 1 … 7.</summary>
    public static readonly string[] ChestIds = { "chest_014", "chest_015", "chest_016", "chest_017", "chest_018", "chest_019", "chest_020" };

    /// <summary>The seven day tiles.</summary>
    public readonly List<GameObject> entries = new();

    public Button? btnClaim;
    public Text? txtClaim;
    public Text? txtTimer;

    /// <summary>The reward window: the day's chest once ("NormalRow") and doubled ("DoubleRow").</summary>
    public GameObject? rewardWin;

    public RectTransform? normalRow;
    public RectTransform? doubleRow;
    public Button? btnRewardClaim;
    public Button? btnRewardAds;

    private LoginCalendar calendar = null!;
    private List<Reward>? pending;
    private bool granted;

    /// <summary>The day logic the panel shows.</summary>
    public LoginCalendar Calendar => calendar;

    public override Button? confirmButton => rewardWin is { activeSelf: true } ? btnRewardClaim : btnClaim;

    protected override void Init()
    {
        calendar = LoginCalendar.Daily();
        btnClaim?.onClick.AddListener(OnClickClaim);
        btnRewardClaim?.onClick.AddListener(() => Grant(1));
        btnRewardAds?.onClick.AddListener(OnClickAds);
        rewardWin?.SetActive(false);
        Refresh();
    }

    /// <summary>Reads the calendar again and shows the tiles, the button and the countdown.</summary>
    public void Refresh()
    {
        calendar.Refresh();
        for (int i = 0; i < entries.Count; i++)
        {
            int day = i + 1;
            bool claimed = day < calendar.currentDay || (day == calendar.currentDay && calendar.claimedToday);
            CalendarTile.ShowState(entries[i], claimed, day == calendar.currentDay);
            if (i < 6 && FirstReward(day) is { } first) CalendarTile.ShowReward(entries[i], first);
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

    /// <summary>The claim button: the reward window with today's chest, once and doubled.</summary>
    public void OnClickClaim()
    {
        if (isClosing || granted) return;
        calendar.Refresh();
        if (!calendar.Claimable)
        {
            Refresh();
            return;
        }
        pending = ChestManager.get_instance().GetChest(ChestIds[calendar.currentDay - 1]);
        if (pending is null || pending.Count == 0)
        {
            Log.Error("Daily chest " + ChestIds[calendar.currentDay - 1] + " has no rewards");
            return;
        }
        if (normalRow is not null) RewardRow.Fill(normalRow, pending);
        if (doubleRow is not null) RewardRow.Fill(doubleRow, RewardRow.Times(pending, 2));
        rewardWin?.SetActive(true);
    }

    /// <summary>The reward window's video button: the doubled chest after a rewarded video watched to the end.</summary>
    public void OnClickAds()
    {
        if (isClosing || granted || pending is null) return;
        RewardVideo.Show(() => Grant(2), AdsManager.DailyReward);
    }

    /// <summary>
    /// Takes today's chest <paramref name="times"/> over through the reward panel, once; the calendar
    /// closes with it. A video watched to its end pays even when the calendar was closed meanwhile.
    /// </summary>
    public void Grant(int times)
    {
        if (granted || pending is null) return;
        int day = calendar.currentDay;
        if (!calendar.Claim()) return;
        granted = true;
        var rewards = RewardRow.Times(pending, times);
        bool open = !IsDestroyed();
        if (open)
        {
            rewardWin?.SetActive(false);
            if (win is not null) win.transform.localScale = System.Numerics.Vector3.Zero;
        }
        var panel = UIManager.get_instance()?.ShowReward(rewards, "Daily_" + day.ToString(CultureInfo.InvariantCulture));
        if (!open) return;
        if (panel is not null) panel.callback = Close;
        else Close();
    }

    private static Reward? FirstReward(int day)
    {
        var rewards = ChestManager.get_instance().GetChest(ChestIds[day - 1]);
        return rewards is { Count: > 0 } ? rewards[0] : null;
    }
}
