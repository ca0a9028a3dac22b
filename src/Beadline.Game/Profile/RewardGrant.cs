using System.Globalization;
using Beadline.Core;
using Beadline.Platform;

namespace Beadline.Profile;

/// <summary>
/// Credits granted goods to the profile, the one way every reward reaches it. Coins, unlimited-life
/// minutes and gems are also reported to analytics as gained with the granting action; boosters
/// and the other items report themselves through <see cref="User.AddBooster"/>.
/// </summary>
public static class RewardGrant
{
    public static void Credit(User user, Reward reward, string action)
    {
        int num = reward.num;
        switch (reward.itemType)
        {
            case ItemType.Coin:
                user.AddCoin(num);
                AnalyticsManager.GetResource(num, nameof(ItemType.Coin), action);
                break;
            case ItemType.Life:
                user.AddLife(num);
                break;
            case ItemType.LifeTime:
                user.AddLifeTime(num);
                AnalyticsManager.GetResource(num, nameof(ItemType.LifeTime), action);
                break;
            case ItemType.Gem:
                user.AddGem(num);
                AnalyticsManager.GetResource(num, nameof(ItemType.Gem), action);
                break;
            default:
                user.AddBooster(reward.itemType, num, action);
                break;
        }
    }

    /// <summary>A span of unlimited lives as shown on a reward: "2h", "1h30m" or "45m".</summary>
    public static string LifeTimeText(int minutes)
    {
        if (minutes < 60) return Num(minutes) + "m";
        int hours = minutes / 60, rest = minutes % 60;
        return rest == 0 ? Num(hours) + "h" : Num(hours) + "h" + Num(rest) + "m";
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
