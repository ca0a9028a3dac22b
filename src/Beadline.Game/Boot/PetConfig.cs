namespace Beadline.Boot;

/// <summary>One pet of the "pet_cn" table; the row order is the pet index.</summary>
public class PetConfig
{
    public string id = string.Empty;

    /// <summary>Display name.</summary>
    public string name = string.Empty;

    /// <summary>Not read.</summary>
    public string skilltype = string.Empty;

    /// <summary>Top level.</summary>
    public int maxlv;

    /// <summary>Gems to unlock.</summary>
    public int unlockcost;

    /// <summary>Gems to go from level 1 to 2.</summary>
    public int upgradecost;

    /// <summary>Extra gems per level above 1.</summary>
    public int upgradecost_perlevel;

    public int energycost;
    public int energycost_perlevel;
    public int extraenergy_show;

    /// <summary>The gift chest's id in "chest_kestra".</summary>
    public string chestid = string.Empty;

    /// <summary>Minutes taken off the gift time per level above 1.</summary>
    public int gifttime_perlevel;

    /// <summary>Minutes between gift chests at level 1.</summary>
    public int gifttime;
}
