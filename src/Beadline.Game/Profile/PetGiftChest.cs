using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Profile;

/// <summary>
/// What a pet's gift chest holds, from the "chest_kestra" table: a fixed chest gives every
/// non-zero count in table order; a random chest draws its number of kinds, each at most once,
/// never the meteorite.
/// </summary>
public static class PetGiftChest
{
    /// <summary>The rewards of chest <paramref name="chestId"/>, or null when the table has no such chest.</summary>
    public static List<Reward>? Rewards(string chestId)
    {
        foreach (var row in ConfigTable.Load<ChestConfig>(ConfigTable.Chest))
            if (row.chestid == chestId) return Rewards(row);
        return null;
    }

    public static List<Reward> Rewards(ChestConfig chest)
    {
        var list = new List<Reward>();
        if (chest.type == 2)
        {
            Add(list, ItemType.Coin, chest.gold);
            Add(list, ItemType.BoosterLaser, chest.laser);
            Add(list, ItemType.BoosterLightning, chest.lightning);
            Add(list, ItemType.BoosterHammer, chest.hammer);
            Add(list, ItemType.BoosterTwister, chest.twister);
            Add(list, ItemType.BoosterMeteorolite, chest.meteorolite);
            Add(list, ItemType.LifeTime, chest.lifetime);
            Add(list, ItemType.Gem, chest.petgold);
        }
        else if (chest.type == 1)
        {
            var kinds = new List<(ItemType Type, int Count)>
            {
                (ItemType.Coin, chest.gold), (ItemType.BoosterLaser, chest.laser), (ItemType.BoosterLightning, chest.lightning),
                (ItemType.BoosterHammer, chest.hammer), (ItemType.BoosterTwister, chest.twister), (ItemType.LifeTime, chest.lifetime),
                (ItemType.Gem, chest.petgold),
            };
            // A kind with nothing in it is dropped at once rather than drawn again, so a table
            // with too few kinds gives what it has instead of drawing forever.
            kinds.RemoveAll(k => k.Count <= 0);
            for (int i = 0; i < chest.maxitem && kinds.Count > 0; i++)
            {
                int k = Rand.Range(0, kinds.Count);
                list.Add(new Reward(kinds[k].Type, kinds[k].Count));
                kinds.RemoveAt(k);
            }
        }
        return list;
    }

    private static void Add(List<Reward> list, ItemType type, int count)
    {
        if (count != 0) list.Add(new Reward(type, count));
    }
}
