using Beadline.Core;

namespace Beadline.Bosses;

/// <summary>The lava boss: each attack throws a lava ball into a chain.</summary>
public sealed class Boss3 : BossBase
{
    protected override BossAttackType AttackKind => BossAttackType.ThrowLava;

    public override void Attack()
    {
        base.Attack();
        if (CreatureRun.get_instance() is { } gm) BossThrow.ThrowAtRandomBall(gm, transform.position, attackType);
    }
}
