using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Bosses;

/// <summary>
/// The beam of the ice and vine attacks, turned towards its target: it shoots out along its local
/// up axis until it reaches the target, glows a moment and fades, then deletes itself.
/// </summary>
public sealed class BossBeam : Behaviour
{
    public const float GrowSeconds = 0.2f, HoldSeconds = 0.25f, FadeSeconds = 0.35f;

    /// <summary>The stretched part (its picture one unit long, pivot at its foot).</summary>
    public Transform? body;

    /// <summary>The glow at the far end.</summary>
    public Transform? tip;

    /// <summary>Pictures that fade.</summary>
    public List<SpriteRenderer> renderers = new();

    private float length = 1f, age;

    /// <summary>How far the beam reaches.</summary>
    public float Length => length;

    public void Reach(float distance)
    {
        length = MathF.Max(0.1f, distance);
        age = 0f;
        Pose();
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        Pose();
        if (age >= GrowSeconds + HoldSeconds + FadeSeconds) Destroy(gameObject);
    }

    private void Pose()
    {
        float grow = Math.Clamp(age / GrowSeconds, 0f, 1f);
        float fade = 1f - Math.Clamp((age - GrowSeconds - HoldSeconds) / FadeSeconds, 0f, 1f);
        if (body is not null) body.localScale = new Vector3(1f, length * grow, 1f);
        if (tip is not null) tip.localPosition = new Vector3(0f, length * grow, 0f);
        foreach (var r in renderers) r.alpha = fade;
    }
}
