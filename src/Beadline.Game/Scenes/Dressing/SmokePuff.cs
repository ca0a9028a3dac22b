/*
 * Plays one puff per enabling: OnEnable resets the age and takes the current position as the
 * start, so place the object before enabling it. Update then works out position, size and opacity
 * from age over life, and stops once life is reached.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Scenes.Dressing;

/// <summary>A puff that swells, drifts up and fades out over its life once it is shown.</summary>
public sealed class SmokePuff : Behaviour
{
    public float life = 1.1f, rise = 120f, grow = 0.8f;

    private float age;
    private Vector3 from;
    private Image? image;

    protected override void OnEnable()
    {
        age = 0f;
        image ??= gameObject.GetComponent<Image>();
        from = transform.localPosition;
    }

    protected override void Update()
    {
        if (age >= life) return;
        age += Time.deltaTime;
        float t = MathF.Min(1f, age / life);
        transform.localPosition = from + new Vector3(0f, rise * t, 0f);
        float s = 0.6f + grow * t;
        transform.localScale = new Vector3(s, s, 1f);
        // Fades slowly at first: 0.75 opacity at half life, 0 at the end.
        if (image is not null) image.color = image.color.WithAlpha(1f - t * t);
    }
}
