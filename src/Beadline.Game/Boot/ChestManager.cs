using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Boot;

/// <summary>
/// The chests of the "chest_kestra" table by id. <see cref="GetChest"/> hands out a fresh list of
/// rewards on every call (random chests draw afresh); an id the table lacks gives null, and the
/// caller shows no reward panel. The table is read on first use; while the config pack is not
/// loaded yet it is read again on the next request, so an early call cannot leave the game
/// without chests for the rest of the run.
/// </summary>
public sealed class ChestManager : Singleton<ChestManager>
{
    /// <summary>True once the table has been asked for.</summary>
    public bool inited;

    /// <summary>The table's rows by chest id; null until the table has been read.</summary>
    public Dictionary<string, ChestConfig>? dictChest;

    protected override void init()
    {
        if (inited) return;
        InitChestConfig();
        inited = true;
    }

    /// <summary>Fills <see cref="dictChest"/> from the config pack, unless it is filled already.</summary>
    public void InitChestConfig()
    {
        if (dictChest is not null) return;
        var rows = ConfigTable.Load<ChestConfig>(ConfigTable.Chest);
        if (rows.Count == 0)
        {
            Log.Warning("Chest table \"" + ConfigTable.Chest + "\" not available yet");
            return;
        }
        Fill(rows);
    }

    /// <summary>Takes <paramref name="rows"/> as the chest table; a repeated id keeps its first row.</summary>
    internal void Fill(IEnumerable<ChestConfig> rows)
    {
        dictChest = new Dictionary<string, ChestConfig>();
        foreach (var row in rows)
        {
            if (!dictChest.TryAdd(row.chestid, row)) Log.Warning("Chest \"" + row.chestid + "\" is in the table twice; the first row counts");
        }
    }

    /// <summary>The rewards of chest <paramref name="chestId"/>, drawn now; null when the table has no such chest.</summary>
    public List<Reward>? GetChest(string chestId)
    {
        InitChestConfig();
        if (dictChest is not null && dictChest.TryGetValue(chestId, out var config)) return ChestHelper.GetRewards(config);
        Log.Warning("Chest \"" + chestId + "\" is not configured");
        return null;
    }

    /// <summary>Whether the table has chest <paramref name="chestId"/>.</summary>
    public bool HasChest(string chestId)
    {
        InitChestConfig();
        return dictChest is not null && dictChest.ContainsKey(chestId);
    }
}
