using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.Boosters;

/// <summary>
/// Small building blocks of the booster templates: sprites on the effect layer, one-shot and
/// running particle emitters, and a ring that swells and fades.
/// </summary>
internal static class BoosterLooks
{
    public const string Layer = BallTemplates.EffectLayer;

    public static Sprite? Find(ArtLibrary art, string name) => BallTemplates.Find(art, name);

    public static SpriteRenderer Picture(Transform parent, string name, Sprite? sprite, int order, Color color, bool additive = false)
    {
        var r = GameObject.CreateChild(name, parent).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = Layer;
        r.sortingOrder = order;
        r.color = color;
        if (additive) r.sharedMaterial = new Material("BoosterAdd") { blendMode = BlendMode.Additive };
        return r;
    }

    /// <summary>A burst of <paramref name="count"/> pieces thrown out at once.</summary>
    public static ParticleEmitter Burst(Transform parent, string name, Sprite? sprite, int count, Color a, Color b,
        FloatRange speed, FloatRange size, FloatRange life, Vector3 gravity, bool additive, int order)
    {
        var e = Emitter(parent, name, sprite, a, b, speed, size, life, gravity, additive, order);
        e.looping = false;
        e.duration = 0.1f;
        e.emissionRate = 0f;
        e.bursts = new[] { new ParticleBurst(0f, count) };
        return e;
    }

    /// <summary>A steady stream of pieces left behind in the world (a trail) at <paramref name="rate"/> a second.</summary>
    public static ParticleEmitter Stream(Transform parent, string name, Sprite? sprite, float rate, Color a, Color b,
        FloatRange speed, FloatRange size, FloatRange life, bool additive, int order)
    {
        var e = Emitter(parent, name, sprite, a, b, speed, size, life, Vector3.Zero, additive, order);
        e.looping = true;
        e.emissionRate = rate;
        e.simulationSpace = ParticleSpace.World;
        return e;
    }

    private static ParticleEmitter Emitter(Transform parent, string name, Sprite? sprite, Color a, Color b,
        FloatRange speed, FloatRange size, FloatRange life, Vector3 gravity, bool additive, int order)
    {
        var e = GameObject.CreateChild(name, parent).AddComponent<ParticleEmitter>();
        e.sortingLayerName = Layer;
        e.sortingOrder = order;
        e.sprite = sprite;
        e.startSpeed = speed;
        e.startSize = size;
        e.startLifetime = life;
        e.startColor = new ColorRange(a, b);
        e.startRotation = new FloatRange(0f, 360f);
        e.angularVelocity = new FloatRange(-240f, 240f);
        e.gravity = gravity;
        e.shapeRadius = 0.2f;
        e.sizeOverLifetime = true;
        e.sizeOverLifetimeStart = 1f;
        e.sizeOverLifetimeEnd = 0.25f;
        e.colorOverLifetime = true;
        e.colorOverLifetimeStart = Color.white;
        e.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
        if (additive) e.blendMode = BlendMode.Additive;
        return e;
    }

    /// <summary>A picture that swells from <paramref name="from"/> to <paramref name="to"/> and fades in <paramref name="seconds"/>.</summary>
    public static void Swell(Transform parent, string name, Sprite? sprite, Color color, float from, float to, float seconds, int order)
    {
        var r = Picture(parent, name, sprite, order, color, additive: true);
        var motion = r.gameObject.AddComponent<EffectMotion>();
        motion.duration = seconds;
        motion.scaleFrom = from;
        motion.scaleTo = to;
        motion.alphaFrom = 0.95f;
        motion.alphaTo = 0f;
        motion.fadeStart = 0.2f;
    }
}
