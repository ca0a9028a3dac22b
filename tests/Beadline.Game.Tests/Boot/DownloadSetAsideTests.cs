/*
 * Checks that starting the asset manager rejects an installed download it cannot use. The file is
 * planted in the writable folder before AssetManager.GetOrCreate runs, since the check happens
 * during that call.
 */
using Beadline.Boot;
using Beadline.Engine.Storage;

namespace Beadline.Game.Tests.Boot;

public class DownloadSetAsideTests : UpdateFixture
{
    /// <summary>
    /// The second entry is a readable pack with level 1 only, whereas the fixture ships levels 1
    /// and 2.
    /// </summary>
    public static TheoryData<string, byte[]> Unusable => new()
    {
        { "not an archive", new byte[] { 1, 2, 3, 4 } },
        { "misses a shipped level", ContentPack.Build(RealEntries(AssetManager.LevelPackName).Take(1)) },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_installed_download_that_will_not_do_is_set_aside_and_the_shipped_pack_used(string why, byte[] download)
    {
        File.WriteAllBytes(Installed("level"), download);
        PrefStore.SetInt("DataVersion_level_103", 5);

        var assets = AssetManager.GetOrCreate();

        // The second download holds this same level 1 text, so there the file checks below show
        // which pack was dropped.
        Assert.Equal(RealEntries("level")[0].Value, assets.GetLevelData(1));
        Assert.False(File.Exists(Installed("level")), why);
        Assert.Equal(download, File.ReadAllBytes(Installed("level") + PackInstall.RejectedSuffix));
        // Back to 0 from 5, so the rejected version is no longer recorded as installed.
        Assert.Equal(0, StoredVersion("level"));
        Assert.Contains(LogLines.Warnings, l => l.Contains("set aside", StringComparison.Ordinal));
    }
}
