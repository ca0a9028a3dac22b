using System.Collections;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The map's entry buttons of the meta game: each opens its panel, and each frame the buttons and
/// their red dots follow what the managers answer (a pet chest, the day's calendar, the beginner
/// gift, a free spin, a full bank; the daily calendar from level 10), switched only when their state differs, so they are right again whenever a
/// panel closes. The free-coins button shows only while a rewarded video is ready.
/// </summary>
public sealed class MapButtons : Behaviour
{
    public const float FreeCoinFirstCheck = 1f, FreeCoinInterval = 10f;
    public const int PetLevel = 6;

    public Button? btnPet, btnDaily, btnBeginer, btnWheel, btnQuest, btnFacade, bankCat, shopFree, btnStarChest;
    public GameObject? redDotPet, redDotDaily, redDotBeginer, redDotWheel, redDotQuest, redDotBank;
    public Text? textWheelProgress;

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
            if (textWheelProgress is not null && textWheelProgress.text != wheel.shortText) textWheelProgress.text = wheel.shortText;
        }
        PackRows();
    }

    private void PackRows()
    {
        leftRow?.Pack();
        rightRow?.Pack();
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
