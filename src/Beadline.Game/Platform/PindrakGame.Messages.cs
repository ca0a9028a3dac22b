using Beadline.Engine.Services;

namespace Beadline.Platform;

/// <summary>
/// The plug-in's second channel: messages to the bridge by method name with one string argument.
/// <see cref="SendMessage"/> may be called from any thread; the message is handled on the main
/// thread in the next frame.
/// </summary>
public sealed partial class PindrakGame
{
    /// <summary>Hands a message to the bridge of the next frame (dropped when there is none by then).</summary>
    public static void SendMessage(string methodName, string argument) =>
        MainThread.Post(() => instance?.ReceiveMessage(methodName, argument));

    /// <summary>Handles one message by its method name.</summary>
    public void ReceiveMessage(string methodName, string argument)
    {
        switch (methodName)
        {
            case nameof(onInterstitialAdClosed): onInterstitialAdClosed(argument); break;
            case nameof(onRewardedAdClosed): onRewardedAdClosed(argument); break;
            case nameof(onBuyItemResponse): onBuyItemResponse(argument); break;
            case nameof(OnRequstProductInfoResponse): OnRequstProductInfoResponse(argument); break;
            default: Log.Warning("Pindrak message without a receiver: " + methodName); break;
        }
    }

    public void onInterstitialAdClosed(string argument)
    {
        var action = showInterstitialAdAction;
        showInterstitialAdAction = null;
        action?.Invoke();
    }

    /// <summary>"1" for a video watched to the end, anything else for not.</summary>
    public void onRewardedAdClosed(string argument)
    {
        var action = showRewardAdAction;
        showRewardAdAction = null;
        action?.Invoke(argument == "1");
    }

    /// <summary>Tab-separated result ("1" = success) and product id.</summary>
    public void onBuyItemResponse(string argument)
    {
        var action = buyItemAction;
        buyItemAction = null;
        var fields = argument.Split('\t');
        if (action is not null && fields.Length >= 2) action(fields[0] == "1", fields[1]);
    }

    /// <summary>Tab-separated fields; the third is the price text, the fourth the product id.</summary>
    public void OnRequstProductInfoResponse(string argument)
    {
        var fields = argument.Split('\t');
        if (fields.Length >= 4) AddPrice(fields[3], fields[2]);
    }
}
