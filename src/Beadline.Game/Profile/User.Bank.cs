using System.Globalization;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Platform;

namespace Beadline.Profile;

/// <summary>The piggy bank: coins put aside as levels are won, capped at its target.</summary>
public sealed partial class User
{
    public bool IsBankFull => BankCoin >= BankCoinTargetNum;

    /// <summary>Bank purchases allowed per day.</summary>
    public int BankAvailableCount => 2;

    /// <summary>Adds coins to the bank, never above its target, and reports the old and new amounts.</summary>
    public void AddBankCoin(int n)
    {
        int old = BankCoin;
        BankCoin = Math.Min(BankCoin + n, BankCoinTargetNum);
        SaveData();
        var claimedByAdvert = PrefStore.GetString(StoreKeys.BankAdsDate, string.Empty).Length > 0;
        AnalyticsManager.OnEventByArgs("PDK_log_moneycan",
            "oldmoney@" + old.ToString(CultureInfo.InvariantCulture),
            "newmoney@" + BankCoin.ToString(CultureInfo.InvariantCulture),
            "isget@" + (claimedByAdvert ? "True" : "False"));
    }

    /// <summary>Whether the bank is offered: after level 10, at most <see cref="BankAvailableCount"/> times a day.</summary>
    public bool BankAvailable()
    {
        if (MaxLevel() <= 10) return false;
        var day = PrefStore.GetString(StoreKeys.BankPurchase, string.Empty);
        if (day.Length == 0) return true;
        if (day == Util.FormatDay(Clock.Now)) return PrefStore.GetInt(StoreKeys.BankPurchaseNum, 0) < BankAvailableCount;
        PrefStore.SetInt(StoreKeys.BankPurchaseNum, 0);
        return true;
    }

    /// <summary>
    /// Empties the bank after its coins were claimed: one more claim today, the claim's time kept,
    /// the target back to the stored one and no coins in it.
    /// </summary>
    public void ResetBank()
    {
        PrefStore.SetInt(StoreKeys.BankPurchaseNum, PrefStore.GetInt(StoreKeys.BankPurchaseNum, 0) + 1);
        PrefStore.SetString(StoreKeys.BankAdsDate, Util.FormatDateTime(Clock.Now));
        BankCoinTargetNum = PrefStore.GetInt(StoreKeys.BankCoinTargetNum, 600);
        BankCoin = 0;
        PrefStore.SetInt(StoreKeys.BankCoinTargetNum, BankCoinTargetNum);
        SaveData();
    }
}
