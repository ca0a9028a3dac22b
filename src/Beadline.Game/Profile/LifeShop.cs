using Beadline.Platform;

namespace Beadline.Profile;

/// <summary>
/// The rules behind the buy-life panel and the level-start checks: lives for coins, lives for a
/// rewarded video, and whether enough lives are held to start a level. Panels only call these
/// and show the notice of <see cref="NoticeTerm"/>.
/// </summary>
public static class LifeShop
{
    /// <summary>Coins for one purchase of <see cref="CoinLifes"/> lives.</summary>
    public const int PriceCoin = 120;

    public const int CoinLifes = 5;

    /// <summary>Lives for a rewarded video.</summary>
    public const int AdsLifes = 15;

    /// <summary>The advert reward as the panel shows it.</summary>
    public const string AdsLifeText = "+15";

    /// <summary>Lives a level start or replay costs.</summary>
    public const int CostLife = 5;

    /// <summary>Enough lives to start a level, or lives are unlimited for now.</summary>
    public static bool CanStartLevel(User user, int costLife = CostLife) => user.Lifes >= costLife || user.IsUnlimitedLife;

    /// <summary>Takes <paramref name="priceCoin"/> coins for <see cref="CoinLifes"/> lives, when lives are not full and the coins are there.</summary>
    public static LifeShopResult BuyWithCoin(User user, int priceCoin = PriceCoin)
    {
        if (user.LifeFull) return LifeShopResult.LifeFull;
        if (user.Coin < priceCoin) return LifeShopResult.NotEnoughCoin;
        user.AddCoin(-priceCoin);
        user.AddLife(CoinLifes);
        AnalyticsManager.SpendResource(priceCoin, "Coin", "BuyLife");
        return LifeShopResult.Bought;
    }

    /// <summary>
    /// Shows a rewarded video when lives are not full and one is ready; watched to the end it gives
    /// <see cref="AdsLifes"/> lives and then runs <paramref name="onRewarded"/> (the panel closes).
    /// </summary>
    public static LifeShopResult WatchAdvert(User user, Action? onRewarded = null)
    {
        if (user.LifeFull) return LifeShopResult.LifeFull;
        var ads = Ads.Manager;
        if (!ads.RewardVideoAvailable()) return LifeShopResult.AdsNotReady;
        ads.ShowRewardVideo(() =>
        {
            user.AddLife(AdsLifes);
            onRewarded?.Invoke();
        }, AdsManager.FreeLife);
        return LifeShopResult.AdvertShown;
    }

    /// <summary>The localisation term of the notice for a refused press, or null when nothing is to be shown.</summary>
    public static string? NoticeTerm(LifeShopResult result) => result switch
    {
        LifeShopResult.LifeFull => "Notify_Life_Full",
        LifeShopResult.NotEnoughCoin => "Notify_Coin",
        LifeShopResult.AdsNotReady => "Notify_Ads_Not_Ready",
        _ => null,
    };
}
