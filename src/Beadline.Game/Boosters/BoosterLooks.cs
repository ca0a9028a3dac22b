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
        FloatRange speed, FloatRange size, FloatRange life, Vector3 gravity, bool additive, int order) =>
        FadingPieces.Add(parent, name, Layer, order, sprite, a, b, speed, size, life, gravity, Spin, additive).AsBurst(count);

    /// <summary>A steady stream of pieces left behind in the world (a trail) at <paramref name="rate"/> a second.</summary>
    public static ParticleEmitter Stream(Transform parent, string name, Sprite? sprite, float rate, Color a, Color b,
        FloatRange speed, FloatRange size, FloatRange life, bool additive, int order)
    {
        var e = FadingPieces.Add(parent, name, Layer, order, sprite, a, b, speed, size, life, Vector3.Zero, Spin, additive);
        e.looping = true;
        e.emissionRate = rate;
        e.simulationSpace = ParticleSpace.World;
        return e;
    }

    // Booster pieces turn slower than ball shards: they are larger and read as debris, not sparks.
    private const float Spin = 240f;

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
