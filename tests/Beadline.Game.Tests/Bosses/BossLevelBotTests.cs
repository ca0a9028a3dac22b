using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Play;
using Beadline.Sim;

namespace Beadline.Game.Tests.Bosses;

/// <summary>The bot beats the first and the last boss through the shooter alone, and values its shots at the boss.</summary>
public class BossLevelBotTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(200)]
    public void TheBotBeatsTheBoss(int level)
    {
        var run = PlayRun.Execute(new PlayOptions { Level = level, Seed = 1, Bot = true });
        Assert.Equal(PlayOutcome.Win, run.Result);
        Assert.Empty(run.Errors);
    }

    // A boss shot: the kill beats everything, a shot into a shield that will still be up is spent,
    // and an ordinary hit gives way as the chains near the hole.
    [Theory]
    [InlineData(false, 0f, 5f, 0f, Bot.BossValue)]
    [InlineData(false, 0f, 5f, 0.5f, Bot.BossValue * 0.5f)]
    [InlineData(false, 0f, 1f, 0.9f, BotBoss.KillValue)]
    [InlineData(true, 1f, 1f, 0f, BotBoss.ShieldedValue)]
    [InlineData(true, 4.9f, 5f, 0f, Bot.BossValue)]
    [InlineData(false, 0f, 0f, 0f, 0f)]
    public void TheBotValuesAShotAtTheBoss(bool shielded, float shieldSeconds, float hp, float danger, float value)
    {
        EngineContext.Reset(1);
        var boss = new GameObject("Boss").AddComponent<Boss0>();
        boss.Init(0, BossAttackType.ThrowIce);
        boss.currentHP = hp;
        boss.protecting = shielded;
        boss.timerProtection = shieldSeconds;
        Assert.Equal(value, BotBoss.Value(boss, 0.3f, danger), 3);
    }
}
