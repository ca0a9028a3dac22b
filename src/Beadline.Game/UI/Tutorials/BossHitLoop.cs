using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.UI.Tutorials;

/// <summary>
/// The boss window's animation: every <see cref="Period"/> seconds a marble flies from the shooter
/// to the boss, which flashes and shakes at the hit.
/// </summary>
public sealed class BossHitLoop : Behaviour
{
    public const float Period = 3f, FlightSeconds = 0.5f, ShakeSeconds = 0.4f;

    public RectTransform? shot, boss;
    public Image? flash;
    public Vector2 from, to, bossAt;

    private float clock;

    protected override void OnEnable() => clock = 0f;

    protected override void Update()
    {
        clock += Time.deltaTime;
        if (clock >= Period) clock -= Period;
        float t = clock / FlightSeconds;
        if (shot is not null)
        {
            shot.gameObject.SetActive(t < 1f);
            shot.anchoredPosition = Vector2.Lerp(from, to, MathF.Min(t, 1f));
        }
        float after = clock - FlightSeconds;
        bool hit = after is >= 0f and < ShakeSeconds;
        flash?.gameObject.SetActive(hit);
        if (boss is not null) boss.anchoredPosition = bossAt + (hit ? new Vector2(MathF.Sin(after * 60f) * 8f, 0f) : Vector2.Zero);
    }
}
