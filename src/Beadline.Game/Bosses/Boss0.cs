using Beadline.Core;

namespace Beadline.Bosses;

/// <summary>The ice boss: each attack freezes one plain ball under two layers of ice.</summary>
public sealed class Boss0 : BossBase
{
    /// <summary>Ice layers an attack leaves on its target.</summary>
    public const int IceLayers = 2;

    protected override BossAttackType AttackKind => BossAttackType.ThrowIce;

    public override void Attack()
    {
        base.Attack();
        if (CreatureRun.get_instance() is not { } gm || BossTargets.RandomNormalBall(gm.levelInfos) is not { } target) return;
        target.iceCounter = IceLayers;
        target.SetIceSprite();
        AttackEffect(target.Position);
    }
}
