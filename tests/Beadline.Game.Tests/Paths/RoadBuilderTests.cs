/*
 * Checks how RoadBuilder turns control points into road meshes and places them in a scene. The
 * first tests call CreateRoadMesh directly and pin its vertex order, texture coordinates and
 * triangles; later ones go through RenderPath, RenderBridge and CreatePath and compare the result
 * with MathTool's own sampling. The constructor registers the road and shadow materials in
 * Resources, and RoadObject loads the road one from there, so that registration has to come first.
 * Positions are compared through AssertNear where square roots make exact equality too strict.
 */
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Game.Tests.Core;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

public class RoadBuilderTests : CoreFixture
{
    /// <summary>
    /// The road tile is a single repeating texel, because the tests look only at which texture a
    /// material holds and how it is scaled, not at pixels. Both materials are registered under the
    /// path constants the game code exposes, so renaming a path there needs no change here.
    /// </summary>
    public RoadBuilderTests()
    {
        var tile = new Texture("road", 1, 1, new byte[] { 200, 170, 120, 255 }) { Repeat = true };
        Resources.RegisterInstance(RoadBuilder.RoadMaterialPath, new Material("Road_1") { mainTexture = tile });
        Resources.RegisterInstance(RoadShadow.ShadowMaterialPath, new Material("RoadShadow"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_strip_of_two_points_has_four_vertices_one_span_and_v_zero_at_both_ends()
    {
        // Point i owns vertices 2i (left) and 2i + 1 (right). A span from pair 0, 1 to pair 2, 3
        // is the two triangles 0, 2, 1 and 1, 2, 3, and the later tests rely on the same layout.
        var mesh = RoadBuilder.CreateRoadMesh(new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0) }, false);

        Assert.Equal(4, mesh.vertices.Length);
        Assert.Equal(new[] { 0, 2, 1, 1, 2, 3 }, mesh.triangles);
        // Heading +x: the left side is +y, half a road width out.
        AssertNear(new Vector3(0, 0.5f, 0), mesh.vertices[0]);
        AssertNear(new Vector3(0, -0.5f, 0), mesh.vertices[1]);
        AssertNear(new Vector3(2, 0.5f, 0), mesh.vertices[2]);
        // U runs from 0 on the left edge to 1 on the right. V is 0 at both ends of a strip, and
        // two points leave no middle point where it could rise.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(1, 0) }, mesh.uv);
    }

    [Fact]
    public void V_rises_to_one_in_the_middle_and_falls_back_to_zero()
    {
        var points = Enumerable.Range(0, 5).Select(i => new Vector3(i, 0, 0)).ToArray();
        var mesh = RoadBuilder.CreateRoadMesh(points, false);
        // The expected values fit v = 1 − |2i/(n − 1) − 1|. With n = 5, point 1 gives 1 − |0.5 −
        // 1| = 0.5 and point 2 gives 1. Only left vertices are read here; the next assertion ties
        // the right ones to them.
        Assert.Equal(new[] { 0f, 0.5f, 1f, 0.5f, 0f }, Enumerable.Range(0, 5).Select(i => mesh.uv[2 * i].Y));
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(mesh.uv[2 * i].Y, mesh.uv[2 * i + 1].Y));
        Assert.Equal(6 * 4, mesh.triangles.Length);
    }

    [Fact]
    public void A_closed_strip_joins_its_last_span_to_its_first_and_turns_its_corners()
    {
        var square = new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 4, 0), new Vector3(0, 4, 0) };
        var open = RoadBuilder.CreateRoadMesh(square, false);
        var closed = RoadBuilder.CreateRoadMesh(square, true);

        // Four points make three spans when open and four when closed, at six indices a span: 18
        // and 24.
        Assert.Equal(18, open.triangles.Length);
        Assert.Equal(24, closed.triangles.Length);
        Assert.Equal(open.triangles, closed.triangles.Take(18));
        // The joining span uses the usual pattern with the next pair wrapped round to the start:
        // pair 6, 7 connects to pair 0, 1, so no vertices are duplicated at the seam.
        Assert.Equal(new[] { 6, 0, 7, 7, 0, 1 }, closed.triangles.Skip(18));
        // Point 0 of the closed square heads along the average of the span down from point 3 and
        // the span right to point 1; its left side points into the square.
        float h = 0.5f / MathF.Sqrt(2f);
        // The incoming direction (0, −1) and the outgoing (1, 0) average to (1, −1)/√2. Turned
        // left that is (1, 1)/√2, and half a road width along it is about 0.354 on both axes. The
        // open strip has no incoming span at point 0, so its offset stays straight up.
        AssertNear(new Vector3(h, h, 0), closed.vertices[0]);
        AssertNear(new Vector3(0, 0.5f, 0), open.vertices[0]);
    }

    [Fact]
    public void The_two_dimensional_strip_matches_the_flat_three_dimensional_one_at_z_zero()
    {
        var flat = new[] { new Vector2(1, 1), new Vector2(2, 1.5f), new Vector2(3, 1), new Vector2(3.5f, 0) };
        var mesh2 = RoadBuilder.CreateRoadMesh(flat, false);
        var mesh3 = RoadBuilder.CreateRoadMesh(flat.Select(p => new Vector3(p, 0f)).ToArray(), false);
        // Compared exactly, without a tolerance: both overloads must do the same arithmetic, on a
        // line whose bends give every point a different heading from a plain axis direction.
        Assert.Equal(mesh3.vertices, mesh2.vertices);
        Assert.Equal(mesh3.uv, mesh2.uv);
        Assert.Equal(mesh3.triangles, mesh2.triangles);
        Assert.All(mesh2.vertices, v => Assert.Equal(0f, v.Z));
    }

    [Fact]
    public void The_z_of_a_three_dimensional_heading_is_carried_into_the_side_offset()
    {
        // The heading is (1, 0, −1)/√2, so its z is about −0.707. The left vertex gets half of
        // that added (19.646) and the right one gets it subtracted (20.354), which tilts the strip
        // across its width even though the path itself has no sideways slope.
        var mesh = RoadBuilder.CreateRoadMesh(new[] { new Vector3(0, 0, 20f), new Vector3(1, 0, 19f) }, false);
        float fz = -1f / MathF.Sqrt(2f);
        Assert.Equal(20f + 0.5f * fz, mesh.vertices[0].Z, 5);
        Assert.Equal(20f - 0.5f * fz, mesh.vertices[1].Z, 5);
    }

    [Theory]
    [InlineData(300, 15)]
    [InlineData(10, 0)]   // 0.5 rounds to the even 0
    [InlineData(30, 2)]   // 1.5 rounds to 2
    [InlineData(50, 2)]   // 2.5 rounds to 2
    [InlineData(70, 4)]   // 3.5 rounds to 4
    [InlineData(29, 1)]
    [InlineData(0, 0)]
    public void Texture_repeat_is_a_twentieth_of_the_points_rounded_half_to_even(int points, int repeat) =>
        Assert.Equal(repeat, RoadBuilder.TextureRepeat(points));

    [Fact]
    public void A_whole_road_follows_the_ball_curve_every_tenth_of_a_unit_and_steps_towards_the_viewer()
    {
        var control = PathShapes.HalfEllipse();
        var go = RoadObject();
        RoadBuilder.RenderPath(go, control);

        // The reference repeats the two stages of the road: the spline pre-sampling at 0.025, then
        // points 0.1 apart. X and Y must match it exactly, so changing either stage on one side
        // only breaks this test.
        var expected = MathTool.GetPointsOnPath(MathTool.CaculateSpacedPoints(control, 0.025f), 0.1f).pointsOnPath;
        var road = RoadBuilder.RoadPoints(control);
        Assert.Equal(expected.Count, road.Length);
        for (int k = 0; k < road.Length; k++)
        {
            // Z starts at 20 and drops 0.01 with every road point, so road point 7 lies at 19.93.
            // A later stretch is therefore nearer the viewer than an earlier one it crosses.
            Assert.Equal(20f - 0.01f * k, road[k].Z, 5);
            Assert.Equal(expected[k].X, road[k].X);
            Assert.Equal(expected[k].Y, road[k].Y);
        }

        var renderer = go.GetComponent<MeshRenderer>()!;
        Assert.Equal(2 * road.Length, go.GetComponent<MeshFilter>()!.sharedMesh!.vertices.Length);
        Assert.Equal(new Vector2(1, RoadBuilder.TextureRepeat(road.Length)), renderer.sharedMaterial!.mainTextureScale);
        Assert.Equal(0, renderer.sortingOrder);
        // Balls ride 0.2 in front of the road beneath them: path index 100k lies at road point k.
        Assert.Equal(19.8f - 0.0001f * 100 * 7, road[7].Z - 0.2f, 4);
    }

    [Fact]
    public void Roads_of_different_lengths_keep_their_own_tiling()
    {
        var shortRoad = RoadObject();
        var longRoad = RoadObject();
        // Line(60) should tile 60/20 = 3 times and Line(300) 15 times. Both objects begin with the
        // same registered material, so writing the scale into that shared one would leave the
        // first road at 15 as well. The texture, in contrast, must stay shared.
        RoadBuilder.CreatePathImage(shortRoad, Line(60));
        RoadBuilder.CreatePathImage(longRoad, Line(300));
        Assert.Equal(3f, shortRoad.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTextureScale.Y);
        Assert.Equal(15f, longRoad.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTextureScale.Y);
        Assert.Same(shortRoad.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture, longRoad.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
    }

    [Fact]
    public void A_bridge_is_resampled_flat_without_the_spline_step_and_sorted_at_minus_one_hundred()
    {
        // The input lies at z = 19.5 while the mesh is expected at z = 0, which shows that the
        // bridge drops the depth it is given.
        var second = new List<Vector3>();
        for (int i = 0; i <= 40; i++) second.Add(new Vector3(-2f + 0.1f * i, 0.5f * MathF.Sin(i * 0.1f), 19.5f));
        var go = RoadObject();
        RoadBuilder.RenderBridge(go, second);

        var expected = MathTool.GetPointsOnPath(second, 0.1f).pointsOnPath;
        var mesh = go.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(2 * expected.Count, mesh.vertices.Length);
        Assert.All(mesh.vertices, v => Assert.Equal(0f, v.Z));
        var renderer = go.GetComponent<MeshRenderer>()!;
        Assert.Equal(-100, renderer.sortingOrder);
        Assert.Equal(RoadBuilder.TextureRepeat(expected.Count), renderer.sharedMaterial!.mainTextureScale.Y);
    }

    [Fact]
    public void A_shadow_follows_its_road_one_order_below_on_whatever_layer_the_road_is_moved_to()
    {
        var go = RoadObject();
        RoadBuilder.RenderBridge(go, Enumerable.Range(0, 30).Select(i => new Vector3(0.1f * i, 0, 0)).ToList());
        var renderer = go.GetComponent<MeshRenderer>()!;
        // Layer and order are changed after the bridge was built, so the shadow has to take them
        // from the road when it is drawn, not when it is created.
        renderer.sortingLayerName = "Battle";
        renderer.sortingOrder = -2;

        var list = new DrawList();
        WorldRenderer.Collect(list);
        var items = list.Items.ToArray();
        Assert.Equal(2, items.Length);
        Assert.All(items, i => Assert.Equal(SortingLayers.IndexOf(GameLayers.Battle), i.SortingLayer));
        Assert.Equal(new[] { -3, -2 }, items.Select(i => i.SortingOrder));
        // Two items are drawn but only one MeshRenderer exists under the road: the shadow is no
        // second MeshRenderer, so code that searches for the road's renderer finds just one.
        Assert.Single(go.GetComponentsInChildren<MeshRenderer>());

        renderer.enabled = false;
        // The same list is passed again and ends up empty, so collecting replaces the earlier
        // items, and switching off the road's renderer takes the shadow away with it.
        WorldRenderer.Collect(list);
        Assert.Equal(0, list.Count);
    }

    /// <summary>
    /// The angle is 360 minus the clockwise turn from +y: (1, 1) gives 360 − 45 = 315 and (−1, 0)
    /// gives 360 + 90 = 450. The expected numbers are the unwrapped ones, so 450 is not the same as
    /// 90 here.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 360f)]
    [InlineData(1f, 0f, 270f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 450f)]
    [InlineData(1f, 1f, 315f)]
    public void The_start_marker_turns_its_up_axis_along_the_path(float dx, float dy, float degrees)
    {
        var first = new Vector3(3, -2, 0);
        var second = first + new Vector3(dx, dy, 0);
        Assert.Equal(degrees, RoadBuilder.StartMarkerAngle(first, second), 3);

        var markers = new GameObject("GameManager").transform;
        RoadBuilder.AddNewPath(new GameObject("Paths").transform, new List<Vector3> { first, second, second + new Vector3(dx, dy, 0) },
            markers, GameObject.CreateTemplate("Start"), GameObject.CreateTemplate("End"));
        // Child 0 is the end hole, which is added before the start marker.
        var marker = markers.GetChild(1);
        AssertNear(Vector3.Normalize(new Vector3(dx, dy, 0)), marker.up, 1e-4f);
        AssertNear(first + new Vector3(0, 0, -0.2f), marker.position);
    }

    [Fact]
    public void Building_the_paths_replaces_every_earlier_road_and_numbers_the_new_ones()
    {
        var paths = new GameObject("Paths").transform;
        var stale = GameObject.CreateChild("Leftover", paths);
        var markers = new GameObject("GameManager").transform;
        var start = GameObject.CreateTemplate("Start");
        var end = GameObject.CreateTemplate("End");
        var one = PathShapes.HalfEllipse();
        var two = one.Select(p => p + new Vector3(0, -5, 0)).ToList();

        var roads = RoadBuilder.CreatePath(paths, new List<List<Vector3>> { one, two }, markers, start, end);
        // CreatePath clears whatever stands under the parent, including children it did not make
        // itself.
        Assert.True(stale.IsDestroyed());
        Assert.Equal(new[] { "Path0", "Path1" }, Children(paths).Select(c => c.name));
        Assert.Equal(roads, Children(paths).Select(c => c.gameObject));
        Assert.Equal(new[] { "Path 0", "Path 1" }, roads.Select(r => r.GetComponent<RoadPath>()!.pathName));
        Assert.Equal(one, roads[0].GetComponent<RoadPath>()!.nodes);
        // The second segment of the resource path equals the registered material's name, and the
        // material on the road must still carry that name.
        Assert.Equal(RoadBuilder.RoadMaterialPath.Split('/')[1], roads[0].GetComponent<MeshRenderer>()!.sharedMaterial!.name);
        // Each path adds its end hole, then its start marker.
        Assert.Equal(4, markers.childCount);
        // Children 2 and 3 belong to the second path: its end hole at z = −4.5 over the last
        // control point, then its start marker at z = −0.2 over the first.
        AssertNear(two[^1] + new Vector3(0, 0, -4.5f), markers.GetChild(2).position);
        Assert.Equal(Vector3.One, markers.GetChild(2).localScale);
        AssertNear(two[0] + new Vector3(0, 0, -0.2f), markers.GetChild(3).position);

        var again = RoadBuilder.CreatePath(paths, new List<List<Vector3>> { two }, markers, start, end);
        Assert.All(roads, r => Assert.True(r.IsDestroyed()));
        Assert.Equal(new[] { "Path0" }, Children(paths).Select(c => c.name));
        // The numbering starts again at Path0, and the new road must already be child 0, ahead of
        // any destroyed one.
        Assert.Same(again[0], paths.GetChild(0).gameObject);
    }

    [Fact]
    public void Missing_templates_leave_a_road_without_markers_and_a_too_short_path_is_logged()
    {
        var paths = new GameObject("Paths").transform;
        var markers = new GameObject("GameManager").transform;
        // The second path holds a single point, from which no heading can be worked out. Its
        // object is still created, so indices of roads and paths stay aligned, but its mesh is
        // missing or empty and an error is logged.
        RoadBuilder.CreatePath(paths, new List<List<Vector3>> { PathShapes.HalfEllipse(), new() { Vector3.Zero } }, markers);
        Assert.Equal(0, markers.childCount);
        Assert.Equal(2, paths.childCount);
        Assert.Empty(paths.GetChild(1).GetComponent<MeshFilter>()!.sharedMesh?.vertices ?? Array.Empty<Vector3>());
        Assert.Contains(LogLines.Errors, m => m.Contains("at least two control points", StringComparison.Ordinal));
    }

    /// <summary>
    /// RenderPath, RenderBridge and CreatePathImage are handed this object with its filter,
    /// renderer and road material already in place.
    /// </summary>
    private static GameObject RoadObject()
    {
        var go = new GameObject("Road");
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().sharedMaterial = Resources.Load<Material>(RoadBuilder.RoadMaterialPath);
        return go;
    }

    /// <summary>
    /// Spacing and depth step match those of real road points: 0.1 along x and 0.01 nearer per
    /// point.
    /// </summary>
    private static Vector3[] Line(int n) => Enumerable.Range(0, n).Select(i => new Vector3(0.1f * i, 0, 20f - 0.01f * i)).ToArray();

    private static IEnumerable<Transform> Children(Transform t) => Enumerable.Range(0, t.childCount).Select(t.GetChild);
}
