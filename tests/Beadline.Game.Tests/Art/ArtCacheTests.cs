/*
 * Checks that drawn art survives a round trip through files on disk, and that a cache which does
 * not match is refused as a whole. A cache is filled either by ArtLibrary.Build, whose CacheWrite
 * task must be awaited before the files are read, or directly with Write and WriteOne. TryFill and
 * TryFillOne then load pixels into blank textures of the wanted names and sizes. Each test works
 * in a temporary folder of its own, which Dispose deletes.
 */
using Beadline.Art;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Game.Tests.Art;

/// <summary>
/// The drawn art kept between runs: what comes back is the very pixels that were drawn, and a
/// cache of other art or a damaged one is never used (the art is drawn afresh, with a log line).
/// </summary>
public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so the random name gives every case an empty
    /// cache.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "beadline-art-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task TheWholeLibraryComesBackFromTheCacheWithIdenticalPixelsAndIsNotWrittenAgain()
    {
        var cache = new ArtCache(folder);
        var drawn = ArtLibrary.Build(ArtDetail.Pictures, cache);
        Assert.False(drawn.FromCache);
        // The cache is written in the background. Without this wait the next Build could find it
        // half written and draw again.
        await drawn.CacheWrite!;

        var read = ArtLibrary.Build(ArtDetail.Pictures, cache);
        Assert.True(read.FromCache);
        // No write task means the library read from the cache does not write the same files again.
        Assert.Null(read.CacheWrite);
        Assert.Equal(ArtDetail.Pictures, read.BuiltDetail);
        // Sorted first, since the order of the names is not part of what must match. The textures
        // below are compared by index, so their order is.
        Assert.Equal(drawn.Names.OrderBy(n => n, StringComparer.Ordinal), read.Names.OrderBy(n => n, StringComparer.Ordinal));
        Assert.Equal(drawn.Textures.Count, read.Textures.Count);
        for (int i = 0; i < drawn.Textures.Count; i++)
        {
            Texture a = drawn.Textures[i], b = read.Textures[i];
            Assert.Equal((a.Name, a.Width, a.Height, a.Repeat), (b.Name, b.Width, b.Height, b.Repeat));
            Assert.True(a.Pixels.AsSpan().SequenceEqual(b.Pixels), a.Name + ": pixels differ");
        }
        // Sprites of the cached library point into its own filled textures.
        var ball = read.Get(MarbleArt.FrameName(2, 0));
        Assert.True(ball.Texture.GetPixel(ball.Rect.x + ball.Rect.width / 2, ball.Rect.y + ball.Rect.height / 2).a > 0.9f);

        // A picture drawn later (a chapter page) is drawn once and read back by the next library.
        int drawings = 0;
        // Counts how often the library calls this function, which is not the same as how often
        // something is painted.
        Sprite Page()
        {
            drawings++;
            return Sprite.Create(SkiaCanvasTexture.Render("later/page", 6, 4, c => c.Clear(SkiaSharp.SKColors.Orange)));
        }
        var page = read.GetOrDraw("later/page", Page);
        Assert.Equal(1f, page.Texture.GetPixel(5, 3).a);
        int drawnOnce = drawings;
        var reread = ArtLibrary.Build(ArtDetail.Pictures, cache).GetOrDraw("later/page", Page);
        Assert.Equal(page.Texture.Pixels, reread.Texture.Pixels);
        // DropPixels succeeds only when the pixels can be had again, so the read that follows has
        // to load them from the file.
        Assert.True(reread.Texture.DropPixels());
        Assert.Equal(1f, reread.Texture.GetPixel(5, 3).a);
        // Laid out for its size without drawing, then filled from its file.
        Assert.Equal(drawnOnce, drawings - 1);
    }

    [Fact]
    public void AFilledTextureCanDropItsPixelsAndReadThemBackFromItsFile()
    {
        var textures = SmallArt();
        var cache = new ArtCache(folder);
        cache.Write(textures);
        var again = SmallArt(blank: true);
        Assert.True(cache.TryFill(again));

        // Keeps the loaded array for comparison after the texture has let go of its own.
        byte[] before = again[1].Pixels;
        Assert.True(again[1].DropPixels());
        // After the drop the two properties differ: PixelsLoaded says whether the bytes are in
        // memory, HasPixels whether they can be had. Reading Pixels loads them again.
        Assert.False(again[1].PixelsLoaded);
        Assert.True(again[1].HasPixels);
        Assert.Equal(before, again[1].Pixels);
        // Pixels set anew cannot be read back from the old file: they are kept.
        again[1].SetPixels(new byte[before.Length]);
        Assert.False(again[1].DropPixels());
    }

    [Theory]
    [InlineData("another art version")]
    [InlineData("a texture of another size")]
    [InlineData("a flipped byte")]
    [InlineData("a file cut short")]
    [InlineData("a missing file")]
    [InlineData("a missing index")]
    [InlineData("a garbled index")]
    [InlineData("a file of another texture")]
    public void ACacheOfOtherArtOrADamagedOneIsNotUsedAndChangesNothing(string trouble)
    {
        new ArtCache(folder).Write(SmallArt());
        var cache = new ArtCache(folder);
        var wanted = SmallArt(blank: true);
        // Files are named by position in the array, so this one belongs to "b", the 3×5 texture.
        string file = Path.Combine(folder, "1.px");
        switch (trouble)
        {
            case "another art version":
                cache = new ArtCache(folder, ArtCache.ArtVersion + 1);
                break;
            case "a texture of another size":
                // 5×3 needs the same 60 bytes as 3×5, so comparing the byte count would not
                // notice. The width and height themselves have to be checked.
                wanted[1] = Texture.Blank("b", 5, 3);
                break;
            case "a flipped byte":
                var bytes = File.ReadAllBytes(file);
                // The file keeps its length, so only a check of its contents can find this.
                bytes[^3] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
            case "a file cut short":
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..^6]);
                break;
            case "a missing file":
                File.Delete(file);
                break;
            case "a missing index":
                File.Delete(Path.Combine(folder, "index"));
                break;
            case "a garbled index":
                File.WriteAllText(Path.Combine(folder, "index"), "not an index");
                break;
            case "a file of another texture":
                // The copied file is sound in itself, but it belongs to "a". It must be refused
                // because it does not match its place.
                File.Copy(Path.Combine(folder, "0.px"), file, overwrite: true);
                break;
        }

        var capture = new LogCapture();
        // The log is static, so the sink is taken off again in the finally block even if the
        // assertion fails.
        Log.AddSink(capture);
        try
        {
            Assert.False(cache.TryFill(wanted));
        }
        finally
        {
            Log.RemoveSink(capture);
        }
        // This includes the first texture, whose file is intact in the cases that spoil only 1.px:
        // one bad file must leave the whole set blank.
        Assert.All(wanted, t => Assert.False(t.HasPixels));
        Assert.Contains(capture.Lines, l => l.Message.EndsWith("drawing the art", StringComparison.Ordinal) || l.Message.EndsWith("drawing the art afresh", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ADamagedCacheIsDrawnAfreshAndWrittenAgain()
    {
        var cache = new ArtCache(folder);
        await ArtLibrary.Build(ArtDetail.Pictures, cache).CacheWrite!;
        // Only three files are spoiled, yet the build below must report that nothing came from the
        // cache. The last build then shows that the fresh write replaced the bad files.
        foreach (string file in Directory.GetFiles(folder, "*.px").Take(3)) File.WriteAllBytes(file, new byte[] { 1, 2, 3 });

        var redrawn = ArtLibrary.Build(ArtDetail.Pictures, cache);
        Assert.False(redrawn.FromCache);
        await redrawn.CacheWrite!;
        Assert.True(ArtLibrary.Build(ArtDetail.Pictures, cache).FromCache);
    }

    [Fact]
    public void APictureDrawnApartIsKeptInItsOwnFileAndNotTakenWhenThatIsDamaged()
    {
        var cache = new ArtCache(folder);
        var page = SmallArt()[0];
        cache.WriteOne(page);
        // Once written, the page can be read back from its own file, which is why it may drop its
        // pixels. The comparison below loads them again.
        Assert.True(page.DropPixels());

        var again = Texture.Blank("a", 4, 4);
        Assert.True(cache.TryFillOne(again));
        Assert.Equal(page.Pixels, again.Pixels);
        // The name alone is not enough: a page of the same name but another height is refused.
        Assert.False(cache.TryFillOne(Texture.Blank("a", 4, 5)));

        string file = Directory.GetFiles(folder, "one-*.px").Single();
        // One byte short is enough for the file to be refused, and the texture must then stay
        // blank.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
        var damaged = Texture.Blank("a", 4, 4);
        Assert.False(cache.TryFillOne(damaged));
        Assert.False(damaged.HasPixels);
    }

    /// <summary>Three small textures as a library lays them out, drawn or blank.</summary>
    private static Texture[] SmallArt(bool blank = false)
    {
        Texture Make(string name, int w, int h, byte seed)
        {
            if (blank) return Texture.Blank(name, w, h);
            var rgba = new byte[w * h * 4];
            // The cast wraps past 255, which keeps the bytes varied: with seed 200, index 8 gives
            // 200 + 56 = 256, stored as 0. The different seeds give the three textures different
            // contents.
            for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(seed + i * 7);
            return new Texture(name, w, h, rgba);
        }
        return new[] { Make("a", 4, 4, 1), Make("b", 3, 5, 9), Make("c", 2, 2, 200) };
    }
}
