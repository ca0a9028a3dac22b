using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The reward panel: every grant of goods passes through it. <see cref="ShowReward"/> lists one
/// entry per reward (its icon and "x" + count, unlimited lives as a span of time), credits each to
/// the profile and plays the reward sound. Whoever showed it may attach a one-shot
/// <see cref="callback"/> through <see cref="Current"/>; closing runs it before the panel goes.
/// </summary>
public sealed class RewardPanel : PanelBase
{
    /// <summary>Scale of an icon without its tile, at its native size: unlimited lives shrink, currencies grow.</summary>
    public const float LifeTimeIconScale = 0.7f, CurrencyIconScale = 1.2f;

    /// <summary>Item types above this one are items and sit on the "IconBg" tile.</summary>
    public const int LastCurrencyType = (int)ItemType.Gem;

    /// <summary>Largest number of entries in a row before a second row starts.</summary>
    public const int RowLength = 4;

    public static readonly Vector2 EntrySpacing = new(240f, 270f);

    private const float RaysTurnSeconds = 24f, MinWindowWidth = 820f, WindowMargin = 260f;

    static RewardPanel() => GameContext.Track(static () => Current = null);

    /// <summary>The reward panel initialised last, while it lives.</summary>
    public static RewardPanel? Current { get; private set; }

    /// <summary>Where the entries go.</summary>
    public RectTransform? rewardRoot;

    /// <summary>The entry template, with children "Icon", "IconBg" and "Text".</summary>
    public GameObject? rewardItem;

    /// <summary>Run once when the panel closes, before it is removed; cleared when run.</summary>
    public Action? callback;

    /// <summary>The claim button: closes the panel (the goods are already credited).</summary>
    public Button? btnClaim;

    public override Button? confirmButton => btnClaim;

    /// <summary>Light rays turning slowly behind the entries.</summary>
    public RectTransform? rays;

    private float oneRowHeight, fullWidth, ribbonWidth;

    protected override void Init()
    {
        Current = this;
        oneRowHeight = win?.rectTransform?.sizeDelta.Y ?? 0f;
        fullWidth = win?.rectTransform?.sizeDelta.X ?? 0f;
        ribbonWidth = (win?.transform.Find("Ribbon") as RectTransform)?.sizeDelta.X ?? 0f;
        btnClaim?.onClick.AddListener(Close);
    }

    protected override void OnShow()
    {
        if (rays is null) return;
        Tweens.Kill(rays);
        rays.DOLocalRotate(new Vector3(0f, 0f, -360f), RaysTurnSeconds, RotateMode.Add).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
    }

    /// <summary>Lists and credits <paramref name="rewards"/> in order; <paramref name="action"/> names their source in analytics.</summary>
    public void ShowReward(IReadOnlyList<Reward> rewards, string action = "")
    {
        var user = User.get_instance();
        if (user is null) Log.Error("Rewards shown without a profile: nothing is credited");
        for (int i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            var text = AddEntry(reward);
            if (user is not null) RewardGrant.Credit(user, reward, action);
            if (reward.itemType == ItemType.LifeTime && text is not null) text.text = RewardGrant.LifeTimeText(reward.num);
        }
        Arrange();
        SoundManager.PlayEffect(SoundBank.Reward);
    }

    /// <summary>The entries listed so far, in order.</summary>
    public IEnumerable<GameObject> Entries()
    {
        if (rewardRoot is null) yield break;
        for (int i = 0; i < rewardRoot.childCount; i++) yield return rewardRoot.GetChild(i).gameObject;
    }

    protected override void OnClose()
    {
        var once = callback;
        callback = null;
        once?.Invoke();
        base.OnClose();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
        base.OnDestroy();
    }

    /// <summary>One entry from the template: the item's icon, its tile for items, "x" + count.</summary>
    private Text? AddEntry(Reward reward)
    {
        if (rewardRoot is null || rewardItem is null)
        {
            Log.Error("Reward panel lacks its reward root or entry template");
            return null;
        }
        int type = (int)reward.itemType;
        var entry = Instantiate(rewardItem, rewardRoot);
        entry.name = "Reward" + rewardRoot.childCount.ToString(CultureInfo.InvariantCulture);
        entry.SetActive(true);

        var icon = entry.transform.Find("Icon")?.gameObject.GetComponent<Image>();
        if (icon is not null)
        {
            if (ArtLibrary.Shared.TryGet(RewardIconArt.Icon(type), out var sprite)) icon.sprite = sprite;
            else Log.Error($"No reward icon for item type {type}");
        }
        bool item = type > LastCurrencyType;
        entry.transform.Find("IconBg")?.gameObject.SetActive(item);
        if (!item && icon is not null)
        {
            icon.SetNativeSize();
            float scale = reward.itemType == ItemType.LifeTime ? LifeTimeIconScale : CurrencyIconScale;
            icon.transform.localScale = new Vector3(scale, scale, 1f);
        }
        var text = entry.transform.Find("Text")?.gameObject.GetComponent<Text>();
        if (text is not null) text.text = "x" + reward.num.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    /// <summary>
    /// Centres the entries in rows of up to <see cref="RowLength"/> (two rows at most; longer lists
    /// make longer rows, shrunk to fit the window) and pops them in one after another.
    /// </summary>
    private void Arrange()
    {
        if (rewardRoot is null) return;
        int count = rewardRoot.childCount;
        if (count == 0) return;
        int perRow = Math.Max(RowLength, (count + 1) / 2);
        int rows = (count + perRow - 1) / perRow;
        float fit = MathF.Min(1f, rewardRoot.sizeDelta.X / (perRow * EntrySpacing.X));
        // The window narrows round a short row and grows by a row's height for the second row; its
        // ribbon, close button and claim button are anchored to its edges.
        if (win?.rectTransform is { } frame)
        {
            float width = Math.Clamp(Math.Min(count, perRow) * EntrySpacing.X * fit + WindowMargin, MinWindowWidth, fullWidth);
            frame.sizeDelta = new Vector2(width, oneRowHeight + (rows - 1) * EntrySpacing.Y);
            if (frame.Find("Ribbon") is RectTransform ribbon)
                ribbon.sizeDelta = new Vector2(MathF.Min(ribbonWidth, width * 0.8f), ribbon.sizeDelta.Y);
        }
        for (int i = 0; i < count; i++)
        {
            int row = i / perRow, column = i % perRow, inRow = Math.Min(perRow, count - row * perRow);
            var rt = (RectTransform)rewardRoot.GetChild(i);
            rt.anchoredPosition = new Vector2((column - (inRow - 1) / 2f) * EntrySpacing.X * fit, ((rows - 1) / 2f - row) * EntrySpacing.Y);
            Tweens.Kill(rt);
            rt.localScale = Vector3.Zero;
            rt.DOScale(fit, 0.25f).SetDelay(ShowSeconds + 0.08f * i).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }
}
