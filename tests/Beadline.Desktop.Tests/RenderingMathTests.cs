/*
 * Pins down the arithmetic between engine and screen coordinates and between stored and uploaded
 * pixels. The methods under test are static and take plain numbers, so no window or graphics
 * device is needed.
 */
using System.Numerics;
using Beadline.Desktop.Devices;
using Beadline.Desktop.Rendering;
using Beadline.Engine;

namespace Beadline.Desktop.Tests;

public class RenderingMathTests
{
    [Fact]
    public void UploadPremultipliesStraightAlpha()
    {
        // Colour becomes colour times alpha over 255: 128 at alpha 128 gives 64, alpha 0 wipes the
        // colour, and alpha 255 leaves it unchanged.
        byte[] straight = [255, 128, 0, 128, 200, 100, 50, 0, 10, 20, 30, 255];
        var result = new byte[straight.Length];
        GpuTextures.Premultiply(straight, result);
        byte[] expected = [128, 64, 0, 128, 0, 0, 0, 0, 10, 20, 30, 255];
        Assert.Equal(expected, result);
        // In place, as a texture that can read its pixels back is uploaded.
        GpuTextures.Premultiply(straight, straight);
        Assert.Equal(expected, straight);
    }

    [Fact]
    public void ClipInWorldUnitsBecomesPixelsThroughTheCameraAndIsCutToTheWindow()
    {
        // 60 pixels per unit, world origin at the window centre of 1280×720.
        var worldToScreen = Matrix4x4.CreateScale(60f, 60f, 1f) * Matrix4x4.CreateTranslation(640f, 360f, 0f);
        // The corners (-1, -1) and (1, 0) map to (580, 300) and (700, 360), hence 120 by 60
        // pixels, with y not flipped.
        var r = DrawListRenderer.ClipToPixels(new RectF(-1f, -1f, 2f, 1f), worldToScreen, 1280, 720);
        Assert.Equal((580, 300, 120, 60), (r.X, r.Y, r.Width, r.Height));

        // The rectangle spans -100 to 100 across and -100 to 50 upwards; the negative part is cut
        // off, so its size shrinks to 100 by 50 instead of the whole rectangle moving.
        var cut = DrawListRenderer.ClipToPixels(new RectF(-100, -100, 200, 150), Matrix4x4.Identity, 1280, 720);
        Assert.Equal((0, 0, 100, 50), (cut.X, cut.Y, cut.Width, cut.Height));
    }

    [Theory]
    [InlineData(2f, 0f, 2f)]
    [InlineData(3f, 1.2f, 3f)]
    [InlineData(-2f, 0.5f, 2f)]
    public void TextScaleOfATransformIgnoresRotationAndMirroring(float scale, float angle, float expected)
    {
        // Just x takes the sign, so -2 is a mirror image whose text scale must still be 2. The
        // rotation and the offset (5, 6) must not show in the result.
        var m = Matrix4x4.CreateScale(scale, MathF.Abs(scale), 1f) * Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(5, 6, 0);
        Assert.Equal(expected, DrawListRenderer.ScaleOf(m), 4);
    }

    [Theory]
    [InlineData(0, 0, 720f)]
    [InlineData(100, 720, 0f)]
    [InlineData(640, 360, 360f)]
    public void PointerIsMeasuredFromTheBottomLeft(int x, int y, float engineY)
    {
        var p = InputForwarder.ToEngine(x, y, 1f, 1f, 720);
        Assert.Equal(new Vector2(x, engineY), p);
    }

    [Fact]
    public void PointerFollowsABackBufferOfAnotherSizeThanTheWindow()
    {
        // The factors 2 and 2 turn window units into back buffer pixels before y is flipped
        // against the buffer height: 100 becomes 200, then 1440 - 200 = 1240.
        Assert.Equal(new Vector2(200f, 1440f - 200f), InputForwarder.ToEngine(100, 100, 2f, 2f, 1440));
    }
}
