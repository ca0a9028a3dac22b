using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The star chest notice: the chest with its star count. With 20 stars or more its button reads
/// "Open" and the hint hides; pressing it then takes the 20 stars and grants 20 coins and one
/// random booster (laser, lightning, hammer or twister), after which the button reads "Continue"
/// and the hint shows again. Pressed at any other time, the button closes the notice.
/// </summary>
public sealed class ChestNotifyPanel : PanelBase
{
    public const int ChestCoins = 20;
    public const string RewardAction = StarChest.RewardAction;

    public Button? btnOpen;
    public Text? txtButton;

    /// <summary>How the chest is filled, hidden while it can be opened.</summary>
    public GameObject? hint;

    /// <summary>The star count, "n/20".</summary>
    public Text? txtStars;

    public Slider? sliderStars;

    /// <summary>The chest picture, which opens when the rewards are granted.</summary>
    public AnimationPlayer? chest;

    /// <summary>The button opens the chest (rather than closing the notice).</summary>
    public bool canOpen;

    public override Button? confirmButton => btnOpen;

    protected override void Init() => btnOpen?.onClick.AddListener(OnClickButton);

    protected override void OnShow()
    {
        canOpen = User.get_instance() is { } user && StarChest.IsFull(user);
        SetButton(canOpen ? UiKit.Term("Open", "Open") : UiKit.Term("OK", "OK"));
        hint?.SetActive(!canOpen);
        ShowStars();
    }

    public void OnClickButton()
    {
        if (isClosing) return;
        if (!canOpen || User.get_instance() is not { } user || !StarChest.IsFull(user))
        {
            Close();
            return;
        }
        canOpen = false;
        user.AddStar(-StarChest.ChestStars);
        var booster = (ItemType)Rand.Range((int)ItemType.BoosterLaser, (int)ItemType.BoosterTwister + 1);
        UIManager.get_instance()?.ShowReward([new Reward(ItemType.Coin, ChestCoins), new Reward(booster, 1)], RewardAction);
        SoundManager.PlayEffect(SoundBank.Chest);
        chest?.SetAnimation(0, ChestLook.Open, false);
        chest?.AddAnimation(0, ChestLook.OpenIdle, true);
        SetButton(UiKit.Term("Continue", "Continue"));
        hint?.SetActive(true);
        ShowStars();
    }

    private void ShowStars()
    {
        if (User.get_instance() is not { } user) return;
        if (txtStars is not null) txtStars.text = StarChest.CounterText(user);
        sliderStars?.SetValueWithoutNotify(Math.Clamp(user.starChestNum / (float)StarChest.ChestStars, 0f, 1f));
    }

    private void SetButton(string text)
    {
        if (txtButton is not null) txtButton.text = text;
    }
}
