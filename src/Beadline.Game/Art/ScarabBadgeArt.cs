using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The scarab badges of the win streak, "hud/scarab/1" … "hud/scarab/3": a gold-rimmed enamel
/// medallion with a golden scarab, and one gold pip under it per win in the streak. The enamel
/// warms with the streak (teal, violet, ruby) so the three read apart at a glance.
/// </summary>
public static class ScarabBadgeArt
{
    public const int Size = 170, Steps = 3;

    /// <summary>Sprite name of the badge for streak <paramref name="wins"/> (1 … 3).</summary>
    public static string Name(int wins) => "hud/scarab/" + wins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly SKColor[] Enamel = { new(0x1E, 0x9A, 0xA8), new(0x7A, 0x3C, 0xC8), new(0xC8, 0x2A, 0x3A) };
    private static readonly SKColor Gold = new(0xF6, 0xC8, 0x40), GoldDeep = new(0xA0, 0x66, 0x0E), GoldLight = new(0xFF, 0xEE, 0xA8);

    public static UiAtlas.Entry[] Entries
    {
        get
        {
            var list = new UiAtlas.Entry[Steps];
            for (int w = 1; w <= Steps; w++)
            {
                int wins = w;
                list[w - 1] = HudIconArt.Make(Name(wins), Size, (canvas, s) => Draw(canvas, s, wins));
            }
            return list;
        }
    }

    private static void Draw(SKCanvas canvas, float s, int wins)
    {
        float c = s / 2f, r = s / 2f - 8f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 5f))
            canvas.DrawCircle(c + 2f, c + 5f, r, shadow);

        // Rim: a gold ring lit from the upper left, with a dark edge inside it.
        var rim = new SKRect(c - r, c - r, c + r, c + r);
        using (var ring = ArtDraw.VerticalGradient(rim, GoldLight, GoldDeep))
            canvas.DrawCircle(c, c, r, ring);
        float inner = r * 0.82f;
        using (var edge = ArtDraw.Fill(ArtDraw.Shade(GoldDeep, -0.35f)))
            canvas.DrawCircle(c, c, inner + 2.5f, edge);

        var enamel = Enamel[Math.Clamp(wins, 1, Steps) - 1];
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(c - inner * 0.35f, c - inner * 0.4f), inner * 1.5f,
                new[] { ArtDraw.Shade(enamel, 0.35f), enamel, ArtDraw.Shade(enamel, -0.45f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, inner, face);
        }

        Scarab(canvas, c, c - inner * 0.12f, inner * 0.62f);

        // One pip per win, in an arc along the bottom of the face.
        float spread = 0.42f;
        for (int i = 0; i < wins; i++)
        {
            float t = wins == 1 ? 0f : (i / (float)(wins - 1) - 0.5f) * 2f * spread;
            float px = c + MathF.Sin(t) * inner * 0.7f, py = c + MathF.Cos(t) * inner * 0.7f;
            using (var dark = ArtDraw.Fill(ArtDraw.Shade(GoldDeep, -0.3f))) canvas.DrawCircle(px, py + 1.5f, inner * 0.11f, dark);
            using (var pip = ArtDraw.VerticalGradient(new SKRect(px - 9f, py - 9f, px + 9f, py + 9f), GoldLight, Gold))
                canvas.DrawCircle(px, py, inner * 0.1f, pip);
        }

        ArtDraw.Glint(canvas, c - r * 0.42f, c - r * 0.5f, r * 0.3f, r * 0.14f, -35f, 150);
    }

    // A gold scarab seen from above, facing up: legs, wing cases split by a seam, head and horns.
    private static void Scarab(SKCanvas canvas, float cx, float cy, float size)
    {
        using (var legs = ArtDraw.Stroke(GoldDeep, size * 0.07f))
        {
            legs.StrokeCap = SKStrokeCap.Round;
            for (int i = -1; i <= 1; i++)
            {
                float y = cy + i * size * 0.26f;
                canvas.DrawLine(cx - size * 0.3f, y, cx - size * 0.62f, y + size * (0.08f + i * 0.1f), legs);
                canvas.DrawLine(cx + size * 0.3f, y, cx + size * 0.62f, y + size * (0.08f + i * 0.1f), legs);
            }
        }
        var body = new SKRect(cx - size * 0.42f, cy - size * 0.36f, cx + size * 0.42f, cy + size * 0.62f);
        using (var shell = ArtDraw.VerticalGradient(body, GoldLight, GoldDeep))
        {
            canvas.DrawOval(body, shell);
            canvas.DrawOval(new SKRect(cx - size * 0.26f, cy - size * 0.62f, cx + size * 0.26f, cy - size * 0.3f), shell);
        }
        using (var horns = ArtDraw.Stroke(GoldDeep, size * 0.06f))
        {
            horns.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(cx - size * 0.12f, cy - size * 0.6f, cx - size * 0.2f, cy - size * 0.78f, horns);
            canvas.DrawLine(cx + size * 0.12f, cy - size * 0.6f, cx + size * 0.2f, cy - size * 0.78f, horns);
        }
        using (var seam = ArtDraw.Stroke(ArtDraw.Shade(GoldDeep, -0.4f), size * 0.045f))
        {
            canvas.DrawLine(cx, cy - size * 0.3f, cx, cy + size * 0.6f, seam);
            canvas.DrawLine(cx - size * 0.4f, cy - size * 0.12f, cx + size * 0.4f, cy - size * 0.12f, seam);
        }
        ArtDraw.Glint(canvas, cx - size * 0.18f, cy + size * 0.05f, size * 0.14f, size * 0.3f, -20f, 140);
    }
}
