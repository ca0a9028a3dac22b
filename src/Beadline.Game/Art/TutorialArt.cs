/*
 * Draws the tutorial's illustrations and packs them into one atlas. Build turns each name into an
 * entry through Scene, which supplies the meadow and a rounded clip for the wide pictures, or
 * Square, which hands the side length to a drawing that scales with it. Every wide scene begins
 * with RoadWithChain, so all show the same road, given by the points A, C and B, with a different
 * stretch of chain. Effects and the shooter are then placed from points on that road and painted
 * over it.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;
using static Beadline.Art.TutorialSketch;

namespace Beadline.Art;

/// <summary>
/// The tutorial pictures, packed into "tutorial/atlas": "tutorial/first_shot" (aim and fire into
/// the chain), "tutorial/swap" (tap the shooter to swap its two marbles), one per booster
/// ("tutorial/lightning", "tutorial/hammer", "tutorial/twister", "tutorial/meteorite"),
/// "tutorial/boss" (the boss in the aim), "tutorial/energy" (marbles cleared from the chain),
/// "tutorial/orb", the pointing hand "tutorial/hand" and the spotlight's hole "tutorial/spot_hole".
/// </summary>
public static class TutorialArt
{
    public const string TextureName = "tutorial/atlas";
    /// <summary>
    /// Scenes are drawn in fixed pixels, so changing SceneWidth or SceneHeight moves the frame but
    /// not the guns, boss or road inside it. The square pictures scale with their sizes.
    /// </summary>
    public const int SceneWidth = 480, SceneHeight = 280, HandSize = 160, HoleSize = 256, OrbSize = 64;

    public const string FirstShot = "tutorial/first_shot", Swap = "tutorial/swap", Boss = "tutorial/boss", Energy = "tutorial/energy";
    public const string Orb = "tutorial/orb", Hand = "tutorial/hand", SpotHole = "tutorial/spot_hole";

    /// <summary>The picture of bar button <paramref name="booster"/> (1 lightning … 4 meteorite).</summary>
    public static string BoosterScene(int booster) => booster switch
    {
        1 => "tutorial/lightning",
        2 => "tutorial/hammer",
        3 => "tutorial/twister",
        _ => "tutorial/meteorite",
    };

    /// <summary>The shade of the spotlight, the same as its dark bands.</summary>
    public static readonly SKColor Shade = new(5, 8, 26, 199);

    /// <summary>
    /// A and B lie 20 pixels beyond the left and right edges of the 480 wide scene, so the road
    /// seems to continue outside the picture. Their order in calls is A, C, B.
    /// </summary>
    private static readonly SKPoint A = new(-20, 70), C = new(260, 40), B = new(500, 150);

    /// <summary>
    /// Booster names are taken from BoosterScene, so the packed names and those handed to callers
    /// cannot drift apart.
    /// </summary>
    public static List<Sprite> Build() => UiAtlas.Build(TextureName, new[]
    {
        Scene(FirstShot, DrawFirstShot), Scene(Swap, DrawSwap),
        Scene(BoosterScene(1), DrawLightning), Scene(BoosterScene(2), DrawHammer),
        Scene(BoosterScene(3), DrawTwister), Scene(BoosterScene(4), DrawMeteorite),
        Scene(Boss, DrawBoss), Scene(Energy, DrawEnergy),
        Square(Orb, OrbSize, (c, s) => { using var g = ArtDraw.Soft(new SKColor(0x7C, 0xF0, 0xFF, 200), 6f); c.DrawCircle(s / 2, s / 2, s * 0.34f, g); using var core = ArtDraw.Fill(SKColors.White); c.DrawCircle(s / 2, s / 2, s * 0.16f, core); }),
        Square(Hand, HandSize, (c, s) => TutorialSketch.Hand(c, s)),
        Square(SpotHole, HoleSize, (c, s) => Hole(c, s, Shade)),
    });

    /// <summary>
    /// The meadow is painted before the clip and fills the whole picture; the scene itself is kept
    /// 10 pixels inside it with rounded corners. A draw callback may therefore run past the edges,
    /// as the road and the lightning do.
    /// </summary>
    private static UiAtlas.Entry Scene(string name, Action<SKCanvas> draw) => new(name, SceneWidth, SceneHeight, System.Numerics.Vector4.Zero, canvas =>
    {
        Meadow(canvas, SceneWidth, SceneHeight);
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(ArtDraw.Round(new SKRect(10, 10, SceneWidth - 10, SceneHeight - 10), 20));
            using var p = clip.Detach();
            canvas.ClipPath(p, SKClipOperation.Intersect, true);
        }
        // Each Save in a callback needs its own Restore, or the Restore below would undo the
        // callback's state and leave the clip in place.
        draw(canvas);
        canvas.Restore();
    });

    private static UiAtlas.Entry Square(string name, int size, Action<SKCanvas, float> draw) =>
        new(name, size, size, System.Numerics.Vector4.Zero, canvas => draw(canvas, size));

    /// <summary>
    /// t0 and t1 are the places on the road where the chain starts and ends, and colors lists its
    /// marbles. Call this first in a scene, since it would cover anything drawn earlier.
    /// </summary>
    private static void RoadWithChain(SKCanvas canvas, float t0, float t1, int[] colors)
    {
        Road(canvas, A, C, B, 46);
        Chain(canvas, A, C, B, t0, t1, 20, colors);
    }

    private static void DrawFirstShot(SKCanvas canvas)
    {
        RoadWithChain(canvas, 0.05f, 0.72f, new[] { 0, 0, 1, 1, 2, 2, 0, 0 });
        var gun = new SKPoint(240, 228);
        // Treats the chain as eight marbles over seven equal steps from 0.05 to 0.72. Position 5.5
        // is the joint between the last 2 and the first of the closing 0s, about t = 0.576, where
        // the flying 0 makes three. Changing the chain's range or length means changing these
        // numbers.
        var hit = OnCurve(A, C, B, 0.05f + 0.67f * 5.5f / 7f);
        Dots(canvas, gun, hit, 16, SKColors.White.WithAlpha(230));
        Marble(canvas, (gun.X + hit.X) / 2, (gun.Y + hit.Y) / 2, 18, 0);
        // Swapping the usual arguments measures the angle from straight up, clockwise: a hit 100
        // right and 100 above the gun gives 45 degrees. The y difference is reversed because y
        // grows downward.
        float deg = MathF.Atan2(hit.X - gun.X, gun.Y - hit.Y) * 180f / MathF.PI;
        Shooter(canvas, gun.X, gun.Y, 38, deg, 0);
    }

    private static void DrawSwap(SKCanvas canvas)
    {
        RoadWithChain(canvas, 0.05f, 0.72f, new[] { 2, 2, 1, 0, 0, 1, 2, 1 });
        Shooter(canvas, 240, 200, 52, 0, 1);
        // The second marble sits 18 pixels below the shooter's centre and is drawn after it, so
        // that it stays visible on its body.
        Marble(canvas, 240, 200 + 18, 14, 2);
        // The points of this arrow climb on the left and those of the next descend on the right,
        // so the pair reads as one clockwise turn around the shooter.
        Arrow(canvas, new SKPoint(150, 238), new SKPoint(120, 160), new SKPoint(176, 140), new SKColor(0xFF, 0xD8, 0x4A), 10);
        Arrow(canvas, new SKPoint(330, 150), new SKPoint(372, 210), new SKPoint(312, 250), new SKColor(0xFF, 0xD8, 0x4A), 10);
    }

    private static void DrawLightning(SKCanvas canvas)
    {
        RoadWithChain(canvas, 0.05f, 0.9f, new[] { 0, 1, 2, 0, 1, 2, 0, 1, 2, 0 });
        var gun = new SKPoint(240, 236);
        var end = OnCurve(A, C, B, 0.48f);
        // The glow runs straight to the top edge at the bolt's final x, a soft beam behind the
        // zigzag.
        using (var glow = ArtDraw.Soft(new SKColor(0x9C, 0xE4, 0xFF, 200), 10f)) { glow.Style = SKPaintStyle.Stroke; glow.StrokeWidth = 26; canvas.DrawLine(gun, new SKPoint(end.X, 0), glow); }
        using var bolt = new SKPathBuilder();
        bolt.MoveTo(gun);
        float y = gun.Y;
        for (int i = 1; i <= 8; i++)
        {
            y = gun.Y - i * 30;
            // x moves evenly from the gun to the target while alternate points swing 10 pixels
            // right and left. Step 8 ends at y 236 - 240 = -4, above the picture, so the bolt
            // leaves the scene instead of stopping in it.
            bolt.LineTo(gun.X + (end.X - gun.X) * i / 8f + (i % 2 == 0 ? -10 : 10), y);
        }
        using var path = bolt.Detach();
        using (var outer = ArtDraw.Stroke(new SKColor(0x60, 0xC8, 0xFF), 10)) { outer.StrokeJoin = SKStrokeJoin.Round; canvas.DrawPath(path, outer); }
        using (var core = ArtDraw.Stroke(SKColors.White, 4)) { core.StrokeJoin = SKStrokeJoin.Round; canvas.DrawPath(path, core); }
        Burst(canvas, end.X, end.Y, 34, new SKColor(0xB8, 0xEE, 0xFF));
        // Drawn last so that the shooter hides the start of the beam and bolt.
        Shooter(canvas, gun.X, gun.Y, 34, 0, 3);
    }

    private static void DrawHammer(SKCanvas canvas)
    {
        RoadWithChain(canvas, 0.08f, 0.8f, new[] { 2, 0, 1, 2, 0, 1, 2, 0 });
        // The same 0.8 ends the chain above, so the blow lands on its last marble; keep the two
        // equal.
        var at = OnCurve(A, C, B, 0.8f);
        Burst(canvas, at.X, at.Y, 40, new SKColor(0xFF, 0xC0, 0x40));
        canvas.Save();
        canvas.Translate(at.X - 30, at.Y - 70);
        // Moving first and turning second rotates the hammer about its head. The handle is drawn
        // straight down from there, and the 35 degree anticlockwise turn swings its lower end to
        // the right.
        canvas.RotateDegrees(-35);
        using (var handle = ArtDraw.Fill(new SKColor(0x9A, 0x5C, 0x2A))) canvas.DrawRoundRect(ArtDraw.Round(new SKRect(-8, -10, 8, 110), 6), handle);
        using (var head = ArtDraw.VerticalGradient(new SKRect(-46, -40, 46, 4), new SKColor(0xC8, 0xD0, 0xDC), new SKColor(0x6A, 0x72, 0x80)))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(-46, -40, 46, 4), 10), head);
        using (var edge = ArtDraw.Stroke(Ink, 4)) canvas.DrawRoundRect(ArtDraw.Round(new SKRect(-46, -40, 46, 4), 10), edge);
        canvas.Restore();
    }

    private static void DrawTwister(SKCanvas canvas)
    {
        RoadWithChain(canvas, 0.05f, 0.9f, new[] { 0, 1, 0, 2, 0, 1, 0, 2, 0, 1 });
        float cx = 250, cy = 180;
        for (int i = 0; i < 6; i++)
        {
            // The funnel is narrow and nearly opaque at the bottom and wide and faint at the top:
            // band 0 has half-width 30 at y 240, band 5 has 110 at y 120. Alpha falls from 230 to
            // 130.
            float w = 30 + i * 16, y = cy + 60 - i * 24;
            using var band = ArtDraw.Stroke(new SKColor(0xE8, 0xF4, 0xFF, (byte)(230 - i * 20)), 8);
            canvas.DrawOval(new SKRect(cx - w, y - 8, cx + w, y + 8), band);
        }
        Marble(canvas, cx - 70, cy - 50, 14, 1, 200);
        Marble(canvas, cx + 80, cy - 30, 14, 2, 200);
        Marble(canvas, cx + 30, cy - 86, 12, 1, 170);
    }

    private static void DrawMeteorite(SKCanvas canvas)
    {
        RoadWithChain(canvas, 0.05f, 0.9f, new[] { 1, 2, 0, 1, 2, 0, 1, 2, 0, 1 });
        float[] ts = { 0.22f, 0.5f, 0.78f };
        foreach (float t in ts)
        {
            var p = OnCurve(A, C, B, t);
            // Trails start up and to the left of each impact and shorten towards the right: the
            // start is about 111 pixels above at t = 0.22 and 89 at t = 0.78.
            var from = new SKPoint(p.X - 70, p.Y - 120 + 40 * t);
            using (var tail = ArtDraw.Soft(new SKColor(0xFF, 0x90, 0x30, 190), 6)) { tail.Style = SKPaintStyle.Stroke; tail.StrokeWidth = 16; canvas.DrawLine(from, new SKPoint(p.X - 18, p.Y - 26), tail); }
            Burst(canvas, p.X, p.Y, 30, new SKColor(0xFF, 0xA0, 0x30));
            using var rock = ArtDraw.Fill(new SKColor(0x6A, 0x3A, 0x20));
            // The rock is centred close to the end of the trail and drawn over it, hiding the
            // blunt end.
            canvas.DrawCircle(p.X - 16, p.Y - 24, 13, rock);
        }
    }

    private static void DrawBoss(SKCanvas canvas)
    {
        // The chain stops halfway along the road, which leaves the right side free for the boss.
        RoadWithChain(canvas, 0.05f, 0.5f, new[] { 0, 1, 2, 0, 1 });
        float bx = 360, by = 170;
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 90), 8)) canvas.DrawOval(new SKRect(bx - 70, by + 30, bx + 70, by + 70), shadow);
        using (var body = ArtDraw.VerticalGradient(new SKRect(bx - 62, by - 70, bx + 62, by + 56), new SKColor(0xB8, 0x6C, 0xF0), new SKColor(0x5A, 0x24, 0x8C)))
            canvas.DrawOval(new SKRect(bx - 62, by - 70, bx + 62, by + 56), body);
        using (var edge = ArtDraw.Stroke(Ink, 4)) canvas.DrawOval(new SKRect(bx - 62, by - 70, bx + 62, by + 56), edge);
        using var crown = new SKPathBuilder();
        // The crown's base is 12 pixels below the top of the body, so the crown overlaps the head
        // without a gap.
        crown.MoveTo(bx - 40, by - 58);
        crown.LineTo(bx - 30, by - 96);
        crown.LineTo(bx - 10, by - 68);
        crown.LineTo(bx, by - 104);
        crown.LineTo(bx + 10, by - 68);
        crown.LineTo(bx + 30, by - 96);
        crown.LineTo(bx + 40, by - 58);
        crown.Close();
        using (var cp = crown.Detach())
        {
            using (var gold = ArtDraw.Fill(new SKColor(0xFF, 0xD0, 0x40))) canvas.DrawPath(cp, gold);
            using var cedge = ArtDraw.Stroke(Ink, 3);
            canvas.DrawPath(cp, cedge);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            using (var white = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(bx + side * 22, by - 18, 14, white);
            using var pupil = ArtDraw.Fill(Ink);
            // The 4 pixel shift is not multiplied by side, so both pupils move left and the boss
            // looks towards the gun.
            canvas.DrawCircle(bx + side * 22 - 4, by - 16, 7, pupil);
        }
        // This arc is the top of its oval, so the mouth curves down into a frown.
        using (var mouth = ArtDraw.Stroke(Ink, 4)) canvas.DrawArc(new SKRect(bx - 24, by + 2, bx + 24, by + 30), 200, 140, false, mouth);
        var gun = new SKPoint(130, 226);
        Dots(canvas, gun, new SKPoint(bx - 60, by - 10), 16, SKColors.White.WithAlpha(220));
        // The 60 degree lean towards the boss is a fixed number, unlike in DrawFirstShot, so
        // adjust it by hand if the gun or boss moves.
        Shooter(canvas, gun.X, gun.Y, 34, 60, 2);
    }

    private static void DrawEnergy(SKCanvas canvas)
    {
        RoadWithChain(canvas, 0.3f, 0.9f, new[] { 0, 1, 1, 2, 0, 2 });
        // A point just before the chain's start at 0.3, so the burst marks the empty stretch of
        // road where marbles have gone.
        var cleared = OnCurve(A, C, B, 0.22f);
        Burst(canvas, cleared.X, cleared.Y, 26, new SKColor(0xFF, 0xF0, 0xA0));
    }
}
