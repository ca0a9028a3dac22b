using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.UI;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// Every shipped level loads and plays a minute headless without an error: the shooter fires at
/// the front of the chains once a second and every loss is continued, so the chains keep moving.
/// The balls of every chain keep their order and spacing in every frame (a fault is an error
/// line of the run). Its wall time is for the simulator's bench to measure, not for this test.
/// </summary>
public class ShippedLevelRunTests
{
    public const int Levels = 200, PerGroup = 20;

    private sealed class InstantAds : Behaviour, IAdsManager
    {
        public bool RewardVideoAvailable() => true;

        public void ShowRewardVideo(Action callback, string actionName = "") => callback();

        public void ShowInstertitialAds()
        {
        }
    }

    public static IEnumerable<object[]> Groups() => Enumerable.Range(0, Levels / PerGroup).Select(g => new object[] { g * PerGroup + 1 });

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryLevelPlaysAMinuteWithoutAnError(int first)
    {
        var failures = new List<string>();
        for (int level = first; level < first + PerGroup; level++)
        {
            var run = new LevelRun(level, seed: level);
            TestServices.Install<InstantAds>();
            var gm = run.Manager;
            if (!gm.levelLoaded) failures.Add($"level {level} did not load");
            for (int second = 0; second < 60 && !gm.win; second++)
            {
                run.Seconds(1);
                if (LevelRun.Panel<GameContinuePanel>() is { } offer) offer.OnClickAds();
                var head = gm.levelInfos.Select(c => c.ballsOnPath.FirstOrDefault()).FirstOrDefault(b => b is not null);
                if (head is not null) run.Fire(head.Position);
            }
            foreach (var error in run.Logs.Errors) failures.Add($"level {level}: {error}");
        }
        Assert.Empty(failures);
    }
}
