using System.Numerics;

namespace Beadline.Bosses;

/// <summary>How a boss turns its beams and throws towards a target (facing +y when unturned).</summary>
public static class BossAim
{
    /// <summary>The turn about z, in degrees, that points +y from <paramref name="from"/> at <paramref name="to"/>.</summary>
    public static float FacingDegrees(Vector3 from, Vector3 to) =>
        -MathF.Atan2(to.X - from.X, to.Y - from.Y) * (180f / MathF.PI) + 360f;

    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>The flat unit direction from <paramref name="from"/> to <paramref name="to"/> (up when they meet).</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = new Vector3(to.X - from.X, to.Y - from.Y, 0f);
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitY;
    }
}
