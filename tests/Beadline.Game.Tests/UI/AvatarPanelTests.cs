/*
 * Tests the avatar screen, the window for a newly granted avatar, and the table of features
 * unlocked by level with its hint and screen. BuildScene creates the account and the asset manager
 * that the panels rely on. Finish brings the player to a level, a panel is then opened through
 * Manager, and RunFor lets its opening run before items are pressed. Results are read from the
 * account, the stored keys and the visible objects. Item numbers start at 1 while the panel's
 * lists start at 0, so head 3 is headItems[2].
 */
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Localization;
using Beadline.Engine.Rendering;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

/// <summary>The avatar screen, the granted-avatar window, the unlock table and its hint.</summary>
public sealed class AvatarPanelTests : UiFixture
{
    private static User Player => User.get_instance()!;

    protected override void BuildScene()
    {
        ProfileServices.Create();
        AssetManager.GetOrCreate();
    }

    /// <summary>
    /// Starts after the highest finished level, so a test can call it again to go further:
    /// Finish(7) and then Finish(200) plays 8 to 200. A lower target than the present one does
    /// nothing.
    /// </summary>
    private static void Finish(int levels)
    {
        for (int level = Player.MaxLevel() + 1; level <= levels; level++) Player.FinishLevel(level, 3);
    }

    private FacadePanel OpenFacades()
    {
        var panel = (FacadePanel)Manager.ShowPanel(PanelType.Facade)!;
        RunFor(0.3f);
        return panel;
    }

    [Fact]
    public void Opening_the_avatar_screen_grants_the_heads_due_and_lists_owned_items_first()
    {
        Finish(100);
        // Opening the screen is what grants the heads due, so the account is checked after it and
        // not after Finish.
        var panel = OpenFacades();
        Assert.Equal(new[] { 1, 3, 4, 5 }, Player.headIndexList);
        // Owned heads 1, 3, 4, 5 take the first four places; 2, 6, 7 follow, grey.
        var x = panel.headItems.Select(b => ((RectTransform)b.transform).anchoredPosition.X).ToArray();
        // List positions stay tied to the head number while the screen position changes, so the
        // order is read from X: heads 1, 3, 4, 5, then 2, 6, 7.
        Assert.True(x[0] < x[2] && x[2] < x[3] && x[3] < x[4] && x[4] < x[1] && x[1] < x[5] && x[5] < x[6]);
        Assert.True(panel.headItems[1].gameObject.GetComponent<Image>()!.isGrey);
        Assert.False(panel.headItems[2].gameObject.GetComponent<Image>()!.isGrey);
        Assert.True(panel.headItems[0].transform.Find("Checkmark")!.gameObject.activeSelf);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Pressing_an_owned_item_chooses_it_and_a_missing_one_only_shows_it()
    {
        // Skin 3 is added before the screen opens, which leaves skin 2 as the missing one.
        // Pressing skin 2 changes the preview while selectedShooter stays at 1.
        Player.AddFacade(FacadeType.Shooter, 3);
        var panel = OpenFacades();
        panel.shooterItems[1].Click(); // skin 2: not owned
        Assert.Equal(1, Player.selectedShooter);
        Assert.True(panel.shooterPreviews[1].activeSelf);
        panel.shooterItems[2].Click();
        Assert.Equal(3, PrefStore.GetInt(StoreKeys.SelectedFacadeShooter));
        Assert.True(panel.shooterItems[2].transform.Find("Checkmark")!.gameObject.activeSelf);
        Assert.False(panel.shooterItems[0].transform.Find("Checkmark")!.gameObject.activeSelf);
        panel.headItems[6].Click(); // head 7: not owned, shown in the preview only
        Assert.Equal(1, Player.selectedHead);
        Assert.Equal("avatar/head/7", panel.headWin!.Find("Info/Head")!.gameObject.GetComponent<Image>()!.sprite!.Name);
    }

    /// <summary>
    /// The index is the item number, counted from 1. The expected strings are text keys or bonus
    /// text, and an item without a second line gives an empty one.
    /// </summary>
    [Theory]
    [InlineData(FacadeType.Shooter, 2, "ComingSoon", "ShootingSpeed+10%")]
    [InlineData(FacadeType.Head, 1, "OriginalGift", "")]
    [InlineData(FacadeType.Head, 2, "BeginerEventReward", "")]
    [InlineData(FacadeType.Boarder, 3, "RewardAtLevel", "")]
    public void Descriptions_follow_the_item(FacadeType type, int index, string first, string second)
    {
        Assert.Equal((first, second), FacadePanel.Description(type, index));
    }

    [Fact]
    public void The_granted_avatar_flies_away_and_closes()
    {
        Finish(60);
        // Level 60 is the one that grants head 3. The row is handed to the window through
        // ShowAvatar, because ShowPanel alone does not say which avatar to show.
        var row = AvatarUnlockManager.get_instance().CheckUnlock(60)!;
        var panel = (UnlockAvatarPanel)Manager.ShowPanel(PanelType.UnlockAvatar)!;
        panel.ShowAvatar(row);
        RunFor(0.3f);
        Assert.Equal("avatar/head/3", panel.picture!.sprite!.Name);
        panel.btnBackground!.Click();
        RunFor(1f);
        Assert.True(panel.IsDestroyed());
    }

    /// <summary>
    /// The comparison is strict: with 6 levels finished the row at 6 is passed and 8 is next. With
    /// 10 finished the answer is 11.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(6, 8)]
    [InlineData(10, 11)]
    [InlineData(160, 200)]
    public void The_next_feature_is_the_first_row_past_the_finished_levels(int finished, int next)
    {
        var rows = UnlockTable.FromResource();
        // Rows must be in ascending level order, as the first one past the progress is taken for
        // the nearest. The table from the pack has to give the same answers as the resource.
        Assert.Equal(rows.Select(r => r.level).Order(), rows.Select(r => r.level));
        Assert.Equal(next, UnlockTable.Next(rows, finished)!.level);
        Assert.Equal(next, UnlockTable.Next(UnlockTable.FromPack(), finished)!.level);
    }

    [Fact]
    public void The_hint_shows_the_next_row_opens_the_unlock_screen_and_hides_at_the_end()
    {
        // The text is set before the hint is built, and {0} is filled with the level: 7 finished
        // levels lead to the row at 8.
        Localization.Set("UnlockAtLevel", "Unlocks at level {0}");
        Finish(7);
        var notify = UnlockPanelBuilder.BuildNotify(Manager.transform, System.Numerics.Vector2.Zero);
        EngineLoop.Tick();
        Assert.Equal("Unlocks at level 8", notify.txtTitle!.text);
        Assert.NotNull(Resources.Load<Sprite>(MetaResources.ItemPath + notify.item!.image));
        notify.button!.Click();
        RunFor(0.3f);
        var screen = Manager.transform.GetComponentInChildren<UnlockPanel>()!;
        Assert.Equal(8, screen.item!.level);

        // With 200 levels finished no row is left, so NextItem gives null and Refresh hides the
        // hint.
        Finish(200);
        notify.Refresh();
        Assert.False(notify.gameObject.activeSelf);
        Assert.Null(UnlockNotify.NextItem());
        Assert.Null(UnlockPanel.NextItem());
    }

    [Fact]
    public void Heads_and_frames_are_served_at_their_resource_paths()
    {
        // Seven heads and four frames are loaded by number from 1, so a gap in the numbering would
        // fail here.
        for (int n = 1; n <= 7; n++) Assert.NotNull(Resources.Load<Sprite>(MetaResources.HeadPath + n));
        for (int n = 1; n <= 4; n++) Assert.NotNull(Resources.Load<Sprite>(MetaResources.BoarderPath + n));
    }
}
