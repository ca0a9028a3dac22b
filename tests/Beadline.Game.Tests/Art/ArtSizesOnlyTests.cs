/*
 * Compares a library built for sizes only with one that has its pictures, and checks how the
 * static Detail decides which library Shared returns. The first test walks through the sprites of
 * both builds by name and then confirms that the sampled textures of the small build hold no
 * pixels. The last one checks the blank texture itself, which has a size but no pixels until they
 * are set.
 */
using Beadline.Art;
using Beadline.Engine.Rendering;

namespace Beadline.Game.Tests.Art;

/// <summary>
/// Headless runs build the art for sizes only; everything laid out from it (sprite rects, pivots,
/// borders, world sizes, which sprites share a texture) must be what the window gets.
/// </summary>
public class ArtSizesOnlyTests
{
    [Fact]
    public void SizesOnlyLaysOutEverySpriteExactlyAsThePicturesDoWithoutDrawing()
    {
        var pictures = ArtFixture.Library;
        var sizes = ArtLibrary.Build(ArtDetail.SizesOnly);
        Assert.Equal(ArtDetail.SizesOnly, sizes.BuiltDetail);
        Assert.Equal(pictures.Names.OrderBy(n => n, StringComparer.Ordinal), sizes.Names.OrderBy(n => n, StringComparer.Ordinal));
        Assert.Equal(pictures.Textures.Count, sizes.Textures.Count);

        // Maps a texture of the picture build to its partner in the sizes-only build.
        var textureOf = new Dictionary<Texture, Texture>();
        foreach (string name in pictures.Names)
        {
            Sprite p = pictures.Get(name), s = sizes.Get(name);
            Assert.True(p.Rect.Equals(s.Rect), name + ": rect");
            Assert.True(p.Pivot == s.Pivot && p.PixelsPerUnit == s.PixelsPerUnit && p.Border == s.Border, name + ": pivot, scale or border");
            Assert.True(p.Texture.Name == s.Texture.Name && p.Texture.Width == s.Texture.Width && p.Texture.Height == s.Texture.Height
                && p.Texture.Repeat == s.Texture.Repeat, name + ": texture " + s.Texture.Name);
            // Sprites that share an atlas in the window share one in the headless build too.
            Assert.Same(textureOf.TryGetValue(p.Texture, out var seen) ? seen : textureOf[p.Texture] = s.Texture, s.Texture);
        }
        // The same point in the animation must pick the same frame in both builds, for each ball
        // colour.
        for (int c = 0; c < Palette.BallColorCount; c++)
            Assert.Equal(pictures.BallFrame(c, 0.3f).Name, sizes.BallFrame(c, 0.3f).Name);

        Assert.False(sizes.Get(MarbleArt.FrameName(0, 0)).Texture.HasPixels);
        Assert.False(sizes.Get("start/background").Texture.HasPixels);
        Assert.True(pictures.Get("start/background").Texture.HasPixels);
    }

    [Fact]
    public void AHostThatWantsPicturesGetsThemEvenAfterASizesOnlyBuild()
    {
        ArtLibrary.Build(ArtDetail.SizesOnly);
        // This holds while Detail does not ask for pictures. Once it does, a sizes-only library no
        // longer serves and Shared returns one with pictures.
        Assert.Same(ArtLibrary.Current, ArtLibrary.Shared);
        try
        {
            ArtLibrary.Detail = ArtDetail.Pictures;
            var shared = ArtLibrary.Shared;
            Assert.Equal(ArtDetail.Pictures, shared.BuiltDetail);
            var ball = shared.Get(MarbleArt.FrameName(2, 0));
            Assert.True(ball.Texture.GetPixel(ball.Rect.x + ball.Rect.width / 2, ball.Rect.y + ball.Rect.height / 2).a > 0.9f);
            // A library with pictures also serves a host that needs only sizes.
            ArtLibrary.Detail = ArtDetail.SizesOnly;
            Assert.Same(shared, ArtLibrary.Shared);
        }
        finally
        {
            // Detail is static and outlives the test, so it is put back to SizesOnly even when an
            // assertion fails.
            ArtLibrary.Detail = ArtDetail.SizesOnly;
        }
    }

    [Fact]
    public void ABlankTextureHasItsSizeAndReadsTransparentUntilSet()
    {
        var blank = Texture.Blank("blank", 3, 2);
        Assert.Equal((3, 2), (blank.Width, blank.Height));
        Assert.False(blank.HasPixels);
        Assert.Equal(0f, blank.GetPixel(2, 1).a);
        // 3 × 2 pixels of 4 bytes. Pixels gives an array of the full size even though HasPixels is
        // false.
        Assert.Equal(24, blank.Pixels.Length);
        var rgba = new byte[24];
        // Byte 3 is the alpha of the top left pixel, and 255 reads back as 1.
        rgba[3] = 255;
        blank.SetPixels(rgba);
        Assert.Equal(1f, blank.GetPixel(0, 0).a);
        // Version stands at 1 after a single SetPixels.
        Assert.Equal(1, blank.Version);
    }
}
