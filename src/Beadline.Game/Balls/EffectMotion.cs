using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Balls;

/// <summary>
/// The motion of a short effect object: over <see cref="duration"/> seconds it scales from
/// <see cref="scaleFrom"/> to <see cref="scaleTo"/> (eased out), fades its sprites from
/// <see cref="alphaFrom"/> to <see cref="alphaTo"/>, drifts with <see cref="velocity"/> under
/// <see cref="gravity"/> and spins; then deletes itself when <see cref="selfEnding"/>.
/// </summary>
public sealed class EffectMotion : Behaviour
{
    public float duration = 0.4f;
    public float delay;
    public float scaleFrom = 1f;
    public float scaleTo = 1f;
    public float alphaFrom = 1f;
    public float alphaTo;

    /// <summary>Share of the duration before the fade starts.</summary>
    public float fadeStart;

    public Vector3 velocity;
    public Vector3 gravity;

    /// <summary>Degrees per second about z.</summary>
    public float spin;

    public bool selfEnding = true;

    private float age;
    private SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();

    protected override void Start()
    {
        sprites = GetComponentsInChildren<SpriteRenderer>(true);
        Apply(0f);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        age += dt;
        if (age < delay)
        {
            Apply(0f);
            return;
        }
        velocity += gravity * dt;
        transform.localPosition += velocity * dt;
        if (spin != 0f) transform.localRotation = Quaternion.Concatenate(transform.localRotation, Mathf.FromEuler(0f, 0f, spin * dt));
        float t = duration <= 0f ? 1f : Math.Clamp((age - delay) / duration, 0f, 1f);
        Apply(t);
        if (t >= 1f && selfEnding) Destroy(gameObject);
    }

    private void Apply(float t)
    {
        float eased = 1f - (1f - t) * (1f - t);
        float s = scaleFrom + (scaleTo - scaleFrom) * eased;
        transform.localScale = new Vector3(s, s, 1f);
        float fade = fadeStart >= 1f ? 0f : Math.Clamp((t - fadeStart) / (1f - fadeStart), 0f, 1f);
        float a = alphaFrom + (alphaTo - alphaFrom) * fade;
        for (int i = 0; i < sprites.Length; i++) sprites[i].alpha = a;
    }
}
