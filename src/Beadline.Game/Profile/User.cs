using System.Globalization;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Platform;

namespace Beadline.Profile;

/// <summary>
/// The player's persistent profile: name, stars per finished level, coins, gems, lives, booster
/// stock, piggy bank, star-chest stars and owned avatar parts. Loaded from the key-value store
/// once, when the first profile component wakes; every change is written through to the store at
/// once, and the life values are saved again on pause and quit. The component lives on an object
/// kept across scene loads, beside the life refill counter.
/// </summary>
public sealed partial class User : SingletonMonoBehavior<User>, ILevelEntry
{
    /// <summary>Highest level number whose record is loaded.</summary>
    public const int MaxLoadedLevels = 999;

    private static readonly object NoPayload = 0;

    /// <summary>True once <see cref="InitData"/> has run.</summary>
    public bool inited;

    public string Name = string.Empty;
    public int Coin;
    public int Gem;

    /// <summary>Stars gathered towards the next star chest.</summary>
    public int starChestNum;

    /// <summary>Best stars of each finished level, index 0 = level 1; its length is <see cref="MaxLevel"/>.</summary>
    public readonly List<int> levelStars = new();

    public int BoosterLightning;
    public int BoosterTwister;
    public int BoosterLaser;
    public int BoosterHammer;
    public int BoosterMeteorolite;

    /// <summary>Coins in the piggy bank, never above <see cref="BankCoinTargetNum"/>.</summary>
    public int BankCoin;

    /// <summary>Piggy-bank capacity.</summary>
    public int BankCoinTargetNum = 600;

    protected override void Init()
    {
        base.Init();
        if (!inited) InitData();
        Object.DontDestroyOnLoad(gameObject);
        // The refill counter must exist whenever the profile does: life changes reach it.
        if (LIFESAddCounter.get_instance() is null) gameObject.AddComponent<LIFESAddCounter>();
    }

    /// <summary>Loads every profile value from the store; a missing key gives its default.</summary>
    public void InitData()
    {
        levelStars.Clear();
        var id = Application.deviceUniqueIdentifier;
        Name = PrefStore.GetString(StoreKeys.Name, "Player" + id[..Math.Min(4, id.Length)]);
        PrefStore.SetInt(StoreKeys.LevelUnlock(1), 1);

        RestLifeTimer = StoredValue.ReadFloat(StoreKeys.RestLifeTimer, 0f, 0f, RefillSeconds);
        DateOfExit = PrefStore.GetString(StoreKeys.DateOfExit, string.Empty);
        var now = Clock.Now;
        var unlimited = PrefStore.GetString(StoreKeys.UnlimitLifeTime, Util.FormatDateTime(now));
        UnlimitedLifeDateTime = Util.TryParseDateTime(unlimited, out var end) ? end : now;

        // Values outside their range (an edited or damaged save) are clamped into it. Coins,
        // gems and star-chest stars have no lower bound of their own: callers check funds.
        Coin = PrefStore.GetInt(StoreKeys.Coin, 0);
        Lifes = StoredValue.ReadInt(StoreKeys.Life, 30, 0, CapOfLife);
        Gem = PrefStore.GetInt(StoreKeys.Gem, 0);
        BoosterHammer = StoredValue.ReadCount(StoreKeys.BoosterHammer);
        BoosterLaser = StoredValue.ReadCount(StoreKeys.BoosterLaser);
        BoosterLightning = StoredValue.ReadCount(StoreKeys.BoosterLightning);
        BoosterTwister = StoredValue.ReadCount(StoreKeys.BoosterTwister);
        BoosterMeteorolite = StoredValue.ReadCount(StoreKeys.BoosterMeteorolite);
        BankCoinTargetNum = StoredValue.ReadCount(StoreKeys.BankCoinTargetNum, 600);
        BankCoin = StoredValue.ReadInt(StoreKeys.BankCoin, 0, 0, BankCoinTargetNum);
        starChestNum = PrefStore.GetInt(StoreKeys.StarChest, 0);

        // The list ends at the first level without a record. A level won with 0 stars has a
        // record of 0 and still counts as finished.
        for (int n = 1; n <= MaxLoadedLevels; n++)
        {
            var key = StoreKeys.LevelStar(n);
            if (!PrefStore.HasKey(key)) break;
            levelStars.Add(StoredValue.ReadInt(key, 0, 0, StoredValue.MaxLevelStars));
        }

        LoadFacades();
        inited = true;
    }

    /// <summary>Number of finished levels.</summary>
    public int MaxLevel() => levelStars.Count;

    bool ILevelEntry.CanStartLevel() => LifeShop.CanStartLevel(this);

    void ILevelEntry.PayLevelEntry() => PayLevelEntry(LifeShop.CostLife);

    int ILevelEntry.SelectedShooter => selectedShooter;

    /// <summary>Best stars of <paramref name="level"/>, 0 when it is not finished.</summary>
    public int LevelStar(int level) => level >= 1 && level <= levelStars.Count ? levelStars[level - 1] : 0;

    public void AddCoin(int n)
    {
        Coin += n;
        PrefStore.SetInt(StoreKeys.Coin, Coin);
        SendAccountChangeEvent();
    }

    public void AddGem(int n)
    {
        Gem += n;
        PrefStore.SetInt(StoreKeys.Gem, Gem);
        SendAccountChangeEvent();
    }

    /// <summary>Adds to the stock of a booster item; other item types change no stock but are still reported.</summary>
    public void AddBooster(ItemType itemType, int num, string source = "")
    {
        switch (itemType)
        {
            case ItemType.BoosterLaser: BoosterLaser += num; break;
            case ItemType.BoosterLightning: BoosterLightning += num; break;
            case ItemType.BoosterHammer: BoosterHammer += num; break;
            case ItemType.BoosterTwister: BoosterTwister += num; break;
            case ItemType.BoosterMeteorolite: BoosterMeteorolite += num; break;
        }
        // A stock never goes below none, whatever a caller takes.
        BoosterLaser = Math.Max(0, BoosterLaser);
        BoosterLightning = Math.Max(0, BoosterLightning);
        BoosterHammer = Math.Max(0, BoosterHammer);
        BoosterTwister = Math.Max(0, BoosterTwister);
        BoosterMeteorolite = Math.Max(0, BoosterMeteorolite);
        SaveData();
        SendAccountChangeEvent();
        AnalyticsManager.OnEventByArgs("PDK_Resource",
            "key@" + itemType, "num@" + num.ToString(CultureInfo.InvariantCulture), "source@" + source);
    }

    /// <summary>Stock of a booster item; 0 for any other item type.</summary>
    public int BoosterCount(ItemType itemType) => itemType switch
    {
        ItemType.BoosterLaser => BoosterLaser,
        ItemType.BoosterLightning => BoosterLightning,
        ItemType.BoosterHammer => BoosterHammer,
        ItemType.BoosterTwister => BoosterTwister,
        ItemType.BoosterMeteorolite => BoosterMeteorolite,
        _ => 0,
    };

    /// <summary>Stars towards the star chest; negative when a chest is opened.</summary>
    public void AddStar(int n)
    {
        Log.Info("Add star " + n.ToString(CultureInfo.InvariantCulture));
        starChestNum += n;
        PrefStore.SetInt(StoreKeys.StarChest, starChestNum);
        SendAccountChangeEvent();
    }

    /// <summary>Records the stars newly earned by the last finished level and adds them to the star chest.</summary>
    public void WinStar(int count)
    {
        PrefStore.SetInt(StoreKeys.WinStar, count);
        AddStar(count);
    }

    /// <summary>
    /// Records a won level run. A first win appends the level (levels are won in order); a replay
    /// keeps the better result and credits only the stars above the old best. A level won beyond
    /// the next one (entered straight from the command line) is not recorded: appended, its stars
    /// would stand for the wrong level and the levels in between would count as finished.
    /// </summary>
    public void FinishLevel(int level, int star)
    {
        var global = Global.get_instance();
        global.winLevel = true;
        if (level > MaxLevel() + 1)
        {
            Log.Info("Level " + level.ToString(CultureInfo.InvariantCulture) + " won out of order: not recorded");
            WinStar(0);
            global.winNewLevel = false;
            return;
        }
        if (MaxLevel() < level)
        {
            levelStars.Add(star);
            PrefStore.SetInt(StoreKeys.LevelStar(level), star);
            WinStar(star);
            Log.Info("Win new level");
            EventCenter.get_instance().sendEvent(GameEventType.WinNewLevel, NoPayload);
            global.winNewLevel = true;
            return;
        }
        int old = LevelStar(level);
        if (star > old)
        {
            WinStar(star - old);
            levelStars[level - 1] = star;
            PrefStore.SetInt(StoreKeys.LevelStar(level), star);
        }
        else
        {
            WinStar(0);
        }
        global.winNewLevel = false;
    }

    /// <summary>What the settings screen shows when it refuses a new name.</summary>
    public const string RenameRefused = "Error string!";

    /// <summary>Names the settings screen accepts: 5 to 15 characters once trimmed.</summary>
    public static bool IsValidName(string text) => text.Trim().Length is >= 5 and <= 15;

    /// <summary>Sets and stores the name; the settings screen passes only a trimmed, valid one.</summary>
    public void Rename(string newName)
    {
        Name = newName;
        PrefStore.SetString(StoreKeys.Name, Name);
    }

    /// <summary>Stores the values that have no write of their own: gems, lives, boosters and bank coins.</summary>
    public void SaveData()
    {
        PrefStore.SetInt(StoreKeys.Gem, Gem);
        PrefStore.SetInt(StoreKeys.Life, Lifes);
        PrefStore.SetInt(StoreKeys.BoosterHammer, BoosterHammer);
        PrefStore.SetInt(StoreKeys.BoosterLaser, BoosterLaser);
        PrefStore.SetInt(StoreKeys.BoosterLightning, BoosterLightning);
        PrefStore.SetInt(StoreKeys.BoosterTwister, BoosterTwister);
        PrefStore.SetInt(StoreKeys.BoosterMeteorolite, BoosterMeteorolite);
        PrefStore.SetInt(StoreKeys.BankCoin, BankCoin);
    }

    /// <summary>Tells the account displays that a balance changed.</summary>
    public void SendAccountChangeEvent() => EventCenter.get_instance().sendEvent(GameEventType.AccountChange, NoPayload);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveOnExit();
        else StopRefillCounter();
    }

    protected override void OnApplicationQuit() => SaveOnExit();

    // Refill time is counted from "DateOfExit" when the game comes back, so it is stamped here.
    private void SaveOnExit()
    {
        if (RestLifeTimer > 0f) PrefStore.SetFloat(StoreKeys.RestLifeTimer, RestLifeTimer);
        PrefStore.SetInt(StoreKeys.Life, Lifes);
        DateOfExit = Util.FormatDateTime(Clock.Now);
        PrefStore.SetString(StoreKeys.DateOfExit, DateOfExit);
        PrefStore.Save();
    }
}
