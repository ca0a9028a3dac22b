/*
 * Paints the pet heads, the avatar portrait and the avatar ring for the reward icons.
 * RewardIconArt passes the five internal-facing Draw methods as painters, and each draws one whole
 * picture on a canvas of side s, from the shadow up to the highlights. Later shapes cover earlier
 * ones, so moving a statement changes what is visible. DropShadow, Outlined, HappyEyes and Blush
 * hold the parts the pictures share; they get their positions as arguments and keep nothing
 * between calls.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The reward pictures of the companions and the avatar: the fox, dragon and horse pets as round
/// friendly heads, the avatar head (a smiling player portrait in a blue frame) and the avatar frame
/// (a gold ring with gems). Dark outlines and light from the upper left, like the other icons.
/// </summary>
internal static class RewardItemArt
{
    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);
    private static readonly SKColor Pink = new(0xFF, 0x8E, 0xA6);

    public static void DrawFox(SKCanvas canvas, float s)
    {
        SKColor light = new(0xFF, 0xB0, 0x50), fur = new(0xF2, 0x76, 0x16), deep = new(0xB8, 0x42, 0x0A), cream = new(0xFF, 0xF4, 0xE4);
        float c = s / 2f;
        DropShadow(canvas, new SKRect(s * 0.1f, s * 0.3f, s * 0.9f, s * 0.9f));
        // side mirrors each x about the middle, so one set of numbers gives both ears. They come
        // before the head, which hides much of their base. At s = 128 the right ear's tip is at
        // (110.08, 7.68).
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = HudIconArt.Poly(new SKPoint(c + side * s * 0.1f, s * 0.36f), new SKPoint(c + side * s * 0.36f, s * 0.06f), new SKPoint(c + side * s * 0.42f, s * 0.46f));
            Outlined(canvas, ear, s, light, deep);
            using var inner = HudIconArt.Poly(new SKPoint(c + side * s * 0.18f, s * 0.36f), new SKPoint(c + side * s * 0.34f, s * 0.16f), new SKPoint(c + side * s * 0.37f, s * 0.4f));
            using var dark = ArtDraw.Fill(new SKColor(0x5A, 0x24, 0x14));
            canvas.DrawPath(inner, dark);
        }
        // A wide head narrowing to the muzzle, white cheeks below the eyes.
        using var head = new SKPathBuilder();
        // Runs from the chin up the left side, over the crown and down the right, with each point
        // mirrored about c; move a point and its twin together. The handles line up at the cheeks
        // and the crown, so the curve is smooth there, while the chin keeps a slight point.
        head.MoveTo(c, s * 0.9f);
        head.CubicTo(c - s * 0.16f, s * 0.86f, c - s * 0.44f, s * 0.7f, c - s * 0.42f, s * 0.5f);
        head.CubicTo(c - s * 0.4f, s * 0.3f, c - s * 0.2f, s * 0.26f, c, s * 0.26f);
        head.CubicTo(c + s * 0.2f, s * 0.26f, c + s * 0.4f, s * 0.3f, c + s * 0.42f, s * 0.5f);
        head.CubicTo(c + s * 0.44f, s * 0.7f, c + s * 0.16f, s * 0.86f, c, s * 0.9f);
        head.Close();
        using var headPath = head.Detach();
        Outlined(canvas, headPath, s, light, fur);
        canvas.Save();
        // The cheek shape is deliberately larger than the head, reaching 0.46 s sideways and 0.95
        // s down, and this clip trims it to the fur. The outline lies outside the path, so it is
        // not painted over. Restore must follow before the features, or they would be clipped as
        // well.
        canvas.ClipPath(headPath, SKClipOperation.Intersect, true);
        using (var cheeks = ArtDraw.Fill(cream))
        using (var muzzle = new SKPathBuilder())
        {
            muzzle.MoveTo(c - s * 0.46f, s * 0.56f);
            // The upper edge dips from 0.56 s at the sides to 0.66 s in the middle, so fur runs
            // down between the cheeks.
            muzzle.CubicTo(c - s * 0.3f, s * 0.54f, c - s * 0.12f, s * 0.58f, c, s * 0.66f);
            muzzle.CubicTo(c + s * 0.12f, s * 0.58f, c + s * 0.3f, s * 0.54f, c + s * 0.46f, s * 0.56f);
            muzzle.LineTo(c + s * 0.46f, s * 0.95f);
            muzzle.LineTo(c - s * 0.46f, s * 0.95f);
            muzzle.Close();
            using var path = muzzle.Detach();
            canvas.DrawPath(path, cheeks);
        }
        canvas.Restore();
        HappyEyes(canvas, s, c, s * 0.5f, s * 0.15f);
        using (var nose = ArtDraw.Fill(Ink))
            canvas.DrawOval(new SKRect(c - s * 0.055f, s * 0.78f, c + s * 0.055f, s * 0.84f), nose);
        Blush(canvas, s, s * 0.6f, s * 0.27f);
        ArtDraw.Glint(canvas, c - s * 0.2f, s * 0.36f, s * 0.07f, s * 0.03f, -25, 190);
    }

    public static void DrawDragon(SKCanvas canvas, float s)
    {
        SKColor light = new(0x9C, 0xF0, 0x7A), scale = new(0x3C, 0xB8, 0x4A), deep = new(0x1C, 0x74, 0x34), belly = new(0xFF, 0xE8, 0x9A);
        SKColor hornLight = new(0xFF, 0xF0, 0xB0), hornDeep = new(0xD8, 0x96, 0x2A);
        float c = s / 2f;
        DropShadow(canvas, new SKRect(s * 0.1f, s * 0.3f, s * 0.9f, s * 0.92f));
        foreach (float side in new[] { -1f, 1f })
        {
            using var horn = HudIconArt.Poly(new SKPoint(c + side * s * 0.14f, s * 0.3f), new SKPoint(c + side * s * 0.3f, s * 0.04f), new SKPoint(c + side * s * 0.28f, s * 0.34f));
            Outlined(canvas, horn, s, hornLight, hornDeep);
            using var frill = HudIconArt.Poly(new SKPoint(c + side * s * 0.32f, s * 0.4f), new SKPoint(c + side * s * 0.48f, s * 0.3f), new SKPoint(c + side * s * 0.42f, s * 0.56f));
            Outlined(canvas, frill, s, light, deep);
        }
        var head = new SKRect(s * 0.16f, s * 0.22f, s * 0.84f, s * 0.74f);
        var snout = new SKRect(s * 0.24f, s * 0.52f, s * 0.76f, s * 0.92f);
        // Both outlines are stroked before either oval is filled. Each fill then covers the part
        // of the other's outline that lies inside it, leaving one dark line around the joined
        // shape. Stroking and filling them one at a time would draw a line across the face.
        using (var edge = ArtDraw.Stroke(Ink, s * 0.05f))
        {
            canvas.DrawOval(head, edge);
            canvas.DrawOval(snout, edge);
        }
        using (var fill = ArtDraw.VerticalGradient(head, light, scale)) canvas.DrawOval(head, fill);
        using (var fill = ArtDraw.VerticalGradient(snout, Palette.Mix(light, belly, 0.5f), belly)) canvas.DrawOval(snout, fill);
        using (var nostril = ArtDraw.Fill(deep))
        {
            canvas.DrawOval(new SKRect(c - s * 0.12f, s * 0.64f, c - s * 0.05f, s * 0.69f), nostril);
            canvas.DrawOval(new SKRect(c + s * 0.05f, s * 0.64f, c + s * 0.12f, s * 0.69f), nostril);
        }
        // Angles run clockwise from the right, so 20 to 160 degrees passes through 90, the bottom
        // of the oval, and gives a smile. With useCenter false the arc stays an open line.
        using (var smile = ArtDraw.Stroke(Ink, s * 0.025f))
            canvas.DrawArc(new SKRect(c - s * 0.14f, s * 0.68f, c + s * 0.14f, s * 0.82f), 20f, 140f, false, smile);
        // Big round eyes with a gold iris.
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = c + side * s * 0.15f, ey = s * 0.42f;
            using (var white = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(ex, ey, s * 0.085f, white);
            using (var ring = ArtDraw.Stroke(Ink, s * 0.02f)) canvas.DrawCircle(ex, ey, s * 0.085f, ring);
            // Iris and pupil move 0.01 s outwards through side, while the shine below ignores side
            // and stays at the upper left of both eyes, matching the light. The pupil is a slit,
            // 4.6 wide and 10.24 high at s = 128.
            using (var iris = ArtDraw.Fill(new SKColor(0xF0, 0xA8, 0x18))) canvas.DrawCircle(ex + side * s * 0.01f, ey + s * 0.01f, s * 0.05f, iris);
            using (var pupil = ArtDraw.Fill(Ink)) canvas.DrawOval(new SKRect(ex + side * s * 0.01f - s * 0.018f, ey - s * 0.03f, ex + side * s * 0.01f + s * 0.018f, ey + s * 0.05f), pupil);
            using (var shine = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(ex - s * 0.025f, ey - s * 0.025f, s * 0.018f, shine);
        }
        ArtDraw.Glint(canvas, head.Left + s * 0.14f, head.Top + s * 0.08f, s * 0.07f, s * 0.03f, -30, 190);
    }

    public static void DrawHorse(SKCanvas canvas, float s)
    {
        SKColor light = new(0xE8, 0xB0, 0x78), coat = new(0xB8, 0x6C, 0x34), deep = new(0x7A, 0x3E, 0x18);
        SKColor maneLight = new(0x8A, 0x4A, 0x2A), maneDeep = new(0x4A, 0x20, 0x10), muzzle = new(0xFF, 0xE0, 0xC0);
        float c = s / 2f;
        DropShadow(canvas, new SKRect(s * 0.18f, s * 0.2f, s * 0.82f, s * 0.94f));
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = HudIconArt.Poly(new SKPoint(c + side * s * 0.08f, s * 0.24f), new SKPoint(c + side * s * 0.24f, s * 0.04f), new SKPoint(c + side * s * 0.3f, s * 0.3f));
            Outlined(canvas, ear, s, light, coat);
        }
        // A long face widening to a round muzzle.
        var face = new SKRect(s * 0.2f, s * 0.16f, s * 0.8f, s * 0.74f);
        var nose = new SKRect(s * 0.24f, s * 0.56f, s * 0.76f, s * 0.94f);
        // Outlines before fills, as in DrawDragon, so that no line divides the face from the
        // muzzle.
        using (var edge = ArtDraw.Stroke(Ink, s * 0.05f))
        {
            canvas.DrawOval(face, edge);
            canvas.DrawOval(nose, edge);
        }
        using (var fill = ArtDraw.VerticalGradient(face, light, coat)) canvas.DrawOval(face, fill);
        using (var fill = ArtDraw.VerticalGradient(nose, muzzle, Palette.Mix(muzzle, coat, 0.35f))) canvas.DrawOval(nose, fill);
        using (var nostril = ArtDraw.Fill(deep))
        {
            canvas.DrawOval(new SKRect(c - s * 0.14f, s * 0.74f, c - s * 0.06f, s * 0.8f), nostril);
            canvas.DrawOval(new SKRect(c + s * 0.06f, s * 0.74f, c + s * 0.14f, s * 0.8f), nostril);
        }
        // The forelock falling over the brow.
        using (var mane = new SKPathBuilder())
        {
            // The lock is lopsided on purpose: it rises over the brow to the right, then comes
            // back through a tip at (c + 0.02 s, 0.38 s). It lies on top of the filled face, so it
            // needs an outline of its own from Outlined.
            mane.MoveTo(c - s * 0.2f, s * 0.3f);
            mane.CubicTo(c - s * 0.16f, s * 0.08f, c + s * 0.18f, s * 0.06f, c + s * 0.22f, s * 0.26f);
            mane.CubicTo(c + s * 0.1f, s * 0.24f, c + s * 0.06f, s * 0.32f, c + s * 0.02f, s * 0.38f);
            mane.CubicTo(c - s * 0.04f, s * 0.3f, c - s * 0.12f, s * 0.28f, c - s * 0.2f, s * 0.3f);
            mane.Close();
            using var path = mane.Detach();
            Outlined(canvas, path, s, maneLight, maneDeep);
        }
        // Drawn after the forelock so that hair cannot cover the eyes.
        HappyEyes(canvas, s, c, s * 0.46f, s * 0.15f);
        Blush(canvas, s, s * 0.56f, s * 0.24f);
        ArtDraw.Glint(canvas, face.Left + s * 0.12f, face.Top + s * 0.2f, s * 0.05f, s * 0.025f, -30, 180);
    }

    public static void DrawHead(SKCanvas canvas, float s)
    {
        // A player portrait: a smiling face with a cap of hair on a sky backdrop, in a blue rounded frame.
        var frame = new SKRect(s * 0.08f, s * 0.08f, s * 0.92f, s * 0.92f);
        float radius = s * 0.18f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(frame.Left + 2, frame.Top + 5, frame.Right + 2, frame.Bottom + 5), radius), shadow);
        using (var edge = ArtDraw.Fill(Palette.PanelBlueEdgeDark)) canvas.DrawRoundRect(ArtDraw.Round(frame, radius), edge);
        var rim = new SKRect(frame.Left + 3, frame.Top + 3, frame.Right - 3, frame.Bottom - 3);
        using (var fill = ArtDraw.VerticalGradient(rim, Palette.PanelBlueEdge, Palette.PanelBlueFace)) canvas.DrawRoundRect(ArtDraw.Round(rim, radius - 3), fill);
        var photo = new SKRect(rim.Left + s * 0.06f, rim.Top + s * 0.06f, rim.Right - s * 0.06f, rim.Bottom - s * 0.06f);
        using var photoClip = new SKPathBuilder();
        // The portrait is clipped to the photo's rounded corners. The shirt relies on this: its
        // oval runs down to 1.06 s, past the canvas, while the photo ends near 0.84 s, so only the
        // shoulders show.
        photoClip.AddRoundRect(photo, radius * 0.6f, radius * 0.6f);
        using var clip = photoClip.Detach();
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using (var sky = ArtDraw.VerticalGradient(photo, new SKColor(0xA8, 0xE4, 0xFF), new SKColor(0x5A, 0xB4, 0xF0))) canvas.DrawRect(photo, sky);
        float c = s / 2f;
        // Shoulders in a red shirt, then the face and hair.
        using (var shirt = ArtDraw.VerticalGradient(new SKRect(0, s * 0.68f, 0, s * 0.9f), new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xC8, 0x24, 0x2E)))
            canvas.DrawOval(new SKRect(c - s * 0.32f, s * 0.7f, c + s * 0.32f, s * 1.06f), shirt);
        var faceRect = new SKRect(c - s * 0.2f, s * 0.28f, c + s * 0.2f, s * 0.72f);
        using (var skin = ArtDraw.VerticalGradient(faceRect, new SKColor(0xFF, 0xE2, 0xC4), new SKColor(0xF4, 0xB8, 0x8A))) canvas.DrawOval(faceRect, skin);
        using (var line = ArtDraw.Stroke(Ink, s * 0.022f)) canvas.DrawOval(faceRect, line);
        using (var hair = new SKPathBuilder())
        {
            hair.MoveTo(c - s * 0.22f, s * 0.46f);
            // This curve goes over the skull, and the next two come back along the fringe. The
            // ends at c - 0.22 s and c + 0.22 s lie just outside the face's 0.2 s, so the hair
            // covers the upper face outline.
            hair.CubicTo(c - s * 0.26f, s * 0.2f, c + s * 0.26f, s * 0.18f, c + s * 0.22f, s * 0.46f);
            hair.CubicTo(c + s * 0.12f, s * 0.36f, c - s * 0.04f, s * 0.34f, c - s * 0.1f, s * 0.4f);
            hair.CubicTo(c - s * 0.14f, s * 0.38f, c - s * 0.18f, s * 0.4f, c - s * 0.22f, s * 0.46f);
            hair.Close();
            using var path = hair.Detach();
            using (var hairEdge = ArtDraw.Stroke(Ink, s * 0.022f)) canvas.DrawPath(path, hairEdge);
            using var hairFill = ArtDraw.VerticalGradient(path.Bounds, new SKColor(0x8A, 0x4E, 0x24), new SKColor(0x4A, 0x22, 0x10));
            canvas.DrawPath(path, hairFill);
        }
        using (var eye = ArtDraw.Fill(Ink))
        {
            canvas.DrawOval(new SKRect(c - s * 0.1f, s * 0.49f, c - s * 0.06f, s * 0.55f), eye);
            canvas.DrawOval(new SKRect(c + s * 0.06f, s * 0.49f, c + s * 0.1f, s * 0.55f), eye);
        }
        using (var smile = ArtDraw.Stroke(Ink, s * 0.022f))
            canvas.DrawArc(new SKRect(c - s * 0.08f, s * 0.54f, c + s * 0.08f, s * 0.64f), 20f, 140f, false, smile);
        Blush(canvas, s, s * 0.6f, s * 0.13f);
        canvas.Restore();
        ArtDraw.TopGloss(canvas, photo, radius * 0.6f, 60);
    }

    public static void DrawFrame(SKCanvas canvas, float s)
    {
        // A gold ring to go round the avatar, set with four gems and crowned with a star.
        float c = s / 2f, r = s * 0.36f, width = s * 0.11f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
        {
            // The paint is switched to a stroke of the ring's width, because a filled disc would
            // also darken the opening.
            shadow.Style = SKPaintStyle.Stroke;
            shadow.StrokeWidth = width;
            canvas.DrawCircle(c + 2, c + 6, r, shadow);
        }
        using (var glass = ArtDraw.Fill(new SKColor(0x6C, 0x4C, 0xC8, 90))) canvas.DrawCircle(c, c + 2, r, glass);
        // Wider than the gold by 0.05 s in total, so once the gold covers it, 3.2 pixels of dark
        // remain on both the inner and the outer side at s = 128.
        using (var edge = ArtDraw.Stroke(Ink, width + s * 0.05f)) canvas.DrawCircle(c, c + 2, r, edge);
        using (var gold = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c - r, c - r), new SKPoint(c + r, c + r),
                [new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xF4, 0xB0, 0x20), new SKColor(0xB0, 0x60, 0x0C)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(c, c + 2, r, gold);
        using (var inner = ArtDraw.Stroke(new SKColor(0x8A, 0x46, 0x08), s * 0.015f)) canvas.DrawCircle(c, c + 2, r - width * 0.32f, inner);
        SKColor[] gems = [new(0xFF, 0x3A, 0x5C), new(0x3A, 0xA6, 0xFF), new(0x5C, 0xD0, 0x2A), new(0xC0, 0x5C, 0xFF)];
        for (int i = 0; i < gems.Length; i++)
        {
            // Quarter turns from 45 degrees. With y pointing down, gem 0 is lower right, then
            // lower left, upper left and upper right, which keeps the top free for the star. At s
            // = 128 gem 0 is at about (96.6, 98.6). The step suits exactly four gems; a fifth
            // would land on the first.
            float a = MathF.PI / 4f + i * MathF.PI / 2f, gx = c + r * MathF.Cos(a), gy = c + 2 + r * MathF.Sin(a);
            using (var setting = ArtDraw.Fill(Ink)) canvas.DrawCircle(gx, gy, s * 0.052f, setting);
            using (var gem = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(gx - s * 0.015f, gy - s * 0.015f), s * 0.06f,
                    [Palette.Mix(gems[i], SKColors.White, 0.6f), gems[i], ArtDraw.Shade(gems[i], -0.4f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
            })
                canvas.DrawCircle(gx, gy, s * 0.04f, gem);
        }
        // Sits at the top of the ring between the two upper gems, and comes after the ring so that
        // it overlaps the gold.
        using var star = BallSymbols.Create(4, c, c - r - s * 0.02f, s * 0.26f);
        using (var starEdge = ArtDraw.Stroke(Ink, s * 0.035f)) canvas.DrawPath(star, starEdge);
        using (var starFill = ArtDraw.VerticalGradient(star.Bounds, new SKColor(0xFF, 0xFB, 0xD0), new SKColor(0xFF, 0xB8, 0x20))) canvas.DrawPath(star, starFill);
        ArtDraw.Glint(canvas, c - r * 0.72f, c - r * 0.62f, s * 0.05f, s * 0.022f, -45, 220);
    }

    /// <summary>Closed, smiling eyes (upturned arcs) either side of <paramref name="cx"/>.</summary>
    private static void HappyEyes(SKCanvas canvas, float s, float cx, float cy, float apart)
    {
        using var line = ArtDraw.Stroke(Ink, s * 0.03f);
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * apart;
            // From 200 degrees, a 140 degree sweep passes through 270, the top of the oval, so the
            // line arches upwards. The mouths use 20 degrees with the same sweep and get the lower
            // side instead.
            canvas.DrawArc(new SKRect(ex - s * 0.06f, cy - s * 0.03f, ex + s * 0.06f, cy + s * 0.05f), 200f, 140f, false, line);
        }
    }

    private static void Blush(SKCanvas canvas, float s, float cy, float apart)
    {
        float cx = s / 2f;
        using var blush = ArtDraw.Soft(Pink.WithAlpha(150), s * 0.015f);
        // cy is the middle of the patches and apart the distance from the picture's middle to each
        // one's centre. At s = 128 a patch is 12.8 wide and 6.4 high.
        canvas.DrawOval(new SKRect(cx - apart - s * 0.05f, cy - s * 0.025f, cx - apart + s * 0.05f, cy + s * 0.025f), blush);
        canvas.DrawOval(new SKRect(cx + apart - s * 0.05f, cy - s * 0.025f, cx + apart + s * 0.05f, cy + s * 0.025f), blush);
    }

    /// <summary>
    /// Callers run this first, with an oval roughly as large as the head, so the head hides most of
    /// it. The shift of 2 right and 6 down is in fixed pixels and fits light from the upper left.
    /// </summary>
    private static void DropShadow(SKCanvas canvas, SKRect oval)
    {
        using var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 4f);
        canvas.DrawOval(new SKRect(oval.Left + 2, oval.Top + 6, oval.Right + 2, oval.Bottom + 6), shadow);
    }

    /// <summary>A shape with a dark outline and a light-to-deep fill.</summary>
    private static void Outlined(SKCanvas canvas, SKPath path, float s, SKColor light, SKColor deep)
    {
        // The stroke is centred on the path, so the fill that follows hides its inner half and
        // 0.025 s stays visible, 3.2 pixels at s = 128. Filling first would let the line eat into
        // the shape. The path is not disposed here; it remains the caller's.
        using (var edge = ArtDraw.Stroke(Ink, s * 0.05f))
            canvas.DrawPath(path, edge);
        // Taking the range from the path's own bounds gives each shape, small or large, the full
        // run from light to deep.
        using var fill = ArtDraw.VerticalGradient(path.Bounds, light, deep);
        canvas.DrawPath(path, fill);
    }
}
