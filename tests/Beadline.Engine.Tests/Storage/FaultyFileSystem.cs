using Beadline.Engine.Storage;

namespace Beadline.Engine.Tests.Storage;

/// <summary>
/// The real file system with failures put in where a real disk produces them (a file that may not
/// be read, a full disk), and a record of the calls that change the disk, in order.
/// </summary>
internal sealed class FaultyFileSystem : IPrefFileSystem
{
    private readonly IPrefFileSystem real = PrefFileSystem.Instance;

    /// <summary>Returns the exception reading a path throws, or null to read it.</summary>
    public Func<string, Exception?> ReadFailure { get; set; } = _ => null;

    /// <summary>Returns the exception creating a path throws, or null to create it.</summary>
    public Func<string, Exception?> CreateFailure { get; set; } = _ => null;

    /// <summary>"create NAME", "move NAME NAME", "copy NAME NAME", "flush-folder", with file names only.</summary>
    public List<string> Calls { get; } = new();

    public static IOException DiskFull(string path) => new($"No space left on device : '{path}'", 28);

    public static UnauthorizedAccessException Denied(string path) => new($"Access to the path '{path}' is denied.");

    public bool Exists(string path) => real.Exists(path);

    public byte[] ReadAllBytes(string path) => ReadFailure(path) is { } e ? throw e : real.ReadAllBytes(path);

    public FileStream Create(string path)
    {
        if (CreateFailure(path) is { } e) throw e;
        Calls.Add("create " + Path.GetFileName(path));
        return real.Create(path);
    }

    public void Move(string from, string to, bool overwrite)
    {
        real.Move(from, to, overwrite);
        Calls.Add($"move {Path.GetFileName(from)} {Path.GetFileName(to)}");
    }

    public void Copy(string from, string to)
    {
        real.Copy(from, to);
        Calls.Add($"copy {Path.GetFileName(from)} {Path.GetFileName(to)}");
    }

    public void FlushFolder(string folder)
    {
        real.FlushFolder(folder);
        Calls.Add("flush-folder");
    }
}
