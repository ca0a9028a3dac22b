using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Sim;

/// <summary>
/// Puts a run on the store of a data folder given with <c>--data-dir</c>, as the game does. A path
/// that is a file, a folder that cannot be created or written, and a saved profile that cannot be
/// read each become one error of the run instead of an exception.
/// </summary>
public static class SimDataFolder
{
    public static bool TryUse(string dir, List<string> errors)
    {
        if (File.Exists(dir))
        {
            errors.Add($"--data-dir '{dir}' is a file, not a folder");
            return false;
        }
        try
        {
            Directory.CreateDirectory(dir);
            PrefStore.Use(new FilePrefBackend(dir));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add(e is PrefFileUnreadableException ? e.Message : $"cannot use the data folder '{dir}': {e.Message}");
            return false;
        }
        Application.persistentDataPath = dir;
        return true;
    }
}
