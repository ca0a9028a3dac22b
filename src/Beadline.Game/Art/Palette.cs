using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The game's colours: one warm, saturated art direction lit from the upper left. Ball colours are
/// indexed by the <c>BallColor</c> value (0 Blue … 6 Purple); hues are spread so that Violet
/// (blue-violet) and Purple (magenta) stay apart from each other and from Blue and Red.
/// </summary>
public static class Palette
{
    /// <summary>Number of real ball colours (BallColor.None = 7 has none).</summary>
    public const int BallColorCount = 7;

    private static readonly SKColor[] ballBase =
    {
        new(0x1E, 0x8B, 0xF0), // Blue: clear azure
        new(0x3C, 0xB8, 0x2E), // Green: leaf green
        new(0xE8, 0x2A, 0x2A), // Red: tomato red
        new(0x7A, 0x45, 0xE6), // Violet: blue-violet
        new(0xFF, 0xD4, 0x1C), // Yellow: sunflower
        new(0xFF, 0x7B, 0x12), // Orange: tangerine
        new(0xD9, 0x2E, 0xB8), // Purple: magenta
    };

    private static readonly string[] ballNames = { "Blue", "Green", "Red", "Violet", "Yellow", "Orange", "Purple" };

    /// <summary>Main body colour of a ball colour.</summary>
    public static SKColor BallBase(int color) => ballBase[CheckColor(color)];

    /// <summary>Lit variant used for the rolling bands.</summary>
    public static SKColor BallLight(int color) => Mix(BallBase(color), SKColors.White, color == 4 ? 0.45f : 0.35f);

    /// <summary>Deep variant used for outlines and the unlit side.</summary>
    public static SKColor BallDark(int color) => Mix(BallBase(color), new SKColor(0x20, 0x08, 0x30), color == 4 ? 0.42f : 0.5f);

    /// <summary>English name of a ball colour, for sprite and texture names and logs.</summary>
    public static string BallName(int color) => ballNames[CheckColor(color)];

    /// <summary>The ball colour as an engine colour (for tints, trails and particles).</summary>
    public static Color BallColor(int color) => ToColor(BallBase(color));

    // Interface colours.
    public static readonly SKColor PanelFace = new(0xFF, 0xF1, 0xD6);
    public static readonly SKColor PanelFaceLow = new(0xF7, 0xDB, 0xAE);
    public static readonly SKColor PanelEdge = new(0xE0, 0x8E, 0x3E);
    public static readonly SKColor PanelEdgeDark = new(0x7A, 0x38, 0x14);
    public static readonly SKColor PanelBlueFace = new(0x2C, 0x5F, 0xC4);
    public static readonly SKColor PanelBlueFaceLow = new(0x1A, 0x3A, 0x8C);
    public static readonly SKColor PanelBlueEdgeDark = new(0x12, 0x2A, 0x6E);
    public static readonly SKColor PanelBlueEdge = new(0x6C, 0xBE, 0xFF);
    public static readonly SKColor ButtonGreen = new(0x5C, 0xD0, 0x2A);
    public static readonly SKColor ButtonGreenShadow = new(0x23, 0x80, 0x16);
    public static readonly SKColor ButtonOrange = new(0xFF, 0xA0, 0x1C);
    public static readonly SKColor ButtonOrangeShadow = new(0xC0, 0x50, 0x0C);
    public static readonly SKColor ButtonBlue = new(0x3A, 0xA6, 0xFF);
    public static readonly SKColor ButtonBlueShadow = new(0x17, 0x5C, 0xC8);
    public static readonly SKColor ButtonRed = new(0xF4, 0x4A, 0x3C);
    public static readonly SKColor ButtonRedShadow = new(0xA8, 0x1C, 0x22);
    public static readonly SKColor ButtonYellow = new(0xFF, 0xD0, 0x2A);
    public static readonly SKColor ButtonYellowShadow = new(0xC8, 0x86, 0x0E);
    public static readonly SKColor ButtonGray = new(0xB4, 0xB0, 0xAC);
    public static readonly SKColor ButtonGrayShadow = new(0x6E, 0x68, 0x66);
    public static readonly SKColor ButtonPurple = new(0xA0, 0x62, 0xEC);
    public static readonly SKColor ButtonPurpleShadow = new(0x5A, 0x26, 0x9A);
    public static readonly SKColor Outline = new(0x3A, 0x1A, 0x10);
    public static readonly SKColor Text = new(0x5A, 0x2E, 0x14);
    public static readonly SKColor TextLight = new(0xFF, 0xFB, 0xF0);
    public static readonly SKColor TitleGold = new(0xFF, 0xD2, 0x3A);
    public static readonly SKColor TitleGoldDeep = new(0xFF, 0x8A, 0x10);
    public static readonly SKColor TitleOutline = new(0x5B, 0x1E, 0x6E);
    public static readonly SKColor Shadow = new(0x2A, 0x10, 0x20);

    // Start-scene landscape.
    public static readonly SKColor SkyTop = new(0x3F, 0x9B, 0xF2);
    public static readonly SKColor SkyMid = new(0x8E, 0xD4, 0xFF);
    public static readonly SKColor SkyHorizon = new(0xFF, 0xE2, 0xAE);
    public static readonly SKColor SunGlow = new(0xFF, 0xF4, 0xC8);
    public static readonly SKColor HillFar = new(0x8C, 0xC9, 0x9E);
    public static readonly SKColor HillMid = new(0x6C, 0xC0, 0x4A);
    public static readonly SKColor HillNear = new(0x44, 0xA0, 0x30);
    public static readonly SKColor HillNearDark = new(0x2A, 0x78, 0x24);
    public static readonly SKColor RoadStone = new(0xE8, 0xC8, 0x8E);
    public static readonly SKColor RoadStoneDark = new(0xA8, 0x7A, 0x48);

    /// <summary>Linear blend of two colours (t = 0 gives a, 1 gives b), alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static Color ToColor(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    private static int CheckColor(int color)
    {
        if ((uint)color >= BallColorCount) throw new ArgumentOutOfRangeException(nameof(color), color, "ball colour must be 0..6");
        return color;
    }
}
