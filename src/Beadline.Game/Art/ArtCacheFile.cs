using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// One texture's pixels in the art cache: a header (mark, art key, size, a checksum of the
/// pixels, the packed length) and the straight-alpha RGBA bytes packed with zlib. Reading checks
/// everything and throws <see cref="InvalidDataException"/> naming what is wrong.
/// </summary>
internal static class ArtCacheFile
{
    private const uint Mark = 0x31414C42; // "BLA1"
    private const int HeaderBytes = 4 + 8 + 4 + 4 + 8 + 4;

    /// <summary>Writes the texture's current pixels to <paramref name="path"/> (through a temporary file, so a reader never sees half of one).</summary>
    public static void Write(string path, ulong key, Texture texture)
    {
        byte[] pixels = texture.Pixels;
        using var packed = new MemoryStream(pixels.Length / 4 + 64);
        packed.Write(new byte[HeaderBytes]);
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(pixels);
        byte[] bytes = packed.GetBuffer();
        var header = bytes.AsSpan(0, HeaderBytes);
        BinaryPrimitives.WriteUInt32LittleEndian(header, Mark);
        BinaryPrimitives.WriteUInt64LittleEndian(header[4..], key);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], texture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], texture.Height);
        BinaryPrimitives.WriteUInt64LittleEndian(header[20..], Checksum(pixels));
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], (int)packed.Length - HeaderBytes);
        string temporary = path + "." + Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".part";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            file.Write(bytes, 0, (int)packed.Length);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The pixels stored for a texture of that size under that key.</summary>
    public static byte[] Read(string path, ulong key, int width, int height)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (bytes.Length < HeaderBytes) throw new InvalidDataException("shorter than its header");
        var header = bytes.AsSpan(0, HeaderBytes);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Mark) throw new InvalidDataException("not an art cache file");
        if (BinaryPrimitives.ReadUInt64LittleEndian(header[4..]) != key) throw new InvalidDataException("written for other art");
        if (BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != width || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != height)
            throw new InvalidDataException("of another size");
        ulong checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[20..]);
        if (BinaryPrimitives.ReadInt32LittleEndian(header[28..]) != bytes.Length - HeaderBytes) throw new InvalidDataException("cut short or too long");

        var pixels = new byte[width * height * 4];
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(bytes, HeaderBytes, bytes.Length - HeaderBytes), CompressionMode.Decompress);
            zlib.ReadExactly(pixels);
            if (zlib.ReadByte() >= 0) throw new InvalidDataException("holds more pixels than its size");
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("holds fewer pixels than its size");
        }
        if (Checksum(pixels) != checksum) throw new InvalidDataException("pixels do not match their checksum");
        return pixels;
    }

    /// <summary>A quick 64-bit checksum of the bytes, eight at a time.</summary>
    public static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)data.Length;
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
