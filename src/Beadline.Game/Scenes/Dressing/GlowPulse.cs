/*
 * Drives opacity and size from one sine wave of the running time, so both peak together; the size
 * is always worked out from the scale recorded in Start and cannot creep.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Scenes.Dressing;

/// <summary>Makes a glow sprite breathe: its opacity and size swell and fade on a slow cycle.</summary>
public sealed class GlowPulse : Behaviour
{
    public float period = 2.4f;
    public float minAlpha = 0.55f;
    public float maxAlpha = 1f;
    public float scaleAmount = 0.06f;

    private SpriteRenderer? glow;
    private Vector3 restScale = Vector3.One;

    protected override void Start()
    {
        glow = GetComponent<SpriteRenderer>();
        restScale = transform.localScale;
    }

    protected override void Update()
    {
        // Shifts the sine from -1..1 to 0..1.
        float wave = 0.5f + 0.5f * MathF.Sin(Time.time * MathF.Tau / period);
        if (glow is not null) glow.alpha = minAlpha + (maxAlpha - minAlpha) * wave;
        // At 0.06 the size runs from 0.97 to 1.03 of rest.
        transform.localScale = restScale * (1f + scaleAmount * (wave - 0.5f));
    }
}
