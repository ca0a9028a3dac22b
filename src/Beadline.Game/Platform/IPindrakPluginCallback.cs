namespace Beadline.Platform;

/// <summary>
/// The callback interface the plug-in answers through (its own name for it is
/// "com.pindrak.library.PindrakPluginCallback"). The plug-in calls these on its own thread.
/// </summary>
public interface IPindrakPluginCallback
{
    void onInitOver();

    void onInterstitialAdClosed();

    void onRewardedAdClosed(bool result);

    void onBuyItemResponse(bool result, string sku);

    void OnExitAdClosed();

    void onSkuDetailsResponse(string[] productIds, string[] hardCurrencies);
}
