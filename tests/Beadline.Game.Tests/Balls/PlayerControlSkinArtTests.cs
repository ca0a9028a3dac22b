/*
 * Checks the shooter's pictures by reading their pixels: each must hold enough visible art, and
 * skin parts must also fade out before the edge of their box. ShooterArt names the parts and
 * pieces, the shared ArtLibrary supplies the sprites, and OpaqueShare and EdgeAlpha measure them
 * through Pixel.
 */
using Beadline.Art;
using Beadline.Engine.Rendering;

namespace Beadline.Game.Tests.Balls;

/// <summary>The shooter's pictures: every part each skin lays out is drawn, whole and distinct.</summary>
public class PlayerControlSkinArtTests
{
    private static ArtLibrary Art => Beadline.Game.Tests.Art.ArtFixture.Library;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryPartOfASkinIsDrawnAndNothingIsCutOffAtItsEdges(int skin)
    {
        var parts = ShooterArt.Parts(skin);
        Assert.Contains(parts, p => p.Path == "Head");
        Assert.Contains(parts, p => p.Path == "Shadow");
        foreach (var part in parts)
        {
            var sprite = Art.Get(part.SpriteName);
            Assert.InRange(sprite.Pivot.X, 0f, 1f);
            Assert.InRange(sprite.Pivot.Y, 0f, 1f);
            Assert.True(OpaqueShare(sprite) > 0.02, part.SpriteName + " is nearly empty");
            // A shadow is soft and may still be faintly visible at its edge, so it gets a looser
            // limit than solid parts.
            Assert.True(EdgeAlpha(sprite) < (part.Path == "Shadow" ? 0.2f : 0.06f), part.SpriteName + " is cut off at its box");
        }
    }

    [Fact]
    public void TheSkinsLookDifferentAndFaceTheSameWay()
    {
        var heads = new[] { 1, 2, 3 }.Select(s => Art.Get(ShooterArt.PartName(s, "Head"))).ToArray();
        // Compares textures, so heads packed into one shared texture would fail even if they
        // looked different.
        Assert.Equal(3, heads.Select(h => h.Texture).Distinct().Count());
        foreach (var skin in new[] { 1, 2, 3 })
        {
            // Single also fails the test if a skin has no head or more than one.
            var head = ShooterArt.Parts(skin).Single(p => p.Path == "Head");
            // The head leads (+y); the next ball rides behind it.
            Assert.True(head.Position.Y > ShooterArt.SecondBallPosition.Y);
        }
    }

    [Theory]
    [InlineData(ShooterArt.Pad)]
    [InlineData(ShooterArt.PadGlow)]
    [InlineData(ShooterArt.SlotGlow)]
    [InlineData(ShooterArt.AimDot)]
    [InlineData(ShooterArt.Trail)]
    [InlineData(ShooterArt.LightningCore)]
    [InlineData(ShooterArt.LightningBolts)]
    [InlineData(ShooterArt.ColorHalo)]
    [InlineData(ShooterArt.FireArrow)]
    public void ThePiecesAroundTheShooterAreDrawn(string name)
    {
        var sprite = Art.Get(name);
        // Catches a lookup that answers with some other sprite.
        Assert.Equal(name, sprite.Name);
        Assert.True(OpaqueShare(sprite) > 0.02);
    }

    // Share of pixels at least a quarter opaque (soft shadows count).
    private static double OpaqueShare(Sprite s)
    {
        int opaque = 0;
        for (int y = 0; y < s.Rect.height; y++)
            for (int x = 0; x < s.Rect.width; x++)
                if (Pixel(s, x, y).a > 0.25f) opaque++;
        // The cast avoids whole-number division, which would give 0 for nearly any picture. A 100
        // by 100 sprite needs more than 200 such pixels to pass 0.02.
        return opaque / (double)(s.Rect.width * s.Rect.height);
    }

    /// <summary>
    /// Takes the highest alpha along the four borders, since one opaque pixel there is enough to
    /// show a cut.
    /// </summary>
    private static float EdgeAlpha(Sprite s)
    {
        float max = 0f;
        int w = s.Rect.width, h = s.Rect.height;
        for (int x = 0; x < w; x++) max = MathF.Max(max, MathF.Max(Pixel(s, x, 0).a, Pixel(s, x, h - 1).a));
        for (int y = 0; y < h; y++) max = MathF.Max(max, MathF.Max(Pixel(s, 0, y).a, Pixel(s, w - 1, y).a));
        return max;
    }

    /// <summary>
    /// Counts from the sprite's own corner, so sprites that share a texture are read correctly.
    /// </summary>
    private static Color Pixel(Sprite s, int x, int y) => s.Texture.GetPixel(s.Rect.x + x, s.Rect.y + y);
}
