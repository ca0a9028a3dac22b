/*
 * Checks the camera's view size, its conversions between world and screen, the choice of the main
 * camera, and screen shake. MakeCamera builds a camera on its own object, by default tagged as
 * main and placed at z = −10. The view tests pass the window size as arguments, while the point
 * conversions read it from Screen, so that has to be set before they are called.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Without the reset, cameras from an earlier test could be picked as Camera.main.
    /// </summary>
    public CameraTests() => EngineContext.Reset();

    private static Camera MakeCamera(string name = "Main Camera", string tag = Camera.MainCameraTag, Vector3? at = null)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at ?? new Vector3(0f, 0f, -10f);
        return go.AddComponent<Camera>();
    }

    // Wide windows show 6 units up and down; narrow ones grow taller so x ∈ [−10, 10] stays in view.
    [Theory]
    [InlineData(1280, 720, 6.0, 10.6667)]
    [InlineData(800, 800, 10.0, 10.0)]
    [InlineData(2560, 1080, 6.0, 14.2222)]
    [InlineData(1080, 1920, 17.7778, 10.0)]
    [InlineData(1000, 600, 6.0, 10.0)]
    public void View_always_contains_the_playfield(int w, int h, double halfHeight, double halfWidth)
    {
        // The expected half height is the larger of 6 and 10 ÷ aspect, and the half width is that
        // times the aspect. For 1080 × 1920 the aspect is 0.5625, giving 17.7778 and 10; 1000 ×
        // 600 sits exactly where both rules agree.
        var cam = MakeCamera();
        Assert.Equal(halfHeight, cam.HalfHeight(w, h), 3);
        Assert.Equal(halfWidth, cam.HalfWidth(w, h), 3);
        var view = cam.ViewRect(w, h);
        Assert.Equal(-halfWidth, view.x, 3);
        Assert.Equal(-halfHeight, view.y, 3);

        // The playfield corners land inside the window, and the view fills it exactly.
        var m = cam.WorldToScreenMatrix(w, h);
        // The corners have different z values because depth must not shift a point on the screen.
        foreach (var corner in new[] { new Vector3(-10, -6, 0), new Vector3(10, 6, 0), new Vector3(-10, 6, 5), new Vector3(10, -6, -5) })
        {
            var s = Vector3.Transform(corner, m);
            Assert.InRange(s.X, -0.01f, w + 0.01f);
            Assert.InRange(s.Y, -0.01f, h + 0.01f);
        }
        var top = Vector3.Transform(new Vector3(view.xMax, view.yMax, 0), m);
        Assert.Equal(w, top.X, 2);
        Assert.Equal(h, top.Y, 2);
        Assert.Equal(m, Camera.DefaultWorldToScreenMatrix(w, h));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    [InlineData(2560, 1080)]
    public void Screen_and_world_points_convert_both_ways(int w, int h)
    {
        // WorldToScreenPoint takes no window size, so it must find the one under test here.
        Screen.width = w;
        Screen.height = h;
        var cam = MakeCamera(at: new Vector3(3f, -1f, -10f));

        // The camera's position is the centre of the window, origin bottom left, y up.
        var centre = cam.WorldToScreenPoint(new Vector3(3f, -1f, 0f));
        // The z of 10 is the distance in front of the camera, 0 − (−10). ScreenToWorldPoint needs
        // it to restore the world z.
        Assert.Equal(new Vector3(w / 2f, h / 2f, 10f), centre);
        Assert.True(cam.WorldToScreenPoint(new Vector3(3f, 2f, 0f)).Y > h / 2f);

        foreach (var p in new[] { new Vector3(-10f, -6f, 0f), new Vector3(9.5f, 4.25f, 20f), new Vector3(0.1f, 0.2f, -5f) })
        {
            var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            Assert.Equal(p.Z, back.Z, 3);
        }

        // A pointer position (z 0) lands on the camera's plane.
        Assert.Equal(-10f, cam.ScreenToWorldPoint(new Vector3(10f, 10f, 0f)).Z);
        Assert.Equal(cam.ScreenToWorldPoint(new Vector3(0f, 0f, 0f)).X, cam.ViewRect(w, h).x, 3);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_else_the_first_enabled_one()
    {
        Assert.Null(Camera.main);
        var other = MakeCamera("Other", "Untagged");
        Assert.Same(other, Camera.main);
        // Created after the other camera, so it wins by its tag and not by its age.
        var main = MakeCamera();
        Assert.Same(main, Camera.main);
        main.enabled = false;
        Assert.Same(other, Camera.main);
        main.enabled = true;
        main.gameObject.SetActive(false);
        Assert.Same(other, Camera.main);
        Object.Destroy(other.gameObject);
        EngineLoop.Tick();
        // The tagged camera still exists but its object is inactive, so it does not count.
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Shake_moves_the_view_then_decays_to_zero_without_touching_the_rule_random_source()
    {
        // Notes the value that seed 7 yields next, then seeds again. If the shake drew from Rand,
        // the comparison at the end would see a later value.
        Rand.Seed(7);
        uint expectedNext = Rand.NextUInt();
        Rand.Seed(7);

        var cam = MakeCamera();
        EngineLoop.Tick();
        cam.Shake(0.5f, 0.4f, 10);
        var magnitudes = new List<float>();
        bool viewMoved = false;
        // The cap of 40 ticks makes a shake that does not stop fail the assertion below instead of
        // looping forever.
        for (int i = 0; i < 40 && cam.isShaking; i++)
        {
            EngineLoop.Tick();
            magnitudes.Add(cam.ShakeOffset.Length());
            var centre = Vector3.Transform(Vector3.Zero, cam.WorldToScreenMatrix(1280, 720));
            // Unshaken, the world origin lands at (640, 360). The view is 12 units tall, so a
            // pixel is 1/60 unit and an offset of 0.4 moves it by up to 24 pixels.
            viewMoved |= MathF.Abs(centre.X - 640f) > 1f || MathF.Abs(centre.Y - 360f) > 1f;
        }

        Assert.False(cam.isShaking);
        Assert.Equal(Vector2.Zero, cam.ShakeOffset);
        // Ticks are 1/60 s, so 0.5 s is 30 of them, with one either way for rounding.
        Assert.InRange(magnitudes.Count, 29, 31);                  // 0.5 s of frames
        Assert.True(viewMoved);
        Assert.All(magnitudes, m => Assert.InRange(m, 0f, 0.4f));
        Assert.True(magnitudes.Take(10).Max() > 0.15f);            // strong at first
        Assert.True(magnitudes.Skip(magnitudes.Count - 4).Max() < 0.1f);  // nearly still at the end
        Assert.Equal(expectedNext, Rand.NextUInt());
    }
}
