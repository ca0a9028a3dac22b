/*
 * Runs the file-backed preference store on a real temporary folder through a file system that can
 * be told to fail and that records its calls. Tests usually write two versions first, so that
 * prefs.json and its backup both exist, then set a failure and open or flush the store. They check
 * which error or issue comes out, what stays on disk and in which order the steps ran. The last
 * test calls FolderSync directly.
 */
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Engine.Tests.Storage;

/// <summary>Files that cannot be read, disks that refuse a write, and the order a write reaches the disk in.</summary>
public sealed class StoreFaultTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly LogCapture log = new();
    private readonly FaultyFileSystem files = new();

    public StoreFaultTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        dir.Dispose();
    }

    private string Prefs => dir.File("prefs.json");

    private FilePrefBackend Open() => new(dir.Path, files);

    /// <summary>Leaves prefs.json with Life = 2 and the backup with Life = 1.</summary>
    private void WriteTwoVersions()
    {
        var b = Open();
        b.SetInt("Life", 1);
        b.Flush();
        b.SetInt("Life", 2);
        b.Flush();
        // Clears the record of the set-up writes, so that a test sees only the calls it causes
        // itself.
        files.Calls.Clear();
    }

    /// <summary>
    /// Sorted, because the order in which a folder is enumerated is not guaranteed and two listings
    /// are compared.
    /// </summary>
    private string[] FolderListing() => Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Theory]
    [InlineData("prefs.json", false)]
    [InlineData("prefs.json.bak", true)]
    [InlineData("prefs.json.tmp", false)]
    public void A_file_that_cannot_be_read_stops_the_store_and_nothing_is_moved_or_written(string name, bool currentMissing)
    {
        WriteTwoVersions();
        // A cut-off temporary file, as an interrupted write would leave it, gives the loader all
        // three files to deal with. The backup case also deletes prefs.json, so that the backup is
        // needed.
        File.WriteAllText(dir.File("prefs.json.tmp"), "{\"ints\":{\"Li");
        if (currentMissing) File.Delete(Prefs);
        var before = FolderListing();
        // Only the named file fails to read. An unreadable temporary file must stop the store even
        // though prefs.json itself can be read.
        files.ReadFailure = path => Path.GetFileName(path) == name ? FaultyFileSystem.Denied(path) : null;

        var e = Assert.Throws<PrefFileUnreadableException>(Open);

        Assert.Equal(dir.File(name), e.FilePath);
        Assert.Contains("is denied", e.Message, StringComparison.Ordinal);
        Assert.Equal(before, FolderListing());
        Assert.Empty(files.Calls);
    }

    [Fact]
    public void Something_other_than_a_file_at_the_place_of_the_profile_is_unreadable_not_absent()
    {
        // Root reads every file regardless of permissions, but no one reads a folder as a file.
        Directory.CreateDirectory(Prefs);

        Assert.Throws<PrefFileUnreadableException>(() => new FilePrefBackend(dir.Path));
        Assert.True(Directory.Exists(Prefs));
    }

    [Theory]
    [InlineData(true, PrefStoreIssue.SaveFailedDiskFull)]
    [InlineData(false, PrefStoreIssue.SaveFailed)]
    public void A_write_that_fails_is_reported_once_kept_pending_and_retried(bool diskFull, PrefStoreIssue expected)
    {
        WriteTwoVersions();
        var b = Open();
        // Creating a file is the first step of a write, so a failure here comes before any rename.
        files.CreateFailure = path => diskFull ? FaultyFileSystem.DiskFull(path) : FaultyFileSystem.Denied(path);

        b.SetInt("LevelStar_1", 3);
        b.Flush();
        b.SetInt("LevelStar_2", 2);
        // Two changes and two failed flushes must give one issue and one logged error, not one for
        // each attempt.
        b.Flush();

        Assert.True(b.TryTakeIssue(out var issue));
        Assert.Equal(expected, issue);
        Assert.False(b.TryTakeIssue(out _), "one notice for a run of failures");
        Assert.Single(log.Errors);
        Assert.True(b.IsDirty);

        // Once the disk takes writes again the pending changes land, and a later failure is news again.
        files.CreateFailure = _ => null;
        // No value is set before this flush: the changes from the failed attempts must still be
        // pending and be written now.
        b.Flush();
        Assert.False(b.IsDirty);
        // A new backend without the faulty file system reads the folder, which proves that the
        // value is on disk and not just in memory.
        Assert.True(new FilePrefBackend(dir.Path).TryGetInt("LevelStar_2", out var stars) && stars == 2);
        files.CreateFailure = FaultyFileSystem.DiskFull;
        b.SetInt("Coin", 5);
        b.Flush();
        Assert.True(b.TryTakeIssue(out _));
    }

    [Fact]
    public void A_write_syncs_the_folder_after_its_renames()
    {
        WriteTwoVersions();
        var b = Open();
        b.SetInt("Life", 3);
        b.Flush();

        // The old file becomes the backup before the new one takes its name, so a complete copy
        // exists at each moment. The folder flush comes last because it has to cover both renames.
        Assert.Equal(
            ["create prefs.json.tmp", "move prefs.json prefs.json.bak", "move prefs.json.tmp prefs.json", "flush-folder"],
            files.Calls);
    }

    [Fact]
    public void Flushing_a_real_folder_works_and_a_missing_one_is_an_error()
    {
        FolderSync.Flush(dir.Path);
        // The error for a missing folder is checked on Linux and macOS only; elsewhere the test
        // just requires that flushing an existing folder does not throw.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            Assert.Throws<IOException>(() => FolderSync.Flush(dir.File("missing")));
    }
}
