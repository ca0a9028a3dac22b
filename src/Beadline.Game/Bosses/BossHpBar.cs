using System.Numerics;
using Beadline.Engine;

namespace Beadline.Bosses;

/// <summary>
/// The hit-point bar over a boss: a frame and a fill whose width follows <see cref="value"/>
/// (0 empty, 1 full). The fill's picture has its pivot at its left edge, so it shrinks towards it.
/// </summary>
public sealed class BossHpBar : Behaviour
{
    /// <summary>The fill that shrinks.</summary>
    public Transform? fill;

    /// <summary>Share of the hit points left.</summary>
    public float value { get; private set; } = 1f;

    public void SetValue(float share)
    {
        value = Math.Clamp(share, 0f, 1f);
        if (fill is not null) fill.localScale = new Vector3(value, 1f, 1f);
    }
}
