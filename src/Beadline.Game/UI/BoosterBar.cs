using System.Globalization;
using Beadline.Boosters;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The booster bar of the level's HUD: four buttons (Lightning, Hammer, Twister, Meteorite),
/// each with its stock, a lock until its unlock level, the "Unlimited" mark of a tutorial level's
/// free booster and the "Free" mark of the one granted by a video before the level; and the fire
/// arrow button, shown while the player owns fire arrows and locked until
/// <see cref="LaserUnlockLevel"/>. A press starts the booster through the shooter and the game
/// manager (<see cref="OnBoosterClick"/>); keys 1–4 (5 for the fire arrow) press the buttons.
/// Children of each button: "Num" with "Num/Label", "Add", "Lock", "Icon" and "Light" (the hint).
/// </summary>
public sealed partial class BoosterBar : BoosterPanel
{
    public const string NumName = "Num", LabelName = "Num/Label", AddName = "Add", LockName = "Lock", IconName = "Icon", LightName = "Light";

    /// <summary>Button of the fire arrow (the laser mode), beside the four of the bar.</summary>
    public const int LaserButton = 0;

    /// <summary>Finished levels before the fire arrow button unlocks.</summary>
    public const int LaserUnlockLevel = 20;

    /// <summary>The four buttons, Lightning to Meteorite (button n is entry n − 1).</summary>
    public List<GameObject> boosters = new();

    /// <summary>The fire arrow's button.</summary>
    public GameObject? laserButton;

    /// <summary>The highlight of each button (the booster hint).</summary>
    public List<GameObject> lights = new();

    /// <summary>Hint arrows, hidden with the highlights.</summary>
    public List<GameObject> arrows = new();

    /// <summary>The level being played.</summary>
    public int level;

    /// <summary>Button free without limit in this level (the level's booster tutorial); −1 none.</summary>
    public int freeBooster = -1;

    /// <summary>Buttons unlocked, counted from button 1.</summary>
    public int unlockCount;

    public List<int> boosterUnlockLevels = new() { 8, 9, 12, 15 };

    /// <summary>Button granted once for free by a video before the level; −1 none.</summary>
    public int adsRewardBooster = -1;

    private readonly bool[] locked = new bool[4];
    private EventListener<int>? accountChange;

    protected override void Start()
    {
        adsRewardBooster = PrefStore.GetInt(StoreKeys.UseBooster, -1);
        PrefStore.DeleteKey(StoreKeys.UseBooster);
        level = GameUI.CurrentLevel;
        freeBooster = TutorialBooster(level);
        for (int n = 1; n <= boosters.Count; n++) Bind(boosters[n - 1], n);
        if (laserButton is not null) Bind(laserButton, LaserButton);
        RefreshUI();
        FreeBooster();
    }

    protected override void OnEnable()
    {
        accountChange ??= new EventListener<int>(GameEventType.AccountChange, _ => RefreshUI());
        accountChange.Register();
    }

    protected override void OnDisable() => accountChange?.Unregister();

    private void Bind(GameObject button, int n) => button.GetComponent<Button>()?.onClick.AddListener(() => OnBoosterClick(n));

    /// <summary>The button of a tutorial level's free booster: the level's booster tutorial row, or −1.</summary>
    public static int TutorialBooster(int level)
    {
        foreach (var row in ConfigTable.Load<TutorialConfig>(ConfigTable.Tutorial))
            if (row.level == level && row.type != 1 && row.boosterIndex >= 0) return row.boosterIndex;
        return -1;
    }

    /// <summary>The stock item of button <paramref name="n"/> (0 the fire arrow, 1–4 the bar).</summary>
    public static ItemType ItemOf(int n) => BoosterInfo.Of((BoosterType)n).item ?? ItemType.BoosterLaser;

    /// <summary>The player's stock of button <paramref name="n"/>'s booster.</summary>
    public static int Stock(int n) => User.get_instance()?.BoosterCount(ItemOf(n)) ?? 0;

    /// <summary>Button <paramref name="n"/> is locked (as last shown).</summary>
    public bool IsLocked(int n) => n == LaserButton ? Global.MaxLevel() < LaserUnlockLevel || locked[0] : n < 1 || n > 4 || locked[n - 1];

    /// <summary>A use of button <paramref name="n"/> costs no stock: the level's unlimited booster or the video's free one.</summary>
    public bool IsFree(int n) => n != LaserButton && (n == freeBooster || n == adsRewardBooster);

    public override bool CanPress(int n) => !IsLocked(n) && (IsFree(n) || Stock(n) > 0);

    /// <summary>Shows every button's stock and lock, then the free marks.</summary>
    public void RefreshUI()
    {
        for (int n = 1; n <= boosters.Count; n++) InitBoosterUI(boosters[n - 1], Stock(n));
        UpdateLaserButton();
        int finished = Global.MaxLevel(), playing = PrefStore.GetInt(StoreKeys.CurrentLevel, 1);
        for (int i = 0; i < 4; i++)
        {
            int at = i < boosterUnlockLevels.Count ? boosterUnlockLevels[i] : int.MaxValue;
            locked[i] = !(finished >= at || playing == at);
        }
        if (locked[0])
        {
            for (int i = 0; i < 4; i++) locked[i] = true;
        }
        else
        {
            int first = 1;
            while (first < 4 && !locked[first]) first++;
            for (int i = first; i < 4; i++) locked[i] = true;
            unlockCount = first;
        }
        for (int n = 1; n <= boosters.Count; n++)
            if (locked[n - 1]) LockBooster(boosters[n - 1]);
        FreeBooster();
    }

    /// <summary>The "Unlimited" mark on the tutorial's free button, then the "Free" mark on the video's.</summary>
    public void FreeBooster()
    {
        if (freeBooster >= 1 && freeBooster <= boosters.Count) ShowMark(boosters[freeBooster - 1], UiKit.Term("Unlimited", "Unlimited"));
        if (adsRewardBooster >= 1 && adsRewardBooster <= boosters.Count && adsRewardBooster != freeBooster)
            ShowMark(boosters[adsRewardBooster - 1], UiKit.Term("Free", "Free"));
    }

    /// <summary>A button's stock: the count badge, or the plus sign when there is none.</summary>
    public static void InitBoosterUI(GameObject item, int count)
    {
        Child(item, NumName)?.SetActive(count > 0);
        Child(item, AddName)?.SetActive(count <= 0);
        Child(item, LockName)?.SetActive(false);
        if (count > 0) SetLabel(item, count.ToString(CultureInfo.InvariantCulture));
        SetGrey(item, false);
    }

    /// <summary>A locked button: the lock mark, no plus sign, the picture in greys.</summary>
    public static void LockBooster(GameObject item)
    {
        Child(item, LockName)?.SetActive(true);
        Child(item, AddName)?.SetActive(false);
        Child(item, NumName)?.SetActive(false);
        SetGrey(item, true);
    }

    // The fire arrow's button shows only while there are fire arrows to use.
    private void UpdateLaserButton()
    {
        if (laserButton is null) return;
        int stock = Stock(LaserButton);
        laserButton.SetActive(stock > 0 || (GameManagerUsing(BoosterType.Laser)));
        InitBoosterUI(laserButton, stock);
        if (Global.MaxLevel() < LaserUnlockLevel) LockBooster(laserButton);
    }

    private static void ShowMark(GameObject item, string text)
    {
        Child(item, NumName)?.SetActive(true);
        Child(item, AddName)?.SetActive(false);
        SetLabel(item, text);
    }

    private static void SetLabel(GameObject item, string text)
    {
        if (Child(item, LabelName)?.GetComponent<Text>() is not { } label) return;
        label.text = text;
    }

    private static void SetGrey(GameObject item, bool grey)
    {
        if (Child(item, IconName)?.GetComponent<Image>() is { } icon) icon.SetGrey(grey);
    }

    private static GameObject? Child(GameObject item, string path) => item.transform.Find(path)?.gameObject;
}
