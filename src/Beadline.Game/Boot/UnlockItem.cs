namespace Beadline.Boot;

/// <summary>One row of the "unlock" table: a feature unlocked after finishing a level.</summary>
public class UnlockItem
{
    /// <summary>The level after which the feature unlocks; rows ascend by level.</summary>
    public int level;

    /// <summary>Term key of the feature's short name.</summary>
    public string description = string.Empty;

    /// <summary>Sprite name under "Textures/Items/".</summary>
    public string image = string.Empty;

    /// <summary>Term key of the feature's one-sentence description.</summary>
    public string des = string.Empty;
}
