/*
 * Wraps common float and int maths and converts between Euler degrees and quaternions. The methods
 * depend on their arguments alone, so they share no state and need no call order. FromEuler and
 * ToEuler work in degrees, while Sin, Cos and Atan2 use radians; Deg2Rad and Rad2Deg convert
 * between them.
 */
using System.Numerics;

namespace Beadline.Engine;

/// <summary>Float maths helpers in the shape game code expects (degrees, clamps, lerps, Euler angles).</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1.401298E-45f;

    /// <summary>
    /// The lower bound is tested first, so min wins when min exceeds max; a NaN value passes
    /// through.
    /// </summary>
    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends would divide by zero, so they give 0.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    public static float Abs(float v) => MathF.Abs(v);
    public static int Abs(int v) => Math.Abs(v);
    public static float Sqrt(float v) => MathF.Sqrt(v);
    public static float Sin(float v) => MathF.Sin(v);
    public static float Cos(float v) => MathF.Cos(v);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Pow(float b, float e) => MathF.Pow(b, e);
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    /// <summary>
    /// Zero gives 1 here, while MathF.Sign gives 0.
    /// </summary>
    public static float Sign(float v) => v >= 0f ? 1f : -1f;
    public static float Floor(float v) => MathF.Floor(v);
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);

    /// <summary>Rounds half to even, as every rule of the game does.</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>
    /// Flooring makes negatives wrap upwards: -30 with length 360 gives -30 + 360 = 330. The clamp
    /// absorbs rounding just outside the range.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>
    /// The MathF.Abs test prevents overshoot: from 9 to 10 with maxDelta 3 gives 10, not 12.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// The tolerance grows with the larger magnitude, about 0.001 near 1000; the Epsilon term keeps
    /// it above zero when both are 0.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>Rotation from Euler degrees, applied z, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler degrees (each in [0, 360)) of a rotation, inverse of <see cref="FromEuler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Near a pitch of ±90 degrees, y and z turn about the same axis, so z is set to 0 and y
        // carries both: (90, 50, 20) comes back as (90, 30, 0). This branch also keeps Asin away
        // from inputs that rounding pushed past 1.
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        // Adding 360 to a tiny negative can round to 360 itself, so values within 0.0001 of a full
        // turn become 0.
        return MathF.Abs(deg - 360f) < 1e-4f ? 0f : deg;
    }
}
