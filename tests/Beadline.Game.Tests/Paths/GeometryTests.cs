/*
 * Checks MathTool's simple geometry tests (playfield border, ball overlap, point in polygon) with
 * values on or close to their limits, and the two forms of RandomList. The random tests seed Rand
 * before drawing, because RandomList takes its numbers from that shared generator.
 */
using System.Numerics;
using Beadline.Engine.Services;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

public class GeometryTests
{
    [Theory]
    [InlineData(10f, 6f, false)]
    [InlineData(-10f, -6f, false)]
    [InlineData(10.01f, 0f, true)]
    [InlineData(0f, -6.01f, true)]
    [InlineData(-10.01f, 6f, true)]
    public void The_playfield_border_is_inside(float x, float y, bool outside) =>
        Assert.Equal(outside, MathTool.IsOutOfScreen(new Vector3(x, y, 0f)));

    [Theory]
    [InlineData(0.79999995f, false)]
    [InlineData(0.7999999f, true)]
    public void Balls_overlap_below_0_8_in_single_precision(float dx, bool overlap)
    {
        // The two inputs are neighbouring floats just below 0.8f, yet only the smaller counts as
        // an overlap, so rewriting the comparison can shift the result by one float step. The z
        // difference of 5 must not matter.
        Assert.Equal(overlap, MathTool.IsTwoBallsCross(new Vector3(0f, 2f, 0f), new Vector3(dx, 2f, 5f)));
        Assert.True(MathTool.IsTwoBallsCross(2f, Vector3.Zero, new Vector3(1.9f, 0f, 0f)));
    }

    // An L-shaped (concave) polygon: the square (0,0)–(4,4) without its upper-right quarter.
    private static readonly Vector3[] LShape =
    {
        new(0, 0, 0), new(4, 0, 0), new(4, 2, 0), new(2, 2, 0), new(2, 4, 0), new(0, 4, 0),
    };

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(3f, 1f, true)]
    [InlineData(1f, 3f, true)]
    [InlineData(3f, 3f, false)]   // the missing quarter
    [InlineData(5f, 1f, false)]
    [InlineData(-1f, 2f, false)]  // level with a vertex, outside
    [InlineData(1f, 2f, true)]    // level with the inner corner
    [InlineData(1f, 4.5f, false)]
    public void Point_in_polygon_uses_the_even_odd_rule(float x, float y, bool inside)
    {
        var p = new Vector3(x, y, 9f);
        // Both methods must agree, though they take point and polygon in opposite order; the
        // point's z of 9 is ignored.
        Assert.Equal(inside, MathTool.IsPointInPolygon(p, LShape));
        Assert.Equal(inside, MathTool.ContainsPoint(LShape, p));
    }

    [Fact]
    public void RandomList_returns_what_it_found_when_too_few_values_are_free()
    {
        Rand.Seed(7);
        // The upper bound is exclusive, so 1 to 3 without 2 leaves two values for five requests.
        // The draw has to end with a short list.
        List<int> values = MathTool.RandomList(5, 1, 4, new List<int> { 2 });
        Assert.Equal(new[] { 1, 3 }, values.Order());
    }

    [Fact]
    public void RandomList_draws_distinct_values_outside_the_exclusions_in_draw_order()
    {
        Rand.Seed(11);
        List<int> values = MathTool.RandomList(6, 1, 40, new List<int> { 3, 4, 5 });
        Assert.Equal(6, values.Count);
        Assert.Equal(6, values.Distinct().Count());
        Assert.All(values, v => Assert.InRange(v, 1, 39));
        Assert.DoesNotContain(3, values);
        Assert.NotEqual(values.Order(), values); // not sorted (for this seed)

        // The same seed must repeat the same values in the same order.
        Rand.Seed(11);
        Assert.Equal(values, MathTool.RandomList(6, 1, 40, new List<int> { 3, 4, 5 }));
    }

    [Fact]
    public void RandomList_of_a_range_is_sorted_and_refuses_more_than_the_range_holds()
    {
        Rand.Seed(3);
        List<int> all = MathTool.RandomList(10, 10);
        // Drawing 10 out of 10 takes each value once, so the sorted result does not depend on the
        // seed. Asking for 11 throws, whereas the form with exclusions returns fewer.
        Assert.Equal(Enumerable.Range(0, 10), all);
        Assert.Throws<ArgumentOutOfRangeException>(() => MathTool.RandomList(11, 10));
    }
}
