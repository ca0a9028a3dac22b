using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// One texture's pixels in the art cache: a header (mark, art key, size, a checksum of the
/// pixels) and the straight-alpha RGBA bytes as they are, so that reading one back costs no more
/// than a copy. <see cref="Check"/> proves a file whole without keeping its pixels; reading checks
/// it again. Both throw <see cref="InvalidDataException"/> naming what is wrong.
/// </summary>
internal static class ArtCacheFile
{
    private const uint Mark = 0x33414C42; // "BLA3"
    private const int HeaderBytes = 4 + 8 + 4 + 4 + 8;
    private const int ChunkBytes = 1 << 20;

    /// <summary>Writes the texture's current pixels to <paramref name="path"/> (through a temporary file, so a reader never sees half of one).</summary>
    public static void Write(string path, ulong key, Texture texture)
    {
        byte[] pixels = texture.Pixels;
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Mark);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(4), key);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), texture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), texture.Height);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(20), Checksum(pixels));
        string temporary = path + "." + Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".part";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(header);
            file.Write(pixels);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads the file through and proves it whole (header, size, pixels) without keeping the pixels.</summary>
    public static void Check(string path, ulong key, int width, int height)
    {
        using var handle = File.OpenHandle(path);
        ulong expected = ReadHeader(handle, key, width, height);
        long length = (long)width * height * 4;
        byte[] chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            ulong h = Begin(length);
            for (long at = 0; at < length; at += ChunkBytes)
            {
                int count = (int)Math.Min(ChunkBytes, length - at);
                ReadFully(handle, chunk.AsSpan(0, count), HeaderBytes + at);
                h = Continue(h, chunk.AsSpan(0, count));
            }
            if (h != expected) throw new InvalidDataException("pixels do not match their checksum");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    /// <summary>Reads the pixels stored for a texture of that size under that key into <paramref name="pixels"/>.</summary>
    public static void ReadInto(string path, ulong key, int width, int height, Span<byte> pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        using var handle = File.OpenHandle(path);
        ulong expected = ReadHeader(handle, key, width, height);
        ReadFully(handle, pixels, HeaderBytes);
        if (Checksum(pixels) != expected) throw new InvalidDataException("pixels do not match their checksum");
    }

    /// <summary>A quick 64-bit checksum of the bytes, eight at a time.</summary>
    public static ulong Checksum(ReadOnlySpan<byte> data) => Continue(Begin(data.Length), data);

    private static ulong ReadHeader(Microsoft.Win32.SafeHandles.SafeFileHandle handle, ulong key, int width, int height)
    {
        if (RandomAccess.GetLength(handle) != HeaderBytes + (long)width * height * 4) throw new InvalidDataException("cut short, too long or of another size");
        Span<byte> header = stackalloc byte[HeaderBytes];
        ReadFully(handle, header, 0);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Mark) throw new InvalidDataException("not an art cache file");
        if (BinaryPrimitives.ReadUInt64LittleEndian(header[4..]) != key) throw new InvalidDataException("written for other art");
        if (BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != width || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != height)
            throw new InvalidDataException("of another size");
        return BinaryPrimitives.ReadUInt64LittleEndian(header[20..]);
    }

    private static void ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle handle, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            int read = RandomAccess.Read(handle, into, offset);
            if (read <= 0) throw new InvalidDataException("cut short");
            into = into[read..];
            offset += read;
        }
    }

    private static ulong Begin(long length) => 0x9E3779B97F4A7C15UL ^ (ulong)length;

    /// <summary>Goes on with a checksum over the next bytes; every part but the last is a multiple of eight bytes long.</summary>
    private static ulong Continue(ulong h, ReadOnlySpan<byte> data)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (ulong w in words)
        {
            h = (h ^ w) * 0x100000001B3UL;
            h ^= h >> 29;
        }
        for (int i = words.Length * 8; i < data.Length; i++) h = (h ^ data[i]) * 0x100000001B3UL;
        return h;
    }
}
