using Beadline.Engine.Services;

namespace Beadline.Engine.Storage;

/// <summary>
/// Chooses what a <see cref="FilePrefBackend"/> starts from: the newest complete state among the
/// temporary file, <c>prefs.json</c> and its backup. Damaged files are kept for a person to look
/// at (renamed, or copied when only some values are bad) and never deleted; each step is logged
/// and what the player should hear of is collected in <see cref="Issues"/>.
/// </summary>
internal sealed class PrefFileLoader(IPrefFileSystem files, string filePath)
{
    private string TempPath => filePath + ".tmp";

    private string BackupPath => filePath + ".bak";

    /// <summary>What to tell the player about the load.</summary>
    public List<PrefStoreIssue> Issues { get; } = new();

    /// <summary>True when <c>prefs.json</c> should be written again from what was loaded.</summary>
    public bool NeedsRewrite { get; private set; }

    /// <summary>The state to start from; null for an empty store.</summary>
    /// <exception cref="PrefFileUnreadableException">One of the files exists but cannot be read.</exception>
    public PrefFileContents? Load()
    {
        if (LoadTemp() is { } temp) return temp;

        var current = Read(filePath, out string damage);
        if (current is not null) return Checked(current, filePath);
        bool lost = damage.Length > 0;
        if (lost) Log.Error($"Prefs file '{filePath}' is unreadable ({damage}); {SetAside(filePath)}");

        var backup = Read(BackupPath, out string backupDamage);
        if (backup is not null)
        {
            Log.Warning($"Prefs restored from '{BackupPath}'");
            Issues.Add(PrefStoreIssue.RestoredFromBackup);
            NeedsRewrite = true;
            return Checked(backup, BackupPath);
        }
        if (backupDamage.Length > 0)
        {
            Log.Error($"Prefs file '{BackupPath}' is unreadable ({backupDamage}); {SetAside(BackupPath)}");
            lost = true;
        }
        if (lost) Issues.Add(PrefStoreIssue.StartedAfresh);
        return null;
    }

    /// <summary>
    /// A complete temporary file is the newest state there is: a write put it on disk and was cut
    /// short before or between the renames. A partial one is the expected trace of a write cut
    /// short earlier, and is left for the next write to replace.
    /// </summary>
    private PrefFileContents? LoadTemp()
    {
        var temp = Read(TempPath, out string damage);
        if (temp is { IsWhole: true })
        {
            Log.Warning($"Prefs taken from '{TempPath}', left complete by an interrupted save");
            NeedsRewrite = true;
            return temp;
        }
        if (temp is not null) damage = string.Join("; ", temp.Skipped);
        if (damage.Length > 0) Log.Warning($"Ignoring incomplete '{TempPath}': {damage}");
        return null;
    }

    /// <summary>
    /// The contents of <paramref name="path"/>; null when it is absent (<paramref name="damage"/>
    /// empty) or cannot be parsed (<paramref name="damage"/> says why).
    /// </summary>
    private PrefFileContents? Read(string path, out string damage)
    {
        damage = string.Empty;
        if (!files.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = files.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null; // gone since the check
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw PrefFileUnreadableException.For(path, e);
        }
        var contents = new PrefFileContents();
        return PrefFileFormat.TryRead(bytes, contents.Ints, contents.Floats, contents.Strings, contents.Skipped, out damage)
            ? contents
            : null;
    }

    /// <summary>Values that could not be read stay at their defaults; the file they came from is copied aside.</summary>
    private PrefFileContents Checked(PrefFileContents contents, string path)
    {
        if (contents.IsWhole) return contents;
        Log.Error($"Prefs file '{path}' has values that cannot be read, now back at their defaults: "
            + string.Join("; ", contents.Skipped) + "; " + KeepCopy(path));
        Issues.Add(PrefStoreIssue.ValuesReset);
        // The next flush writes the file again without the bad values.
        NeedsRewrite = true;
        return contents;
    }

    /// <summary>Renames a bad file to the first free "name.corrupt-N" and says where it went.</summary>
    private string SetAside(string path) =>
        ToFreeName(path, aside => files.Move(path, aside, overwrite: false), "kept as", "could not move it aside");

    /// <summary>Copies a partly bad file to the first free "name.corrupt-N", leaving it in place until the next write.</summary>
    private string KeepCopy(string path) =>
        ToFreeName(path, aside => files.Copy(path, aside), "a copy is kept as", "could not keep a copy");

    private string ToFreeName(string path, Action<string> put, string done, string failed)
    {
        for (int n = 1; ; n++)
        {
            string aside = path + ".corrupt-" + n;
            if (files.Exists(aside)) continue;
            try
            {
                put(aside);
                return $"{done} '{aside}'";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{failed}: {e.Message}";
            }
        }
    }
}
