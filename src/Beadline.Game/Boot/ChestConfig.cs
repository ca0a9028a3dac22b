namespace Beadline.Boot;

/// <summary>One chest of the "chest_kestra" table: what it holds and how it is drawn.</summary>
public class ChestConfig
{
    /// <summary>The chest's id, e.g. "chest_009".</summary>
    public string chestid = string.Empty;

    /// <summary>1 random (maxitem kinds drawn), 2 fixed (every non-zero field), anything else empty.</summary>
    public int type;

    /// <summary>Kinds drawn by a random chest.</summary>
    public int maxitem;

    /// <summary>Coins.</summary>
    public int gold;

    public int laser;
    public int lightning;
    public int hammer;
    public int twister;
    public int meteorolite;

    /// <summary>Minutes of unlimited lives.</summary>
    public int lifetime;

    /// <summary>Gems.</summary>
    public int petgold;

    /// <summary>Designer's note; not read.</summary>
    public string dec = string.Empty;
}
