/*
 * Builds one badge sprite per power-up, each on its own small texture. BuildAll walks the indices
 * and Draw paints the layers: shadow, gold rim, coloured face, white symbol and a glint on top.
 * The index ties everything together, since it picks the sprite name, the entry in faces and the
 * case in Draw. Adding a kind therefore means extending Count, faces and the switch together.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Power-up badge icons shown on a ball, indexed by <c>PowerUpType</c>: 0 Slow (a snail), 1 Stop
/// (pause bars), 2 Back (rewind), 3 Speed (fast forward), 4 Time5 (a clock). Each is a round
/// coin-like badge with a gold rim, readable at half a ball's size.
/// </summary>
public static class PowerUpArt
{
    public const int Count = 5;
    public const int Pixels = 64;

    /// <summary>World size of a badge icon.</summary>
    public const float WorldSize = 0.5f;

    /// <summary>
    /// The invariant culture keeps the name the same whatever the player's locale, so lookups by
    /// name match.
    /// </summary>
    public static string Name(int powerUp) => "ball/powerup/" + powerUp.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Indexed by power-up, so it needs at least Count entries in the same order as the cases in
    /// Draw.
    /// </summary>
    private static readonly SKColor[] faces =
    {
        new(0x5C, 0xB8, 0x3A), new(0xE8, 0x3A, 0x34), new(0x2E, 0x8E, 0xE8), new(0xFF, 0x8A, 0x1A), new(0x9A, 0x5C, 0xE0),
    };

    public static List<Sprite> BuildAll()
    {
        var list = new List<Sprite>();
        for (int p = 0; p < Count; p++)
        {
            // A for loop has a single variable shared by its closures. The copy fixes the index
            // for this picture even if the callback runs after the loop has moved on.
            int kind = p;
            var texture = SkiaCanvasTexture.Render(Name(p), Pixels, Pixels, canvas => Draw(canvas, kind));
            // 64 pixels over 0.5 units gives 128 pixels per unit, so the badge keeps its world
            // size if Pixels changes.
            list.Add(new Sprite(Name(p), texture, new RectInt(0, 0, Pixels, Pixels), new Vector2(0.5f, 0.5f), Pixels / WorldSize));
        }
        return list;
    }

    private static void Draw(SKCanvas canvas, int kind)
    {
        // c = 32 and r = 29. The 3 px margin holds the shadow, whose circle reaches y = 63 before
        // blurring. The face is 4 px smaller than the rim, which leaves a gold band.
        float c = Pixels / 2f, r = Pixels / 2f - 3f;
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 110), 2.5f)) canvas.DrawCircle(c + 1, c + 2, r, shadow);
        using (var rim = ArtDraw.VerticalGradient(new SKRect(c - r, c - r, c + r, c + r), new SKColor(0xFF, 0xEC, 0x9A), new SKColor(0xB0, 0x70, 0x10)))
            canvas.DrawCircle(c, c, r, rim);
        // An index outside 0 to 4 throws here, so the default case below is reached only by 4, the
        // clock.
        var face = faces[kind];
        using (var fill = ArtDraw.VerticalGradient(new SKRect(c - r, c - r, c + r, c + r), ArtDraw.Shade(face, 0.35f), ArtDraw.Shade(face, -0.25f)))
            canvas.DrawCircle(c, c, r - 4f, fill);
        using var white = ArtDraw.Fill(SKColors.White);
        using var line = ArtDraw.Stroke(SKColors.White, 4f);
        switch (kind)
        {
            case 0:
                using (var shell = ArtDraw.Stroke(SKColors.White, 3.5f))
                {
                    canvas.DrawCircle(c + 2, c - 3, 10, shell);
                    canvas.DrawCircle(c + 2, c - 3, 4.5f, shell);
                }
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(c - 15, c + 6, c + 17, c + 12), 3), white);
                canvas.DrawLine(c - 12, c + 6, c - 15, c - 4, line);
                break;
            case 1:
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(c - 11, c - 12, c - 3, c + 12), 2), white);
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(c + 3, c - 12, c + 11, c + 12), 2), white);
                break;
            case 2:
                // Both triangles point left from their bases at x = 33 and 47. The second one's
                // tip touches the first one's base, and the pair spans 19 to 47. The next case
                // mirrors this, spanning 17 to 45.
                DrawTriangle(canvas, c + 1, c, -1, white);
                DrawTriangle(canvas, c + 15, c, -1, white);
                break;
            case 3:
                DrawTriangle(canvas, c - 15, c, 1, white);
                DrawTriangle(canvas, c - 1, c, 1, white);
                break;
            default:
                canvas.DrawCircle(c, c, 13, line);
                canvas.DrawLine(c, c, c, c - 8, line);
                canvas.DrawLine(c, c, c + 6, c + 3, line);
                break;
        }
        ArtDraw.Glint(canvas, c - r * 0.42f, c - r * 0.5f, r * 0.22f, r * 0.1f, -40f, 200);
    }

    // A play-style triangle 14 wide starting at x, pointing right (direction 1) or left (−1).
    private static void DrawTriangle(SKCanvas canvas, float x, float cy, int direction, SKPaint paint)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x, cy - 11);
        b.LineTo(x + 14 * direction, cy);
        b.LineTo(x, cy + 11);
        b.Close();
        using var path = b.Detach();
        canvas.DrawPath(path, paint);
    }
}
