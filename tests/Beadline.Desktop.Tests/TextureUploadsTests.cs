/*
 * Checks the bookkeeping that keeps graphics copies of textures while they are drawn and frees
 * them afterwards. A fake store stands in for the graphics device and a fake pixel source for a
 * file, and both count their calls, so a needless upload or read shows up. A frame runs in a fixed
 * order: NextFrame, then Get or MarkDrawn for what is drawn, then FreeUndrawn to sweep the rest.
 */
using Beadline.Desktop.Rendering;
using Beadline.Engine.Rendering;

namespace Beadline.Desktop.Tests;

public class TextureUploadsTests
{
    private sealed class FakeCopy
    {
        public byte[] Bytes = [];
        public bool Freed;
    }

    private sealed class FakeStore : IGpuTextureStore<FakeCopy>
    {
        public int Made;

        public FakeCopy Create(int width, int height)
        {
            Made++;
            return new FakeCopy();
        }

        /// <summary>
        /// Copies just the stated length, so the kept bytes do not change if the caller reuses its
        /// buffer, and a buffer longer than the picture does no harm.
        /// </summary>
        public void Write(FakeCopy gpu, byte[] rgba, int length) => gpu.Bytes = rgba.AsSpan(0, length).ToArray();

        public void Free(FakeCopy gpu) => gpu.Freed = true;

        public bool IsGone(FakeCopy gpu) => gpu.Freed;
    }

    private sealed class FileLikeSource : IPixelSource
    {
        /// <summary>
        /// Two pixels of straight RGBA, matching the 2 by 1 texture made in Cached.
        /// </summary>
        public byte[] Rgba = [200, 100, 50, 128, 1, 2, 3, 255];
        public int Reads;

        public void ReadInto(Span<byte> rgba)
        {
            Reads++;
            Rgba.CopyTo(rgba);
        }
    }

    private static Texture Cached(FileLikeSource source)
    {
        var texture = Texture.Blank("cached", 2, 1);
        texture.PixelSource = source;
        return texture;
    }

    [Fact]
    public void A_texture_freed_when_its_scene_is_left_is_uploaded_again_with_the_same_pixels()
    {
        var store = new FakeStore();
        var uploads = new TextureUploads<FakeCopy>(store);
        var source = new FileLikeSource();
        var left = Cached(source);
        var held = new Texture("held", 1, 1, [255, 255, 255, 51]);
        var first = uploads.Get(left);
        var firstBytes = first.Bytes;
        // The upload is premultiplied: 200, 100, 50 at alpha 128 become 100, 50, 25, while the
        // opaque pixel stays the same.
        Assert.Equal(new byte[] { 100, 50, 25, 128, 1, 2, 3, 255 }, firstBytes);
        var heldCopy = uploads.Get(held);

        // The next scene's first frame draws only the held texture.
        uploads.NextFrame();
        uploads.MarkDrawn(held);
        // One copy of 2 by 1 pixels at four bytes each is freed, so 8 bytes; the marked texture
        // survives.
        Assert.Equal((1, 8L), uploads.FreeUndrawn());
        Assert.True(first.Freed);
        Assert.Null(left.HostHandle);
        Assert.False(heldCopy.Freed);
        Assert.Same(heldCopy, uploads.Get(held));
        Assert.Equal((1, 4L), (uploads.ResidentCount, uploads.ResidentBytes));

        // Back in the scene: a new copy, read again from the source, with the same pixels.
        uploads.NextFrame();
        var again = uploads.Get(left);
        Assert.NotSame(first, again);
        Assert.False(again.Freed);
        Assert.Equal(firstBytes, again.Bytes);
        Assert.Equal(2, source.Reads);
        // The pixels read for the upload are not kept in the texture, which is why the second
        // upload had to read the source again.
        Assert.False(left.PixelsLoaded);
        // The held texture has no source: its own bytes stay and it was never uploaded twice.
        Assert.Equal(new byte[] { 51, 51, 51, 51 }, uploads.Get(held).Bytes);
        // Two copies for the texture that was freed and one for the held one; the repeated Get
        // calls made none.
        Assert.Equal(3, store.Made);
    }

    [Fact]
    public void No_freed_copy_is_ever_handed_out_for_drawing()
    {
        var store = new FakeStore();
        var uploads = new TextureUploads<FakeCopy>(store);
        var texture = Cached(new FileLikeSource());
        var copy = uploads.Get(texture);
        // A copy lost outside the bookkeeping (the device went) is made again, then swept.
        store.Free(copy);
        var remade = uploads.Get(texture);
        Assert.NotSame(copy, remade);
        Assert.False(remade.Freed);
        uploads.NextFrame();
        uploads.MarkDrawn(texture);
        // The one freed entry is the lost copy, still on the books though its texture was drawn;
        // the remade copy must survive the sweep.
        Assert.Equal(1, uploads.FreeUndrawn().Count);
        Assert.Same(remade, uploads.Get(texture));
        Assert.Equal(1, uploads.ResidentCount);

        // Pixels changed since the upload: the same copy is written again.
        texture.SetPixels([9, 9, 9, 255, 0, 0, 0, 0]);
        var rewritten = uploads.Get(texture);
        Assert.Same(remade, rewritten);
        Assert.Equal(new byte[] { 9, 9, 9, 255, 0, 0, 0, 0 }, rewritten.Bytes);
    }
}
