using System.Collections;
using System.Globalization;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Levels;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The window before a level: its number, its goal and the stars already earned on it, and the
/// play button, which checks the lives (the buy-life panel opens when there are too few), takes
/// five, lets the heart settle and starts the level through the map. Below it the pet choice, and
/// from level 10 a free booster for a rewarded video, once per level start.
/// </summary>
public sealed class PreLevelPanel : PanelBase
{
    public const float HeartSeconds = 0.8f;
    public const int AdsLevel = 9;
    public const string AdsAction = "LevelAdsReward";

    public Text? title, txtGoal;
    public Button? btnPlay;
    public List<Image> stars = new();
    public Engine.Rendering.Sprite? starLook;
    public PreLevelPets? pets;
    public Button? ads;
    public Text? textUnlock;
    public int[] boosterUnlockLevels = { 8, 9, 12, 15 };

    public bool canClickPlay = true;
    public int costLife = LifeShop.CostLife;

    public override Button? confirmButton => btnPlay;

    /// <summary>The level this panel starts.</summary>
    public int Level => MapLayout.ClampLevel(PrefStore.GetInt(StoreKeys.CurrentLevel, 1));

    protected override void Init()
    {
        btnPlay?.onClick.AddListener(OnClickPlay);
        ads?.onClick.AddListener(OnClickWatch);
        Refresh();
    }

    protected override void OnShow() => Refresh();

    private void Refresh()
    {
        int level = Level;
        if (title is not null) title.text = UiKit.Term("Level", "Level") + " " + level.ToString(CultureInfo.InvariantCulture);
        if (txtGoal is not null) txtGoal.text = GoalText(LevelDataManager.ReadLevelData(level));
        int earned = User.get_instance()?.LevelStar(level) ?? 0;
        for (int i = 0; i < stars.Count; i++)
            if (i < earned && starLook is not null) stars[i].sprite = starLook;
        pets?.Init(level);
        bool adsOpen = (User.get_instance()?.MaxLevel() ?? 0) > AdsLevel;
        ads?.gameObject.SetActive(adsOpen && !PrefStore.HasKey(StoreKeys.UseBooster));
        textUnlock?.gameObject.SetActive(!adsOpen);
    }

    public void OnClickSwitch() => pets?.OnClickSwitch();

    public void SetCurrentPet(int index) => pets?.SetCurrentPet(index);

    /// <summary>A rewarded video for a free booster in the coming level, once per level start.</summary>
    public void OnClickWatch()
    {
        if (!canClickPlay || PrefStore.HasKey(StoreKeys.UseBooster)) return;
        RewardVideo.Show(GrantBooster, AdsManager.PreLevelBooster);
    }

    private void GrantBooster()
    {
        if (IsDestroyed() || User.get_instance() is not { } user) return;
        int max = user.MaxLevel();
        int top = max < boosterUnlockLevels[2] ? 7 : max < boosterUnlockLevels[3] ? 8 : 9;
        var type = (ItemType)Rand.Range((int)ItemType.BoosterLightning, top);
        var panel = UIManager.get_instance()?.ShowReward(new[] { new Reward(type, 1) }, AdsAction);
        // The reward panel credits the booster; it is taken back at once and used free in the level instead.
        user.AddBooster(type, -1, "PreLevel");
        PrefStore.SetInt(StoreKeys.UseBooster, (int)type - 4);
        if (panel is not null) panel.callback = AfterBooster;
        else AfterBooster();
    }

    private void AfterBooster()
    {
        if (IsDestroyed()) return;
        ads?.gameObject.SetActive(false);
        OnClickPlay();
    }

    private static string GoalText(LevelData? record) => (COMPLETE?)record?.levelType switch
    {
        COMPLETE.Time => UiKit.Term("Goal_Time", "Clear the balls in time: ") + record!.time.ToString(CultureInfo.InvariantCulture) + " s",
        COMPLETE.Collect => UiKit.Term("Goal_Collect", "Collect the targets"),
        COMPLETE.KillBoss => UiKit.Term("Goal_Boss", "Defeat the boss"),
        _ => UiKit.Term("Goal_Clear", "Clear all the balls"),
    };

    /// <summary>Starts the level when the lives are there; otherwise offers lives.</summary>
    public void OnClickPlay()
    {
        if (!canClickPlay || isClosing) return;
        var user = User.get_instance();
        if (user is null) return;
        if (!LifeShop.CanStartLevel(user, costLife))
        {
            UIManager.get_instance()?.ShowPanel(PanelType.BuyLife);
            return;
        }
        user.PayLevelEntry(costLife);
        StartCoroutine(Heart());
    }

    private IEnumerator Heart()
    {
        canClickPlay = false;
        MapManager.get_instance()?.UpdateAccointUI();
        yield return new WaitForSeconds(HeartSeconds);
        MapManager.get_instance()?.PlayLevel();
        Close();
    }
}
