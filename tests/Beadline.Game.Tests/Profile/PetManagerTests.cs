/*
 * Tests the pet manager's unlocks, upgrades, gift chests and selection against a user's gems and a
 * fake clock. A test creates the user, then calls Load, which feeds the table rows to the manager
 * and merges in what the store holds. Restart drops the manager but keeps store and clock, so Load
 * must follow it before pets are used again. Gift waits are stored as points in time, and
 * giftHours holds a number of minutes despite its name.
 */
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Balls;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>The pets of the profile over a three-row table: unlocking and upgrading for gems, the gift chest's wait, what is kept.</summary>
public class PetManagerTests : ProfileFixture
{
    /// <summary>
    /// The manager is a singleton that Restart discards, so callers must replace their old
    /// reference with the one returned here.
    /// </summary>
    private static PetManager Load()
    {
        var pets = PetManager.get_instance();
        pets.InitData(PetPlayFixture.Rows());
        return pets;
    }

    [Fact]
    public void OnAFirstStartOnlyTheFirstPetIsUnlockedWithItsChestReadyAfterItsGiftTime()
    {
        CreateUser();
        var pets = Load();
        Assert.Equal(new[] { "1001", "1002", "1003" }, pets.Pets.Keys);
        Assert.False(pets.PetInfo(0)!.locked);
        Assert.Equal(360, pets.PetInfo(0)!.giftHours);
        Assert.Equal(TimeSpan.FromMinutes(360), pets.GiftRemaining("1001"));
        Assert.True(pets.PetInfo(1)!.locked && pets.PetInfo(2)!.locked);
        Assert.All(pets.Pets.Values, p => Assert.Equal(1, p.level));
        // An index past the last row gives null instead of throwing.
        Assert.Null(pets.PetInfo(3));
        // The first load already writes the pets to the store, before anything is bought or
        // opened.
        Assert.NotEmpty(PrefStore.GetString(StoreKeys.Pets));
    }

    [Fact]
    public void UnlockingTakesTheGemsAndStartsTheGiftWaitOnceAndIsReported()
    {
        var user = CreateUser();
        user.AddGem(1500);
        var pets = Load();
        Assert.True(pets.CanUnlock("1002"));
        Assert.False(pets.CanUnlock("1003"));
        pets.UnlockPet("1002");
        // The repeated call must be without effect: 1500 - 1200 = 300 gems remain, and SingleEvent
        // below would fail on a second report.
        pets.UnlockPet("1002");
        Assert.Equal(300, user.Gem);
        Assert.False(pets.Pets["1002"].locked);
        Assert.Equal(480, pets.Pets["1002"].giftHours);
        Assert.False(pets.GiftReady("1002"));
        var spend = SingleEvent("PDK_Resource");
        Assert.Equal("-1200", spend["num"]);
        Assert.Equal("UnlockPet_1002", spend["source"]);
    }

    /// <summary>
    /// The cost for this pet is 200 plus 100 for each level above the first, so level 3 costs 200 +
    /// 2 * 100 = 400.
    /// </summary>
    [Theory]
    [InlineData(1, 200)]
    [InlineData(3, 400)]
    [InlineData(9, 1000)]
    public void AnUpgradeCostsTheBaseAndTheLevelsAboveOneAndShortensTheNextGift(int level, int cost)
    {
        var user = CreateUser();
        user.AddGem(5000);
        var pets = Load();
        // The level is set directly so that a single upgrade can be tested from any starting
        // point.
        pets.Pets["1001"].level = level;
        DateTime readyBefore = pets.GiftTime("1001");
        Assert.True(pets.Upgrade("1001"));
        Assert.Equal(5000 - cost, user.Gem);
        Assert.Equal(level + 1, pets.Pets["1001"].level);
        // The wait shrinks by 20 minutes per level gained: from level 9 to 10 it becomes 360 - 180
        // = 180.
        Assert.Equal(360 - 20 * level, pets.Pets["1001"].giftHours);
        // The wait already running keeps its end; the shorter time applies from the next one.
        Assert.Equal(readyBefore, pets.GiftTime("1001"));
    }

    [Fact]
    public void AtTheTopLevelOrWithoutTheGemsAnUpgradeIsRefusedAndChangesNothing()
    {
        var user = CreateUser();
        // 100 gems are less than the 200 the first upgrade costs.
        user.AddGem(100);
        var pets = Load();
        Assert.False(pets.Upgrade("1001"));
        Assert.Equal(1, pets.Pets["1001"].level);
        Assert.Equal(100, user.Gem);

        user.AddGem(10000);
        // Level 10 is the top, so here the refusal comes from the level and not from the gems.
        pets.Pets["1001"].level = 10;
        Assert.True(pets.IsMaxLevel("1001"));
        Assert.False(pets.Upgrade("1001"));
        Assert.Equal(10, pets.Pets["1001"].level);
        Assert.Equal(10100, user.Gem);
    }

    [Fact]
    public void TheGiftChestCountsDownAcrossARestartAndOpeningItStartsTheNextWait()
    {
        CreateUser();
        var pets = Load();
        // 300 of the 360 minutes pass before the restart, and 60 remain after it, so the time is
        // kept in the store and not in the manager.
        FakeTime.Advance(TimeSpan.FromMinutes(300));
        Restart();
        pets = Load();
        Assert.Equal(TimeSpan.FromMinutes(60), pets.GiftRemaining("1001"));
        Assert.False(pets.ChestAvailable());

        FakeTime.Advance(TimeSpan.FromMinutes(61));
        Restart();
        pets = Load();
        Assert.True(pets.GiftReady("1001"));
        Assert.True(pets.ChestAvailable());
        pets.OpenPetChest("1001");
        Assert.False(pets.ChestAvailable());
        // This restart shows that opening the chest saved the new wait.
        Restart();
        pets = Load();
        Assert.Equal(TimeSpan.FromMinutes(360), pets.GiftRemaining("1001"));
    }

    [Fact]
    public void AClockSetBackNeverPaysTwiceNorMakesTheChestWaitLongerThanItsGiftTime()
    {
        CreateUser();
        var pets = Load();
        FakeTime.Advance(TimeSpan.FromDays(30));
        Assert.True(pets.GiftReady("1001"));
        pets.OpenPetChest("1001");
        // The next gift is now due 30 days and 360 minutes ahead, and loading must cut that wait
        // back to 360 minutes.
        FakeTime.Advance(TimeSpan.FromDays(-30));
        Restart();
        pets = Load();
        Assert.False(pets.ChestAvailable());
        Assert.Equal(TimeSpan.FromMinutes(360), pets.GiftRemaining("1001"));
        FakeTime.Advance(TimeSpan.FromMinutes(100));
        Restart();
        pets = Load();
        // 260 rather than 360 shows that the shortened wait was saved; otherwise each load would
        // begin it afresh.
        Assert.Equal(TimeSpan.FromMinutes(260), pets.GiftRemaining("1001"));
    }

    [Fact]
    public void TheGiftChestHoldsWhatTheChestTableGivesForThePetsChestAndAnUnknownChestNothing()
    {
        CreateUser();
        ChestManager.get_instance().Fill([
            new ChestConfig { chestid = "chest_001", type = 2, gold = 7, petgold = 3 },
            new ChestConfig { chestid = "chest_002", type = 2, hammer = 1 },
        ]);
        var pets = Load();
        var rewards = pets.OpenPetChest("1001");
        // Only the filled columns of the pet's own chest become rewards; the hammer of the other
        // row does not appear.
        Assert.Equal(new[] { (ItemType.Coin, 7), (ItemType.Gem, 3) }, rewards!.Select(r => (r.itemType, r.num)));

        // This pet's chest is not in the table. Opening it returns null but still starts the next
        // wait.
        pets.Pets["1003"].locked = false;
        Assert.Null(pets.OpenPetChest("1003"));
        Assert.Equal(TimeSpan.FromMinutes(pets.Pets["1003"].giftHours), pets.GiftRemaining("1003"));
    }

    [Fact]
    public void ALockedPetsPastGiftTimeIsNoChestAndOldHourCountsLoadAsMinutes()
    {
        CreateUser();
        var past = Util.FormatDateTime(FakeTime.Now.AddDays(-1));
        var future = Util.FormatDateTime(FakeTime.Now.AddDays(1));
        // A stored 24 is read as hours and becomes 24 * 60 = 1440, while 45 is taken as minutes
        // already. Pet 1003 is absent from the stored text and falls back to locked.
        PrefStore.SetString(StoreKeys.Pets, "{\"1001\":{\"id\":\"1001\",\"locked\":false,\"giftTime\":\"" + future + "\",\"giftHours\":24}," +
            "\"1002\":{\"id\":\"1002\",\"locked\":true,\"giftTime\":\"" + past + "\",\"giftHours\":45}}");
        var pets = Load();
        // The open pet's gift is a day away and the overdue one belongs to a locked pet, so
        // neither counts.
        Assert.False(pets.ChestAvailable());
        Assert.Equal(1440, pets.Pets["1001"].giftHours);
        Assert.Equal(45, pets.Pets["1002"].giftHours);
        Assert.True(pets.Pets["1003"].locked);
    }

    [Fact]
    public void TheDragonRewardUnlocksTheSecondPetFreeAndOnlyAnOwnedPetCanBeChosen()
    {
        var user = CreateUser();
        // The flag is read while loading, so it has to be stored first.
        PrefStore.SetInt(StoreKeys.PetDragonUnlock, 1);
        var pets = Load();
        Assert.False(pets.Pets["1002"].locked);
        Assert.Equal(0, user.Gem);
        Assert.True(pets.SelectPet(1));
        Assert.Equal(1, PetManager.SelectedPet());
        // Pet 2 is still locked and index 7 does not exist; both are refused and the earlier
        // choice stays.
        Assert.False(pets.SelectPet(2));
        Assert.False(pets.SelectPet(7));
        Assert.Equal(1, PetManager.SelectedPet());
    }
}
