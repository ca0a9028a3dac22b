using System.Numerics;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Shades the body of a marble pixel by pixel: a sphere lit from the upper left and front, with
/// light bands on its surface that turn about the vertical axis as the ball rolls. Writes straight
/// alpha RGBA into a larger buffer (an atlas cell), anti-aliased at the rim.
/// </summary>
internal static class MarbleShader
{
    /// <summary>Bands around the sphere; the rolling cycle covers one band period.</summary>
    public const int BandCount = 3;

    private static readonly Vector3 light = Vector3.Normalize(new Vector3(-0.55f, 0.62f, 0.78f));
    private static readonly Vector3 bounce = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.35f));
    private static readonly Vector3 half = Vector3.Normalize(light + Vector3.UnitZ);

    /// <summary>
    /// Shades one ball of diameter <paramref name="size"/> with its top-left corner at (ox, oy) in a
    /// buffer <paramref name="stride"/> pixels wide. <paramref name="turn"/> is the rolling phase 0..1.
    /// </summary>
    public static void Shade(byte[] rgba, int stride, int ox, int oy, int size, int color, float turn)
    {
        Vector3 baseC = ToVec(Palette.BallBase(color));
        Vector3 lightC = ToVec(Palette.BallLight(color));
        Vector3 darkC = ToVec(Palette.BallDark(color));
        float radius = size / 2f;
        float angle = turn * 2f * MathF.PI / BandCount;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);

        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                float dx = px + 0.5f - radius, dy = py + 0.5f - radius;
                float dist = MathF.Sqrt(dx * dx + dy * dy);
                float coverage = Math.Clamp(radius - dist + 0.5f, 0f, 1f);
                if (coverage <= 0f) continue;

                float nx = dx / radius, ny = -dy / radius;
                float d2 = nx * nx + ny * ny;
                if (d2 > 0.9999f)
                {
                    float k = 0.99995f / MathF.Sqrt(d2);
                    nx *= k;
                    ny *= k;
                    d2 = nx * nx + ny * ny;
                }
                var n = new Vector3(nx, ny, MathF.Sqrt(1f - d2));

                Vector3 albedo = Vector3.Lerp(baseC, lightC, Bands(n, cos, sin));
                float wrap = Math.Clamp((Vector3.Dot(n, light) + 0.35f) / 1.35f, 0f, 1f);
                Vector3 c = albedo * (0.28f + 0.86f * wrap);

                // Light bounced up from the ground, on the lower right.
                float b = MathF.Max(0f, Vector3.Dot(n, bounce));
                c += lightC * (0.28f * b * b);

                // A wide soft sheen; the sharp highlight is painted later, over the symbol.
                float s = MathF.Max(0f, Vector3.Dot(n, half));
                float s2 = s * s, s4 = s2 * s2;
                c += new Vector3(0.22f) * (s4 * s4 * s4 * s2);

                // Deepen the limb so the ball reads as round against any road.
                float rim = 1f - n.Z, limb = rim * rim * rim;
                c = Vector3.Lerp(c, darkC, Math.Clamp(limb * 0.85f, 0f, 0.85f));

                int i = ((oy + py) * stride + ox + px) * 4;
                rgba[i] = ToByte(c.X);
                rgba[i + 1] = ToByte(c.Y);
                rgba[i + 2] = ToByte(c.Z);
                rgba[i + 3] = ToByte(coverage);
            }
        }
    }

    /// <summary>Band weight 0..1 at a surface normal after turning the sphere about its vertical axis.</summary>
    private static float Bands(Vector3 n, float cos, float sin)
    {
        float x = n.X * cos + n.Z * sin;
        float z = -n.X * sin + n.Z * cos;
        float longitude = MathF.Atan2(x, z);
        float wave = MathF.Cos(BandCount * longitude);
        // Crisp-edged light bands on a slightly deeper ground, with a bright seam on each edge.
        float band = SmoothStep(0.18f, 0.32f, wave);
        float seam = Math.Clamp(1f - MathF.Abs(wave - 0.25f) / 0.07f, 0f, 1f);
        float weight = -0.28f + 1.1f * band + 0.35f * seam;
        // Bands meet at the poles; fade them there so the top stays clean.
        float pole = 1f - SmoothStep(0.8f, 0.99f, MathF.Abs(n.Y));
        return weight * pole;
    }

    private static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Vector3 ToVec(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
