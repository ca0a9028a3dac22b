/*
 * Drives the pet list as a player would: open it, unlock, choose and upgrade pets, and open the
 * pet chest for a video. The user's gems, the pet manager's levels and the stored choice hold the
 * state, and each test compares the entries on screen with them. The chest test also moves the
 * fake clock and lets a plug-in answer from another thread, so frames must run before its result
 * can be seen.
 */
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

/// <summary>The pet list over the shipped pet table, opened through the panel manager, with the scene's advert service.</summary>
public class PetPanelTests : UiFixture
{
    /// <summary>
    /// The texts are set before any panel opens, so the assertions can compare whole sentences. In
    /// the gift text {0} takes the hours and {1} the minutes.
    /// </summary>
    public PetPanelTests()
    {
        Localization.Set("Notify_Gem", "Not enough gems.");
        Localization.Set("Notify_Ads_Not_Ready", "No video available right now.");
        Localization.Set("Pet_Level", "Level");
        Localization.Set("Open", "Open");
        Localization.Set("Pet_Chest_Timer", "Gift every {0}h {1}m");
    }

    private static User Player => User.get_instance()!;

    /// <summary>
    /// The profile services bring the user and the pets; the advert service is needed by the chest
    /// button, which shows a video.
    /// </summary>
    protected override void BuildScene()
    {
        AssetManager.GetOrCreate();
        ProfileServices.Create();
        _ = new GameObject("Ads").AddComponent<AdsManager>();
    }

    /// <summary>
    /// Waits out the opening animation, so the entries are filled and settled before a test reads
    /// or clicks them.
    /// </summary>
    private PetPanel Open()
    {
        var panel = (PetPanel)Manager.ShowPanel(PanelType.Pet)!;
        RunFor(0.3f);
        return panel;
    }

    [Fact]
    public void EachPetHasItsEntryTheFirstOwnedAndChosenTheOthersLockedWithTheirPrice()
    {
        var items = Open().items;
        Assert.Equal(3, items.Count);
        Assert.True(items[0].unlockedFace!.activeSelf);
        Assert.True(items[0].selectedMark!.activeSelf);
        Assert.False(items[0].btnSelect!.gameObject.activeSelf);
        Assert.Equal("Level 1", items[0].txtLevel!.text);
        // A new chest starts with the full wait of six hours.
        Assert.Equal("06:00:00", items[0].txtTimer!.text);
        Assert.All(items.Skip(1), i => Assert.True(i.lockedFace!.activeSelf && !i.unlockedFace!.activeSelf));
        Assert.Equal("1200", items[1].txtUnlockCost!.text);
    }

    [Fact]
    public void UnlockingWithoutTheGemsIsRefusedWithANoticeAndWithThemTheEntryTurnsOwnedAndCanBeChosen()
    {
        var panel = Open();
        var items = panel.items;
        Assert.Equal("0", panel.txtGem!.text);
        // A locked pet is drawn wholly in grey, and the grey must go from all its images once it
        // is unlocked.
        Assert.True(items[1].display!.GetComponentsInChildren<Image>().All(i => i.isGrey));
        // The refusal has three visible effects: the notice, the failure sound and an entry that
        // stays locked.
        items[1].btnUnlock!.Click();
        Assert.Equal("Not enough gems.", Notices.GetComponentInChildren<Text>()!.text);
        Assert.Contains("failure", Sounds.Played);
        Assert.True(items[1].lockedFace!.activeSelf);

        // 1500 gems less the price of 1200 leave 300. The account changes with the click, while
        // the label is read a moment later.
        Player.AddGem(1500);
        items[1].btnUnlock!.Click();
        Assert.Equal(300, Player.Gem);
        RunFor(0.1f);
        Assert.Equal("300", panel.txtGem.text);
        Assert.True(items[1].unlockedFace!.activeSelf);
        Assert.DoesNotContain(items[1].display!.GetComponentsInChildren<Image>(), i => i.isGrey);
        // The new pet shows over the list until OK.
        var dialog = panel.unlockDialog!;
        Assert.True(dialog.gameObject.activeSelf);
        Assert.Equal("Dragon", dialog.txtName!.text);
        // The dialog holds a picture for each pet and shows the one at the index of the entry,
        // here 1.
        Assert.Equal(new[] { false, true, false }, dialog.pets.Select(p => p.gameObject.activeSelf));
        dialog.btnOk!.Click();
        Assert.False(dialog.gameObject.activeSelf);
        // Unlocking doesn't choose the pet; that takes this second click, which stores index 1 and
        // moves the mark off the first entry.
        items[1].btnSelect!.Click();
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.SelectedPet));
        Assert.True(items[1].selectedMark!.activeSelf);
        Assert.False(items[0].selectedMark!.activeSelf);
    }

    [Fact]
    public void AnUpgradeRaisesTheLevelForItsCostAndAtTheTopTheButtonGivesWayToTheMark()
    {
        var items = Open().items;
        // 250 gems pay for the first upgrade at 200 and leave 50, too few for the next at 300.
        Player.AddGem(250);
        Assert.Equal("200", items[0].txtUpgradeCost!.text);
        items[0].btnUpgrade!.Click();
        Assert.Equal(50, Player.Gem);
        Assert.Equal("Level 2", items[0].txtLevel!.text);
        Assert.Equal("300", items[0].txtUpgradeCost!.text);
        Assert.True(items[0].levelUpTip!.activeSelf);
        // The entry shows the present value and the next. The skill gains 3% with each level above
        // the first, so level 2 has +3% and level 3 will have +6%.
        Assert.EndsWith("+3%  >  +6%", items[0].txtSkill!.text);
        // The wait shrinks by 20 minutes a level: 6h 0m at level 1, 5h 40m at level 2, 5h 20m at
        // level 3.
        Assert.Equal("Gift every 5h 40m  >  5h 20m", items[0].txtGift!.text);
        RunFor(0.4f);
        Assert.False(items[0].levelUpTip!.activeSelf);

        // Setting the level directly bypasses the panel, so Init has to draw the entry again. At
        // level 10 there is no next value to show: nine steps give 27% and take 180 minutes off
        // the 360.
        PetManager.get_instance().Pets["1001"].level = 10;
        items[0].Init(0);
        Assert.False(items[0].btnUpgrade!.gameObject.activeSelf);
        Assert.True(items[0].maxLevelMark!.activeSelf);
        Assert.EndsWith("\n+27%", items[0].txtSkill!.text);
        Assert.Equal("Gift every 3h 0m", items[0].txtGift!.text);
    }

    [Fact]
    public void AReadyChestOpensForAVideoGrantsItsRewardsAndWaitsAgain()
    {
        // The plug-in is bridged before the first click, so its call list would also show a video
        // wrongly requested while the chest is still waiting.
        var (_, plugin) = ThreadedPlugin.Bridge();
        var items = Open().items;
        items[0].btnChest!.Click();
        Assert.DoesNotContain(plugin.Calls, c => c.Contains("OpenPetChest", StringComparison.Ordinal));

        ((FakeClock)Clock.Source).Advance(TimeSpan.FromMinutes(361));
        // The clock now stands 361 minutes on, one past the six hours; the entry needs frames to
        // notice that and swap its timer for the open text.
        RunFor(0.1f);
        Assert.Equal("Open", items[0].txtTimer!.text);
        Assert.True(items[0].adsIcon!.activeSelf);
        items[0].btnChest!.Click();
        Assert.Contains("ShowRewardedVideo OpenPetChest", plugin.Calls);
        // The answer comes in on another thread, so the reward and the new wait are checked only
        // after frames have run on the main one.
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        RunFor(0.3f);
        Assert.NotNull(RewardPanel.Current);
        Assert.Equal("06:00:00", items[0].txtTimer!.text);
        Assert.False(PetManager.get_instance().ChestAvailable());
    }
}
