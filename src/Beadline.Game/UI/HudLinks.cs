using Beadline.Boosters;
using Beadline.Core;
using Beadline.Play;

namespace Beadline.UI;

/// <summary>
/// Where the level's interface reaches the tutorial manager and the booster bar through their
/// scene singletons; without one, each operation does nothing or answers what a level without
/// that part would.
/// </summary>
public static class HudLinks
{
    /// <summary>A tutorial is guiding the player (the tutorial manager's <c>guiding</c>).</summary>
    public static bool TutorialGuiding() => TutorialManager.get_instance()?.guiding ?? false;

    /// <summary>Hides the tutorial, when the level has one.</summary>
    public static void HideTutorial() => TutorialManager.get_instance()?.HideTutorial();

    /// <summary>The level run's free-by-video counter of purchase group <paramref name="group"/> (0..3); 0 with no HUD.</summary>
    public static int BoosterAdsCount(int group) => GameUI.get_instance()?.boosterAdsCounts.Left(group) ?? 0;

    /// <summary>Uses up one free-by-video booster of a purchase group.</summary>
    public static void LowerBoosterAdsCount(int group) => GameUI.get_instance()?.boosterAdsCounts.Lower(group);

    /// <summary>Presses a button of the booster bar (the bar's <c>OnBoosterClick</c>, 1 lightning … 4 meteorite), when the scene has one.</summary>
    public static void PressBooster(int boosterIndex) => BoosterPanel.get_instance()?.OnBoosterClick(boosterIndex);
}
