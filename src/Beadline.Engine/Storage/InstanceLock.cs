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
    /// Takes the lock of <paramref name="folder"/> (created if missing). When that fails,
    /// <paramref name="problem"/> says why and the result tells another running instance apart
    /// from a folder that cannot be written at all, so neither is reported as the other.
    /// </summary>
    public static InstanceLockResult TryAcquire(string folder, out InstanceLock? lck, out string problem) =>
        TryAcquire(folder, path => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), out lck, out problem);

    /// <summary>The same with the opening of the lock file passed in, for tests of failing disks.</summary>
    internal static InstanceLockResult TryAcquire(string folder, Func<string, FileStream> open, out InstanceLock? lck, out string problem)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        lck = null;
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(folder);
            stream = open(path);
            WriteOwner(stream);
            lck = new InstanceLock(stream, path);
            problem = string.Empty;
            return InstanceLockResult.Acquired;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            if (IsHeldElsewhere(e))
            {
                problem = $"'{path}' is locked by another running instance";
                Log.Warning($"Could not lock '{path}': another instance is running");
                return InstanceLockResult.HeldElsewhere;
            }
            problem = e.Message;
            Log.Error($"Could not lock '{path}': {e.Message}");
            return InstanceLockResult.FolderUnusable;
        }
    }

    /// <summary>
    /// The lock is taken by another process: on Linux and macOS flock fails with EWOULDBLOCK
    /// (11 and 35), on Windows the open fails with a sharing or lock violation.
    /// </summary>
    private static bool IsHeldElsewhere(Exception e) =>
        e.GetType() == typeof(IOException)
        && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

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
