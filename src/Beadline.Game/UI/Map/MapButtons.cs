using System.Collections;
using System.Globalization;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The map's entry buttons of the meta game: each opens its panel, and each frame the buttons and
/// their red dots follow what the managers answer (a pet chest, the day's calendar, the beginner
/// gift, a free spin, a full bank; the daily calendar from level 10), switched only when their state differs, so they are right again whenever a
/// panel closes; the wheel, bank and beginner buttons show their progress on a bar under them.
/// The free-coins button shows only while a rewarded video is ready.
/// </summary>
public sealed class MapButtons : Behaviour
{
    public const float FreeCoinFirstCheck = 1f, FreeCoinInterval = 10f;
    public const int PetLevel = 6, BeginerDays = 7;

    public Button? btnPet, btnDaily, btnBeginer, btnWheel, btnQuest, btnFacade, bankCat, shopFree, btnStarChest;
    public GameObject? redDotPet, redDotDaily, redDotBeginer, redDotWheel, redDotQuest, redDotBank;
    public Text? textWheelProgress, textBankProgress, textBeginerProgress;

    /// <summary>Progress under the buttons: spins left of the day, coins in the bank, beginner days taken.</summary>
    public Slider? sliderWheel, sliderBank, sliderBeginer;

    /// <summary>Caption sizes of the wheel: its countdown while cooling, the spins otherwise.</summary>
    public int wheelCountdownSize = 26, wheelSpinsSize = 22;

    private int shownBank = -1, shownBeginer = -1;

    /// <summary>The two rows the buttons stand in; each closes up over its hidden buttons.</summary>
    public MapButtonRow? leftRow, rightRow;

    private static int MaxLevel => User.get_instance()?.MaxLevel() ?? 0;

    protected override void Awake()
    {
        WheelTimer.Ensure();
        OnlineRewradManager.Ensure();
    }

    protected override void Start()
    {
        Bind(btnPet, OnClickPet);
        Bind(btnDaily, () => Open(PanelType.Daily));
        Bind(btnBeginer, () => Open(PanelType.Beginer));
        Bind(btnWheel, () =>
        {
            SoundManager.PlayEffect(SoundBank.Click);
            Open(PanelType.Wheel);
        });
        Bind(btnQuest, () => Open(PanelType.Quest));
        Bind(btnFacade, () => Open(PanelType.Facade));
        Bind(bankCat, () => Open(PanelType.Bank));
        Bind(shopFree, () => Open(PanelType.FreeCoin));
        Bind(btnStarChest, () => Open(PanelType.ChestNotify));
        Refresh();
        StartCoroutine(FreeCoinChecks());
    }

    private static void Bind(Button? button, Action act) => button?.onClick.AddListener(act);

    private static void Open(PanelType type) => UIManager.get_instance()?.ShowPanel(type);

    /// <summary>The pets open once they play (after level 5); before that a notice tells when.</summary>
    public void OnClickPet()
    {
        if (MaxLevel > PetLevel - 1)
        {
            Open(PanelType.Pet);
            return;
        }
        string format = UiKit.Term("Notify_Unlock_At_Level", "Unlocks at level {0}");
        Notices.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, PetLevel));
    }

    protected override void Update() => Refresh();

    /// <summary>Sets every button and red dot from the managers' answers.</summary>
    public void Refresh()
    {
        var global = Global.get_instance();
        Switch(btnBeginer?.gameObject, global.BeginerAvailable);
        Switch(redDotBeginer, global.BeginerReweardAvailable);
        Switch(bankCat?.gameObject, User.get_instance()?.BankAvailable() ?? false);
        Switch(redDotBank, User.get_instance()?.IsBankFull ?? false);
        // The daily calendar opens with level 10, as its hint and the welcome back say.
        bool daily = MaxLevel >= MapFollowUps.DailyLevel;
        Switch(btnDaily?.gameObject, daily);
        Switch(redDotDaily, daily && LoginCalendar.Daily().Claimable);
        Switch(redDotQuest, QuestManager.get_instance().RewardAvailable());
        Switch(redDotPet, MaxLevel > PetLevel - 1 && (PetManager.get_instance()?.ChestAvailable() ?? false));
        if (WheelTimer.get_instance() is { } wheel)
        {
            Switch(redDotWheel, wheel.CanRoll);
            Switch(btnWheel?.gameObject, wheel.spinsLeft > 0 || wheel.cooling);
            ShowWheel(wheel);
        }
        ShowBank(User.get_instance());
        ShowBeginer(PrefStore.GetInt(StoreKeys.Beginer_LoginDay, 0));
        PackRows();
    }

    private void PackRows()
    {
        leftRow?.Pack();
        rightRow?.Pack();
    }

    private void ShowWheel(WheelTimer wheel)
    {
        Switch(sliderWheel?.gameObject, !wheel.cooling);
        if (sliderWheel is not null && wheel.totalRollCount > 0) SetValue(sliderWheel, wheel.spinsLeft / (float)wheel.totalRollCount);
        if (textWheelProgress is null) return;
        int size = wheel.cooling ? wheelCountdownSize : wheelSpinsSize;
        if (textWheelProgress.fontSize != size) textWheelProgress.fontSize = size;
        if (textWheelProgress.text != wheel.shortText) textWheelProgress.text = wheel.shortText;
    }

    // The texts change only with the numbers, so they are made only then.
    private void ShowBank(User? user)
    {
        if (user is null || user.BankCoin == shownBank) return;
        shownBank = user.BankCoin;
        int target = Math.Max(1, user.BankCoinTargetNum);
        if (sliderBank is not null) SetValue(sliderBank, Math.Clamp(user.BankCoin / (float)target, 0f, 1f));
        if (textBankProgress is not null) textBankProgress.text = user.BankCoin.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowBeginer(int days)
    {
        if (days == shownBeginer) return;
        shownBeginer = days;
        int shown = Math.Clamp(days, 0, BeginerDays);
        if (sliderBeginer is not null) SetValue(sliderBeginer, shown / (float)BeginerDays);
        if (textBeginerProgress is not null) textBeginerProgress.text = shown.ToString(CultureInfo.InvariantCulture) + "/" + BeginerDays.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetValue(Slider slider, float value)
    {
        if (slider.value != value) slider.SetValueWithoutNotify(value);
    }

    /// <summary>Hides the free-coins button when no rewarded video is ready.</summary>
    public void CheckFreeCoin()
    {
        Switch(shopFree?.gameObject, Ads.Manager.RewardVideoAvailable());
        PackRows();
    }

    private IEnumerator FreeCoinChecks()
    {
        yield return new WaitForSeconds(FreeCoinFirstCheck);
        while (true)
        {
            CheckFreeCoin();
            yield return new WaitForSeconds(FreeCoinInterval);
        }
    }

    private static void Switch(GameObject? go, bool on)
    {
        if (go is not null && go.activeSelf != on) go.SetActive(on);
    }
}
