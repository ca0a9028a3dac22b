/*
 * Covers the star chest, which fills at twenty stars won in levels and pays out random goods when
 * opened. One group of tests calls StarChest.OpenStarChest directly and follows the stars, the
 * goods and the callback; the other drives the notice panel, whose single button opens a full
 * chest or closes the panel. Both work on the shared player, so stars have to be added before the
 * chest or the notice is opened.
 */
using Beadline.Audio;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

public class StarChestTests : UiFixture
{
    private static User Player => User.get_instance()!;

    protected override void BuildScene()
    {
        ProfileServices.Create();
        AssetManager.GetOrCreate();
    }

    /// <summary>
    /// Adds up unlike goods into one number, which is enough to tell that something was credited,
    /// or that nothing was, without depending on what the chest drew.
    /// </summary>
    private static int Goods(User u) => u.Coin + u.Gem + u.BoosterLightning + u.BoosterHammer + u.BoosterTwister + u.BoosterMeteorolite;

    [Fact]
    public void The_twentieth_star_fills_the_chest_and_opening_it_takes_the_stars_and_credits_one_star_chest_once()
    {
        // Six wins of three stars give 18 and the seventh level adds 1, leaving the count at 19,
        // one short of full.
        for (int level = 1; level <= 6; level++) Player.FinishLevel(level, 3);
        Player.FinishLevel(7, 1);
        Assert.Equal(19, Player.starChestNum);
        Assert.False(StarChest.IsFull(Player));
        Assert.False(StarChest.OpenStarChest(Manager, null));
        Assert.Equal(19, Player.starChestNum);

        Player.FinishLevel(8, 1);
        Assert.Equal(1, StarChest.TakeWinStar());
        // The default of -1 tells a stored 0 apart from a missing key: taking the win star writes
        // the count back as zero.
        Assert.Equal(0, PrefStore.GetInt(StoreKeys.WinStar, -1));
        Assert.Equal("20/20", StarChest.CounterText(Player));

        int closed = 0, before = Goods(Player);
        Assert.True(StarChest.OpenStarChest(Manager, () => closed++));
        Assert.Equal(0, Player.starChestNum);
        var panel = Assert.IsType<RewardPanel>(RewardPanel.Current);
        int granted = panel.Entries().Count();
        Assert.InRange(granted, 2, 4);
        // The goods are credited as soon as the chest opens, while the panel is still showing; the
        // claim click further down must leave the sum unchanged.
        Assert.True(Goods(Player) > before);
        int after = Goods(Player);

        RunFor(0.5f);
        panel.btnClaim!.Click();
        RunFor(0.5f);
        Assert.Equal(1, closed);
        Assert.Equal(after, Goods(Player));
        // With no stars left the chest refuses to open, but the callback still runs at once, so a
        // caller waiting on it can go on.
        Assert.False(StarChest.OpenStarChest(Manager, () => closed++));
        Assert.Equal(2, closed);
    }

    [Fact]
    public void Without_any_star_chest_in_the_table_the_stars_are_kept()
    {
        // Leaves the table with a row of type 2, which does not count as a star chest. Opening
        // then fails without taking the 20 stars or paying the row's gold, and the callback still
        // runs.
        ChestManager.get_instance().Fill([new ChestConfig { chestid = "chest_021", type = 2, gold = 5 }]);
        Player.AddStar(20);
        int closed = 0;
        Assert.False(StarChest.OpenStarChest(Manager, () => closed++));
        Assert.Equal((20, 1, 0), (Player.starChestNum, closed, Player.Coin));
        Assert.Null(RewardPanel.Current);
    }

    [Fact]
    public void The_notice_opens_a_full_chest_for_twenty_coins_and_a_booster_then_continues_and_closes()
    {
        Player.AddStar(23);
        var notice = (ChestNotifyPanel)Manager.ShowPanel(PanelType.ChestNotify)!;
        RunFor(0.3f);
        Assert.Equal(("Open", false, "23/20"), (notice.txtButton!.text, notice.hint!.activeSelf, notice.txtStars!.text));

        notice.btnOpen!.Click();
        // Opening costs twenty of the 23 stars and keeps the surplus of 3 for the next chest.
        Assert.Equal((3, 20), (Player.starChestNum, Player.Coin));
        // Which booster comes out is not fixed, so the four counts are summed and exactly one is
        // expected.
        var boosters = new[] { Player.BoosterLaser, Player.BoosterLightning, Player.BoosterHammer, Player.BoosterTwister };
        Assert.Equal(1, boosters.Sum());
        Assert.Equal(("Continue", true, "3/20"), (notice.txtButton.text, notice.hint.activeSelf, notice.txtStars.text));
        Assert.Contains(SoundBank.Chest, Sounds.Played);

        // The same button now reads Continue, so this click closes the notice and must not open a
        // second chest.
        notice.btnOpen.Click();
        RunFor(0.5f);
        Assert.True(notice.IsDestroyed());
        Assert.Equal((3, 20), (Player.starChestNum, Player.Coin));
    }

    [Fact]
    public void The_notice_of_a_chest_not_yet_full_shows_the_hint_and_its_button_closes_it()
    {
        Player.AddStar(7);
        var notice = (ChestNotifyPanel)Manager.ShowPanel(PanelType.ChestNotify)!;
        RunFor(0.3f);
        Assert.Equal(("OK", true, "7/20"), (notice.txtButton!.text, notice.hint!.activeSelf, notice.txtStars!.text));
        notice.btnOpen!.Click();
        RunFor(0.5f);
        Assert.True(notice.IsDestroyed());
        Assert.Equal((7, 0), (Player.starChestNum, Player.Coin));
    }
}
