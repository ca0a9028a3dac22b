/*
 * Animates a banner purely from its age. Start records the resting position, the renderers and
 * their outline opacities; Update then advances the age, and both call Apply, which recomputes the
 * whole pose from those records. The object is destroyed once the age reaches 1.5 seconds.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Play;

/// <summary>
/// A power-up banner: it pops in over the playfield, holds a moment, then rises and fades out
/// and removes itself.
/// </summary>
public sealed class BuffBanner : Behaviour
{
    public const float PopSeconds = 0.25f, HoldSeconds = 0.85f, LeaveSeconds = 0.4f, LeaveRise = 0.7f;

    private float age;
    private Vector3 start;
    private SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();
    private TextRenderer[] texts = Array.Empty<TextRenderer>();
    /// <summary>
    /// Outline opacities before any fading, indexed like texts; scaling the live value instead
    /// would compound the fade every frame.
    /// </summary>
    private float[] outlineAlphas = Array.Empty<float>();

    protected override void Start()
    {
        start = transform.position;
        sprites = GetComponentsInChildren<SpriteRenderer>(true);
        texts = GetComponentsInChildren<TextRenderer>(true);
        outlineAlphas = new float[texts.Length];
        for (int i = 0; i < texts.Length; i++) outlineAlphas[i] = texts[i].outlineColor.a;
        // Poses the banner at age 0, scale 0.4, so it isn't left at full size until the first
        // Update.
        Apply();
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        Apply();
        if (age >= PopSeconds + HoldSeconds + LeaveSeconds) Destroy(gameObject);
    }

    private void Apply()
    {
        float scale, alpha = 1f, rise = 0f;
        if (age < PopSeconds)
        {
            // Scale runs from 0.4 at t = 0 through about 1.03 near t = 0.64 to exactly 1 at t = 1.
            float t = age / PopSeconds;
            // Overshoots a little and settles, like an out-back ease.
            scale = 0.4f + 0.6f * (1f + 2.2f * MathF.Pow(t - 1f, 3f) + 1.2f * MathF.Pow(t - 1f, 2f));
        }
        else
        {
            scale = 1f;
            // Negative or zero until the hold ends; age 1.3 gives 0.5, so alpha 0.5 and rise 0.35.
            float leave = (age - PopSeconds - HoldSeconds) / LeaveSeconds;
            if (leave > 0f)
            {
                // The last frame can pass the end, which would turn alpha negative.
                leave = Math.Min(leave, 1f);
                alpha = 1f - leave;
                rise = LeaveRise * leave;
            }
        }
        transform.localScale = new Vector3(scale, scale, 1f);
        transform.position = start + new Vector3(0f, rise, 0f);
        for (int i = 0; i < sprites.Length; i++) sprites[i].alpha = alpha;
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i].alpha = alpha;
            texts[i].outlineColor = texts[i].outlineColor.WithAlpha(outlineAlphas[i] * alpha);
        }
    }
}
