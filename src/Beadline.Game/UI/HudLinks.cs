using Beadline.Boosters;
using Beadline.Core;
using Beadline.Play;

namespace Beadline.UI;

/// <summary>
/// Where the level's interface reaches the tutorial manager and the booster bar through their
/// scene singletons; without one, each operation does nothing or answers what a level without
/// that part would. The booster bar's free-by-video counters live here meanwhile, reset for
/// every level run.
/// </summary>
public static class HudLinks
{
    /// <summary>Free boosters by video offered per purchase group in a level run (lightning, hammer, twister, meteorite).</summary>
    public static readonly int[] DefaultAdsCounts = { 3, 2, 1, 1 };

    private static readonly int[] adsCounts = (int[])DefaultAdsCounts.Clone();

    static HudLinks() => GameContext.Track(ResetLevelRun);

    /// <summary>A tutorial is guiding the player (the tutorial manager's <c>guiding</c>).</summary>
    public static bool TutorialGuiding() => TutorialManager.get_instance()?.guiding ?? false;

    /// <summary>Hides the tutorial, when the level has one.</summary>
    public static void HideTutorial() => TutorialManager.get_instance()?.HideTutorial();

    /// <summary>The booster bar's free-by-video counter of purchase group <paramref name="group"/> (0..3).</summary>
    public static int BoosterAdsCount(int group) => group >= 0 && group < adsCounts.Length ? adsCounts[group] : 0;

    /// <summary>Uses up one free-by-video booster of a purchase group.</summary>
    public static void LowerBoosterAdsCount(int group)
    {
        if (group >= 0 && group < adsCounts.Length && adsCounts[group] > 0) adsCounts[group]--;
    }

    /// <summary>Presses a button of the booster bar (the bar's <c>OnBoosterClick</c>, 1 lightning … 4 meteorite), when the scene has one.</summary>
    public static void PressBooster(int boosterIndex) => BoosterPanel.get_instance()?.OnBoosterClick(boosterIndex);

    /// <summary>A new level run: the free counters start again.</summary>
    public static void ResetLevelRun() => DefaultAdsCounts.CopyTo(adsCounts, 0);
}
