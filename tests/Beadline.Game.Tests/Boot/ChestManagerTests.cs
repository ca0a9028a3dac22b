/*
 * Checks how a chest row turns into a list of rewards, and how ChestManager finds the row for an
 * id. ChestHelper is tested directly with rows built in memory: type 2 pays out everything it
 * holds, type 1 draws a few kinds at random, and type 3 gives nothing. The manager is filled by
 * hand in one test and reads the real table through AssetManager in another. Rewards are compared
 * as pairs of item and count, in order.
 */
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Game.Tests.Boot;

public class ChestManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this resets the engine and its
    /// log before every one.
    /// </summary>
    private readonly LogCapture logs = EngineContext.Reset();

    /// <summary>
    /// Fields left out stay 0, which means that the chest does not hold that item.
    /// </summary>
    private static ChestConfig Row(string id, int type, int maxitem = 0, int gold = 0, int laser = 0, int lightning = 0, int hammer = 0,
        int twister = 0, int meteorolite = 0, int lifetime = 0, int petgold = 0) => new()
        {
            chestid = id,
            type = type,
            maxitem = maxitem,
            gold = gold,
            laser = laser,
            lightning = lightning,
            hammer = hammer,
            twister = twister,
            meteorolite = meteorolite,
            lifetime = lifetime,
            petgold = petgold,
        };

    private static (ItemType, int)[] Kinds(IEnumerable<Reward> rewards) => rewards.Select(r => (r.itemType, r.num)).ToArray();

    [Fact]
    public void A_fixed_chest_gives_every_non_zero_field_in_table_order_and_other_types_give_nothing()
    {
        Assert.Equal([(ItemType.Coin, 50), (ItemType.Gem, 2)], Kinds(ChestHelper.GetRewards(Row("a", 2, gold: 50, petgold: 2))));
        // Eight different counts make a swapped field visible. The order is part of the check, as
        // is the naming: gold pays coins and petgold pays gems.
        var all = Row("b", 2, gold: 1, laser: 2, lightning: 3, hammer: 4, twister: 5, meteorolite: 6, lifetime: 7, petgold: 8);
        Assert.Equal(
            [(ItemType.Coin, 1), (ItemType.BoosterLaser, 2), (ItemType.BoosterLightning, 3), (ItemType.BoosterHammer, 4),
             (ItemType.BoosterTwister, 5), (ItemType.BoosterMeteorolite, 6), (ItemType.LifeTime, 7), (ItemType.Gem, 8)],
            Kinds(ChestHelper.GetRewards(all)));
        Assert.Empty(ChestHelper.GetRewards(Row("c", 3, gold: 10)));
    }

    [Fact]
    public void A_random_chest_draws_distinct_kinds_with_their_counts_never_the_meteorite()
    {
        var chest = Row("r", 1, maxitem: 2, gold: 200, lightning: 1, hammer: 1, twister: 1, meteorolite: 5, lifetime: 30, petgold: 30);
        var seen = new HashSet<ItemType>();
        // Trying 300 seeds makes it practically certain that each possible kind turns up at least
        // once, which the count of seen kinds relies on.
        for (int seed = 0; seed < 300; seed++)
        {
            Rand.Seed(seed);
            var rewards = ChestHelper.GetRewards(chest);
            Assert.Equal(2, rewards.Count);
            Assert.NotEqual(rewards[0].itemType, rewards[1].itemType);
            Assert.All(rewards, r => Assert.Equal(ChestHelper.CountOf(chest, r.itemType), r.num));
            seen.UnionWith(rewards.Select(r => r.itemType));
        }
        Assert.DoesNotContain(ItemType.BoosterMeteorolite, seen);
        // Seven fields of the row are filled, and leaving out the meteorite gives six. Laser is 0
        // and so cannot be drawn.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void A_random_chest_with_too_few_kinds_gives_what_it_holds_and_logs_the_fault()
    {
        // Three items are asked for, but only the gold can be drawn because the meteorite is
        // excluded. The chest gives that one reward and logs an error naming its id, without
        // repeating a kind to reach three.
        var rewards = ChestHelper.GetRewards(Row("short", 1, maxitem: 3, gold: 10, meteorolite: 4));
        Assert.Equal([(ItemType.Coin, 10)], Kinds(rewards));
        Assert.Contains(logs.Errors, l => l.Contains("\"short\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_call_draws_afresh_and_an_unconfigured_id_gives_null_with_a_warning()
    {
        var chests = ChestManager.get_instance();
        // The id appears twice and the first row wins, so 150 coins are expected and not 1.
        chests.Fill([Row("chest_009", 2, gold: 150, lightning: 1), Row("chest_009", 2, gold: 1)]);
        var first = chests.GetChest("chest_009")!;
        // Emptying the returned list must not affect the next call, which has to build a new one.
        first.Clear();
        Assert.Equal([(ItemType.Coin, 150), (ItemType.BoosterLightning, 1)], Kinds(chests.GetChest("chest_009")!));
        Assert.Null(chests.GetChest("chest_099"));
        Assert.Contains(logs.Warnings, l => l.Contains("chest_099", StringComparison.Ordinal));
    }

    [Fact]
    public void Used_before_the_config_pack_is_loaded_it_reads_the_table_on_a_later_call()
    {
        var chests = ChestManager.get_instance();
        // The manager counts as initialised although it has no table yet. Code must not take
        // inited as proof that dictChest is filled; the table is read on a later call, once the
        // config pack is there.
        Assert.True(chests.inited);
        Assert.Null(chests.dictChest);
        Assert.Null(chests.GetChest("chest_021"));

        AssetManager.GetOrCreate();
        Assert.Equal([(ItemType.Coin, 100), (ItemType.BoosterLightning, 1)], Kinds(chests.GetChest("chest_021")!));
        // Covers chest_001 to chest_037 in the real table, so a removed row or one without any
        // reward fails here.
        foreach (var id in Enumerable.Range(1, 37).Select(n => $"chest_{n:000}")) Assert.NotEmpty(chests.GetChest(id)!);
    }
}
