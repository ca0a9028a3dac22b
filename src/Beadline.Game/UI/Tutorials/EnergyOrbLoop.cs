using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.UI.Tutorials;

/// <summary>
/// The pet window's animation: three energy orbs fly one after another from the cleared marbles
/// into the energy bar, which grows by <see cref="OrbShare"/> for each, then all starts again.
/// </summary>
public sealed class EnergyOrbLoop : Behaviour
{
    public const float OrbShare = 0.225f, FlightSeconds = 0.7f, PauseSeconds = 0.8f;

    public List<RectTransform> orbs = new();
    public Slider? bar;
    public Vector2 from, to;

    private float clock;

    protected override void OnEnable() => clock = 0f;

    protected override void Update()
    {
        clock += Time.deltaTime;
        float cycle = orbs.Count * FlightSeconds + PauseSeconds;
        if (clock >= cycle) clock -= cycle;
        int arrived = 0;
        for (int i = 0; i < orbs.Count; i++)
        {
            float t = (clock - i * FlightSeconds) / FlightSeconds;
            bool flying = t is >= 0f and < 1f;
            orbs[i].gameObject.SetActive(flying);
            if (t >= 1f) arrived++;
            if (!flying) continue;
            var p = Vector2.Lerp(from + new Vector2(i * 40f, 0f), to, t);
            p.Y += MathF.Sin(t * MathF.PI) * 60f;
            orbs[i].anchoredPosition = p;
        }
        bar?.SetValueWithoutNotify(0.1f + OrbShare * arrived);
    }
}
