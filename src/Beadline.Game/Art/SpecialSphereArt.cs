/*
 * Computes the rolling frames of the special spheres pixel by pixel and packs each kind into one
 * atlas. BuildAll passes a name, a surface function and a shine to Build, which lays out the grid
 * and cuts the sprites, while DrawAtlas fills it by calling Shade for each frame and then painting
 * Gloss on top. Shade asks the surface function for a colour at each longitude and height and does
 * the lighting itself, so a surface describes only its pattern. That pattern must repeat every
 * third of a turn, because the frames cover just that much rotation.
 */
using System.Numerics;
using Beadline.Core;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Rolling spheres of the special kinds whose sphere stays visible under their overlay: granite
/// (stone), rainbow (random colour), dark steel (cage), brass (key), basalt (lava), striped
/// (bee), black iron (bomb, drawn invisible) and the three-colour ball in its eight colour sets.
/// Each is an atlas of <see cref="MarbleArt.FrameCount"/> frames named like the marbles' (see
/// <see cref="RollFrames"/>), lit as the marbles are, and every surface pattern repeats three
/// times round the sphere so the frames loop as the marbles' bands do.
/// </summary>
public static class SpecialSphereArt
{
    /// <summary>
    /// Build and DrawAtlas both derive the grid from these, so sprite rectangles and painted pixels
    /// stay aligned. The padding leaves a clear border round each frame, which helps keep
    /// neighbours from bleeding in when the texture is filtered.
    /// </summary>
    private const int AtlasColumns = 4, AtlasPad = 2;
    public const string StoneAtlas = "ball/stone";
    public const string RandomAtlas = "ball/random";
    public const string CageAtlas = "ball/cage";
    public const string KeyAtlas = "ball/key";
    public const string LavaAtlas = "ball/lava";
    public const string BeeAtlas = "ball/bee";
    public const string BombAtlas = "ball/bomb";

    /// <summary>Atlas of a three-colour ball with the colours of bit set <paramref name="bits"/> (bit 0 Blue, 1 Green, 2 Red).</summary>
    public static string Color3(int bits) => "ball/color3/" + bits.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Kinds with their own sphere, and their atlas.</summary>
    public static readonly (BallType Kind, string Atlas)[] Kinds =
    {
        (BallType.Stone, StoneAtlas), (BallType.RandomColor, RandomAtlas), (BallType.Cage, CageAtlas), (BallType.Key, KeyAtlas),
        (BallType.Lava, LavaAtlas), (BallType.Bee, BeeAtlas), (BallType.Bomb, BombAtlas), (BallType.Color3, "ball/color3/7"),
    };

    /// <summary>
    /// Axes are x right, y up and z towards the viewer. This must stay above half, since static
    /// fields are initialised in the order they are written.
    /// </summary>
    private static readonly Vector3 light = Vector3.Normalize(new Vector3(-0.55f, 0.62f, 0.78f));
    /// <summary>
    /// Halfway between the light and the viewer's direction: a normal pointing this way shows the
    /// highlight at its strongest.
    /// </summary>
    private static readonly Vector3 half = Vector3.Normalize(light + Vector3.UnitZ);

    /// <summary>Every special sphere's frames.</summary>
    public static List<Sprite> BuildAll()
    {
        var list = new List<Sprite>();
        list.AddRange(Build(StoneAtlas, Stone, 0.1f));
        list.AddRange(Build(RandomAtlas, Rainbow, 0.35f));
        list.AddRange(Build(CageAtlas, Steel, 0.6f));
        list.AddRange(Build(KeyAtlas, Brass, 0.7f));
        list.AddRange(Build(LavaAtlas, Basalt, 0.25f));
        list.AddRange(Build(BeeAtlas, BeeStripes, 0.3f));
        list.AddRange(Build(BombAtlas, Iron, 0.5f));
        // Includes 0, the set with no colours left, which ThreeColour paints as a pale neutral
        // ball.
        for (int bits = 0; bits < 8; bits++)
        {
            int b = bits;
            list.AddRange(Build(Color3(bits), (lon, lat) => ThreeColour(b, lon, lat), 0.4f));
        }
        return list;
    }

    /// <summary>Surface colour at a longitude (radians, any value) and height (−1 bottom … 1 top).</summary>
    private delegate Vector3 Surface(float longitude, float height);

    /// <summary>
    /// Returns a filled array and is not a lazy iterator, so the atlas is drawn once, during the
    /// call. In SizesOnly mode the drawing is skipped, but the blank texture and the rectangles
    /// keep the same sizes.
    /// </summary>
    private static IEnumerable<Sprite> Build(string atlasName, Surface surface, float shine)
    {
        const int columns = AtlasColumns, pad = AtlasPad, size = MarbleArt.BallPixels, cell = size + 2 * pad;
        // Rounds up so that a partly filled last row still gets space: 10 frames in 4 columns
        // would give (10 + 3) / 4 = 3 rows.
        int frames = MarbleArt.FrameCount, rows = (frames + columns - 1) / columns;
        int w = columns * cell, h = rows * cell;
        var atlas = ArtDrawingMode.SizesOnly ? Texture.Blank(atlasName, w, h) : DrawAtlas(atlasName, surface, shine, w, h);
        var sprites = new Sprite[frames];
        for (int f = 0; f < frames; f++)
        {
            // Frames run left to right, then down: f = 5 lands in column 1, row 1. DrawAtlas
            // repeats this formula, and the two must agree.
            var rect = new RectInt((f % columns) * cell + pad, (f / columns) * cell + pad, size, size);
            sprites[f] = new Sprite(RollFrames.FrameName(atlasName, f), atlas, rect, new Vector2(0.5f, 0.5f), MarbleArt.PixelsPerUnit);
        }
        return sprites;
    }

    private static Texture DrawAtlas(string atlasName, Surface surface, float shine, int w, int h)
    {
        const int columns = AtlasColumns, pad = AtlasPad, size = MarbleArt.BallPixels, cell = size + 2 * pad;
        int frames = MarbleArt.FrameCount;
        var rgba = new byte[w * h * 4];
        for (int f = 0; f < frames; f++)
        {
            int ox = (f % columns) * cell + pad, oy = (f / columns) * cell + pad;
            // Turns frame f by its share of 120 degrees. One step past the last frame would be a
            // full 120 degrees, which looks the same as frame 0, so the roll loops without a jump.
            Shade(rgba, w, ox, oy, size, surface, shine, f / (float)frames * 2f * MathF.PI / 3f);
        }
        using var bitmap = SkiaCanvasTexture.CreateBitmap(w, h);
        SkiaCanvasTexture.WriteStraightRgba(bitmap, rgba);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Added after shading and at the same place in every frame, so the reflection stays
            // still while the surface turns beneath it.
            for (int f = 0; f < frames; f++) Gloss(canvas, (f % columns) * cell + pad, (f / columns) * cell + pad, size);
        }
        return SkiaCanvasTexture.ToTexture(atlasName, bitmap);
    }

    private static void Shade(byte[] rgba, int stride, int ox, int oy, int size, Surface surface, float shine, float turn)
    {
        float radius = size / 2f;
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                float dx = px + 0.5f - radius, dy = py + 0.5f - radius;
                float dist = MathF.Sqrt(dx * dx + dy * dy);
                // Softens the edge over one pixel: 1 up to half a pixel inside the radius, 0.5 on
                // it, and 0 from half a pixel outside. Skipped pixels keep the array's zeros and
                // stay transparent.
                float coverage = Math.Clamp(radius - dist + 0.5f, 0f, 1f);
                if (coverage <= 0f) continue;
                float nx = dx / radius, ny = -dy / radius;
                // Edge pixels can lie slightly outside the unit circle. The cap keeps the square
                // root from going negative and yielding NaN, and holds n.Z at about 0.014 or more.
                float d2 = MathF.Min(nx * nx + ny * ny, 0.9998f);
                var n = new Vector3(nx, ny, MathF.Sqrt(1f - d2));
                // Longitude 0 faces the viewer. Only the pattern is turned, never the normal, so
                // light and shadow stay put.
                float longitude = MathF.Atan2(n.X, n.Z) + turn;
                Vector3 albedo = surface(longitude, n.Y);

                // Lets light reach past the terminator: a surface edge-on to the light still gets
                // 0.35 / 1.35, about 0.26, and darkness begins only at a dot product of -0.35.
                float wrap = Math.Clamp((Vector3.Dot(n, light) + 0.35f) / 1.35f, 0f, 1f);
                Vector3 c = albedo * (0.3f + 0.85f * wrap);
                float s = MathF.Max(0f, Vector3.Dot(n, half));
                float s4 = s * s * s * s;
                // Raises s to the 16th power for a tight highlight. Its peak is half the shine, so
                // brass at 0.7 adds up to 0.35 to each channel.
                c += new Vector3(shine * 0.5f) * (s4 * s4 * s4 * s4);
                float rim = 1f - n.Z;
                // Darkens towards the rim. The cube leaves the middle almost untouched, while at
                // the very edge the mix is about 0.77 towards a quarter of the surface colour.
                c = Vector3.Lerp(c, albedo * 0.25f, Math.Clamp(rim * rim * rim * 0.8f, 0f, 0.8f));

                int i = ((oy + py) * stride + ox + px) * 4;
                // Colour is stored without multiplying by coverage, as the straight-alpha write in
                // DrawAtlas takes it.
                rgba[i] = ToByte(c.X);
                rgba[i + 1] = ToByte(c.Y);
                rgba[i + 2] = ToByte(c.Z);
                rgba[i + 3] = ToByte(coverage);
            }
        }
    }

    // The glassy reflection every ball carries, so special spheres sit with the marbles.
    private static void Gloss(SKCanvas canvas, float x, float y, float size)
    {
        float r = size / 2f, cx = x + r, cy = y + r;
        canvas.Save();
        // Confines the reflection to the ball, so none of it lands on the padding or the next
        // frame.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(x + 0.5f, y + 0.5f, x + size - 0.5f, y + size - 0.5f), r - 0.5f), SKClipOperation.Intersect, true);
        using (var gloss = new SKPaint { IsAntialias = true })
        {
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r * 0.5f, cy - r * 0.95f), new SKPoint(cx - r * 0.1f, cy - r * 0.05f),
                new[] { SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
            canvas.DrawOval(new SKRect(cx - r * 0.8f, cy - r * 0.88f, cx + r * 0.3f, cy - r * 0.05f), gloss);
        }
        ArtDraw.Glint(canvas, cx - r * 0.42f, cy - r * 0.5f, r * 0.17f, r * 0.09f, -40f, 220);
        canvas.Restore();
    }

    // Smooth, three-fold periodic pattern noise: a few waves round the sphere.
    private static float Waves(float lon, float h, float seed)
    {
        // Every longitude factor is a multiple of 3, which gives the 120-degree repeat; any other
        // factor would make the loop jump. The seed shifts the waves against each other, so stone
        // and basalt differ. The sum can reach 1.12 either way, so callers clamp.
        float v = MathF.Sin(3f * lon + seed + 2.1f * h) * 0.5f
            + MathF.Sin(6f * lon - seed * 1.7f + 3.3f * h) * 0.3f
            + MathF.Sin(9f * lon + seed * 0.6f - 5.1f * h) * 0.2f
            + MathF.Sin(15f * lon + seed * 2.3f + 7.7f * h) * 0.12f;
        return v;
    }

    private static Vector3 Rgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    private static Vector3 Stone(float lon, float h)
    {
        float blotch = Waves(lon, h, 1.3f);
        float grain = MathF.Sin(27f * lon + 13f * h) * MathF.Sin(21f * lon - 17f * h);
        var baseC = Vector3.Lerp(Rgb(0x8C8478), Rgb(0x6A6258), Math.Clamp(blotch * 0.8f + 0.5f, 0f, 1f));
        // Only positive grain counts, so it adds pale flecks and no dark ones, at most half mixed
        // in.
        return Vector3.Lerp(baseC, Rgb(0xB8B0A2), Math.Clamp(grain * 0.6f, 0f, 0.5f));
    }

    private static Vector3 Rainbow(float lon, float h)
    {
        float hue = (lon * 3f / (2f * MathF.PI) + h * 0.15f) % 1f;
        // The remainder keeps the sign of a negative longitude, so -0.25 becomes 0.75 here.
        if (hue < 0f) hue += 1f;
        return Hsv(hue, 0.7f, 1f);
    }

    private static Vector3 Steel(float lon, float h)
    {
        // A hard threshold gives three sharp bars, each about 38 degrees wide. The height term
        // lightens both poles alike.
        float band = MathF.Cos(3f * lon) > 0.55f ? 1f : 0f;
        return Vector3.Lerp(Rgb(0x4A5260), Rgb(0x7A8494), band * 0.6f + 0.2f * MathF.Abs(h));
    }

    private static Vector3 Brass(float lon, float h)
    {
        float band = 0.5f + 0.5f * MathF.Cos(3f * lon);
        // The amount runs from -0.15 to 0.85. Lerp does not clamp, so the bottom can fall slightly
        // darker than the first colour.
        return Vector3.Lerp(Rgb(0xB07A1E), Rgb(0xF2C24A), band * 0.7f + 0.15f * h);
    }

    private static Vector3 Basalt(float lon, float h)
    {
        float v = Waves(lon, h, 4.2f);
        return Vector3.Lerp(Rgb(0x2A1410), Rgb(0x5A2416), Math.Clamp(v * 0.7f + 0.4f, 0f, 1f));
    }

    private static Vector3 BeeStripes(float lon, float h)
    {
        // Six dark stripes, each about 26 degrees wide, running from pole to pole because height
        // is ignored.
        float stripe = MathF.Cos(6f * lon) > 0.2f ? 1f : 0f;
        return Vector3.Lerp(Rgb(0xFFC21A), Rgb(0x2C2018), stripe);
    }

    private static Vector3 Iron(float lon, float h) => Vector3.Lerp(Rgb(0x1E2026), Rgb(0x3A3E48), 0.5f + 0.5f * MathF.Cos(3f * lon));

    // Sectors of the colours still present, one sector per colour, repeating three times round.
    private static Vector3 ThreeColour(int bits, float lon, float h)
    {
        Span<int> present = stackalloc int[3];
        int count = 0;
        // Packs the set bits to the front: bits = 5 gives present = 0, 2 and count = 2. The bit
        // number doubles as the palette index.
        for (int b = 0; b < 3; b++) if ((bits & (1 << b)) != 0) present[count++] = b;
        if (count == 0) return Vector3.Lerp(Rgb(0xE8E4DC), Rgb(0xC8C2B8), 0.5f + 0.5f * MathF.Cos(3f * lon));
        float u = lon * 3f / (2f * MathF.PI) + h * 0.12f;
        // Floor brings negative values into range too. A tiny negative can still round to exactly
        // 1, which is why the sector below is capped.
        u -= MathF.Floor(u);
        int sector = Math.Min((int)(u * count), count - 1);
        var c = ToVec(Palette.BallBase(present[sector]));
        // Is 0 in the middle of a sector and 1 at its borders, so the lighter shade peaks at 35
        // percent in the middle. With two colours, u = 0.75 falls in sector 1 at its exact middle.
        float edge = MathF.Abs(u * count - sector - 0.5f) * 2f;
        return Vector3.Lerp(c, ToVec(Palette.BallLight(present[sector])), (1f - edge) * 0.35f);
    }

    private static Vector3 ToVec(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    /// <summary>
    /// Expects a hue from 0 to 1. For 1/3 the channels are 0, 1, 0, and a saturation of 0.7 pulls
    /// them towards white, to 0.3, 1, 0.3.
    /// </summary>
    private static Vector3 Hsv(float h, float s, float v)
    {
        float r = Math.Clamp(MathF.Abs(h * 6f - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h * 6f - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h * 6f - 4f), 0f, 1f);
        return Vector3.Lerp(Vector3.One, new Vector3(r, g, b), s) * v;
    }

    /// <summary>
    /// Lighting can push a channel above 1, and without the clamp the cast could not represent it;
    /// 1.15 becomes 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
