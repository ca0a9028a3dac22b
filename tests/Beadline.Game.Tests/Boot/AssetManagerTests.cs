/*
 * Checks where the config, level and path packs are read from and what happens when one is old,
 * damaged, too large or missing. A test first places shipped packs, downloads and stored version
 * numbers, and only then calls StartAssets, because the choice between shipped and downloaded is
 * made while the manager starts. The texts carry a "shipped" or "downloaded" marker, so a lookup
 * shows which copy was used. Captured log lines show whether a fallback was silent or reported.
 */
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Content;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Game.Tests.Boot;

public class AssetManagerTests : PackFixture
{
    private static readonly string[] PackNames = { AssetManager.ConfigPackName, AssetManager.LevelPackName, AssetManager.PathPackName };

    /// <summary>
    /// Gives each pack one entry whose text starts with the marker. Config entries are keyed by
    /// table name, levels and paths by number.
    /// </summary>
    private static void ShipAll(string marker)
    {
        Ship(AssetManager.ConfigPackName, new[] { Entry("quest", marker + " quest") });
        Ship(AssetManager.LevelPackName, new[] { Entry(1, marker + " level 1") });
        Ship(AssetManager.PathPackName, new[] { Entry(1, marker + " path 1") });
    }

    [Fact]
    public void Without_downloads_all_three_packs_come_from_the_shipped_folder()
    {
        ShipAll("shipped");
        var assets = StartAssets();
        Assert.Equal("shipped quest", assets.GetConfig("quest"));
        Assert.Equal("shipped level 1", assets.GetLevelData(1));
        Assert.Equal("shipped path 1", assets.GetPathData(1));
        Assert.Empty(LogLines.Errors);
    }

    // A download counts only with a positive data version stored for the running game version.
    [Theory]
    [InlineData(3, 103, true)]
    [InlineData(1, 103, true)]
    [InlineData(0, 103, false)]
    [InlineData(-1, 103, false)]
    [InlineData(7, 102, false)]
    [InlineData(null, 103, false)]
    public void A_downloaded_pack_wins_only_with_a_positive_version_for_this_game_version(int? version, int keyGameVersion, bool downloadWins)
    {
        // The version "1.0.3" becomes 103 in the preference key. A data version stored under 102
        // therefore belongs to another game version and is ignored, even when it is as high as 7.
        Application.version = "1.0.3";
        ShipAll("shipped");
        Download(AssetManager.LevelPackName, new[] { Entry(1, "downloaded level 1") });
        // The null case stores no key at all, which must count the same as version 0: the
        // downloaded file is there but is not used.
        if (version is int v) PrefStore.SetInt("DataVersion_level_" + keyGameVersion, v);

        var assets = StartAssets();
        Assert.Equal(downloadWins ? "downloaded level 1" : "shipped level 1", assets.GetLevelData(1));
        // Each pack is decided on its own, so a downloaded level pack leaves the path pack on its
        // shipped copy.
        Assert.Equal("shipped path 1", assets.GetPathData(1));
    }

    /// <summary>
    /// The downloaded path file and its version 9 are still present after the update. Only the
    /// key's suffix differs, 103 against 104, and that alone makes the stored version read as 0.
    /// </summary>
    [Fact]
    public void After_a_game_update_the_old_version_keys_no_longer_count()
    {
        ShipAll("shipped");
        Download(AssetManager.PathPackName, new[] { Entry(1, "downloaded path 1") });
        PrefStore.SetInt("DataVersion_path_103", 9);
        Application.version = "1.0.4";

        var assets = StartAssets();
        Assert.Equal(104, Global.get_instance().version);
        Assert.Equal(0, assets.GetAssetVersion("path"));
        Assert.Equal("shipped path 1", assets.GetPathData(1));
    }

    [Fact]
    public void A_version_key_without_a_downloaded_file_keeps_the_shipped_pack()
    {
        ShipAll("shipped");
        PrefStore.SetInt("DataVersion_config_103", 4);
        var assets = StartAssets();
        // The stored version is still reported as 4 although the shipped pack is in use, so
        // GetAssetVersion does not prove that a download was loaded.
        Assert.Equal(4, assets.GetAssetVersion("config"));
        Assert.Equal("shipped quest", assets.GetConfig("quest"));
    }

    [Fact]
    public void A_damaged_download_falls_back_to_the_shipped_pack_with_the_reason_logged()
    {
        ShipAll("shipped");
        // The stored version is positive and the file exists, so the download is chosen and fails
        // only on being opened. The fallback must then leave both an error with the reason and a
        // warning about the shipped copy.
        File.WriteAllText(Path.Combine(AssetManager.WritableDataFolder, "level"), "not a zip archive");
        PrefStore.SetInt("DataVersion_level_103", 2);

        var assets = StartAssets();
        Assert.Equal("shipped level 1", assets.GetLevelData(1));
        Assert.Contains(LogLines.Errors, e => e.StartsWith("Load Asset Error: ", StringComparison.Ordinal));
        Assert.Contains(LogLines.Warnings, w => w.Contains("shipped copy", StringComparison.Ordinal));
    }

    // A download the size of no real pack, or holding an entry the size of no real text, is not
    // read into memory: the shipped copy stands in, and the reason is one short line.
    [Theory]
    [InlineData("file", "is larger than 16777216 bytes")]
    [InlineData("entry", "entry \"1\" is larger than 1048576 bytes")]
    public void An_oversized_download_is_refused_and_the_shipped_pack_used(string oversized, string reason)
    {
        ShipAll("shipped");
        string downloaded = Path.Combine(AssetManager.WritableDataFolder, "level");
        if (oversized == "file")
        {
            using var file = File.Create(downloaded);
            // Setting the length makes a file one byte over the limit without writing its content.
            // The using ends with this block, so the file is closed before the manager opens it.
            file.SetLength(ContentPack.MaxPackBytes + 1L);
        }
        else
        {
            // One character over the entry limit is about 1 MiB, far below the 16 MiB file limit,
            // so this case passes the size check on the file and reaches the one on the entry.
            Download("level", new[] { Entry(1, new string('1', ContentPack.MaxEntryBytes + 1)) });
        }
        PrefStore.SetInt("DataVersion_level_103", 2);

        var assets = StartAssets();
        Assert.Equal("shipped level 1", assets.GetLevelData(1));
        var error = Assert.Single(LogLines.Errors);
        Assert.StartsWith("Load Asset Error: pack \"level\": ", error, StringComparison.Ordinal);
        // Matching the end of the line ensures that nothing, such as a stack trace, follows the
        // reason.
        Assert.EndsWith(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only the level pack's error carries the "Load Asset Error: " prefix; for path and config the
    /// line begins directly with the missing file.
    /// </summary>
    [Theory]
    [InlineData("level", "Load Asset Error: ")]
    [InlineData("path", "")]
    [InlineData("config", "")]
    public void A_missing_pack_stays_empty_and_logs_its_error(string missing, string prefix)
    {
        // The other two packs are shipped with both a numbered and a named entry, so the single
        // error logged can only come from the missing one.
        foreach (var name in PackNames.Where(n => n != missing)) Ship(name, new[] { Entry(1, "x"), Entry("quest", "x") });
        var assets = StartAssets();

        var error = Assert.Single(LogLines.Errors);
        Assert.StartsWith(prefix + "no pack file at ", error, StringComparison.Ordinal);
        Assert.Contains(missing, error, StringComparison.Ordinal);
        ContentPack? pack = missing switch { "level" => assets.levelBundle, "path" => assets.pathBundle, _ => assets.configBundle };
        Assert.Null(pack);
        // Lookups in a missing pack give null instead of throwing, so callers have to handle null.
        Assert.Null(missing switch { "level" => assets.GetLevelData(1), "path" => assets.GetPathData(1), _ => assets.GetConfig("quest") });
    }

    [Fact]
    public void Config_texts_are_looked_up_by_table_name_and_logged()
    {
        Ship(AssetManager.ConfigPackName, new[] { Entry("unlock", "[{\"level\":6}]") });
        var assets = StartAssets();
        Assert.Null(assets.GetConfig("missing"));
        Assert.Equal("[{\"level\":6}]", assets.GetConfig("unlock"));
        // A successful lookup also writes the table's full text to the log.
        Assert.True(LogLines.Contains("[{\"level\":6}]"));
    }

    [Fact]
    public void The_manager_survives_scene_loads_and_is_created_once()
    {
        ShipAll("shipped");
        var assets = StartAssets();
        // Both ways of reaching the manager must give the instance that is already running. It
        // lives in the persistent scene, which is why it outlasts scene loads.
        Assert.Same(assets, AssetManager.GetOrCreate());
        Assert.Same(assets, AssetManager.get_instance());
        Assert.Equal(SceneManager.PersistentSceneName, assets.gameObject.scene?.name);
    }

    [Fact]
    public void Starting_registers_the_table_resources_with_the_rows_of_the_config_tables()
    {
        // No pack is shipped here, so the table resources must be registered even when all three
        // packs are missing.
        StartAssets();
        foreach (var path in ConfigResources.Paths)
        {
            var asset = Resources.Load<TextAsset>(path);
            Assert.NotNull(asset);
            Assert.Equal(ConfigResources.GetText(path), asset!.text);
            Assert.StartsWith("[", asset.text.TrimStart(), StringComparison.Ordinal);
        }
    }
}
