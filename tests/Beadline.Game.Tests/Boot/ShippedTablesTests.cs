/*
 * Checks the real configuration tables for rules that span rows or tables, such as a reward naming
 * a chest that must exist, so that a bad data edit fails here. The constructor resets the engine
 * and creates the asset manager before each test. Rows are read through Table, which fails on a
 * missing or empty table, so a check over all rows cannot pass for lack of rows.
 */
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Game.Tests.Boot;

/// <summary>A linter over the shipped configuration tables, their resource copies and the English texts.</summary>
public class ShippedTablesTests
{
    // Chest ids the game's own rules name: star chests, daily days, level chests, online chests and the quest chests from level 50.
    private static readonly IEnumerable<string> RuleChests = Enumerable.Range(9, 28).Select(n => $"chest_{n:000}");

    private readonly AssetManager assets;

    /// <summary>
    /// The reset comes first so the asset manager is created in the new context. The data folder is
    /// left as it is, because the real tables are the subject.
    /// </summary>
    public ShippedTablesTests()
    {
        EngineContext.Reset();
        assets = AssetManager.GetOrCreate();
    }

    /// <summary>
    /// Asserts the raw text before parsing, so a missing table is reported differently from one
    /// that yields no rows.
    /// </summary>
    private List<T> Table<T>(string name) where T : class
    {
        Assert.NotNull(assets.GetConfig(name));
        var rows = ConfigTable.Load<T>(name);
        Assert.NotEmpty(rows);
        return rows;
    }

    [Fact]
    public void Every_chest_any_rule_or_table_names_exists_and_random_chests_can_fill_their_draw()
    {
        var chests = Table<ChestConfig>(ConfigTable.Chest);
        var ids = chests.Select(c => c.chestid).ToHashSet();
        // A set drops duplicates, so equal counts prove the chest ids unique.
        Assert.Equal(chests.Count, ids.Count);
        // Gathers chest_009 to chest_036 with the chests that pets and quests refer to; one
        // missing id fails the test.
        var named = RuleChests
            .Concat(Table<PetConfig>(ConfigTable.Pet).Select(p => p.chestid))
            .Concat(Table<Quest>(ConfigTable.Quest).Select(q => q.reward));
        Assert.All(named, id => Assert.Contains(id, ids));

        foreach (var c in chests)
        {
            Assert.Equal(0, c.laser);
            Assert.Contains(c.type, new[] { 1, 2 });
            // Only type 1 chests draw at random; type 2 chests are fixed and need no check of
            // their draw.
            if (c.type != 1) continue;
            // Counts the kinds of reward with a positive amount. A chest with gold 10 and hammer 1
            // has two kinds, so maxitem may be 1 or 2, but 3 could not be filled.
            int kinds = new[] { c.gold, c.laser, c.lightning, c.hammer, c.twister, c.lifetime, c.petgold }.Count(v => v > 0);
            Assert.True(kinds >= c.maxitem && c.maxitem > 0, c.chestid);
        }
        // Chests shown before they are granted must be fixed: daily days and quest chests.
        var previewed = Enumerable.Range(14, 7).Select(n => $"chest_{n:000}").Concat(Table<Quest>(ConfigTable.Quest).Select(q => q.reward));
        // The range is chest_014 to chest_020. Single also fails if an id is missing or repeated.
        Assert.All(previewed, id => Assert.Equal(2, chests.Single(c => c.chestid == id).type));
    }

    [Fact]
    public void Pets_keep_their_gift_time_of_at_least_half_an_hour_at_every_level()
    {
        var pets = Table<PetConfig>(ConfigTable.Pet);
        Assert.Equal(3, pets.Count);
        Assert.Equal("1002", pets[1].id);
        Assert.Equal(0, pets[0].unlockcost);
        foreach (var p in pets)
        {
            Assert.InRange(p.maxlv, 1, 50);
            // Level 1 has the full time, so the top level has lost maxlv - 1 steps. For example,
            // 120 minutes with 5 per level and maxlv 11 leaves 120 - 50 = 70, above the limit of
            // 30.
            Assert.True(p.gifttime - p.gifttime_perlevel * (p.maxlv - 1) >= 30, p.id);
        }
    }

    [Fact]
    public void Quests_start_with_watching_adverts_and_draw_only_quests_that_can_finish()
    {
        var quests = Table<Quest>(ConfigTable.Quest);
        Assert.Equal(("task_01", 0), (quests[0].id, quests[0].type));
        Assert.True(quests.Count >= 8);
        // Covers rows two to eight. With the fixed first row they make up the first eight, the
        // same group that must not contain task_07 below.
        Assert.All(quests.Skip(1).Take(7), q => Assert.NotEqual(5, q.type));
        // Progress has to start clean in the table: a preset count or claimed flag would make a
        // quest begin partly done.
        Assert.All(quests, q => Assert.True(q.count > 0 && q.currentNum == 0 && !q.claimed && q.dec.Length == 0, q.id));
        Assert.DoesNotContain(quests.Take(8), q => q.id == "task_07");
    }

    [Fact]
    public void Tutorials_mark_boosters_only_on_the_booster_levels()
    {
        var rows = Table<TutorialConfig>(ConfigTable.Tutorial);
        foreach (var t in rows)
        {
            if (t.type == 1)
            {
                Assert.Equal(-1, t.boosterIndex);
                Assert.NotEmpty(t.prefab);
            }
            else
            {
                // boosterIndex counts from 1, so index 3 must be on level 12. A value outside 1 to
                // 4 throws and fails the test too.
                Assert.Equal(new[] { 8, 9, 12, 15 }[t.boosterIndex - 1], t.level);
            }
        }
        // Compares the whole list in order, so adding, removing or moving a tutorial row means
        // updating these levels.
        Assert.Equal(new[] { 1, 6, 8, 9, 12, 15, 20, 120 }, rows.Select(r => r.level));
        Assert.Contains(rows, r => r.prefab == "Tutorial6");
        Assert.Contains(rows, r => r.prefab == "Tutorial20");
    }

    [Fact]
    public void Unlock_rows_ascend_by_level()
    {
        var levels = Table<UnlockItem>(ConfigTable.Unlock).Select(u => u.level).ToList();
        Assert.Equal(levels.Order(), levels);
        // The sorted comparison alone would accept 5, 5; with this check the order is strictly
        // ascending.
        Assert.Equal(levels.Count, levels.Distinct().Count());
    }

    /// <summary>
    /// These two tables exist both in the config pack and as resources, so an edit to one copy has
    /// to be made in the other.
    /// </summary>
    [Fact]
    public void The_resource_copies_hold_the_pack_tables_byte_for_byte()
    {
        Assert.Equal(assets.GetConfig(ConfigTable.Tutorial), ConfigResources.GetText(ConfigTable.TutorialResource));
        Assert.Equal(assets.GetConfig(ConfigTable.Unlock), ConfigResources.GetText(ConfigTable.UnlockResource));
    }

    [Fact]
    public void English_has_every_term_key_the_code_and_the_tables_use()
    {
        var folder = Path.Combine(Application.dataPath, "Data", "i18n");
        // Terms must be loaded before HasTerm and Get can be asked about them.
        Assert.True(Beadline.Engine.Localization.Localization.Load(folder, "English"));
        var keys = new List<string>
        {
            "Notify_Ads_Not_Ready", "Notify_Coin", "Notify_Gem", "Notify_Life_Full", "Notify_Pet_Level", "Notify_Unlock_At_Level",
            "Notify_Pass_Pre_Level", "Level", "Map", "Claim", "Claimed", "GoToFinish", "Open", "Free", "Unlimited", "Max", "MaxLevel",
            "Booster_FireArrow", "Booster_FireArrow_Des", "Color_Blue", "Color_Green", "Color_Red", "Pet_Level", "Pet_Chest_Timer",
            "Pet_Skill_Energy", "UnlockAtLevel", "RewardAtLevel", "ShootingSpeed", "OriginalGift", "BeginerEventReward", "ComingSoon",
            "bank_des2", "bank_des_full2", "PreLevel_Unlock_Kestra",
        };
        // Four boosters with a name and a description each give eight keys, such as Booster_Hammer
        // and Booster_Hammer_Des.
        keys.AddRange(new[] { "Lightning", "Hammer", "Twister", "Meteorolite" }.SelectMany(b => new[] { "Booster_" + b, "Booster_" + b + "_Des" }));
        keys.AddRange(Enumerable.Range(1, 9).Select(n => $"Quest_Des_task_{n:00}"));
        // Both text columns of an unlock row hold term keys, so a new row needs its English texts
        // as well.
        keys.AddRange(Table<UnlockItem>(ConfigTable.Unlock).SelectMany(u => new[] { u.description, u.des }));
        Assert.All(keys, k => Assert.True(Beadline.Engine.Localization.Localization.HasTerm(k), k));
        // Without the placeholder, a caller formatting this text would have nowhere to put its
        // value.
        Assert.Contains("{0}", Beadline.Engine.Localization.Localization.Get("UnlockAtLevel"), StringComparison.Ordinal);
    }
}
