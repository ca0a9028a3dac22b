using System.Text;

namespace Beadline.Core;

/// <summary>
/// Reads whole files that come from outside the program (content packs, files named on a command
/// line) without trusting their size: reading stops one byte past the bound, so a huge file or an
/// endless device such as /dev/zero is refused instead of filling memory. The refusals name the
/// file and say what is wrong with it: missing, a folder, too large, unreadable.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes when it exists, is a file and holds at most <paramref name="maxBytes"/> bytes.</summary>
    public static bool TryReadBytes(string path, int maxBytes, out byte[] bytes, out string error)
    {
        bytes = Array.Empty<byte>();
        string name = MessageText.Clip(path, MessageText.MaxQuoted * 2);
        if (Directory.Exists(path))
        {
            error = $"{name} is a folder, not a file";
            return false;
        }
        if (!File.Exists(path))
        {
            error = "file not found: " + name;
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            if (!TryReadBounded(stream, maxBytes, out bytes))
            {
                error = $"{name} is larger than {maxBytes} bytes";
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = $"{name} could not be read: {MessageText.Clip(e.Message)}";
            return false;
        }
        error = string.Empty;
        return true;
    }

    /// <summary>Like <see cref="TryReadBytes"/>, decoded as UTF-8 (a byte-order mark is dropped).</summary>
    public static bool TryReadText(string path, int maxBytes, out string text, out string error)
    {
        text = string.Empty;
        if (!TryReadBytes(path, maxBytes, out var bytes, out error)) return false;
        text = Decode(bytes);
        return true;
    }

    /// <summary>
    /// Reads <paramref name="stream"/> to its end into <paramref name="bytes"/>; false (bytes
    /// empty) as soon as it holds more than <paramref name="maxBytes"/>.
    /// </summary>
    public static bool TryReadBounded(Stream stream, int maxBytes, out byte[] bytes)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[Math.Min(81920, maxBytes + 1)];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                bytes = Array.Empty<byte>();
                return false;
            }
        }
        bytes = buffer.ToArray();
        return true;
    }

    /// <summary>UTF-8 text of <paramref name="bytes"/> without a leading byte-order mark.</summary>
    public static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
