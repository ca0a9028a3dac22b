using Beadline.Engine.Services;

namespace Beadline.Platform;

public sealed partial class PindrakGame
{
    /// <summary>
    /// The callback proxy handed to the plug-in. Its methods run on the plug-in's thread and only
    /// record: readiness directly (the bridge waits on it at creation), every other answer by
    /// posting the record to the main thread, so the flags and results below are only ever read
    /// and written there. <see cref="Deliver"/> runs the recorded answers in the bridge's frame step.
    /// </summary>
    public sealed class AndroidPluginCallback : IPindrakPluginCallback
    {
        private readonly PindrakGame owner;

        public AndroidPluginCallback(PindrakGame owner) => this.owner = owner;

        public Action? showInterstitialAdAction;
        public Action<bool>? showRewardAdAction;
        public Action<bool, string>? buyItemAction;
        public Action? exitAdAction;

        public volatile bool isInitOver;
        public bool callInterstitialAdAction;
        public bool callRewardAdAction;
        public bool callBuyItemAction;
        public bool callExitAdAction;
        public bool rewardResult;
        public bool payResult;
        public string paySUK = string.Empty;

        private readonly ManualResetEventSlim initOver = new();

        public void onInitOver()
        {
            isInitOver = true;
            initOver.Set();
        }

        /// <summary>Waits at most <paramref name="limit"/> for <see cref="onInitOver"/>; true once it has come.</summary>
        internal bool WaitForInit(TimeSpan limit) => isInitOver || initOver.Wait(limit);

        public void onInterstitialAdClosed() => MainThread.Post(() => callInterstitialAdAction = true);

        public void onRewardedAdClosed(bool result) => MainThread.Post(() =>
        {
            callRewardAdAction = true;
            rewardResult = result;
        });

        public void onBuyItemResponse(bool result, string sku) => MainThread.Post(() =>
        {
            callBuyItemAction = true;
            payResult = result;
            paySUK = sku;
        });

        public void OnExitAdClosed() => MainThread.Post(() => callExitAdAction = true);

        public void onSkuDetailsResponse(string[] productIds, string[] hardCurrencies)
        {
            var ids = (string[])productIds.Clone();
            var prices = (string[])hardCurrencies.Clone();
            MainThread.Post(() =>
            {
                for (int i = 0; i < Math.Min(ids.Length, prices.Length); i++)
                {
                    if (!string.IsNullOrEmpty(ids[i]) && !string.IsNullOrEmpty(prices[i])) owner.AddPrice(ids[i], prices[i]);
                    else Log.Warning("callback onSkuDetailsResponse Error: " + ids[i]);
                }
            });
        }

        /// <summary>
        /// Runs each recorded answer whose action is set, then lowers its flag; the action stays
        /// stored for the next answer. A flag without an action waits for one.
        /// </summary>
        internal void Deliver()
        {
            if (callInterstitialAdAction && showInterstitialAdAction is { } closed)
            {
                callInterstitialAdAction = false;
                closed();
            }
            if (callRewardAdAction && showRewardAdAction is { } rewarded)
            {
                callRewardAdAction = false;
                rewarded(rewardResult);
            }
            if (callBuyItemAction && buyItemAction is { } bought)
            {
                callBuyItemAction = false;
                bought(payResult, paySUK);
            }
            if (callExitAdAction && exitAdAction is { } exited)
            {
                callExitAdAction = false;
                exited();
            }
        }
    }
}
