using System.Globalization;
using Beadline.Art;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// One quest of the quest screen: its picture, description, progress bar with "n/count", up to two
/// rewards of its chest and the button "BtnQuit". An unfinished quest's button ("GoToFinish") leads
/// to where it can be done; a finished one's (yellow, "Claim") opens the double-reward window; a
/// claimed one's is gray and disabled ("Claimed"). The chest is drawn once per entry, so the
/// rewards shown are the rewards paid.
/// </summary>
public sealed class QuestItem : Behaviour
{
    public const string WheelQuest = "task_01";
    public const int RewardsShown = 2;

    public Image? icon;
    public GameObject? boosterBg;
    public Text? txtDes, txtProgress, txtBtn;
    public Slider? slider;
    public Image[] rewardIcons = Array.Empty<Image>();
    public Text[] rewardTexts = Array.Empty<Text>();
    public Button? btnQuit;
    public QuestPanel? panel;

    public Quest? quest;
    public List<Reward> rewards = new();

    /// <summary>Name of the entry's reward picture <paramref name="i"/> (its count is the child "Text").</summary>
    public static string RewardName(int i) => "Reward" + (i + 1).ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        icon = Find<Image>("Card/Icon");
        boosterBg = transform.Find("Card/BoosterBg")?.gameObject;
        txtDes = Find<Text>("Card/TxtDes");
        slider = Find<Slider>("Card/Slider");
        txtProgress = Find<Text>("Card/Slider/TxtProgress");
        rewardIcons = new Image[RewardsShown];
        rewardTexts = new Text[RewardsShown];
        for (int i = 0; i < RewardsShown; i++)
        {
            rewardIcons[i] = Find<Image>("Card/" + RewardName(i))!;
            rewardTexts[i] = Find<Text>("Card/" + RewardName(i) + "/Text")!;
        }
        btnQuit = Find<Button>("BtnQuit");
        txtBtn = Find<Text>("BtnQuit/Face/Text");
        btnQuit?.onClick.AddListener(OnClick);
    }

    private T? Find<T>(string path) where T : Component
    {
        var found = transform.Find(path)?.gameObject.GetComponent<T>();
        if (found is null) Log.Error("Quest entry lacks \"" + path + "\"");
        return found;
    }

    public void Init(Quest value)
    {
        quest = value;
        if (txtProgress is not null)
            txtProgress.text = value.currentNum.ToString(CultureInfo.InvariantCulture) + "/" + value.count.ToString(CultureInfo.InvariantCulture);
        if (txtDes is not null) txtDes.text = value.dec;
        slider?.SetValueWithoutNotify(value.count > 0 ? Math.Clamp(value.currentNum / (float)value.count, 0f, 1f) : 1f);
        bool clearBall = value.type == (int)QuestType.ClearBall;
        SetSprite(icon, clearBall ? QuestArt.Ball(value.color) : QuestArt.Icon(value.type));
        boosterBg?.SetActive(value.type == (int)QuestType.CreateLightning);
        rewards = ChestManager.get_instance().GetChest(value.reward) ?? new List<Reward>();
        for (int i = 0; i < rewardIcons.Length; i++)
        {
            bool shown = i < rewards.Count;
            rewardIcons[i].gameObject.SetActive(shown);
            if (!shown) continue;
            SetSprite(rewardIcons[i], RewardIconArt.Icon((int)rewards[i].itemType));
            if (i < rewardTexts.Length) rewardTexts[i].text = RewardText(rewards[i]);
        }
        ShowButton();
    }

    /// <summary>"x" + count; unlimited lives as minutes + "m".</summary>
    public static string RewardText(Reward reward) => reward.itemType == ItemType.LifeTime
        ? reward.num.ToString(CultureInfo.InvariantCulture) + "m"
        : "x" + reward.num.ToString(CultureInfo.InvariantCulture);

    private void ShowButton()
    {
        if (quest is null || btnQuit is null) return;
        var (colour, term, fallback, enabled) = quest.claimed ? ("gray", "Claimed", "Claimed", false)
            : QuestManager.RewardAvailable(quest) ? ("yellow", "Claim", "Claim", true)
            : ("green", "GoToFinish", "Go", true);
        btnQuit.interactable = enabled;
        SetSprite(btnQuit.targetGraphic as Image, "ui/button_" + colour);
        if (txtBtn is not null)
        {
            txtBtn.text = UiKit.Term(term, fallback);
            txtBtn.outlineColor = UiKit.ButtonOutline(colour);
        }
    }

    public void OnClick()
    {
        if (quest is null || quest.claimed) return;
        var manager = UIManager.get_instance();
        if (QuestManager.RewardAvailable(quest))
        {
            manager?.ShowDoubleReward(rewards, OnClaimed, quest.id);
            return;
        }
        panel?.Close();
        if (quest.id == WheelQuest)
        {
            manager?.ShowPanel(PanelType.Wheel);
            return;
        }
        int next = (User.get_instance()?.MaxLevel() ?? 0) + 1;
        PrefStore.SetInt(StoreKeys.CurrentLevel, next);
        manager?.ShowPanel(PanelType.PreLevel);
    }

    /// <summary>The quest was claimed: the button goes gray and disabled.</summary>
    public void OnClaimed()
    {
        if (!IsDestroyed()) ShowButton();
    }

    private static void SetSprite(Image? image, string name)
    {
        if (image is null) return;
        if (ArtLibrary.Shared.TryGet(name, out var sprite)) image.sprite = sprite;
        else Log.Error("No picture \"" + name + "\"");
    }
}
