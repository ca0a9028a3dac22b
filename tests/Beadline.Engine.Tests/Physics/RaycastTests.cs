/*
 * Checks layer naming, camera picking, plain rays and point overlap against 2D colliders that have
 * a depth. Each test starts from a reset engine context with one main camera at z = −10 looking
 * towards larger z, so a hit's distance from the camera is its z plus 10. Circle places colliders
 * and ScreenOf turns world coordinates into the pixel to pick, which lets the tests state
 * everything in world units.
 */
using System.Numerics;
using Beadline.Engine.Physics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using PhysicsApi = Beadline.Engine.Physics.Physics;

namespace Beadline.Engine.Tests.Physics;

public class RaycastTests
{
    private readonly LogCapture log;
    private readonly Camera cam;

    public RaycastTests()
    {
        // The reset comes first, so that the layer name, the camera and the returned log belong to
        // the context the test runs in.
        log = EngineContext.Reset();
        Layers.Name(Marker, "PlayerPosition");
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -10f);
        cam = go.AddComponent<Camera>();
    }

    /// <summary>
    /// The position is set in world space, even under a parent; a test that wants a local position
    /// must set it afterwards.
    /// </summary>
    private static CircleCollider2D Circle(string name, Vector3 at, float radius = 0.5f, int layer = Layers.Default, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : GameObject.CreateChild(name, parent);
        go.layer = layer;
        go.transform.position = at;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        return c;
    }

    // A layer the test names for itself, as the game names its own.
    private const int Marker = 8;

    /// <summary>
    /// The z of 0 does not matter for picking: the camera's rays run parallel to the z axis, so x
    /// and y alone choose the pixel.
    /// </summary>
    private Vector3 ScreenOf(float x, float y) => cam.WorldToScreenPoint(new Vector3(x, y, 0f));

    [Fact]
    public void Layer_names_and_masks()
    {
        Layers.Name(Marker, "PlayerPosition"); // the same name again is allowed
        // A layer keeps its first name, and a name belongs to one layer: 8 cannot be renamed, and
        // 9 cannot take UI, which is layer 5. Numbers stop at 31, one for each bit of an int mask.
        Assert.Throws<InvalidOperationException>(() => Layers.Name(Marker, "Other"));
        Assert.Throws<InvalidOperationException>(() => Layers.Name(9, "UI"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Name(32, "Far"));
        Assert.Equal(8, LayerMask.NameToLayer("PlayerPosition"));
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        Assert.Equal("PlayerPosition", LayerMask.LayerToName(8));
        Assert.Equal(1 << 8, LayerMask.GetMask("PlayerPosition"));
        // Unknown names add no bit, so the result is 1 + 256 = 257.
        Assert.Equal(1 | 1 << 8, LayerMask.GetMask("Default", "PlayerPosition", "Nope"));
        Assert.Same(Layers.Names, PhysicsApi.LayerNames);
        LayerMask mask = LayerMask.GetMask("UI");
        Assert.Equal(32, (int)mask);
    }

    [Fact]
    public void Camera_ray_returns_the_top_most_collider_under_the_pointer()
    {
        Circle("road", new Vector3(1f, 1f, 20f));
        // At x = 1.1 the pointer is within 0.5 of both centres, so only depth decides: the ball at
        // z = 19.8 is 0.2 nearer than the road.
        var ball = Circle("ball", new Vector3(1.2f, 1f, 19.8f));
        Circle("elsewhere", new Vector3(-5f, 0f, -5f));

        Assert.True(PhysicsApi.RaycastFromCamera(ScreenOf(1.1f, 1f), out var hit));
        Assert.Same(ball, hit.collider);
        Assert.Same(ball.transform, hit.transform);
        // 19.8 + 10 = 29.8. The hit point keeps the pointer's x of 1.1, not the ball's centre of
        // 1.2.
        Assert.Equal(29.8f, hit.distance, 3);
        Assert.Equal(19.8f, hit.point.Z, 3);
        Assert.Equal(1.1f, hit.point.X, 3);

        Assert.False(PhysicsApi.RaycastFromCamera(ScreenOf(3f, 3f), out hit));
        // A miss must also overwrite the earlier hit, which still held the ball.
        Assert.Null(hit.collider);
    }

    [Fact]
    public void Layer_mask_length_and_side_of_the_camera_decide_what_is_seen()
    {
        var marker = Circle("Position0", new Vector3(0f, 0f, 0f), layer: Marker);
        // Nearer to the camera than the marker (distance 9 against 10), so the marker can be
        // reached only when the mask leaves this layer out.
        Circle("ball", new Vector3(0f, 0f, -1f));
        int playerMask = LayerMask.GetMask("PlayerPosition");

        Assert.True(PhysicsApi.RaycastFromCamera(ScreenOf(0f, 0f), out var hit, 100f, playerMask));
        Assert.Same(marker, hit.collider);
        Assert.NotSame(marker, PhysicsApi.RaycastFromCamera(ScreenOf(0f, 0f), out hit) ? hit.collider : null);

        // Beyond the ray's length, or behind the camera's plane, nothing is hit.
        Circle("far", new Vector3(5f, 0f, 95f));
        // By distance from the camera, "far" is at 105, this one at 95 and "behind" at −1. The
        // default ray length must therefore lie between 95 and 105.
        Circle("near", new Vector3(5f, 2f, 85f));
        Circle("behind", new Vector3(5f, 4f, -11f));
        Assert.False(PhysicsApi.RaycastFromCamera(ScreenOf(5f, 0f), out _));
        Assert.True(PhysicsApi.RaycastFromCamera(ScreenOf(5f, 2f), out hit));
        Assert.Equal(95f, hit.distance, 3);
        Assert.False(PhysicsApi.RaycastFromCamera(ScreenOf(5f, 4f), out _));
    }

    [Fact]
    public void Inactive_disabled_destroyed_and_template_colliders_are_not_hit()
    {
        var parent = new GameObject("Player");
        Circle("inactiveChild", new Vector3(0f, 0f, 0f), parent: parent.transform);
        // Deactivating the parent must hide the child's collider, although the child itself was
        // never switched off.
        parent.SetActive(false);
        Circle("disabled", new Vector3(0f, 0f, 1f)).enabled = false;
        var doomed = Circle("destroyed", new Vector3(0f, 0f, 2f));
        Object.Destroy(doomed.gameObject);
        var template = GameObject.CreateTemplate("template");
        template.AddComponent<CircleCollider2D>();
        // Lets the engine process the destroyed object before the queries run.
        EngineLoop.Tick();

        Assert.False(PhysicsApi.RaycastFromCamera(ScreenOf(0f, 0f), out _));
        Assert.Null(PhysicsApi.OverlapPoint(Vector2.Zero));

        parent.SetActive(true);
        Assert.True(PhysicsApi.RaycastFromCamera(ScreenOf(0f, 0f), out var hit));
        // The hit is the child, recognised by its parent's name. It also shows that the earlier
        // misses came from the inactive state and not from the position.
        Assert.Equal("Player", hit.transform!.parent!.name);
    }

    // A circle of radius 0.5 scaled by 2 (its larger axis) reaches 1 unit from its centre.
    [Theory]
    [InlineData(0.95f, 0f, true)]
    [InlineData(0f, -0.95f, true)]
    [InlineData(1.05f, 0f, false)]
    [InlineData(0.7f, 0.7f, true)]
    [InlineData(0.75f, 0.75f, false)]
    public void Circles_follow_the_world_scale_and_offset(float x, float y, bool inside)
    {
        // The uneven scale does not squash the circle: (0, −0.95) is still inside although y is
        // scaled by 0.5. On the diagonal, (0.7, 0.7) is 0.99 from the centre and inside, while
        // (0.75, 0.75) is 1.06 away and outside.
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2f, 0.5f, 1f);
        parent.transform.position = new Vector3(3f, 3f, 0f);
        var c = Circle("c", Vector3.Zero, parent: parent.transform);
        // Circle put the object at the world origin; this moves it onto its parent at (3, 3).
        c.transform.localPosition = Vector3.Zero;
        c.offset = new Vector2(0.5f, 0f);          // local offset, scaled: the centre is at x = 4
        Assert.Equal(inside, c.OverlapPoint(new Vector2(4f + x, 3f + y)));
        Assert.Equal(inside, PhysicsApi.RaycastFromCamera(ScreenOf(4f + x, 3f + y), out _));
    }

    // A 4 × 1 box turned 90° about z stands upright: 1 wide, 4 tall.
    [Theory]
    [InlineData(0f, 1.9f, true)]
    [InlineData(0f, -1.9f, true)]
    [InlineData(0.45f, 0f, true)]
    [InlineData(0.55f, 0f, false)]
    [InlineData(1.5f, 0f, false)]
    [InlineData(0f, 2.1f, false)]
    public void Boxes_turn_and_scale_with_their_object(float x, float y, bool inside)
    {
        var go = new GameObject("box") { layer = Marker };
        go.transform.position = new Vector3(-2f, 1f, 0f);
        go.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        // Scale applies along the box's own axes, before the turn: 2 × 1 becomes 4 × 1, then
        // stands up with half extents of 0.5 and 2. Scaling after the turn would give 2 × 2, and
        // (0.55, 0) would wrongly count as inside.
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 1f);
        Assert.Equal(inside, box.OverlapPoint(new Vector2(-2f + x, 1f + y)));
        Assert.Equal(inside, PhysicsApi.OverlapPoint(new Vector2(-2f + x, 1f + y), LayerMask.GetMask("PlayerPosition")) is not null);
    }

    [Fact]
    public void Rays_in_the_plane_hit_the_near_edge_and_overlap_prefers_the_nearest_z()
    {
        var circle = Circle("circle", new Vector3(0f, 0f, 0f), radius: 1f);
        var boxGo = new GameObject("box");
        boxGo.transform.position = new Vector3(0f, 5f, 0f);
        var box = boxGo.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 2f);

        // The ray starts at x = −5 and meets the circle's edge at x = −1, so the distance is 4.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX), out var hit, 10f));
        Assert.Same(circle, hit.collider);
        Assert.Equal(4f, hit.distance, 4);
        // The direction has length 2, yet the distance is still 4: it is measured in world units,
        // not in multiples of the direction.
        Assert.True(PhysicsApi.Raycast(new Vector3(-5f, 5f, 0f), new Vector3(2f, 0f, 0f), out hit, 10f));
        Assert.Same(box, hit.collider);
        Assert.Equal(4f, hit.distance, 4);
        Assert.Equal(new Vector3(-1f, 5f, 0f), hit.point);
        // The edge is 4 away, so a length of 3.5 falls short; the next ray is long enough but
        // points away.
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX), out _, 3.5f));
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(-5f, 0f, 0f), -Vector3.UnitX), out _, 10f));

        // Covers x from −0.3 to 0.7 at y = 0. At x = 0.1 both circles overlap and the smaller z
        // wins; at x = −0.9 only the large one is left.
        var front = Circle("front", new Vector3(0.2f, 0f, -3f));
        Assert.Same(front, PhysicsApi.OverlapPoint(new Vector2(0.1f, 0f)));
        Assert.Same(circle, PhysicsApi.OverlapPoint(new Vector2(-0.9f, 0f)));
    }

    [Fact]
    public void Without_a_camera_nothing_is_hit_and_it_is_said_once()
    {
        Circle("c", Vector3.Zero);
        cam.enabled = false;
        Assert.False(PhysicsApi.RaycastFromCamera(new Vector3(640f, 360f, 0f), out _));
        Assert.False(PhysicsApi.RaycastFromCamera(new Vector3(640f, 360f, 0f), out _));
        // Two failed picks, one warning: a pick made every frame must not flood the log.
        Assert.Single(log.Warnings);
        cam.enabled = true;
        // The same pixel now hits the circle at the origin, so the disabled camera was the cause
        // of the misses.
        Assert.True(PhysicsApi.RaycastFromCamera(new Vector3(640f, 360f, 0f), out _));
    }
}
