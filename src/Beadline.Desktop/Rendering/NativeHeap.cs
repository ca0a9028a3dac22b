using System.Runtime.InteropServices;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// The C heap's handling of large blocks. A software GL driver keeps every texture in the process's
/// own heap; glibc raises its mapping threshold each time such a block is freed, after which
/// textures of that size come from the heap proper and freeing them (a scene left) gives nothing
/// back. A fixed threshold keeps every large block mapped on its own, returned the moment it is freed.
/// </summary>
internal static class NativeHeap
{
    /// <summary>Blocks of this size or more are mapped on their own.</summary>
    public const int LargeBlockBytes = 256 * 1024;

    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    /// <summary>Fixes the threshold on glibc; elsewhere (or when the call is missing) does nothing.</summary>
    public static void KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own heap policy stands.
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int mallopt(int param, int value);
}
