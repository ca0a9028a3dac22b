using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Drawing recipes for the shooter skins, in skin units with y up (see <see cref="ShooterPartSpec"/>).
/// Light comes from the upper left: lit fills put their bright spot towards (−x, +y), shadows fall
/// towards (+x, −y).
/// </summary>
internal static class ShooterPaint
{
    public const float PixelsPerUnit = 128f;

    /// <summary>Outline width of every skin.</summary>
    public const float Line = 0.034f;

    public static readonly SKColor Ink = new(0x4A, 0x1A, 0x0C);
    public static readonly SKColor Gold = new(0xFF, 0xD2, 0x3A);
    public static readonly SKColor GoldDeep = new(0xD8, 0x7C, 0x0C);
    public static readonly SKColor GoldLight = new(0xFF, 0xF2, 0xA8);

    /// <summary>Renders one part into its own texture and makes the sprite, its pivot at the part's joint.</summary>
    public static Sprite Render(string name, ShooterPartSpec spec)
    {
        float w = spec.Right - spec.Left, h = spec.Top - spec.Bottom;
        int pw = (int)MathF.Ceiling(w * PixelsPerUnit), ph = (int)MathF.Ceiling(h * PixelsPerUnit);
        var texture = SkiaCanvasTexture.Render(name, pw, ph, canvas =>
        {
            canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
            canvas.Translate(-spec.Left, -spec.Top);
            spec.Draw(canvas);
        });
        // The texture is a whole number of pixels counted from the box's top-left corner, so its
        // bottom edge may lie a little below the box's.
        float tw = pw / PixelsPerUnit, th = ph / PixelsPerUnit;
        var pivot = new Vector2((spec.Pivot.X - spec.Left) / tw, (spec.Pivot.Y - (spec.Top - th)) / th);
        return new Sprite(name, texture, new RectInt(0, 0, pw, ph), pivot, PixelsPerUnit);
    }

    /// <summary>A fill lit from the upper left of <paramref name="box"/>: highlight, body colour, shade.</summary>
    public static SKPaint Lit(SKRect box, SKColor light, SKColor body, SKColor dark)
    {
        float r = MathF.Max(box.Width, box.Height) * 1.05f;
        var centre = new SKPoint(box.Left + box.Width * 0.3f, box.Bottom - box.Height * 0.28f);
        return new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, r, new[] { light, body, dark }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        };
    }

    /// <summary>The box of an ellipse in skin units (y up: Top is the smaller y, as Skia orders it).</summary>
    public static SKRect Oval(float cx, float cy, float rx, float ry) => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public static SKPaint Outline(float width = Line) => ArtDraw.Stroke(Ink, width);

    /// <summary>A soft drop shadow of a shape, pushed down and right.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath shape, float dx = 0.06f, float dy = -0.07f, byte alpha = 90)
    {
        using var paint = ArtDraw.Soft(Palette.Shadow.WithAlpha(alpha), 0.04f);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>Fills a shape with a lit gradient and outlines it.</summary>
    public static void LitShape(SKCanvas canvas, SKPath shape, SKColor light, SKColor body, SKColor dark, float outline = Line)
    {
        using (var fill = Lit(shape.Bounds, light, body, dark)) canvas.DrawPath(shape, fill);
        if (outline > 0f)
            using (var ink = Outline(outline)) canvas.DrawPath(shape, ink);
    }

    /// <summary>
    /// A limb as a rounded tube through <paramref name="points"/>: an ink outline, the colour, then
    /// a thin light streak along its upper-left side.
    /// </summary>
    public static void Tube(SKCanvas canvas, ReadOnlySpan<Vector2> points, float width, SKColor body, SKColor light)
    {
        using var path = Polyline(points);
        using (var ink = ArtDraw.Stroke(Ink, width + 2f * Line)) canvas.DrawPath(path, ink);
        using (var fill = ArtDraw.Stroke(body, width)) canvas.DrawPath(path, fill);
        canvas.Save();
        canvas.Translate(-width * 0.18f, width * 0.18f);
        using (var shine = ArtDraw.Stroke(light.WithAlpha(170), width * 0.28f)) canvas.DrawPath(path, shine);
        canvas.Restore();
    }

    public static SKPath Polyline(ReadOnlySpan<Vector2> points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) builder.LineTo(points[i].X, points[i].Y);
        return builder.Detach();
    }

    public static SKPath Polygon(ReadOnlySpan<Vector2> points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) builder.LineTo(points[i].X, points[i].Y);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A closed smooth outline through <paramref name="points"/> (quadratic joins at the midpoints).</summary>
    public static SKPath SmoothClosed(ReadOnlySpan<Vector2> points)
    {
        using var builder = new SKPathBuilder();
        int n = points.Length;
        var start = Mid(points[n - 1], points[0]);
        builder.MoveTo(start.X, start.Y);
        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            var m = Mid(p, points[(i + 1) % n]);
            builder.QuadTo(p.X, p.Y, m.X, m.Y);
        }
        builder.Close();
        return builder.Detach();
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(Oval(cx, cy, rx, ry));
        return builder.Detach();
    }

    /// <summary>A bright oval glint (upper-left highlight) in skin units.</summary>
    public static void Glint(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 200) =>
        ArtDraw.Glint(canvas, cx, cy, rx, ry, 40f, alpha);

    /// <summary>
    /// The socket on the back where the next ball rides: a dark hollow, a gold rim lit on its
    /// upper left, and a shade where the rim overhangs the hollow.
    /// </summary>
    public static void Socket(SKCanvas canvas, float cx, float cy, float radius)
    {
        using (var hollow = new SKPaint { IsAntialias = true })
        {
            hollow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + radius * 0.2f, cy - radius * 0.2f), radius,
                new[] { new SKColor(0x7A, 0x2C, 0x18), new SKColor(0x3A, 0x10, 0x0A) }, null, SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, radius, hollow);
        }
        GoldRing(canvas, cx, cy, radius, 0.07f);
    }

    /// <summary>A polished gold ring of the given radius and band width.</summary>
    public static void GoldRing(SKCanvas canvas, float cx, float cy, float radius, float band)
    {
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = band })
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - radius, cy + radius), new SKPoint(cx + radius, cy - radius),
                new[] { GoldLight, Gold, GoldDeep, new SKColor(0x8A, 0x40, 0x08) }, new[] { 0f, 0.35f, 0.72f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, radius, rim);
        }
        using (var ink = Outline(Line * 0.7f))
        {
            canvas.DrawCircle(cx, cy, radius + band / 2f, ink);
            canvas.DrawCircle(cx, cy, radius - band / 2f, ink);
        }
        using var shine = ArtDraw.Stroke(SKColors.White.WithAlpha(190), band * 0.3f);
        // Skia angles run clockwise from +x in its own (y down) frame; with y flipped to point up
        // they run anticlockwise, so 110–160° is the upper-left quarter.
        canvas.DrawArc(Oval(cx, cy, radius, radius), 112f, 50f, false, shine);
    }

    /// <summary>A soft shadow under the whole creature (lower right of it).</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 105)
    {
        using var paint = ArtDraw.Soft(Palette.Shadow.WithAlpha(alpha), 0.11f);
        canvas.DrawOval(Oval(cx, cy, rx, ry), paint);
    }

    /// <summary>An eye looking forward (+y): a lid in the skin colour, the white, the pupil and a glint.</summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float radius, SKColor lidLight, SKColor lid, SKColor lidDark, SKColor iris, bool slit = false)
    {
        using (var lidPath = Ellipse(cx, cy, radius, radius))
        {
            DropShadow(canvas, lidPath, 0.03f, -0.035f, 110);
            LitShape(canvas, lidPath, lidLight, lid, lidDark);
        }
        float white = radius * 0.74f;
        using (var ball = Lit(Oval(cx, cy + radius * 0.08f, white, white), SKColors.White, new SKColor(0xFF, 0xFA, 0xEE), new SKColor(0xD8, 0xC8, 0xB8)))
            canvas.DrawCircle(cx, cy + radius * 0.08f, white, ball);
        using (var ink = Outline(Line * 0.6f)) canvas.DrawCircle(cx, cy + radius * 0.08f, white, ink);
        float px = cx, py = cy + radius * 0.28f;
        if (slit)
        {
            using (var irisPaint = ArtDraw.Fill(iris)) canvas.DrawCircle(px, py - radius * 0.1f, white * 0.8f, irisPaint);
            using var pupil = ArtDraw.Fill(new SKColor(0x1A, 0x08, 0x04));
            canvas.DrawOval(Oval(px, py - radius * 0.1f, white * 0.2f, white * 0.7f), pupil);
        }
        else
        {
            using (var irisPaint = ArtDraw.Fill(iris)) canvas.DrawCircle(px, py, white * 0.62f, irisPaint);
            using var pupil = ArtDraw.Fill(new SKColor(0x1A, 0x08, 0x04));
            canvas.DrawCircle(px, py, white * 0.42f, pupil);
        }
        using var glint = ArtDraw.Fill(SKColors.White);
        canvas.DrawCircle(px - white * 0.28f, py + white * 0.22f, white * 0.2f, glint);
    }

    private static Vector2 Mid(Vector2 a, Vector2 b) => (a + b) * 0.5f;
}
