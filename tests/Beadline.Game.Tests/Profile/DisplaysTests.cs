/*
 * Checks the profile's on-screen displays by building small object trees, ticking the engine and
 * reading back texts, active flags and transforms. The balance and life displays are driven
 * through the user's Add methods, while the heart popup depends on frames alone. Each component
 * gets a tick after it is set up, before the change under test.
 */
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

public class DisplaysTests : ProfileFixture
{
    private static Text AddText(GameObject parent, string name)
    {
        var go = GameObject.CreateUI(name, parent.transform);
        return go.AddComponent<Text>();
    }

    /// <summary>
    /// The same 35 coins and 4 gems are added in each row, so the label has to pick its own
    /// balance; the Life row expects the text to stay empty.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Coin, "35")]
    [InlineData(ItemType.Gem, "4")]
    [InlineData(ItemType.Life, "")]
    public void Account_display_follows_its_balance(ItemType type, string shown)
    {
        var user = CreateUser();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var display = GameObject.CreateUI("Coins", canvas.transform);
        var label = AddText(display, "Text");
        display.AddComponent<AccountShow>().accountType = type;
        EngineLoop.Tick();

        user.AddCoin(35);
        user.AddGem(4);
        Assert.Equal(shown, label.text);

        // The balances move on to 36 and 5 while the display is inactive, and the label must keep
        // its old text.
        display.SetActive(false);
        user.AddCoin(1);
        user.AddGem(1);
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void Life_display_shows_the_countdown_and_swaps_to_the_unlimited_mark()
    {
        var user = CreateUser();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var root = GameObject.CreateUI("Life", canvas.transform);
        var show = root.AddComponent<LifeTimeText>();
        show.text = AddText(root, "Timer");
        show.ultimate = GameObject.CreateUI("Ultimate", root.transform);
        show.lifeNum = GameObject.CreateUI("LifeNum", root.transform);
        EngineLoop.Tick();
        // With lives full and no unlimited period the timer reads Max and the plain life number is
        // visible.
        Assert.Equal("Max", show.text.text);
        Assert.Equal((false, true), (show.ultimate.activeSelf, show.lifeNum.activeSelf));

        user.AddLifeTime(90);
        // Frames do not move the fake clock, so 90 minutes still reads as exactly 01:30:00
        // afterwards.
        EngineLoop.Run(2);
        Assert.Equal("01:30:00", show.text.text);
        Assert.Equal((true, false), (show.ultimate.activeSelf, show.lifeNum.activeSelf));
    }

    [Fact]
    public void Heart_grows_and_rises_over_half_a_second()
    {
        var heart = new GameObject("Heart");
        heart.transform.localPosition = new Vector3(0f, 20f, 0f);
        heart.AddComponent<HeartPopup>();
        EngineLoop.Tick();
        Assert.True(heart.transform.localScale.X < 0.1f);

        // At 60 frames a second, 31 frames are just over half a second, so the animation has
        // reached its end: scale 0.6 and a rise of 100 from the starting height of 20.
        EngineLoop.Run(31);
        Assert.Equal(0.6f, heart.transform.localScale.X, 3);
        Assert.Equal(120f, heart.transform.localPosition.Y, 3);
    }
}
