/*
 * Checks that a running scene of sprites, trails, particles, a mesh and a label allocates no
 * managed memory per frame once it has warmed up. The test builds the scene, runs warm-up frames,
 * then compares the thread's allocation counter before and after 300 more. Each frame ticks the
 * engine, collects into one reused DrawList and computes the camera matrix.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Rendering;

public class SteadyStateAllocationTests
{
    public SteadyStateAllocationTests()
    {
        RenderFixture.ResetWithTestLayers();
        Application.drawsFrames = true; // the frames are drawn, trails and all
    }

    /// <summary>Moves its object round a circle, so trails keep recording.</summary>
    private sealed class Circler : Behaviour
    {
        public float phase;

        protected internal override void Update()
        {
            phase += 0.1f;
            transform.position = new Vector3(MathF.Cos(phase) * 3f, MathF.Sin(phase) * 3f, 19.8f);
        }
    }

    [Fact]
    public void Frames_and_world_collection_allocate_nothing_after_warm_up()
    {
        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        for (int i = 0; i < 20; i++) RenderFixture.SpriteObject("s" + i, i % 2 == 0 ? "Over" : "Default", i % 5, i);
        for (int i = 0; i < 3; i++)
        {
            var ball = new GameObject("ball" + i);
            ball.AddComponent<Circler>().phase = i;
            var trail = GameObject.CreateChild("Trail", ball.transform).AddComponent<TrailRenderer>();
            trail.time = 0.4f;
            var fx = GameObject.CreateChild("fx", ball.transform).AddComponent<ParticleEmitter>();
            fx.emissionRate = 60f;
            fx.startLifetime = new FloatRange(0.5f, 1f);
            fx.startSpeed = new FloatRange(0.5f, 2f);
            // One emitter simulates in local space and two in world space, so both paths are
            // measured.
            fx.simulationSpace = i == 0 ? ParticleSpace.Local : ParticleSpace.World;
            fx.sizeOverLifetime = true;
            fx.colorOverLifetime = true;
        }
        var road = new GameObject("road");
        road.AddComponent<MeshFilter>().mesh = new Mesh { vertices = new Vector3[3], uv = new Vector2[3], triangles = new[] { 0, 1, 2 } };
        road.AddComponent<MeshRenderer>().sharedMaterial = new Material("Road_1");
        var label = new GameObject("label").AddComponent<TextRenderer>();
        label.text = "+20";

        var list = new DrawList();
        void Frame(int i)
        {
            // The 300 measured frames include eight of these calls (0, 40, up to 280), so starting
            // a shake must not allocate either.
            if (i % 40 == 0) cam.Shake(0.3f, 0.2f);
            EngineLoop.Tick();
            WorldRenderer.Collect(list);
            _ = cam.WorldToScreenMatrix(1280, 720);
        }

        // At 60 frames a second this is two seconds, longer than the 1 s particle lifetime and the
        // 0.4 s trails, so their numbers have levelled off before measuring.
        for (int i = 0; i < 120; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame(i);
        // Taken before the assertions, whose message string allocates.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Sprites, trails, road and label make at most 25 items, so this also proves that
        // particles were drawn.
        Assert.True(list.Count > 100, $"only {list.Count} items drawn");
        Assert.Equal(0, allocated);
    }
}
