/*
 * Paints special ball pictures with Skia onto a canvas supplied by the caller. The Draw methods
 * find the middle with Centre(size) and place their shapes as fractions of R around it, y down,
 * while many line widths and shadow offsets are fixed pixels; size therefore moves a picture but
 * does not scale it. Paint order is the layering: shadow or glow, dark edge, body, then
 * highlights. Clips and transforms sit between Save and Restore, so the canvas state comes back as
 * it was. DrawHoneycomb and DrawThunder lay down a full sphere, while the others add details only.
 */
using SkiaSharp;

namespace Beadline.Art;

// Overlays that sit on a sphere that stays visible: cover, random swirl, key, cage, bee,
// vine, lava cracks; and the thunder ball (the ice shells are in SpecialBallArt.Ice.cs).
public static partial class SpecialBallArt
{
    // A bronze helmet over the ball: a riveted dome with a round window and an open rim through
    // which the ball's colour and symbol show, so the player can read what the ball becomes when
    // the cover goes.
    private static void DrawCover(SKCanvas canvas, float size)
    {
        // The order matters: fill the dome, cut the window out of it, then draw the brim, window
        // frame and rivets over the result. Everything up to the matching Restore is clipped to
        // the ball's circle.
        var c = Centre(size);
        float r = R - 1f;
        canvas.Save();
        using var ball = Path(b => b.AddCircle(c.X, c.Y, r));
        canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        // The top is a plain rectangle whose corners the circle clip rounds off. The lower edge
        // starts at 0.28r below the centre at both sides and sags to about 0.385r in the middle;
        // below it nothing is painted, so the ball shows there.
        using var dome = Path(b =>
        {
            b.MoveTo(c.X - r, c.Y + r * 0.28f);
            b.CubicTo(c.X - r * 0.4f, c.Y + r * 0.42f, c.X + r * 0.4f, c.Y + r * 0.42f, c.X + r, c.Y + r * 0.28f);
            b.LineTo(c.X + r, c.Y - r);
            b.LineTo(c.X - r, c.Y - r);
            b.Close();
        });
        using (var metal = new SKPaint { IsAntialias = true })
        {
            metal.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.45f), r * 1.5f,
                new[] { new SKColor(0xFF, 0xE2, 0xA4), new SKColor(0xC8, 0x84, 0x34), new SKColor(0x6A, 0x3A, 0x12) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawPath(dome, metal);
        }
        // A round window over the ball's symbol, so the colour and its symbol stay readable.
        float wy = c.Y + R * 0.04f, wr = r * 0.54f;
        // Painting a transparent colour normally changes nothing; the Clear blend mode below makes
        // it erase instead. It wipes whatever the canvas holds inside the circle, so the ball
        // shows through only if the cover is a layer of its own and not drawn onto the ball's
        // picture.
        using (var window = ArtDraw.Fill(SKColors.Transparent))
        {
            window.BlendMode = SKBlendMode.Clear;
            canvas.DrawCircle(c.X, wy, wr, window);
        }
        using var windowShape = Path(b => b.AddCircle(c.X, wy, wr));
        canvas.Save();
        // The window reaches about 0.58r below the centre, past the dome's edge at 0.385r, so the
        // brim line would cross the opening. Clipping the window out keeps it clear.
        canvas.ClipPath(windowShape, SKClipOperation.Difference, true);
        using (var rim = ArtDraw.Stroke(new SKColor(0x5A, 0x30, 0x0E), 5f))
        {
            using var edge = Path(b =>
            {
                b.MoveTo(c.X - r, c.Y + r * 0.28f);
                b.CubicTo(c.X - r * 0.4f, c.Y + r * 0.42f, c.X + r * 0.4f, c.Y + r * 0.42f, c.X + r, c.Y + r * 0.28f);
            });
            canvas.DrawPath(edge, rim);
            using var lit = ArtDraw.Stroke(new SKColor(0xFF, 0xE8, 0xB8, 200), 1.6f);
            canvas.Save();
            // The same curve, moved up 2.4 px, puts the highlight on the upper side of the 5 px
            // brim.
            canvas.Translate(0f, -2.4f);
            canvas.DrawPath(edge, lit);
            canvas.Restore();
        }
        canvas.Restore();
        // The band covers radii from 0.535r to 0.625r, just overlapping the cut at 0.54r, so the
        // erased edge is hidden under the frame.
        using (var frame = ArtDraw.Stroke(new SKColor(0x7A, 0x46, 0x16), r * 0.09f)) canvas.DrawCircle(c.X, wy, wr + r * 0.04f, frame);
        // Angles run clockwise from +x with y down, so 190° to 300° goes from the left over the
        // top: the side facing the light.
        using (var frameLit = ArtDraw.Stroke(new SKColor(0xFF, 0xDC, 0x98), r * 0.035f)) canvas.DrawArc(new SKRect(c.X - wr - r * 0.06f, wy - wr - r * 0.06f, c.X + wr + r * 0.06f, wy + wr + r * 0.06f), 190f, 110f, false, frameLit);
        using (var rivet = new SKPaint { IsAntialias = true })
        {
            // The gradient is centred on the local origin, so one shader serves both rivets, with
            // the canvas moved for each.
            rivet.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 3.2f,
                new[] { new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0x8A, 0x50, 0x18) }, null, SKShaderTileMode.Clamp);
            foreach (float t in new[] { -0.82f, 0.82f })
            {
                // Lifts a rivet towards the sides along a shallow curve. For t = ±0.82, 1 − t² is
                // about 0.33, which puts both rivets about 0.23r below the centre, just above the
                // dome's edge.
                float x = c.X + t * r, y = c.Y + r * 0.2f + (1f - t * t) * r * 0.1f;
                canvas.Save();
                canvas.Translate(x - 0.8f, y - 0.8f);
                // The 0.8 px here cancels the 0.8 px in the translation, so the rivet stays
                // centred on (x, y) while its bright spot falls to the upper left.
                canvas.DrawCircle(0.8f, 0.8f, 2.6f, rivet);
                canvas.Restore();
            }
        }
        // Ends the circle clip before the glint and the outline, so neither is cut by it.
        canvas.Restore();
        ArtDraw.Glint(canvas, c.X - r * 0.45f, c.Y - r * 0.62f, r * 0.2f, r * 0.08f, -35f, 190);
        Outline(canvas, c.X, c.Y, r - 0.5f, new SKColor(0x4A, 0x26, 0x08, 150), 1.5f);
    }

    // A white question mark over a swirl of colour, on the rainbow sphere.
    private static void DrawRandom(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        using (var halo = ArtDraw.Soft(new SKColor(0x30, 0x10, 0x40, 110), 4f))
            canvas.DrawCircle(c.X, c.Y + 2, R * 0.46f, halo);
        // An open curve meant for stroking; filling it would close the hook into a blob.
        using var mark = Path(b =>
        {
            float s = R * 0.5f;
            b.MoveTo(c.X - s * 0.62f, c.Y - s * 0.45f);
            b.CubicTo(c.X - s * 0.6f, c.Y - s * 1.15f, c.X + s * 0.7f, c.Y - s * 1.15f, c.X + s * 0.64f, c.Y - s * 0.42f);
            b.CubicTo(c.X + s * 0.6f, c.Y - s * 0.05f, c.X, c.Y + s * 0.02f, c.X, c.Y + s * 0.42f);
        });
        // Stroking one path at 0.3R and then at 0.18R leaves a 0.06R dark border on each side. The
        // dot's radii, 0.15R and 0.09R, give the same border.
        using (var edge = ArtDraw.Stroke(new SKColor(0x4A, 0x18, 0x5A), R * 0.3f)) canvas.DrawPath(mark, edge);
        using (var body = ArtDraw.Stroke(SKColors.White, R * 0.18f)) canvas.DrawPath(mark, body);
        using (var dotEdge = ArtDraw.Fill(new SKColor(0x4A, 0x18, 0x5A))) canvas.DrawCircle(c.X, c.Y + R * 0.55f, R * 0.15f, dotEdge);
        using (var dot = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(c.X, c.Y + R * 0.55f, R * 0.09f, dot);
    }

    // A golden key across the brass sphere.
    private static void DrawKey(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        canvas.Save();
        // A negative angle turns anticlockwise on screen, so the round grip goes to the lower left
        // and the toothed end to the upper right. The coordinates below describe the key lying
        // flat.
        canvas.RotateDegrees(-35f, c.X, c.Y);
        var gold = new SKColor(0xFF, 0xD8, 0x50);
        var dark = new SKColor(0x7A, 0x48, 0x08);
        using var key = Path(b =>
        {
            b.AddCircle(c.X - R * 0.42f, c.Y, R * 0.3f);
            b.AddRect(new SKRect(c.X - R * 0.18f, c.Y - R * 0.08f, c.X + R * 0.72f, c.Y + R * 0.08f));
            b.AddRect(new SKRect(c.X + R * 0.42f, c.Y, c.X + R * 0.54f, c.Y + R * 0.3f));
            b.AddRect(new SKRect(c.X + R * 0.6f, c.Y, c.X + R * 0.72f, c.Y + R * 0.24f));
        });
        using (var shadow = ArtDraw.Soft(new SKColor(0x30, 0x18, 0x00, 120), 2.5f))
        {
            canvas.Save();
            // This offset is turned along with the key: (1.5, 2.5) comes out as about (2.7, 1.2)
            // on the canvas, still to the lower right.
            canvas.Translate(1.5f, 2.5f);
            canvas.DrawPath(key, shadow);
            canvas.Restore();
        }
        // Stroked before the fill so that the fill covers the lines where the grip, shaft and
        // teeth overlap. Only the outer 1.5 px of the edge stays visible.
        using (var edge = ArtDraw.Stroke(dark, 3f)) canvas.DrawPath(key, edge);
        using (var fill = ArtDraw.VerticalGradient(new SKRect(c.X - R, c.Y - R * 0.3f, c.X + R, c.Y + R * 0.3f), ArtDraw.Shade(gold, 0.45f), ArtDraw.Shade(gold, -0.15f)))
            canvas.DrawPath(key, fill);
        // The hole is a dark disc painted on top, not an opening; the sphere does not show through
        // it.
        using (var hole = ArtDraw.Fill(dark)) canvas.DrawCircle(c.X - R * 0.42f, c.Y, R * 0.12f, hole);
        canvas.Restore();
    }

    // Iron cage bars with a top and bottom band and rivets, over the steel sphere.
    private static void DrawCage(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        float r = R - 1.5f;
        canvas.Save();
        using var clip = Path(b => b.AddCircle(c.X, c.Y, r));
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = -3; i <= 3; i++)
        {
            // The bars are spaced as if standing evenly round a sphere: i = 0 to 3 gives angles of
            // 0°, 25°, 50° and 75°, so x is 0, 0.42r, 0.77r and 0.97r. The width shrinks in the
            // same way, from 6.7 px in the middle to about 3.4 px at the sides.
            float t = i / 3.6f;
            float x = c.X + r * MathF.Sin(t * MathF.PI / 2f);
            float w = 5.2f * MathF.Cos(t * MathF.PI / 2.2f) + 1.5f;
            using var bar = new SKPaint { IsAntialias = true };
            // The gradient spans twice the bar's width, so only its middle half shows and neither
            // end colour appears in full.
            bar.Shader = SKShader.CreateLinearGradient(new SKPoint(x - w, 0), new SKPoint(x + w, 0),
                new[] { new SKColor(0xFF, 0xE6, 0x90), new SKColor(0xC8, 0x8A, 0x20), new SKColor(0x6A, 0x40, 0x08) }, null, SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(x - w / 2f, c.Y - r, x + w / 2f, c.Y + r), bar);
        }
        // The bands come after the bars so that they lie in front.
        foreach (float y in new[] { c.Y - r * 0.62f, c.Y + r * 0.62f })
        {
            using var band = ArtDraw.VerticalGradient(new SKRect(c.X - r, y - 5, c.X + r, y + 5), new SKColor(0xFF, 0xE0, 0x80), new SKColor(0x7A, 0x4A, 0x0A));
            canvas.DrawRect(new SKRect(c.X - r, y - 4.5f, c.X + r, y + 4.5f), band);
            using var rivet = ArtDraw.Fill(new SKColor(0xFF, 0xF4, 0xC8));
            // The outermost rivets are at ±0.72r; the circle is about 0.78r wide to each side at
            // this height, so they stay inside the clip.
            for (int i = -2; i <= 2; i++) canvas.DrawCircle(c.X + i * r * 0.36f, y, 1.8f, rivet);
        }
        canvas.Restore();
        // Drawn once the clip has ended, since a clip of radius r would cut away the outer half of
        // a line centred on r.
        Outline(canvas, c.X, c.Y, r, new SKColor(0x6A, 0x40, 0x08), 3f);
    }

    // A round bee with wings, facing the viewer.
    private static void DrawBee(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        using (var wings = ArtDraw.Fill(new SKColor(0xF0, 0xFA, 0xFF, 200)))
        using (var wingEdge = ArtDraw.Stroke(new SKColor(0x60, 0x80, 0xA0, 180), 1.4f))
        {
            // The wings come first, and the body, which starts at −0.36R, then covers their lower
            // inner parts.
            var left = new SKRect(c.X - R * 0.7f, c.Y - R * 0.78f, c.X - R * 0.06f, c.Y - R * 0.18f);
            var right = new SKRect(c.X + R * 0.06f, c.Y - R * 0.78f, c.X + R * 0.7f, c.Y - R * 0.18f);
            canvas.DrawOval(left, wings);
            canvas.DrawOval(right, wings);
            canvas.DrawOval(left, wingEdge);
            canvas.DrawOval(right, wingEdge);
        }
        var body = new SKRect(c.X - R * 0.42f, c.Y - R * 0.36f, c.X + R * 0.42f, c.Y + R * 0.5f);
        using (var fill = ArtDraw.VerticalGradient(body, new SKColor(0xFF, 0xE0, 0x50), new SKColor(0xE0, 0x96, 0x10)))
            canvas.DrawOval(body, fill);
        canvas.Save();
        using var bodyClip = Path(b => b.AddOval(body));
        // The stripes are plain rectangles as wide as the body; this clip gives them their curved
        // ends.
        canvas.ClipPath(bodyClip, SKClipOperation.Intersect, true);
        using (var stripe = ArtDraw.Fill(new SKColor(0x2A, 0x1C, 0x14)))
        {
            canvas.DrawRect(new SKRect(body.Left, c.Y + R * 0.02f, body.Right, c.Y + R * 0.14f), stripe);
            canvas.DrawRect(new SKRect(body.Left, c.Y + R * 0.26f, body.Right, c.Y + R * 0.37f), stripe);
        }
        canvas.Restore();
        using (var eye = ArtDraw.Fill(new SKColor(0x20, 0x14, 0x10)))
        {
            canvas.DrawCircle(c.X - R * 0.15f, c.Y - R * 0.12f, 3.2f, eye);
            canvas.DrawCircle(c.X + R * 0.15f, c.Y - R * 0.12f, 3.2f, eye);
        }
        using (var glint = ArtDraw.Fill(SKColors.White))
        {
            // Both glints are shifted 0.02R left and 0.03R up from their eyes, so the eyes are lit
            // from the same side and not mirrored.
            canvas.DrawCircle(c.X - R * 0.17f, c.Y - R * 0.15f, 1.1f, glint);
            canvas.DrawCircle(c.X + R * 0.13f, c.Y - R * 0.15f, 1.1f, glint);
        }
        using (var edge = ArtDraw.Stroke(new SKColor(0x5A, 0x34, 0x08), 2f)) canvas.DrawOval(body, edge);
    }

    // Honeycomb cells in a bee ball's colour, lit from the upper left like the marbles.
    private static void DrawHoneycomb(SKCanvas canvas, float size, int color)
    {
        var c = Centre(size);
        float r = R - 1f;
        canvas.Save();
        using var clip = Path(b => b.AddCircle(c.X, c.Y, r));
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using (var ground = new SKPaint { IsAntialias = true })
        {
            ground.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.35f), r * 1.4f,
                new[] { Palette.BallLight(color), Palette.BallBase(color), Palette.BallDark(color) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c.X, c.Y, r, ground);
        }
        // The cell is the distance from a hexagon's centre to its corners. Columns ±4 reach 1.8r
        // and rows ±4 about 2.08r, which covers the whole circle; the surplus is clipped away.
        float cell = r * 0.3f;
        var dark = Palette.BallDark(color);
        using var wall = ArtDraw.Stroke(new SKColor(dark.Red, dark.Green, dark.Blue, 200), 1.6f);
        for (int row = -4; row <= 4; row++)
        {
            for (int col = -4; col <= 4; col++)
            {
                float x = c.X + col * cell * 1.5f;
                // Corners point left and right, so columns are 1.5 cells apart and rows √3 ≈ 1.732
                // cells. Odd columns drop by half a row (0.866) to interlock; col & 1 also picks
                // out the negative odd columns.
                float y = c.Y + row * cell * 1.732f + ((col & 1) != 0 ? cell * 0.866f : 0f);
                using var hex = Path(b =>
                {
                    for (int k = 0; k < 6; k++)
                    {
                        float a = k * MathF.PI / 3f;
                        float px = x + cell * MathF.Cos(a), py = y + cell * MathF.Sin(a);
                        if (k == 0) b.MoveTo(px, py);
                        else b.LineTo(px, py);
                    }
                    b.Close();
                });
                // Neighbouring cells share their walls, so inner walls are stroked twice and look
                // a little denser than one pass at alpha 200.
                canvas.DrawPath(hex, wall);
            }
        }
        canvas.Restore();
        Gloss(canvas, c.X, c.Y, r, 120);
    }

    // A green vine wound round the ball with leaves, a little wider than the ball.
    private static void DrawVine(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        float r = R * 0.98f;
        var stem = new SKColor(0x3C, 0x8A, 0x22);
        var stemDark = new SKColor(0x1C, 0x4A, 0x10);
        // Two strands in one path, one rising to the right and one falling. The first runs to
        // ±1.05r and is not clipped, so its ends stand out past the ball.
        using var coil = Path(b =>
        {
            b.MoveTo(c.X - r * 1.05f, c.Y + r * 0.2f);
            b.CubicTo(c.X - r * 0.4f, c.Y - r * 0.55f, c.X + r * 0.4f, c.Y - r * 0.05f, c.X + r * 1.05f, c.Y - r * 0.55f);
            b.MoveTo(c.X - r * 0.95f, c.Y - r * 0.55f);
            b.CubicTo(c.X - r * 0.3f, c.Y + r * 0.05f, c.X + r * 0.3f, c.Y + r * 0.6f, c.X + r * 0.95f, c.Y + r * 0.45f);
        });
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 90), 2.5f))
        {
            canvas.Save();
            canvas.Translate(1.5f, 2.5f);
            using var s = ArtDraw.Stroke(new SKColor(0, 0, 0, 90), 7f);
            canvas.DrawPath(coil, s);
            canvas.Restore();
        }
        // Each pass strokes both strands together, so the green covers the dark edge where they
        // cross and a 1.25 px border remains only on the outside.
        using (var outer = ArtDraw.Stroke(stemDark, 7.5f)) canvas.DrawPath(coil, outer);
        using (var inner = ArtDraw.Stroke(stem, 5f)) canvas.DrawPath(coil, inner);
        using (var lit = ArtDraw.Stroke(new SKColor(0x9C, 0xE0, 0x60, 200), 1.6f))
        {
            canvas.Save();
            canvas.Translate(-1f, -1.4f);
            canvas.DrawPath(coil, lit);
            canvas.Restore();
        }
        // Each entry is the leaf's base as fractions of r and its angle in degrees. The leaf at
        // (0.8, −0.6) starts at distance r and points up, so its tip lies about 1.3r from the
        // centre; the canvas needs that margin or the leaf is cut off.
        foreach (var (x, y, a) in new[] { (-0.55f, -0.28f, -40f), (0.25f, -0.22f, 30f), (0.8f, -0.6f, -70f), (-0.35f, 0.1f, 160f), (0.45f, 0.42f, 20f) })
            Leaf(canvas, c.X + x * r, c.Y + y * r, r * 0.34f, a);
    }

    private static void Leaf(SKCanvas canvas, float x, float y, float length, float degrees)
    {
        canvas.Save();
        // Move first, then turn: the leaf pivots about its base at (x, y). In the other order the
        // position itself would swing round the canvas origin.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        using var leaf = Path(b =>
        {
            b.MoveTo(0, 0);
            // A quadratic curve reaches only halfway to its control point, so the leaf is 0.21 of
            // its length wide on each side, not 0.42.
            b.QuadTo(length * 0.5f, -length * 0.42f, length, 0);
            b.QuadTo(length * 0.5f, length * 0.42f, 0, 0);
            b.Close();
        });
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -length * 0.4f), new SKPoint(0, length * 0.4f),
                new[] { new SKColor(0x8E, 0xE0, 0x4A), new SKColor(0x2E, 0x86, 0x1C) }, null, SKShaderTileMode.Clamp);
            canvas.DrawPath(leaf, fill);
        }
        using (var edge = ArtDraw.Stroke(new SKColor(0x1C, 0x4A, 0x10), 1.3f)) canvas.DrawPath(leaf, edge);
        using (var vein = ArtDraw.Stroke(new SKColor(0xC8, 0xF8, 0x90, 180), 1f)) canvas.DrawLine(length * 0.1f, 0, length * 0.85f, 0, vein);
        canvas.Restore();
    }

    // A storm ball: dark blue-violet sphere with a bright lightning bolt (a whole ball).
    private static void DrawThunder(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        float r = R - 1f;
        Orb(canvas, c.X, c.Y, r, new SKColor(0x7A, 0x8C, 0xF0), new SKColor(0x34, 0x2C, 0x9A), new SKColor(0x10, 0x08, 0x30));
        // The bolt stays within about 0.83r of the centre and needs no clip.
        using var bolt = Path(b =>
        {
            b.MoveTo(c.X + r * 0.12f, c.Y - r * 0.82f);
            b.LineTo(c.X - r * 0.36f, c.Y + r * 0.08f);
            b.LineTo(c.X - r * 0.02f, c.Y + r * 0.08f);
            b.LineTo(c.X - r * 0.16f, c.Y + r * 0.8f);
            b.LineTo(c.X + r * 0.38f, c.Y - r * 0.16f);
            b.LineTo(c.X + r * 0.04f, c.Y - r * 0.16f);
            b.Close();
        });
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0xF0, 0x80, 200), 5f)) canvas.DrawPath(bolt, glow);
        using (var edge = ArtDraw.Stroke(new SKColor(0x8A, 0x5A, 0x00), 2.4f)) canvas.DrawPath(bolt, edge);
        // The gradient box is the whole ball's height, so the bolt, from −0.82r to 0.8r, shows
        // nearly the full range from pale to amber.
        using (var fill = ArtDraw.VerticalGradient(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), new SKColor(0xFF, 0xFF, 0xE0), new SKColor(0xFF, 0xC8, 0x20)))
            canvas.DrawPath(bolt, fill);
        // The gloss goes on last, over the bolt, so that the bolt seems to lie beneath the shiny
        // surface.
        Gloss(canvas, c.X, c.Y, r, 120);
    }

    // Glowing cracks of a lava ball, drawn over its basalt sphere (the "_Shadow" texture).
    private static void DrawLavaCracks(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        canvas.Save();
        // Several cracks run out to R or beyond; the clip at R - 2 ends them evenly just inside
        // the rim.
        using var clip = Path(b => b.AddCircle(c.X, c.Y, R - 2f));
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var cracks = Path(b =>
        {
            b.MoveTo(c.X - R, c.Y - R * 0.3f);
            b.LineTo(c.X - R * 0.45f, c.Y - R * 0.1f);
            b.LineTo(c.X - R * 0.2f, c.Y - R * 0.6f);
            b.LineTo(c.X + R * 0.1f, c.Y - R * 0.95f);
            // The later MoveTo calls return to corners already used, such as (−0.45R, −0.1R), so
            // the branches grow out of the main crack without gaps.
            b.MoveTo(c.X - R * 0.45f, c.Y - R * 0.1f);
            b.LineTo(c.X, c.Y + R * 0.2f);
            b.LineTo(c.X + R * 0.5f, c.Y + R * 0.05f);
            b.LineTo(c.X + R, c.Y + R * 0.3f);
            b.MoveTo(c.X, c.Y + R * 0.2f);
            b.LineTo(c.X - R * 0.15f, c.Y + R * 0.7f);
            b.LineTo(c.X + R * 0.2f, c.Y + R);
            b.MoveTo(c.X + R * 0.5f, c.Y + R * 0.05f);
            b.LineTo(c.X + R * 0.42f, c.Y - R * 0.5f);
        });
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0x50, 0x00, 200), 4f))
        {
            // Switched to stroking because the cracks are open lines; filling them would flood the
            // areas between their ends.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 7f;
            canvas.DrawPath(cracks, glow);
        }
        // The widths 7, 3 and 1.2 px go from wide and dark to thin and bright, so each pass leaves
        // a band of the one below and the crack looks hottest in its middle.
        using (var hot = ArtDraw.Stroke(new SKColor(0xFF, 0xA0, 0x20), 3f)) canvas.DrawPath(cracks, hot);
        using (var core = ArtDraw.Stroke(new SKColor(0xFF, 0xF0, 0xA0), 1.2f)) canvas.DrawPath(cracks, core);
        canvas.Restore();
    }
}
