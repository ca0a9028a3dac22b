using Beadline.Bosses;

namespace Beadline.Play;

/// <summary>
/// What a shot at the boss is worth to the bot. The killing hit wins the level and beats every
/// other shot; a hit that would land while the shield is still up is spent for nothing; any other
/// hit is worth <see cref="Bot.BossValue"/> while the chains are far from the hole and less and
/// less as a front ball nears it, so that the bot keeps the chains back first.
/// </summary>
public static class BotBoss
{
    /// <summary>Value of the hit that kills the boss.</summary>
    public const float KillValue = 50000f;

    /// <summary>Value of a shot into the boss's shield (a little worse than a shot into empty space).</summary>
    public const float ShieldedValue = -40f;

    /// <param name="boss">The level's boss, or null.</param>
    /// <param name="flightSeconds">How long the shot takes to reach the boss.</param>
    /// <param name="danger">The danger of the chain nearest to losing (0..1).</param>
    public static float Value(BossBase? boss, float flightSeconds, float danger)
    {
        if (boss is null || boss.IsDead) return 0f;
        if (boss.protecting && boss.timerProtection + flightSeconds < BossBase.ProtectionTime) return ShieldedValue;
        if (boss.currentHP <= 1f) return KillValue;
        return Bot.BossValue * (1f - danger);
    }
}
