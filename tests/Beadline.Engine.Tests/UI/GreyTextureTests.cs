/*
 * Checks that a grey copy has the right bytes both for a texture held in memory and for one that
 * reads from a source, and that the source is read only on demand.
 */
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class GreyTextureTests
{
    /// <summary>
    /// Counts its reads, so the test can tell when the bytes are fetched.
    /// </summary>
    private sealed class CountingSource : IPixelSource
    {
        private readonly byte[] rgba;

        public CountingSource(byte[] rgba) => this.rgba = rgba;

        public int Reads { get; private set; }

        public void ReadInto(Span<byte> target)
        {
            Reads++;
            rgba.CopyTo(target);
        }
    }

    private static readonly byte[] Picture = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40];
    /// <summary>
    /// Matches 0.299 R + 0.587 G + 0.114 B, rounded, with alpha kept: 10, 20, 30 gives 2.99 + 11.74
    /// + 3.42 = 18.15, so 18.
    /// </summary>
    private static readonly byte[] Desaturated = [76, 76, 76, 255, 150, 150, 150, 128, 29, 29, 29, 0, 18, 18, 18, 40];

    [Fact]
    public void A_grey_copy_is_made_from_the_original_whether_its_bytes_are_in_memory_or_in_its_source()
    {
        var inMemory = new Texture("held", 2, 2, (byte[])Picture.Clone());
        Assert.Equal(Desaturated, GreyTextures.Get(inMemory).Pixels);

        var source = new CountingSource(Picture);
        var dropped = Texture.Blank("cached", 2, 2);
        dropped.PixelSource = source;
        var grey = GreyTextures.Get(dropped);
        // Making the copy reads nothing; asking for its Pixels does.
        Assert.Equal(0, source.Reads);
        Assert.Equal(Desaturated, grey.Pixels);
        // Read from the original's source, leaving the original's bytes unloaded.
        Assert.Equal(1, source.Reads);
        Assert.False(dropped.PixelsLoaded);
        // The copy can drop its bytes once uploaded and read the same ones again.
        Assert.True(grey.DropPixels());
        Assert.Equal(Desaturated, grey.Pixels);
        // A repeated request returns the same copy.
        Assert.Same(grey, GreyTextures.Get(dropped));
    }
}
