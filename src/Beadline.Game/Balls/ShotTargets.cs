using Beadline.Paths;

namespace Beadline.Balls;

/// <summary>
/// The targets besides chain balls a shot of this level run can hit, in registration order.
/// The game manager owns one per level run, so nothing registered in one run reaches the next.
/// </summary>
public sealed class ShotTargets
{
    private readonly List<IShotTarget> targets = new();

    /// <summary>The registered targets, first registered first.</summary>
    public IReadOnlyList<IShotTarget> All => targets;

    /// <summary>Registers <paramref name="target"/>; a target already registered is not added twice.</summary>
    public void Add(IShotTarget target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    /// <summary>Removes <paramref name="target"/>; one that is not registered changes nothing.</summary>
    public void Remove(IShotTarget target) => targets.Remove(target);

    /// <summary>The first target <paramref name="shot"/> can hit and is within reach of, or null.</summary>
    public IShotTarget? HitBy(Ball shot)
    {
        var at = shot.Position;
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.IsHittableBy(shot) && MathTool.IsTwoBallsCross(t.HitDistance, at, t.HitPosition)) return t;
        }
        return null;
    }
}
