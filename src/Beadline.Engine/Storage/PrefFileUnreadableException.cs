namespace Beadline.Engine.Storage;

/// <summary>
/// A saved store file exists but cannot be read (no permission, an I/O error). This is not damage:
/// the file may be perfectly good, so the store refuses to start rather than set it aside and
/// later overwrite it with a fresh profile.
/// </summary>
public sealed class PrefFileUnreadableException : IOException
{
    public PrefFileUnreadableException()
    {
        FilePath = string.Empty;
    }

    public PrefFileUnreadableException(string message)
        : base(message)
    {
        FilePath = string.Empty;
    }

    public PrefFileUnreadableException(string message, Exception innerException)
        : base(message, innerException)
    {
        FilePath = string.Empty;
    }

    private PrefFileUnreadableException(string message, Exception innerException, string filePath)
        : base(message, innerException)
    {
        FilePath = filePath;
    }

    /// <summary>The failure to read <paramref name="filePath"/>, saying why.</summary>
    public static PrefFileUnreadableException For(string filePath, Exception cause) =>
        new($"The saved profile '{filePath}' cannot be read: {cause.Message}", cause, filePath);

    /// <summary>The file that could not be read.</summary>
    public string FilePath { get; }
}
