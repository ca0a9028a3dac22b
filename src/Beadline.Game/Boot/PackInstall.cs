using System.Security.Cryptography;

namespace Beadline.Boot;

/// <summary>
/// Checks a downloaded pack waiting in its temporary file and renames it over the earlier
/// download. The file names come from the pack's own name, never from the server's answer.
/// </summary>
public static class PackInstall
{
    /// <summary>Suffix of a download still being written or checked.</summary>
    public const string TempSuffix = ".download";

    /// <summary>Suffix of an installed download that would not load and was set aside.</summary>
    public const string RejectedSuffix = ".rejected";

    public static string InstalledFile(string name) => System.IO.Path.Combine(AssetManager.WritableDataFolder, name);

    public static string TempFile(string name) => InstalledFile(name) + TempSuffix;

    /// <summary>Null when the file at <paramref name="temp"/> is the pack the answer promised and fit to use; otherwise why not.</summary>
    public static string? Verify(string temp, string name, ResponseStruct answer, IContentPackCheck check)
    {
        try
        {
            return Check(temp, name, answer, check);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string? Check(string temp, string name, ResponseStruct answer, IContentPackCheck check)
    {
        var info = new FileInfo(temp);
        if (!info.Exists) return "the download left no file";
        if (answer.size is long size && info.Length != size) return $"the download has {info.Length} bytes, the server announced {size}";
        if (!string.IsNullOrEmpty(answer.sha256))
        {
            string actual;
            using (var stream = File.OpenRead(temp)) actual = Convert.ToHexStringLower(SHA256.HashData(stream));
            if (!string.Equals(actual, answer.sha256, StringComparison.OrdinalIgnoreCase)) return "the download's sha256 differs from the announced one";
        }
        if (!ContentPack.TryLoad(temp, name, out var pack, out string error)) return error;
        ContentPack.TryLoad(System.IO.Path.Combine(AssetManager.ShippedDataFolder, name), name, out var shipped, out _);
        var problems = check.Problems(pack!, shipped);
        return problems.Count == 0 ? null : string.Join("; ", problems);
    }

    /// <summary>Renames the checked download into place; null on success, otherwise why it failed.</summary>
    public static string? Install(string temp, string name)
    {
        try
        {
            File.Move(temp, InstalledFile(name), overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Deletes a file if it is there, quietly.</summary>
    public static void Discard(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
