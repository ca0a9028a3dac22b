using Beadline.Boot;
using Beadline.Engine.Content;

namespace Beadline.UI;

/// <summary>
/// The rows of the feature-unlock table: the map's hint reads the plain resource "Config/unlock",
/// the unlock screen the config pack's "unlock" table (the same rows). The next feature is the
/// first row after the last one whose level is finished.
/// </summary>
public static class UnlockTable
{
    /// <summary>The rows of the resource copy.</summary>
    public static List<UnlockItem> FromResource()
    {
        ConfigResources.Register();
        var text = Resources.Load<TextAsset>(ConfigTable.UnlockResource)?.text;
        return ConfigTable.Parse<UnlockItem>(text, ConfigTable.UnlockResource);
    }

    /// <summary>The rows of the config pack's table, or the resource copy while the pack is not loaded.</summary>
    public static List<UnlockItem> FromPack()
    {
        var rows = ConfigTable.Load<UnlockItem>(ConfigTable.Unlock);
        return rows.Count > 0 ? rows : FromResource();
    }

    /// <summary>The first row after the last one with <c>level</c> ≤ <paramref name="maxLevel"/>; null when every row is reached.</summary>
    public static UnlockItem? Next(IReadOnlyList<UnlockItem> rows, int maxLevel)
    {
        int last = -1;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].level <= maxLevel) last = i;
        return last + 1 < rows.Count ? rows[last + 1] : null;
    }
}
