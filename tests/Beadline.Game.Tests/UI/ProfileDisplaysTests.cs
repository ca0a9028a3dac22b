/*
 * Builds the account bars, the life bar and the rising heart on a bare canvas and compares them
 * with the user's data. The bars need a tick after they are made before they show anything; from
 * then on they follow the account by themselves. The life bar switches between two looks,
 * depending on whether lives are unlimited at the moment.
 */
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

public class ProfileDisplaysTests : UiFixture
{
    private static User Player => User.get_instance()!;

    protected override void BuildScene() => ProfileServices.Create();

    /// <summary>
    /// The displays need a canvas as their parent; each test makes its own.
    /// </summary>
    private static RectTransform Hud()
    {
        var canvas = GameObject.CreateUI("Hud");
        canvas.AddComponent<Canvas>();
        return canvas.rectTransform!;
    }

    /// <summary>
    /// Only coins are added in the test, so the gem row expects the same text before and after: a
    /// bar must not react with the wrong balance.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Coin, "1250", "1260")]
    [InlineData(ItemType.Gem, "40", "40")]
    public void Account_bars_show_their_balance_and_follow_account_changes(ItemType type, string before, string after)
    {
        Player.Coin = 1250;
        Player.Gem = 40;
        var bar = ProfileDisplays.AccountBar(Hud(), type, Vector2.Zero);
        EngineLoop.Tick();
        var text = bar.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        Assert.Equal(before, text.text);
        Assert.NotNull(bar.transform.Find("ClickRigion")!.gameObject.GetComponent<Button>());

        // No tick lies between the change and the check, so the bar has to update within the call
        // that changes the account.
        Player.AddCoin(10);
        Assert.Equal(after, text.text);
    }

    [Fact]
    public void The_life_bar_shows_the_countdown_and_the_unlimited_mark_while_lives_are_unlimited()
    {
        Player.Lifes = 12;
        var display = ProfileDisplays.LifeBar(Hud(), Vector2.Zero, out var lives);
        // The number label is handed out to the caller, who fills it; the display itself only
        // shows or hides it.
        lives.text = "12";
        EngineLoop.Tick();
        Assert.Equal(LIFESAddCounter.get_instance()!.stringTimer, display.text!.text);
        Assert.True(lives.gameObject.activeSelf);
        Assert.False(display.ultimate!.activeSelf);

        // From the next tick the lives label gives way to the unlimited mark, and the text counts
        // down the unlimited time instead of the wait for a life.
        Player.AddLifeTime(30);
        EngineLoop.Tick();
        Assert.False(lives.gameObject.activeSelf);
        Assert.True(display.ultimate.activeSelf);
        Assert.StartsWith("00:", display.text.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_heart_pops_up_and_rises()
    {
        var heart = Object.Instantiate(ProfileDisplays.HeartTemplate(), Hud());
        EngineLoop.Tick();
        // By 0.55 seconds the heart has reached its final scale and height and still exists; the
        // height is compared to one decimal only.
        RunFor(0.55f);
        Assert.Equal(HeartPopup.EndScale, heart.transform.localScale.X, 3);
        Assert.Equal(HeartPopup.Rise, heart.transform.localPosition.Y, 1);
        Assert.Equal("+5", heart.GetComponentInChildren<Text>()!.text);
        Assert.Empty(Logs.Errors);
    }
}
