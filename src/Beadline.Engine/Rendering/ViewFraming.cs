using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// The orthographic framing maths shared by cameras and by hosts drawing without one: the
/// half-height grows beyond the camera's size when the window is too narrow to show the
/// required half-width, so a fixed world box is always in view.
/// </summary>
internal static class ViewFraming
{
    public static float HalfHeight(float orthographicSize, float minimumHalfWidth, int width, int height)
    {
        float aspect = Aspect(width, height);
        return MathF.Max(orthographicSize, minimumHalfWidth / aspect);
    }

    public static float Aspect(int width, int height) => Math.Max(1, width) / (float)Math.Max(1, height);

    /// <summary>World → screen pixels (origin bottom left, y up); z passes through unchanged.</summary>
    public static Matrix4x4 WorldToScreen(Vector2 center, float halfHeight, int width, int height)
    {
        float ppu = Math.Max(1, height) / (2f * halfHeight);
        return Matrix4x4.CreateTranslation(-center.X, -center.Y, 0f)
            * Matrix4x4.CreateScale(ppu, ppu, 1f)
            * Matrix4x4.CreateTranslation(Math.Max(1, width) / 2f, Math.Max(1, height) / 2f, 0f);
    }
}
