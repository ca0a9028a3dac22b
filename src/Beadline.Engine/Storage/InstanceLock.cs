using System.Diagnostics.CodeAnalysis;
using System.Text;
using Beadline.Engine.Services;

namespace Beadline.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off the same data folder. The lock is an open handle on
/// <c>beadline.lock</c> taken with <see cref="FileShare.None"/> (on Unix-like systems .NET backs
/// that with an exclusive advisory lock), so it dies with the process: a file left behind by a
/// crash does not block the next start. The file itself is never deleted, because deleting it
/// while another process is opening it would let two processes each hold a lock on a different
/// file of the same name.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "beadline.lock";

    private FileStream? handle;

    private InstanceLock(FileStream handle, string filePath)
    {
        this.handle = handle;
        FilePath = filePath;
    }

    /// <summary>Full path of the lock file.</summary>
    public string FilePath { get; }

    /// <summary>True until <see cref="Dispose"/> releases the lock.</summary>
    public bool IsHeld => handle != null;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (created if missing). Returns false, with the
    /// reason logged as a warning, when another running instance holds it or the file cannot be
    /// opened.
    /// </summary>
    public static bool TryAcquire(string folder, [NotNullWhen(true)] out InstanceLock? lck)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream);
            lck = new InstanceLock(stream, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not lock '{path}' (is another instance running?): {e.Message}");
            lck = null;
            return false;
        }
    }

    /// <summary>Releases the lock; the file stays.</summary>
    public void Dispose()
    {
        handle?.Dispose();
        handle = null;
    }

    /// <summary>Records the holder's process id in the file, for a person looking at it.</summary>
    private static void WriteOwner(FileStream stream)
    {
        byte[] text = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
        stream.SetLength(0);
        stream.Write(text, 0, text.Length);
        stream.Flush();
    }
}
