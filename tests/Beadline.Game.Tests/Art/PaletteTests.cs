/*
 * Guards the ball base colours against drifting too close in hue for pairs that are easily
 * confused, and against washed-out tones. HueAndSaturation turns each colour into a hue angle, and
 * the theory compares the two angles around the colour circle. A second theory covers numbers
 * outside the palette.
 */
using Beadline.Art;
using SkiaSharp;

namespace Beadline.Game.Tests.Art;

public class PaletteTests
{
    [Theory]
    [InlineData(3, 6, 30)] // Violet and Purple
    [InlineData(3, 0, 30)] // Violet and Blue
    [InlineData(3, 2, 30)] // Violet and Red
    [InlineData(6, 0, 30)] // Purple and Blue
    [InlineData(6, 2, 30)] // Purple and Red
    [InlineData(4, 5, 20)] // Yellow and Orange (also far apart in lightness)
    [InlineData(2, 5, 20)] // Red and Orange
    [InlineData(1, 4, 30)] // Green and Yellow
    public void NeighbouringBallHuesStayApart(int a, int b, float minDegrees)
    {
        (float hueA, float satA) = HueAndSaturation(Palette.BallBase(a));
        (float hueB, float satB) = HueAndSaturation(Palette.BallBase(b));
        float distance = MathF.Abs(hueA - hueB);
        // Hue is a circle, so the shorter way round counts: 350° and 10° differ by 340 directly
        // but by only 20 across zero.
        distance = MathF.Min(distance, 360f - distance);
        Assert.True(distance >= minDegrees, $"{Palette.BallName(a)} and {Palette.BallName(b)} hues are {distance:0}° apart");
        Assert.True(satA > 0.6f && satB > 0.6f, "ball colours are saturated");
    }

    private static (float Hue, float Saturation) HueAndSaturation(SKColor c)
    {
        float r = c.Red / 255f, g = c.Green / 255f, b = c.Blue / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        // Grey has no hue and would divide by zero, hence the first case. When red is largest the
        // result can be negative: (1, 0, 0.5) gives -30, which the next line turns into 330.
        float hue = d == 0 ? 0 : max == r ? 60f * ((g - b) / d % 6f) : max == g ? 60f * ((b - r) / d + 2f) : 60f * ((r - g) / d + 4f);
        return ((hue + 360f) % 360f, max == 0 ? 0 : d / max);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void NoneAndOutOfRangeColoursHaveNoBallColour(int color)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Palette.BallBase(color));
    }
}
