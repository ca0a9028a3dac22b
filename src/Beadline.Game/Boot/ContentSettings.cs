using System.Reflection;
using System.Text.Json;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Boot;

/// <summary>
/// Where the content update asks: the environment variable <see cref="UrlVariable"/>, else the
/// <c>contentUrl</c> of settings.json in the data folder; with neither the game asks nobody. Also
/// the build's channel, which the question names.
/// </summary>
public static class ContentSettings
{
    public const string UrlVariable = "BEADLINE_CONTENT_URL";
    public const string FileName = "settings.json";
    public const string UrlKey = "contentUrl";

    /// <summary>Largest settings file read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The channel this build was made for (the project's <c>BeadlineChannel</c>).</summary>
    public static string Channel { get; } =
        typeof(ContentSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "BeadlineChannel")?.Value ?? "direct";

    /// <summary>The content server's address without a trailing slash, or null when none is set.</summary>
    public static string? ServerUrl(string dataFolder)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(UrlVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment.Trim().TrimEnd('/');
        string file = System.IO.Path.Combine(dataFolder, FileName);
        if (!File.Exists(file)) return null;
        if (!BoundedFile.TryReadText(file, MaxFileBytes, out string text, out string error))
        {
            Log.Warning($"{FileName}: {error}");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(UrlKey, out var url)
                && url.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(url.GetString()))
                return url.GetString()!.Trim().TrimEnd('/');
            return null;
        }
        catch (JsonException e)
        {
            Log.Warning($"{FileName} is not readable JSON, no content update: {MessageText.Clip(e.Message)}");
            return null;
        }
    }
}
