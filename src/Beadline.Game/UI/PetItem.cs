using System.Globalization;
using Beadline.Audio;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Localization;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// One pet on the pet list: its picture, name and level; locked, the gem price and the unlock
/// button; owned, its gift chest with the countdown (or "Open" and the video mark when ready),
/// the skill's bonus and how often the chest comes (now and after an upgrade), the upgrade
/// button with its cost (the "MaxLevel" mark at the top), and the choose button or the chosen mark.
/// </summary>
public sealed class PetItem : Behaviour
{
    /// <summary>The pet's place in the table.</summary>
    public int index;

    public string id = string.Empty;

    public GameObject? lockedFace, unlockedFace, selectedMark, maxLevelMark, adsIcon, levelUpTip;
    public Text? txtName, txtLevel, txtTimer, txtUnlockCost, txtUpgradeCost, txtSkill, txtGift;
    public Button? btnUnlock, btnUpgrade, btnSelect, btnChest;

    /// <summary>The pet's picture, which plays its showcase idle once owned.</summary>
    public AnimationPlayer? display;

    /// <summary>The list the entry sits on (refreshed after a change that touches every entry).</summary>
    public PetPanel? panel;

    private Pet? pet;

    protected override void Awake()
    {
        btnUnlock?.onClick.AddListener(OnClickUnlock);
        btnUpgrade?.onClick.AddListener(OnClickUpgrade);
        btnSelect?.onClick.AddListener(OnClickSelect);
        btnChest?.onClick.AddListener(OnClickChest);
    }

    /// <summary>Shows pet <paramref name="i"/>'s record.</summary>
    public void Init(int i)
    {
        index = i;
        var pets = PetManager.get_instance();
        pet = pets.PetInfo(i);
        if (pet is null) return;
        id = pet.id;
        var row = pets.Config(id);
        bool locked = pet.locked;
        lockedFace?.SetActive(locked);
        unlockedFace?.SetActive(!locked);
        if (txtName is not null) txtName.text = string.IsNullOrEmpty(pet.name) ? row.name : pet.name;
        if (txtLevel is not null) txtLevel.text = Localization.Get("Pet_Level") + " " + pet.level.ToString(CultureInfo.InvariantCulture);
        if (txtUnlockCost is not null) txtUnlockCost.text = row.unlockcost.ToString(CultureInfo.InvariantCulture);
        bool top = pets.IsMaxLevel(id);
        btnUpgrade?.gameObject.SetActive(!locked && !top);
        maxLevelMark?.SetActive(!locked && top);
        if (txtUpgradeCost is not null) txtUpgradeCost.text = pets.UpgradeCost(id).ToString(CultureInfo.InvariantCulture);
        if (txtSkill is not null) txtSkill.text = SkillText(pet.level, top);
        if (txtGift is not null) txtGift.text = GiftText(pets.GiftMinutes(id, pet.level), top ? null : pets.GiftMinutes(id, pet.level + 1));
        bool chosen = !locked && PetManager.SelectedPet() == i;
        selectedMark?.SetActive(chosen);
        btnSelect?.gameObject.SetActive(!locked && !chosen);
        if (display is not null) PetPortrait.SetOwned(display, !locked);
        ShowTimer();
    }

    /// <summary>The skill's extra energy at this level and, below the top, at the next: 3 % a level above the first.</summary>
    public static string SkillText(int level, bool top)
    {
        string now = "+" + (level * 3 - 3).ToString(CultureInfo.InvariantCulture) + "%";
        string next = top ? "" : "  >  +" + (level * 3).ToString(CultureInfo.InvariantCulture) + "%";
        return Localization.Get("Pet_Skill_Energy") + "\n" + now + next;
    }

    /// <summary>How often the gift chest comes at this level and, below the top, at the next ("Pet_Chest_Timer" with hours and minutes).</summary>
    public static string GiftText(int minutes, int? nextMinutes)
    {
        string now = Every(minutes);
        return nextMinutes is { } next ? now + "  >  " + Hours(next) : now;
    }

    private static string Every(int minutes) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Get("Pet_Chest_Timer"), minutes / 60, minutes % 60);

    private static string Hours(int minutes) =>
        (minutes / 60).ToString(CultureInfo.InvariantCulture) + "h " + (minutes % 60).ToString(CultureInfo.InvariantCulture) + "m";

    protected override void Update() => ShowTimer();

    /// <summary>The chest's countdown, or "Open" with the video mark once ready.</summary>
    private void ShowTimer()
    {
        if (pet is null || pet.locked) return;
        bool ready = PetManager.get_instance().GiftReady(id);
        adsIcon?.SetActive(ready);
        if (txtTimer is null) return;
        txtTimer.text = ready ? Localization.Get("Open") : PetManager.get_instance().GiftRemaining(id).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    public void OnClickUnlock()
    {
        var pets = PetManager.get_instance();
        if (pet is null || !pet.locked) return;
        if (!pets.CanUnlock(id))
        {
            NotifyPanel.ShowTerm("Notify_Gem");
            SoundManager.PlayFailure();
            return;
        }
        pets.UnlockPet(id);
        display?.SetAnimation(0, PetEnergyManager.AnimShowcase, true);
        panel?.Refresh();
        panel?.unlockDialog?.Show(index, txtName?.text ?? pet.name);
    }

    public void OnClickUpgrade()
    {
        if (pet is null || pet.locked) return;
        if (!PetManager.get_instance().Upgrade(id))
        {
            SoundManager.PlayFailure();
            return;
        }
        Init(index);
        PulseTip();
    }

    public void OnClickSelect()
    {
        if (PetManager.get_instance().SelectPet(index)) panel?.Refresh();
    }

    /// <summary>The chest: once ready, a rewarded video opens it and the reward panel grants what it holds.</summary>
    public void OnClickChest()
    {
        if (pet is null || pet.locked || !PetManager.get_instance().GiftReady(id)) return;
        string chestOf = id;
        RewardVideo.Show(() =>
        {
            var rewards = PetManager.get_instance().OpenPetChest(chestOf);
            if (rewards is { Count: > 0 }) UIManager.get_instance()?.ShowReward(rewards, "PetChest");
            if (!IsDestroyed()) Init(index);
        }, AdsManager.OpenPetChest);
    }

    private void PulseTip()
    {
        if (levelUpTip is null) return;
        levelUpTip.SetActive(true);
        levelUpTip.transform.localScale = System.Numerics.Vector3.One;
        levelUpTip.transform.DOScale(1.5f, 0.1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).SetLink(levelUpTip)
            .OnComplete(() => levelUpTip.SetActive(false));
    }
}
