using Beadline.Engine;

namespace Beadline.UI;

/// <summary>The coin price of what a buy button buys.</summary>
public sealed class PriceTag : Behaviour
{
    public int price;

    /// <summary>How many of the item the price buys.</summary>
    public int count = 1;
}
