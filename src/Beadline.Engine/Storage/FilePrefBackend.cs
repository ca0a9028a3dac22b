using Beadline.Engine.Services;

namespace Beadline.Engine.Storage;

/// <summary>
/// The key-value store kept in <c>prefs.json</c> in a data folder. Reads and writes go to memory;
/// <see cref="Flush"/> writes the whole store atomically:
/// <list type="number">
/// <item>write <c>prefs.json.tmp</c> and flush it to disk;</item>
/// <item>rename <c>prefs.json</c> to <c>prefs.json.bak</c> (replacing the older backup);</item>
/// <item>rename the temporary file to <c>prefs.json</c>, then flush the folder so both renames
/// survive a power cut.</item>
/// </list>
/// Loading (<see cref="PrefFileLoader"/>) takes the newest complete state: a complete temporary
/// file (a write cut short after step 1), else <c>prefs.json</c>, else the backup. Values that
/// cannot be read are left at their defaults, with a copy of the file kept as
/// <c>&lt;name&gt;.corrupt-N</c>; a file that cannot be parsed at all is renamed to that name. A file
/// that exists but cannot be read at all stops the store with
/// <see cref="PrefFileUnreadableException"/> instead, so a good profile behind a permission problem
/// is never replaced. What the player should hear of is queued as a <see cref="PrefStoreIssue"/>.
/// </summary>
public sealed class FilePrefBackend : MemoryPrefBackend
{
    /// <summary>Name of the store file inside its folder.</summary>
    public const string FileName = "prefs.json";

    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private const int NoSpaceErrno = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    private readonly IPrefFileSystem files;
    private bool lastFlushFailed;
    private bool folderFlushWarned;

    /// <summary>Opens (or starts) the store in <paramref name="folder"/>, creating the folder if needed.</summary>
    /// <exception cref="PrefFileUnreadableException">A store file exists but cannot be read.</exception>
    public FilePrefBackend(string folder)
        : this(folder, PrefFileSystem.Instance)
    {
    }

    internal FilePrefBackend(string folder, IPrefFileSystem files)
    {
        this.files = files;
        Folder = folder;
        FilePath = System.IO.Path.Combine(folder, FileName);
        Directory.CreateDirectory(folder);
        Load();
    }

    /// <summary>The folder holding the store.</summary>
    public string Folder { get; }

    /// <summary>Full path of <c>prefs.json</c>.</summary>
    public string FilePath { get; }

    internal string TempPath => FilePath + ".tmp";

    internal string BackupPath => FilePath + ".bak";

    /// <summary>Called after each step of a write; a test throws from it to simulate a crash.</summary>
    internal Action<PrefWriteStep>? AfterWriteStep { get; set; }

    /// <summary>
    /// Writes the store to disk when it has unsaved changes. An I/O failure is logged and reported
    /// (once until a write succeeds again) and the changes stay pending, so a later flush retries.
    /// </summary>
    public override void Flush()
    {
        if (!IsDirty) return;
        byte[] bytes = PrefFileFormat.Write(ints, floats, strings);
        try
        {
            WriteAtomically(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastFlushFailed)
            {
                Log.Error($"Could not save '{FilePath}': {e.Message}");
                Report(IsDiskFull(e) ? PrefStoreIssue.SaveFailedDiskFull : PrefStoreIssue.SaveFailed);
            }
            lastFlushFailed = true;
            return;
        }
        if (lastFlushFailed) Log.Info($"Saved '{FilePath}' again");
        lastFlushFailed = false;
        IsDirty = false;
    }

    private static bool IsDiskFull(Exception e) =>
        e is IOException && e.HResult is NoSpaceErrno or WindowsDiskFull or WindowsHandleDiskFull;

    private void WriteAtomically(byte[] bytes)
    {
        using (var tmp = files.Create(TempPath))
        {
            int half = bytes.Length / 2;
            tmp.Write(bytes, 0, half);
            AfterWriteStep?.Invoke(PrefWriteStep.TempPartlyWritten);
            tmp.Write(bytes, half, bytes.Length - half);
            tmp.Flush(flushToDisk: true);
        }
        AfterWriteStep?.Invoke(PrefWriteStep.TempFlushed);

        // When prefs.json is missing (first write, or it was set aside as corrupt) the backup
        // already holds the state this store was loaded from and is left alone.
        if (files.Exists(FilePath)) files.Move(FilePath, BackupPath, overwrite: true);
        AfterWriteStep?.Invoke(PrefWriteStep.CurrentMovedToBackup);

        files.Move(TempPath, FilePath, overwrite: true);
        AfterWriteStep?.Invoke(PrefWriteStep.TempMovedToCurrent);
        FlushFolder();
    }

    /// <summary>
    /// The new file is in place either way; a folder that cannot be flushed (some network and
    /// virtual file systems refuse) only loses the power-cut guarantee, so it is a warning.
    /// </summary>
    private void FlushFolder()
    {
        try
        {
            files.FlushFolder(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!folderFlushWarned) Log.Warning($"Could not flush the folder of '{FilePath}' to disk: {e.Message}");
            folderFlushWarned = true;
        }
    }

    private void Load()
    {
        var loader = new PrefFileLoader(files, FilePath);
        if (loader.Load() is { } contents)
        {
            foreach (var (key, value) in contents.Ints) SetInt(key, value);
            foreach (var (key, value) in contents.Floats) SetFloat(key, value);
            foreach (var (key, value) in contents.Strings) SetString(key, value);
        }
        foreach (var issue in loader.Issues) Report(issue);
        IsDirty = loader.NeedsRewrite;
    }
}
