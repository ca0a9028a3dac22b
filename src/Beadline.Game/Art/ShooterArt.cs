using System.Globalization;
using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// The shooter's pictures: three skins (1 frog, 2 turtle cannon, 3 dragon), each a set of parts
/// named "shooter/{skin}/{part path}" laid out by <see cref="Parts"/>, plus "shooter/pad",
/// "shooter/pad_glow", "shooter/slot_glow", "shooter/aim_dot", "shooter/trail" and the looks of
/// reward balls ("shooter/lightning_core", "shooter/lightning_bolts", "shooter/color_halo",
/// "shooter/fire_arrow"). Skins face
/// +y with their centre at the origin; the ball they fire sits at <see cref="FirstBallPosition"/>
/// and the next ball at <see cref="SecondBallPosition"/>.
/// </summary>
public static class ShooterArt
{
    public const int SkinCount = 3;
    public const string Pad = "shooter/pad", PadGlow = "shooter/pad_glow", SlotGlow = "shooter/slot_glow";
    public const string AimDot = "shooter/aim_dot", Trail = "shooter/trail";
    public const string LightningCore = "shooter/lightning_core", LightningBolts = "shooter/lightning_bolts";
    public const string ColorHalo = "shooter/color_halo", FireArrow = "shooter/fire_arrow";

    /// <summary>Slot of the current ball (the creature's mouth) in skin units.</summary>
    public static readonly System.Numerics.Vector2 FirstBallPosition = new(0f, 0.85f);

    /// <summary>Slot of the next ball (the socket on its back) in skin units.</summary>
    public static readonly System.Numerics.Vector2 SecondBallPosition = new(0f, -0.45f);

    private static readonly ShooterPart[][] parts = BuildLayouts();

    /// <summary>The parts of skin 1..3 in drawing order.</summary>
    public static IReadOnlyList<ShooterPart> Parts(int skin)
    {
        if (skin < 1 || skin > SkinCount) throw new ArgumentOutOfRangeException(nameof(skin), skin, "shooter skins are 1..3");
        return parts[skin - 1];
    }

    /// <summary>Name of a part's sprite.</summary>
    public static string PartName(int skin, string path) => "shooter/" + skin.ToString(CultureInfo.InvariantCulture) + "/" + path;

    /// <summary>Draws every shooter picture (parts in parallel).</summary>
    public static List<Sprite> Build()
    {
        var jobs = new List<(string Name, ShooterPartSpec Spec)>();
        for (int skin = 1; skin <= SkinCount; skin++)
            foreach (var spec in Specs(skin)) jobs.Add((PartName(skin, spec.Path), spec));
        var drawn = new Sprite[jobs.Count];
        Parallel.For(0, jobs.Count, i => drawn[i] = ShooterPaint.Render(jobs[i].Name, jobs[i].Spec));

        var list = new List<Sprite>(drawn)
        {
            ShooterPadArt.BuildPad(Pad), ShooterPadArt.BuildPadGlow(PadGlow), ShooterPadArt.BuildSlotGlow(SlotGlow),
            ShooterPadArt.BuildAimDot(AimDot), ShooterPadArt.BuildTrail(Trail),
            ShooterEffectArt.BuildLightningCore(LightningCore), ShooterEffectArt.BuildLightningBolts(LightningBolts),
            ShooterEffectArt.BuildColorHalo(ColorHalo), ShooterEffectArt.BuildFireArrow(FireArrow),
        };
        return list;
    }

    private static ShooterPartSpec[] Specs(int skin) => skin switch
    {
        1 => FrogSkinArt.Specs(),
        2 => TurtleSkinArt.Specs(),
        _ => DragonSkinArt.Specs(),
    };

    private static ShooterPart[][] BuildLayouts()
    {
        var all = new ShooterPart[SkinCount][];
        for (int skin = 1; skin <= SkinCount; skin++)
        {
            var specs = Specs(skin);
            all[skin - 1] = Array.ConvertAll(specs, s => new ShooterPart(s.Path, PartName(skin, s.Path), s.Pivot, s.Order));
        }
        return all;
    }
}
