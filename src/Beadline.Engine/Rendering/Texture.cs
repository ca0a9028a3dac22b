namespace Beadline.Engine.Rendering;

/// <summary>
/// A picture held as straight-alpha RGBA bytes, row by row from the top. The desktop host uploads
/// it to the GPU on first draw (and again when <see cref="Version"/> changes); headless runs only
/// keep the bytes. A texture made with <see cref="Blank"/> has a size and no drawn picture (for
/// runs that only lay things out); its pixels read as transparent black. A texture with a
/// <see cref="PixelSource"/> may have its bytes dropped once the host holds its own copy; they are
/// read back from the source when asked for again.
/// </summary>
public sealed class Texture
{
    private static int nextId;
    private byte[]? pixels;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
    }

    private Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>A texture of that size whose picture was never drawn; its pixel buffer is made only if read.</summary>
    public static Texture Blank(string name, int width, int height) => new(name, width, height);

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, straight alpha, top row first.</summary>
    public byte[] Pixels => pixels ?? LazyInitializer.EnsureInitialized(ref pixels, ReadBack);

    /// <summary>False for a <see cref="Blank"/> texture whose pixels were never set or read (nor can be read back).</summary>
    public bool HasPixels => pixels is not null || PixelSource is not null;

    /// <summary>Whether the bytes are in memory now (false after <see cref="DropPixels"/> until they are read again).</summary>
    public bool PixelsLoaded => pixels is not null;

    /// <summary>
    /// Where the current pixels can be read back from after <see cref="DropPixels"/> (a cache file);
    /// null when they cannot, and then they are never dropped. Cleared by <see cref="SetPixels"/>.
    /// </summary>
    public IPixelSource? PixelSource { get; set; }

    /// <summary>Frees the bytes when they can be read back from <see cref="PixelSource"/>; answers whether it did.</summary>
    public bool DropPixels()
    {
        if (PixelSource is null || pixels is null) return false;
        pixels = null;
        return true;
    }

    /// <summary>Bumped whenever the pixels change so the host re-uploads them.</summary>
    public int Version { get; private set; }

    /// <summary>Whether sampling outside 0..1 repeats the picture (roads) or clamps it.</summary>
    public bool Repeat { get; set; }

    /// <summary>The host's GPU copy; opaque to the engine.</summary>
    public object? HostHandle { get; set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        pixels = rgba;
        PixelSource = null;
        Version++;
    }

    private byte[] ReadBack()
    {
        var rgba = new byte[Width * Height * 4];
        PixelSource?.ReadInto(rgba);
        return rgba;
    }

    /// <summary>Reads one pixel (x from the left, y from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }
}
