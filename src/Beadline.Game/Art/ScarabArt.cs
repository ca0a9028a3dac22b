/*
 * Builds the sprite entries for the three streak scarabs by drawing each one from vector shapes
 * with Skia. Entries passes HudIconArt.Make a name, a size and a callback to Draw, which paints
 * from back to front: halo, wings, shadow, legs, shell, head, sun. Later layers cover the ends and
 * edges of earlier ones, so the order of calls is part of the picture. Nearly all measures are
 * fractions of the canvas side or of the beetle's own size, so the drawing scales as a whole. No
 * state is kept between pictures beyond the fixed colours.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The three scarabs of the win streak as the scarab-rush panel shows them,
/// "hud/scarab_rush/1" … "/3": a golden beetle with a bright-eyed face that grows grander with
/// each win: plain gold; gold with a turquoise jewel and ruby studs; and, for the full streak,
/// a winged scarab raising a blazing sun disc.
/// </summary>
public static class ScarabArt
{
    /// <summary>
    /// Steps sets how many entries are built, but Draw and Shell test for steps 2 and 3 by number.
    /// A fourth step would get the gems of step 2 without wings or sun.
    /// </summary>
    public const int Size = 260, Steps = 3;

    /// <summary>Sprite name of the scarab of streak step <paramref name="step"/> (1 … 3).</summary>
    public static string Name(int step) => "hud/scarab_rush/" + step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly SKColor Gold = new(0xF6, 0xC0, 0x30), GoldDeep = new(0x9A, 0x5C, 0x0A), GoldLight = new(0xFF, 0xF0, 0xB0);
    private static readonly SKColor Ink = new(0x4A, 0x22, 0x06);

    /// <summary>
    /// Each read builds a new array, with step 1 at index 0.
    /// </summary>
    public static UiAtlas.Entry[] Entries
    {
        get
        {
            var list = new UiAtlas.Entry[Steps];
            for (int step = 1; step <= Steps; step++)
            {
                // The for variable is one variable shared by all the lambdas, so a callback run
                // after the loop would see 4. The copy gives each callback its own step.
                int n = step;
                list[step - 1] = HudIconArt.Make(Name(n), Size, (canvas, s) => Draw(canvas, s, n));
            }
            return list;
        }
    }

    /// <summary>
    /// Lays out the layers for one step; s is the side of the square canvas, and c its middle on
    /// both axes.
    /// </summary>
    private static void Draw(SKCanvas canvas, float s, int step)
    {
        float c = s / 2f;
        // A warm halo that grows with the streak.
        using (var halo = new SKPaint { IsAntialias = true })
        {
            var glow = step == 3 ? new SKColor(0xFF, 0xB8, 0x30) : new SKColor(0xFF, 0xE0, 0x80);
            // Alpha runs 130, 170, 210 for steps 1 to 3. The cast to byte leaves room up to step 4
            // (250); step 5 would give 290 and wrap round. The outer stop has alpha 0, so the
            // circle shows no hard rim.
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), s * 0.5f,
                new[] { glow.WithAlpha((byte)(90 + step * 40)), glow.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, s * 0.5f, halo);
        }
        // Wings come before the body so that it covers their roots. They hang from their own
        // height, 0.06 s below the middle, not from cy.
        if (step == 3) Wings(canvas, c, c + s * 0.06f, s);
        // The beetle's unit of length: 0.33, 0.36 and 0.39 of s for steps 1 to 3. All its parts
        // are measured in it.
        float size = s * (0.3f + 0.03f * step);
        // The winged scarab sits lower to make room for the sun above its head.
        float cy = c + s * (step == 3 ? 0.08f : 0.03f);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), s * 0.025f))
            canvas.DrawOval(new SKRect(c - size * 0.5f, cy - size * 0.3f + s * 0.03f, c + size * 0.5f, cy + size * 0.75f + s * 0.03f), shadow);
        Legs(canvas, c, cy, size);
        Shell(canvas, c, cy, size, step);
        Head(canvas, c, cy - size * 0.42f, size);
        // The disc's lowest point is level with the horn tips: 1.1 - 0.34 = 0.76 size above cy,
        // and the horns end at 0.42 + 0.34 = 0.76. Change one of these numbers and the others must
        // follow.
        if (step == 3) Sun(canvas, c, cy - size * 1.1f, size * 0.34f);
    }

    private static void Legs(SKCanvas canvas, float cx, float cy, float size)
    {
        using var legs = ArtDraw.Stroke(GoldDeep, size * 0.08f);
        using var tips = ArtDraw.Stroke(Ink, size * 0.05f);
        for (int i = -1; i <= 1; i++)
            foreach (float side in new[] { -1f, 1f })
            {
                // Rows i = -1, 0, 1 are the front, middle and rear legs. The knee shifts by -0.14,
                // -0.02 and +0.10 size, then the front foot turns up and the other two down, so
                // the legs splay.
                float y = cy + i * size * 0.28f;
                float kx = cx + side * size * 0.56f, ky = y + size * (i * 0.12f - 0.02f);
                float fx = cx + side * size * 0.64f, fy = ky + size * (i >= 0 ? 0.16f : -0.14f);
                canvas.DrawLine(cx + side * size * 0.3f, y, kx, ky, legs);
                canvas.DrawLine(kx, ky, fx, fy, legs);
                canvas.DrawCircle(fx, fy, size * 0.03f, tips);
            }
    }

    private static void Shell(SKCanvas canvas, float cx, float cy, float size, int step)
    {
        // The oval reaches further below cy than above it (0.72 against 0.3 size), so cy lies in
        // the upper part of the shell, not at its centre.
        var body = new SKRect(cx - size * 0.46f, cy - size * 0.3f, cx + size * 0.46f, cy + size * 0.72f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(body.Left + body.Width * 0.3f, body.Top + body.Height * 0.25f), body.Width * 1.1f,
                new[] { GoldLight, Gold, GoldDeep }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawOval(body, fill);
        }
        using (var edge = ArtDraw.Stroke(Ink, size * 0.035f)) canvas.DrawOval(body, edge);
        using (var seam = ArtDraw.Stroke(ArtDraw.Shade(GoldDeep, -0.35f), size * 0.03f))
            canvas.DrawLine(cx, body.Top + size * 0.12f, cx, body.Bottom - size * 0.04f, seam);
        // Engraved lines along each wing case.
        using (var groove = ArtDraw.Stroke(GoldDeep.WithAlpha(150), size * 0.018f))
            foreach (float side in new[] { -1f, 1f })
                canvas.DrawArc(new SKRect(cx + side * size * 0.04f - size * 0.3f, body.Top + size * 0.2f, cx + side * size * 0.04f + size * 0.3f, body.Bottom - size * 0.1f), side < 0 ? 100f : 20f, 60f, false, groove);
        // Steps build on each other: step 3 keeps these three gems and adds two blue ones. They
        // come after the seam, which the middle jewel must cover.
        if (step >= 2)
        {
            Gem(canvas, cx, cy + size * 0.22f, size * 0.14f, new SKColor(0x60, 0xF0, 0xE0), new SKColor(0x10, 0x90, 0xA0));
            foreach (float side in new[] { -1f, 1f })
                Gem(canvas, cx + side * size * 0.24f, cy + size * 0.46f, size * 0.06f, new SKColor(0xFF, 0x90, 0x90), new SKColor(0xC0, 0x10, 0x30));
        }
        if (step == 3)
            foreach (float side in new[] { -1f, 1f })
                Gem(canvas, cx + side * size * 0.26f, cy + size * 0.02f, size * 0.06f, new SKColor(0x90, 0xC0, 0xFF), new SKColor(0x20, 0x40, 0xC0));
        ArtDraw.Glint(canvas, body.Left + body.Width * 0.28f, body.Top + body.Height * 0.3f, size * 0.1f, size * 0.22f, -20f, 170);
    }

    private static void Head(SKCanvas canvas, float cx, float cy, float size)
    {
        // The lower edge ends 0.26 size above the beetle's cy while the shell starts at 0.3, so
        // the head overlaps the shell by 0.04 size and leaves no gap.
        var head = new SKRect(cx - size * 0.3f, cy - size * 0.2f, cx + size * 0.3f, cy + size * 0.16f);
        using (var fill = ArtDraw.VerticalGradient(head, GoldLight, GoldDeep)) canvas.DrawOval(head, fill);
        using (var edge = ArtDraw.Stroke(Ink, size * 0.03f)) canvas.DrawOval(head, edge);
        // Little horns and a happy face.
        using (var horn = ArtDraw.Stroke(GoldDeep, size * 0.06f))
        {
            canvas.DrawLine(cx - size * 0.12f, cy - size * 0.18f, cx - size * 0.2f, cy - size * 0.34f, horn);
            canvas.DrawLine(cx + size * 0.12f, cy - size * 0.18f, cx + size * 0.2f, cy - size * 0.34f, horn);
        }
        using (var eye = ArtDraw.Fill(Ink))
        {
            canvas.DrawCircle(cx - size * 0.12f, cy - size * 0.03f, size * 0.055f, eye);
            canvas.DrawCircle(cx + size * 0.12f, cy - size * 0.03f, size * 0.055f, eye);
        }
        using (var shine = ArtDraw.Fill(SKColors.White))
        {
            // Both glints are shifted 0.015 size to the left of their eye instead of being
            // mirrored, so the light seems to come from one side.
            canvas.DrawCircle(cx - size * 0.135f, cy - size * 0.05f, size * 0.02f, shine);
            canvas.DrawCircle(cx + size * 0.105f, cy - size * 0.05f, size * 0.02f, shine);
        }
        // Skia measures angles clockwise from the right, so 20 to 160 degrees passes through the
        // bottom of the oval and the mouth curves upwards at its ends.
        using (var smile = ArtDraw.Stroke(Ink, size * 0.028f))
            canvas.DrawArc(new SKRect(cx - size * 0.08f, cy - size * 0.02f, cx + size * 0.08f, cy + size * 0.1f), 20f, 140f, false, smile);
    }

    private static void Gem(SKCanvas canvas, float cx, float cy, float r, SKColor light, SKColor dark)
    {
        // The gold disc goes first and is a quarter of r wider than the stone, which leaves a ring
        // as the setting.
        using (var rim = ArtDraw.Fill(GoldDeep)) canvas.DrawCircle(cx, cy, r * 1.25f, rim);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.3f, new[] { SKColors.White, light, dark }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, fill);
        }
    }

    // Spread wings in lapis, turquoise and gold behind the beetle, raised to the tips, with scalloped feathers.
    private static void Wings(SKCanvas canvas, float cx, float cy, float s)
    {
        // Each row is colour, reach of the tip and drop of the lower root, as fractions of s. The
        // longest comes first, because each shorter row is painted over it.
        var rows = new[] { (new SKColor(0x3A, 0x6A, 0xE0), 0.49f, 0.16f), (new SKColor(0x1E, 0xB0, 0xC0), 0.41f, 0.1f), (Gold, 0.31f, 0.04f) };
        foreach (float side in new[] { -1f, 1f })
            foreach (var (colour, reach, drop) in rows)
            {
                float sx = cx + side * s * 0.06f, sy = cy - s * 0.14f;
                float tx = cx + side * s * reach, ty = cy - s * 0.3f;
                float ex = cx + side * s * 0.06f, ey = cy + s * drop;
                using var b = new SKPathBuilder();
                b.MoveTo(sx, sy);
                // The upper edge, arching from the shoulder out to the tip.
                b.CubicTo(cx + side * s * 0.16f, cy - s * 0.3f, tx - side * s * 0.12f, cy - s * 0.36f, tx, ty);
                const int feathers = 4;
                for (int f = 0; f < feathers; f++)
                {
                    // Walks the straight line from tip back to root in four equal parts. Each
                    // control point is pushed 0.07 s down, and as a quadratic curve reaches half
                    // that offset, each feather sags about 0.035 s, or 9 pixels at 260.
                    float t0 = f / (float)feathers, t1 = (f + 1) / (float)feathers;
                    float x0 = tx + (ex - tx) * t0, y0 = ty + (ey - ty) * t0;
                    float x1 = tx + (ex - tx) * t1, y1 = ty + (ey - ty) * t1;
                    b.QuadTo((x0 + x1) / 2f + side * s * 0.02f, (y0 + y1) / 2f + s * 0.07f, x1, y1);
                }
                // Shoulder and lower root share the same x, so closing adds a vertical edge beside
                // the body.
                b.Close();
                using var wing = b.Detach();
                // The gradient spans the same box for all rows, so light falls at equal heights on
                // each.
                using (var fill = ArtDraw.VerticalGradient(new SKRect(cx - s * 0.5f, cy - s * 0.36f, cx + s * 0.5f, cy + s * 0.2f), ArtDraw.Shade(colour, 0.4f), ArtDraw.Shade(colour, -0.25f)))
                    canvas.DrawPath(wing, fill);
                using var edge = ArtDraw.Stroke(Ink.WithAlpha(210), s * 0.008f);
                canvas.DrawPath(wing, edge);
            }
    }

    private static void Sun(SKCanvas canvas, float cx, float cy, float r)
    {
        using (var rays = ArtDraw.Stroke(new SKColor(0xFF, 0xD8, 0x40, 200), r * 0.16f))
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays, 30 degrees apart, from 1.2 r to 1.6 r, which leaves a gap round the
                // disc.
                float a = i * MathF.PI / 6f;
                canvas.DrawLine(cx + MathF.Cos(a) * r * 1.2f, cy + MathF.Sin(a) * r * 1.2f, cx + MathF.Cos(a) * r * 1.6f, cy + MathF.Sin(a) * r * 1.6f, rays);
            }
        using (var disc = new SKPaint { IsAntialias = true })
        {
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f,
                new[] { new SKColor(0xFF, 0xFA, 0xD0), new SKColor(0xFF, 0x9A, 0x20), new SKColor(0xD0, 0x40, 0x10) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, disc);
        }
        using var edge = ArtDraw.Stroke(Ink, r * 0.08f);
        canvas.DrawCircle(cx, cy, r, edge);
    }
}
