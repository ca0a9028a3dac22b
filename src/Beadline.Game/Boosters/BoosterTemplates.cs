/*
 * Assembles booster and effect objects in code. FillMissing is the entry point: it puts a
 * builder's result into each empty slot of the ball run and its config. Builders that draw
 * something hang pictures and particle emitters under a template root, and where there is motion
 * they add an AnimationPlayer whose clip finds the children by name or path. A child's name and
 * the strings in its clip must therefore change together. Short-lived effects also carry a
 * DestroyAfter, whose delay has to cover the clip.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using static Beadline.Boosters.BoosterLooks;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Boosters;

/// <summary>
/// Builds in code the booster templates of the level's tuning record (lightning strike, hammer,
/// twister, meteorite shower), the game manager's whirlwind, and the torpedo's fire balls the
/// shooter aims for the pet skill. Anything already set is kept.
/// </summary>
public static partial class BoosterTemplates
{
    /// <summary>Length and width of the lightning strike's area, from the shooter along its aim.</summary>
    public const float StrikeLength = 22f, StrikeWidth = 1.5f;

    /// <summary>
    /// Base sorting order. The builders offset it from -2 (whirlwind dust, 28) to +4 (mallet, 34),
    /// so changing it moves the whole stack and keeps the layers' order among themselves.
    /// </summary>
    public const int EffectOrder = 30;

    /// <summary>
    /// The right side of ??= runs only when the slot is null, so a second call builds nothing for
    /// slots already filled. gm.config is used without a null check and must be set beforehand.
    /// </summary>
    public static void FillMissing(BallRun gm)
    {
        var art = ArtLibrary.Shared;
        var config = gm.config;
        config.boosterLightning ??= Lightning(art);
        config.boosterHammer ??= Hammer(art);
        config.boosterTornado ??= Twister();
        config.boosterMeteorolite ??= Meteorolite(art);
        gm.effectTwister ??= Whirlwind(art);
    }

    /// <summary>The lightning strike: the four corners of its area, the bolt along the aim and the flash at its foot.</summary>
    public static GameObject Lightning(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("BoosterLightning");
        var logic = root.AddComponent<BoosterLightning>();
        var corners = new Transform[4];
        // Runs round the rectangle: near left (-0.75, 0), near right (0.75, 0), far right (0.75,
        // 22), far left (-0.75, 22). Local y is the aim direction. Neighbours in the array share
        // an edge, so swapping two entries would cross the outline held in rectanglePoint0 to 3.
        var at = new[] { new Vector2(-StrikeWidth / 2f, 0f), new Vector2(StrikeWidth / 2f, 0f), new Vector2(StrikeWidth / 2f, StrikeLength), new Vector2(-StrikeWidth / 2f, StrikeLength) };
        for (int i = 0; i < 4; i++)
        {
            corners[i] = GameObject.CreateChild("Corner" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), root.transform).transform;
            corners[i].localPosition = new Vector3(at[i], 0f);
        }
        (logic.rectanglePoint0, logic.rectanglePoint1, logic.rectanglePoint2, logic.rectanglePoint3) = (corners[0], corners[1], corners[2], corners[3]);

        // Height of the unscaled picture in world units. Dividing StrikeLength by it gives the y
        // scale that makes the bolt exactly as long as the strike area: a picture 11 units high
        // would get a scale of 2.
        float boltLength = BoosterEffectArt.StrikeHeight / BoosterEffectArt.PixelsPerUnit;
        var bolt = Picture(root.transform, "Bolt", Find(art, BoosterEffectArt.Strike), EffectOrder + 1, Color.white, additive: true);
        bolt.transform.localScale = new Vector3(1.1f, StrikeLength / boltLength, 1f);
        var echo = Picture(root.transform, "Echo", Find(art, BoosterEffectArt.Strike), EffectOrder, new Color(0.6f, 0.8f, 1f, 0.7f), additive: true);
        // The negative x scale mirrors the picture, so the wider, dimmer echo does not simply
        // coincide with the bolt in front of it.
        echo.transform.localScale = new Vector3(-1.6f, StrikeLength / boltLength, 1f);
        var flash = Picture(root.transform, "Flash", Find(art, EffectArt.Glow), EffectOrder + 2, new Color(0.75f, 0.9f, 1f), additive: true);
        flash.transform.localScale = new Vector3(2.2f, 2.2f, 1f);
        Burst(root.transform, "Sparks", Find(art, EffectArt.Spark), 24, new Color(0.85f, 0.95f, 1f), new Color(1f, 0.95f, 0.6f),
            new FloatRange(3f, 8f), new FloatRange(0.1f, 0.22f), new FloatRange(0.2f, 0.5f), Vector3.Zero, additive: true, order: EffectOrder + 3);

        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef("strike", 1f, false,
            Flash("Bolt", new Color(0.55f, 0.8f, 1f), 5f), Shake("Bolt", 0.06f, 9f), Shake("Echo", 0.1f, 7f),
            Pulse("Flash", 0.2f, 4f), FadeOut("Bolt", 0.45f), FadeOut("Echo", 0.6f), FadeOut("Flash", 0.7f)));
        player.SetAnimation(0, "strike", false);
        return root;
    }

    /// <summary>The hammer booster, its mallet (swung down onto the aim point) and the impact of each blow.</summary>
    public static GameObject Hammer(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("BoosterHammer");
        var logic = root.AddComponent<BoosterHammer>();
        // Mallet and impact are separate templates, not children of this root. Each has its own
        // DestroyAfter, so a copy's lifetime does not depend on the booster's.
        logic.hammerTemplate = Mallet(art);
        logic.impactTemplate = HammerImpact(art);
        return root;
    }

    /// <summary>
    /// The picture hangs off the pivot "Swing", so turning the pivot carries it along an arc. The
    /// pivot starts at -75 degrees and the clip turns it by +75, ending at 0; the picture's origin
    /// then rests at (2.2 - 1.3, 0.2 - 0.2) = (0.9, 0) from the root.
    /// </summary>
    private static GameObject Mallet(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("Hammer");
        // Equal to the clip's length below; a longer clip would be cut off unless this grows with
        // it.
        root.AddComponent<DestroyAfter>().delay = 1.1f;
        var swing = GameObject.CreateChild("Swing", root.transform);
        swing.transform.localPosition = new Vector3(2.2f, 0.2f, -0.5f);
        swing.transform.localRotation = Mathf.FromEuler(0f, 0f, -75f);
        var mallet = Picture(swing.transform, "Mallet", Find(art, BoosterEffectArt.Mallet), EffectOrder + 4, Color.white);
        mallet.transform.localPosition = new Vector3(-1.3f, -0.2f, 0f);
        mallet.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        var player = root.AddComponent<AnimationPlayer>();
        // The shake starts at 0.18, where the swing ends. The fade needs the path "Swing/Mallet"
        // because the picture is a grandchild of the root.
        player.AddClip(new AnimationClipDef("strike", 1.1f, false,
            Segment(0f, 0.18f, RotateBy("Swing", 75f, Engine.Tweens.Ease.InQuad)),
            Segment(0.18f, 0.4f, Shake("Swing", 0.08f, 5f)),
            FadeOut("Swing/Mallet", 0.35f)));
        player.SetAnimation(0, "strike", false);
        return root;
    }

    private static GameObject HammerImpact(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("HammerImpact");
        root.AddComponent<DestroyAfter>().delay = 1.4f;
        Swell(root.transform, "Ring", Find(art, EffectArt.Ring), new Color(1f, 0.9f, 0.6f), 0.8f, 5f, 0.45f, EffectOrder);
        Swell(root.transform, "Flash", Find(art, EffectArt.Glow), new Color(1f, 0.85f, 0.5f), 1.2f, 3.4f, 0.3f, EffectOrder + 1);
        // Rock and smoke are drawn without additive blending, which would turn their dark colours
        // into a faint glow.
        Burst(root.transform, "Debris", Find(art, EffectArt.Rock), 16, new Color(0.62f, 0.5f, 0.4f), new Color(0.32f, 0.26f, 0.2f),
            new FloatRange(3f, 7f), new FloatRange(0.16f, 0.32f), new FloatRange(0.5f, 0.9f), new Vector3(0f, -10f, 0f), additive: false, order: EffectOrder + 2);
        Burst(root.transform, "Stars", Find(art, EffectArt.Twinkle), 10, new Color(1f, 0.97f, 0.7f), new Color(1f, 0.8f, 0.3f),
            new FloatRange(2f, 5f), new FloatRange(0.25f, 0.45f), new FloatRange(0.4f, 0.7f), Vector3.Zero, additive: true, order: EffectOrder + 3);
        Burst(root.transform, "Dust", Find(art, EffectArt.Smoke), 8, new Color(0.75f, 0.7f, 0.62f, 0.8f), new Color(0.5f, 0.46f, 0.4f, 0.6f),
            new FloatRange(0.6f, 1.8f), new FloatRange(0.8f, 1.4f), new FloatRange(0.7f, 1.2f), new Vector3(0f, 0.5f, 0f), additive: false, order: EffectOrder - 1);
        return root;
    }

    /// <summary>The twister booster itself: its work is done at the turning centre, with the whirlwind.</summary>
    public static GameObject Twister()
    {
        // Has no picture of its own: BoosterTwister instantiates gm.effectTwister, the slot
        // FillMissing fills from Whirlwind. With that slot empty the balls are still pulled in,
        // only without the funnel.
        var root = GameObject.CreateTemplate("BoosterTwister");
        root.AddComponent<BoosterTwister>();
        return root;
    }

    /// <summary>The whirlwind: a swaying, spinning funnel with dust blown round it; it grows in and dies down in 2.3 s.</summary>
    public static GameObject Whirlwind(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("EffectTwister");
        // BoosterTwister keeps no reference to its copy, so this timer is what removes it, 0.1 s
        // after the clip ends.
        root.AddComponent<DestroyAfter>().delay = 2.4f;
        var funnel = Picture(root.transform, "Funnel", Find(art, BoosterEffectArt.Funnel), EffectOrder, new Color(1f, 1f, 1f, 0.92f));
        var back = Picture(root.transform, "Back", Find(art, BoosterEffectArt.Funnel), EffectOrder - 1, new Color(0.7f, 0.85f, 1f, 0.5f), additive: true);
        back.transform.localScale = new Vector3(-1.1f, 1f, 1f);
        // Both layers share one offset so that they stay aligned. BoosterTwister scales the copy
        // by 1.5, which makes the drop 0.9 units in the scene.
        funnel.transform.localPosition = back.transform.localPosition = new Vector3(0f, -0.6f, 0f);
        var dust = Stream(root.transform, "Dust", Find(art, EffectArt.Smoke), 14f, new Color(0.85f, 0.9f, 0.95f, 0.6f), new Color(0.6f, 0.7f, 0.8f, 0.4f),
            new FloatRange(1.5f, 3f), new FloatRange(0.4f, 0.8f), new FloatRange(0.5f, 0.9f), additive: false, order: EffectOrder - 2);
        dust.shapeRadius = 1.2f;
        // Dust ends at 2 s and leaves at 1.8 s, both before the root goes at 2.4 s; looping
        // emitters would still be blowing when it vanishes.
        dust.duration = 2f;
        dust.looping = false;
        var leaves = Stream(root.transform, "Leaves", Find(art, EffectArt.Leaf), 10f, new Color(0.6f, 0.9f, 0.35f), new Color(0.3f, 0.6f, 0.15f),
            new FloatRange(2f, 4f), new FloatRange(0.2f, 0.35f), new FloatRange(0.5f, 0.9f), additive: false, order: EffectOrder + 1);
        leaves.shapeRadius = 1.6f;
        leaves.duration = 1.8f;
        leaves.looping = false;
        var player = root.AddComponent<AnimationPlayer>();
        // The two layers sway with opposite signs and different figures, so they move against each
        // other.
        player.AddClip(new AnimationClipDef("blow", 2.3f, false,
            PopIn("Funnel", 0.12f), PopIn("Back", 0.15f), Sway("Funnel", 7f, 5f), Sway("Back", -9f, 4f),
            Squash("Funnel", 0.05f, 9f), PopOut("Funnel", 0.15f), PopOut("Back", 0.2f)));
        player.SetAnimation(0, "blow", false);
        return root;
    }
}
