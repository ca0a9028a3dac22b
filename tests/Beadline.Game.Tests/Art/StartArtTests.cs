/*
 * Checks the start screen's background and the road painted on it. StartRoad describes the road's
 * centre line and width as functions of t, from 0 at the horizon to 1 at the viewer, in fractions
 * of the picture; the last test converts those fractions to pixels to confirm that the painting
 * follows them.
 */
using Beadline.Art;
using static Beadline.Game.Tests.Art.ArtFixture;

namespace Beadline.Game.Tests.Art;

public class StartArtTests
{
    [Fact]
    public void BackgroundFillsTheCameraView()
    {
        var background = Library.Get("start/background");
        // The camera shows 12 units of height and at least the 20-unit-wide playfield.
        Assert.True(background.WorldSize.Y >= 12f - 1e-3f && background.WorldSize.X >= 20f, $"size {background.WorldSize}");
        Assert.Equal(1f, background.Texture.GetPixel(0, 0).a);
        Assert.Equal(1f, background.Texture.GetPixel(background.Rect.width - 1, background.Rect.height - 1).a);
    }

    [Fact]
    public void RoadRunsFromTheHorizonToTheViewerAndWidens()
    {
        float previousWidth = 0f;
        for (int i = 0; i <= 20; i++)
        {
            float t = i / 20f;
            var p = StartRoad.Point(t);
            Assert.InRange(p.X, 0f, 1f);
            Assert.InRange(p.Y, 0.55f, 1.15f);
            // The comparison is strict and starts from 0, so the width must already be positive at
            // the horizon and grow at each of the 21 samples.
            Assert.True(StartRoad.Width(t) > previousWidth);
            previousWidth = StartRoad.Width(t);
        }
        Assert.True(StartRoad.Point(1f).Y > 1f, "the road runs off the bottom edge");
        Assert.True(StartArt.RoadMarbleSize(0f) < StartArt.RoadMarbleSize(1f));
    }

    [Fact]
    public void RoadIsPaintedWhereItsCentreLineSays()
    {
        var background = Library.Get("start/background");
        // Sandstone road pixels are warm: red well above blue, unlike the grass around them.
        int roadLike = 0;
        for (int i = 1; i < 10; i++)
        {
            // The nine samples run from t = 0.18 to 0.82, away from both ends of the road.
            var p = StartRoad.Point(0.1f + i * 0.08f);
            if (p.Y >= 1f) continue;
            var c = background.Texture.GetPixel((int)(p.X * StartArt.BackgroundWidth), (int)(p.Y * StartArt.BackgroundHeight));
            if (c.r > c.g && c.r > c.b + 0.15f) roadLike++;
        }
        // Samples skipped below the picture's edge are not counted, so at most two of the nine may
        // be skipped or miss the road colour.
        Assert.True(roadLike >= 7, $"{roadLike} road samples look like road");
    }
}
