using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.UI.Hud;

/// <summary>The booster hint's glow behind a button: it turns slowly and breathes while shown.</summary>
public sealed class HintGlow : Behaviour
{
    public const float TurnSpeed = 40f, BreathsPerSecond = 1.2f, Breath = 0.08f;

    private float age;

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.deltaTime;
        float s = 1f + Breath * MathF.Sin(age * BreathsPerSecond * MathF.Tau);
        transform.localScale = new Vector3(s, s, 1f);
        transform.localRotation = Mathf.FromEuler(0f, 0f, -TurnSpeed * age);
    }
}
