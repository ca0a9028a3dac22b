using Beadline.Engine.Services;

namespace Beadline.Engine.Storage;

/// <summary>
/// The key-value store kept in <c>prefs.json</c> in a data folder. Reads and writes go to memory;
/// <see cref="Flush"/> writes the whole store atomically:
/// <list type="number">
/// <item>write <c>prefs.json.tmp</c> and flush it to disk;</item>
/// <item>rename <c>prefs.json</c> to <c>prefs.json.bak</c> (replacing the older backup);</item>
/// <item>rename the temporary file to <c>prefs.json</c>.</item>
/// </list>
/// A crash at any point leaves a complete old or new state: loading tries <c>prefs.json</c>, then
/// the backup (present whenever <c>prefs.json</c> is missing mid-write), then a complete temporary
/// file (the very first write). A file that cannot be read or parsed is renamed aside as
/// <c>&lt;name&gt;.corrupt-N</c>, never deleted, and an error naming it is logged.
/// </summary>
public sealed class FilePrefBackend : MemoryPrefBackend
{
    /// <summary>Name of the store file inside its folder.</summary>
    public const string FileName = "prefs.json";

    private bool lastFlushFailed;

    /// <summary>Opens (or starts) the store in <paramref name="folder"/>, creating the folder if needed.</summary>
    public FilePrefBackend(string folder)
    {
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
    /// Writes the store to disk when it has unsaved changes. An I/O failure is logged (once until
    /// a write succeeds again) and the changes stay pending, so a later flush retries.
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
            if (!lastFlushFailed) Log.Error($"Could not save '{FilePath}': {e.Message}");
            lastFlushFailed = true;
            return;
        }
        lastFlushFailed = false;
        IsDirty = false;
    }

    private void WriteAtomically(byte[] bytes)
    {
        using (var tmp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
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
        if (File.Exists(FilePath)) File.Move(FilePath, BackupPath, overwrite: true);
        AfterWriteStep?.Invoke(PrefWriteStep.CurrentMovedToBackup);

        File.Move(TempPath, FilePath, overwrite: true);
        AfterWriteStep?.Invoke(PrefWriteStep.TempMovedToCurrent);
    }

    private void Load()
    {
        if (TryLoadFrom(FilePath, scratch: false)) return;
        if (TryLoadFrom(BackupPath, scratch: false) || TryLoadFrom(TempPath, scratch: true))
        {
            // Rewrite prefs.json from what was recovered at the next flush.
            IsDirty = true;
        }
    }

    private bool TryLoadFrom(string path, bool scratch)
    {
        if (!File.Exists(path)) return false;
        var i = new Dictionary<string, int>(StringComparer.Ordinal);
        var f = new Dictionary<string, float>(StringComparer.Ordinal);
        var s = new Dictionary<string, string>(StringComparer.Ordinal);
        string error;
        bool ok;
        try
        {
            ok = PrefFileFormat.TryRead(File.ReadAllBytes(path), i, f, s, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ok = false;
            error = e.Message;
        }

        if (!ok)
        {
            // A half-written temporary file is the expected trace of an interrupted write.
            if (scratch) Log.Warning($"Ignoring incomplete '{path}': {error}");
            else Log.Error($"Prefs file '{path}' is unreadable ({error}); {SetAside(path)}");
            return false;
        }

        foreach (var (key, value) in i) SetInt(key, value);
        foreach (var (key, value) in f) SetFloat(key, value);
        foreach (var (key, value) in s) SetString(key, value);
        IsDirty = false;
        if (path != FilePath) Log.Warning($"Prefs restored from '{path}'");
        return true;
    }

    /// <summary>Renames a bad file to the first free "name.corrupt-N" and says where it went.</summary>
    private static string SetAside(string path)
    {
        for (int n = 1; ; n++)
        {
            string aside = path + ".corrupt-" + n;
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside);
                return $"kept as '{aside}'";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"could not move it aside: {e.Message}";
            }
        }
    }
}
