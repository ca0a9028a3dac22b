/*
 * Tests tweens that move an object along a path, given either by a caller's point function or by
 * the default polyline. Each test resets the engine, starts a linear tween, runs a number of
 * frames and compares the transform with a position worked out by hand. Sixty frames make one
 * second, so 30 frames are the middle of a one-second tween.
 */
using System.Numerics;

namespace Beadline.Engine.Tests.Tweens;

using Beadline.Engine.Tweens;

public sealed class PathTweenTests
{
    public PathTweenTests() => EngineContext.Reset();

    /// <summary>A quarter circle about the origin, from the first point's radius on +x to +y.</summary>
    private static Vector3 QuarterCircle(IReadOnlyList<Vector3> points, float t)
    {
        // Only the first point counts, through its distance from the origin. With (5, 0, 0) and t
        // = 0.5 the radius is 5 and the angle 45°.
        float r = points[0].Length();
        float a = t * MathF.PI / 2f;
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
    }

    [Fact]
    public void The_point_function_places_the_object_and_orient_turns_it_along_the_motion()
    {
        var go = new GameObject("Flyer");
        IReadOnlyList<Vector3>? seen = null;
        var points = new[] { new Vector3(5f, 0f, 0f), new Vector3(0f, 5f, 0f) };
        // Keeps the list handed to the point function, so that the test can check that both points
        // arrive there.
        go.transform.DOPath(points, 1f, (pts, t) => { seen = pts; return QuarterCircle(pts, t); }, orientToPath: true)
            .SetEase(Ease.Linear);
        points[0] = Vector3.Zero;         // the tween keeps its own copy

        EngineLoop.Run(30);
        var halfway = new Vector3(5f * MathF.Cos(MathF.PI / 4f), 5f * MathF.Sin(MathF.PI / 4f), 0f);
        Assert.Equal(halfway, go.transform.position, new VectorTolerance(1e-4f));
        Assert.Equal(135f, go.transform.eulerAngles.Z, 1);   // moving anticlockwise: tangent = angle + 90°
        Assert.Equal(2, seen!.Count);

        EngineLoop.Run(30);
        Assert.Equal(new Vector3(0f, 5f, 0f), go.transform.position, new VectorTolerance(1e-4f));
        // The circle ends at 90°, where anticlockwise motion points along -x, which is 180°.
        Assert.Equal(180f, go.transform.eulerAngles.Z, 1);   // at the end the direction is that of the last stretch
    }

    [Fact]
    public void Default_path_is_the_polyline_by_arc_length()
    {
        var go = new GameObject("Walker");
        // Legs of length 3 and 4: halfway (3.5 of 7) is half a unit up the second leg.
        go.transform.DOPath(new[] { Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(3f, 4f, 0f) }, 1f, orientToPath: true, orientOffsetDegrees: -90f)
            .SetEase(Ease.Linear);
        EngineLoop.Run(30);
        Assert.Equal(new Vector3(3f, 0.5f, 0f), go.transform.position, new VectorTolerance(1e-4f));
        // Rounding can put an angle of zero just below 360, so both ends of the range are
        // accepted.
        Assert.True(MathF.Abs(go.transform.eulerAngles.Z) < 0.01f || MathF.Abs(go.transform.eulerAngles.Z - 360f) < 0.01f,
            $"+y should point up the second leg, z = {go.transform.eulerAngles.Z}");
        EngineLoop.Run(10);               // two thirds: 14/3 of 7 units along
        Assert.Equal(new Vector3(3f, 14f / 3f - 3f, 0f), go.transform.position, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void Local_path_moves_in_the_parents_space()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(0f, 10f, 0f);
        var child = GameObject.CreateChild("Child", parent.transform);
        child.transform.DOLocalPath(new[] { Vector3.Zero, new Vector3(2f, 0f, 0f) }, 0.5f).SetEase(Ease.Linear);
        EngineLoop.Run(30);
        // The local end point (2, 0, 0) plus the parent's (0, 10, 0) gives the world position.
        Assert.Equal(new Vector3(2f, 10f, 0f), child.transform.position, new VectorTolerance(1e-4f));
    }
}
