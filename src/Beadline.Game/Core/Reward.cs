namespace Beadline.Core;

/// <summary>One granted good: a kind of item and how many.</summary>
public class Reward
{
    public ItemType itemType;

    /// <summary>How many; for <see cref="ItemType.LifeTime"/> the span of unlimited lives.</summary>
    public int num;

    /// <summary>Zero coins.</summary>
    public Reward()
    {
    }

    public Reward(ItemType itemType, int num)
    {
        this.itemType = itemType;
        this.num = num;
    }
}
