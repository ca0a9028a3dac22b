/*
 * Checks how JSON table texts become typed rows: defaults for missing keys, exact matching of key
 * names, and an empty result when a text cannot be read. Most tests pass a short text straight to
 * ConfigTable.Parse together with a table name, which is used in the error message. A bad table
 * yields no rows and one logged error instead of an exception, so the log is checked beside the
 * result.
 */
using Beadline.Boot;
using Beadline.Engine;

namespace Beadline.Game.Tests.Boot;

public class ConfigTableTests
{
    private readonly Beadline.Engine.Services.LogCapture log = EngineContext.Reset();

    [Fact]
    public void Missing_keys_keep_the_record_defaults()
    {
        // Missing texts become empty strings, not null, and a missing boosterIndex becomes -1, not
        // 0, so the record's own defaults must survive parsing.
        var tutorials = ConfigTable.Parse<TutorialConfig>("[{\"id\":3,\"level\":8,\"type\":2}]", "tutorial_kestra");
        var row = Assert.Single(tutorials);
        Assert.Equal((3, 8, 2, -1, "", ""), (row.id, row.level, row.type, row.boosterIndex, row.prefab, row.desc));

        var chest = Assert.Single(ConfigTable.Parse<ChestConfig>("[{\"chestid\":\"chest_009\",\"gold\":150}]", "chest_kestra"));
        Assert.Equal(("chest_009", 0, 150, 0, ""), (chest.chestid, chest.type, chest.gold, chest.lifetime, chest.dec));

        var quest = Assert.Single(ConfigTable.Parse<Quest>("[{\"id\":\"task_01\"}]", "quest"));
        Assert.Equal((0, 0, false, ""), (quest.count, quest.currentNum, quest.claimed, quest.reward));
    }

    /// <summary>
    /// A different case or a trailing space makes a key unknown. It is skipped without rejecting
    /// the row: level keeps its default of 0 while description is still read.
    /// </summary>
    [Theory]
    [InlineData("[{\"Level\":6,\"description\":\"Unlock_Pet\"}]")]
    [InlineData("[{\"LEVEL\":6,\"description\":\"Unlock_Pet\"}]")]
    [InlineData("[{\"level \":6,\"description\":\"Unlock_Pet\"}]")]
    public void Keys_are_matched_by_exact_field_name(string text)
    {
        var row = Assert.Single(ConfigTable.Parse<UnlockItem>(text, "unlock"));
        Assert.Equal(0, row.level);
        Assert.Equal("Unlock_Pet", row.description);
    }

    /// <summary>
    /// Because unmatched keys are skipped, a renamed field would quietly fall back to its default.
    /// Reading a complete row guards the spelling of each name.
    /// </summary>
    [Fact]
    public void Every_field_of_a_pet_row_is_read()
    {
        const string text = "[{\"id\":\"1002\",\"name\":\"Dragon\",\"skilltype\":\"FireBalls\",\"maxlv\":10,\"unlockcost\":1200," +
            "\"upgradecost\":200,\"upgradecost_perlevel\":100,\"energycost\":100,\"energycost_perlevel\":2,\"extraenergy_show\":3," +
            "\"chestid\":\"chest_002\",\"gifttime_perlevel\":30,\"gifttime\":480}]";
        var pet = Assert.Single(ConfigTable.Parse<PetConfig>(text, "pet_cn"));
        Assert.Equal(("1002", "Dragon", "FireBalls", 10, 1200, 200, 100), (pet.id, pet.name, pet.skilltype, pet.maxlv, pet.unlockcost, pet.upgradecost, pet.upgradecost_perlevel));
        Assert.Equal((100, 2, 3, "chest_002", 30, 480), (pet.energycost, pet.energycost_perlevel, pet.extraenergy_show, pet.chestid, pet.gifttime_perlevel, pet.gifttime));
    }

    /// <summary>
    /// Covers a text that breaks off, an object where an array is expected, text in a number field
    /// and a number in a text field. For the last two the error must name the field.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":1,", "unreadable JSON")]
    [InlineData("{\"id\":1}", "unreadable JSON")]
    [InlineData("[{\"id\":\"one\"}]", "id")]
    [InlineData("[{\"prefab\":5}]", "prefab")]
    public void Unreadable_tables_give_no_rows_and_an_error_naming_the_table_and_field(string text, string where)
    {
        // One bad value discards the whole table, so callers get an empty list and never a partly
        // read one.
        Assert.Empty(ConfigTable.Parse<TutorialConfig>(text, "tutorial_kestra"));
        var error = Assert.Single(log.Errors);
        Assert.Contains("\"tutorial_kestra\"", error, StringComparison.Ordinal);
        Assert.Contains(where, error, StringComparison.Ordinal);
    }

    [Fact]
    public void No_text_parses_to_no_rows_without_an_error()
    {
        Assert.Empty(ConfigTable.Parse<Quest>(null, "quest"));
        // No config pack has been loaded at this point, so Load finds no text. That counts as an
        // empty table and not as a fault, just as null does for Parse.
        Assert.Empty(ConfigTable.Load<Quest>("quest"));
        Assert.Empty(log.Errors);
    }
}
