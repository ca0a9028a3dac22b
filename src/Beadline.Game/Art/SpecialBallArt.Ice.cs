using SkiaSharp;

namespace Beadline.Art;

// The ice shells over a frozen ball, one picture per number of layers.
public static partial class SpecialBallArt
{
    // Frost crystals growing in from the shell's edge: pale angular shards, more and longer with
    // every layer, so even one layer reads as ice and not as a soap bubble. Their lengths vary by
    // a fixed pattern, so every ice ball looks the same.
    private static void FrostShards(SKCanvas canvas, SKPoint c, float r, int layers)
    {
        int count = layers == 1 ? 7 : layers == 2 ? 10 : 13;
        float reach = 0.2f + 0.07f * layers;
        using var fill = ArtDraw.Fill(new SKColor(0xF4, 0xFD, 0xFF, (byte)(130 + 30 * layers)));
        using var edge = ArtDraw.Stroke(new SKColor(0x7C, 0xCC, 0xF0, 200), 1.2f);
        for (int i = 0; i < count; i++)
        {
            float a = (i + 0.3f * MathF.Sin(i * 1.9f)) * 2f * MathF.PI / count + 0.4f;
            float len = r * reach * (1f + 0.4f * MathF.Sin(i * 2.7f + 1f));
            float half = (0.16f + 0.05f * MathF.Cos(i * 3.1f)) * 2f * MathF.PI / count;
            var tip = new SKPoint(c.X + MathF.Cos(a) * (r - len), c.Y + MathF.Sin(a) * (r - len));
            var left = new SKPoint(c.X + MathF.Cos(a - half) * (r - 1f), c.Y + MathF.Sin(a - half) * (r - 1f));
            var right = new SKPoint(c.X + MathF.Cos(a + half) * (r - 1f), c.Y + MathF.Sin(a + half) * (r - 1f));
            using var shard = Path(b =>
            {
                b.MoveTo(left);
                b.LineTo(tip);
                b.LineTo(right);
                b.Close();
            });
            canvas.DrawPath(shard, fill);
            canvas.DrawPath(shard, edge);
        }
    }

    // Ice shell: one layer is a clear glaze, two add frost, three are thick with cracks.
    private static void DrawIce(SKCanvas canvas, float size, int layers)
    {
        var c = Centre(size);
        float r = size / 2f - 2f;
        byte body = (byte)(layers == 1 ? 70 : layers == 2 ? 120 : 170);
        using (var shell = new SKPaint { IsAntialias = true })
        {
            shell.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.35f), r * 1.3f,
                new[] { new SKColor(0xF4, 0xFF, 0xFF, (byte)(body / 2)), new SKColor(0xB8, 0xEC, 0xFF, body), new SKColor(0x6C, 0xC4, 0xF0, (byte)Math.Min(255, body + 60)) },
                new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c.X, c.Y, r, shell);
        }
        if (layers >= 2)
        {
            using var frost = ArtDraw.Soft(new SKColor(0xFF, 0xFF, 0xFF, (byte)(layers == 2 ? 90 : 130)), 3f);
            canvas.DrawOval(new SKRect(c.X - r * 0.9f, c.Y + r * 0.25f, c.X + r * 0.7f, c.Y + r * 0.9f), frost);
            canvas.DrawOval(new SKRect(c.X + r * 0.2f, c.Y - r * 0.7f, c.X + r * 0.85f, c.Y - r * 0.1f), frost);
        }
        if (layers >= 3)
        {
            using var crack = ArtDraw.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 210), 1.6f);
            using var p = Path(b =>
            {
                b.MoveTo(c.X - r * 0.2f, c.Y - r * 0.1f);
                b.LineTo(c.X - r * 0.75f, c.Y - r * 0.45f);
                b.MoveTo(c.X - r * 0.2f, c.Y - r * 0.1f);
                b.LineTo(c.X + r * 0.35f, c.Y - r * 0.62f);
                b.MoveTo(c.X - r * 0.2f, c.Y - r * 0.1f);
                b.LineTo(c.X + r * 0.15f, c.Y + r * 0.5f);
                b.LineTo(c.X + r * 0.6f, c.Y + r * 0.58f);
                b.MoveTo(c.X - r * 0.2f, c.Y - r * 0.1f);
                b.LineTo(c.X - r * 0.6f, c.Y + r * 0.45f);
            });
            canvas.DrawPath(p, crack);
        }
        FrostShards(canvas, c, r, layers);
        // Thin the ice over the middle, where the ball's symbol sits, so that even a thick shell
        // leaves the symbol readable.
        using (var lens = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut })
        {
            byte clear = (byte)(layers == 1 ? 60 : layers == 2 ? 130 : 170);
            lens.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X, c.Y + r * 0.04f), r * 0.62f,
                new[] { new SKColor(0, 0, 0, clear), new SKColor(0, 0, 0, clear), new SKColor(0, 0, 0, 0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c.X, c.Y, r, lens);
        }
        using (var rim = ArtDraw.Stroke(new SKColor(0xE8, 0xFC, 0xFF, 230), 2.4f)) canvas.DrawCircle(c.X, c.Y, r - 1f, rim);
        using (var facet = ArtDraw.Stroke(SKColors.White.WithAlpha(200), 2.2f))
        {
            canvas.DrawArc(new SKRect(c.X - r * 0.78f, c.Y - r * 0.78f, c.X + r * 0.78f, c.Y + r * 0.78f), 200f, 60f, false, facet);
            if (layers >= 2) canvas.DrawArc(new SKRect(c.X - r * 0.62f, c.Y - r * 0.62f, c.X + r * 0.62f, c.Y + r * 0.62f), 30f, 40f, false, facet);
        }
        ArtDraw.Glint(canvas, c.X - r * 0.45f, c.Y - r * 0.5f, r * 0.2f, r * 0.08f, -40f, 240);
    }
}
