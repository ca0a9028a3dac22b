namespace Beadline.Bosses;

/// <summary>The clips a boss plays through the level run's sound player.</summary>
public static class BossSoundNames
{
    public const string Attack = "bossAttack", Hit = "bossHit", Shield = "bossShield", Move = "bossMove", Die = "bossDie";

    public static readonly string[] All = { Attack, Hit, Shield, Move, Die };
}
