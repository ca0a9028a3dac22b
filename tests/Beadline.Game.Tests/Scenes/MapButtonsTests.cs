/*
 * Opens the map for a player who has finished a chosen number of levels, then checks which entry
 * buttons show, what they open and how their red dots and bars follow the profile and the
 * managers. OpenMap creates the user and finishes the levels before loading the scene, so the map
 * starts from that progress. Later changes go through the user, the store or the managers, and a
 * few frames are run before the assertions because the buttons take up new values as frames pass.
 * Press clears open panels first, so that a panel found afterwards comes from that click.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Scenes;

// The map's entry buttons of the meta game: what each opens and when its red dot shows.
public class MapButtonsTests
{
    /// <summary>
    /// An advert service whose readiness a test can switch. It is a Behaviour so that it can be
    /// attached to a game object, and it calls the reward callback at once, without playing
    /// anything.
    /// </summary>
    private sealed class SwitchAds : Behaviour, IAdsManager
    {
        public bool ready = true;

        public bool RewardVideoAvailable() => ready;

        public void ShowRewardVideo(Action callback, string actionName = "") => callback();

        public void ShowInstertitialAds()
        {
        }
    }

    private readonly LogCapture log;

    public MapButtonsTests()
    {
        log = EngineContext.Reset();
        GameScenes.Register();
    }

    /// <summary>
    /// Levels are finished in order from 1 with three stars each, so the next level is finished +
    /// 1. The buttons returned belong to this load of the map; opening it again gives a new set.
    /// </summary>
    private static MapButtons OpenMap(int finished)
    {
        var user = ProfileServices.Create();
        for (int level = 1; level <= finished; level++) user.FinishLevel(level, 3);
        SceneManager.LoadScene(GameScenes.Hall);
        EngineLoop.Run(5);
        return Object.FindObjectOfType<MapButtons>()!;
    }

    /// <summary>
    /// The cast drops the part of a frame left over, so one frame is added to make sure that the
    /// full time has passed.
    /// </summary>
    private static void RunSeconds(float seconds) => EngineLoop.Run((int)(seconds / Time.FrameSeconds) + 1);

    private static void Press(Engine.UI.Button? button)
    {
        // The two frames after clearing let the old panels go before the click.
        UIManager.get_instance()!.ClearPanels();
        EngineLoop.Run(2);
        Assert.NotNull(button);
        button.onClick.Invoke();
        EngineLoop.Run(20);
    }

    [Theory]
    [InlineData("BtnDaily", typeof(DailyPanel))]
    [InlineData("BtnBeginer", typeof(BeginerPanel))]
    [InlineData("BtnWheel", typeof(WheelPanel))]
    [InlineData("BtnFacade", typeof(FacadePanel))]
    [InlineData("BankCat", typeof(BankPanel))]
    [InlineData("ShopFree", typeof(FreeCoinPanel))]
    [InlineData("AccountBar/StarChest", typeof(ChestNotifyPanel))]
    [InlineData("BtnPet", typeof(PetPanel))]
    [InlineData("BtnQuest", typeof(QuestPanel))]
    public void Each_button_opens_its_panel(string path, Type panel)
    {
        // Twelve finished levels are past the unlock points tested below: 6 for the pets, 10 for
        // the calendars and 11 for the bank.
        OpenMap(12);
        Press(MapManager.get_instance()!.transform.Find(path)!.gameObject.GetComponent<Engine.UI.Button>());
        var shown = UIManager.get_instance()!.GetComponentsInChildren<PanelBase>();
        Assert.Contains(shown, p => p.GetType() == panel);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// These are the two sides of the border: with 5 levels finished the press adds one notice and
    /// opens nothing, with 6 the panel opens and no notice appears.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_pets_open_only_after_level_five(int finished, bool opens)
    {
        var buttons = OpenMap(finished);
        int notices = NotifyPanel.get_instance()!.Count;
        Press(buttons.btnPet);
        Assert.Equal(opens, Object.FindObjectOfType<PetPanel>() is not null);
        Assert.Equal(opens ? notices : notices + 1, NotifyPanel.get_instance()!.Count);
    }

    [Fact]
    public void The_red_dots_follow_the_managers()
    {
        var buttons = OpenMap(12);
        EngineLoop.Run(2);
        Assert.True(buttons.redDotDaily!.activeSelf);
        Assert.True(buttons.btnBeginer!.gameObject.activeSelf);
        Assert.Equal(Global.get_instance().BeginerReweardAvailable, buttons.redDotBeginer!.activeSelf);
        Assert.Equal(WheelTimer.get_instance()!.CanRoll, buttons.redDotWheel!.activeSelf);
        Assert.True(buttons.bankCat!.gameObject.activeSelf);
        Assert.False(buttons.redDotBank!.activeSelf);
        // This many coins fill the bank, which turns its red dot on in the checks below.
        User.get_instance()!.AddBankCoin(100000);

        // A login date of today marks the daily reward as taken, and login day 7 completes the
        // beginner calendar, so its button goes away together with its dot.
        PrefStore.SetString(StoreKeys.LoginDate, Util.FormatDay(Clock.Now));
        PrefStore.SetInt(StoreKeys.Beginer_LoginDay, 7);
        EngineLoop.Run(2);
        Assert.False(buttons.redDotDaily.activeSelf);
        Assert.False(buttons.btnBeginer.gameObject.activeSelf);
        Assert.False(buttons.redDotBeginer.activeSelf);
        Assert.True(buttons.redDotBank.activeSelf);

        // A finished quest waits to be claimed.
        Assert.False(buttons.redDotQuest!.activeSelf);
        var quests = QuestManager.get_instance();
        var first = quests.listQuests[0];
        // The quest is driven to its own target count by reporting that many watched adverts.
        for (int i = 0; i < first.count; i++) quests.OnWatchAds();
        EngineLoop.Run(2);
        Assert.True(buttons.redDotQuest.activeSelf);
    }

    /// <summary>
    /// The rows sit on the borders: nothing at 9, both calendars from 10, the bank from 11.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(9, false, false, false)]
    [InlineData(10, true, true, false)]
    [InlineData(11, true, true, true)]
    public void The_calendars_and_the_bank_show_once_unlocked(int finished, bool daily, bool beginer, bool bank)
    {
        var buttons = OpenMap(finished);
        EngineLoop.Run(2);
        Assert.Equal(daily, buttons.btnDaily!.gameObject.activeSelf);
        // activeInHierarchy also looks at the parents, so a dot counts as hidden when its button
        // is.
        Assert.Equal(daily, buttons.redDotDaily!.activeInHierarchy);
        Assert.Equal(beginer, buttons.btnBeginer!.gameObject.activeSelf);
        Assert.Equal(bank, buttons.bankCat!.gameObject.activeSelf);
        Assert.False(buttons.redDotPet!.activeSelf);
        Assert.True(buttons.btnQuest!.gameObject.activeSelf);
        Assert.True(buttons.btnWheel!.gameObject.activeSelf);

        // The top-left row closes up over its hidden buttons: the wheel stands right after those shown.
        float X(Engine.UI.Button b) => ((RectTransform)b.transform).anchoredPosition.X;
        int before = (daily ? 1 : 0) + (beginer ? 1 : 0);
        // Going back one step per button shown before the wheel gives the first place in the row:
        // two steps when both calendars show, none when neither does. It is worked out before the
        // map is opened again below.
        float firstPlace = X(buttons.btnWheel) - HallButtonsBuilder.Step * before;
        Assert.Equal(HallButtonsBuilder.Step, X(buttons.btnQuest) - X(buttons.btnWheel), 3);
        var fresh = OpenMap(12);
        Assert.Equal(X(fresh.btnDaily!), firstPlace, 3);
    }

    [Fact]
    public void Free_coins_show_only_while_a_video_is_ready()
    {
        var buttons = OpenMap(2);
        // The map's own advert service stands aside for one whose readiness the test sets.
        Object.DestroyImmediate(Object.FindObjectOfType<AdsManager>()!.gameObject);
        var ads = new GameObject("Ads").AddComponent<SwitchAds>();
        Assert.False(buttons.shopFree!.gameObject.activeSelf);
        // Readiness is polled and not read each frame: the button is still hidden right after the
        // switch and appears within about a second.
        RunSeconds(1.1f);
        Assert.True(buttons.shopFree.gameObject.activeSelf);
        ads.ready = false;
        // Once shown, the button is checked less often. It is still there 5 s after the video went
        // away and gone after a further 5.2 s, so it hides between those two moments.
        RunSeconds(5f);
        Assert.True(buttons.shopFree.gameObject.activeSelf);
        RunSeconds(5.2f);
        Assert.False(buttons.shopFree.gameObject.activeSelf);
    }

    /// <summary>
    /// The look belongs to the next level, finished + 1: level 2 is plain, 29 is hard and 20 is a
    /// boss.
    /// </summary>
    [Theory]
    [InlineData(1, "ui/button_green", null)]
    [InlineData(28, "ui/button_red", "Hard")]
    [InlineData(19, "ui/button_purple", "Boss")]
    public void The_play_button_looks_hard_or_boss_as_the_next_level_is(int finished, string look, string? mark)
    {
        OpenMap(finished);
        RunSeconds(0.5f);
        var map = MapManager.get_instance()!;
        Assert.Equal(look, map.imgPlay!.sprite!.Name);
        Assert.Equal(mark == "Hard", map.playHardMark!.activeSelf);
        Assert.Equal(mark == "Boss", map.playBossMark!.activeSelf);
    }

    [Fact]
    public void The_bank_and_beginner_bars_follow_the_coins_and_days_and_the_wheel_bar_hides_while_it_cools()
    {
        var buttons = OpenMap(12);
        var user = User.get_instance()!;
        user.AddBankCoin(150);
        PrefStore.SetInt(StoreKeys.Beginer_LoginDay, 3);
        EngineLoop.Run(2);
        Assert.Equal("150/" + user.BankCoinTargetNum, buttons.textBankProgress!.text);
        // The bar holds a share from 0 to 1, so coins are divided by the target as floats and
        // compared to three decimals.
        Assert.Equal(150f / user.BankCoinTargetNum, buttons.sliderBank!.value, 3);
        Assert.Equal("3/7", buttons.textBeginerProgress!.text);
        Assert.Equal(3f / 7f, buttons.sliderBeginer!.value, 3);
        var wheel = WheelTimer.get_instance()!;
        Assert.True(buttons.sliderWheel!.gameObject.activeSelf);
        Assert.Equal(1f, buttons.sliderWheel.value, 3);
        // Rolling starts the cooling time, during which the bar gives way to a countdown text in
        // its own font size.
        wheel.Roll();
        EngineLoop.Run(2);
        Assert.False(buttons.sliderWheel.gameObject.activeSelf);
        Assert.Equal(buttons.wheelCountdownSize, buttons.textWheelProgress!.fontSize);
    }
}
