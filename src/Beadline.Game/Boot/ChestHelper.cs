using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Boot;

/// <summary>
/// Turns one chest row into its rewards. A fixed chest gives every non-zero field in table order;
/// a random chest draws <see cref="ChestConfig.maxitem"/> different kinds among coins, laser,
/// lightning, hammer, twister, unlimited lives and gems (never the meteorite), each with its
/// configured count, in draw order.
/// </summary>
public static class ChestHelper
{
    public const int RandomChest = 1, FixedChest = 2;

    // The kinds a random chest draws from, by their number in the table's rules (1 coins … 7 gems).
    private static readonly ItemType[] RandomKinds =
    {
        ItemType.Coin, ItemType.BoosterLaser, ItemType.BoosterLightning, ItemType.BoosterHammer,
        ItemType.BoosterTwister, ItemType.LifeTime, ItemType.Gem,
    };

    public static List<Reward> GetRewards(ChestConfig config)
    {
        var rewards = new List<Reward>();
        if (config.type == FixedChest) AddFixed(config, rewards);
        else if (config.type == RandomChest) AddRandom(config, rewards);
        return rewards;
    }

    /// <summary>How many of <paramref name="kind"/> the chest holds; 0 for kinds it has no field for.</summary>
    public static int CountOf(ChestConfig config, ItemType kind) => kind switch
    {
        ItemType.Coin => config.gold,
        ItemType.BoosterLaser => config.laser,
        ItemType.BoosterLightning => config.lightning,
        ItemType.BoosterHammer => config.hammer,
        ItemType.BoosterTwister => config.twister,
        ItemType.BoosterMeteorolite => config.meteorolite,
        ItemType.LifeTime => config.lifetime,
        ItemType.Gem => config.petgold,
        _ => 0,
    };

    private static void AddFixed(ChestConfig config, List<Reward> rewards)
    {
        ReadOnlySpan<ItemType> order =
        [
            ItemType.Coin, ItemType.BoosterLaser, ItemType.BoosterLightning, ItemType.BoosterHammer,
            ItemType.BoosterTwister, ItemType.BoosterMeteorolite, ItemType.LifeTime, ItemType.Gem,
        ];
        foreach (var kind in order)
        {
            int count = CountOf(config, kind);
            if (count != 0) rewards.Add(new Reward(kind, count));
        }
    }

    // Drawing among the kinds the chest holds is the same uniform draw as redrawing whenever an
    // empty kind comes up, and it cannot run forever on a row with too few kinds: such a row
    // gives what it has, and the fault is logged.
    private static void AddRandom(ChestConfig config, List<Reward> rewards)
    {
        var candidates = new List<ItemType>(RandomKinds.Length);
        foreach (var kind in RandomKinds)
            if (CountOf(config, kind) != 0) candidates.Add(kind);
        if (candidates.Count < config.maxitem)
            Log.Error($"Chest \"{config.chestid}\" draws {config.maxitem} kinds but holds only {candidates.Count}");
        for (int i = 0; i < config.maxitem && candidates.Count > 0; i++)
        {
            int pick = Rand.Range(0, candidates.Count);
            var kind = candidates[pick];
            candidates.RemoveAt(pick);
            rewards.Add(new Reward(kind, CountOf(config, kind)));
        }
    }
}
