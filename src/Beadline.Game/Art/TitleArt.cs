/*
 * Renders the game's logo into a texture, painting from back to front. Build first asks LetterPath
 * for the finished word outline and its bounds, because the bead string, gradients and glints are
 * all placed from that box. The beads go down first so that the letters overlap them, then the
 * same path is painted again and again with narrower strokes and offsets, each layer leaving a
 * border of the one below visible. Shine and inner shading come last, clipped to the letters.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The "Beadline" logo: fat letters on a gentle arc with a dark outline, a light inner rim, an
/// extruded lower edge, a gold gradient and a glassy shine, over a string of marbles (one per colour).
/// </summary>
internal static class TitleArt
{
    public const int Width = 1024, Height = 400;
    private const string Word = "Beadline";

    /// <summary>
    /// An empty marble list is allowed and gives the logo without its bead string.
    /// </summary>
    public static Texture Build(string name, IReadOnlyList<MarbleSet> marbles) => SkiaCanvasTexture.Render(name, Width, Height, canvas =>
    {
        // The path belongs to this callback once LetterPath returns it, and it is disposed when
        // the drawing ends.
        using var word = LetterPath(out SKRect box);
        DrawBeads(canvas, box, marbles);

        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(130), 8f))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = 34f;
            shadow.StrokeJoin = SKStrokeJoin.Round;
            canvas.Save();
            canvas.Translate(4, 14);
            canvas.DrawPath(word, shadow);
            canvas.Restore();
        }
        // A stroke lies half on each side of the path, so 32 reaches 16 pixels outward; the 14
        // pixel rim later covers 7 of them and leaves 9 dark. The extra copy 6 pixels lower makes
        // the outline heavier along the bottom.
        using (var outline = ArtDraw.Stroke(Palette.TitleOutline, 32f))
        {
            canvas.Save();
            canvas.Translate(0, 6);
            canvas.DrawPath(word, outline);
            canvas.Restore();
            canvas.DrawPath(word, outline);
        }
        using (var rim = ArtDraw.Stroke(new SKColor(0xFF, 0xF4, 0xD2), 14f))
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                new[] { SKColors.White, new SKColor(0xFF, 0xD8, 0x8A) }, SKShaderTileMode.Clamp);
            canvas.DrawPath(word, rim);
        }
        // Extrusion: a deep copy below gives the letters thickness.
        using (var depth = ArtDraw.Fill(new SKColor(0xC8, 0x4A, 0x0C)))
        {
            // The copy is drawn over the rim but under the gold fill, so it shows only below the
            // letters' lower edges, up to 7 pixels deep.
            canvas.Save();
            canvas.Translate(0, 7);
            canvas.DrawPath(word, depth);
            canvas.Restore();
        }
        using (var fill = ArtDraw.VerticalGradient(box, new[] { new SKColor(0xFF, 0xF8, 0xA8), Palette.TitleGold, Palette.TitleGoldDeep }, new[] { 0.05f, 0.5f, 0.95f }))
            canvas.DrawPath(word, fill);

        canvas.Save();
        // Without this clip the shine oval and the blurred inner stroke would spill over the rim
        // and outline.
        canvas.ClipPath(word, SKClipOperation.Intersect, true);
        // The oval reaches from 0.6 of the box height above the letters to halfway down them. The
        // brightest stop, at 0.75, therefore falls about 0.225 of the way down the word.
        var shine = new SKRect(box.Left - 40, box.Top - box.Height * 0.6f, box.Right + 40, box.Top + box.Height * 0.5f);
        using (var gloss = ArtDraw.VerticalGradient(shine, new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(70) }, new[] { 0.4f, 0.75f, 1f }))
            canvas.DrawOval(shine, gloss);
        using (var inner = ArtDraw.Stroke(new SKColor(0xB0, 0x3C, 0x08, 120), 6f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.Save();
            // Moved up by 5, the stroke falls just inside the lower edges, while along the upper
            // edges most of it is clipped away.
            canvas.Translate(0, -5);
            canvas.DrawPath(word, inner);
            canvas.Restore();
        }
        canvas.Restore();

        // Equal steps stand in for the real letter widths, so the glints on every second letter
        // are only roughly placed.
        float step = box.Width / Word.Length;
        for (int i = 0; i < Word.Length; i += 2)
            ArtDraw.Glint(canvas, box.Left + step * (i + 0.35f), box.Top + box.Height * 0.22f + (i % 4) * 3, 9, 4, -30, 210);
    });

    /// <summary>The word as one path, letters placed on an upward arc and centred in the picture.</summary>
    private static SKPath LetterPath(out SKRect box)
    {
        using var font = new SKFont(ArtFonts.Display, 200f) { Edging = SKFontEdging.Antialias };
        // Widths are summed before anything is placed, because the arc needs each letter's
        // position relative to the whole word. The added 2 is the gap between letters.
        var widths = new float[Word.Length];
        float total = 0;
        for (int i = 0; i < Word.Length; i++)
        {
            widths[i] = font.MeasureText(Word[i].ToString()) + 2f;
            total += widths[i];
        }

        using var builder = new SKPathBuilder();
        float x = 0;
        for (int i = 0; i < Word.Length; i++)
        {
            using var glyph = font.GetTextPath(Word[i].ToString(), new SKPoint(0, 0));
            float mid = x + widths[i] / 2f;
            // u runs from -1 at the word's left end to 1 at its right. Lift is negative because y
            // grows downward: 0 at the ends and -34 in the middle, with odd letters 5 higher for a
            // slight bounce.
            float u = mid / total * 2f - 1f;
            float lift = -34f * (1f - u * u) + ((i & 1) == 0 ? 0f : -5f);
            // The slope of the arc at this letter, turned from radians into degrees. For a total
            // of 900 and u = 0.5 it is 34 / 450 * 57.3, about 4.3 degrees clockwise; letters left
            // of the middle lean the other way.
            float tilt = 34f * 2f * u / (total / 2f) * 57.3f;
            var m = SKMatrix.CreateTranslation(x, lift);
            m = m.PostConcat(SKMatrix.CreateRotationDegrees(tilt, mid, lift - 70f));
            builder.AddPath(glyph, in m, SKPathAddMode.Append);
            x += widths[i];
        }
        var word = builder.Detach();
        var b = word.Bounds;
        // Fit the word inside the picture, leaving room for the outline and shadow.
        float scale = MathF.Min((Width - 90f) / b.Width, (Height * 0.62f) / b.Height);
        // The order matters: centre on the origin, scale, then move to (512, 160). Scaling before
        // centring would need the offset scaled too.
        var fit = SKMatrix.CreateTranslation(-b.MidX, -b.MidY).PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(Width / 2f, Height * 0.4f));
        word.Transform(fit);
        // Read after the transform, so the box is in picture pixels like everything Build places
        // from it.
        box = word.Bounds;
        return word;
    }

    /// <summary>A string of marbles under the word: the "bead line".</summary>
    private static void DrawBeads(SKCanvas canvas, SKRect box, IReadOnlyList<MarbleSet> marbles)
    {
        if (marbles.Count == 0) return;
        float left = box.Left + 60, right = box.Right - 60, y0 = box.Bottom + 40;
        // The cord follows the arc of the letters, a little below them.
        SKPoint At(float u) => new(left + (right - left) * u, y0 - 24f * (1f - (2f * u - 1f) * (2f * u - 1f)));

        using (var cord = ArtDraw.Stroke(Palette.TitleOutline, 7f))
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(At(0));
            for (int i = 1; i <= 40; i++) builder.LineTo(At(i / 40f));
            using var path = builder.Detach();
            canvas.DrawPath(path, cord);
            using var shine = ArtDraw.Stroke(Palette.TitleGold, 3f);
            canvas.DrawPath(path, shine);
        }

        const float size = 56f;
        int n = marbles.Count;
        using var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f);
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < n; i++)
        {
            // A single marble sits in the middle, since dividing by n - 1 would be 0 / 0. With
            // three marbles u is 0, 0.5 and 1.
            var p = At(n == 1 ? 0.5f : i / (float)(n - 1));
            canvas.DrawCircle(p.X + 3, p.Y + 6, size / 2f, shadow);
            // Stepping five frames per marble shows neighbours at different points of their roll;
            // the remainder keeps the index inside the set, which must hold at least one frame.
            var frame = marbles[i].Frames[(i * 5) % marbles[i].Frames.Length];
            using var atlas = SkiaCanvasTexture.ToBitmap(frame.Texture);
            var src = new SKRect(frame.Rect.x, frame.Rect.y, frame.Rect.x + frame.Rect.width, frame.Rect.y + frame.Rect.height);
            canvas.DrawBitmap(atlas, src, new SKRect(p.X - size / 2f, p.Y - size / 2f, p.X + size / 2f, p.Y + size / 2f), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), sampling);
        }
    }
}
