/*
 * Paints the loading screen's four pictures from code and returns them as sprites. Build renders
 * each one through SkiaCanvasTexture with its pixel size and a painter, then wraps the texture in
 * a sprite of the same name. The painters use pixel coordinates with y downwards and layer from
 * back to front. Rivet is shared by the door's iron bands and its porthole.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The loading screen's pictures: one half of the closing door (timber planks in an iron frame
/// with rivets, and half of the round porthole at the meeting edge; the right half is the same
/// picture mirrored), a lamp unlit and lit, and a soft puff of smoke.
/// </summary>
public static class LoadingArt
{
    public const string Door = "loading/door", LampOff = "loading/lamp_off", LampOn = "loading/lamp_on", Smoke = "loading/smoke";
    public const int DoorWidth = 820, DoorHeight = 1120;

    /// <summary>
    /// Each call renders all four textures again, so the result is worth keeping.
    /// </summary>
    public static List<Sprite> Build() => new()
    {
        Sprite.Create(SkiaCanvasTexture.Render(Door, DoorWidth, DoorHeight, DrawDoor), 100f, Door),
        Sprite.Create(SkiaCanvasTexture.Render(LampOff, 96, 96, c => DrawLamp(c, false)), 100f, LampOff),
        Sprite.Create(SkiaCanvasTexture.Render(LampOn, 96, 96, c => DrawLamp(c, true)), 100f, LampOn),
        Sprite.Create(SkiaCanvasTexture.Render(Smoke, 200, 160, DrawSmoke), 100f, Smoke),
    };

    // The left half; its right edge meets the other half in the middle of the screen.
    private static void DrawDoor(SKCanvas canvas)
    {
        var all = new SKRect(0, 0, DoorWidth, DoorHeight);
        using (var wood = ArtDraw.VerticalGradient(all, new SKColor(0xB4, 0x6E, 0x36), new SKColor(0x6E, 0x3C, 0x1A)))
            canvas.DrawRect(all, wood);
        const int planks = 6;
        // The cast avoids integer division: a plank is 136.67 pixels wide, while 820 / 6 as
        // integers gives 136 and would leave 4 pixels over at the right.
        float w = DoorWidth / (float)planks;
        for (int i = 0; i < planks; i++)
        {
            using var grain = ArtDraw.Stroke(new SKColor(0x4A, 0x26, 0x10, 70), 2f);
            for (int g = 0; g < 5; g++)
            {
                // Five grain lines sit at 20 to 80 percent of the plank. The sine tilts each by up
                // to 6 pixels and depends on i and g alone, so each render gives the same wood.
                float x = i * w + w * (0.2f + 0.15f * g);
                canvas.DrawLine(x, 0, x + 6f * MathF.Sin(i + g), DoorHeight, grain);
            }
            using var seam = ArtDraw.Stroke(new SKColor(0x3A, 0x1C, 0x0A, 200), 5f);
            canvas.DrawLine(i * w, 0, i * w, DoorHeight, seam);
            using var lit = ArtDraw.Stroke(new SKColor(0xF0, 0xB8, 0x78, 90), 3f);
            canvas.DrawLine(i * w + 5f, 0, i * w + 5f, DoorHeight, lit);
        }
        SKColor iron = new(0x4A, 0x50, 0x5A), ironLit = new(0x9A, 0xA4, 0xB2);
        foreach (float y in new[] { 150f, DoorHeight - 190f })
        {
            var band = new SKRect(0, y, DoorWidth, y + 64f);
            using (var metal = ArtDraw.VerticalGradient(band, ironLit, iron)) canvas.DrawRect(band, metal);
            // Rivets run from 40 in steps of 110 and stop before 800, so there are seven, the last
            // at 700.
            for (float x = 40f; x < DoorWidth - 20f; x += 110f) Rivet(canvas, x, y + 32f);
        }
        // Half of the round porthole, cut by the meeting edge.
        float cx = DoorWidth, cy = DoorHeight * 0.5f;
        // The centre lies on the right edge, so the canvas cuts off the right half and the
        // mirrored door supplies it.
        using (var rim = ArtDraw.Fill(iron)) canvas.DrawCircle(cx, cy, 250f, rim);
        using (var rimLit = ArtDraw.Stroke(ironLit, 10f)) canvas.DrawCircle(cx, cy, 236f, rimLit);
        using (var glass = new SKPaint { IsAntialias = true })
        {
            glass.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 60f, cy - 70f), 230f,
                new[] { new SKColor(0xFF, 0xE6, 0x8A), new SKColor(0xE0, 0x8A, 0x2A), new SKColor(0x7A, 0x34, 0x10) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, 205f, glass);
        }
        // Angles between 90 and 270 degrees point left, into the picture; the loop gives 100, 132,
        // 164, 196 and 228. At 228 pixels from the centre the rivets sit on the iron between the
        // glass at 205 and the rim's edge at 250.
        for (float a = 100f; a < 260f; a += 32f)
        {
            float r = MathF.PI * a / 180f;
            Rivet(canvas, cx + 228f * MathF.Cos(r), cy + 228f * MathF.Sin(r));
        }
        using var edge = ArtDraw.Stroke(new SKColor(0x2A, 0x12, 0x06), 10f);
        canvas.DrawLine(DoorWidth - 4f, 0, DoorWidth - 4f, DoorHeight, edge);
    }

    private static void Rivet(SKCanvas canvas, float x, float y)
    {
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 110), 3f)) canvas.DrawCircle(x + 3f, y + 4f, 11f, shadow);
        using var head = new SKPaint { IsAntialias = true };
        head.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 4f, y - 4f), 14f,
            new[] { new SKColor(0xE8, 0xEE, 0xF4), new SKColor(0x6A, 0x72, 0x7E) }, null, SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, 11f, head);
    }

    /// <summary>
    /// Both states share the socket and bulb positions, so swapping the pictures moves nothing; the
    /// glow is painted first to stay behind the socket.
    /// </summary>
    private static void DrawLamp(SKCanvas canvas, bool lit)
    {
        if (lit)
        {
            using var glow = ArtDraw.Soft(new SKColor(0xFF, 0xD8, 0x60, 200), 14f);
            canvas.DrawCircle(48, 48, 38, glow);
        }
        using (var socket = ArtDraw.Fill(new SKColor(0x3A, 0x3E, 0x46))) canvas.DrawCircle(48, 48, 26, socket);
        using var bulb = new SKPaint { IsAntialias = true };
        // Either colour list must keep three entries to match the three stops.
        bulb.Shader = SKShader.CreateRadialGradient(new SKPoint(41, 40), 24,
            lit ? new[] { SKColors.White, new SKColor(0xFF, 0xD0, 0x40), new SKColor(0xE0, 0x80, 0x10) }
                : new[] { new SKColor(0x9A, 0x96, 0x8A), new SKColor(0x5E, 0x5A, 0x50), new SKColor(0x36, 0x34, 0x30) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(48, 48, 20, bulb);
    }

    private static void DrawSmoke(SKCanvas canvas)
    {
        (float X, float Y, float R)[] puffs = { (60, 100, 42), (105, 78, 52), (150, 98, 40), (100, 118, 36) };
        // The puffs are translucent and overlap, so the cloud is denser where they meet and thins
        // out towards its blurred edges.
        foreach (var (x, y, r) in puffs)
        {
            using var puff = ArtDraw.Soft(new SKColor(0xEE, 0xE6, 0xDA, 190), 12f);
            canvas.DrawCircle(x, y, r, puff);
        }
    }
}
