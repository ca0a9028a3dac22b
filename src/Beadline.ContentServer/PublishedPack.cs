namespace Beadline.ContentServer;

/// <summary>The newest published copy of one pack for one game version.</summary>
public sealed class PublishedPack
{
    public int dataVersion;

    /// <summary>File name under the game version's pack folder (written by publish, never taken from a request).</summary>
    public string file = string.Empty;

    public long size;

    /// <summary>Lower-case hex.</summary>
    public string sha256 = string.Empty;
}
