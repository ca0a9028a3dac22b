/*
 * Paints the two fixed ends of a level road, and the glow for the hole, into textures wrapped as
 * sprites. Each public builder hands a drawing callback to SkiaCanvasTexture.Render and gives the
 * result to Sprite.Create at one shared scale, so the pictures keep their relative sizes.
 * DrawStart and DrawHole work from the centre and a chain of shrinking radii, painting from back
 * to front: shadow, StoneRing, inner discs, then line work and highlights. That order matters,
 * because the lower layers are full discs that later ones must cover. No state is kept between
 * calls.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The ends of a level road, seen from above and lit from the upper left. The start marker is a
/// round stone pad set with four marbles and a golden double arrow pointing up (+y), the way the
/// balls roll out; the scene turns it to face along the path. The end hole is a deep pit in a
/// stone ring with a golden rim; a separate soft glow sprite pulses around it.
/// </summary>
public static class PathMarkerArt
{
    /// <summary>
    /// At this scale the start pad is 1.76 world units across, the hole 1.96 and the glow 3.0.
    /// Changing it resizes all three together.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const int StartSize = 176, HoleSize = 196, GlowSize = 300;
    public const string StartName = "path/start", HoleName = "path/end", GlowName = "path/end_glow";

    private static readonly SKColor Pit = new(0x1C, 0x08, 0x18);
    private static readonly SKColor PitWall = new(0x6E, 0x38, 0x30);

    public static Sprite BuildStart() => Sprite.Create(SkiaCanvasTexture.Render(StartName, StartSize, StartSize, DrawStart), PixelsPerUnit, StartName);

    public static Sprite BuildHole() => Sprite.Create(SkiaCanvasTexture.Render(HoleName, HoleSize, HoleSize, DrawHole), PixelsPerUnit, HoleName);

    public static Sprite BuildGlow() => Sprite.Create(SkiaCanvasTexture.Render(GlowName, GlowSize, GlowSize, canvas =>
    {
        float c = GlowSize / 2f;
        using var glow = new SKPaint { IsAntialias = true };
        // The first two stops are both transparent, which leaves the middle empty out to 0.42 *
        // 150 = 63 px, just inside the hole's 67 px pit. The brightest stop is at 87 px, close to
        // the stone ring's outer radius of 90, so the light hugs the ring when both sprites share
        // a centre. The stop at the full radius is transparent again, so no hard edge shows.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { Palette.TitleGold.WithAlpha(0), Palette.TitleGold.WithAlpha(0), Palette.TitleGold.WithAlpha(170), Palette.TitleGoldDeep.WithAlpha(60), Palette.TitleGoldDeep.WithAlpha(0) },
            new[] { 0f, 0.42f, 0.58f, 0.78f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, glow);
    }), PixelsPerUnit, GlowName);

    private static void DrawStart(SKCanvas canvas)
    {
        // With a size of 176 this gives c = 88, outer = 78 and inner = 63. The 10 px margin makes
        // room for the shadow, which is shifted down by 7.
        float c = StartSize / 2f, outer = c - 10f, inner = outer - 15f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 5f))
            canvas.DrawCircle(c + 5f, c + 7f, outer, shadow);
        StoneRing(canvas, c, outer, inner, 14);

        // The pad: warm cream stone, brighter towards the light.
        using (var pad = new SKPaint { IsAntialias = true })
        {
            pad.Shader = SKShader.CreateRadialGradient(new SKPoint(c - inner * 0.35f, c - inner * 0.4f), inner * 1.5f,
                new[] { Palette.PanelFace, Palette.Mix(Palette.RoadStone, Palette.PanelFace, 0.4f), Palette.RoadStoneDark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, inner, pad);
        }
        using (var groove = ArtDraw.Stroke(Palette.RoadStoneDark.WithAlpha(140), 2f))
            canvas.DrawCircle(c, c, inner - 9f, groove);

        // Four marbles set into the ring, one in each diagonal.
        int[] colours = { 0, 2, 4, 1 };
        for (int k = 0; k < 4; k++)
        {
            // The marbles sit on the middle of the ring, at radius 70.5, on the diagonals. Since
            // canvas y grows downwards, k = 0 (45 degrees) is at the lower right and the rest
            // follow clockwise: lower left, upper left, upper right.
            float a = MathF.PI / 4f + k * MathF.PI / 2f, r = (outer + inner) / 2f;
            Gem(canvas, c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, 8.5f, Palette.BallBase(colours[k]));
        }

        // The double arrow, pointing up the picture.
        Chevron(canvas, c, c + 4f, 34f, 22f);
        // The second tip is 26 px above the first (y = 66 against 92), more than the 13 px
        // thickness of an arm, so a strip of pad stays visible between the two arrows.
        Chevron(canvas, c, c - 22f, 34f, 22f);
    }

    /// <summary>
    /// Draws one arrow whose tip is its smallest y, so it points up the canvas. The six points run
    /// down the outer right edge, back through the notch 13 px below the tip, and up the left side.
    /// The arm ends are cut at a slant: each inner corner is 11.7 px nearer the centre line and 7.8
    /// px lower than the outer one.
    /// </summary>
    private static void Chevron(SKCanvas canvas, float cx, float tipY, float halfWidth, float height)
    {
        const float thick = 13f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx, tipY);
        builder.LineTo(cx + halfWidth, tipY + height);
        builder.LineTo(cx + halfWidth - thick * 0.9f, tipY + height + thick * 0.6f);
        builder.LineTo(cx, tipY + thick);
        builder.LineTo(cx - halfWidth + thick * 0.9f, tipY + height + thick * 0.6f);
        builder.LineTo(cx - halfWidth, tipY + height);
        builder.Close();
        using var path = builder.Detach();
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 2f))
        {
            // Save and Restore confine the offset to the shadow; without them the fill and outline
            // would shift too.
            canvas.Save();
            canvas.Translate(2f, 3f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        var bounds = new SKRect(cx - halfWidth, tipY, cx + halfWidth, tipY + height + thick);
        using (var fill = ArtDraw.VerticalGradient(bounds, new[] { Palette.Mix(Palette.TitleGold, SKColors.White, 0.45f), Palette.TitleGold, Palette.TitleGoldDeep }, new[] { 0f, 0.4f, 1f }))
            canvas.DrawPath(path, fill);
        using var outline = ArtDraw.Stroke(Palette.Outline, 2.5f);
        canvas.DrawPath(path, outline);
    }

    private static void DrawHole(SKCanvas canvas)
    {
        // With a size of 196 the radii are outer = 90, rimOuter = 76 and pit = 67, so 14 px of
        // stone and 9 px of gold remain visible. Everything below depends on these, so a change
        // here moves all the layers together.
        float c = HoleSize / 2f, outer = c - 8f, rimOuter = outer - 14f, pit = rimOuter - 9f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 5f))
            canvas.DrawCircle(c + 5f, c + 7f, outer, shadow);
        StoneRing(canvas, c, outer, rimOuter, 16);

        // Golden rim.
        using (var rim = new SKPaint { IsAntialias = true })
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(c - rimOuter, c - rimOuter), new SKPoint(c + rimOuter, c + rimOuter),
                new[] { Palette.Mix(Palette.TitleGold, SKColors.White, 0.5f), Palette.TitleGold, Palette.TitleGoldDeep, new SKColor(0x9A, 0x48, 0x0A) },
                new[] { 0f, 0.35f, 0.7f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, rimOuter, rim);
        }

        // The pit: the wall facing the light (lower right) is lit, the near wall under the rim is in shadow.
        using (var depth = new SKPaint { IsAntialias = true })
        {
            // The gradient is centred about 26.5 px up and to the left of the pit's middle. The
            // lower right wall is then about 93.5 px away, past the 85.8 px radius, and takes the
            // full PitWall colour. The upper left wall is only about 40.5 px away and stays near
            // the dark stops.
            depth.Shader = SKShader.CreateRadialGradient(new SKPoint(c - pit * 0.28f, c - pit * 0.28f), pit * 1.28f,
                new[] { Pit, Pit, new SKColor(0x3C, 0x16, 0x30), PitWall }, new[] { 0f, 0.3f, 0.66f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, pit, depth);
        }
        using (var core = new SKPaint { IsAntialias = true })
        {
            // Null positions spread the two colours evenly. Beyond 0.55 of the pit radius the
            // black is fully transparent, so drawing over the whole pit darkens only its middle.
            core.Shader = SKShader.CreateRadialGradient(new SKPoint(c + 3f, c + 3f), pit * 0.55f,
                new[] { SKColors.Black.WithAlpha(230), SKColors.Black.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, pit, core);
        }
        // Faint swirl down into the dark.
        using (var swirl = ArtDraw.Stroke(new SKColor(0x9A, 0x5A, 0xC8, 60), 2.5f))
        {
            for (int k = 0; k < 3; k++)
            {
                // The arcs have radii of 0.35, 0.55 and 0.75 of the pit, and each starts 60
                // degrees further clockwise, which makes separate arcs read as a spiral.
                float r = pit * (0.35f + 0.2f * k);
                canvas.DrawArc(new SKRect(c - r, c - r, c + r, c + r), 200f + 60f * k, 110f, false, swirl);
            }
        }
        // Skia measures arc angles clockwise from the right, so 150 to 300 degrees is centred on
        // the upper left, where the rim shades the pit.
        using (var lip = ArtDraw.Stroke(Palette.Shadow.WithAlpha(170), 5f))
            canvas.DrawArc(new SKRect(c - pit + 2, c - pit + 2, c + pit - 2, c + pit - 2), 150f, 150f, false, lip);
        using (var edge = ArtDraw.Stroke(new SKColor(0x6A, 0x30, 0x08), 2f))
            canvas.DrawCircle(c, c, pit, edge);
        using (var shine = ArtDraw.Stroke(SKColors.White.WithAlpha(170), 3f))
            canvas.DrawArc(new SKRect(c - rimOuter + 4, c - rimOuter + 4, c + rimOuter - 4, c + rimOuter - 4), 195f, 55f, false, shine);
        ArtDraw.Glint(canvas, c - rimOuter * 0.62f, c - rimOuter * 0.66f, 7f, 3f, -45f, 230);
    }

    /// <summary>A ring of dressed stones between two radii, lit from the upper left.</summary>
    private static void StoneRing(SKCanvas canvas, float c, float outer, float inner, int stones)
    {
        // This fills the whole disc, not just a band. The caller must afterwards paint its own
        // disc of radius inner over the middle, as both callers do.
        using (var ring = new SKPaint { IsAntialias = true })
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(c - outer, c - outer), new SKPoint(c + outer, c + outer),
                new[] { Palette.Mix(Palette.RoadStone, SKColors.White, 0.35f), Palette.RoadStone, Palette.RoadStoneDark }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, outer, ring);
        }
        using var edge = ArtDraw.Stroke(new SKColor(0x7A, 0x4A, 0x24), 2.5f);
        canvas.DrawCircle(c, c, outer - 1f, edge);
        using var joint = ArtDraw.Stroke(new SKColor(0x7A, 0x4A, 0x24, 170), 2f);
        for (int k = 0; k < stones; k++)
        {
            // The 0.13 radian offset turns the joints by about 7 degrees, so none lies exactly on
            // the horizontal axis. With 14 stones they are about 25.7 degrees apart.
            float a = k * MathF.Tau / stones + 0.13f;
            canvas.DrawLine(c + MathF.Cos(a) * inner, c + MathF.Sin(a) * inner, c + MathF.Cos(a) * (outer - 2f), c + MathF.Sin(a) * (outer - 2f), joint);
        }
        using var inset = ArtDraw.Stroke(Palette.Shadow.WithAlpha(120), 2f);
        canvas.DrawCircle(c, c, inner + 0.5f, inset);
    }

    /// <summary>
    /// The socket is 2.5 px wider than the marble and is drawn first, so it shows as a dark ring.
    /// The highlight is offset to the upper left, in keeping with the light on the pad and ring.
    /// </summary>
    private static void Gem(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using (var socket = ArtDraw.Fill(new SKColor(0x5A, 0x34, 0x18)))
            canvas.DrawCircle(x, y, r + 2.5f, socket);
        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.4f,
                new[] { Palette.Mix(color, SKColors.White, 0.55f), color, ArtDraw.Shade(color, -0.45f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r, body);
        }
        ArtDraw.Glint(canvas, x - r * 0.35f, y - r * 0.4f, r * 0.4f, r * 0.22f, -40f, 230);
    }
}
