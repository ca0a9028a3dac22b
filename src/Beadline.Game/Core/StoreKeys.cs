using System.Globalization;

namespace Beadline.Core;

/// <summary>
/// Every key the game keeps in the key-value store. Code reads and writes these names only, so
/// a key is spelt once. Per-level and per-file keys are built by the helper methods.
/// </summary>
public static class StoreKeys
{
    // Profile.
    public const string Name = "Name";
    public const string Coin = "Coin";
    public const string Gem = "Gem";
    public const string Life = "Life";
    public const string RestLifeTimer = "RestLifeTimer";
    public const string DateOfExit = "DateOfExit";
    public const string UnlimitLifeTime = "UnlimitLifeTime";
    public const string StarChest = "StarChest";
    public const string WinStar = "WinStar";

    // Booster stock.
    public const string BoosterHammer = "BoosterHammer";
    public const string BoosterLaser = "BoosterLaser";
    public const string BoosterLightning = "BoosterLightning";
    public const string BoosterTwister = "BoosterTwister";
    public const string BoosterMeteorolite = "BoosterMeteorolite";

    // Piggy bank.
    public const string BankCoin = "BankCoin";
    public const string BankCoinTargetNum = "BankCoinTargetNum";
    public const string BankPurchase = "BankPurchase";
    public const string BankPurchaseNum = "BankPurchaseNum";
    public const string BankAdsDate = "BankAdsDate";
    public const string NotShowBank = "NotShowBank";

    // Avatar parts (owned lists as JSON integer arrays, and the chosen index).
    public const string FacadeHead = "FacadeHead";
    public const string FacadeBoarder = "FacadeBoarder";
    public const string FacadeShooter = "FacadeShooter";
    public const string SelectedFacadeHead = "SelectedFacadeHead";
    public const string SelectedFacadeBoarder = "SelectedFacadeBoarder";
    public const string SelectedFacadeShooter = "SelectedFacadeShooter";

    // Progress and scene flow.
    public const string LevelStarPrefix = "LevelStar_";
    public const string LevelUnlockPrefix = "LevelUnlock";
    public const string CurrentLevel = "CurrentLevel";
    public const string Replay = "Replay";
    public const string LastScene = "LastScene";
    public const string FirstPlay = "FirstPlay";
    public const string UseBooster = "UseBooster";
    public const string SelectedPet = "SelectedPet";
    public const string Guide = "Guide";
    public const string LevelChst = "LevelChst";

    // Settings.
    public const string Sound = "Sound";
    public const string Music = "Music";

    // Offers and timed rewards.
    public const string SuperSaleEndDate = "SuperSaleEndDate";
    public const string LoginDay = "LoginDay";
    public const string LoginDate = "LoginDate";
    public const string Beginer_LoginDay = "Beginer_LoginDay";
    public const string Beginer_LoginDate = "Beginer_LoginDate";
    public const string Spin = "Spin";
    public const string WheelDate = "WheelDate";
    public const string WheelAvailableTime = "WheelAvailableTime";
    public const string OnlineRewardCount = "OnlineRewardCount";
    public const string GetOnlineRewardDate = "GetOnlineRewardDate";
    public const string OnlineRewardAvailableTime = "OnlineRewardAvailableTime";

    // Pets, quests, level hazards.
    public const string Pets = "Pets";
    public const string PetAvailable = "PetAvailable";
    public const string PetDragonUnlock = "PetDragonUnlock";
    public const string Quest = "Quest";
    public const string DailyQuestDate = "DailyQuestDate";
    public const string BonusWinNum = "BonusWinNum";

    // Downloaded content.
    public const string DataVersionPrefix = "DataVersion_";

    /// <summary>Best stars of level <paramref name="level"/> (from 1).</summary>
    public static string LevelStar(int level) => LevelStarPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>1 once level <paramref name="level"/> is unlocked on the map.</summary>
    public static string LevelUnlock(int level) => LevelUnlockPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Version of the downloaded data file <paramref name="name"/> for game version <paramref name="version"/>.</summary>
    public static string DataVersion(string name, int version) =>
        DataVersionPrefix + name + "_" + version.ToString(CultureInfo.InvariantCulture);
}
