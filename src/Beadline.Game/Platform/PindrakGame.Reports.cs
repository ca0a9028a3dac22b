namespace Beadline.Platform;

/// <summary>
/// The bridge's further analytics reports: player level-ups, the second analytics service's
/// events, virtual currency and the item reports. Each goes to the plug-in with the argument types
/// its methods take (string, int, double); the constant 1s are the plug-in's own fixed fields.
/// The game sells nothing and keeps its own goods report ("PDK_Resource"), so none of these has a
/// caller in this edition; they stand ready for the plug-in's other services.
/// </summary>
public sealed partial class PindrakGame
{
    public void LevelUp(int level, string character) => Forward("LevelUp", level, character);

    public void FirebaseLogEvent(string eventId, string label) => Forward("FirebaseLogEvent", eventId, label);

    public void EarnVirtualCurrency(string currencyName, int value) => Forward("EarnVirtualCurrency", currencyName, value);

    public void SpendVirtualCurrency(string itemName, string currencyName, int value) =>
        Forward("SpendVirtualCurrency", itemName, currencyName, value);

    /// <summary>Money paid for coins.</summary>
    public void UMPay(double money, double coin) => Forward("UMPay", money, coin, 1);

    /// <summary>Money paid for an item at <paramref name="price"/>.</summary>
    public void UMPay(double money, string item, double price) => Forward("UMPay", money, item, 1, price, 1);

    public void UMUse(string item, int number, double price) => Forward("UMUse", item, number, price);

    public void UMBuyItem(string item, int number, double price) => Forward("UMBuyItem", item, number, price);

    /// <summary>Items given as a bonus; <paramref name="trigger"/> tells what gave them.</summary>
    public void UMBonus(string item, int number, double price, int trigger) => Forward("UMBonus", item, number, price, trigger);

    /// <summary>Coins given as a bonus.</summary>
    public void UMBonus(double coin, int trigger) => Forward("UMBonus", coin, trigger);
}
