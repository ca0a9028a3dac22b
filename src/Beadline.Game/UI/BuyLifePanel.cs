using System.Globalization;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The buy-life panel: the lives held with the refill countdown, five lives for coins and fifteen
/// for a rewarded video. Refused presses show their notice (with the failure sound when coins or
/// a video are missing) and change nothing; a purchase or a watched video closes the panel.
/// </summary>
public sealed class BuyLifePanel : PanelBase
{
    public int priceCoin = LifeShop.PriceCoin;

    /// <summary>The lives held.</summary>
    public Text? txtLife;

    /// <summary>The refill countdown.</summary>
    public Text? txtTimer;

    /// <summary>The advert reward, "+15".</summary>
    public Text? txtAdsLife;

    /// <summary>The coin price on the buy button.</summary>
    public Text? txtPrice;

    public Button? btnWatch;
    public Button? btnBuy;

    private onEventFunc? onAccountChange;
    private int shownLife = int.MinValue;

    protected override void Init()
    {
        if (txtAdsLife is not null) txtAdsLife.text = LifeShop.AdsLifeText;
        if (txtPrice is not null) txtPrice.text = priceCoin.ToString(CultureInfo.InvariantCulture);
        RefreshLife();
        btnWatch?.onClick.AddListener(OnClickWatch);
        btnBuy?.onClick.AddListener(OnClickBuy);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        onAccountChange ??= (_, _) => RefreshLife();
        EventCenter.get_instance().register(GameEventType.AccountChange, onAccountChange);
    }

    protected override void OnDisable()
    {
        if (onAccountChange is not null) EventCenter.get_instance().unregEvent(GameEventType.AccountChange, onAccountChange);
    }

    protected override void Update()
    {
        if (txtTimer is not null && LIFESAddCounter.get_instance() is { } counter) txtTimer.text = counter.stringTimer;
    }

    /// <summary>The watch button: fifteen lives for a rewarded video, when one is ready.</summary>
    public void OnClickWatch()
    {
        if (isClosing || User.get_instance() is not { } user) return;
        Answer(LifeShop.WatchAdvert(user, Close));
    }

    /// <summary>The buy button: five lives for <see cref="priceCoin"/> coins.</summary>
    public void OnClickBuy()
    {
        if (isClosing || User.get_instance() is not { } user) return;
        var result = LifeShop.BuyWithCoin(user, priceCoin);
        if (result == LifeShopResult.Bought) Close();
        else Answer(result);
    }

    private static void Answer(LifeShopResult result)
    {
        if (LifeShop.NoticeTerm(result) is not { } term) return;
        NotifyPanel.ShowTerm(term);
        if (result is LifeShopResult.NotEnoughCoin or LifeShopResult.AdsNotReady) SoundManager.PlayFailure();
    }

    private void RefreshLife()
    {
        if (txtLife is null || User.get_instance() is not { } user || user.Lifes == shownLife) return;
        shownLife = user.Lifes;
        txtLife.text = shownLife.ToString(CultureInfo.InvariantCulture);
    }
}
