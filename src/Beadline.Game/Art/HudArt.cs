using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// The level interface's pictures packed into one texture "hud/atlas": buttons and glyphs
/// (<see cref="HudIconArt"/>), bars, bands and stars (<see cref="HudFrameArt"/>), booster pictures
/// (<see cref="BoosterIconArt"/>), the bank cat and goal pictures (<see cref="HudPictureArt"/>),
/// the streak's scarab badges and scarabs (<see cref="ScarabBadgeArt"/>, <see cref="ScarabArt"/>) and effect
/// pieces (<see cref="HudEffectArt"/>).
/// </summary>
public static class HudArt
{
    public const string TextureName = "hud/atlas";

    public static List<Sprite> Build() => UiAtlas.Build(TextureName,
        [.. HudIconArt.Entries, .. HudFrameArt.Entries, .. BoosterIconArt.Entries, .. HudPictureArt.Entries, .. ScarabBadgeArt.Entries, .. ScarabArt.Entries, .. HudEffectArt.Entries]);
}
