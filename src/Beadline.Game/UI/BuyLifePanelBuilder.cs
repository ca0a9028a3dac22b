using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The "BuyLifePanel" template: a parchment window titled by a ribbon, a big heart with the lives
/// held and the refill countdown under it, and two offers side by side: five lives for coins
/// (orange button with the price) and fifteen for a video (green button with the video mark).
/// </summary>
public static class BuyLifePanelBuilder
{
    private static readonly Vector2 WindowSize = new(1000f, 760f);
    private static readonly Vector2 CardSize = new(430f, 330f);
    private static readonly Vector2 ButtonSize = new(340f, 124f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<BuyLifePanel>("BuyLifePanel", WindowSize, UiKit.Term("BuyLife_Title", "Lives"));
        var win = panel.transform.Find("Win")!;

        var heart = UiKit.Picture("Heart", win, "ui/heart", new Vector2(0f, 168f), new Vector2(250f, 250f));
        var life = UiKit.Label("TxtLife", heart.transform, "30", 92, new Vector2(0f, 10f), new Vector2(220f, 140f),
            outline: UiKit.ButtonOutline("red"));
        var infinity = UiKit.Picture("Unlimited", heart.transform, "ui/infinity", new Vector2(0f, 10f), new Vector2(150f, 150f));
        infinity.gameObject.SetActive(false);
        var lifeLook = heart.gameObject.AddComponent<LifeTimeText>();
        lifeLook.ultimate = infinity.gameObject;
        lifeLook.lifeNum = life.gameObject;

        var (_, _, timer) = UiKit.CounterBar("Timer", win, "ui/icon_clock", new Vector2(330f, 74f), new Vector2(0f, 8f), 82f);
        timer.text = "00:00";

        var coins = Offer(win, "CoinOffer", -236f, "+5", "orange");
        UiKit.Picture("Coin", UiKit.FaceOf(coins.Button), "ui/coin", new Vector2(-62f, 0f), new Vector2(78f, 78f));
        var price = UiKit.Label("TxtPrice", UiKit.FaceOf(coins.Button), "120", 58, new Vector2(40f, 2f), new Vector2(180f, 90f),
            outline: UiKit.ButtonOutline("orange"));

        var video = Offer(win, "AdsOffer", 236f, LifeShop.AdsLifeText, "green");
        UiKit.Picture("Video", UiKit.FaceOf(video.Button), "ui/icon_video", new Vector2(-82f, 0f), new Vector2(84f, 84f));
        UiKit.Label("TxtFree", UiKit.FaceOf(video.Button), UiKit.Term("Free", "Free"), 56, new Vector2(36f, 2f), new Vector2(200f, 90f),
            outline: UiKit.ButtonOutline("green"));

        panel.txtLife = life;
        panel.txtTimer = timer;
        panel.txtAdsLife = video.Amount;
        panel.txtPrice = price;
        panel.btnBuy = coins.Button;
        panel.btnWatch = video.Button;
        return panel.gameObject;
    }

    /// <summary>One offer: a card with a heart and the number of lives over its button.</summary>
    private static (Image Card, Text Amount, Button Button) Offer(Transform win, string name, float x, string amount, string colour)
    {
        var card = UiKit.Card(name, win, CardSize, new Vector2(x, -196f));
        UiKit.Picture("Heart", card.transform, "ui/heart", new Vector2(-62f, 70f), new Vector2(132f, 132f));
        var text = UiKit.Label("TxtAmount", card.transform, amount, 72, new Vector2(76f, 68f), new Vector2(200f, 100f),
            outline: UiKit.ButtonOutline("red"));
        var button = UiKit.BigButton("Btn" + (colour == "green" ? "Watch" : "Buy"), card.transform, colour, ButtonSize, new Vector2(0f, -80f));
        return (card, text, button);
    }
}
