/*
 * Reads pixels back from the drawn marbles, their symbols and the ball shadow, taking sprites from
 * the fixture's shared Library. The theories fed by Colors run once per colour number and look at
 * one marble at a time: its frames, its rolling, its upright symbol, its opacity and its rim. The
 * symbol test instead compares the colours with one another, and the offset test ties a rolling
 * offset to a frame of the same set. Thresholds are loose fractions, so redrawing the art passes
 * as long as these properties hold.
 */
using Beadline.Art;
using Beadline.Engine.Rendering;
using static Beadline.Game.Tests.Art.ArtFixture;

namespace Beadline.Game.Tests.Art;

public class MarbleArtTests
{
    /// <summary>
    /// A literal list, so a colour added to the palette is not covered by these theories until its
    /// number is added here.
    /// </summary>
    public static TheoryData<int> Colors => new() { 0, 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Colors))]
    public void EveryColourHasAllFramesOnOneAtlasAtBallSize(int color)
    {
        var set = Library.Marble(color);
        Assert.Equal(MarbleArt.FrameCount, set.Frames.Length);
        for (int f = 0; f < set.Frames.Length; f++)
        {
            Sprite frame = set.Frames[f];
            // Same instance, not just an equal picture: the lookup by name and the set must hand
            // out one shared sprite.
            Assert.Same(frame, Library.Get($"ball/{color}/frame/{f}"));
            Assert.Same(set.Atlas, frame.Texture);
            // The sum is the rectangle's exclusive right edge, so it may equal the atlas width;
            // the lower bound of 1 rules out an empty rectangle at the origin.
            Assert.InRange(frame.Rect.x + frame.Rect.width, 1, set.Atlas.Width);
            Assert.InRange(frame.Rect.y + frame.Rect.height, 1, set.Atlas.Height);
            Assert.Equal(0.9f, frame.WorldSize.X, 3);
            Assert.Equal(0.9f, frame.WorldSize.Y, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Colors))]
    public void FramesRollAndTheCycleLoopsWithoutAJump(int color)
    {
        var frames = Library.Marble(color).Frames;
        double largestStep = 0;
        // Stops one short of the end because each pass compares a frame with its successor; the
        // pair from last back to first is judged separately below.
        for (int f = 0; f + 1 < frames.Length; f++)
        {
            double step = Difference(frames[f], frames[f + 1]);
            Assert.True(step > 0.02, $"frame {f} and {f + 1} look the same ({step:P1} of pixels differ)");
            largestStep = Math.Max(largestStep, step);
        }
        // The last frame must lead into the first as smoothly as any other step does.
        double wrap = Difference(frames[^1], frames[0]);
        // The wrap is measured against the roughest ordinary step: if that changes 10% of the
        // pixels, the wrap may change anything above 2% and below 15%.
        Assert.True(wrap > 0.02 && wrap < largestStep * 1.5, $"wrap step {wrap:P1}, largest step {largestStep:P1}");
    }

    [Theory]
    [MemberData(nameof(Colors))]
    public void SymbolStaysUprightWhileTheBallRolls(int color)
    {
        var frames = Library.Marble(color).Frames;
        // Offsets of -4, 0 and 4 around this centre give nine sample points per frame, each
        // compared exactly with frame 0. A symbol that turned, or bands showing through it, would
        // change at least some of them.
        int c = MarbleArt.BallPixels / 2;
        // The centre of the ball is covered by the symbol, which must not turn with the bands.
        for (int f = 1; f < frames.Length; f++)
            for (int dy = -4; dy <= 4; dy += 4)
                for (int dx = -4; dx <= 4; dx += 4)
                    Assert.Equal(Pixel(frames[0], c + dx, c + dy), Pixel(frames[f], c + dx, c + dy));
    }

    [Fact]
    public void EveryColourCarriesADifferentSymbol()
    {
        var masks = new bool[Palette.BallColorCount][];
        for (int color = 0; color < masks.Length; color++)
        {
            Sprite symbol = Library.Get($"ball/{color}/symbol");
            // One flag per pixel, stored row by row at y * width + x, the same layout that the
            // comparison below relies on.
            masks[color] = new bool[symbol.Rect.width * symbol.Rect.height];
            for (int y = 0; y < symbol.Rect.height; y++)
                for (int x = 0; x < symbol.Rect.width; x++)
                {
                    Color p = Pixel(symbol, x, y);
                    // A pixel counts as symbol when it is mostly opaque and all three channels are
                    // bright, which leaves out a saturated ball colour because at least one of its
                    // channels is low.
                    masks[color][y * symbol.Rect.width + x] = p.a > 0.5f && p.r > 0.8f && p.g > 0.8f && p.b > 0.8f;
                }
        }
        for (int a = 0; a < masks.Length; a++)
            for (int b = a + 1; b < masks.Length; b++)
            {
                // Zip pairs the flags by index and stops at the shorter array, so the count is
                // meaningful only while the symbols share one rectangle size.
                int differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                // The larger symbol sets the scale: with 200 and 160 symbol pixels, more than 30
                // must differ. Two empty masks also fail, since 0 is not greater than 0.
                int area = Math.Max(masks[a].Count(v => v), masks[b].Count(v => v));
                Assert.True(differ > area * 0.15, $"symbols of colours {a} and {b} are too alike ({differ} of {area} pixels differ)");
            }
    }

    [Theory]
    [MemberData(nameof(Colors))]
    public void MarbleIsOpaqueInsideItsCircleAndClearOutside(int color)
    {
        Sprite frame = Library.Marble(color).Frames[3];
        float r = MarbleArt.BallPixels / 2f;
        for (int y = 0; y < frame.Rect.height; y++)
            for (int x = 0; x < frame.Rect.width; x++)
            {
                // Adding 0.5 measures from the pixel's centre, so the distance is symmetric about
                // the middle of the ball.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float alpha = Pixel(frame, x, y).a;
                // Pixels between r - 1.5 and r + 1 are left unchecked because antialiasing gives
                // the rim partial coverage there.
                if (d < r - 1.5f) Assert.True(alpha > 0.99f, $"pixel ({x},{y}) inside the ball has alpha {alpha}");
                if (d > r + 1f) Assert.Equal(0f, alpha);
            }
    }

    [Theory]
    [MemberData(nameof(Colors))]
    public void RimPixelsAreStraightAlphaNotDarkened(int color)
    {
        // Premultiplied pixels would get darker in step with their coverage; straight ones keep the
        // rim's colour whatever the coverage, so faint and nearly solid rim pixels are about as bright.
        Sprite frame = Library.Marble(color).Frames[0];
        double faint = 0, solid = 0;
        int faintCount = 0, solidCount = 0;
        for (int y = 0; y < frame.Rect.height; y++)
            for (int x = 0; x < frame.Rect.width; x++)
            {
                Color p = Pixel(frame, x, y);
                float brightness = p.r + p.g + p.b;
                // The gap from 0.45 to 0.6 keeps the two groups clearly apart, and nearly clear or
                // fully solid pixels are left out because they tell nothing about how coverage
                // affects colour.
                if (p.a > 0.1f && p.a < 0.45f) { faint += brightness; faintCount++; }
                else if (p.a > 0.6f && p.a < 0.95f) { solid += brightness; solidCount++; }
            }
        // Checked before the averages, which would be NaN with an empty group and fail without a
        // useful message.
        Assert.True(faintCount > 8 && solidCount > 8, $"rim too thin: {faintCount} faint, {solidCount} solid pixels");
        // Premultiplied pixels with coverage 0.3 and 0.8 would give a ratio of about 0.38, well
        // under the 0.8 demanded here.
        Assert.True(faint / faintCount > 0.8 * (solid / solidCount), $"faint rim {faint / faintCount:0.00} vs solid rim {solid / solidCount:0.00}");
    }

    /// <summary>
    /// With 16 frames one frame spans 0.0625 of a turn, and whole turns drop out: 3.25 leaves 0.25,
    /// times 16 is frame 4. Negative offsets wrap upwards by floor, so -0.01 becomes 0.99, times 16
    /// is 15.84, frame 15; truncating towards zero would give 0 instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.0624f, 0)]
    [InlineData(0.0625f, 1)]
    [InlineData(0.5f, 8)]
    [InlineData(0.9999f, 15)]
    [InlineData(1f, 0)]
    [InlineData(3.25f, 4)]
    [InlineData(-0.01f, 15)]
    [InlineData(-1.5f, 8)]
    public void OffsetPicksFrameByFloorOfOffsetTimesCount(float offset, int frame)
    {
        Assert.Equal(frame, MarbleArt.FrameIndex(offset));
        Assert.Same(Library.Marble(2).Frames[frame], Library.BallFrame(2, offset));
    }

    [Fact]
    public void ShadowFallsBelowRightOfTheBall()
    {
        Sprite shadow = Library.Get("ball/shadow");
        // Pivot left of and above the texture centre puts the picture right of and below the ball.
        Assert.True(shadow.Pivot.X < 0.5f && shadow.Pivot.Y > 0.5f, $"pivot {shadow.Pivot}");
        // These are texture coordinates built from the rectangle's size, so the sample is the
        // picture's middle only while the shadow's rectangle starts at the texture's origin.
        Color middle = shadow.Texture.GetPixel(shadow.Rect.width / 2, shadow.Rect.height / 2);
        Assert.InRange(middle.a, 0.2f, 0.8f);
        Assert.Equal(0f, shadow.Texture.GetPixel(0, 0).a);
    }
}
