/*
 * Holds the game's configuration data as C# rows and turns it into JSON text, keyed by table name,
 * for the content generator to write out. The row methods feed one serialising helper, and small
 * factory methods fill in the fields that a table's rows share. Tables refer to each other by
 * plain strings and level numbers: pets and quests name chests by id, and several tutorials share
 * a level with the unlock of the same feature. Nothing here checks those links, so a changed id or
 * level has to be followed through the other tables by hand.
 */
using System.Text;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Levels;

namespace Beadline.Sim.Generate;

/// <summary>
/// The rows of the configuration tables, written as JSON arrays (one record per line) whose keys
/// are the records' field names. The tutorial and unlock tables also ship as resources, built
/// from these same files.
/// </summary>
public static class ConfigTables
{
    /// <summary>
    /// The keys do double duty: ContentGenerator.WriteTables uses each one as the file name under
    /// "config", adding ".json". The rows are built and serialised again on each call, so callers
    /// get a fresh dictionary.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Texts() => new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [ConfigTable.Chest] = Table(Chests()),
        [ConfigTable.Pet] = Table(Pets()),
        [ConfigTable.Quest] = Table(Quests()),
        [ConfigTable.Tutorial] = Table(Tutorials()),
        [ConfigTable.Unlock] = Table(Unlocks()),
    };

    private static string Table<T>(IEnumerable<T> rows)
    {
        // Line ends are written as "\n" rather than taken from the platform, so the text is the
        // same wherever it is generated. Joining with ",\n" puts commas only between rows, which
        // keeps the last row valid JSON.
        var text = new StringBuilder("[\n");
        var lines = rows.Select(r => "  " + LevelJson.Serialize(r)).ToList();
        text.Append(string.Join(",\n", lines)).Append("\n]\n");
        return text.ToString();
    }

    /// <summary>
    /// The amounts are positional and mostly plain ints, so a swapped pair still compiles. After
    /// type and maxitem they run gold, lightning, hammer, twister, meteorolite, lifetime, petgold:
    /// chest_017 ends in 0, 0, 0, 1, 0, 0, 20, which is one twister and 20 petgold. The laser field
    /// has no parameter and is 0 in each row.
    /// </summary>
    private static ChestConfig Chest(string id, int type, int maxitem, int gold, int lightning, int hammer, int twister,
        int meteorolite, int lifetime, int petgold, string dec) => new()
        {
            chestid = id,
            type = type,
            maxitem = maxitem,
            gold = gold,
            laser = 0,
            lightning = lightning,
            hammer = hammer,
            twister = twister,
            meteorolite = meteorolite,
            lifetime = lifetime,
            petgold = petgold,
            dec = dec,
        };

    /// <summary>
    /// Rows of type 1 have a maxitem of 1 to 3, and rows of type 2 have 0; keep the two in step
    /// when adding a chest. The ids are referenced from Pets (chest_001 to chest_003) and Quests
    /// (chest_004 to chest_008 and chest_037), so renumbering here breaks those links. The last
    /// argument only labels the row.
    /// </summary>
    public static IEnumerable<ChestConfig> Chests() => new[]
    {
        Chest("chest_001", 1, 2, 100, 1, 1, 0, 0, 0, 10, "Fox gift"),
        Chest("chest_002", 1, 2, 150, 0, 1, 1, 0, 15, 15, "Dragon gift"),
        Chest("chest_003", 1, 2, 200, 1, 0, 1, 0, 30, 20, "Horse gift"),
        Chest("chest_004", 2, 0, 60, 0, 0, 0, 0, 0, 10, "Quest: watch adverts"),
        Chest("chest_005", 2, 0, 80, 1, 0, 0, 0, 0, 0, "Quest: pass levels"),
        Chest("chest_006", 2, 0, 50, 0, 1, 0, 0, 0, 0, "Quest: delay bombs"),
        Chest("chest_007", 2, 0, 60, 0, 0, 1, 0, 0, 0, "Quest: clear a colour"),
        Chest("chest_008", 2, 0, 80, 0, 0, 0, 1, 0, 0, "Quest: lightning ball"),
        Chest("chest_009", 2, 0, 150, 1, 1, 0, 0, 0, 0, "Star chest A"),
        Chest("chest_010", 2, 0, 200, 0, 0, 1, 0, 30, 0, "Star chest B"),
        Chest("chest_011", 1, 2, 200, 2, 2, 1, 0, 30, 30, "Star chest C"),
        Chest("chest_012", 2, 0, 100, 0, 0, 0, 1, 0, 20, "Star chest D"),
        Chest("chest_013", 1, 3, 250, 1, 1, 1, 0, 60, 50, "Star chest E"),
        Chest("chest_014", 2, 0, 100, 0, 0, 0, 0, 0, 0, "Daily day 1"),
        Chest("chest_015", 2, 0, 0, 1, 0, 0, 0, 0, 10, "Daily day 2"),
        Chest("chest_016", 2, 0, 200, 0, 1, 0, 0, 0, 0, "Daily day 3"),
        Chest("chest_017", 2, 0, 0, 0, 0, 1, 0, 0, 20, "Daily day 4"),
        Chest("chest_018", 2, 0, 300, 0, 0, 0, 0, 30, 0, "Daily day 5"),
        Chest("chest_019", 2, 0, 0, 0, 0, 0, 1, 0, 30, "Daily day 6"),
        Chest("chest_020", 2, 0, 500, 1, 1, 1, 1, 60, 50, "Daily day 7 (big)"),
        Chest("chest_021", 2, 0, 100, 1, 0, 0, 0, 0, 0, "Level chest 4"),
        Chest("chest_022", 2, 0, 150, 0, 1, 0, 0, 15, 0, "Level chest 11"),
        Chest("chest_023", 2, 0, 200, 0, 0, 1, 1, 0, 0, "Level chest 16"),
        Chest("chest_024", 2, 0, 200, 1, 1, 0, 0, 0, 20, "Level chest 24"),
        Chest("chest_025", 1, 2, 200, 1, 1, 1, 0, 30, 30, "Level chest (later)"),
        Chest("chest_026", 2, 0, 30, 0, 0, 0, 0, 0, 0, "Online chest 1"),
        Chest("chest_027", 1, 1, 0, 1, 1, 0, 0, 0, 0, "Online chest 2"),
        Chest("chest_028", 2, 0, 60, 0, 0, 0, 0, 0, 0, "Online chest 3"),
        Chest("chest_029", 1, 1, 0, 0, 1, 1, 0, 15, 0, "Online chest 4"),
        Chest("chest_030", 2, 0, 100, 0, 0, 0, 0, 0, 10, "Online chest 5"),
        Chest("chest_031", 2, 0, 120, 0, 0, 0, 0, 0, 20, "Quest 50+: watch adverts"),
        Chest("chest_032", 2, 0, 150, 1, 0, 0, 0, 0, 0, "Quest 50+: pass levels"),
        Chest("chest_033", 2, 0, 100, 0, 1, 0, 0, 0, 0, "Quest 50+: delay bombs"),
        Chest("chest_034", 2, 0, 120, 0, 0, 1, 0, 0, 0, "Quest 50+: clear a colour"),
        Chest("chest_035", 2, 0, 150, 0, 0, 0, 1, 0, 0, "Quest 50+: lightning ball"),
        Chest("chest_036", 2, 0, 300, 0, 0, 0, 0, 60, 0, "Quest 50+: pass many levels"),
        Chest("chest_037", 2, 0, 150, 0, 0, 0, 0, 30, 0, "Quest: pass many levels"),
    };

    /// <summary>
    /// Only the Fox has an unlock cost of 0. Each pet names its own gift chest from Chests.
    /// </summary>
    public static IEnumerable<PetConfig> Pets() => new[]
    {
        Pet("1001", "Fox", "LightningBomb", 0, 200, 100, "chest_001", 20, 360),
        Pet("1002", "Dragon", "FireBalls", 1200, 200, 100, "chest_002", 30, 480),
        Pet("1003", "Horse", "ColorBall", 2000, 250, 125, "chest_003", 40, 600),
    };

    /// <summary>
    /// Mind the order of the two gift times: the per-level value comes before the base, while the
    /// upgrade cost comes base first. For the Dragon, 200, 100 means upgradecost 200 and
    /// upgradecost_perlevel 100, but 30, 480 means gifttime_perlevel 30 and gifttime 480. The level
    /// cap and the energy figures are the same for all pets, so changing them here changes each
    /// row.
    /// </summary>
    private static PetConfig Pet(string id, string name, string skill, int unlock, int upgrade, int perLevel, string chest, int giftPerLevel, int gift) => new()
    {
        id = id,
        name = name,
        skilltype = skill,
        maxlv = 10,
        unlockcost = unlock,
        upgradecost = upgrade,
        upgradecost_perlevel = perLevel,
        energycost = 100,
        energycost_perlevel = 2,
        extraenergy_show = 3,
        chestid = chest,
        gifttime_perlevel = giftPerLevel,
        gifttime = gift,
    };

    /// <summary>
    /// Ids are not contiguous (task_06 is followed by task_08), so a row's position does not give
    /// its id. Neither is type unique: task_02 and task_09 are both type 1, with counts 2 and 5 and
    /// different chests, and task_04 to task_06 differ only in id.
    /// </summary>
    public static IEnumerable<Quest> Quests() => new[]
    {
        new Quest { id = "task_01", type = 0, count = 3, reward = "chest_004" },
        new Quest { id = "task_02", type = 1, count = 2, reward = "chest_005" },
        new Quest { id = "task_03", type = 2, count = 2, reward = "chest_006" },
        new Quest { id = "task_04", type = 4, count = 50, reward = "chest_007" },
        new Quest { id = "task_05", type = 4, count = 50, reward = "chest_007" },
        new Quest { id = "task_06", type = 4, count = 50, reward = "chest_007" },
        new Quest { id = "task_08", type = 3, count = 1, reward = "chest_008" },
        new Quest { id = "task_09", type = 1, count = 5, reward = "chest_037" },
    };

    /// <summary>
    /// Type 1 rows name a prefab and have boosterIndex -1; type 2 rows leave the prefab empty and
    /// carry a boosterIndex from 1 to 4. Levels 6, 8, 9, 12, 15 and 20 match the Unlocks rows for
    /// the same features, so move both together.
    /// </summary>
    public static IEnumerable<TutorialConfig> Tutorials() => new[]
    {
        new TutorialConfig { id = 1, level = 1, type = 1, boosterIndex = -1, prefab = "Tutorial1", desc = "First shot: aim and match" },
        new TutorialConfig { id = 2, level = 6, type = 1, boosterIndex = -1, prefab = "Tutorial6", desc = "Pet energy: orbs fly into the energy bar" },
        new TutorialConfig { id = 3, level = 8, type = 2, boosterIndex = 1, prefab = "", desc = "Lightning booster" },
        new TutorialConfig { id = 4, level = 9, type = 2, boosterIndex = 2, prefab = "", desc = "Hammer booster" },
        new TutorialConfig { id = 5, level = 12, type = 2, boosterIndex = 3, prefab = "", desc = "Twister booster" },
        new TutorialConfig { id = 6, level = 15, type = 2, boosterIndex = 4, prefab = "", desc = "Meteorite booster" },
        new TutorialConfig { id = 7, level = 20, type = 1, boosterIndex = -1, prefab = "Tutorial20", desc = "First boss: a boss being hit" },
        new TutorialConfig { id = 8, level = 120, type = 1, boosterIndex = -1, prefab = "Tutorial120", desc = "Boss tutorial: guided shots at the boss" },
    };

    /// <summary>
    /// Rows must stay in ascending level order, because UnlockTable.Next returns the row after the
    /// last one reached. With a finished level of 9, the rows for 6, 8 and 9 are reached and the
    /// level 10 row is next; at 200 there is none left. If the level 10 row stood after the level
    /// 60 one, reaching 10 would skip all the rows before it. The head and frame rows share one des
    /// key.
    /// </summary>
    public static IEnumerable<UnlockItem> Unlocks() => new[]
    {
        Unlock(6, "Unlock_Pet", "unlock_pet", "Unlock_Pet_Des"),
        Unlock(8, "Unlock_Lightning", "unlock_lightning", "Unlock_Lightning_Des"),
        Unlock(9, "Unlock_Hammer", "unlock_hammer", "Unlock_Hammer_Des"),
        Unlock(10, "Unlock_Daily", "unlock_daily", "Unlock_Daily_Des"),
        Unlock(11, "Unlock_Bank", "unlock_bank", "Unlock_Bank_Des"),
        Unlock(12, "Unlock_Twister", "unlock_twister", "Unlock_Twister_Des"),
        Unlock(15, "Unlock_Meteorolite", "unlock_meteorolite", "Unlock_Meteorolite_Des"),
        Unlock(20, "Unlock_Boss", "unlock_boss", "Unlock_Boss_Des"),
        Unlock(60, "Unlock_Head_3", "unlock_head_3", "Unlock_Avatar_Des"),
        Unlock(80, "Unlock_Head_4", "unlock_head_4", "Unlock_Avatar_Des"),
        Unlock(100, "Unlock_Head_5", "unlock_head_5", "Unlock_Avatar_Des"),
        Unlock(120, "Unlock_Head_6", "unlock_head_6", "Unlock_Avatar_Des"),
        Unlock(160, "Unlock_Head_7", "unlock_head_7", "Unlock_Avatar_Des"),
        Unlock(200, "Unlock_Frame_3", "unlock_frame_3", "Unlock_Avatar_Des"),
    };

    /// <summary>
    /// The fields description and des are easily confused: description takes the key without the
    /// suffix, such as "Unlock_Pet", and des the one ending in "_Des".
    /// </summary>
    private static UnlockItem Unlock(int level, string description, string image, string des) =>
        new() { level = level, description = description, image = image, des = des };
}
