using Beadline.Core;
using Beadline.Engine.Storage;

namespace Beadline.Bosses;

/// <summary>The ball boss: each attack throws a Blue, Green or Red ball into a chain.</summary>
public sealed class Boss2 : BossBase
{
    protected override BossAttackType AttackKind => BossAttackType.ThrowBall;

    // The boss tutorial's level lets the player's first guided shots land.
    protected override bool OpensShielded => PrefStore.GetInt(StoreKeys.CurrentLevel, 1) != UnshieldedOpeningLevel;

    public override void Attack()
    {
        base.Attack();
        if (CreatureRun.get_instance() is { } gm) BossThrow.ThrowAtRandomBall(gm, transform.position, attackType);
    }
}
