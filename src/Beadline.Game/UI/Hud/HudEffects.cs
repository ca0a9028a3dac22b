using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.UI.Hud;

/// <summary>
/// Effect templates of the level interface. The fireworks and the black hole are made under the
/// HUD, so their sizes and speeds are in HUD (canvas) units; the big fireworks, the speed lines
/// and the star burst are placed at world positions, in world units. All end by themselves but
/// the big fireworks, which the pet's run hides.
/// </summary>
public static class HudEffects
{
    public const string EffectLayer = GameLayers.Effect, UiLayer = SortingLayers.UIName;

    /// <summary>Sorting order of effects over the HUD, and of effects over the panels.</summary>
    public const int OverHud = 50, OverPanels = 150;

    private static readonly Color[] FireColours =
    {
        new(1f, 0.85f, 0.25f), new(1f, 0.35f, 0.45f), new(0.45f, 0.85f, 1f), new(0.6f, 1f, 0.4f), new(0.9f, 0.5f, 1f),
    };

    /// <summary>A firework going off in a corner: a rising plume of coloured sparks that falls back in an arc.</summary>
    public static GameObject Fireworks(ArtLibrary art)
    {
        var root = Root("EffectFireworks", 2.6f);
        for (int i = 0; i < 3; i++)
        {
            var e = Emitter(root, "Burst" + i, art.Get(HudEffectArt.Spark), UiLayer, OverHud, FireColours[i], FireColours[i + 2], additive: true);
            e.bursts = new[] { new ParticleBurst(0.25f * i, 34) };
            e.duration = 1f;
            e.direction = new Vector3(-0.35f, 1f, 0f);
            e.spreadAngle = 70f;
            e.startSpeed = new FloatRange(500f, 1100f);
            e.startSize = new FloatRange(24f, 48f);
            e.startLifetime = new FloatRange(0.9f, 1.5f);
            e.gravity = new Vector3(0f, -900f, 0f);
        }
        var twinkles = Emitter(root, "Twinkles", art.Get(HudEffectArt.Twinkle), UiLayer, OverHud + 1, Color.white, new Color(1f, 0.95f, 0.6f), additive: true);
        twinkles.bursts = new[] { new ParticleBurst(0.1f, 12), new ParticleBurst(0.5f, 10) };
        twinkles.duration = 1f;
        twinkles.direction = new Vector3(-0.3f, 1f, 0f);
        twinkles.spreadAngle = 60f;
        twinkles.startSpeed = new FloatRange(300f, 800f);
        twinkles.startSize = new FloatRange(30f, 60f);
        twinkles.startLifetime = new FloatRange(0.8f, 1.3f);
        twinkles.gravity = new Vector3(0f, -600f, 0f);
        return root;
    }

    /// <summary>A black hole that opens over the playfield, spins, swallows a ring of sparks and closes.</summary>
    public static GameObject Blackhole(ArtLibrary art)
    {
        var root = Root("EffectBlackhole", 2.6f);
        var hole = GameObject.CreateChild("Hole", root.transform);
        var sprite = hole.AddComponent<SpriteRenderer>();
        sprite.sprite = art.Get(HudEffectArt.Swirl);
        sprite.sortingLayerName = EffectLayer;
        sprite.sortingOrder = 20;
        var grow = hole.AddComponent<EffectMotion>();
        grow.duration = 2.3f;
        grow.scaleFrom = 40f;
        grow.scaleTo = 520f;
        grow.alphaFrom = 1f;
        grow.alphaTo = 0f;
        grow.fadeStart = 0.7f;
        grow.spin = -420f;

        var pull = Emitter(root, "Pull", art.Get(HudEffectArt.Spark), EffectLayer, 21, new Color(0.8f, 0.6f, 1f), new Color(0.5f, 0.8f, 1f), additive: true);
        pull.duration = 1.6f;
        pull.emissionRate = 90f;
        pull.bursts = System.Array.Empty<ParticleBurst>();
        pull.shapeRadius = 900f;
        pull.startSpeed = new FloatRange(-700f, -450f);
        pull.startSize = new FloatRange(14f, 30f);
        pull.startLifetime = new FloatRange(0.9f, 1.3f);
        return root;
    }

    /// <summary>Big fireworks over the whole playfield, made 7.5 units below the middle; they go on until hidden.</summary>
    public static GameObject Yanhua(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("EffectYanhua");
        (Vector3 At, float Delay)[] shells = { (new(-6f, 11f, 0f), 0f), (new(5.5f, 12.5f, 0f), 0.45f), (new(0f, 13.5f, 0f), 0.9f), (new(-2.5f, 10f, 0f), 1.4f), (new(7f, 10.5f, 0f), 1.8f) };
        for (int i = 0; i < shells.Length; i++)
        {
            var e = Emitter(root, "Shell" + i, art.Get(HudEffectArt.Spark), EffectLayer, 30 + i, FireColours[i % FireColours.Length], Color.white, additive: true);
            e.transform.localPosition = shells[i].At;
            e.looping = true;
            e.duration = 2.4f;
            e.bursts = new[] { new ParticleBurst(shells[i].Delay, 90) };
            e.startSpeed = new FloatRange(3f, 6.5f);
            e.startSize = new FloatRange(0.3f, 0.65f);
            e.startLifetime = new FloatRange(1f, 1.6f);
            e.gravity = new Vector3(0f, -2.5f, 0f);
            e.simulationSpace = ParticleSpace.World;
        }
        return root;
    }

    /// <summary>
    /// Speed lines rushing from right to left behind the running pet. The run makes them turned
    /// 90° about the vertical, as for a camera-facing emitter; the lines' own holder turns back so
    /// they lie in the screen plane.
    /// </summary>
    public static GameObject SpeedLine(ArtLibrary art)
    {
        var root = Root("EffectSpeedLine", 4f);
        var holder = GameObject.CreateChild("Lines", root.transform);
        holder.transform.localRotation = Quaternion.Inverse(Mathf.FromEuler(GameUI.SpeedLineRotation));
        var e = Emitter(holder, "Streaks", art.Get(HudEffectArt.Streak), EffectLayer, 40, Color.white.WithAlpha(0.8f), new Color(0.8f, 0.95f, 1f, 0.5f));
        e.looping = true;
        e.duration = 3f;
        e.emissionRate = 40f;
        e.bursts = System.Array.Empty<ParticleBurst>();
        e.shapeRadius = 7f;
        e.direction = -Vector3.UnitX;
        e.spreadAngle = 0f;
        e.startSpeed = new FloatRange(26f, 40f);
        e.startSize = new FloatRange(1.2f, 2.4f);
        e.startLifetime = new FloatRange(0.5f, 0.8f);
        e.startRotation = 0f;
        e.angularVelocity = 0f;
        e.sizeOverLifetime = false;
        return root;
    }

    /// <summary>The burst on a star of the win panel: gold sparks, twinkles and a flash, over the panels.</summary>
    public static GameObject StarEffect(ArtLibrary art)
    {
        var root = Root("StarEffect", 1.6f);
        var sparks = Emitter(root, "Sparks", art.Get(HudEffectArt.Spark), UiLayer, OverPanels, new Color(1f, 0.9f, 0.35f), new Color(1f, 0.6f, 0.15f), additive: true);
        sparks.bursts = new[] { new ParticleBurst(0f, 26) };
        sparks.startSpeed = new FloatRange(1.5f, 4f);
        sparks.startSize = new FloatRange(0.12f, 0.26f);
        sparks.startLifetime = new FloatRange(0.4f, 0.8f);
        sparks.gravity = new Vector3(0f, -4f, 0f);
        var twinkles = Emitter(root, "Twinkles", art.Get(HudEffectArt.Twinkle), UiLayer, OverPanels + 1, Color.white, new Color(1f, 0.95f, 0.7f), additive: true);
        twinkles.bursts = new[] { new ParticleBurst(0.05f, 8) };
        twinkles.startSpeed = new FloatRange(0.8f, 2.2f);
        twinkles.startSize = new FloatRange(0.3f, 0.6f);
        twinkles.startLifetime = new FloatRange(0.5f, 0.9f);
        var flash = GameObject.CreateChild("Flash", root.transform);
        var glow = flash.AddComponent<SpriteRenderer>();
        glow.sprite = art.Get(HudFrameArt.Rays);
        glow.sortingLayerName = UiLayer;
        glow.sortingOrder = OverPanels - 1;
        glow.color = new Color(1f, 0.95f, 0.6f, 0.9f);
        var motion = flash.AddComponent<EffectMotion>();
        motion.duration = 0.7f;
        motion.scaleFrom = 0.3f;
        motion.scaleTo = 1.2f;
        motion.alphaTo = 0f;
        motion.fadeStart = 0.3f;
        motion.spin = 90f;
        return root;
    }

    private static GameObject Root(string name, float life)
    {
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<DestroyAfter>().delay = life;
        return root;
    }

    private static ParticleEmitter Emitter(GameObject parent, string name, Sprite sprite, string layer, int order, Color a, Color b, bool additive = false)
    {
        var e = GameObject.CreateChild(name, parent.transform).AddComponent<ParticleEmitter>();
        e.sortingLayerName = layer;
        e.sortingOrder = order;
        e.sprite = sprite;
        e.looping = false;
        e.duration = 0.1f;
        e.emissionRate = 0f;
        e.startColor = new ColorRange(a, b);
        e.startRotation = new FloatRange(0f, 360f);
        e.angularVelocity = new FloatRange(-180f, 180f);
        e.sizeOverLifetime = true;
        e.sizeOverLifetimeStart = 1f;
        e.sizeOverLifetimeEnd = 0.3f;
        e.colorOverLifetime = true;
        e.colorOverLifetimeStart = Color.white;
        e.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
        if (additive) e.blendMode = BlendMode.Additive;
        return e;
    }
}
