using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Beadline.Desktop.Devices;

/// <summary>
/// Sees every mouse button press and release of the window as the window system delivers it.
/// MonoGame only offers the mouse's state at the moment of a poll, once a frame, so a click
/// shorter than a frame (a touchpad tap) would fall between two polls. The window underneath is
/// SDL's, and SDL calls an event watch for each event as it arrives; this watch keeps the button
/// events, in order, until the next poll takes them. Where SDL cannot be reached the watch is
/// simply not installed and the poll alone reports the buttons.
/// </summary>
internal sealed class SdlMouseWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];

    private readonly ConcurrentQueue<MouseButtonEvent> events = new();
    private readonly EventFilter filter;
    private readonly WatchFunction remove;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFunction(EventFilter filter, IntPtr userData);

    private SdlMouseWatch(WatchFunction add, WatchFunction remove)
    {
        this.remove = remove;
        filter = OnEvent; // kept in a field: SDL holds the pointer as long as the watch is installed
        add(filter, IntPtr.Zero);
    }

    /// <summary>Installs the watch on the SDL library the window runs on; null when there is none.</summary>
    public static SdlMouseWatch? TryInstall()
    {
        if (!TryLoadSdl(out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)) return null;
        if (!NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var del)) return null;
        return new SdlMouseWatch(
            Marshal.GetDelegateForFunctionPointer<WatchFunction>(add),
            Marshal.GetDelegateForFunctionPointer<WatchFunction>(del));
    }

    /// <summary>The oldest button event not yet taken.</summary>
    public bool TryTake(out MouseButtonEvent e) => events.TryDequeue(out e);

    public void Dispose() => remove(filter, IntPtr.Zero);

    /// <summary>SDL's button numbers (1 left, 2 middle, 3 right) as the engine's (0 left, 1 right, 2 middle).</summary>
    internal static int EngineButton(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        2 => 2,
        3 => 1,
        _ => -1,
    };

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state,
        // clicks, padding (1 byte each), x, y (4 bytes each).
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type is MouseButtonDown or MouseButtonUp)
        {
            int button = EngineButton(Marshal.ReadByte(sdlEvent, 16));
            if (button >= 0)
                events.Enqueue(new MouseButtonEvent(button, type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)));
        }
        return 1;
    }

    /// <summary>
    /// The SDL library already loaded for the window: by its plain name first (which finds the
    /// copy in the process), then beside the program as MonoGame ships it.
    /// </summary>
    private static bool TryLoadSdl(out IntPtr library)
    {
        foreach (string name in LibraryNames)
            if (NativeLibrary.TryLoad(name, out library)) return true;
        string baseDir = AppContext.BaseDirectory;
        string rid = RuntimeInformation.RuntimeIdentifier;
        foreach (string name in LibraryNames)
        {
            foreach (string folder in new[] { Path.Combine(baseDir, "runtimes", rid, "native"), Path.Combine(baseDir, "runtimes", "osx", "native"), baseDir })
            {
                string path = Path.Combine(folder, name);
                if (File.Exists(path) && NativeLibrary.TryLoad(path, out library)) return true;
            }
        }
        library = IntPtr.Zero;
        return false;
    }
}
