using System.Runtime.InteropServices;
using System.Text;

namespace Beadline.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk. On Linux and macOS a rename is only durable once the folder
/// itself is synced; without this a power cut soon after a save can bring back the old name, or
/// none. Windows commits renames with its own journal and has no such call for a folder.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        byte[] path = Encoding.UTF8.GetBytes(folder + "\0");
        int fd = open(path, ReadOnly);
        if (fd < 0) throw new IOException($"Could not open the folder '{folder}' to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (fsync(fd) != 0) throw new IOException($"Could not flush the folder '{folder}' (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = close(fd);
        }
    }

#pragma warning disable SYSLIB1054 // plain blittable signatures: no generated marshalling is needed
    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
