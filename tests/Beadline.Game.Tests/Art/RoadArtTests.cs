/*
 * Measures the road tile, its shadow and the hole marker through averages and sample points
 * instead of comparing whole pictures. RowDifference judges whether the tile repeats without a
 * seam, and ColumnMean judges the profile across the road, evening out the texture along it.
 */
using Beadline.Art;
using Beadline.Engine.Rendering;

namespace Beadline.Game.Tests.Art;

public class RoadArtTests
{
    private static readonly Sprite Road = ArtFixture.Library.Get(RoadArt.RoadName);

    /// <summary>
    /// Mean over the row of the summed red, green and blue differences, so it runs from 0 to 3;
    /// alpha is ignored.
    /// </summary>
    private static float RowDifference(Texture t, int a, int b)
    {
        float sum = 0;
        for (int x = 0; x < t.Width; x++)
        {
            Color p = t.GetPixel(x, a), q = t.GetPixel(x, b);
            sum += MathF.Abs(p.r - q.r) + MathF.Abs(p.g - q.g) + MathF.Abs(p.b - q.b);
        }
        return sum / t.Width;
    }

    /// <summary>
    /// Averaging the whole column hides the grain of single pixels, which need not be mirrored, and
    /// keeps the kerb's overall colour.
    /// </summary>
    private static Color ColumnMean(Texture t, int x)
    {
        float r = 0, g = 0, b = 0, a = 0;
        for (int y = 0; y < t.Height; y++)
        {
            var c = t.GetPixel(x, y);
            r += c.r;
            g += c.g;
            b += c.b;
            a += c.a;
        }
        return new Color(r / t.Height, g / t.Height, b / t.Height, a / t.Height);
    }

    [Fact]
    public void The_road_tile_repeats_and_its_last_row_runs_on_into_its_first()
    {
        var t = Road.Texture;
        Assert.True(t.Repeat);
        Assert.Equal(t.Width, t.Height);
        Assert.Equal(1f, Road.WorldSize.X);
        // The average covers neighbouring rows inside the tile only, leaving out the seam, so the
        // seam cannot raise the limit it is judged by. An average of 0.04 allows a seam of 0.06.
        float typical = Enumerable.Range(0, t.Height - 1).Average(y => RowDifference(t, y, y + 1));
        Assert.True(RowDifference(t, t.Height - 1, 0) <= 1.5f * typical, "the wrap seam is no rougher than the tile's own rows");
    }

    [Fact]
    public void Kerbs_mirror_each_other_and_the_long_edges_fade_out()
    {
        var t = Road.Texture;
        for (int x = 0; x < 20; x++)
        {
            // Column x pairs with Width - 1 - x, so column 0 is compared with the last one.
            Color left = ColumnMean(t, x), right = ColumnMean(t, t.Width - 1 - x);
            Assert.True(MathF.Abs(left.r - right.r) + MathF.Abs(left.g - right.g) + MathF.Abs(left.b - right.b) < 0.08f, $"column {x} matches its mirror");
        }
        Assert.True(ColumnMean(t, 0).a < 0.5f);
        Assert.Equal(1f, ColumnMean(t, 10).a, 2);
        Assert.Equal(1f, ColumnMean(t, t.Width / 2).a, 2);
    }

    [Fact]
    public void The_hole_is_dark_in_the_middle_and_round_and_the_shadow_fades_to_its_sides()
    {
        var hole = ArtFixture.Library.Get(PathMarkerArt.HoleName);
        int c = hole.Rect.width / 2;
        var middle = ArtFixture.Pixel(hole, c, c);
        Assert.Equal(1f, middle.a, 2);
        Assert.True(middle.r + middle.g + middle.b < 0.3f);
        // Corners stay clear so the hole sits on the road as a round piece.
        Assert.Equal(0f, ArtFixture.Pixel(hole, 2, 2).a, 2);
        var shadow = ArtFixture.Library.Get(RoadArt.ShadowName).Texture;
        // Row 0 is nearly solid at the centre and nearly clear at the left end, so the fade runs
        // sideways.
        Assert.True(shadow.GetPixel(shadow.Width / 2, 0).a > 0.95f && shadow.GetPixel(0, 0).a < 0.05f);
    }
}
