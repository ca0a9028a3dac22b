/*
 * Gives the installation an identifier that stays the same between starts: text found in the file
 * is reused, otherwise 32 hex digits from a new Guid are stored and returned.
 */
namespace Beadline.Desktop;

/// <summary>A random identifier for this installation, kept in <c>device.id</c> in the data folder.</summary>
public static class DeviceId
{
    public const string FileName = "device.id";

    public static string LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                string known = File.ReadAllText(path).Trim();
                if (known.Length > 0) return known;
            }
            string id = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, id + "\n");
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // This name is not stored, so a later start tries the file again.
            return "desktop-" + Environment.MachineName;
        }
    }
}
