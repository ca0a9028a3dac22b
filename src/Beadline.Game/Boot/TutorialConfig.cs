namespace Beadline.Boot;

/// <summary>One tutorial of the "tutorial_kestra" table.</summary>
public class TutorialConfig
{
    public int id;

    /// <summary>The level the tutorial belongs to.</summary>
    public int level;

    /// <summary>1 an illustrated window (content under "Tutorial/"); anything else a booster tutorial.</summary>
    public int type;

    /// <summary>The booster button made free and unlimited on the level; −1 for none.</summary>
    public int boosterIndex = -1;

    /// <summary>The window content's name under "Tutorial/".</summary>
    public string prefab = string.Empty;

    /// <summary>Designer's note; not read.</summary>
    public string desc = string.Empty;
}
