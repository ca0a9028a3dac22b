using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Rendering;

public class TrailRendererTests
{
    private readonly DrawList list = new();

    public TrailRendererTests()
    {
        EngineContext.Reset();
        Application.drawsFrames = true; // a window draws them
    }

    private static TrailRenderer MakeTrail(float time = 0.51f)
    {
        var t = new GameObject("Trail").AddComponent<TrailRenderer>();
        t.time = time;
        t.minVertexDistance = 0.1f;
        t.startWidth = 1f;
        t.endWidth = 0f;
        t.startColor = Color.red;
        t.endColor = Color.red.WithAlpha(0f);
        return t;
    }

    private static void MoveAndTick(TrailRenderer t, Vector3 step, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            t.transform.position += step;
            EngineLoop.Tick();
        }
    }

    [Fact]
    public void Points_are_recorded_per_frame_of_movement_and_age_away()
    {
        var t = MakeTrail();
        MoveAndTick(t, new Vector3(0.2f, 0f, 0f), 10);
        Assert.Equal(10, t.positionCount);

        // Only the last 0.51 s of points stay: 31 of them at 60 frames a second.
        MoveAndTick(t, new Vector3(0.2f, 0f, 0f), 50);
        Assert.Equal(31, t.positionCount);
        Assert.Equal(12f, t.GetPosition(30).X, 3);

        // Moves shorter than the minimum distance add a point only every other frame.
        t.Clear();
        MoveAndTick(t, new Vector3(0.06f, 0f, 0f), 10);
        Assert.Equal(5, t.positionCount);

        // Standing still, the ribbon ages away to the object's own spot and is not drawn.
        MoveAndTick(t, Vector3.Zero, 40);
        Assert.InRange(t.positionCount, 0, 1);
        WorldRenderer.Collect(list);
        Assert.Equal(0, list.Count);

        // Not emitting, moves record nothing and the last point ages away too.
        t.emitting = false;
        MoveAndTick(t, new Vector3(1f, 0f, 0f), 40);
        Assert.Equal(0, t.positionCount);
        WorldRenderer.Collect(list);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Strip_has_two_vertices_per_point_narrowing_and_fading_towards_the_tail()
    {
        var t = MakeTrail();
        t.transform.position = new Vector3(0f, 0f, 19.8f);
        MoveAndTick(t, new Vector3(0f, 0.5f, 0f), 6);
        t.transform.position += new Vector3(0f, 0.5f, 0f);   // moved after the last record: a live head is added

        WorldRenderer.Collect(list);
        var item = list[0];
        var mesh = item.Mesh!;
        Assert.Equal(DrawItemKind.Mesh, item.Kind);
        Assert.Same(t.mesh, mesh);
        Assert.Equal(Matrix4x4.Identity, item.Transform);
        Assert.Equal(19.8f, item.Z, 4);
        Assert.Equal(14, t.vertexCount);                     // 6 points + head

        // Head (newest) is full width across the direction of travel, in the start colour.
        var headLeft = mesh.vertices[12];
        var headRight = mesh.vertices[13];
        Assert.Equal(1f, Vector3.Distance(headLeft, headRight), 4);
        Assert.Equal(t.transform.position.Y, headLeft.Y, 4);
        Assert.Equal(Color.red, mesh.colors![12]);
        // Older points are narrower and more transparent.
        Assert.True(Vector3.Distance(mesh.vertices[0], mesh.vertices[1]) < Vector3.Distance(mesh.vertices[10], mesh.vertices[11]));
        Assert.True(mesh.colors[0].a < mesh.colors[10].a);

        // 6 segments of two triangles; every other triangle in the fixed arrays is degenerate.
        Assert.Equal((t.maxPoints + 1) * 2, mesh.vertices.Length);
        Assert.Equal(t.maxPoints * 6, mesh.triangles.Length);
        Assert.All(mesh.triangles.Take(36), i => Assert.InRange(i, 0, 13));
        Assert.All(mesh.triangles.Skip(36), i => Assert.Equal(0, i));
        Assert.Contains(13, mesh.triangles.Take(36));

        // Shrinking again clears the triangles it no longer uses.
        t.Clear();
        MoveAndTick(t, new Vector3(0f, 0.5f, 0f), 2);
        t.Build();
        Assert.Equal(4, t.vertexCount);
        Assert.All(mesh.triangles.Skip(6), i => Assert.Equal(0, i));
    }

    [Fact]
    public void A_full_trail_drops_its_oldest_point()
    {
        var t = MakeTrail(time: 10f);
        t.maxPoints = 8;
        MoveAndTick(t, new Vector3(1f, 0f, 0f), 20);
        Assert.Equal(8, t.positionCount);
        Assert.Equal(13f, t.GetPosition(0).X, 3);
        Assert.Equal(20f, t.GetPosition(7).X, 3);
    }

    [Fact]
    public void A_copied_trail_starts_empty_with_its_own_mesh()
    {
        var t = MakeTrail();
        MoveAndTick(t, new Vector3(0.5f, 0f, 0f), 5);
        var copy = Object.Instantiate(t.gameObject).GetComponent<TrailRenderer>()!;
        Assert.Equal(0, copy.positionCount);
        Assert.NotSame(t.mesh, copy.mesh);
        Assert.Equal(5, t.positionCount);
    }

    [Fact]
    public void Without_drawn_frames_nothing_is_recorded()
    {
        Application.drawsFrames = false;
        var t = MakeTrail();
        MoveAndTick(t, new Vector3(0.5f, 0f, 0f), 5);
        Assert.Equal(0, t.positionCount);
    }
}
