/*
 * Exercises the life shop against a real profile on a fake clock: buying lives with coins, earning
 * them by advert, and the check before a level starts. Results come back as a LifeShopResult,
 * which NoticeTerm turns into a notice key, or null after a purchase. Tests that need an advert
 * install ReadyAds first and invoke its stored callback themselves, so the moments before and
 * after the reward can be checked separately.
 */
using Beadline.Engine;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

public class LifeShopTests : ProfileFixture
{
    /// <summary>An advert service with a video always ready; the test decides when it is watched.</summary>
    private sealed class ReadyAds : Behaviour, IAdsManager
    {
        /// <summary>
        /// Holds the shop's reward callback; invoking it stands for the video having been watched.
        /// </summary>
        public Action? pending;
        public string? placement;

        public bool RewardVideoAvailable() => true;

        public void ShowRewardVideo(Action callback, string actionName = "")
        {
            pending = callback;
            placement = actionName;
        }

        public void ShowInstertitialAds()
        {
        }
    }

    [Fact]
    public void Coins_buy_five_lives_and_the_spend_is_reported()
    {
        var user = CreateUser();
        user.AddCoin(200);
        // A new profile has 30 lives, so this leaves 20; the purchase then gives 20 + 5 = 25 lives
        // and 200 - 120 = 80 coins.
        user.AddLife(-10);

        Assert.Equal(LifeShopResult.Bought, LifeShop.BuyWithCoin(user));

        Assert.Equal((80, 25), (user.Coin, user.Lifes));
        var report = SingleEvent("PDK_Resource");
        Assert.Equal(("Coin", "-120", "BuyLife"), (report["key"], report["num"], report["source"]));
        Assert.Null(LifeShop.NoticeTerm(LifeShopResult.Bought));
    }

    /// <summary>
    /// The second row has only 20 lives but an unlimited period, which counts as full; the third is
    /// one coin short of the price of 120.
    /// </summary>
    [Theory]
    [InlineData(500, 0, false, LifeShopResult.LifeFull, "Notify_Life_Full")]
    [InlineData(500, 10, true, LifeShopResult.LifeFull, "Notify_Life_Full")]
    [InlineData(119, 10, false, LifeShopResult.NotEnoughCoin, "Notify_Coin")]
    public void A_refused_purchase_changes_nothing(int coins, int spent, bool unlimited, LifeShopResult expected, string notice)
    {
        var user = CreateUser();
        user.AddCoin(coins);
        user.AddLife(-spent);
        // The unlimited time has to come after the spending, because AddLife ignores a loss while
        // lives are unlimited.
        if (unlimited) user.AddLifeTime(10);

        var result = LifeShop.BuyWithCoin(user);

        Assert.Equal(expected, result);
        Assert.Equal(notice, LifeShop.NoticeTerm(result));
        Assert.Equal((coins, 30 - spent), (user.Coin, user.Lifes));
        // Adding the coins above is not reported either, so the list is empty rather than merely
        // lacking a spend.
        Assert.Empty(Analytics.Events);
    }

    [Fact]
    public void Without_a_platform_no_advert_is_ever_ready()
    {
        var user = CreateUser();
        user.AddLife(-20);

        var result = LifeShop.WatchAdvert(user, () => Assert.Fail("no reward without a video"));

        Assert.Equal(LifeShopResult.AdsNotReady, result);
        Assert.Equal("Notify_Ads_Not_Ready", LifeShop.NoticeTerm(result));
        Assert.Equal(10, user.Lifes);
        Assert.True(LogLines.Contains("Request ads"));
    }

    [Fact]
    public void A_watched_advert_gives_fifteen_lives_then_closes()
    {
        var ads = TestServices.Install<ReadyAds>();
        var user = CreateUser();
        user.AddLife(-20);
        bool closed = false;

        // The closing callback records whether it already sees 25 lives, which proves that the 15
        // lives are credited before it runs.
        Assert.Equal(LifeShopResult.AdvertShown, LifeShop.WatchAdvert(user, () => closed = user.Lifes == 25));
        Assert.Equal(string.Empty, ads.placement);
        // Showing the video gives nothing yet; the reward waits for the callback.
        Assert.Equal(10, user.Lifes);

        ads.pending!();
        Assert.True(closed);

        // From 22 lives the reward would reach 37, so it is cut to the cap of 30, after which a
        // further advert is refused as full.
        user.AddLife(-3);
        Assert.Equal(LifeShopResult.AdvertShown, LifeShop.WatchAdvert(user));
        ads.pending!();
        Assert.Equal(30, user.Lifes);
        Assert.Equal(LifeShopResult.LifeFull, LifeShop.WatchAdvert(user));
    }

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(0, true, true)]
    public void A_level_start_needs_five_lives_unless_they_are_unlimited(int lives, bool unlimited, bool allowed)
    {
        var user = CreateUser();
        // Lives start at 30, so adding the difference leaves exactly the number in the row.
        user.AddLife(lives - 30);
        if (unlimited) user.AddLifeTime(1);
        Assert.Equal(allowed, LifeShop.CanStartLevel(user));
    }
}
