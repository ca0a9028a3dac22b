using Beadline.Engine.Content;
using Beadline.Engine.Services;

namespace Beadline.Boot;

/// <summary>
/// The configuration tables that also ship as plain resources ("Config/tutorial_kestra",
/// "Config/unlock"): the same rows as the config pack's tables, embedded in the game assembly at
/// build time and registered as text resources.
/// </summary>
public static class ConfigResources
{
    /// <summary>Resource paths of the embedded tables.</summary>
    public static readonly IReadOnlyList<string> Paths = new[] { ConfigTable.TutorialResource, ConfigTable.UnlockResource };

    /// <summary>The embedded text of <paramref name="resourcePath"/>, or null when the build embedded none.</summary>
    public static string? GetText(string resourcePath)
    {
        using var stream = typeof(ConfigResources).Assembly.GetManifestResourceStream(resourcePath);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Registers every embedded table with <see cref="Resources"/> that is not registered yet.</summary>
    public static void Register()
    {
        foreach (var path in Paths)
        {
            if (Resources.Exists(path)) continue;
            var text = GetText(path);
            if (text is null) Log.Error("Configuration resource missing from the build: " + path);
            else Resources.RegisterText(path, text);
        }
    }
}
