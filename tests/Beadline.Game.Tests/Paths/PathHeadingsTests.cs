/*
 * Checks PathHeadings.At, which gives the heading in degrees from path point i to point i + 1, and
 * that one instance still answers correctly when asked again or when its path changes.
 */
using System.Numerics;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

public class PathHeadingsTests
{
    [Fact]
    public void Each_point_heads_to_the_next_and_a_repeated_point_has_no_heading()
    {
        var path = new List<Vector3>
        {
            new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 1f, 0f), new(0f, 0f, 0f), new(-0.5f, 0.2f, 0f),
        };
        var headings = new PathHeadings();
        // A heading is 360 minus the clockwise angle from +y: right gives 360 − 90 = 270, and (−1,
        // −1) gives 360 + 135 = 495, which is not wrapped.
        var expected = new[] { 360f, 270f, float.NaN, 495f };
        for (int round = 0; round < 2; round++) // the second round reads what the first worked out
            for (int i = 0; i < expected.Length; i++)
                Assert.Equal(expected[i], headings.At(path, i), 3);
        Assert.Equal(360f - MathF.Atan2(-0.5f, 0.2f) * 57.29578f, headings.At(path, 4));
    }

    [Fact]
    public void Another_path_or_a_longer_one_is_worked_out_afresh()
    {
        var headings = new PathHeadings();
        var up = new List<Vector3> { new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 2f, 0f) };
        var left = new List<Vector3> { new(0f, 0f, 0f), new(-1f, 0f, 0f), new(-2f, 0f, 0f) };
        Assert.Equal(360f, headings.At(up, 0), 3);
        Assert.Equal(450f, headings.At(left, 0), 3);
        // The insertion moves the old first heading to index 1, so an answer remembered for index
        // 0 (360) would now be wrong.
        up.Insert(0, new Vector3(1f, 0f, 0f));
        Assert.Equal(450f, headings.At(up, 0), 3);
        Assert.Equal(360f, headings.At(up, 1), 3);
    }
}
