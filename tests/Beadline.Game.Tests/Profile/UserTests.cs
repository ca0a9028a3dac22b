/*
 * Covers the player's profile: its defaults, level results, currencies, boosters, the bank,
 * facades, the name, and saving and lifetime. Tests that need an earlier state write it to the
 * preference store before CreateUser, since the profile reads it when it is created. They then
 * call the profile and compare its values with the store, the raised events and the analytics
 * reports. Restart builds the profile again from the store, which shows whether a change was
 * written at once or only held in memory.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

public class UserTests : ProfileFixture
{
    [Fact]
    public void Fresh_install_starts_with_the_default_profile()
    {
        // Must be set before the profile is created: the default name is "Player" and the first
        // four characters of this identifier, here "7f3a".
        Application.deviceUniqueIdentifier = "7f3ac901-55";
        var user = CreateUser();

        Assert.True(user.inited);
        Assert.Equal("Player7f3a", user.Name);
        Assert.Equal((0, 0, 30, 30, 0), (user.Coin, user.Gem, user.Lifes, user.CapOfLife, user.MaxLevel()));
        Assert.Equal((0, 600, 0), (user.BankCoin, user.BankCoinTargetNum, user.starChestNum));
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.LevelUnlock(1)));
        // Each of these types starts with index 1 owned and selected, so there is a valid look
        // from the first start.
        foreach (var type in new[] { FacadeType.Head, FacadeType.Boarder, FacadeType.Shooter })
        {
            Assert.True(user.HasFacade(type, 1));
            Assert.False(user.HasFacade(type, 2));
            Assert.Equal(1, user.SelectedFacade(type));
        }
        Assert.False(user.IsUnlimitedLife);
        Assert.True(user.LifeFull);
        Assert.Equal(0, user.BoosterCount(ItemType.BoosterHammer));
    }

    [Fact]
    public void Stars_with_a_gap_load_up_to_the_gap()
    {
        PrefStore.SetInt(StoreKeys.LevelStar(1), 3);
        PrefStore.SetInt(StoreKeys.LevelStar(2), 1);
        // Level 3 has no entry. Loading counts up from level 1 and stops there, so level 4 reads
        // as 0 stars although its entry exists.
        PrefStore.SetInt(StoreKeys.LevelStar(4), 2);
        var user = CreateUser();

        Assert.Equal(2, user.MaxLevel());
        Assert.Equal((3, 1, 0, 0), (user.LevelStar(1), user.LevelStar(2), user.LevelStar(3), user.LevelStar(4)));
        Assert.Equal(2, Global.MaxLevel());
    }

    [Fact]
    public void A_level_won_with_no_stars_stays_finished_after_a_restart()
    {
        var user = CreateUser();
        user.FinishLevel(1, 3);
        user.FinishLevel(2, 0);
        user.FinishLevel(3, 1);
        // The -1 default tells a stored 0 from a missing entry. The 0 has to be written, as a gap
        // here would end the count at level 1 after a restart.
        Assert.Equal(0, PrefStore.GetInt(StoreKeys.LevelStar(2), -1));

        user = Restart();
        Assert.Equal(3, user.MaxLevel());
        Assert.Equal((3, 0, 1), (user.LevelStar(1), user.LevelStar(2), user.LevelStar(3)));
        Assert.Equal(3, Global.StoredMaxLevel());
    }

    [Fact]
    public void First_win_records_the_stars_and_announces_the_new_level()
    {
        var user = CreateUser();
        int newLevels = 0;
        // An event with payload 0 adds 1 and one with another payload adds 100, so a total of 1
        // proves a single event with the right payload.
        EventCenter.get_instance().register(GameEventType.WinNewLevel, (_, p) => newLevels += (int)p! == 0 ? 1 : 100);

        user.FinishLevel(1, 2);

        Assert.Equal(1, user.MaxLevel());
        Assert.Equal(2, PrefStore.GetInt(StoreKeys.LevelStar(1)));
        // WinStar holds the stars credited by this win, while the chest value below is the running
        // total.
        Assert.Equal(2, PrefStore.GetInt(StoreKeys.WinStar));
        Assert.Equal(2, user.starChestNum);
        Assert.Equal(2, PrefStore.GetInt(StoreKeys.StarChest));
        Assert.Equal(1, newLevels);
        Assert.True(AccountChanges > 0);
        var global = Global.get_instance();
        Assert.True(global.winLevel);
        Assert.True(global.winNewLevel);
        Assert.Equal(1, Global.MaxLevel());
    }

    [Fact]
    public void A_level_won_beyond_the_next_one_is_not_recorded()
    {
        var user = CreateUser();
        user.FinishLevel(1, 3);
        // After level 1 the next one is level 2, so a result for level 5 is dropped whole: no
        // stars, no chest credit, no entry in the store.
        user.FinishLevel(5, 2);

        Assert.Equal(1, user.MaxLevel());
        Assert.Equal(3, user.LevelStar(1));
        Assert.False(PrefStore.HasKey(StoreKeys.LevelStar(5)));
        Assert.Equal(3, user.starChestNum);
        Assert.False(Global.get_instance().winNewLevel);
        Assert.Equal(1, Restart().MaxLevel());
    }

    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 2, 0)]
    public void Replay_keeps_the_best_stars_and_credits_only_the_improvement(int star, int storedStars, int winStar)
    {
        // The best result so far is 2 stars. Winning with 3 credits the one extra star and the
        // chest goes from 5 to 6; winning with 1 or 2 credits nothing and keeps the 2.
        PrefStore.SetInt(StoreKeys.LevelStar(1), 2);
        PrefStore.SetInt(StoreKeys.StarChest, 5);
        var user = CreateUser();
        bool announced = false;
        EventCenter.get_instance().register(GameEventType.WinNewLevel, (_, _) => announced = true);
        // Set beforehand, so the check at the end shows that a replay clears a flag left by an
        // earlier win.
        Global.get_instance().winNewLevel = true;

        user.FinishLevel(1, star);

        Assert.Equal(1, user.MaxLevel());
        Assert.Equal(storedStars, user.LevelStar(1));
        Assert.Equal(storedStars, PrefStore.GetInt(StoreKeys.LevelStar(1)));
        // A replay without improvement still writes a 0; the default of -1 would expose a missing
        // write.
        Assert.Equal(winStar, PrefStore.GetInt(StoreKeys.WinStar, -1));
        Assert.Equal(5 + winStar, user.starChestNum);
        Assert.False(announced);
        Assert.True(Global.get_instance().winLevel);
        Assert.False(Global.get_instance().winNewLevel);
    }

    [Fact]
    public void Every_change_is_written_through_and_announced()
    {
        var user = CreateUser();
        user.AddCoin(150);
        // Coins have no lower bound here: 150 - 200 is kept as -50, also after the restart.
        user.AddCoin(-200);
        user.AddGem(7);
        user.AddStar(4);
        user.AddBooster(ItemType.BoosterTwister, 2, "StarChest");
        user.AddBooster(ItemType.BoosterMeteorolite, 1);
        user.AddLife(-5);
        user.AddLifeTime(30);
        // One announcement for each of the eight calls above.
        Assert.Equal(8, AccountChanges);

        user.Rename("Marbles");
        user.AddBankCoin(40);
        user.AddFacade(FacadeType.Boarder, 4);
        user.SelectFacade(FacadeType.Boarder, 4);
        // Name, bank and facade changes are stored but raise no account change, so the count stays
        // at 8.
        Assert.Equal(8, AccountChanges);

        // Taken before the restart, so the loaded end time can be compared with the exact value
        // and not with a new calculation.
        var unlimitedEnd = user.UnlimitedLifeDateTime;
        var again = Restart();
        Assert.Equal(("Marbles", -50, 7, 4, 25), (again.Name, again.Coin, again.Gem, again.starChestNum, again.Lifes));
        Assert.Equal((2, 1, 40), (again.BoosterTwister, again.BoosterMeteorolite, again.BankCoin));
        Assert.Equal(unlimitedEnd, again.UnlimitedLifeDateTime);
        Assert.True(again.HasFacade(FacadeType.Boarder, 4));
        Assert.Equal(4, again.selectedBoarder);
    }

    [Fact]
    public void Booster_changes_are_reported_with_their_source_and_other_items_change_no_stock()
    {
        var user = CreateUser();
        user.AddBooster(ItemType.BoosterHammer, 3);
        user.AddBooster(ItemType.BoosterHammer, -1, "Level_12");
        // A pet is not a booster: no stock changes, but the grant is still reported with its
        // source.
        user.AddBooster(ItemType.PetFox, 1, "Reward");

        Assert.Equal(2, user.BoosterHammer);
        Assert.Equal(2, PrefStore.GetInt(StoreKeys.BoosterHammer));
        Assert.Equal(0, user.BoosterCount(ItemType.PetFox));
        var reports = Analytics.Events.Where(e => e.EventID == "PDK_Resource").Select(e => e.Parameters).ToList();
        Assert.Equal(3, reports.Count);
        Assert.Equal(("BoosterHammer", "-1", "Level_12"), (reports[1]["key"], reports[1]["num"], reports[1]["source"]));
        Assert.Equal(("PetFox", "1", "Reward"), (reports[2]["key"], reports[2]["num"], reports[2]["source"]));
        // A booster added without a source is reported as well, with an empty source.
        Assert.Equal(string.Empty, reports[0]["source"]);
    }

    /// <summary>
    /// 590 + 50 would be 640 and is held at 600; 100 + 50 stays below the target and gives 150. The
    /// last column is "True" only in the row with a stored ads date.
    /// </summary>
    [Theory]
    [InlineData(590, 50, "", 600, "False")]
    [InlineData(100, 50, "2026-03-01T10:00:00.0000000", 150, "True")]
    [InlineData(600, 1, "", 600, "False")]
    public void Bank_never_passes_its_target_and_reports_old_and_new(int start, int add, string adsDate, int expected, string isGet)
    {
        PrefStore.SetInt(StoreKeys.BankCoin, start);
        // An empty text leaves the key absent, which differs from storing an empty date.
        if (adsDate.Length > 0) PrefStore.SetString(StoreKeys.BankAdsDate, adsDate);
        var user = CreateUser();
        int changesBefore = AccountChanges;

        user.AddBankCoin(add);

        Assert.Equal(expected, user.BankCoin);
        Assert.Equal(expected, PrefStore.GetInt(StoreKeys.BankCoin));
        Assert.Equal(expected >= 600, user.IsBankFull);
        var report = SingleEvent("PDK_log_moneycan");
        Assert.Equal((start.ToString(), expected.ToString(), isGet), (report["oldmoney"], report["newmoney"], report["isget"]));
        // Bank coins are kept apart from the account, so no account change is raised.
        Assert.Equal(changesBefore, AccountChanges);
    }

    /// <summary>
    /// Ten finished levels are not enough, eleven are. Two purchases on the current day close the
    /// offer, while five from the day before no longer count and are reset to 0.
    /// </summary>
    [Theory]
    [InlineData(10, null, 0, false, 0)]
    [InlineData(11, null, 0, true, 0)]
    [InlineData(11, "2026-03-14", 1, true, 1)]
    [InlineData(11, "2026-03-14", 2, false, 2)]
    [InlineData(11, "2026-03-13", 5, true, 0)]
    public void Bank_is_offered_after_level_10_twice_a_day(int finished, string? purchaseDay, int purchases, bool available, int storedPurchases)
    {
        for (int n = 1; n <= finished; n++) PrefStore.SetInt(StoreKeys.LevelStar(n), 3);
        if (purchaseDay is not null) PrefStore.SetString(StoreKeys.BankPurchase, purchaseDay);
        PrefStore.SetInt(StoreKeys.BankPurchaseNum, purchases);
        var user = CreateUser();

        Assert.Equal(available, user.BankAvailable());
        // The reset has to reach the store too, or the old count would be read again later.
        Assert.Equal(storedPurchases, PrefStore.GetInt(StoreKeys.BankPurchaseNum));
    }

    [Fact]
    public void Granting_an_owned_facade_keeps_the_list_and_still_reports_the_grant()
    {
        var user = CreateUser();
        user.AddFacade(FacadeType.Head, 1, "Level_5");
        Assert.Equal("[1]", PrefStore.GetString(StoreKeys.FacadeHead));
        var report = SingleEvent("PDK_Resource");
        Assert.Equal(("Head", "1", "Level_5"), (report["key"], report["num"], report["source"]));

        user.AddFacade(FacadeType.Head, 3);
        Assert.Equal("[1,3]", PrefStore.GetString(StoreKeys.FacadeHead));
        // Still one event: unlike a booster, a facade granted without a source is not reported.
        Assert.Single(Analytics.Events);

        // With a type value of 9 neither call may throw and nothing becomes owned, yet the grant
        // is reported because it names a source.
        user.AddFacade((FacadeType)9, 2, "Level_6");
        user.SelectFacade((FacadeType)9, 2);
        Assert.False(user.HasFacade((FacadeType)9, 1));
        Assert.Equal(2, Analytics.Events.Count);

        Assert.Equal(new[] { 1, 3 }, Restart().headIndexList);
    }

    /// <summary>
    /// Length is measured after trimming: "  abcde  " has nine characters but counts as 5. The
    /// other rows sit at or just outside the limits, with 4, 15 and 16 characters.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("abcd", false)]
    [InlineData("  abcde  ", true)]
    [InlineData("fifteen-letters", true)]
    [InlineData("sixteen-letters!", false)]
    public void Names_of_5_to_15_trimmed_characters_are_accepted(string name, bool accepted)
    {
        Assert.Equal(accepted, User.IsValidName(name));
    }

    [Fact]
    public void Pause_and_quit_save_the_life_values_and_the_refill_stamp()
    {
        var user = CreateUser();
        EngineLoop.Tick();
        user.AddLife(-10);
        // No tick runs between here and the pause, so the stored timer can be compared with
        // exactly 100.
        user.RestLifeTimer = 100f;
        FakeTime.Advance(TimeSpan.FromSeconds(30));

        EngineLoop.SendApplicationPause(true);
        Assert.Equal(20, PrefStore.GetInt(StoreKeys.Life));
        Assert.Equal(100f, PrefStore.GetFloat(StoreKeys.RestLifeTimer));
        Assert.Equal(NowText, PrefStore.GetString(StoreKeys.DateOfExit));
        Assert.Equal(NowText, user.DateOfExit);

        // Set by hand to show that coming back from a pause clears it.
        Counter.startTimer = true;
        EngineLoop.SendApplicationPause(false);
        Assert.False(Counter.startTimer);

        FakeTime.Advance(TimeSpan.FromSeconds(5));
        // With the timer at 0, quitting must leave the stored 100 in place, as the check below
        // shows.
        user.RestLifeTimer = 0f;
        // Spoils the stored lives, so the check after quitting proves that they were written
        // again.
        PrefStore.SetInt(StoreKeys.Life, 0);
        EngineLoop.SendApplicationQuit();
        Assert.Equal(user.Lifes, PrefStore.GetInt(StoreKeys.Life));
        Assert.Equal(100f, PrefStore.GetFloat(StoreKeys.RestLifeTimer));
        Assert.Equal(NowText, PrefStore.GetString(StoreKeys.DateOfExit));
    }

    [Fact]
    public void The_profile_outlives_scene_loads_and_is_created_once()
    {
        SceneManager.RegisterBuilder("Hall", _ => new GameObject("Map"));
        var user = CreateUser();
        // Asking a second time returns the existing profile and does not build another.
        Assert.Same(user, CreateUser());
        Assert.Same(user.gameObject, Counter.gameObject);

        SceneManager.LoadScene("Hall");
        EngineLoop.Run(2);

        Assert.False(user.IsDestroyed());
        Assert.Same(user, User.get_instance());
        Assert.Single(user.gameObject.GetComponents<LIFESAddCounter>());
        // The object from the Hall builder proves that the scene really loaded, so the profile
        // survived an actual change.
        Assert.NotNull(GameObject.Find("Map"));
    }

    [Fact]
    public void A_destroyed_profile_hands_the_level_count_back_to_the_store()
    {
        var user = CreateUser();
        user.FinishLevel(1, 1);
        // The entry is removed behind the profile's back; the count stays 1 because it comes from
        // the living profile, not from the store.
        PrefStore.DeleteKey(StoreKeys.LevelStar(1));
        Assert.Equal(1, Global.MaxLevel());

        Object.Destroy(user.gameObject);
        // Destruction takes effect with the tick, so the count is checked after it. With the
        // profile gone it is read from the store, where level 1 no longer has an entry.
        EngineLoop.Tick();
        Assert.Equal(0, Global.MaxLevel());
    }
}
