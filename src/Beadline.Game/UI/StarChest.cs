using System.Globalization;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The star chest the map's star popup fills: every star newly won goes towards it, and at
/// <see cref="ChestStars"/> it opens, costing those stars and granting one of the star chests
/// "chest_009" … "chest_013", drawn uniformly. The popup's sequence calls these steps and plays
/// the chest's animations around them.
/// </summary>
public static class StarChest
{
    /// <summary>Stars that fill the chest.</summary>
    public const int ChestStars = 20;

    /// <summary>Names the star chest as the source of its rewards.</summary>
    public const string RewardAction = "StarChest";

    public static readonly IReadOnlyList<string> ChestIds = ["chest_009", "chest_010", "chest_011", "chest_012", "chest_013"];

    /// <summary>Whether the chest holds enough stars to open.</summary>
    public static bool IsFull(User user) => user.starChestNum >= ChestStars;

    /// <summary>The counter under the chest: stars gathered, "/20".</summary>
    public static string CounterText(User user) =>
        user.starChestNum.ToString(CultureInfo.InvariantCulture) + "/" + ChestStars.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stars the last finished level newly earned ("WinStar"), read once: the store is reset to 0.</summary>
    public static int TakeWinStar()
    {
        int stars = PrefStore.GetInt(StoreKeys.WinStar, 0);
        PrefStore.SetInt(StoreKeys.WinStar, 0);
        return stars;
    }

    /// <summary>
    /// Opens a full chest: takes its stars and shows the rewards of a drawn star chest, which the
    /// reward panel credits. <paramref name="onClosed"/> runs once when the reward panel closes,
    /// or at once when nothing was shown. A chest that is not full, or a table without any star
    /// chest, opens nothing and keeps the stars. Returns whether the chest opened.
    /// </summary>
    public static bool OpenStarChest(UIManager panels, Action? onClosed)
    {
        var user = User.get_instance();
        var rewards = user is not null && IsFull(user) ? DrawRewards() : null;
        if (user is null || rewards is null)
        {
            onClosed?.Invoke();
            return false;
        }
        user.AddStar(-ChestStars);
        var panel = panels.ShowReward(rewards, RewardAction);
        if (panel is not null) panel.callback = onClosed;
        else onClosed?.Invoke();
        return true;
    }

    // The uniform draw among the five; when the drawn chest is missing from the table, another
    // of the five that exists stands in, so the player's stars still buy a chest.
    private static List<Reward>? DrawRewards()
    {
        var chests = ChestManager.get_instance();
        int first = Rand.Range(0, ChestIds.Count);
        for (int i = 0; i < ChestIds.Count; i++)
        {
            var id = ChestIds[(first + i) % ChestIds.Count];
            if (chests.HasChest(id)) return chests.GetChest(id);
        }
        Log.Warning("No star chest is configured: the stars are kept");
        return null;
    }
}
