using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.Balls;

/// <summary>
/// The look shared by every effect emitter of the game: pieces of random colour between two
/// tints, spinning, that shrink to a quarter and fade out over their life.
/// </summary>
internal static class FadingPieces
{
    public static ParticleEmitter Add(Transform parent, string name, string layer, int order, Sprite? sprite, Color a, Color b,
        FloatRange speed, FloatRange size, FloatRange life, Vector3 gravity, float spin, bool additive)
    {
        var e = GameObject.CreateChild(name, parent).AddComponent<ParticleEmitter>();
        e.sortingLayerName = layer;
        e.sortingOrder = order;
        e.sprite = sprite;
        e.startSpeed = speed;
        e.startSize = size;
        e.startLifetime = life;
        e.startColor = new ColorRange(a, b);
        e.startRotation = new FloatRange(0f, 360f);
        e.angularVelocity = new FloatRange(-spin, spin);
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

    /// <summary>Makes <paramref name="e"/> throw all its <paramref name="count"/> pieces at once.</summary>
    public static ParticleEmitter AsBurst(this ParticleEmitter e, int count)
    {
        e.looping = false;
        e.duration = 0.1f;
        e.emissionRate = 0f;
        e.bursts = new[] { new ParticleBurst(0f, count) };
        return e;
    }
}
