using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The shape each ball colour carries so the game can be played without telling colours apart:
/// 0 Blue circle, 1 Green triangle, 2 Red square, 3 Violet diamond, 4 Yellow star, 5 Orange cross,
/// 6 Purple heart. Shapes are sized to look equally heavy inside the same box.
/// </summary>
public static class BallSymbols
{
    private static readonly string[] names = { "circle", "triangle", "square", "diamond", "star", "cross", "heart" };

    /// <summary>Name of the shape a ball colour carries.</summary>
    public static string Name(int color) => names[color];

    /// <summary>The shape of <paramref name="color"/> centred on (cx, cy) inside a box of side <paramref name="size"/>.</summary>
    public static SKPath Create(int color, float cx, float cy, float size)
    {
        float h = size / 2f;
        using var p = new SKPathBuilder();
        switch (color)
        {
            case 0:
                p.AddCircle(cx, cy, h * 0.84f);
                break;
            case 1:
                p.AddPoly(new[]
                {
                    new SKPoint(cx, cy - h * 0.98f),
                    new SKPoint(cx + h * 1.0f, cy + h * 0.74f),
                    new SKPoint(cx - h * 1.0f, cy + h * 0.74f),
                }, true);
                break;
            case 2:
                p.AddRoundRect(new SKRect(cx - h * 0.76f, cy - h * 0.76f, cx + h * 0.76f, cy + h * 0.76f), h * 0.18f, h * 0.18f);
                break;
            case 3:
                p.AddPoly(new[]
                {
                    new SKPoint(cx, cy - h * 1.02f),
                    new SKPoint(cx + h * 0.78f, cy),
                    new SKPoint(cx, cy + h * 1.02f),
                    new SKPoint(cx - h * 0.78f, cy),
                }, true);
                break;
            case 4:
                p.AddPoly(Star(cx, cy + h * 0.08f, h * 1.12f, h * 0.52f, 5), true);
                break;
            case 5:
                AddCross(p, cx, cy, h * 0.92f, h * 0.34f);
                break;
            case 6:
                AddHeart(p, cx, cy, h * 0.95f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(color), color, "ball colour must be 0..6");
        }
        return p.Detach();
    }

    private static SKPoint[] Star(float cx, float cy, float outer, float inner, int points)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = (i & 1) == 0 ? outer : inner;
            float a = -MathF.PI / 2f + i * MathF.PI / points;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    private static void AddCross(SKPathBuilder p, float cx, float cy, float arm, float half)
    {
        p.AddPoly(new[]
        {
            new SKPoint(cx - half, cy - arm), new SKPoint(cx + half, cy - arm),
            new SKPoint(cx + half, cy - half), new SKPoint(cx + arm, cy - half),
            new SKPoint(cx + arm, cy + half), new SKPoint(cx + half, cy + half),
            new SKPoint(cx + half, cy + arm), new SKPoint(cx - half, cy + arm),
            new SKPoint(cx - half, cy + half), new SKPoint(cx - arm, cy + half),
            new SKPoint(cx - arm, cy - half), new SKPoint(cx - half, cy - half),
        }, true);
    }

    private static void AddHeart(SKPathBuilder p, float cx, float cy, float s)
    {
        // Two lobes on top and a point at the bottom, built from cubic curves.
        float top = cy - s * 0.52f, bottom = cy + s * 0.92f;
        p.MoveTo(cx, bottom);
        p.CubicTo(cx - s * 0.35f, cy + s * 0.55f, cx - s * 1.05f, cy + s * 0.15f, cx - s * 1.0f, cy - s * 0.35f);
        p.CubicTo(cx - s * 0.95f, cy - s * 0.95f, cx - s * 0.2f, cy - s * 1.05f, cx, top);
        p.CubicTo(cx + s * 0.2f, cy - s * 1.05f, cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.0f, cy - s * 0.35f);
        p.CubicTo(cx + s * 1.05f, cy + s * 0.15f, cx + s * 0.35f, cy + s * 0.55f, cx, bottom);
        p.Close();
    }
}
