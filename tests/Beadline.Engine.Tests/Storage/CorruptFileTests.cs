/*
 * Checks how FilePrefBackend recovers when prefs.json, its backup or its temporary file cannot be
 * parsed. Each test writes damaged content to a temporary folder, and opening a backend there
 * performs the recovery in its constructor. The results are read from the stored values, the
 * numbered .corrupt files, the captured error log and the issue that can be taken once.
 */
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Engine.Tests.Storage;

public sealed class CorruptFileTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly LogCapture log = new();

    public CorruptFileTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        dir.Dispose();
    }

    private string Prefs => dir.File("prefs.json");

    /// <summary>Leaves prefs.json with Life = 2 and the backup with Life = 1.</summary>
    private void WriteTwoVersions()
    {
        var b = new FilePrefBackend(dir.Path);
        b.SetInt("Life", 1);
        // The first flush writes Life = 1; the second one below turns that file into the backup as
        // it writes Life = 2.
        b.Flush();
        b.SetInt("Life", 2);
        b.Flush();
    }

    /// <summary>
    /// The cases cover an empty file, a cut-off object, valid JSON whose root is not an object,
    /// text after the object, and control characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"Life\":2}")]
    [InlineData("[1,2,3]")]
    [InlineData("\"just text\"")]
    [InlineData("{\"ints\":{\"Life\":2}}trailing")]
    [InlineData("\u0001\u0002garbage")]
    public void A_corrupt_file_is_kept_aside_logged_and_the_backup_used(string content)
    {
        WriteTwoVersions();
        File.WriteAllText(Prefs, content);

        var b = new FilePrefBackend(dir.Path);

        Assert.True(b.TryGetInt("Life", out var life));
        // Life is 1 and not 2 because the value comes from the backup, one flush behind.
        Assert.Equal(1, life);
        Assert.Equal(content, File.ReadAllText(Prefs + ".corrupt-1"));
        Assert.Contains(log.Errors, e => e.Contains(Prefs, StringComparison.Ordinal));
        Assert.True(b.TryTakeIssue(out var issue));
        Assert.Equal(PrefStoreIssue.RestoredFromBackup, issue);
        // Taking the issue clears it, so it is reported only once.
        Assert.False(b.TryTakeIssue(out _));

        // The recovered state becomes prefs.json again; the set-aside file is never touched.
        b.Flush();
        var again = new FilePrefBackend(dir.Path);
        Assert.True(again.TryGetInt("Life", out life) && life == 1);
        Assert.Equal(content, File.ReadAllText(Prefs + ".corrupt-1"));
    }

    [Fact]
    public void Set_aside_files_are_numbered_and_never_overwritten()
    {
        WriteTwoVersions();
        File.WriteAllText(Prefs, "first");
        _ = new FilePrefBackend(dir.Path);
        // The first backend was never flushed, so prefs.json is damaged again by hand. Number 1 is
        // taken, and the second copy must get number 2.
        File.WriteAllText(Prefs, "second");
        _ = new FilePrefBackend(dir.Path);

        Assert.Equal("first", File.ReadAllText(Prefs + ".corrupt-1"));
        Assert.Equal("second", File.ReadAllText(Prefs + ".corrupt-2"));
    }

    [Fact]
    public void Without_a_usable_backup_the_store_starts_empty_and_keeps_both_files()
    {
        WriteTwoVersions();
        File.WriteAllText(Prefs, "{broken");
        File.WriteAllText(Prefs + ".bak", "{also broken");

        var b = new FilePrefBackend(dir.Path);

        Assert.False(b.HasKey("Life"));
        Assert.Equal("{broken", File.ReadAllText(Prefs + ".corrupt-1"));
        Assert.Equal("{also broken", File.ReadAllText(Prefs + ".bak.corrupt-1"));
        // One error for each damaged file, the main one and the backup.
        Assert.Equal(2, log.Errors.Count());
        Assert.True(b.TryTakeIssue(out var issue));
        Assert.Equal(PrefStoreIssue.StartedAfresh, issue);
    }

    [Fact]
    public void A_broken_temporary_file_alone_is_ignored_without_an_error()
    {
        // Neither prefs.json nor a backup exists here, only a half-written temporary file.
        File.WriteAllText(Prefs + ".tmp", "{\"ints\":{\"Li");

        var b = new FilePrefBackend(dir.Path);

        Assert.False(b.HasKey("Life"));
        Assert.Empty(log.Errors);
        Assert.False(b.TryTakeIssue(out _), "a trace of an interrupted first write is nothing to tell the player");
        b.SetInt("Life", 3);
        b.Flush();
        // A leftover temporary file must not hinder the next write.
        Assert.True(new FilePrefBackend(dir.Path).TryGetInt("Life", out var life) && life == 3);
    }
}
