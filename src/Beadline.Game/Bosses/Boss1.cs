/*
 * BossBase's timers call Attack, which marks balls picked through BossTargets and sends a beam to
 * each.
 */
using Beadline.Core;

namespace Beadline.Bosses;

/// <summary>The vine boss: each attack binds two plain balls with vines.</summary>
public sealed class Boss1 : BossBase
{
    protected override BossAttackType AttackKind => BossAttackType.ThrowVine;

    public override void Attack()
    {
        base.Attack();
        if (CreatureRun.get_instance() is not { } gm) return;
        var first = BossTargets.RandomNormalBall(gm.levelInfos);
        // Set before the second pick, which skips vined balls, so the same ball cannot be chosen
        // twice.
        if (first is not null) first.hasVine = true;
        var second = BossTargets.RandomNormalBall(gm.levelInfos);
        if (second is not null)
        {
            second.hasVine = true;
            AttackEffect(second.Position);
        }
        // Each pick draws its own chain, so either may be null alone.
        if (first is not null) AttackEffect(first.Position);
    }
}
