using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Balls;

/// <summary>
/// The worms of the level as templates: the fireworm wriggling on its ball, the fireworm in
/// flight trailing embers, and the stone worm that pokes out of the end hole and carries a
/// stone ball away on its head. Each wriggles by itself through a looping clip.
/// </summary>
public static class WormLooks
{
    /// <summary>The stone worm's looping clip, and the fireworm's.</summary>
    public const string StoneWormClip = "2", WriggleClip = "wriggle";

    public const string AnimationName = "Animation", WormName = "Worm", RiseName = "Rise";

    public static GameObject Fireworm(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate(Ball.FirewormName);
        root.transform.localPosition = new Vector3(0.05f, 0.28f, -0.004f);
        BallEffects.Sprite(GameObject.CreateChild(WormName, root.transform), BallTemplates.Find(art, EffectArt.Fireworm), 4);
        var glow = BallEffects.Emitter(root, "Glow", BallTemplates.Find(art, EffectArt.Ember), 0, Color.white, new Color(1f, 0.6f, 0.2f),
            new FloatRange(0.1f, 0.3f), new FloatRange(0.06f, 0.12f), new FloatRange(0.3f, 0.6f), new Vector3(0f, 0.6f, 0f), additive: true, order: 5);
        glow.sortingLayerName = Ball.BattleLayer;
        glow.looping = true;
        glow.duration = 1f;
        glow.emissionRate = 6f;
        glow.bursts = Array.Empty<ParticleBurst>();
        glow.transform.localPosition = new Vector3(0.12f, 0.1f, 0f);
        Wriggle(root, 1.1f, 0.06f);
        return root;
    }

    public static GameObject FirewormFly(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("FirewormFly");
        BallEffects.Sprite(GameObject.CreateChild(WormName, root.transform), BallTemplates.Find(art, EffectArt.Fireworm), 6, BallTemplates.EffectLayer);
        var trail = BallEffects.Emitter(root, "Trail", BallTemplates.Find(art, EffectArt.Ember), 0, Color.white, new Color(1f, 0.5f, 0.1f),
            new FloatRange(0f, 0.2f), new FloatRange(0.1f, 0.18f), new FloatRange(0.25f, 0.45f), Vector3.Zero, additive: true, order: 5);
        trail.looping = true;
        trail.duration = 1f;
        trail.emissionRate = 30f;
        trail.bursts = Array.Empty<ParticleBurst>();
        trail.simulationSpace = ParticleSpace.World;
        Wriggle(root, 0.35f, 0.12f);
        return root;
    }

    // A caterpillar's crawl: it stretches and bunches while rocking on its feet.
    private static void Wriggle(GameObject root, float seconds, float amount)
    {
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(WriggleClip, seconds, true, Squash(WormName, amount), Sway(WormName, 7f), Bob(WormName, 0.015f, 2f)));
        player.SetAnimation(0, WriggleClip, true);
    }

    /// <summary>
    /// The stone worm: a dusty hole, and under "Rise/Animation" the worm with the stone ball on its
    /// head, wriggling by the looping clip "2" while it grows, rises and fades away.
    /// </summary>
    public static GameObject StoneWorm(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("StoneWorm");

        var mound = BallEffects.Sprite(GameObject.CreateChild("Mound", root.transform), BallTemplates.Find(art, StoneWormArt.Mound), 5, BallTemplates.EffectLayer);
        mound.transform.localPosition = new Vector3(0f, -0.32f, 0f);
        var settle = mound.gameObject.AddComponent<EffectMotion>();
        settle.duration = 1.45f;
        settle.scaleFrom = 0.85f;
        settle.scaleTo = 1.1f;
        settle.alphaFrom = 1f;
        settle.fadeStart = 0.6f;
        var front = BallEffects.Sprite(GameObject.CreateChild("MoundFront", mound.transform), BallTemplates.Find(art, StoneWormArt.MoundFront), 9, BallTemplates.EffectLayer);
        front.transform.localPosition = new Vector3(0f, 0f, -0.02f);
        BallEffects.Emitter(root, "Dust", BallTemplates.Find(art, EffectArt.Rock), 9, new Color(0.78f, 0.6f, 0.4f), new Color(0.5f, 0.36f, 0.22f),
            new FloatRange(1.5f, 3.2f), new FloatRange(0.1f, 0.2f), new FloatRange(0.4f, 0.7f), new Vector3(0f, -8f, 0f), order: 9);

        // The worm climbs out of the hole on this child: the stone worm's own component grows,
        // raises and fades it, and removes the whole object when it has faded.
        var rise = GameObject.CreateChild(RiseName, root.transform);

        var look = GameObject.CreateChild(AnimationName, rise.transform);
        var worm = GameObject.CreateChild(WormName, look.transform);
        worm.transform.localPosition = new Vector3(0f, -0.1f, -0.01f);
        BallEffects.Sprite(GameObject.CreateChild("Body", worm.transform), BallTemplates.Find(art, StoneWormArt.Body), 6, BallTemplates.EffectLayer);
        var stone = GameObject.CreateChild("Stone", worm.transform);
        stone.transform.localPosition = new Vector3(0f, 0.93f, -0.01f);
        BallEffects.Sprite(GameObject.CreateChild("Sphere", stone.transform), BallTemplates.Find(art, RollFrames.FrameName(SpecialSphereArt.StoneAtlas, 0)), 7, BallTemplates.EffectLayer);
        BallEffects.Sprite(GameObject.CreateChild("Face", stone.transform), BallTemplates.Find(art, SpecialBallArt.Stone), 8, BallTemplates.EffectLayer);

        var player = look.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(StoneWormClip, 0.8f, true,
            Squash("Worm/Body", 0.06f, 2f), Sway(WormName, 5f), Bob("Worm/Stone", 0.05f, 2f), Sway("Worm/Stone", -8f)));
        player.SetAnimation(0, StoneWormClip, true);
        return root;
    }
}
