/*
 * Assembles two object templates in code from art library pictures, each call making a new one.
 * Build nests glow, flower picture and twinkles under one root and gives that root an animation
 * player, whose clips reach the children by name. FlowerManager instantiates the result once, then
 * hides and shows that same copy, swapping the picture each time. BuildHit makes the separate
 * one-shot burst, which the manager instantiates where a flower was hit.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Bosses;

/// <summary>
/// Builds the bonus flower and its hit burst. The flower lies just behind the balls (so it never
/// hides one), with its glow under it and its twinkles over everything.
/// </summary>
internal static class FlowerLook
{
    /// <summary>
    /// FlowerManager also looks up the child by FlowerName to get its sprite renderer, so the child
    /// must keep both that name and the renderer.
    /// </summary>
    public const string RootName = "BonusFlower", FlowerName = "Flower", GlowName = "Glow";
    public const string ShowClip = "show", IdleClip = "idle";

    /// <summary>
    /// Holds the glow and the flower, which order 0 and 1 then sort between themselves; the
    /// twinkles are not put on it.
    /// </summary>
    private const string FlowerLayer = "BattleEffectBack";

    public static GameObject Build(ArtLibrary art, IReadOnlyList<Sprite> sprites)
    {
        var root = GameObject.CreateTemplate(RootName);
        // Shown at 0.6 of this, the flower is about as wide as the reach of a hit on it.
        root.transform.localScale = new Vector3(1.2f, 1.2f, 1f);

        var glow = BallEffects.Sprite(GameObject.CreateChild(GlowName, root.transform), BallTemplates.Find(art, EffectArt.Glow), 0, FlowerLayer);
        glow.color = new Color(1f, 0.92f, 0.55f, 0.75f);
        glow.sharedMaterial = new Material("EffectAdd") { blendMode = BlendMode.Additive };
        glow.transform.localScale = new Vector3(2.3f, 2.3f, 1f);

        // The first picture only fills the renderer until a showing picks one at random; with an
        // empty list the renderer still exists, without a sprite.
        var flower = BallEffects.Sprite(GameObject.CreateChild(FlowerName, root.transform), sprites.Count > 0 ? sprites[0] : null, 1, FlowerLayer);
        flower.transform.localPosition = new Vector3(0f, 0f, -0.01f);

        var twinkles = BallEffects.Emitter(root, "Twinkles", BallTemplates.Find(art, EffectArt.Twinkle), 0, Color.white, new Color(1f, 0.95f, 0.6f),
            new FloatRange(0.1f, 0.4f), new FloatRange(0.12f, 0.24f), new FloatRange(0.5f, 0.9f), new Vector3(0f, 0.3f, 0f), additive: true, order: 2);
        // Clearing the bursts and looping turns the emitter into a steady trickle that lasts as
        // long as the flower is shown.
        twinkles.looping = true;
        twinkles.duration = 1f;
        twinkles.emissionRate = 4f;
        twinkles.bursts = Array.Empty<ParticleBurst>();
        twinkles.shapeRadius = 0.9f;

        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(ShowClip, 0.45f, false, PopIn(FlowerName), PopIn(GlowName), Sway(FlowerName, 12f, 0.5f)));
        player.AddClip(new AnimationClipDef(IdleClip, 2.6f, true,
            Sway(FlowerName, 5f), Bob(FlowerName, 0.06f), Pulse(FlowerName, 0.025f, 2f), Pulse(GlowName, 0.14f)));
        // Show plays once and idle is queued behind it, so the loop begins only when the entrance
        // ends.
        player.SetAnimation(0, ShowClip, false);
        player.AddAnimation(0, IdleClip, true);
        // The flower object is reused, so the entrance has to be restarted on each activation;
        // both names must match clips added above.
        var replay = root.AddComponent<ReplayOnShow>();
        replay.first = ShowClip;
        replay.then = IdleClip;
        return root;
    }

    public static GameObject BuildHit(ArtLibrary art)
    {
        var root = BallEffects.Root("FlowerHit", 1.6f);
        BallEffects.Emitter(root, "Petals", BallTemplates.Find(art, CreatureArt.Petal), 20, new Color(1f, 0.85f, 0.92f), new Color(1f, 0.5f, 0.75f),
            new FloatRange(1.8f, 4.4f), new FloatRange(0.28f, 0.44f), new FloatRange(0.7f, 1.1f), new Vector3(0f, -3.5f, 0f), order: 3);
        BallEffects.Emitter(root, "Pollen", BallTemplates.Find(art, EffectArt.Spark), 14, new Color(1f, 0.95f, 0.4f), new Color(1f, 0.7f, 0.2f),
            new FloatRange(0.8f, 2.6f), new FloatRange(0.08f, 0.16f), new FloatRange(0.4f, 0.8f), new Vector3(0f, 0.5f, 0f), additive: true, order: 4);
        BallEffects.Emitter(root, "Twinkles", BallTemplates.Find(art, EffectArt.Twinkle), 8, Color.white, new Color(1f, 0.9f, 0.5f),
            new FloatRange(0.6f, 2f), new FloatRange(0.2f, 0.36f), new FloatRange(0.3f, 0.6f), Vector3.Zero, additive: true, order: 5);
        BallEffects.RingFlash(root, art, new Color(1f, 0.88f, 0.45f), 0.6f, 2.4f, 0.4f);
        var flash = GameObject.CreateChild("Flash", root.transform);
        var glow = BallEffects.Sprite(flash, BallTemplates.Find(art, EffectArt.Glow), 6, BallTemplates.EffectLayer);
        glow.color = new Color(1f, 0.95f, 0.7f);
        glow.sharedMaterial = new Material("EffectAdd") { blendMode = BlendMode.Additive };
        // The flash grows from 1 to 2.2 times its size within 0.3 s, starting at 0.9 opacity.
        var motion = flash.AddComponent<EffectMotion>();
        motion.duration = 0.3f;
        motion.scaleFrom = 1f;
        motion.scaleTo = 2.2f;
        motion.alphaFrom = 0.9f;
        return root;
    }
}
