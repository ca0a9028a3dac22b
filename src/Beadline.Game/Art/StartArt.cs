using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// Pictures of the start screen. The background is a 960×540 landscape meant to be scaled up to
/// fill the screen (at <see cref="BackgroundPixelsPerUnit"/> it spans 21.3 × 12 world units, the
/// whole camera view); the other sprites are layers the scene animates over it.
/// </summary>
public static class StartArt
{
    public const int BackgroundWidth = StartBackground.Width, BackgroundHeight = StartBackground.Height;
    public const float BackgroundPixelsPerUnit = BackgroundHeight / 12f;
    public const int CloudVariants = 3;

    public static Sprite BuildBackground() => Sprite.Create(StartBackground.Build("start/background"), BackgroundPixelsPerUnit, "start/background");

    /// <summary>The logo; the marbles (one per colour, in order) hang under the word.</summary>
    public static Sprite BuildTitle(IReadOnlyList<MarbleSet> marbles) => Sprite.Create(TitleArt.Build("start/title", marbles), UiArt.PixelsPerUnit, "start/title");

    public static Sprite BuildCloud(int variant)
    {
        string name = "start/cloud/" + variant;
        return Sprite.Create(StartLayers.Cloud(name, variant), UiArt.PixelsPerUnit, name);
    }

    public static Sprite BuildSparkle() => Sprite.Create(StartLayers.Sparkle("start/sparkle"), UiArt.PixelsPerUnit, "start/sparkle");

    public static Sprite BuildBubble() => Sprite.Create(StartLayers.Bubble("start/bubble"), UiArt.PixelsPerUnit, "start/bubble");

    public static Sprite BuildGlow() => Sprite.Create(StartLayers.Glow("start/glow"), UiArt.PixelsPerUnit, "start/glow");

    public static Sprite BuildRays() => Sprite.Create(StartLayers.Rays("start/rays"), UiArt.PixelsPerUnit, "start/rays");

    public static Sprite BuildPlayButton() => Sprite.Create(StartLayers.PlayButton("start/btn_play"), UiArt.PixelsPerUnit, "start/btn_play");

    /// <summary>
    /// A point of the painted road in world units, for a background sprite centred at the origin
    /// and drawn at its own pixels-per-unit (t = 0 far end at the hole, 1 nearest the viewer).
    /// </summary>
    public static Vector2 RoadWorldPoint(float t)
    {
        var p = StartRoad.Point(t);
        return new Vector2((p.X - 0.5f) * BackgroundWidth, (0.5f - p.Y) * BackgroundHeight) / BackgroundPixelsPerUnit;
    }

    /// <summary>Size in world units of a marble rolling on the road at t, so it fits the road's width there.</summary>
    public static float RoadMarbleSize(float t) => StartRoad.Width(t) * BackgroundWidth * 0.7f / BackgroundPixelsPerUnit;
}
