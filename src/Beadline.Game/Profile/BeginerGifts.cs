using System.Globalization;
using Beadline.Core;
using Beadline.Engine.Storage;
using Beadline.Platform;

namespace Beadline.Profile;

/// <summary>
/// The beginner calendar's seven gifts, day 1 … 7, and their credit: currencies and unlimited
/// lives through the profile, the avatar parts as facades (shooter 3, head 2, frame 2), the second
/// pet through "PetDragonUnlock"; each reported with source "KaiFuKuangHuan_" + day.
/// </summary>
public static class BeginerGifts
{
    public const int ShooterFacade = 3, HeadFacade = 2, FrameFacade = 2;

    private static readonly Reward[] gifts =
    {
        new(ItemType.Coin, 500),
        new(ItemType.Shooter, 1),
        new(ItemType.Gem, 500),
        new(ItemType.HeadImage, 1),
        new(ItemType.HeadEdge, 1),
        new(ItemType.LifeTime, 30),
        new(ItemType.PetDragon, 1),
    };

    /// <summary>The gift of <paramref name="day"/> (1 … 7), or null for any other day.</summary>
    public static Reward? Gift(int day) => day >= 1 && day <= gifts.Length ? gifts[day - 1] : null;

    public static int Count => gifts.Length;

    /// <summary>Credits the gift of <paramref name="day"/> once; false when the day has none.</summary>
    public static bool Credit(User user, int day)
    {
        if (Gift(day) is not { } gift) return false;
        int num = gift.num;
        switch (gift.itemType)
        {
            case ItemType.Coin: user.AddCoin(num); break;
            case ItemType.Life: user.AddLife(num); break;
            case ItemType.LifeTime: user.AddLifeTime(num); break;
            case ItemType.Gem: user.AddGem(num); break;
            case ItemType.Shooter: user.AddFacade(FacadeType.Shooter, ShooterFacade); break;
            case ItemType.HeadImage: user.AddFacade(FacadeType.Head, HeadFacade); break;
            case ItemType.HeadEdge: user.AddFacade(FacadeType.Boarder, FrameFacade); break;
            case ItemType.PetDragon: PrefStore.SetInt(StoreKeys.PetDragonUnlock, 1); break;
        }
        AnalyticsManager.GetResource(num, gift.itemType.ToString(), "KaiFuKuangHuan_" + day.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
