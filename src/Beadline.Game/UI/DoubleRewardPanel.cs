using System.Globalization;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The double-reward window of a finished quest: the rewards once and twice over, a claim button
/// that takes them once and an advert button that takes them twice for a video watched to the
/// end. The quest is recorded as claimed before anything is paid, so it pays once however often
/// the window is opened; the callback runs when the rewards' panel closes.
/// </summary>
public sealed class DoubleRewardPanel : PanelBase
{
    public RectTransform? rowSingle, rowDouble;

    /// <summary>One reward of a row: picture "Icon" and count "Text".</summary>
    public GameObject? rewardItem;

    public Button? btnClaim, btnAds;

    public Action? callback;

    public string questId = string.Empty;

    private readonly List<Reward> rewards = new();
    private bool taken;

    public override Button? confirmButton => btnClaim;

    protected override void Init()
    {
        btnClaim?.onClick.AddListener(() => GetReward(1));
        btnAds?.onClick.AddListener(OnClickAds);
    }

    /// <summary>Shows <paramref name="list"/> once and doubled; <paramref name="onClaimed"/> runs once the rewards are granted and their panel closed.</summary>
    public void ShowReward(IReadOnlyList<Reward> list, Action? onClaimed, string id)
    {
        rewards.Clear();
        rewards.AddRange(list);
        callback = onClaimed;
        questId = id;
        Fill(rowSingle, 1);
        Fill(rowDouble, 2);
    }

    /// <summary>The count a row shows: "x" + count, unlimited lives as hours and minutes.</summary>
    public static string CountText(Reward reward, int multiple)
    {
        int num = reward.num * multiple;
        return reward.itemType == ItemType.LifeTime ? RewardGrant.LifeTimeText(num) : "x" + num.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickAds()
    {
        if (isClosing || taken) return;
        RewardVideo.Show(() => GetReward(2), AdsManager.TaskReward);
    }

    /// <summary>
    /// Takes the rewards <paramref name="multiple"/> times over: the quest is claimed, the window
    /// goes and the reward panel grants them. Nothing is paid when the quest cannot be claimed.
    /// </summary>
    public void GetReward(int multiple)
    {
        if (taken) return;
        taken = true;
        if (!IsDestroyed()) Close();
        if (!QuestManager.get_instance().Claim(questId))
        {
            Log.Warning("Quest \"" + questId + "\" is not ready to be claimed; nothing is paid");
            return;
        }
        var granted = rewards.Select(r => new Reward(r.itemType, r.num * multiple)).ToList();
        var once = callback;
        callback = null;
        var manager = UIManager.get_instance();
        var panel = manager?.ShowReward(granted, "Task_" + questId);
        if (panel is not null)
        {
            panel.callback = once;
            return;
        }
        if (manager is null && User.get_instance() is { } user)
            foreach (var reward in granted) RewardGrant.Credit(user, reward, "Task_" + questId);
        once?.Invoke();
    }

    private void Fill(RectTransform? row, int multiple)
    {
        if (row is null || rewardItem is null) return;
        for (int i = row.childCount - 1; i >= 0; i--) DestroyImmediate(row.GetChild(i).gameObject);
        float step = DoubleRewardPanelBuilder.EntryWidth;
        float x0 = -(rewards.Count - 1) * step / 2f;
        for (int i = 0; i < rewards.Count; i++)
        {
            var entry = Instantiate(rewardItem, row);
            entry.SetActive(true);
            entry.rectTransform!.anchoredPosition = new System.Numerics.Vector2(x0 + i * step, 0f);
            var icon = entry.transform.Find("Icon")?.gameObject.GetComponent<Image>();
            if (icon is not null && ArtLibrary.Shared.TryGet(RewardIconArt.Icon((int)rewards[i].itemType), out var sprite)) icon.sprite = sprite;
            var text = entry.transform.Find("Text")?.gameObject.GetComponent<Text>();
            if (text is not null) text.text = CountText(rewards[i], multiple);
        }
    }
}
